namespace Gunstorm.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append(Tween)"/> places after everything so far,
/// <see cref="Join"/> alongside the last appended, <see cref="Insert"/> at a time. A child starts (and reads its
/// start value) when the timeline reaches it; its own delay shifts its place. Sequences loop as a whole
/// (restart or yoyo); callbacks fire when passed going forward. Use the sequence's handle to kill or complete
/// it; its children are not killed by target while inside it. Speed-based children are not supported.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween _tween;

    internal Sequence(Tween tween) => _tween = tween;

    public Tween AsTween => _tween;
    public static implicit operator Tween(Sequence s) => s._tween;

    public bool IsActive => _tween.IsActive;

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => _tween.Live(out var c) ? c.Duration : 0f;

    public Sequence Append(Tween tween)
    {
        if (Accepts(tween, out var s, out var child)) TweenSystem.Place(s, child, s.Duration);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        if (Accepts(tween, out var s, out var child)) TweenSystem.Place(s, child, s.LastAppendStart);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        if (Accepts(tween, out var s, out var child)) TweenSystem.Place(s, child, MathF.Max(0f, at));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (_tween.Live(out var s)) s.Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (_tween.Live(out var s)) TweenSystem.PlaceCallback(s, callback, s.Duration);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (_tween.Live(out var s)) TweenSystem.PlaceCallback(s, callback, MathF.Max(0f, at));
        return this;
    }

    public Sequence SetDelay(float seconds) { _tween.SetDelay(seconds); return this; }
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { _tween.SetLoops(loops, type == LoopType.Incremental ? LoopType.Restart : type); return this; }
    public Sequence SetUnscaled(bool unscaled = true) { _tween.SetUnscaled(unscaled); return this; }
    public Sequence SetTarget(object target) { _tween.SetTarget(target); return this; }
    public Sequence OnStart(Action callback) { _tween.OnStart(callback); return this; }
    public Sequence OnUpdate(Action callback) { _tween.OnUpdate(callback); return this; }
    public Sequence OnComplete(Action callback) { _tween.OnComplete(callback); return this; }
    public void Kill(bool complete = false) => _tween.Kill(complete);

    private bool Accepts(Tween tween, out TweenCore s, out TweenCore child)
    {
        child = null!;
        if (!_tween.Live(out s) || !tween.Live(out child)) return false;
        if (child == s || child.Started || child.InSequence || child.Waiting)
        {
            Log.Warning("A tween that is already running, chained or in a sequence cannot join a sequence.");
            return false;
        }
        return true;
    }
}
