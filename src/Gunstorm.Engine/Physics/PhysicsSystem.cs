using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// The 2-D physics world of one engine. Each fixed step: refresh layer filters, move bodies whose transforms code
/// moved (waking them), rebuild changed colliders, step the world (and move the trigger bodies kept out of it),
/// copy simulated moves back to the transforms, then compare the touching collider pairs with the previous step's
/// and deliver enter/exit messages. Messages are sent only after the step, when the world is unlocked, so handlers
/// may create, move or destroy anything.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly World _world;
    private readonly List<PhysicsBody> _bodies = new(256);
    private readonly List<PhysicsBody> _rigidBodies = new(128);
    private readonly Dictionary<int, PhysicsBody> _staticHosts = new(128);
    private readonly List<Collider2D> _rebuild = new(256);
    private readonly List<PhysicsBody> _refresh = new(32);
    private readonly List<Collider2D> _scratchColliders = new(16);
    private readonly FixtureBuilder _builder = new();
    private readonly List<Rigidbody2D> _forced = new(256);
    private int _layersVersion;
    private readonly PreSolveDelegate _preSolve;

    /// <summary>
    /// The library's time-of-impact sweep allocates on every step for every moving body near another, so it is
    /// off; fast solid bodies are kept from tunnelling by sub-steps instead (see PhysicsSystem_FastBodies).
    /// </summary>
    static PhysicsSystem() => Settings.ContinuousPhysics = false;

    public PhysicsSystem()
    {
        _world = new World(DefaultGravity.ToAether());
        _world.ContactManager.PreSolve = _preSolve = SwitchOffTriggerContact;
        ReserveContactStore();
        _layersVersion = Layers.Version;
        InitQueries();
    }

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Whether casts and overlaps report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a cast that starts inside a collider reports it (at distance 0).</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    public int BodyCount => _bodies.Count;

    internal World World => _world;

    // ----- the step -----

    protected internal override void FixedStep(float dt)
    {
        PrepareStep();
        for (int i = 0; i < _rigidBodies.Count; i++)
        {
            var host = _rigidBodies[i];
            host.Rigidbody!.BeforeStep(host, dt);
            host.VelocityBeforeStep = host.Body.LinearVelocity;
            host.AngularVelocityBeforeStep = host.Body.AngularVelocity;
        }
        int steps = PrepareFastBodies(dt);
        float h = dt / steps;
        for (int i = 0; i < steps; i++)
        {
            for (int f = 0; f < _forced.Count; f++) _forced[f].ApplyForces();
            _world.Step(h);
        }
        for (int f = 0; f < _forced.Count; f++) _forced[f].ClearForces();
        _forced.Clear();
        MoveSweptTriggers(dt, steps);
        FinishFastBodies(dt);
        FinishStep(dt);
        CollectPairs();
        DeliverMessages();
    }

    private void PrepareStep()
    {
        if (_layersVersion != Layers.Version) RefreshAllFilters();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var host = _bodies[i];
            host.SyncFromTransform();
            var cols = host.Colliders;
            for (int c = 0; c < cols.Count; c++)
            {
                var col = cols[c];
                int v = col.Transform.Version;
                if (v == col.SyncedVersion) continue;
                col.SyncedVersion = v;
                if (!Affine2.Relative(col.Transform, host.Frame).ApproximatelyEquals(col.Relative)) QueueRebuild(col);
            }
        }
        FlushChanges();
    }

    private void FinishStep(float dt)
    {
        for (int i = 0; i < _rigidBodies.Count; i++)
        {
            var host = _rigidBodies[i];
            if (!host.Simulated || host.Body.BodyType == BodyType.Static) continue;
            host.Rigidbody!.AfterStep(host, dt);
            host.WriteBack();
        }
    }

    protected internal override void Shutdown() => _world.Clear();
}
