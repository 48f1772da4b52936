/*
 * Moves the current clip forward, writes its values and reports its events and ends. Tick scales
 * the frame time and calls Step, which runs Advance and then Deliver. Advance queues what the step
 * crosses in _pending and applies the pose through Sample, so listeners run after the values are
 * set. StartClip resets the shared playback state and is used by the play methods as well as by
 * Hand, which moves on to queued clips in the middle of a step. Bind resolves a clip's curves to
 * objects once and caches the result.
 */
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

public sealed partial class ClipAnimator
{
    void AnimationSystem.ITicked.Tick(float deltaTime, float unscaledDeltaTime) =>
        Step((UseUnscaledTime ? unscaledDeltaTime : deltaTime) * Speed);

    /// <summary>One step of <paramref name="deltaTime"/> seconds (the system calls this every frame).</summary>
    public void Step(float deltaTime)
    {
        if (!_playing || _current == null) return;
        // Clips don't run backwards: a negative Speed holds the clip at its current time.
        Advance(Math.Max(0f, deltaTime));
        Deliver();
    }

    private void StartClip(AnimationClip clip, float fadeDuration, bool captureFadeFrom = false)
    {
        var bindings = Bind(clip);
        var items = bindings.Items;
        // Takes the angles from the transform again, since other code may have turned the object
        // since a clip last wrote them. This must come before the fade capture below, because Read
        // returns these stored angles for rotations.
        for (int i = 0; i < items.Length; i++)
            if (items[i].IsRotation && items[i].Target != null) items[i].State.Euler = items[i].Target!.Transform.LocalEulerAngles;
        if (captureFadeFrom)
            for (int i = 0; i < items.Length; i++) bindings.FadeFrom[i] = items[i].Read();
        _current = clip;
        _currentBindings = bindings;
        _time = 0f;
        _playing = true;
        _everPlayed = true;
        _eventsBegun = false;
        _endReached = false;
        _fadeTime = 0f;
        _fadeDuration = captureFadeFrom ? Math.Max(0f, fadeDuration) : 0f;
        // Shows the first frame at once instead of waiting for the next step. In a cross-fade the
        // weight is still 0 here, so faded values stay where they were.
        Sample(0f);
    }

    private void Advance(float d)
    {
        var clip = _current!;
        float len = clip.Length;
        float t0 = _time, t1 = t0 + d;
        // True for the first advance after a start, so that events keyed exactly at time 0 fire
        // once.
        bool first = !_eventsBegun;
        _eventsBegun = true;
        _fadeTime += d;

        // A looping clip of length 0 takes the path below and ends after one step, which avoids
        // dividing by zero here.
        if (clip.WrapMode == ClipWrapMode.Loop && len > 0f)
        {
            int firstLoop = (int)MathF.Floor(t0 / len), lastLoop = (int)MathF.Floor(t1 / len);
            // Visits each loop the step touches, so a long step loses nothing: with length 1,
            // going from 0.9 to 2.1 reports the ends at 1 and 2 and the events between, in time
            // order.
            for (int k = firstLoop; k <= lastLoop; k++)
            {
                float loopStart = k * len, loopEnd = loopStart + len;
                QueueEvents(clip, loopStart, t0, t1, first);
                if (loopEnd > t0 && loopEnd <= t1)
                {
                    _pending.Add((true, clip.Name));
                    if (_queued.Count > 0) { Hand(t1 - loopEnd); return; }
                }
            }
            _time = t1;
            Sample(t1 % len);
            return;
        }

        if (!_endReached) QueueEvents(clip, 0f, t0, Math.Min(t1, len), first);
        // _endReached keeps a ClampForever clip, which goes on stepping, from reporting its end
        // again.
        if (t1 >= len && !_endReached)
        {
            _endReached = true;
            // Applies the last frame before a queued clip takes over, so properties the next clip
            // doesn't drive rest at their final values.
            Sample(len);
            _pending.Add((true, clip.Name));
            if (_queued.Count > 0) { Hand(t1 - len); return; }
            if (clip.WrapMode != ClipWrapMode.ClampForever)
            {
                _time = len;
                _playing = false;
                return;
            }
        }
        _time = t1;
        Sample(Math.Min(t1, len));
    }

