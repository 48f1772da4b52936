using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tweening;

internal enum TweenKind : byte { Float, Move, LocalMove, Scale, Rotate, LocalRotate, Color, Fade, Shake, Interval, Sequence }

/// <summary>
/// The pooled state of one tween or sequence. Game code holds a <see cref="Tween"/> handle whose version must
/// match <see cref="Version"/>, so a handle kept after its tween was recycled does nothing.
/// </summary>
internal sealed class TweenCore
{
    public int Version;
    public TweenSystem System = null!;
    public TweenKind Kind;

    // Target and how values reach it.
    public object? Target;
    public Transform? Transform;
    public ITintable? Tintable;
    public Func<float>? Getter;
    public Action<float>? Setter;
    /// <summary>Bits 1, 2, 4 select x, y, z of a move; other axes keep whatever they are.</summary>
    public byte Axes;

    // Values, four floats wide so positions, colours and single numbers share one path.
    public Vector4 EndArg;
    public Vector4 From;
    public Vector4 Change;

    // Timing.
    public float Duration;
    public float Delay;
    public float DelayElapsed;
    public bool DelayDone;
    public float Elapsed;
    public int Loop;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease = Tween.DefaultEase;
    public bool SpeedBased;
    public bool Relative;
    public bool Unscaled;

    // Life.
    public bool Started;
    public bool Killed;
    public bool Waiting;
    public bool InSequence;
    public int LastStep;
    public TweenCore? Next;

    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;

    // Shake.
    public Vector3 ShakeStrength;
    public float Vibrato;
    public float Randomness;
    public bool FadeOut;
    public int ShakeSegment;
    public float ShakeAngle;
    public Vector3 ShakeA, ShakeB;

    // Sequence.
    public readonly List<SequenceItem> Items = new(0);
    public float SeqPrev;
    public bool SeqFresh;
    public float LastAppendStart;

    /// <summary>Delay plus every loop, as the tween occupies a sequence; infinite loops count once.</summary>
    public float TotalLength => Delay + Duration * Math.Max(1, Loops);

    public void Reset()
    {
        Version++;
        Kind = default;
        Target = null; Transform = null; Tintable = null; Getter = null; Setter = null; Axes = 0;
        EndArg = From = Change = default;
        Duration = Delay = DelayElapsed = Elapsed = 0f;
        DelayDone = false;
        Loop = 0; Loops = 1; LoopType = LoopType.Restart; Ease = Tween.DefaultEase;
        SpeedBased = Relative = Unscaled = false;
        Started = Killed = Waiting = InSequence = false;
        LastStep = 0;
        Next = null;
        OnStart = OnUpdate = OnComplete = null;
        ShakeStrength = default; Vibrato = Randomness = 0f; FadeOut = false; ShakeSegment = -1; ShakeAngle = 0f; ShakeA = ShakeB = default;
        Items.Clear();
        SeqPrev = 0f; SeqFresh = true; LastAppendStart = 0f;
    }

    /// <summary>True when the object the tween drives was destroyed.</summary>
    public bool TargetDead => Target is EngineObject eo && !eo.IsAlive;
}

/// <summary>One entry of a sequence: a tween, or a callback, placed at a time.</summary>
internal struct SequenceItem
{
    public TweenCore? Tween;
    public Action? Callback;
    public float At;
    public bool CompletedThisLoop;
}
