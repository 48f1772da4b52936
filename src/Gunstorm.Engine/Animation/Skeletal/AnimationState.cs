namespace Gunstorm.Engine.Animation;

/// <summary>
/// Plays animations of one rig on numbered tracks. Each step: <see cref="Update"/> advances time and queues
/// events, <see cref="Apply"/> poses a skeleton (track 0 first, each higher track overriding what it keys, cross-fades
/// blending), <see cref="DeliverEvents"/> calls listeners. Fading only blends the pose: an entry fading out keeps
/// its own clock and still fires its events and Complete, and a queued entry takes over at the same moment
/// whatever the mix, so no timing depends on mixing.
/// </summary>
public sealed partial class AnimationState
{
    private TrackEntry?[] _tracks = new TrackEntry?[4];
    private readonly Stack<TrackEntry> _pool = new(StockedEntries * 2);
    private int _updateId;

    /// <summary>
    /// Entries made with the state: two tracks, each with a playing, a fading and a queued entry. A unit that
    /// shoots while it walks reaches that many in its first seconds, so its first moves in a fight make none.
    /// </summary>
    private const int StockedEntries = 6;

    public AnimationState(SkeletonData data, MixTable? mixes = null)
    {
        Data = data;
        Mixes = mixes ?? data.Mixes;
        _scratch = new PoseScratch(data.Bones.Count, data.Slots.Count);
        for (int i = 0; i < StockedEntries; i++) _pool.Push(new TrackEntry());
    }

    public SkeletonData Data { get; }
    public MixTable Mixes { get; set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Number of track places (the highest track used plus one, at least four).</summary>
    public int TrackCount => _tracks.Length;

    public event Action<TrackEntry>? Start;
    /// <summary>At every loop end of a looping entry, once at the end of a non-looping one.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>When an entry is replaced (after its fade-out), cleared, or an empty entry finished mixing the track out.</summary>
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, EventData>? Event;

    public TrackEntry? GetCurrent(int track) => (uint)track < (uint)_tracks.Length ? _tracks[track] : null;

    /// <summary>Plays an animation now, fading over whatever the track showed. Unknown names log an error and return null.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var animation = Find(name, "SetAnimation");
        return animation == null ? null : SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, AnimationData animation, bool loop)
    {
        EnsureTrack(track);
        var current = _tracks[track];
        var entry = NewEntry(track, animation, loop, current?.Animation);
        if (current != null)
        {
            DisposeQueue(current.Next);
            current.Next = null;
            if (current.Started)
            {
                // Always linked: a mix duration of 0 (even one set after this returns) ends it at the next update.
                entry.MixingFrom = current;
                current.MixingTo = entry;
            }
            else
            {
                // It never played: replace it outright and take over what it was going to fade from.
                entry.MixingFrom = current.MixingFrom;
                if (entry.MixingFrom != null) entry.MixingFrom.MixingTo = entry;
                current.MixingFrom = null;
                QueueDispose(current);
            }
        }
        _tracks[track] = entry;
        Begin(entry);
        DeliverEvents();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of the track. A positive <paramref name="delay"/> is the previous
    /// entry's track time at which this one takes over; zero or less means at the previous entry's end (the next
    /// loop end for a looping one) plus <paramref name="delay"/>. On a free track it starts after the delay.
    /// Unknown names log an error and return null.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        var animation = Find(name, "AddAnimation");
        return animation == null ? null : AddAnimation(track, animation, loop, delay);
    }

    public TrackEntry AddAnimation(int track, AnimationData animation, bool loop, float delay)
    {
        EnsureTrack(track);
        var last = _tracks[track];
        while (last?.Next != null) last = last.Next;
        var entry = NewEntry(track, animation, loop, last?.Animation);
        if (last == null)
        {
            _tracks[track] = entry;
            entry.Delay = Math.Max(0f, delay);
            if (entry.Delay <= 0f)
            {
                Begin(entry);
                DeliverEvents();
            }
            return entry;
        }
        if (delay <= 0f)
        {
            float d = last.AnimationEnd - last.AnimationStart;
            if (d > 0f) delay += last.Loop ? d * (1f + MathF.Floor(last.TrackTime / d)) : Math.Max(d, last.TrackTime);
            else delay += last.TrackTime;
            delay = Math.Max(0f, delay);
        }
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    /// <summary>Fades the track out to the pose beneath over <paramref name="mixDuration"/>, then frees it.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var entry = SetAnimation(track, AnimationData.Empty, false);
        entry.MixDuration = Math.Max(0f, mixDuration);
        return entry;
    }

    /// <summary>Queues an empty entry (timing as <see cref="AddAnimation(int, AnimationData, bool, float)"/>) that fades the track out.</summary>
    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay)
    {
        var entry = AddAnimation(track, AnimationData.Empty, false, delay);
        entry.MixDuration = Math.Max(0f, mixDuration);
        return entry;
    }

    /// <summary>Stops the track at once: End for what was playing or fading, queued entries dropped.</summary>
    public void ClearTrack(int track)
    {
        if ((uint)track >= (uint)_tracks.Length) return;
        var current = _tracks[track];
        if (current == null) return;
        DisposeQueue(current.Next);
        current.Next = null;
        _tracks[track] = null;
        EndChain(current);
        DeliverEvents();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Length; i++) ClearTrack(i);
    }

    private AnimationData? Find(string name, string operation)
    {
        var a = Data.FindAnimation(name);
        if (a == null) Log.Error($"[{operation}] Animation not found: {name} (skeleton {Data.Name})");
        return a;
    }

    private void EnsureTrack(int track)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), track, "Track numbers start at 0.");
        if (track >= _tracks.Length) Array.Resize(ref _tracks, Math.Max(track + 1, _tracks.Length * 2));
    }

    private TrackEntry NewEntry(int track, AnimationData animation, bool loop, AnimationData? previous)
    {
        var e = _pool.Count > 0 ? _pool.Pop() : new TrackEntry();
        e.Init(track, animation, loop, previous == null ? 0f : Mixes.GetMix(previous, animation));
        return e;
    }

    private void Begin(TrackEntry entry)
    {
        entry.Started = true;
        Queue(EventKind.Start, entry, null);
    }

    /// <summary>Ends an entry and everything it was fading from.</summary>
    private void EndChain(TrackEntry entry)
    {
        for (TrackEntry? e = entry; e != null;)
        {
            var older = e.MixingFrom;
            e.MixingFrom = e.MixingTo = null;
            if (e.Started) Queue(EventKind.End, e, null);
            QueueDispose(e);
            e = older;
        }
    }

    private void DisposeQueue(TrackEntry? first)
    {
        for (var e = first; e != null;)
        {
            var next = e.Next;
            e.Next = null;
            QueueDispose(e);
            e = next;
        }
    }
}
