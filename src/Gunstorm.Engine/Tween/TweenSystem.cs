namespace Gunstorm.Engine.Tweening;

/// <summary>
/// Runs every tween of one engine at the tween step of the frame (after Update and routines, before
/// animation and LateUpdate), in scaled time unless a tween asks for real time, so a time scale of 0 freezes
/// them. Tweens are pooled: finished ones go back to the pool at the end of the step and their handles go dead.
/// Each step advances the tweens that existed when it began; a tween made during the step (say in a
/// completion callback) first moves in the next one.
/// </summary>
public sealed partial class TweenSystem : EngineSystem
{
    private const float Tolerance = 1e-5f;

    private readonly List<TweenCore> _active = new(64);
    private readonly Stack<TweenCore> _pool = new(64);
    private int _stepId;

    /// <summary>Tweens and sequences running or waiting to run (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++)
                if (!_active[i].Killed && !_active[i].InSequence) n++;
            return n;
        }
    }

    /// <summary>Tweens resting in the pool.</summary>
    public int PooledCount => _pool.Count;

    internal TweenCore Create(TweenKind kind, object? target, float duration)
    {
        var c = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        c.Reset();
        c.System = this;
        c.Kind = kind;
        c.Target = target;
        c.Duration = MathF.Max(0f, duration);
        _active.Add(c);
        return c;
    }

    protected internal override void TweenStep(float dt)
    {
        _stepId++;
        float unscaled = Context.Time.UnscaledDeltaTime;
        int n = _active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _active[i];
            if (c.Killed || c.Waiting || c.InSequence || c.LastStep == _stepId) continue;
            float d = c.Unscaled ? unscaled : dt;
            if (d <= 0f) continue;
            try { Advance(c, d); }
            catch (Exception e)
            {
                Log.Exception(e, c.Target);
                c.Killed = true;
            }
        }
        Compact();
    }

    private void Advance(TweenCore c, float dt)
    {
        c.LastStep = _stepId;
        if (c.TargetDead) { KillChain(c); return; }
        if (!c.DelayDone)
        {
            c.DelayElapsed += dt;
            if (c.DelayElapsed + Tolerance < c.Delay) return;
            dt = MathF.Max(0f, c.DelayElapsed - c.Delay);
            c.DelayDone = true;
        }
        if (!c.Started)
        {
            Begin(c);
            if (c.Killed) return;
        }
        c.Elapsed += dt;
        Run(c);
    }

    private static void Begin(TweenCore c)
    {
        TweenValues.Capture(c);
        c.Started = true;
        if (c.Loops == 0) c.Loops = 1;
        Invoke(c.OnStart, c);
    }

    /// <summary>Plays the time in <see cref="TweenCore.Elapsed"/> (seconds into the current loop).</summary>
    private void Run(TweenCore c)
    {
        float d = c.Duration;
        while (true)
        {
            bool last = c.Loops > 0 && c.Loop >= c.Loops - 1;
            if (d <= 0f)
            {
                c.Loop = Math.Max(0, c.Loops - 1);
                Evaluate(c, 1f);
                Invoke(c.OnUpdate, c);
                Complete(c, 0f);
                return;
            }
            if (c.Elapsed + Tolerance * d < d)
            {
                Evaluate(c, c.Elapsed / d);
                Invoke(c.OnUpdate, c);
                return;
            }
            Evaluate(c, 1f);
            if (last)
            {
                Invoke(c.OnUpdate, c);
                Complete(c, MathF.Max(0f, c.Elapsed - d));
                return;
            }
            c.Elapsed -= d;
            c.Loop++;
            LoopStarted(c);
        }
    }

    private static void LoopStarted(TweenCore c)
    {
        if (c.Kind == TweenKind.Sequence) SequenceLoopStarted(c);
        else if (c.Kind == TweenKind.Shake) { c.ShakeSegment = -1; c.ShakeB = default; }
    }

    /// <summary>Applies forward progress <paramref name="t"/> (0..1) of the current loop.</summary>
    private void Evaluate(TweenCore c, float t)
    {
        bool backward = c.LoopType == LoopType.Yoyo && (c.Loop & 1) == 1;
        float tt = backward ? 1f - t : t;
        switch (c.Kind)
        {
            case TweenKind.Interval: return;
            case TweenKind.Sequence: GotoSequence(c, tt * c.Duration, !backward); return;
            case TweenKind.Shake:
                if (c.TargetDead) return;
                if (t <= 0f)
                {
                    c.ShakeSegment = -1;
                    c.ShakeB = default;
                    c.Transform!.LocalPosition = new System.Numerics.Vector3(c.From.X, c.From.Y, c.From.Z);
                    return;
                }
                TweenValues.ApplyShake(c, t, Context.Random);
                return;
            default:
                if (c.TargetDead) return;
                TweenValues.Apply(c, Easing.Evaluate(c.Ease, tt), c.Loop);
                return;
        }
    }

    private void Complete(TweenCore c, float leftover)
    {
        c.Killed = true;
        Invoke(c.OnComplete, c);
        var next = c.Next;
        c.Next = null;
        if (next == null || next.Killed) return;
        next.Waiting = false;
        next.LastStep = _stepId;
        if (leftover > 0f) Advance(next, leftover);
    }

    internal void Kill(TweenCore c, bool complete)
    {
        if (c.Killed) return;
        if (!complete) { KillChain(c); return; }
        if (!c.Started) Begin(c);
        if (c.Killed) return;
        if (c.Loops <= 0) c.Loops = c.Loop + 1;
        c.Loop = c.Loops - 1;
        Evaluate(c, 1f);
        Complete(c, 0f);
    }

    private static void KillChain(TweenCore c)
    {
        for (var t = c; t != null; t = t.Next) t.Killed = true;
        if (c.Kind == TweenKind.Sequence)
            foreach (var item in c.Items) if (item.Tween != null) KillChain(item.Tween);
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var c = _active[r];
            if (c.InSequence) continue;              // its sequence drives and recycles it
            if (c.Killed) { Recycle(c); continue; }
            _active[w++] = c;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    private void Recycle(TweenCore c)
    {
        if (c.Kind == TweenKind.Sequence)
            foreach (var item in c.Items) if (item.Tween != null) Recycle(item.Tween);
        c.Reset();
        c.Killed = true;
        _pool.Push(c);
    }

    private static void Invoke(Action? callback, TweenCore c)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, c.Target); }
    }

    protected internal override void Shutdown()
    {
        _active.Clear();
        _pool.Clear();
    }
}
