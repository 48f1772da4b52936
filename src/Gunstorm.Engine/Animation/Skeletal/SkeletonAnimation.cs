using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// An animated skeleton on an object: owns a <see cref="Skeleton"/> and its <see cref="AnimationState"/>, is stepped
/// by the <see cref="AnimationSystem"/> and draws every slot's attachment as a quad in slot draw order. Skeleton space
/// is the object's local space, so the object's transform (including the half turn about Y that units use to face
/// left) places and mirrors it; <see cref="FlipX"/> mirrors the skeleton itself.
/// Each step: advance tracks → pose → world transforms → aim overrides → bone followers → events.
/// </summary>
public sealed partial class SkeletonAnimation : Renderer, ITintable, AnimationSystem.ITicked
{
    private SkeletonData? _data;
    private Skeleton? _skeleton;
    private AnimationState? _state;
    private string? _animationName;
    private bool _initialFlipX;
    private Color _color = Color.White;
    private readonly List<BoneAimOverride> _aims = new(0);
    private readonly List<BoneFollower> _followers = new(0);

    int AnimationSystem.ITicked.TickSlot { get; set; } = -1;
    bool AnimationSystem.ITicked.IsTickAlive => IsAlive;

    /// <summary>The rig. Setting it (re)builds the skeleton and animation state once the component is awake.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            if (Awakened) Initialize();
        }
    }

    /// <summary>Skin chosen at initialisation and by <see cref="Reset"/>; null keeps the default skin.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>Mirror flag given at initialisation and by <see cref="Reset"/>.</summary>
    public bool InitialFlipX
    {
        get => _initialFlipX;
        set => _initialFlipX = value;
    }

    /// <summary>
    /// The animation on track 0. Before initialisation it is the one to start with; afterwards setting it plays it on
    /// track 0 with <see cref="Loop"/> unless it already plays there (null or empty clears track 0).
    /// </summary>
    public string? AnimationName
    {
        get
        {
            if (_state == null) return _animationName;
            var current = _state.GetCurrent(0);
            return current == null || current.Animation.IsEmpty ? null : current.Animation.Name;
        }
        set
        {
            _animationName = value;
            if (_state == null) return;
            if (string.IsNullOrEmpty(value)) { _state.ClearTrack(0); return; }
            var current = _state.GetCurrent(0);
            if (current != null && current.Animation.Name == value) return;
            _state.SetAnimation(0, value, Loop);
        }
    }

    public bool Loop { get; set; } = true;

    /// <summary>Speed of the whole skeleton on top of the game's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Steps with real time, so the skeleton keeps moving while the game is paused (menus).</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsValid => _skeleton != null;

    public Skeleton Skeleton => _skeleton ?? throw NoData();
    public AnimationState AnimationState => _state ?? throw NoData();

    /// <summary>Mirrors the skeleton horizontally (its ScaleX becomes negative).</summary>
    public bool FlipX
    {
        get => _skeleton?.FlipX ?? _initialFlipX;
        set
        {
            if (_skeleton != null) _skeleton.FlipX = value;
            else _initialFlipX = value;
        }
    }

    /// <summary>True when the skeleton shows mirrored in the world: its own flip combined with the object's turn.</summary>
    public bool IsMirroredInWorld
    {
        get
        {
            var m = Transform.LocalToWorldMatrix;
            bool turned = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
            return FlipX ^ turned;
        }
    }

    /// <summary>The skeleton's colour (multiplies every slot's); tweens and clips drive it.</summary>
    public Color Color
    {
        get => _skeleton?.Color ?? _color;
        set
        {
            _color = value;
            if (_skeleton != null) _skeleton.Color = value;
        }
    }

    private InvalidOperationException NoData() => new($"The skeleton animation on '{Name}' has no skeleton data.");

    protected internal override void Awake()
    {
        if (_data != null && _skeleton == null) Initialize();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        GameObject.Context.GetSystem<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        GameObject.Context.GetSystem<AnimationSystem>().Remove(this);
    }

    /// <summary>Builds a fresh skeleton and state from <see cref="SkeletonData"/>, applies the initial skin, mirror and animation, and poses it.</summary>
    public void Initialize()
    {
        if (_data == null)
        {
            _skeleton = null;
            _state = null;
            return;
        }
        _skeleton = new Skeleton(_data) { Color = _color };
        _state = new AnimationState(_data);
        ApplyInitialSettings();
    }

    /// <summary>
    /// Back to the initial state: tracks cleared (their End fires), initial skin and mirror, white colour, setup pose,
    /// then the initial animation on track 0.
    /// </summary>
    public void Reset()
    {
        if (_skeleton == null || _state == null) return;
        _state.ClearTracks();
        _color = Color.White;
        _skeleton.Color = Color.White;
        ApplyInitialSettings();
    }

    /// <summary>Puts bones and slots in the setup pose now (the next step poses them from the tracks again).</summary>
    public void ResetToSetupPose()
    {
        if (_skeleton == null) return;
        _skeleton.SetToSetupPose();
        _skeleton.UpdateWorldTransform();
    }

    private void ApplyInitialSettings()
    {
        var skeleton = _skeleton!;
        skeleton.SetSkin((SkinData?)null);
        if (!string.IsNullOrEmpty(InitialSkinName)) skeleton.SetSkin(InitialSkinName);
        skeleton.FlipX = _initialFlipX;
        skeleton.SetToSetupPose();
        if (!string.IsNullOrEmpty(_animationName)) _state!.SetAnimation(0, _animationName, Loop);
        Pose();
    }

    void AnimationSystem.ITicked.Tick(float deltaTime, float unscaledDeltaTime) =>
        Step((UseUnscaledTime ? unscaledDeltaTime : deltaTime) * TimeScale);

    /// <summary>One animation step of <paramref name="deltaTime"/> seconds (the system calls this every frame).</summary>
    public void Step(float deltaTime)
    {
        if (_state == null) return;
        _state.Update(deltaTime);
        Pose();
        _state.DeliverEvents();
    }

    private void Pose()
    {
        var skeleton = _skeleton!;
        _state!.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        for (int i = 0; i < _aims.Count; i++) _aims[i].ApplyTo(this, skeleton);
        for (int i = 0; i < _followers.Count; i++) _followers[i].UpdatePosition();
    }

    internal void AddAim(BoneAimOverride a) { if (!_aims.Contains(a)) _aims.Add(a); }
    internal void RemoveAim(BoneAimOverride a) => _aims.Remove(a);
    internal void AddFollower(BoneFollower f) { if (!_followers.Contains(f)) _followers.Add(f); }
    internal void RemoveFollower(BoneFollower f) => _followers.Remove(f);

    internal Skeleton? SkeletonOrNull => _skeleton;

    public Bone? FindBone(string name) => _skeleton?.FindBone(name);

    /// <summary>World position of a bone's origin.</summary>
    public Vector3 GetBoneWorldPosition(Bone bone) =>
        Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), Transform.LocalToWorldMatrix);

    /// <summary>World angle in degrees (about the view axis, from +x) of a bone's x axis.</summary>
    public float GetBoneWorldRotation(Bone bone)
    {
        var d = Vector3.TransformNormal(new Vector3(bone.A, bone.C, 0f), Transform.LocalToWorldMatrix);
        return MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
    }

    /// <summary>A world point in skeleton space.</summary>
    public Vector2 WorldToSkeleton(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
