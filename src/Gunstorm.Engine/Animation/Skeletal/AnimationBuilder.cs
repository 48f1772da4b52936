/*
 * Records animation keys by name through chained calls and later compiles them against a rig. The
 * public methods only append to lists or set the duration, so a misspelt bone or slot goes
 * unnoticed until Build looks it up and throws. Build sorts each curve, attachment and draw order
 * list by time, splits it into parallel arrays, turns names into indices and hands timelines and
 * events to AnimationData. Sorting works on copies, so the recorded lists stay as they were.
 */
namespace Gunstorm.Engine.Animation;

/// <summary>
/// Collects the keys of one animation by bone and slot name; <see cref="SkeletonBuilder.Build"/> turns them into
/// timelines. Keys may be given in any order. Without <see cref="Duration"/> the animation lasts until its last key
/// or event.
/// </summary>
public sealed class AnimationBuilder
{
    /// <summary>
    /// The kind decides which values count: Rotate uses A, Translate and Scale use A and B, and
    /// Color uses all four as R, G, B and A.
    /// </summary>
    private readonly record struct Key(float Time, float A, float B, float C, float D, CurveType Curve);
    private readonly record struct NameKey(float Time, string? Name);
    private readonly record struct OrderKey(float Time, string[]? Order);
    private readonly record struct EventKey(float Time, string Name, int? Int, float? Float, string? String);

    /// <summary>
    /// An entry is created together with its first key, so no key list is empty and Build can read
    /// keys[^1] unchecked. Target is a slot name for Color and a bone name for the other kinds.
    /// </summary>
    private readonly List<(string Target, TimelineKind Kind, List<Key> Keys)> _curves = new();
    private readonly List<(string Slot, List<NameKey> Keys)> _attachments = new();
    private readonly List<OrderKey> _drawOrder = new();
    private readonly List<EventKey> _events = new();
    private float? _duration;

    internal AnimationBuilder(string name) => Name = name;

    public string Name { get; }

    public AnimationBuilder Duration(float seconds)
    {
        _duration = seconds;
        return this;
    }

    /// <summary>Degrees added to the bone's setup rotation.</summary>
    public AnimationBuilder Rotate(string bone, float time, float angle, CurveType curve = CurveType.Linear) =>
        AddCurve(bone, TimelineKind.Rotate, new Key(time, angle, 0, 0, 0, curve));

    /// <summary>Offset added to the bone's setup position.</summary>
    public AnimationBuilder Translate(string bone, float time, float x, float y, CurveType curve = CurveType.Linear) =>
        AddCurve(bone, TimelineKind.Translate, new Key(time, x, y, 0, 0, curve));

    /// <summary>Factors multiplying the bone's setup scale.</summary>
    public AnimationBuilder Scale(string bone, float time, float x, float y, CurveType curve = CurveType.Linear) =>
        AddCurve(bone, TimelineKind.Scale, new Key(time, x, y, 0, 0, curve));

    public AnimationBuilder Color(string slot, float time, Color color, CurveType curve = CurveType.Linear) =>
        AddCurve(slot, TimelineKind.Color, new Key(time, color.R, color.G, color.B, color.A, curve));

    /// <summary>Shows <paramref name="attachment"/> in the slot from <paramref name="time"/> on (null shows nothing).</summary>
    public AnimationBuilder Attachment(string slot, float time, string? attachment)
    {
        foreach (var (s, keys) in _attachments)
            if (s == slot) { keys.Add(new NameKey(time, attachment)); return this; }
        _attachments.Add((slot, new List<NameKey> { new(time, attachment) }));
        return this;
    }

    /// <summary>Slot names back to front from <paramref name="time"/> on; slots left out follow in setup order. Null restores setup order.</summary>
    public AnimationBuilder DrawOrder(float time, params string[]? order)
    {
        // The array is stored, not copied, and its names are checked only in Build. A call without
        // names stores an empty array, which resolves to a full list in setup order, while an
        // explicit null stays null.
        _drawOrder.Add(new OrderKey(time, order));
        return this;
    }

    /// <summary>An event key; payload values left null take the rig's declared defaults.</summary>
    public AnimationBuilder Event(float time, string name, int? intValue = null, float? floatValue = null, string? stringValue = null)
    {
        _events.Add(new EventKey(time, name, intValue, floatValue, stringValue));
        return this;
    }

    private AnimationBuilder AddCurve(string target, TimelineKind kind, Key key)
    {
        // Matching on target and kind together keeps a bone's Rotate and Scale keys apart, and
        // also a bone and a slot that share a name.
        foreach (var (t, k, keys) in _curves)
            if (t == target && k == kind) { keys.Add(key); return this; }
        _curves.Add((target, kind, new List<Key> { key }));
        return this;
    }

