using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// The library caps a body's move per step at a compiled-in 2 units (100 u/s at a 0.02 s step) and cuts the
/// velocity of anything faster for good, which would slow bullets and dashes. Dynamic bodies made only of triggers
/// push nothing, so they step with a capped velocity and the rest of the move is added after the step (their
/// velocity is restored); kinematic ones never enter the library's step at all (see PhysicsSystem_SweptTriggers). If a solid body moves more than the cap (or, for a continuous body, more than half its
/// size), the step is split into as many sub-steps as it needs, at most <see cref="MaxSubSteps"/>.
/// </summary>
public sealed partial class PhysicsSystem
{
    public const int MaxSubSteps = 16;
    private const float StepCap = Settings.MaxTranslation * 0.95f;

    private readonly List<PhysicsBody> _clamped = new(32);

    private int PrepareFastBodies(float dt)
    {
        _clamped.Clear();
        int steps = 1;
        float capSq = StepCap * StepCap;
        for (int i = 0; i < _rigidBodies.Count; i++)
        {
            var host = _rigidBodies[i];
            var b = host.Body;
            if (!b.Enabled || b.BodyType == BodyType.Static) continue;
            var v = b.LinearVelocity;
            float moveSq = (v.X * v.X + v.Y * v.Y) * dt * dt;
            float sweep = host.SweepCap;
            if (sweep > 0f && !host.AllTriggers && moveSq > sweep * sweep && !host.Rigidbody!.MovePending)
                steps = Math.Max(steps, Math.Min(MaxSubSteps, (int)MathF.Ceiling(MathF.Sqrt(moveSq) / sweep)));
            if (moveSq <= capSq) continue;
            float move = MathF.Sqrt(moveSq);
            if (host.AllTriggers)
            {
                host.SavedVelocity = v;
                host.ClampedVelocity = v * (StepCap / move);
                b.LinearVelocity = host.ClampedVelocity;
                _clamped.Add(host);
            }
            else if (!host.Rigidbody!.MovePending)
            {
                steps = Math.Max(steps, Math.Min(MaxSubSteps, (int)MathF.Ceiling(move / StepCap)));
            }
        }
        return steps;
    }

    private void FinishFastBodies(float dt)
    {
        for (int i = 0; i < _clamped.Count; i++)
        {
            var host = _clamped[i];
            var b = host.Body;
            if (host.Removed || !b.Enabled) continue;
            // Keep whatever the step added (gravity, damping) on top of the full velocity.
            var gained = b.LinearVelocity - host.ClampedVelocity;
            var rest = (host.SavedVelocity - host.ClampedVelocity) * dt;
            var p = b.Position + rest;
            b.SetTransform(ref p, b.Rotation);
            b.LinearVelocity = host.SavedVelocity + gained;
        }
        _clamped.Clear();
    }
}
