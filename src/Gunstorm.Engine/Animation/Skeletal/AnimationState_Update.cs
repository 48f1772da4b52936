namespace Gunstorm.Engine.Animation;

public sealed partial class AnimationState
{
    /// <summary>Advances every track by <paramref name="delta"/> seconds (times the state's time scale) and queues the events that fall in it.</summary>
    public void Update(float delta)
    {
        _updateId++;
        delta = Math.Max(0f, delta * TimeScale);
        for (int i = 0; i < _tracks.Length; i++)
        {
            var current = _tracks[i];
            if (current != null) UpdateTrack(i, current, delta);
        }
    }

    private void UpdateTrack(int track, TrackEntry entry, float delta)
    {
        float remaining = delta;
        if (!entry.Started)
        {
            entry.Delay -= remaining;
            if (entry.Delay > 0f) return;
            remaining = -entry.Delay;
            entry.Delay = 0f;
            Begin(entry);
        }

        // Hand over to queued entries whose moment falls inside this step, carrying the rest of the step over.
        while (true)
        {
            var next = entry.Next;
            float step = remaining * entry.TimeScale;
            if (next == null || entry.TrackTime + step < next.Delay)
            {
                Advance(entry, step);
                break;
            }
            float until = Math.Max(0f, next.Delay - entry.TrackTime);
            float used = entry.TimeScale > 0f ? until / entry.TimeScale : 0f;
            float leftover = Math.Max(0f, remaining - used);
            // An entry that fades out keeps playing through the whole step; one cut off stops at the hand-over.
            Advance(entry, next.MixDuration > 0f ? step : until);
            entry.Next = null;
            next.MixingFrom = entry;
            entry.MixingTo = next;
            next.MixTime = leftover;
            next.MixSetAt = _updateId;
            _tracks[track] = next;
            Begin(next);
            entry = next;
            remaining = leftover;
        }

        UpdateFadeOuts(entry, delta);

        // An empty entry that has faded the track out leaves it free.
        if (entry.Animation.IsEmpty && entry.MixingFrom == null && entry.Next == null)
        {
            _tracks[track] = null;
            EndChain(entry);
        }
    }

    private void UpdateFadeOuts(TrackEntry to, float delta)
    {
        while (true)
        {
            var from = to.MixingFrom;
            if (from == null) return;
            if (to.MixDuration <= 0f || to.MixTime >= to.MixDuration)
            {
                to.MixingFrom = null;
                EndChain(from);
                return;
            }
            if (from.UpdatedAt != _updateId) Advance(from, delta * from.TimeScale);
            if (to.MixSetAt != _updateId) to.MixTime += delta;
            if (to.MixTime >= to.MixDuration)
            {
                to.MixingFrom = null;
                EndChain(from);
                return;
            }
            to = from;
        }
    }

    private void Advance(TrackEntry entry, float step)
    {
        entry.UpdatedAt = _updateId;
        float t0 = entry.TrackTime, t1 = t0 + Math.Max(0f, step);
        entry.TrackTime = t1;
        bool first = !entry.EventsBegun;
        entry.EventsBegun = true;
        QueueTimedEvents(entry, t0, t1, first);
    }

    /// <summary>
    /// Queues events and completions at track times in (t0, t1] — [t0, t1] on an entry's first step, so keys at
    /// time 0 fire. Loops are unrolled, so one long step that spans several loop ends fires every event and every
    /// Complete in order.
    /// </summary>
    private void QueueTimedEvents(TrackEntry entry, float t0, float t1, bool includeStart)
    {
        var events = entry.Animation.Events;
        float start = entry.AnimationStart, d = entry.AnimationEnd - start;
        if (d <= 0f)
        {
            if (entry.CompletedOnce) return;
            entry.CompletedOnce = true;
            for (int i = 0; i < events.Length; i++)
                if (events[i].Time == start) Queue(EventKind.Event, entry, events[i]);
            if (!entry.Animation.IsEmpty) Queue(EventKind.Complete, entry, null);
            return;
        }

        if (!entry.Loop)
        {
            if (t0 > d) return;
            QueueEventsInWindow(entry, events, start, d, 0f, t0, t1, includeStart);
            if (t1 >= d && !entry.CompletedOnce)
            {
                entry.CompletedOnce = true;
                Queue(EventKind.Complete, entry, null);
            }
            return;
        }

        int firstLoop = (int)MathF.Floor(t0 / d), lastLoop = (int)MathF.Floor(t1 / d);
        for (int k = firstLoop; k <= lastLoop; k++)
        {
            float loopStart = k * d;
            QueueEventsInWindow(entry, events, start, d, loopStart, t0, t1, includeStart);
            float loopEnd = loopStart + d;
            if (loopEnd > t0 && loopEnd <= t1)
            {
                entry.CompletedOnce = true;
                Queue(EventKind.Complete, entry, null);
            }
        }
    }

    private void QueueEventsInWindow(TrackEntry entry, EventData[] events, float start, float d, float loopStart, float t0, float t1, bool includeStart)
    {
        for (int i = 0; i < events.Length; i++)
        {
            float local = events[i].Time - start;
            if (local < 0f || local > d) continue;
            float at = loopStart + local;
            if (at > t1) break;
            if (at > t0 || (includeStart && at >= t0)) Queue(EventKind.Event, entry, events[i]);
        }
    }
}
