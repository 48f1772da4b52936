namespace Gunstorm.Engine.Animation;

/// <summary>
/// One animation playing (or queued) on a track. Entries are pooled by their animation state: once an entry's
/// End has been delivered it is reused, so do not keep a reference past that point.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry() { }

    public AnimationData Animation { get; internal set; } = AnimationData.Empty;
    public int TrackIndex { get; internal set; }
    public bool Loop { get; set; }
    /// <summary>Speed of this entry; multiplies the state's and the component's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry fades in over the entry it replaces (set it right after Set/Add).</summary>
    public float MixDuration { get; set; }
    /// <summary>Seconds of fading in done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>Seconds this entry has played, scaled by its time scale; keeps growing past the end.</summary>
    public float TrackTime { get; set; }

    /// <summary>
    /// For an entry queued behind another: the previous entry's track time at which this one takes over.
    /// For an entry added to a free track: seconds before it starts.
    /// </summary>
    public float Delay { get; set; }

    public float AnimationStart { get; set; }
    /// <summary>Animation time where a loop wraps and Complete fires; the animation's duration by default.</summary>
    public float AnimationEnd { get; set; }

    /// <summary>While this entry fades out, its attachment and draw-order keys hold until the fade is this far (0..1) along.</summary>
    public float AttachmentThreshold { get; set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }
    /// <summary>The entry this one is fading in over.</summary>
    public TrackEntry? MixingFrom { get; internal set; }
    /// <summary>The entry fading in over this one.</summary>
    public TrackEntry? MixingTo { get; internal set; }

    /// <summary>True once a non-looping entry reached its end (or a looping one its first loop end).</summary>
    public bool IsComplete => TrackTime >= AnimationEnd - AnimationStart;

    public bool IsEmptyAnimation => Animation.IsEmpty;

    /// <summary>Animation time sampled now: wrapped for loops, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = AnimationEnd - AnimationStart;
            if (d <= 0f) return AnimationStart;
            if (Loop) return AnimationStart + TrackTime % d;
            return AnimationStart + Math.Min(TrackTime, d);
        }
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, EventData>? Event;

    internal bool Started;
    internal bool EventsBegun;
    internal bool CompletedOnce;
    internal int UpdatedAt;
    internal int MixSetAt;

    internal Action<TrackEntry>? StartHandlers => Start;
    internal Action<TrackEntry>? CompleteHandlers => Complete;
    internal Action<TrackEntry>? EndHandlers => End;
    internal Action<TrackEntry, EventData>? EventHandlers => Event;

    internal void Init(int track, AnimationData animation, bool loop, float mixDuration)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        TimeScale = 1f;
        MixDuration = mixDuration;
        MixTime = 0f;
        TrackTime = 0f;
        Delay = 0f;
        AnimationStart = 0f;
        AnimationEnd = animation.Duration;
        AttachmentThreshold = 0f;
        Next = MixingFrom = MixingTo = null;
        Started = EventsBegun = CompletedOnce = false;
        UpdatedAt = MixSetAt = 0;
    }

    internal void Recycle()
    {
        Init(0, AnimationData.Empty, false, 0f);
        Start = Complete = End = null;
        Event = null;
    }

    public override string ToString() => $"{TrackIndex}:{Animation.Name}";
}
