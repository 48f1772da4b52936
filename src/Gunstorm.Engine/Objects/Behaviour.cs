namespace Gunstorm.Engine;

/// <summary>
/// A component with an enabled flag and the engine's lifecycle. Order of calls for one object:
/// <c>Awake</c> (once, when first active) → <c>OnEnable</c> → <c>Start</c> (once, at the start of the next frame)
/// → every frame <c>FixedUpdate</c> (per physics step), <c>Update</c>, <c>LateUpdate</c> → <c>OnDisable</c> (hidden,
/// disabled or destroyed) → <c>OnDestroy</c> (end of the frame it was destroyed in).
/// Only types that override Update, FixedUpdate or LateUpdate are put on those per-frame lists.
/// Lower <see cref="ExecutionOrder"/> runs first within each list; the camera uses a high number to run last.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awakened;
    internal bool Registered;     // OnEnable ran and OnDisable has not
    internal bool Started;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;
    internal long Sequence;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var go = GameObjectOrNull;
            if (go == null || !go.ActiveInHierarchy || !Awakened) return;
            if (value) go.Context.EnableBehaviour(this);
            else go.Context.DisableBehaviour(this, stopRoutines: false);
        }
    }

    public bool IsActiveAndEnabled => Registered && IsAlive;

    /// <summary>Lower runs first in Update/FixedUpdate/LateUpdate. Read once, when the behaviour is first enabled.</summary>
    public virtual int ExecutionOrder => 0;

    internal override void HierarchyActivated() => GameObject.Context.ActivateBehaviour(this);
    internal override void HierarchyDeactivated() => GameObject.Context.DisableBehaviour(this, stopRoutines: true);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool focus) { }

    /// <summary>Called when the object is hidden or destroyed; routines and delayed calls stop here.</summary>
    internal virtual void StopScheduledWork() { }
}
