namespace Gunstorm.Engine.Animation;

/// <summary>Finds a bone by name in a skeleton animation and remembers it until the skeleton or the name changes.</summary>
internal struct BoneBinding
{
    private Skeleton? _skeleton;
    private Bone? _bone;
    private string? _name;
    private bool _reported;

    public void Reset()
    {
        _skeleton = null;
        _bone = null;
        _reported = false;
    }

    /// <summary>The bone, or null (logging once) when the skeleton lacks it.</summary>
    public Bone? Resolve(SkeletonAnimation? owner, string? name, string operation)
    {
        var skeleton = owner?.SkeletonOrNull;
        if (skeleton == null || string.IsNullOrEmpty(name)) return null;
        if (ReferenceEquals(skeleton, _skeleton) && name == _name) return _bone;
        _skeleton = skeleton;
        _name = name;
        _bone = skeleton.FindBone(name);
        if (_bone == null && !_reported)
        {
            _reported = true;
            Log.Error($"[{operation}] Bone not found: {name} (skeleton {skeleton.Data.Name})");
        }
        return _bone;
    }
}
