using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// A physics body for its object: the colliders on the object and on children without a body of their own become
/// its fixtures, and after every step its simulated position and z angle are written back to the transform.
/// Moving the transform by code teleports the body (and wakes it). Type, simulation, mass and constraints may be
/// switched at any time. Angles and angular velocities are in degrees.
/// </summary>
public sealed partial class Rigidbody2D : Behaviour
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private bool _simulated = true;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _sleepingAllowed = true;
    private bool _continuous;
    private RigidbodyConstraints2D _constraints;
    private Vector2 _velocity;          // kept while there is no body yet
    private float _angularVelocity;
    private PhysicsSystem? _system;

    internal PhysicsBody? Host;

    private Body? Live => Host is { Removed: false } h ? h.Body : null;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { if (_bodyType != value) { _bodyType = value; RefreshNow(); } }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body and its colliders leave the simulation (no contacts, not hit by queries).</summary>
    public bool Simulated
    {
        get => _simulated;
        set { if (_simulated != value) { _simulated = value; RefreshNow(); } }
    }

    /// <summary>Mass of a dynamic body; its rotational inertia follows from the collider shapes.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-4f, value); RefreshNow(); }
    }

    /// <summary>1 = world gravity, 0 = none, other values scale it.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; RefreshNow(); }
    }

    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); RefreshNow(); }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); RefreshNow(); }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set { if (_constraints != value) { _constraints = value; RefreshNow(); } }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public bool FreezePositionX
    {
        get => (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezePositionX : _constraints & ~RigidbodyConstraints2D.FreezePositionX;
    }

    public bool FreezePositionY
    {
        get => (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezePositionY : _constraints & ~RigidbodyConstraints2D.FreezePositionY;
    }

    /// <summary>When false the body never falls asleep (it costs a little every step).</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set { _sleepingAllowed = value; RefreshNow(); }
    }

    /// <summary>
    /// A fast solid body that must not pass through thin walls: while it moves more than half its own size in a
    /// step, the world step is split into sub-steps short enough for it (costly, so only for the few that need it).
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; RefreshNow(); }
    }

    public Vector2 Velocity
    {
        get => Live is { } b ? b.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Live is { } b && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
            {
                b.LinearVelocity = value.ToAether();
                b.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Live is { } b ? b.AngularVelocity * Mathf.Rad2Deg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Live is { } b && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && !FreezeRotation)
            {
                b.AngularVelocity = value * Mathf.Deg2Rad;
                b.Awake = true;
            }
        }
    }

    /// <summary>The body's x,y; setting it teleports the body and its transform at once.</summary>
    public Vector2 Position
    {
        get
        {
            var h = Host;
            if (h != null && !h.Removed && h.Owner.Version == h.SyncedVersion) return h.Body.Position.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var t = Transform;
            t.Position = new Vector3(value, t.Position.Z);
            if (Host is { Removed: false } h) h.SyncFromTransform();
        }
    }

    /// <summary>The body's angle in degrees (mirrored bodies report the angle of their un-mirrored frame).</summary>
    public float Rotation => Host is { Removed: false } h ? h.Frame.Angle * Mathf.Rad2Deg : 0f;

    public bool IsAwake => Live is { } b && b.Awake;

    public void WakeUp()
    {
        if (Live is { } b && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) b.Awake = true;
    }

    public void Sleep()
    {
        if (Live is { } b) b.Awake = false;
    }

    private void RefreshNow()
    {
        if (Host is { Removed: false } h) h.Refresh();
    }

    protected internal override void OnEnable()
    {
        _system = GameObject.Context.GetSystem<PhysicsSystem>();
        if (Host == null)
        {
            Host = _system.CreateHost(Transform, this);
            var b = Host.Body;
            b.LinearVelocity = _velocity.ToAether();
            b.AngularVelocity = _angularVelocity * Mathf.Deg2Rad;
        }
        else Host.SyncFromTransform();
        _system.Adopt(this);
        Host.Refresh();
    }

    protected internal override void OnDisable()
    {
        if (Host == null || Host.Removed || _system == null) return;
        Host.Simulated = false;
        Host.Body.Enabled = false;
        _system.Release(Host);
    }

    protected internal override void OnDestroy()
    {
        if (Host != null && _system != null) _system.RemoveHost(Host);
    }
}
