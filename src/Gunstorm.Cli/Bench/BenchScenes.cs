/*
 * Builds a synthetic scene that puts physics, triggers, skeletons, sprites and tweens under load
 * at the same time. Register ties the Engine builder to its scene name, and loading that scene
 * defines the layers, creates the objects and installs a draw hook. From then on the behaviours
 * keep the load from dying down: BenchDropper throws bodies back into their pits,
 * BenchProjectileStream recycles bullets and BenchRig keeps a looping cycle running. Piles,
 * bullets and sprites draw from the same EngineContext random source, so changing the order or
 * number of draws shifts the later values.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;
using Gunstorm.Showcase;

namespace Gunstorm.Cli;

/// <summary>
/// Scenes built only for benchmarks. "BenchEngine" loads every engine system at once, sized like a busy fight:
/// 300 dynamic bodies piled in six walled pits (resting bodies sleep, as they do in a stage, while a body is
/// dropped back in from above every second so piles keep waking up), 400 trigger projectiles streaming across
/// a field of target sensors, 30 animated rigs with footstep events, 500 sprites drawn every frame and 50 looping
/// tweens.
/// </summary>
public static class BenchScenes
{
    public const string EngineScene = "BenchEngine";
    public const int DynamicBodies = 300, Projectiles = 400, Rigs = 30, Sprites = 500, TweenCount = 50, Targets = 40;

    internal const int LayerProps = 20, LayerBullets = 21, LayerTargets = 22;
    internal const int Pits = 6;

    /// <summary>
    /// Centre of a pit, from -32.5 for pit 0 to 32.5 for pit 5. The 13-unit step equals a pit's
    /// outer width (walls at 6 either side, each 1 thick), so neighbouring pits touch without
    /// overlapping.
    /// </summary>
    internal static float PitX(int pit) => -32.5f + pit * 13f;

    public static void Register(EngineContext ctx)
    {
        ctx.Scenes.Register(EngineScene, Engine);
    }

    public static void Engine(Scene scene)
    {
        var ctx = EngineContext.Current;
        Layers.Define(LayerProps, "Bench Props");
        Layers.Define(LayerBullets, "Bench Bullets");
        Layers.Define(LayerTargets, "Bench Targets");
        // Of the six pairings among these three layers, four are switched off here. What stays is
        // props against props, which makes the piles, and bullets against targets, which makes the
        // trigger hits.
        Layers.IgnoreLayerCollision(LayerBullets, LayerBullets);
        Layers.IgnoreLayerCollision(LayerBullets, LayerProps);
        Layers.IgnoreLayerCollision(LayerTargets, LayerProps);
        Layers.IgnoreLayerCollision(LayerTargets, LayerTargets);

        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 12f;
        var white = Sprite.WhitePixel(0.2f);

        BuildPits(white);
        BuildTargets(white);
        new GameObject("Projectile Stream").AddComponent<BenchProjectileStream>();
        BuildRigs();
        BuildSprites(white);
        BuildTweens(white);

        var counter = new BenchDrawCounter();
        // The hook makes drawing part of the load without a window: the counter receives the draw
        // calls that a real renderer would.
        ctx.RenderHook = counter.Draw;
    }

    /// <summary>
    /// Makes a floor and two side walls per pit, then fills the pits with bodies and hands each
    /// body to the dropper.
    /// </summary>
    private static void BuildPits(Sprite white)
    {
        for (int pit = 0; pit < Pits; pit++)
        {
            float cx = PitX(pit);
            Wall(new Vector2(cx, -11f), new Vector2(12f, 1f));
            Wall(new Vector2(cx - 6f, -6f), new Vector2(1f, 10f));
            Wall(new Vector2(cx + 6f, -6f), new Vector2(1f, 10f));
        }
        var rng = EngineContext.Current.Random;
        var dropper = new GameObject("Dropper").AddComponent<BenchDropper>();
        for (int i = 0; i < DynamicBodies; i++)
        {
            // Deals bodies out in turn, 50 to a pit. BenchDropper works out a body's pit from its
            // place in the list by the same remainder, so the list must keep this order and
            // DynamicBodies must stay a multiple of Pits.
            int pit = i % Pits;
            var go = new GameObject("Body");
            go.Layer = LayerProps;
            // Integer division gives the row: bodies 0 to 5 start at -9, bodies 6 to 11 at -8.5,
            // and the last row at 15.5, from where it falls in. The spread of 5 keeps a 0.8-wide
            // box inside the wall faces, which lie 5.5 from the centre.
            go.Transform.Position = new Vector3(PitX(pit) + rng.Range(-5f, 5f), -9f + (i / Pits) * 0.5f, 0f);
            dropper.Bodies.Add(go.AddComponent<Rigidbody2D>());
            if (i % 2 == 0) go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            else go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        }
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        var go = new GameObject("Wall");
        // Walls share the bodies' layer, whose collisions with itself stay on; a layer that
        // ignored props would let the piles fall through.
        go.Layer = LayerProps;
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void BuildTargets(Sprite white)
    {
        for (int i = 0; i < Targets; i++)
        {
            var go = new GameObject("Target");
            go.Layer = LayerTargets;
            // Four rows of ten: x runs from -36 to 36 and y from 8 to 17, inside the 7 to 18 band
            // in which bullets fly.
            go.Transform.Position = new Vector3(-36f + (i % 10) * 8f, 8f + (i / 10) * 3f, 0f);
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = 0.8f;
            c.IsTrigger = true;
            go.AddComponent<BenchTarget>();
        }
    }

    private static void BuildRigs()
    {
        for (int i = 0; i < Rigs; i++)
        {
            var go = new GameObject("Rig");
            go.Transform.Position = new Vector3(-38f + i * 2.6f, 15f, 0f);
            // Every second rig is turned half round the Y axis, so mirrored skeletons are
            // exercised too.
            if (i % 2 == 1) go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var rig = go.AddComponent<SkeletonAnimation>();
            rig.SkeletonData = ShowcaseRig.Data;
            // Added after the SkeletonAnimation because BenchRig.Start looks that component up on
            // the same object and expects to find it.
            go.AddComponent<BenchRig>();
        }
    }

    private static void BuildSprites(Sprite white)
    {
        var rng = EngineContext.Current.Random;
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Sprite");
            go.Transform.Position = new Vector3(rng.Range(-40f, 40f), rng.Range(-12f, 20f), 0f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rng.Range(0f, 360f));
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = white;
            r.Color = new Color(rng.Value, rng.Value, rng.Value, 0.8f);
            // Spreads neighbouring sprites over seven sorting orders, so creation order differs
            // from draw order.
            r.SortingOrder = i % 7;
        }
    }

    private static void BuildTweens(Sprite white)
    {
        for (int i = 0; i < TweenCount; i++)
        {
            var go = new GameObject("Tweened");
            go.Transform.Position = new Vector3(-40f + i * 1.6f, 18f, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = white;
            // Splits the tweens into 17 moves, 17 scalings and 16 fades. The move durations grow
            // by 0.01 per index, so the moves drift out of step instead of turning round together.
            var kind = i % 3;
            if (kind == 0) go.Transform.MoveYTo(21f, 1.5f + i * 0.01f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            else if (kind == 1) go.Transform.ScaleTo(2f, 0.8f).SetLoops(-1, LoopType.Yoyo);
            else r.FadeTo(0.1f, 1.1f).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo);
        }
    }
}

/// <summary>Once a second lifts one body out of its pile and drops it back in from above.</summary>
public sealed class BenchDropper : GameBehaviour
{
    private const int FramesBetweenDrops = 50;
    public readonly List<Rigidbody2D> Bodies = new(BenchScenes.DynamicBodies);
    private int _next, _frames;

    protected override void FixedUpdate()
    {
        // Counts fixed steps, not drawn frames. With an empty list the counter keeps rising, so a
        // body added late is dropped at the next step.
        if (++_frames < FramesBetweenDrops || Bodies.Count == 0) return;
        _frames = 0;
        var body = Bodies[_next % Bodies.Count];
        int pit = _next % BenchScenes.Pits;
        // Height 4 is clear of the wall tops at -1, and the spread of 4.5 keeps the body between
        // the walls as it falls.
        body.Position = new Vector2(BenchScenes.PitX(pit) + EngineContext.Current.Random.Range(-4.5f, 4.5f), 4f);
        body.Velocity = new Vector2(0f, -4f);
        _next++;
    }
}

/// <summary>A sensor that counts the projectiles passing through it.</summary>
public sealed class BenchTarget : GameBehaviour
{
    /// <summary>
    /// Static, so the sensors all add to one total.
    /// </summary>
    public static int Hits;
    protected override void OnTriggerEnter2D(Collider2D other) => Hits++;
}

/// <summary>Runs the rig's cycle and counts its footstep events.</summary>
public sealed class BenchRig : GameBehaviour
{
    public static int Events;

    protected override void Start()
    {
        var state = GetComponent<SkeletonAnimation>()!.AnimationState;
        state.SetAnimation(0, ShowcaseRig.Run, true);
        state.Event += OnEvent;
    }

    private static void OnEvent(TrackEntry entry, EventData e) => Events++;
}

/// <summary>
/// Keeps 400 trigger projectiles in flight: each flies right across the target field and, leaving it, is put
/// back at the left edge at a new height — the way pooled bullets are reused.
/// </summary>
public sealed class BenchProjectileStream : GameBehaviour
{
    private readonly Rigidbody2D[] _bullets = new Rigidbody2D[BenchScenes.Projectiles];

    /// <summary>
    /// Starts the bullets spread over the whole width, so the stream is at full density from the
    /// first frame. Speeds of 14 to 26 make a crossing of 84 units last about 3.2 to 6 seconds.
    /// </summary>
    protected override void Awake()
    {
        var rng = EngineContext.Current.Random;
        for (int i = 0; i < _bullets.Length; i++)
        {
            var go = new GameObject("Bullet");
            go.Layer = BenchScenes.LayerBullets;
            go.Transform.Position = new Vector3(rng.Range(-40f, 40f), rng.Range(7f, 18f), 0f);
            var body = go.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = 0.1f;
            c.IsTrigger = true;
            body.Velocity = new Vector2(rng.Range(14f, 26f), 0f);
            _bullets[i] = body;
        }
    }

    protected override void FixedUpdate()
    {
        var rng = EngineContext.Current.Random;
        for (int i = 0; i < _bullets.Length; i++)
        {
            var b = _bullets[i];
            // Bullets turn back at 42, beyond the last target's edge at 36.8, so a wrap never cuts
            // a hit short. Velocity is left alone, and the same body flies on.
            if (b.Position.X < 42f) continue;
            b.Position = new Vector2(-42f, rng.Range(7f, 18f));
        }
    }
}

/// <summary>Draws the world and overlay into a counting list each frame, standing in for the GPU.</summary>
internal sealed class BenchDrawCounter : IDrawList
{
    public long Quads, Texts;

    public void Draw()
    {
        var render = EngineContext.Current.FindSystem<RenderSystem>();
        // Without a render system nothing is counted and the frame goes on.
        if (render == null) return;
        render.Draw(this, screenSpace: false);
        render.Draw(this, screenSpace: true);
    }

    public void Quad(Texture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, RectangleF uv, Color color) => Quads++;

    public void Text(in TextDrawing text) => Texts++;
}
