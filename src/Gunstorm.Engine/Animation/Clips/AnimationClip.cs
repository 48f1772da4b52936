namespace Gunstorm.Engine.Animation;

public enum ClipWrapMode
{
    /// <summary>Plays to the end, then stops (the last frame stays applied).</summary>
    Once,
    Loop,
    /// <summary>Plays to the end and keeps holding the last frame while counted as playing.</summary>
    ClampForever,
}

/// <summary>A named event key of a clip.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>
/// A keyframe clip for <see cref="ClipAnimator"/>: curves on properties of the animated object or of its children
/// (by path), and named events. Its length is the last key or event unless given.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, ClipWrapMode wrapMode = ClipWrapMode.Once, float? length = null)
    {
        Name = name;
        WrapMode = wrapMode;
        _length = length;
    }

    public string Name { get; }
    public ClipWrapMode WrapMode { get; set; }

    public float Length
    {
        get
        {
            if (_length.HasValue) return _length.Value;
            float last = 0f;
            foreach (var c in _curves) last = Math.Max(last, c.LastTime);
            foreach (var e in _events) last = Math.Max(last, e.Time);
            return last;
        }
        set => _length = Math.Max(0f, value);
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Adds a curve on a property of the object at <paramref name="path"/> ("" is the animated object, "a/b" a descendant).</summary>
    public ClipCurve Curve(string path, ClipProperty property)
    {
        var c = new ClipCurve(path, property);
        _curves.Add(c);
        return c;
    }

    public AnimationClip Event(float time, string name)
    {
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new ClipEvent(time, name));
        return this;
    }

    public override string ToString() => Name;
}
