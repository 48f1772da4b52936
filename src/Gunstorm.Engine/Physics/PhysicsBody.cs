using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// One physics-library body and the colliders whose fixtures it carries: either the body of a
/// <see cref="Rigidbody2D"/> or the static body of an object that has colliders but no body above it.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsSystem system, Body body, Transform owner, Rigidbody2D? rigidbody)
    {
        System = system;
        Body = body;
        Owner = owner;
        Rigidbody = rigidbody;
        Frame = BodyFrame.From(owner);
        SyncedVersion = owner.Version;
        body.SetTransform(Frame.Origin.ToAether(), Frame.Angle);
    }

    public readonly PhysicsSystem System;
    public readonly Body Body;
    public readonly Transform Owner;
    public readonly Rigidbody2D? Rigidbody;
    public readonly List<Collider2D> Colliders = new(2);

    /// <summary>Where the body stood when last synced with its transform.</summary>
    public BodyFrame Frame;
    public int SyncedVersion;
    public int Index = -1;
    /// <summary>Instance id of the owner object, for static bodies (kept so teardown never touches a dead object).</summary>
    public int StaticKey;
    public bool NeedsRefresh;
    public bool Removed;

    /// <summary>
    /// A kinematic body whose colliders are all triggers (a bullet, a hit box moved by code): the system moves it
    /// and finds its overlaps itself, against everything, while its library body stays disabled and only holds its
    /// pose and velocities (see PhysicsSystem_SweptTriggers). It takes no gravity and no forces.
    /// </summary>
    public bool SweptTrigger;

    /// <summary>Whether the body takes part in the simulation (its library body is disabled for swept triggers either way).</summary>
    public bool Simulated = true;

    /// <summary>Pose of a swept trigger going into the step, and how long it has been slow enough to sleep.</summary>
    public nkast.Aether.Physics2D.Common.Vector2 StartPosition;
    public float StartAngle, SleepTime;

    /// <summary>Every collider is a trigger (and there is at least one).</summary>
    public bool AllTriggers;

    /// <summary>Velocity going into the last step, so a contact reports the speed of the impact, not what is left after it.</summary>
    public nkast.Aether.Physics2D.Common.Vector2 VelocityBeforeStep;
    public float AngularVelocityBeforeStep;

    /// <summary>Velocities around a capped step (see PhysicsSystem_FastBodies).</summary>
    public nkast.Aether.Physics2D.Common.Vector2 SavedVelocity, ClampedVelocity;

    public bool IsStaticHost => Rigidbody == null;

    public BodyType WantedType()
    {
        SweptTrigger = false;
        bool allTriggers = Colliders.Count > 0;
        for (int i = 0; i < Colliders.Count; i++)
            if (!Colliders[i].IsTrigger) { allTriggers = false; break; }
        AllTriggers = allTriggers;
        if (Rigidbody == null) return BodyType.Static;
        switch (Rigidbody.BodyType)
        {
            case RigidbodyType2D.Dynamic: return BodyType.Dynamic;
            case RigidbodyType2D.Static: return BodyType.Static;
        }
        SweptTrigger = allTriggers;
        return allTriggers ? BodyType.Dynamic : BodyType.Kinematic;
    }

    /// <summary>Longest move per sub-step of a continuous body (half its smallest extent); 0 for the others.</summary>
    public float SweepCap;

    /// <summary>Applies body type, gravity and mass after colliders or settings changed.</summary>
    public void Refresh()
    {
        NeedsRefresh = false;
        var type = WantedType();
        if (Body.BodyType != type) Body.BodyType = type;
        Rigidbody?.ApplySettings(this);
        if (type != BodyType.Static) Body.Awake = true;
        System.SweptTriggersChanged();
        SweepCap = Rigidbody is { ContinuousCollision: true } ? HalfSmallestExtent() : 0f;
    }

    private float HalfSmallestExtent()
    {
        float smallest = float.MaxValue;
        var identity = nkast.Aether.Physics2D.Common.Transform.Identity;
        for (int i = 0; i < Colliders.Count; i++)
        {
            if (Colliders[i].IsTrigger) continue;
            var fx = Colliders[i].Fixtures;
            for (int f = 0; f < fx.Count; f++)
            {
                var shape = fx[f].Shape;
                for (int c = 0; c < shape.ChildCount; c++)
                {
                    shape.ComputeAABB(out var box, ref identity, c);
                    float w = box.UpperBound.X - box.LowerBound.X, h = box.UpperBound.Y - box.LowerBound.Y;
                    float e = MathF.Max(MathF.Min(w, h), 0.1f);
                    if (e < smallest) smallest = e;
                }
            }
        }
        return smallest == float.MaxValue ? 0f : smallest * 0.5f;
    }

    /// <summary>Moves the body to where its transform is, when code moved the transform since the last sync.</summary>
    public void SyncFromTransform()
    {
        int v = Owner.Version;
        if (v == SyncedVersion) return;
        SyncedVersion = v;
        var frame = BodyFrame.From(Owner);
        if (frame.ApproximatelyEquals(Frame)) return;
        Frame = frame;
        var p = frame.Origin.ToAether();
        if (SweptTrigger)
        {
            // Out of the library's world there are no contacts to look for.
            Body.SetTransformIgnoreContacts(ref p, frame.Angle);
            System.SweptTriggersChanged();
        }
        else Body.SetTransform(ref p, frame.Angle);
        WakeAfterMove();
    }

    /// <summary>
    /// A body moved by code may be asleep, and a sleeping body's contacts are not updated, so sensors would miss it.
    /// A moved static body wakes whatever it now touches for the same reason.
    /// </summary>
    public void WakeAfterMove()
    {
        if (Body.BodyType != BodyType.Static) { Body.Awake = true; return; }
        for (var e = Body.ContactList; e != null; e = e.Next)
            if (e.Other != null && e.Other.BodyType != BodyType.Static) e.Other.Awake = true;
    }

    /// <summary>Copies a simulated move back to the transform.</summary>
    public void WriteBack()
    {
        var pos = Body.Position.ToNumerics();
        float angle = Body.Rotation;
        bool moved = Vector2.DistanceSquared(pos, Frame.Origin) > 1e-14f;
        float turn = angle - Frame.Angle;
        bool turned = MathF.Abs(turn) > 1e-7f;
        if (!moved && !turned) return;
        var t = Owner;
        if (moved)
        {
            var p = t.Position;
            t.Position = new Vector3(pos.X, pos.Y, p.Z);
        }
        // A turn of the body is a turn about the world z axis, mirrored or not.
        if (turned) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * t.Rotation;
        Frame = new BodyFrame(pos, angle, Frame.Mirrored);
        SyncedVersion = t.Version;
        for (int i = 0; i < Colliders.Count; i++) Colliders[i].SyncedVersion = Colliders[i].Transform.Version;
    }
}
