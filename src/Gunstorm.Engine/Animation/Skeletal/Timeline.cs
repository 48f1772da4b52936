namespace Gunstorm.Engine.Animation;

public enum TimelineKind : byte { Rotate, Translate, Scale, Attachment, Color, DrawOrder }

/// <summary>
/// Keys of one property of one bone or slot. Applying blends the skeleton's current value toward the keyed value
/// by <c>alpha</c> (1 replaces it), which is how higher tracks override lower ones and how cross-fades work.
/// </summary>
public abstract class Timeline
{
    protected Timeline(TimelineKind kind, int target, float[] times)
    {
        Kind = kind;
        Target = target;
        Times = times;
    }

    public TimelineKind Kind { get; }
    /// <summary>Bone index for bone timelines, slot index for slot timelines, −1 for draw order.</summary>
    public int Target { get; }
    internal float[] Times { get; }

    public float LastTime => Times.Length == 0 ? 0f : Times[^1];

    internal abstract void Apply(Skeleton skeleton, float time, float alpha);
}

/// <summary>Keys with one or more float channels and a curve per key.</summary>
public abstract class CurveTimeline : Timeline
{
    protected CurveTimeline(TimelineKind kind, int target, float[] times, float[] values, CurveType[] curves, int channels)
        : base(kind, target, times)
    {
        Values = values;
        Curves = curves;
        Channels = channels;
    }

    internal float[] Values { get; }
    internal CurveType[] Curves { get; }
    internal int Channels { get; }

    /// <summary>Value of channel <paramref name="c"/> at <paramref name="time"/>.</summary>
    protected float Sample(int c, int key, float progress)
    {
        float a = Values[key * Channels + c];
        if (progress <= 0f) return a;
        float b = Values[(key + 1) * Channels + c];
        return a + (b - a) * progress;
    }

    protected void Locate(float time, out int key, out float progress)
    {
        key = KeyFrames.FindKey(Times, time);
        progress = KeyFrames.Progress(Times, Curves, key, time);
    }
}

/// <summary>Degrees added to the bone's setup rotation.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    public RotateTimeline(int bone, float[] times, float[] angles, CurveType[] curves) : base(TimelineKind.Rotate, bone, times, angles, curves, 1) { }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Locate(time, out int key, out float p);
        var bone = skeleton.Bones[Target];
        float value = bone.Data.Rotation + Sample(0, key, p);
        bone.Rotation = alpha >= 1f ? value : bone.Rotation + Mathf.DeltaAngle(bone.Rotation, value) * alpha;
    }
}

/// <summary>Offset added to the bone's setup position.</summary>
public sealed class TranslateTimeline : CurveTimeline
{
    public TranslateTimeline(int bone, float[] times, float[] xy, CurveType[] curves) : base(TimelineKind.Translate, bone, times, xy, curves, 2) { }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Locate(time, out int key, out float p);
        var bone = skeleton.Bones[Target];
        float x = bone.Data.X + Sample(0, key, p), y = bone.Data.Y + Sample(1, key, p);
        bone.X += (x - bone.X) * alpha;
        bone.Y += (y - bone.Y) * alpha;
    }
}

/// <summary>Factor multiplying the bone's setup scale.</summary>
public sealed class ScaleTimeline : CurveTimeline
{
    public ScaleTimeline(int bone, float[] times, float[] xy, CurveType[] curves) : base(TimelineKind.Scale, bone, times, xy, curves, 2) { }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Locate(time, out int key, out float p);
        var bone = skeleton.Bones[Target];
        float x = bone.Data.ScaleX * Sample(0, key, p), y = bone.Data.ScaleY * Sample(1, key, p);
        bone.ScaleX += (x - bone.ScaleX) * alpha;
        bone.ScaleY += (y - bone.ScaleY) * alpha;
    }
}

/// <summary>The slot's colour (absolute, not relative to setup).</summary>
public sealed class ColorTimeline : CurveTimeline
{
    public ColorTimeline(int slot, float[] times, float[] rgba, CurveType[] curves) : base(TimelineKind.Color, slot, times, rgba, curves, 4) { }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Locate(time, out int key, out float p);
        var slot = skeleton.Slots[Target];
        var target = new Color(Sample(0, key, p), Sample(1, key, p), Sample(2, key, p), Sample(3, key, p));
        slot.Color = alpha >= 1f ? target : Color.LerpUnclamped(slot.Color, target, alpha);
    }
}

/// <summary>Which attachment the slot shows; always stepped. An index of −1 shows nothing.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly int[] _attachments;

    public AttachmentTimeline(int slot, float[] times, int[] attachments) : base(TimelineKind.Attachment, slot, times) => _attachments = attachments;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha <= 0f || Times.Length == 0) return;
        skeleton.Slots[Target].AttachmentIndex = _attachments[KeyFrames.FindKey(Times, time)];
    }
}

/// <summary>Slot indices back to front per key; a null key restores the setup order.</summary>
public sealed class DrawOrderTimeline : Timeline
{
    private readonly int[]?[] _orders;

    public DrawOrderTimeline(float[] times, int[]?[] orders) : base(TimelineKind.DrawOrder, -1, times) => _orders = orders;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha <= 0f || Times.Length == 0) return;
        var order = _orders[KeyFrames.FindKey(Times, time)];
        var drawOrder = skeleton.DrawOrderBuffer;
        var slots = skeleton.Slots;
        if (order == null)
        {
            for (int i = 0; i < slots.Length; i++) drawOrder[i] = slots[i];
            return;
        }
        for (int i = 0; i < order.Length; i++) drawOrder[i] = slots[order[i]];
    }
}