    /// <summary>
    /// Yields one pair per key, so a name keyed twice comes out twice; null keys name no attachment
    /// and are skipped.
    /// </summary>
    internal IEnumerable<(string Slot, string Attachment)> AttachmentNames()
    {
        foreach (var (slot, keys) in _attachments)
            foreach (var k in keys)
                if (k.Name != null) yield return (slot, k.Name);
    }

    /// <summary>
    /// The slots must be in the rig's slot order, because an index found through the rig picks from
    /// this array.
    /// </summary>
    internal AnimationData Build(SkeletonBuilder rig, SlotData[] slots)
    {
        var timelines = new List<Timeline>();
        float last = 0f;
        foreach (var (target, kind, rawKeys) in _curves)
        {
            // OrderBy is stable, so keys with equal times stay in the order they were added.
            var keys = rawKeys.OrderBy(k => k.Time).ToArray();
            last = Math.Max(last, keys[^1].Time);
            var times = keys.Select(k => k.Time).ToArray();
            var curves = keys.Select(k => k.Curve).ToArray();
            if (kind == TimelineKind.Color)
            {
                int slot = SlotIndex(rig, target);
                // Values lie flat, four per key, so key 2 starts at index 8; Translate and Scale
                // below use two per key.
                timelines.Add(new ColorTimeline(slot, times, keys.SelectMany(k => new[] { k.A, k.B, k.C, k.D }).ToArray(), curves));
                continue;
            }
            int bone = rig.IndexOfBone(target);
            if (bone < 0) throw new ArgumentException($"Animation '{Name}' keys bone '{target}', which rig '{rig.Name}' does not have.");
            timelines.Add(kind switch
            {
                TimelineKind.Rotate => new RotateTimeline(bone, times, keys.Select(k => k.A).ToArray(), curves),
                TimelineKind.Translate => new TranslateTimeline(bone, times, keys.SelectMany(k => new[] { k.A, k.B }).ToArray(), curves),
                _ => new ScaleTimeline(bone, times, keys.SelectMany(k => new[] { k.A, k.B }).ToArray(), curves),
            });
        }

        foreach (var (slotName, rawKeys) in _attachments)
        {
            int slot = SlotIndex(rig, slotName);
            var keys = rawKeys.OrderBy(k => k.Time).ToArray();
            last = Math.Max(last, keys[^1].Time);
            timelines.Add(new AttachmentTimeline(slot, keys.Select(k => k.Time).ToArray(),
                keys.Select(k => slots[slot].AttachmentIndexOf(k.Name)).ToArray()));
        }

        if (_drawOrder.Count > 0)
        {
            var keys = _drawOrder.OrderBy(k => k.Time).ToArray();
            last = Math.Max(last, keys[^1].Time);
            timelines.Add(new DrawOrderTimeline(keys.Select(k => k.Time).ToArray(), keys.Select(k => ResolveOrder(rig, k.Order)).ToArray()));
        }

        var events = new EventData[_events.Count];
        for (int i = 0; i < events.Length; i++)
        {
            var e = _events[i];
            var def = rig.EventDefinition(e.Name);
            // The key's own value wins, then the rig's definition, then 0, or null for the string.
            // An explicit 0 counts as given, so it beats a declared default of 5. AnimationData
            // sorts the events by time.
            events[i] = new EventData(e.Name, e.Time, e.Int ?? def?.Int ?? 0, e.Float ?? def?.Float ?? 0f, e.String ?? def?.String);
            last = Math.Max(last, e.Time);
        }

        // A set duration wins even over later keys: with a last key at 1.2 and Duration(1), the
        // animation lasts 1 second.
        return new AnimationData(Name, _duration ?? last, timelines.ToArray(), events, rig.BoneCount, rig.SlotCount);
    }

    private int SlotIndex(SkeletonBuilder rig, string slot)
    {
        int i = rig.IndexOfSlot(slot);
        if (i < 0) throw new ArgumentException($"Animation '{Name}' keys slot '{slot}', which rig '{rig.Name}' does not have.");
        return i;
    }

    /// <summary>
    /// Turns a partial list of names into a full permutation of slot indices. With slots a, b, c, d
    /// at 0 to 3, the order c, a becomes 2, 0, 1, 3.
    /// </summary>
    private int[]? ResolveOrder(SkeletonBuilder rig, string[]? order)
    {
        if (order == null) return null;
        var result = new List<int>(rig.SlotCount);
        foreach (var name in order)
        {
            int i = SlotIndex(rig, name);
            if (result.Contains(i)) throw new ArgumentException($"Animation '{Name}' lists slot '{name}' twice in one draw order key.");
            result.Add(i);
        }
        for (int i = 0; i < rig.SlotCount; i++)
            if (!result.Contains(i)) result.Add(i);
        return result.ToArray();
    }
}
