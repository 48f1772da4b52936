using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The play scene ("GamePlay"): services, the camera, the game controller with the campaign controller, the HUD
/// and the soldier's scene hooks. The campaign controller then builds the map of <see cref="GameData.currentStage"/>
/// and the soldier of the profile once the booster selection is done.
/// </summary>
public static class GamePlayScene
{
    public const string Name = StaticValue.SCENE_GAME_PLAY;

    /// <summary>Builds the in-fight HUD and returns it (the HUD's own assembly step sets this); none in bare runs.</summary>
    public static Func<Scene, IStageHud?>? hudFactory = HudStage.Create;

    /// <summary>Runs after the controllers exist and before the stage starts (the autopilot hooks in here).</summary>
    public static Action<Scene>? afterBuild;

    public static void Register(EngineContext ctx)
    {
        ctx.Scenes.Register(Name, Build);
        SceneLoadRules.Install(ctx);
        CampaignMaps.Fallback ??= TrainingYard;
    }

    /// <summary>Stages without a map of their own yet play the training yard (the stage maps are looked up first).</summary>
    public static ICampaignMap TrainingYard(string stageId)
    {
        DebugCustom.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, YardMap.NoMapWarning, stageId));
        return YardMap.Create(stageId);
    }

    public static void Build(Scene scene)
    {
        // Opened on its own (a developer's shot) rather than from the menu: the player's data and a stage first.
        if (GameData.playerProfile == null) StageRun.LoadPlayerData();
        GameData.currentStage ??= new StageData(MapUtils.FirstStageId, Difficulty.Normal);
        GameLayers.Register();
        // Every damage number, ammo count, clock and coin text made now, so no hit or tick of the stage writes a new string.
        NumberTexts.Prepare();
        HudText.Prepare();
        ArenaTemplates.Register();
        CombatSceneSetup.BuildServices(withItemDrops: true);
        BuildCamera();
        SoldierScene.Current = new GamePlaySoldierScene();
        StageHud.Current = hudFactory?.Invoke(scene);

        var game = GameController.Instance;
        var campaign = new GameObject("Campaign Mode Controller").AddComponent<CampaignModeController>();
        campaign.Enabled = false;
        game.modeControllerWrapper.campaignModeController = campaign;
        afterBuild?.Invoke(scene);
        // Last, so every object above is awake when the mode controller builds the map and its first pack.
        new GameObject("Stage Start").AddComponent<StageStart>();
    }

    private static void BuildCamera()
    {
        var follow = CombatSceneSetup.BuildCamera(new Vector3(0f, 2.4f, CameraFollow.CameraZ), new Color(0.36f, 0.6f, 0.86f), out _);
        follow.paddingVertical = 1.6f;
        // Side spawns need ground under the point outside the view and nothing solid between it and the view.
        follow.layerCheckSpawnGroundEnemy = (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);
    }
}

/// <summary>
/// Once every object of the scene is awake, the game controller keeps its mode controller and starts it; when
/// the scene's objects start, the camera's edge markers go to the edges of its view and the hit texts are stocked.
/// </summary>
public sealed class StageStart : GameBehaviour
{
    protected override void Awake()
    {
        if (GameController.Exists) GameController.Instance.BeginScene();
    }

    protected override void Start()
    {
        if (MapCamera.Find() != null) CameraFollow.Instance.InitMargin();
        // As on the firing range: the damage numbers and comic words are made before the first fight.
        if (EffectController.Exists) EffectController.Instance.StockTexts(ArenaStart.StockedNumbers, ArenaStart.StockedWords);
    }
}
