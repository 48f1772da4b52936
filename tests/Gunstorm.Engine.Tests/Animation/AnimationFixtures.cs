using System.Numerics;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>
/// A small soldier rig: root → body (1 up) → arm (0.5 right) → gun (0.5 further), slots body, arm, gun, flash.
/// Animations: "walk" (1 s loop, footsteps at 0.25 and 0.75), "shoot" (0.4 s: flash until 0.1, "shoot" at 0.05,
/// "eject" at 0.25, arm to 30°), "aim" (arm held at 45°), "lean" (body held at 20°), "hold40"/"hold80" (arm held),
/// "idle" (0.5 s, "blink" at 0.4).
/// </summary>
public static class TestRigs
{
    public static readonly Texture BodyTexture = new("test/body", 64, 64);
    public static readonly Texture RageTexture = new("test/rage", 64, 64);

    public static SkeletonData Soldier(Func<string, Sprite?>? resolver = null) => SoldierBuilder().Build(resolver ?? Sprites);

    public static SkeletonBuilder SoldierBuilder() => new SkeletonBuilder("soldier")
        .Bone("root")
        .Bone("body", "root", y: 1f, length: 1f)
        .Bone("arm", "body", x: 0.5f, length: 0.5f)
        .Bone("gun", "arm", x: 0.5f, length: 0.3f)
        .Slot("body", "body", "body")
        .Slot("arm", "arm", "arm", new Color(1f, 0.5f, 1f, 1f))
        .Slot("gun", "gun", "gun")
        .Slot("flash", "gun")
        .Region("body", "body", "body", 1f, 2f, pivot: new Vector2(0.5f, 0f))
        .Region("arm", "arm", "arm", 0.5f, 0.2f)
        .Region("gun", "gun", "gun", 0.4f, 0.2f)
        .Region("flash", "flash", "flash", 0.3f, 0.3f)
        .Region("body", "body", "body-rage", 1f, 2f, pivot: new Vector2(0.5f, 0f), skin: "rage")
        .Event("footstep", intValue: 7, stringValue: "dirt")
        .Animation("walk", a => a.Duration(1f)
            .Rotate("body", 0f, 0f).Rotate("body", 0.5f, 10f).Rotate("body", 1f, 0f)
            .Event(0.25f, "footstep", intValue: 1).Event(0.75f, "footstep", intValue: 2))
        .Animation("shoot", a => a.Duration(0.4f)
            .Rotate("arm", 0f, 30f)
            .Attachment("flash", 0f, "flash").Attachment("flash", 0.1f, null)
            .Event(0.05f, "shoot").Event(0.25f, "eject"))
        .Animation("aim", a => a.Rotate("arm", 0f, 45f).Duration(1f))
        .Animation("lean", a => a.Rotate("body", 0f, 20f).Duration(1f))
        .Animation("hold40", a => a.Rotate("arm", 0f, 40f).Translate("gun", 0f, 0.2f, 0f).Duration(1f))
        .Animation("hold80", a => a.Rotate("arm", 0f, 80f).Scale("gun", 0f, 2f, 2f).Duration(1f))
        .Animation("idle", a => a.Duration(0.5f).Translate("body", 0f, 0f, 0f).Translate("body", 0.5f, 0f, 0.1f).Event(0.4f, "blink"));

    /// <summary>Sprites named after their paths, all of the body texture except the rage body.</summary>
    public static Sprite? Sprites(string path) =>
        new(path, path == "body-rage" ? RageTexture : BodyTexture, pixelsPerUnit: 64f);
}

/// <summary>Keeps every quad drawn.</summary>
public sealed class RecordingDrawList : IDrawList
{
    public readonly record struct QuadDrawn(Texture Texture, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft, RectangleF Uv, Color Color);

    public List<QuadDrawn> Quads { get; } = new();

    public void Quad(Texture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, RectangleF uv, Color color) =>
        Quads.Add(new QuadDrawn(texture, bottomLeft, bottomRight, topRight, topLeft, uv, color));

    public void Text(in TextDrawing text) { }
}

/// <summary>Writes every state callback into one list as "kind name" lines with the state's clock.</summary>
public sealed class StateJournal
{
    public readonly List<(string Line, float Time)> Lines = new();
    public Func<float> Clock = () => 0f;

    public StateJournal(AnimationState state)
    {
        state.Start += e => Add($"start {e.Animation.Name}");
        state.Complete += e => Add($"complete {e.Animation.Name}");
        state.End += e => Add($"end {e.Animation.Name}");
        state.Event += (e, ev) => Add($"event {ev.Name}{(ev.Int != 0 ? ":" + ev.Int : "")}");
    }

    private void Add(string line) => Lines.Add((line, Clock()));

    public IEnumerable<string> Only(string prefix) => Lines.Where(l => l.Line.StartsWith(prefix)).Select(l => l.Line);

    public float TimeOf(string line) => Lines.First(l => l.Line == line).Time;
}

/// <summary>Drives an animation state and skeleton without an engine, at a fixed step.</summary>
public sealed class StateDriver
{
    public StateDriver(SkeletonData data)
    {
        Skeleton = new Skeleton(data);
        State = new AnimationState(data);
        Journal = new StateJournal(State) { Clock = () => Time };
    }

    public Skeleton Skeleton { get; }
    public AnimationState State { get; }
    public StateJournal Journal { get; }
    public float Time { get; private set; }

    public void Step(float dt, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Time += dt;
            State.Update(dt);
            State.Apply(Skeleton);
            Skeleton.UpdateWorldTransform();
            State.DeliverEvents();
        }
    }
}

/// <summary>Captures log lines for one test; only lines naming the test's own keys should be asserted on.</summary>
public sealed class LogCapture : IDisposable
{
    public MemoryLogSink Sink { get; } = new();

    public LogCapture() => Log.AddSink(Sink);

    public int Errors(string containing)
    {
        lock (Sink.Lines) return Sink.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains(containing));
    }

    public void Dispose() => Log.RemoveSink(Sink);
}
