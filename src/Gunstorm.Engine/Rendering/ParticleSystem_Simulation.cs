/*
 * Advances the effect by one time step. Simulate runs AgeParticles and then, while _emitting
 * holds, RunEmission, which turns the rate and the bursts into EmitOne calls; EmitOne gets its
 * start point and direction from ShapeSample. Live particles fill the first _count slots of
 * _particles in no fixed order, while _time, _cycleFresh and _emitDebt carry the emission state
 * between steps.
 */
using System.Numerics;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Advances the effect by <paramref name="dt"/> seconds; returns false once it has nothing left to do.</summary>
    internal bool Simulate(float dt)
    {
        if (dt <= 0f) return true;
        // Ageing comes first so that a new particle is not moved or aged in the step that creates
        // it.
        AgeParticles(dt);
        if (_emitting) RunEmission(dt);
        // False is returned only on the step that finishes the effect, and only for Disable or
        // Destroy; with None, and on later steps, the result is true.
        if (!_emitting && _count == 0 && !_stopActionDone)
        {
            _stopActionDone = true;
            _playing = false;
            return StopAction == ParticleStopAction.None;
        }
        return true;
    }

    private void AgeParticles(float dt)
    {
        var pull = new Vector2(0f, -Gravity * GravityModifier * dt);
        // Drag 2 over 0.1 s keeps 0.8 of the velocity; the floor at 0 stops strong drag or a long
        // step from reversing the motion.
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and i stays put because that particle has
                // not been aged yet this step.
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        if (_delayPending)
        {
            _delayPending = false;
            _delayLeft = StartDelay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;          // what is left of this frame after the delay (bursts at time 0 fire even if none)
            _delayLeft = 0f;
        }
        var m = new LocalToWorld(Transform.LocalToWorldMatrix);
        var random = GameObject.Context.Random;
        float duration = MathF.Max(0.0001f, Duration);

        // The fraction carries over: rate 25 with 0.03 s steps gives 0.75 and emits none, then
        // 1.5, which emits one and keeps 0.5.
        _emitDebt += RateOverTime * dt;
        int byRate = (int)_emitDebt;
        _emitDebt -= byRate;
        for (int i = 0; i < byRate; i++) EmitOne(m, random);

        // A fresh cycle includes its time 0, so a burst at 0 fires on the first step of every cycle.
        float from = _cycleFresh ? -1f : _time;
        float to = _time + dt;
        _cycleFresh = false;
        // Each pass covers one cycle, so a long step can cross several. Looping with Duration 1,
        // _time 0.9 and a 0.3 s step fires (0.9, 1], then (−1, 0.2], and leaves _time at 0.2.
        while (true)
        {
            FireBursts(from, MathF.Min(to, duration), m, random);
            if (to < duration) { _time = to; return; }
            if (!Looping)
            {
                _time = duration;
                _emitting = false;
                return;
            }
            to -= duration;
            from = -1f;
            // Landing exactly on the end leaves a burst at 0 to the next step, so it fires once.
            if (to <= 0f)
            {
                _time = 0f;
                _cycleFresh = true;
                return;
            }
        }
    }

    /// <summary>Fires each burst whose time falls in (from, to]; a start of −1 includes time 0.</summary>
    private void FireBursts(float from, float to, in LocalToWorld m, RandomSource random)
    {
        for (int b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            for (int c = 0; c < burst.Cycles; c++)
            {
                float at = burst.Time + c * burst.Interval;
                if (at <= from || at > to) continue;
                int n = burst.MinCount == burst.MaxCount ? burst.MinCount : random.Range(burst.MinCount, burst.MaxCount + 1);
                for (int i = 0; i < n; i++) EmitOne(m, random);
            }
        }
    }

    private void EmitOne(in LocalToWorld m, RandomSource random)
    {
        // A full pool drops the particle; RunEmission has already taken it off the debt, so it is
        // not made up later.
        if (_count >= _maxParticles) return;
        ShapeSample(random, out var pos, out var dir);
        float speed = StartSpeed.Pick(random);
        ref var p = ref _particles[_count++];
        if (SimulationSpace == ParticleSpace.World)
        {
            p.Position = m.Apply(pos);
            var wd = m.ApplyVector(dir);
            float len = wd.Length();
            // Normalised so the emitter's scale does not change the speed; a direction scaled to
            // nothing gives a still particle.
            p.Velocity = len > 1e-6f ? wd / len * speed : Vector2.Zero;
        }
        else
        {
            p.Position = pos;
            p.Velocity = dir * speed;
        }
        p.Age = 0f;
        // Kept above zero because OverLifetime divides by it.
        p.Lifetime = MathF.Max(0.0001f, StartLifetime.Pick(random));
        p.Size = StartSize.Pick(random);
        p.Rotation = StartRotation.Pick(random);
        p.AngularVelocity = RotationSpeed.Pick(random);
        p.Color = StartColor.Pick(random);
    }

    /// <summary>A start point and unit direction in the emitter's local space.</summary>
    private void ShapeSample(RandomSource random, out Vector2 pos, out Vector2 dir)
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                float a = random.Value * MathF.Tau;
                var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // The square root spreads points evenly over the area: a random value of 0.25
                // gives half the radius, which encloses a quarter of the disc.
                float r = EmitFromEdge ? Radius : Radius * MathF.Sqrt(random.Value);
                pos = outward * r;
                dir = outward;
                break;
            }
            case ParticleShape.Cone:
            {
                float across = Radius > 0f ? random.Range(-Radius, Radius) : 0f;
                float spread = random.Range(-Angle, Angle) * Mathf.Deg2Rad;
                pos = new Vector2(across, 0f);
                dir = new Vector2(-MathF.Sin(spread), MathF.Cos(spread));
                break;
            }
            case ParticleShape.Box:
            {
                var half = BoxSize * 0.5f;
                pos = new Vector2(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y));
                dir = Vector2.UnitY;
                break;
            }
            default:
            {
                float a = random.Value * MathF.Tau;
                pos = Vector2.Zero;
                dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                break;
            }
        }
        if (RandomDirection && Shape != ParticleShape.Point)
        {
            float a = random.Value * MathF.Tau;
            dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        // Turns point and direction together, counter-clockwise: 90 takes direction (0, 1) to (−1,
        // 0).
        if (ShapeRotation != 0f)
        {
            float r = ShapeRotation * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
            pos = new Vector2(pos.X * c - pos.Y * s, pos.X * s + pos.Y * c);
            dir = new Vector2(dir.X * c - dir.Y * s, dir.X * s + dir.Y * c);
        }
    }

    /// <summary>Size multiplier and colour of a particle at its age.</summary>
    private void OverLifetime(in Particle p, out float size, out Color color)
    {
        float t = p.Age / p.Lifetime;
        size = p.Size;
        // Unclamped, so an ease that leaves 0..1 can push the size past SizeEnd or below zero,
        // where Draw skips the particle.
        if (SizeOverLifetime) size *= Mathf.LerpUnclamped(SizeStart, SizeEnd, Easing.Evaluate(SizeEase, t));
        color = ColorOverLifetime ? p.Color * Color.LerpUnclamped(ColorStart, ColorEnd, t) : p.Color;
    }
}
