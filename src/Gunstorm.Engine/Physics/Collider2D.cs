using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Base of the 2-D colliders. An enabled collider on an active object becomes fixtures of the nearest enabled
/// <see cref="Rigidbody2D"/> on its own object or a parent; with no body above it, it goes on a static body of
/// its own object. Changing the shape, offset, trigger flag or the object's layer rebuilds the fixtures before the
/// next step or query; such a rebuild sends no exit or enter messages.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;
    private Action<GameObject>? _layerChanged;
    private GameObject? _subscribed;

    internal PhysicsSystem? System;
    internal PhysicsBody? Host;
    internal readonly List<Fixture> Fixtures = new(1);
    /// <summary>Circle and polygon fixtures taken off the body at the last rebuild or detach, reused by the next build.</summary>
    internal readonly List<Fixture> Spares = new(4);
    internal Affine2 Relative;
    internal int SyncedVersion;
    internal bool QueuedForRebuild;

    /// <summary>Triggers report overlaps (OnTriggerEnter2D/Exit2D) and push nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Shift of the shape in the collider's local coordinates.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            for (int i = 0; i < Fixtures.Count; i++) Fixtures[i].Friction = value;
        }
    }

    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            for (int i = 0; i < Fixtures.Count; i++) Fixtures[i].Restitution = value;
        }
    }

    /// <summary>The body carrying this collider, or null when it sits on a static body of its own.</summary>
    public Rigidbody2D? AttachedRigidbody => Host?.Rigidbody;

    /// <summary>World bounds of the shape as its transform stands now; empty at the transform when it has no shape.</summary>
    public Bounds2D Bounds
    {
        get
        {
            var sink = BoundsSink.Shared;
            sink.Begin(Affine2.World(Transform));
            EmitShapes(sink);
            return sink.Result(new Vector2(Transform.Position.X, Transform.Position.Y));
        }
    }

    /// <summary>Enabled, alive and on an active object.</summary>
    internal bool IsLive => Registered && IsAlive && GameObjectOrNull is { ActiveInHierarchy: true };

    /// <summary>Emits the shape in local coordinates, offset included.</summary>
    internal abstract void EmitShapes(ShapeSink sink);

    /// <summary>Whether the world point lies inside this collider's fixtures.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        System?.FlushChanges();
        var p = point.ToAether();
        for (int i = 0; i < Fixtures.Count; i++)
            if (Fixtures[i].TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Whether this collider and <paramref name="other"/> touched at the end of the last physics step.</summary>
    public bool IsTouching(Collider2D other) => System != null && System.AreTouching(this, other);

    protected void ShapeChanged()
    {
        if (Host != null) System!.QueueRebuild(this);
    }

    protected internal override void OnEnable()
    {
        var go = GameObject;
        System = go.Context.GetSystem<PhysicsSystem>();
        _layerChanged ??= OnLayerChanged;
        go.LayerChanged += _layerChanged;
        _subscribed = go;
        System.AttachCollider(this);
    }

    protected internal override void OnDisable()
    {
        if (_subscribed != null && _layerChanged != null) _subscribed.LayerChanged -= _layerChanged;
        _subscribed = null;
        System?.DetachCollider(this);
    }

    private void OnLayerChanged(GameObject go) => ShapeChanged();
}
