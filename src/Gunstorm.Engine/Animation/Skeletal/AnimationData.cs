namespace Gunstorm.Engine.Animation;

/// <summary>
/// A named animation of a rig: its timelines, its events sorted by time and its duration. It also records which
/// bone and slot properties it keys, so a cross-fade knows what to fade back to the pose beneath.
/// </summary>
public sealed class AnimationData
{
    /// <summary>The animation of empty entries: keys nothing, lasts no time, mixes a track out.</summary>
    public static readonly AnimationData Empty = new("<empty>", 0f, Array.Empty<Timeline>(), Array.Empty<EventData>(), 0, 0);

    private readonly bool[] _rotate, _translate, _scale, _color, _attachment;

    public AnimationData(string name, float duration, Timeline[] timelines, EventData[] events, int boneCount, int slotCount)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        Timelines = timelines;
        TimelineArray = timelines;
        var sorted = (EventData[])events.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        Events = sorted;
        _rotate = new bool[boneCount];
        _translate = new bool[boneCount];
        _scale = new bool[boneCount];
        _color = new bool[slotCount];
        _attachment = new bool[slotCount];
        foreach (var t in timelines)
        {
            switch (t.Kind)
            {
                case TimelineKind.Rotate: _rotate[t.Target] = true; break;
                case TimelineKind.Translate: _translate[t.Target] = true; break;
                case TimelineKind.Scale: _scale[t.Target] = true; break;
                case TimelineKind.Color: _color[t.Target] = true; break;
                case TimelineKind.Attachment: _attachment[t.Target] = true; break;
                case TimelineKind.DrawOrder: KeysDrawOrder = true; break;
            }
        }
    }

    public string Name { get; }
    /// <summary>Seconds; a loop wraps here and Complete fires here.</summary>
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines { get; }
    internal Timeline[] TimelineArray { get; }
    /// <summary>Sorted by time.</summary>
    public EventData[] Events { get; }

    public bool IsEmpty => ReferenceEquals(this, Empty);

    internal bool KeysDrawOrder { get; }
    internal bool KeysRotate(int bone) => (uint)bone < (uint)_rotate.Length && _rotate[bone];
    internal bool KeysTranslate(int bone) => (uint)bone < (uint)_translate.Length && _translate[bone];
    internal bool KeysScale(int bone) => (uint)bone < (uint)_scale.Length && _scale[bone];
    internal bool KeysColor(int slot) => (uint)slot < (uint)_color.Length && _color[slot];
    internal bool KeysAttachment(int slot) => (uint)slot < (uint)_attachment.Length && _attachment[slot];

    public override string ToString() => Name;
}
