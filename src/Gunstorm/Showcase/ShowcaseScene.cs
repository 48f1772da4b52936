/*
 * Builds the whole yard in code: Build makes each group of objects once, and components and
 * looping tweens keep it moving afterwards. The camera comes first because the sky, sun and title
 * panel are parented to it and travel with its pan. Ground and platforms get colliders without a
 * rigid body, while Prop gives crates and barrels both, so they fall and land. GroundY ties
 * together the floor, the soldier's height and the runner's dust, and ShowcaseRunner finds the
 * laser object by its name.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Showcase;

/// <summary>
/// A desert training yard that exercises the engine end to end: parallax sky and dunes under a panning camera,
/// crates and barrels falling on physics ground and platforms, a cut-out soldier running and cheering (his
/// footstep and cheer events spawn dust and a star), a laser sight drawn from his muzzle bone, bobbing coins,
/// and a charge that goes off every few seconds (sparks, smoke, a comic word, a camera shake and a push).
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const float GroundY = 0f;

    public static void Build(Scene scene)
    {
        var camera = BuildCamera();
        BuildBackdrop(camera);
        BuildGround();
        BuildProps();
        BuildSoldier();
        BuildCoins();
        BuildTitle(camera);
        // Sits 0.05 above the right-hand platform, which has the same x and its surface at y 2.3,
        // so the two have to be moved together.
        new GameObject("Charge").AddComponent<ShowcaseCharge>().Transform.Position = new Vector3(3.6f, 2.35f, 0f);
        ControlsOverlay.Create();
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = new Vector3(-1.2f, 2.2f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 3.6f;
        cam.BackgroundColor = new Color(0.36f, 0.6f, 0.86f);
        // Drifts from x -1.2 to 1.2 in 9 seconds and back without end; this motion is what brings
        // out the parallax of the dunes.
        go.Transform.MoveXTo(1.2f, 9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return cam;
    }

    private static void BuildBackdrop(Camera camera)
    {
        // The sky and sun ride with the camera; the dunes follow it at a fraction of its motion.
        var sky = new GameObject("Sky", camera.Transform);
        // The camera stands at z -10, so a local z of 10 puts its children on the z 0 plane with
        // the rest of the yard. The sun and the title panel use the same offset.
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        sky.Transform.LocalScale = new Vector3(34f, 0.6f, 1f);
        ShowcaseSprites.AddSprite(sky, "sky", "Background");

        var sun = new GameObject("Sun", camera.Transform);
        sun.Transform.LocalPosition = new Vector3(3.9f, 2.3f, 10f);
        ShowcaseSprites.AddSprite(sun, "sun", "Background", 1);
        sun.Transform.ScaleTo(1.08f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        Dunes("Dunes Far", "dunes_far", 0.35f, 0.2f, 1.4f, "Far");
        Dunes("Dunes Near", "dunes_near", -0.05f, 0.5f, 1.5f, "Middle");
    }

    private static void Dunes(string name, string sprite, float y, float follow, float scale, string layer)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, y, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = ShowcaseSprites.AddSprite(go, sprite, layer);
        r.DrawMode = SpriteDrawMode.Tiled;
        // Repeats the picture six times across and once down. Sprite isn't null here, because
        // AddSprite puts a white square in place of a missing picture.
        r.Size = new Vector2(r.Sprite!.Size.X * 6f, r.Sprite.Size.Y);
        var p = go.AddComponent<ParallaxLayer>();
        p.Factor = new Vector2(follow, 0f);
    }

    private static void BuildGround()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, GroundY, 0f);
        var r = ShowcaseSprites.AddSprite(ground, "ground", "Default");
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(r.Sprite!.Size.X * 12f, r.Sprite.Size.Y);
        ground.Transform.LocalScale = new Vector3(1f, 1.2f, 1f);          // one tile deep reaches below the view
        var box = ground.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(r.Size.X, 2.5f);
        // Minus half the 2.5 height, so the box's top edge lies on the object's origin, at
        // GroundY, and the vertical scale of 1.2 doesn't move it. Changing the height means
        // changing this too.
        box.Offset = new Vector2(0f, -1.25f);

        Platform(new Vector3(-3.7f, 1.75f, 0f));
        Platform(new Vector3(3.6f, 2.3f, 0f));
    }

    private static void Platform(Vector3 at)
    {
        var go = new GameObject("Platform");
        go.Transform.Position = at;
        var r = ShowcaseSprites.AddSprite(go, "platform", "Default", 2);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(r.Sprite!.Size.X - 0.04f, 0.2f);
        // Half the 0.2 thickness downwards, so the surface props land on is exactly the y passed
        // to Platform.
        box.Offset = new Vector2(0f, -0.1f);
    }

    private static void BuildProps()
    {
        (string sprite, float x, float y)[] props =
        {
            ("crate", -4.1f, 3.0f), ("crate", -3.4f, 4.2f), ("barrel", -5.4f, 1.0f),
            ("crate", 2.6f, 1.0f), ("crate", 2.7f, 2.2f), ("crate", 3.1f, 3.6f),
            ("barrel", 4.6f, 1.0f), ("crate", 5.6f, 1.2f), ("crate", 3.9f, 5.0f),
        };
        foreach (var (sprite, x, y) in props) Prop(sprite, new Vector3(x, y, 0f));
        new GameObject("Crate Rain").AddComponent<ShowcaseCrateRain>();
    }

    /// <summary>
    /// Makes one falling prop and returns its body so that a caller can act on it further;
    /// BuildProps ignores the result. Any sprite name other than "crate" gives an object called
    /// Barrel with the heavier mass.
    /// </summary>
    internal static Rigidbody2D Prop(string sprite, Vector3 at)
    {
        var go = new GameObject(sprite == "crate" ? "Crate" : "Barrel");
        go.Tag = "Destructible Obstacle";
        go.Transform.Position = at;
        var r = ShowcaseSprites.AddSprite(go, sprite, "Default", 4);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = sprite == "crate" ? 1f : 1.6f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = r.Sprite!.Size * 0.94f;
        box.Friction = 0.6f;
        return body;
    }

    private static void BuildSoldier()
    {
        var go = new GameObject("Training Soldier");
        // The start x lies between the runner's two marks, so he begins with a run to the right
        // one. The small drop sets the rig's origin just under the floor line.
        go.Transform.Position = new Vector3(-1.5f, GroundY - 0.06f, 0f);
        var rig = go.AddComponent<SkeletonAnimation>();
        rig.SkeletonData = ShowcaseRig.Data;
        rig.SortingLayerName = "Units";
        // Added after the SkeletonAnimation, which the runner fetches from this same object in its
        // Awake.
        go.AddComponent<ShowcaseRunner>();

        // ShowcaseRunner looks this object up by exactly this name; renaming it here alone would
        // leave the laser without updates.
        var laser = new GameObject("Laser Sight");
        var line = laser.AddComponent<LineRenderer>();
        line.SortingLayerName = "Effects";
        line.StartWidth = 0.035f;
        line.EndWidth = 0.02f;
        line.StartColor = new Color(1f, 0.25f, 0.2f, 0.95f);
        line.EndColor = new Color(1f, 0.25f, 0.2f, 0f);
        line.Blend = BlendMode.Additive;
        // Gives the line its two points, which the runner then overwrites by index 0 and 1 each
        // frame. It also replaces StartWidth with a pulse, while EndWidth stays as set here.
        line.SetPositions(stackalloc Vector3[2]);
    }

    private static void BuildCoins()
    {
        for (int i = 0; i < 5; i++)
        {
            var coin = new GameObject("Coin");
            // Lays the coins on a half-sine arch centred on x 0: the first and last (x -1.1 and
            // 1.1) hang at y 3.0, and the middle one, i = 2, gets sin(π/2) = 1 and hangs at 3.5.
            float x = -1.1f + i * 0.55f, y = 3.0f + MathF.Sin(i / 4f * MathF.PI) * 0.5f;
            coin.Transform.Position = new Vector3(x, y, 0f);
            ShowcaseSprites.AddSprite(coin, "coin", "Effects", 1);
            // Each coin starts 0.12 s after the one before, so the bobbing runs along the row as a
            // wave.
            coin.Transform.MoveYTo(y + 0.18f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.12f);
            // A flat spin: the coin's width breathes in and out.
            coin.Transform.ScaleTo(new Vector3(0.25f, 1f, 1f), 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.2f);
        }
    }

    private static void BuildTitle(Camera camera)
    {
        var panel = new GameObject("Title Panel", camera.Transform);
        panel.Transform.LocalPosition = new Vector3(-4.05f, 2.75f, 10f);
        var back = ShowcaseSprites.AddSprite(panel, "panel", "Overlay");
        back.DrawMode = SpriteDrawMode.Sliced;
        back.Size = new Vector2(4.3f, 1.35f);
        back.Color = new Color(1f, 1f, 1f, 0.92f);

        var title = new GameObject("Title", panel.Transform);
        title.Transform.LocalPosition = new Vector3(0f, 0.18f, 0f);
        var t = title.AddComponent<TextMesh>();
        t.Text = "GUNSTORM";
        t.FontName = "Display";
        t.CharacterSize = 0.62f;
        t.Color = new Color(1f, 0.8f, 0.2f);
        t.OutlineColor = new Color(0.12f, 0.09f, 0.1f);
        t.OutlineWidth = 0.04f;
        t.SortingLayerName = "Overlay";
        // The panel shares this layer at order 0, so the text needs a higher order to be drawn
        // over it.
        t.SortingOrder = 1;

        var sub = new GameObject("Subtitle", panel.Transform);
        sub.Transform.LocalPosition = new Vector3(0f, -0.32f, 0f);
        var s = sub.AddComponent<TextMesh>();
        s.Text = "engine showcase  <color=#9fd3ffff>physics · rigs · tweens · particles</color>";
        s.FontName = "Sans";
        s.CharacterSize = 0.2f;
        s.Color = new Color(0.93f, 0.95f, 1f);
        s.SortingLayerName = "Overlay";
        s.SortingOrder = 1;
    }
}
