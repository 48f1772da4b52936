/*
 * Builds a complete playable stage in code and runs its progress. Create lays the ground and fills
 * the spawn list, and Init must follow once, since it counts the main enemies and subscribes to
 * their deaths. From then on Update calls in the later packs as the soldier advances, while
 * OnUnitDie counts down to the finish event. The spawn list, the trigger lines and the counter
 * depend on each other, so a change to the packs touches all three.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Showcase;

namespace Gunstorm;

/// <summary>
/// A small training yard that plays like a stage: ground with one pit and a crate in the way, a platform, three
/// packs of yard enemies (the later two come when the soldier walks past their trigger line) and an end. It is the
/// map of any stage that has no map of its own yet, and the fixture of the flow and autopilot tests.
/// </summary>
public sealed class YardMap : GameBehaviour, ICampaignMap
{
    public const string NoMapWarning = "[CreateMap] No map for stage {0} yet, playing the training yard";
    public const float GroundY = 0f;
    public const float Left = -4f, End = 62f;
    /// <summary>
    /// The gap between the two ground strips, 1.8 units wide.
    /// </summary>
    public const float PitFrom = 30f, PitTo = 31.8f;
    /// <summary>A soldier who falls this far below the ground is lost.</summary>
    public const float FallDeathY = -6f;
    public const float CrateX = 15f;
    public const float FinishSlowMotion = 3.5f, FinishDelay = 0.5f;
    /// <summary>Coins every yard enemy drops.</summary>
    public const int EnemyBounty = 10;

    /// <summary>Packs 2 and 3 come when the soldier passes these lines.</summary>
    public static readonly float[] PackTriggerX = { 20f, 37f };

    private readonly List<BaseEnemy> templates = new();
    private readonly List<BaseEnemy> autoSpawnTemplates = new();
    private readonly Transform?[] points = new Transform?[1];
    /// <summary>
    /// Number of the next pack to call in; minus 2 it indexes PackTriggerX, so pack 2 waits for x =
    /// 20 and pack 3 for x = 37. At 4 none are left. Pack 1 is not requested by this class.
    /// </summary>
    private int nextPack = 2;
    /// <summary>
    /// Main enemies still to be killed, counting those not spawned yet, so clearing one pack early
    /// cannot finish the stage.
    /// </summary>
    private int mainAlive;
    private bool finished, anyKill;

    public GameObject MapObject => GameObject;
    public string StageNameId { get; private set; } = "1.1";
    public ControllerType ControllerType { get; set; } = ControllerType.Rambo;
    public bool IsRamboStartOnJet { get; set; }
    public bool HasRacingBoat { get; set; }
    public Vector3 PlayerSpawnPoint => new(0f, GroundY + 0.05f, 0f);
    public Transform? CameraInitialPoint => points[0];
    public Vector3 MapEndPoint => new(End - 2f, GroundY, 0f);
    public bool IsAutoSpawnEnemy { get; set; }
    public float TimeAutoSpawn { get; set; } = 5f;
    public int EnemyPerSpawn { get; set; } = 1;
    public IReadOnlyList<BaseEnemy> EnemyTemplates => templates;
    public IReadOnlyList<BaseEnemy> EnemyAutoSpawnTemplates => autoSpawnTemplates;
    public MapData MapData { get; } = new();
    public int CoinCompleteStage { get; private set; }

    /// <summary>Builds the yard for <paramref name="stageId"/> (the id only names it and sets its rewards).</summary>
    public static YardMap Create(string stageId)
    {
        // The one template serves both the normal and the automatic spawn lists.
        var go = new GameObject("Map " + stageId + " (Training Yard)");
        var map = go.AddComponent<YardMap>();
        map.StageNameId = stageId;
        var start = new GameObject("Camera Initial Point", go.Transform).Transform;
        start.Position = new Vector3(2f, GroundY + 2.4f, 0f);
        map.points[0] = start;
        var template = YardEnemy.CreateTemplate(go.Transform);
        map.templates.Add(template);
        map.autoSpawnTemplates.Add(template);
        map.BuildGround();
        map.FillEnemyList();
        return map;
    }

    public void Init()
    {
        if (MapCamera.Find() != null)
        {
            var cam = CameraFollow.Instance;
            cam.SetMarginLeft(Left);
            cam.SetMarginRight(End);
            cam.SetMarginBottom(GroundY - 1.6f);
            cam.SetMarginTop(GroundY + 10f);
        }
        var stage = GameData.currentStage;
        // Zero when there is no current stage or no stage data is loaded.
        CoinCompleteStage = stage == null ? 0 : GameData.staticCampaignStageData?.GetCoinCompleteStage(stage.id, stage.difficulty) ?? 0;
        // Adds to the counter without resetting it, so a second Init would double it and the stage
        // would never finish. With the list below it comes to 8.
        foreach (var e in MapData.enemyData) if (e.isMainUnit) mainAlive++;
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData d) OnUnitDie(d); });
    }

    protected override void Update()
    {
        var campaign = CampaignModeController.Current;
        var player = GameController.Exists ? GameController.Instance.Player : null;
        // Checked before the campaign test, so a fall kills even without a campaign. The isDead
        // test keeps the damage from being dealt again each frame.
        if (player != null && !player.isDead && player.Transform.Position.Y < FallDeathY) player.TakeDamage(float.MaxValue);
        if (campaign == null || player == null || nextPack - 2 >= PackTriggerX.Length) return;
        // At most one pack comes per update; a soldier already past both lines gets the second on
        // the next update.
        if (player.Transform.Position.X < PackTriggerX[nextPack - 2]) return;
        campaign.CreateEnemyInZone(nextPack);
        nextPack++;
    }

    private void OnUnitDie(UnitDieData data)
    {
        // Only main units count, so automatically spawned extras do not shorten the stage unless
        // they are flagged as main. Once finished is set, later deaths are ignored and the finish
        // is not started twice.
        if (finished || data.unit is not BaseEnemy enemy || !enemy.isMainUnit) return;
        anyKill = true;
        mainAlive--;
        if (mainAlive > 0) return;
        finished = true;
        Map.ProtectSoldierForStageEnd();
        // With a camera the finish event waits for 3.5 real seconds of slow motion; without one it
        // is posted straight away.
        if (anyKill && MapCamera.Find() != null && CameraFollow.Instance.slowMotion != null)
            CameraFollow.Instance.slowMotion.Show(FinishSlowMotion, PostFinish);
        else PostFinish();
    }

    /// <summary>
    /// The 0.5 goes along as the event's payload; nothing is delayed here.
    /// </summary>
    private void PostFinish() => this.PostEvent(EventID.FinishStage, FinishDelay);

    private void FillEnemyList()
    {
        // Arguments are zone, pack and x. Zone and pack match because Update requests each group
        // by a single number. Each later group stands beyond its trigger line: 25 and 27.5 for the
        // line at 20, 40 to 50 for the line at 37.
        Add(1, 1, 9f); Add(1, 1, 12.5f);
        Add(2, 2, 25f); Add(2, 2, 27.5f);
        Add(3, 3, 43f); Add(3, 3, 46f); Add(3, 3, 50f);
        Add(3, 3, 40f, GroundY + 2.05f);   // on the platform, above the gun line
    }

    /// <summary>
    /// The index is read before the entry is added, so entries are numbered from 0 in list order.
    /// The default height puts the feet 0.05 above the ground.
    /// </summary>
    private void Add(int zone, int pack, float x, float y = GroundY + 0.05f) => MapData.enemyData.Add(new EnemySpawnData
    {
        index = MapData.enemyData.Count, id = YardEnemy.YardEnemyId, level = 1, position = new Vector2(x, y),
        zoneId = zone, packId = pack, isMainUnit = true, isCanMove = true, isRunPassArea = false, bounty = EnemyBounty,
    });

    private void BuildGround()
    {
        // The strips run 8 units past both ends, from -12 to 30 and from 31.8 to 70.
        Strip("Ground West", Left - 8f, PitFrom);
        Strip("Ground East", PitTo, End + 8f);
        // Walls are 1 unit wide and centred half a unit outside, so their inner faces stand
        // exactly at Left and End.
        Wall(Left - 0.5f);
        Wall(End + 0.5f);
        var crate = new GameObject("Crate", Transform) { Layer = StaticValue.LAYER_OBSTACLE, Tag = StaticValue.TAG_MAP };
        // Half of the 0.9 box height, so the crate rests on the ground.
        crate.Transform.Position = new Vector3(CrateX, GroundY + 0.45f, 0f);
        ShowcaseSprites.AddSprite(crate, "crate", "Default", 3);
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
        var platform = new GameObject("Platform", Transform) { Layer = StaticValue.LAYER_GROUND, Tag = StaticValue.TAG_MAP };
        platform.Transform.Position = new Vector3(40f, GroundY + 2f, 0f);
        var r = ShowcaseSprites.AddSprite(platform, "platform", "Default", 2);
        var box = platform.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(r.Sprite!.Size.X - 0.04f, 0.2f);
        // Lowers the 0.2 high box by half its height, so the walking surface is at the platform's
        // own y, 2 units up. The enemy placed at 2.05 relies on this.
        box.Offset = new Vector2(0f, -0.1f);
    }

    private void Strip(string name, float from, float to)
    {
        var ground = new GameObject(name, Transform) { Layer = StaticValue.LAYER_GROUND, Tag = StaticValue.TAG_MAP };
        ground.Transform.Position = new Vector3((from + to) * 0.5f, GroundY, 0f);
        var r = ShowcaseSprites.AddSprite(ground, "ground", "Default");
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(to - from, r.Sprite!.Size.Y);
        var box = ground.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(to - from, 2.5f);
        // Half the box height downwards, so the top surface lies at GroundY whatever the strip's
        // length.
        box.Offset = new Vector2(0f, -1.25f);
    }

    private void Wall(float x)
    {
        var go = new GameObject("Edge", Transform) { Layer = StaticValue.LAYER_OBSTACLE };
        // Centred 5 up with a height of 10, the wall spans from the ground to y = 10, the same
        // height as the camera's top margin.
        go.Transform.Position = new Vector3(x, GroundY + 5f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 10f);
    }
}
