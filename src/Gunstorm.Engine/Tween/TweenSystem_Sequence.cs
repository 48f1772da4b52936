namespace Gunstorm.Engine.Tweening;

public sealed partial class TweenSystem
{
    /// <summary>
    /// Puts a sequence at <paramref name="time"/>: children not reached yet are wound back to their start, latest
    /// first, then the reached ones play in order (starting, capturing their start values, when first reached).
    /// Going forward, callbacks and child completions passed since the last visit fire in order.
    /// </summary>
    private void GotoSequence(TweenCore s, float time, bool forward)
    {
        var items = s.Items;
        float prev = s.SeqPrev;
        bool fresh = s.SeqFresh;
        s.SeqFresh = false;
        s.SeqPrev = time;

        for (int i = items.Count - 1; i >= 0; i--)
        {
            var child = items[i].Tween;
            if (child == null || child.Killed || !child.Started || items[i].At <= time) continue;
            EvaluateChild(child, 0f);
        }

        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.At > time + Tolerance) continue;
            if (item.Callback != null)
            {
                bool crossed = fresh ? item.At >= prev : item.At > prev;
                if (forward && crossed) Invoke(item.Callback, s);
                continue;
            }
            var child = item.Tween;
            if (child == null || child.Killed) continue;
            if (!child.Started)
            {
                Begin(child);
                if (child.Killed) continue;
            }
            float local = MathF.Max(0f, time - item.At);
            EvaluateChild(child, local);
            if (forward && !item.CompletedThisLoop && local + Tolerance >= child.Duration * Math.Max(1, child.Loops))
            {
                item.CompletedThisLoop = true;
                items[i] = item;
                Invoke(child.OnComplete, child);
            }
        }
    }

    /// <summary>Puts a child at <paramref name="local"/> seconds into its own run (all its loops).</summary>
    private void EvaluateChild(TweenCore c, float local)
    {
        int loops = Math.Max(1, c.Loops);
        float d = c.Duration;
        float t;
        if (d <= 0f || local >= d * loops) { c.Loop = loops - 1; t = 1f; }
        else
        {
            c.Loop = Math.Min(loops - 1, (int)(local / d));
            t = (local - c.Loop * d) / d;
        }
        Evaluate(c, t);
        Invoke(c.OnUpdate, c);
    }

    private static void SequenceLoopStarted(TweenCore s)
    {
        s.SeqPrev = 0f;
        s.SeqFresh = true;
        var items = s.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.CompletedThisLoop = false;
            items[i] = item;
        }
    }

    internal static void Place(TweenCore s, TweenCore child, float at)
    {
        child.InSequence = true;
        child.DelayDone = true;
        float start = at + child.Delay;
        s.Items.Add(new SequenceItem { Tween = child, At = start });
        s.LastAppendStart = at;
        float end = start + child.Duration * Math.Max(1, child.Loops);
        s.Duration = MathF.Max(s.Duration, end);
    }

    internal static void PlaceCallback(TweenCore s, Action callback, float at)
    {
        s.Items.Add(new SequenceItem { Callback = callback, At = at });
        s.Duration = MathF.Max(s.Duration, at);
    }
}
