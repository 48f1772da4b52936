/*
 * Assembles the whole firing range in code, from services and camera to scenery, targets, soldier
 * and on-screen helpers. Build is the scene's entry and uses the standard dummy positions;
 * BuildYard does the work and can be given others. The order inside BuildYard matters, since later
 * steps use singletons and objects made by earlier ones. Results are kept in static properties and
 * the Dummies list, which other code such as ArenaCommands reads. These are replaced on the next
 * build, not cleared when the scene ends.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Showcase;

namespace Gunstorm;

/// <summary>
/// The firing range: a desert yard with two platforms, crates and explosive barrels, five straw dummies and
/// the soldier under the player's control, a camera that follows him, the weapon key and the controls card.
/// </summary>
public static partial class ArenaScene
{
    public const string Name = "Arena";
    public const float GroundY = 0f;
    /// <summary>
    /// The playable span: the camera margins, edge walls, ground width and the console's 'arena at'
    /// limits all derive from these two.
    /// </summary>
    public const float Left = -9f, Right = 22f;
    /// <summary>
    /// Slightly above the ground, so he does not start inside its collider.
    /// </summary>
    public static readonly Vector3 SoldierStart = new(-4f, GroundY + 0.05f, 0f);
    public static readonly float[] DummyX = { 2f, 4.2f, 6.4f, 10.5f, 14.5f };

    /// <summary>What the scene's builder made, for the bench, the console and tests.</summary>
    public static Rambo? Soldier { get; private set; }
    public static ArenaWeaponKey? WeaponKey { get; private set; }
    public static ArenaScoreboard? Scoreboard { get; private set; }
    public static readonly List<ArenaDummy> Dummies = new();

    public static void Build(Scene scene) => BuildYard(DummyX);

    /// <summary>Builds the yard with dummies standing at <paramref name="dummyX"/>.</summary>
    public static Rambo BuildYard(float[] dummyX)
    {
        GameLayers.Register();
        ArenaTemplates.Register();
        // The list is static and would otherwise still hold the dummies of an earlier build.
        Dummies.Clear();
        // Services and camera come first because GameController.Instance and CameraFollow.Instance
        // are used below without a null check.
        CombatSceneSetup.BuildServices(withItemDrops: true);
        var camera = BuildCamera();
        BuildBackdrop(camera.Transform);
        BuildGround();
        BuildProps();
        // One debris object serves all the dummies, so a hit or a break creates nothing new.
        var debris = DummyDebris.Create();
        foreach (float x in dummyX) Dummies.Add(BuildDummy(new Vector3(x, GroundY, 0f), debris));
        var soldier = BuildSoldier();
        CameraFollow.Instance.SetPlayer(soldier.Transform);
        CameraFollow.Instance.SetTarget(soldier.Transform);
        var key = new GameObject("Weapon Key").AddComponent<ArenaWeaponKey>();
        key.soldier = soldier;
        key.label = ArenaWeaponKey.CreateLabel();
        // Published for the console commands, which must still check that the key is alive, as
        // this reference stays after the scene is gone.
        WeaponKey = key;
        new GameObject("Enemy Spawner").AddComponent<ArenaSpawner>().label = ArenaSpawner.CreateLabel();
        Soldier = soldier;
        var board = new GameObject("Scoreboard").AddComponent<ArenaScoreboard>();
        board.label = ArenaScoreboard.CreateLabel();
        Scoreboard = board;
        // Every damage number and ammo count the range can show is written now, not at the first shot.
        NumberTexts.Prepare();
        ControlsOverlay.Create(inRange: true);
        new GameObject("Arena Start").AddComponent<ArenaStart>();
        new GameObject("Arena Leave").AddComponent<ArenaLeave>();
        ArenaLeave.CreateHint();
        return soldier;
    }

    private static Camera BuildCamera()
    {
        // Starts above the soldier's own starting x, so the view does not have to travel to him
        // when play begins.
        var follow = CombatSceneSetup.BuildCamera(new Vector3(SoldierStart.X, 2.4f, CameraFollow.CameraZ), new Color(0.36f, 0.6f, 0.86f), out var cam);
        follow.SetMarginLeft(Left);
        follow.SetMarginRight(Right);
        follow.SetMarginBottom(GroundY - 1.6f);
        follow.SetMarginTop(GroundY + 10f);
        follow.paddingVertical = 1.6f;

        return cam;
    }

    private static void BuildBackdrop(Transform camera)
    {
        // Sky and sun hang from the camera, so they stay fixed in view however far the soldier
        // walks, while the dunes are placed in the world.
        var sky = new GameObject("Sky", camera);
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        sky.Transform.LocalScale = new Vector3(40f, 0.7f, 1f);
        ShowcaseSprites.AddSprite(sky, "sky", "Background");
        var sun = new GameObject("Sun", camera);
        sun.Transform.LocalPosition = new Vector3(4.6f, 2.5f, 10f);
        ShowcaseSprites.AddSprite(sun, "sun", "Background", 1);
        Dunes("Dunes Far", "dunes_far", 0.35f, 0.2f, 1.4f, "Far");
        Dunes("Dunes Near", "dunes_near", -0.05f, 0.5f, 1.5f, "Middle");
    }

    private static void Dunes(string name, string sprite, float y, float follow, float scale, string layer)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(6f, y, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = ShowcaseSprites.AddSprite(go, sprite, layer);
        r.DrawMode = SpriteDrawMode.Tiled;
        // Ten pictures wide, so the strip has no visible end as it shifts. The picture must have
        // loaded, since its size is read here.
        r.Size = new Vector2(r.Sprite!.Size.X * 10f, r.Sprite.Size.Y);
        // The vertical factor is 0, so only sideways camera movement drives the parallax.
        go.AddComponent<ParallaxLayer>().Factor = new Vector2(follow, 0f);
    }

    private static void BuildGround()
    {
        var ground = new GameObject("Ground") { Layer = StaticValue.LAYER_GROUND, Tag = StaticValue.TAG_MAP };
        ground.Transform.Position = new Vector3((Left + Right) * 0.5f, GroundY, 0f);
        var r = ShowcaseSprites.AddSprite(ground, "ground", "Default");
        r.DrawMode = SpriteDrawMode.Tiled;
        // Runs 8 units past each margin: 31 + 16 = 47 wide, centred on 6.5, which covers -17 to
        // 30.
        float width = Right - Left + 16f;
        r.Size = new Vector2(width, r.Sprite!.Size.Y);
        ground.Transform.LocalScale = new Vector3(1f, 1.2f, 1f);
        var box = ground.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 2.5f);
        // Half the height downwards puts the collider's top edge exactly at GroundY, and the 1.2
        // vertical scale does not move it because that edge lies at local 0.
        box.Offset = new Vector2(0f, -1.25f);
        // Walls are 1 wide, so a centre half a unit outside puts the inner face exactly on the
        // margin: the left one covers -10 to -9.
        Wall(Left - 0.5f);
        Wall(Right + 0.5f);
        Platform(new Vector3(-1.2f, 1.9f, 0f));
        Platform(new Vector3(8.4f, 2.3f, 0f));
    }

    private static void Wall(float x)
    {
        var go = new GameObject("Edge") { Layer = StaticValue.LAYER_OBSTACLE };
        go.Transform.Position = new Vector3(x, GroundY + 5f, 0f);
        // Centred 5 above the ground and 10 tall, so it reaches from GroundY up to the camera's
        // top margin.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 10f);
    }

    private static void Platform(Vector3 at)
    {
        var go = new GameObject("Platform") { Layer = StaticValue.LAYER_GROUND, Tag = StaticValue.TAG_MAP };
        go.Transform.Position = at;
        var r = ShowcaseSprites.AddSprite(go, "platform", "Default", 2);
        var box = go.AddComponent<BoxCollider2D>();
        // Trimmed by 0.02 on each side of the picture. With the offset below, the standing surface
        // is at the platform's own y, 1.9 or 2.3.
        box.Size = new Vector2(r.Sprite!.Size.X - 0.04f, 0.2f);
        box.Offset = new Vector2(0f, -0.1f);
    }

    private static Rambo BuildSoldier()
    {
        // Stops the build at once with a clear message, as nothing after this works without a
        // soldier.
        var prefab = GameResourcesUtils.GetRamboTemplate(0) ?? throw new InvalidOperationException("The soldier template is missing.");
        var go = EngineObject.Instantiate(prefab, SoldierStart, Quaternion.Identity);
        var soldier = go.GetComponent<Rambo>()!;
        soldier.SetUp();
        soldier.Active(0, 1, SoldierStart);
        // Dummies add themselves to the controller in Start, but the soldier is registered here,
        // so he is known as a unit and as the player before BuildYard goes on.
        GameController.Instance.AddUnit(go, soldier);
        GameController.Instance.player = soldier;
        return soldier;
    }
}
