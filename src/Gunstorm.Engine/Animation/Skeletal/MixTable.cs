namespace Gunstorm.Engine.Animation;

/// <summary>
/// Cross-fade durations: one default and overrides per (from, to) pair. A rig's table is shared by every
/// animation state made for it unless a state is given its own.
/// </summary>
public sealed class MixTable
{
    private readonly SkeletonData _data;
    private readonly Dictionary<(AnimationData From, AnimationData To), float> _pairs = new();

    public MixTable(SkeletonData data) => _data = data;

    /// <summary>Seconds used for pairs without their own entry.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Sets the mix of a pair by names; an unknown name logs an error and changes nothing.</summary>
    public bool SetMix(string from, string to, float duration)
    {
        var a = _data.FindAnimation(from);
        var b = _data.FindAnimation(to);
        if (a == null || b == null)
        {
            Log.Error($"[SetMix] Animation not found: {(a == null ? from : to)} (skeleton {_data.Name})");
            return false;
        }
        SetMix(a, b, duration);
        return true;
    }

    public void SetMix(AnimationData from, AnimationData to, float duration) => _pairs[(from, to)] = Math.Max(0f, duration);

    public float GetMix(AnimationData from, AnimationData to) =>
        _pairs.TryGetValue((from, to), out float d) ? d : DefaultMix;
}
