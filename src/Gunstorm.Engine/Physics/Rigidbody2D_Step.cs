using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Forces, scripted moves and the emulated settings the physics library lacks (gravity scale, frozen axes).
/// Continuous forces are collected here and handed to the library before every sub-step, because it forgets
/// forces after each of its steps.
/// </summary>
public sealed partial class Rigidbody2D
{
    private bool _movePending, _rotatePending;
    private Vector2 _moveTarget;
    private float _rotateTarget;
    private AVec _savedVelocity;
    private float _savedAngular;
    private AVec _frozenAt;

    private AVec _force;
    private float _torque;
    private bool _forcesListed;

    internal bool MovePending => _movePending;

    private bool TakesForces(out Body body)
    {
        body = Live!;
        return body != null && Host!.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && !Host.SweptTrigger;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!TakesForces(out var b)) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether());
        else AccumulateForce(force.ToAether(), 0f);
        b.Awake = true;
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!TakesForces(out var b)) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else
        {
            var r = position.ToAether() - b.WorldCenter;
            AccumulateForce(force.ToAether(), r.X * force.Y - r.Y * force.X);
        }
        b.Awake = true;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!TakesForces(out var b) || FreezeRotation) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else AccumulateForce(default, torque);
        b.Awake = true;
    }

    private void AccumulateForce(AVec force, float torque)
    {
        _force += force;
        if (!FreezeRotation) _torque += torque;
        if (_forcesListed) return;
        _forcesListed = true;
        _system!.ListForces(this);
    }

    /// <summary>Hands the collected forces to the body for one (sub-)step.</summary>
    internal void ApplyForces()
    {
        if (Live is not { } b || b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        if (_force.X != 0f || _force.Y != 0f) b.ApplyForce(ref _force);
        if (_torque != 0f) b.ApplyTorque(_torque);
    }

    internal void ClearForces()
    {
        _force = default;
        _torque = 0f;
        _forcesListed = false;
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next step by giving it the velocity that gets it
    /// there, so it pushes what it meets; its own velocity is restored afterwards.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _movePending = true;
        WakeUp();
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next step.</summary>
    public void MoveRotation(float degrees)
    {
        _rotateTarget = degrees * Mathf.Deg2Rad;
        _rotatePending = true;
        WakeUp();
    }

    internal void ApplySettings(PhysicsBody host)
    {
        var b = host.Body;
        bool enabled = _simulated && Registered;
        host.Simulated = enabled;
        bool inWorld = enabled && !host.SweptTrigger;
        if (b.Enabled != inWorld)
        {
            b.Enabled = inWorld;
            // The library looks for a returning body's contacts only at the end of its next step, so they would touch
            // a step late (an exit and an enter for a swept trigger turned solid or dynamic); a move looks for them now.
            if (inWorld)
            {
                var p = b.Position;
                b.SetTransform(ref p, b.Rotation);
            }
        }
        b.SleepingAllowed = _sleepingAllowed;
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        if (b.FixedRotation != FreezeRotation) b.FixedRotation = FreezeRotation;
        if (b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        // Gravity scale 1 uses the world's gravity; any other value is applied as a force before each step.
        b.IgnoreGravity = host.SweptTrigger || _gravityScale != 1f;
        if (host.SweptTrigger || b.FixtureList.Count == 0) return;
        float m0 = b.Mass;
        if (m0 <= 0f || MathF.Abs(m0 - _mass) < 1e-6f) return;
        var lc = b.LocalCenter;
        float centreInertia = b.Inertia - m0 * (lc.X * lc.X + lc.Y * lc.Y);
        b.Mass = _mass;
        if (!b.FixedRotation && centreInertia > 0f) b.Inertia = centreInertia * (_mass / m0) + _mass * (lc.X * lc.X + lc.Y * lc.Y);
    }

    internal void BeforeStep(PhysicsBody host, float dt)
    {
        var b = host.Body;
        if (!host.Simulated) { _movePending = _rotatePending = false; return; }
        var type = b.BodyType;
        if (type == nkast.Aether.Physics2D.Dynamics.BodyType.Static)
        {
            if (_movePending) { Position = _moveTarget; _movePending = false; }
            _rotatePending = false;
            return;
        }
        if (type == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic && !host.SweptTrigger && _gravityScale != 1f && _gravityScale != 0f)
        {
            var g = _system!.Gravity * (_gravityScale * b.Mass);
            AccumulateForce(g.ToAether(), 0f);
        }
        var v = b.LinearVelocity;
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            _frozenAt = b.Position;
            if (FreezePositionX) v.X = 0f;
            if (FreezePositionY) v.Y = 0f;
            b.LinearVelocity = v;
        }
        if (_movePending)
        {
            _savedVelocity = b.LinearVelocity;
            var p = b.Position;
            b.LinearVelocity = new AVec((_moveTarget.X - p.X) / dt, (_moveTarget.Y - p.Y) / dt);
            b.Awake = true;
        }
        if (_rotatePending)
        {
            _savedAngular = b.AngularVelocity;
            b.AngularVelocity = (_rotateTarget - b.Rotation) / dt;
            b.Awake = true;
        }
    }

    internal void AfterStep(PhysicsBody host, float dt)
    {
        var b = host.Body;
        if (!_movePending && !_rotatePending && (_constraints & RigidbodyConstraints2D.FreezePosition) == 0) return;
        var p = b.Position;
        float angle = b.Rotation;
        bool fix = false;
        if (_movePending)
        {
            p = _moveTarget.ToAether();
            b.LinearVelocity = _savedVelocity;
            _movePending = false;
            fix = true;
        }
        if (_rotatePending)
        {
            angle = _rotateTarget;
            b.AngularVelocity = _savedAngular;
            _rotatePending = false;
            fix = true;
        }
        var v = b.LinearVelocity;
        if (FreezePositionX) { fix |= p.X != _frozenAt.X; p.X = _frozenAt.X; v.X = 0f; }
        if (FreezePositionY) { fix |= p.Y != _frozenAt.Y; p.Y = _frozenAt.Y; v.Y = 0f; }
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0) b.LinearVelocity = v;
        if (fix) b.SetTransformIgnoreContacts(ref p, angle);
    }
}
