using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop plays from the start again.</summary>
    Restart,
    /// <summary>Loops alternate forward and back.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last ended by the same change.</summary>
    Incremental,
}

/// <summary>
/// A handle to a running tween, built fluently and started by being made:
/// <code>
/// transform.MoveTo(target, 0.4f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Land);
/// </code>
/// A tween begins moving at the next tween step, so settings chained on the same line apply. Its start value
/// is read when it actually starts (after its delay), then it plays over its duration with its ease
/// (<see cref="DefaultEase"/>, OutQuad, unless set), writing the exact end value on completion.
/// <see cref="OnStart(Action)"/> fires on the first update after the delay; <see cref="OnComplete(Action)"/>
/// after the last loop. <see cref="SetSpeedBased"/> turns the duration argument into units per second;
/// <see cref="SetRelative"/> makes the end an offset from the start. A tween whose target object is destroyed
/// stops without calling anything. Handles are small values: a default or finished handle is harmless to use,
/// and a handle never reaches another tween that later reuses the pooled slot.
/// </summary>
public readonly struct Tween
{
    /// <summary>The ease of a tween that does not set one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    internal readonly TweenCore? Core;
    internal readonly int Version;

    internal Tween(TweenCore core)
    {
        Core = core;
        Version = core.Version;
    }

    /// <summary>True while the tween is running, delayed or waiting in a chain.</summary>
    public bool IsActive => Core != null && Core.Version == Version && !Core.Killed;

    public bool IsPlaying => IsActive && Core!.Started;

    internal bool Live(out TweenCore core)
    {
        core = Core!;
        return core != null && core.Version == Version && !core.Killed;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live(out var c)) c.Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (Live(out var c) && !c.Started && !c.InSequence) c.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>The duration given becomes a speed in units (or degrees, or alpha) per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Live(out var c) && !c.Started) c.SpeedBased = speedBased;
        return this;
    }

    /// <summary>The end value becomes a change added to the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live(out var c) && !c.Started) c.Relative = relative;
        return this;
    }

    /// <summary><paramref name="loops"/> plays in all; −1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live(out var c) && !c.Started)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs in real time, so it keeps moving while the game is paused (menus, fades).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live(out var c)) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>Names what <see cref="Tweens.Kill(object, bool)"/> finds this tween by; value tweens have none until set.</summary>
    public Tween SetTarget(object target)
    {
        if (Live(out var c)) c.Target = target;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        if (Live(out var c)) c.OnStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        if (Live(out var c)) c.OnUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Live(out var c)) c.OnComplete += callback;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is, or with <paramref name="complete"/> jumps to its end value and calls its
    /// completion. Tweens chained after it with <see cref="Then"/> are dropped unless it completes.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live(out var c)) c.System.Kill(c, complete);
    }

    /// <summary>Holds <paramref name="next"/> until this tween completes, then starts it; returns it for chaining.</summary>
    public Tween Then(Tween next)
    {
        if (!Live(out var c) || !next.Live(out var n) || n == c || n.Started || n.InSequence) return next;
        var last = c;
        while (last.Next != null) last = last.Next;
        last.Next = n;
        n.Waiting = true;
        return next;
    }

    public override string ToString() => IsActive ? $"Tween {Core!.Kind} on {Core.Target}" : "Tween (inactive)";
}