    /// <summary>Moves on to the next queued clip with the part of the step that is left.</summary>
    private void Hand(float leftover)
    {
        // Starting resets _time and _eventsBegun, so the next clip's events at 0 are included.
        // Advance may call Hand again when the leftover outlasts a short clip; each round removes
        // one queued clip, so this ends.
        StartClip(_queued.Dequeue(), 0f);
        Advance(leftover);
    }

    /// <summary>
    /// Queues events later than t0 and up to t1, so one lying on the border of two steps fires
    /// once; includeStart also takes those at t0. The early break relies on the clip keeping its
    /// events sorted.
    /// </summary>
    private void QueueEvents(AnimationClip clip, float loopStart, float t0, float t1, bool includeStart)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = loopStart + events[i].Time;
            if (at > t1) break;
            if (at > t0 || (includeStart && at >= t0)) _pending.Add((false, events[i].Name));
        }
    }

    private void Sample(float time)
    {
        var bindings = _currentBindings;
        if (bindings == null) return;
        var items = bindings.Items;
        // Weight of the new clip: 0.1 seconds into a 0.5 second fade it is 0.2, so a value going
        // from 10 to 20 is written as 12. Rotations blend along the shorter way round, and active
        // flags switch without blending.
        float w = _fadeDuration > 0f ? Math.Min(1f, _fadeTime / _fadeDuration) : 1f;
        for (int i = 0; i < items.Length; i++)
        {
            var b = items[i];
            float v = b.Curve.Evaluate(time);
            if (w < 1f && b.Curve.Property != ClipProperty.Active)
            {
                float from = bindings.FadeFrom[i];
                v = b.IsRotation ? from + Mathf.DeltaAngle(from, v) * w : from + (v - from) * w;
            }
            b.Write(v);
        }
    }

    private void Deliver()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var (end, name) = _pending[i];
            // Caught per entry, so a throwing listener doesn't hold back later entries, though the
            // second delegate of its own entry is skipped.
            try
            {
                if (end) { EndCallback?.Invoke(name); ClipEnded?.Invoke(name); }
                else { EventCallback?.Invoke(name); EventFired?.Invoke(name); }
            }
            catch (Exception e) { Log.Exception(e, this); }
        }
        _pending.Clear();
    }

    private ClipBindings Bind(AnimationClip clip)
    {
        // Cached by clip object: curves added to a clip after it was first bound have no effect
        // here until Rebind clears the cache.
        if (_bindings.TryGetValue(clip, out var existing)) return existing;
        var curves = clip.Curves;
        var items = new ClipBinding[curves.Count];
        for (int i = 0; i < items.Length; i++)
        {
            var c = curves[i];
            var target = c.Path.Length == 0 ? GameObject : Transform.Find(c.Path)?.GameObject;
            if (target == null) Log.Warning($"[ClipAnimator] Child not found: {c.Path} (object {Name}, clip {clip.Name})");
            ITintable? tint = null;
            if (target != null && c.Property is ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB or ClipProperty.ColorA)
            {
                tint = target.GetComponent<ITintable>();
                if (tint == null) Log.Warning($"[ClipAnimator] No colour to drive on {target.Name} (object {Name}, clip {clip.Name})");
            }
            // A curve without a target still gets a binding, which keeps indices in step with the
            // clip's curves and makes its reads 0 and its writes do nothing.
            items[i] = new ClipBinding(c, target, tint, StateOf(target));
        }
        var bindings = new ClipBindings(items);
        _bindings[clip] = bindings;
        return bindings;
    }

    /// <summary>
    /// Clips and curves that drive the same object share one state, so separate X, Y and Z rotation
    /// curves build on the same angles.
    /// </summary>
    private ClipTargetState StateOf(GameObject? target)
    {
        if (target == null) return new ClipTargetState();
        if (!_targets.TryGetValue(target, out var s)) _targets[target] = s = new ClipTargetState();
        return s;
    }
}
