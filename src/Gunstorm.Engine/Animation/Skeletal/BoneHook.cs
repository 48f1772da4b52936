namespace Gunstorm.Engine.Animation;

/// <summary>
/// A component bound to one bone of a skeleton animation, which calls it after posing. Holds the binding
/// (skeleton + bone name, resolved lazily) and the registration with the skeleton; subclasses say how they
/// register and what they do.
/// </summary>
public abstract class BoneHook : Behaviour
{
    private SkeletonAnimation? _skeleton;
    private string? _boneName;
    private BoneBinding _binding;
    private bool _registered;

    public SkeletonAnimation? SkeletonAnimation
    {
        get => _skeleton;
        set
        {
            if (ReferenceEquals(_skeleton, value)) return;
            Unregister();
            _skeleton = value;
            _binding.Reset();
            Register();
        }
    }

    public string? BoneName
    {
        get => _boneName;
        set
        {
            _boneName = value;
            _binding.Reset();
        }
    }

    public Bone? Bone => _binding.Resolve(_skeleton, _boneName, GetType().Name);

    /// <summary>The skeleton used when none was set, looked up when the hook is enabled.</summary>
    protected abstract SkeletonAnimation? FindDefaultSkeleton();

    protected abstract void AddTo(SkeletonAnimation skeleton);
    protected abstract void RemoveFrom(SkeletonAnimation skeleton);

    protected internal override void OnEnable()
    {
        _skeleton ??= FindDefaultSkeleton();
        Register();
    }

    protected internal override void OnDisable() => Unregister();

    private void Register()
    {
        if (_registered || _skeleton == null || !IsActiveAndEnabled) return;
        AddTo(_skeleton);
        _registered = true;
    }

    private void Unregister()
    {
        if (!_registered) return;
        if (_skeleton != null) RemoveFrom(_skeleton);
        _registered = false;
    }
}
