/*
 * Builds one-shot particle systems for the showcase. Each factory takes a silent system from
 * NewSystem, sets its look and returns it; BurstAt then moves it to a point and emits a given
 * count. Every factory call creates another GameObject, so a caller should build once, keep the
 * reference and fire it repeatedly, as ShowcaseCharge does.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Showcase;

/// <summary>Ready-made particle effects of the showcase, built once and fired at a point.</summary>
internal static class ShowcaseEffects
{
    public static ParticleSystem Dust(Transform parent)
    {
        var ps = NewSystem("Dust", parent, "smoke", 48);
        ps.StartLifetime = new FloatRange(0.35f, 0.6f);
        ps.StartSpeed = new FloatRange(0.4f, 1.1f);
        ps.StartSize = new FloatRange(0.2f, 0.38f);
        ps.StartColor = new ColorRange(new Color(0.93f, 0.8f, 0.58f, 0.8f), new Color(0.86f, 0.7f, 0.48f, 0.7f));
        ps.Shape = ParticleShape.Cone;
        ps.Angle = 70f;
        ps.ShapeRotation = 90f;
        // Negative gravity lets the dust drift upwards instead of settling.
        ps.GravityModifier = -0.05f;
        ps.SizeOverLifetime = true; ps.SizeStart = 0.6f; ps.SizeEnd = 1.4f;
        ps.ColorOverLifetime = true; ps.ColorStart = Color.White; ps.ColorEnd = Color.White.WithAlpha(0f);
        return ps;
    }

    public static ParticleSystem Sparks(Transform parent)
    {
        // The cap of 160 has room for two of ShowcaseCharge's bursts of 70. A spark lives 0.7 s at
        // most, so one burst is gone well before the next, 4.5 s later.
        var ps = NewSystem("Sparks", parent, "spark", 160);
        ps.StartLifetime = new FloatRange(0.25f, 0.7f);
        ps.StartSpeed = new FloatRange(3f, 9f);
        ps.StartSize = new FloatRange(0.08f, 0.2f);
        ps.StartColor = new ColorRange(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.55f, 0.15f));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.15f;
        ps.RandomDirection = true;
        ps.GravityModifier = 0.6f;
        ps.Drag = 1.5f;
        ps.Additive = true;
        ps.VelocityStretch = 0.06f;
        ps.ColorOverLifetime = true; ps.ColorStart = Color.White; ps.ColorEnd = new Color(1f, 0.3f, 0.1f, 0f);
        return ps;
    }

    public static ParticleSystem Smoke(Transform parent)
    {
        var ps = NewSystem("Smoke", parent, "smoke", 40);
        ps.StartLifetime = new FloatRange(0.9f, 1.6f);
        ps.StartSpeed = new FloatRange(0.5f, 1.6f);
        ps.StartSize = new FloatRange(0.6f, 1.1f);
        ps.StartColor = new ColorRange(new Color(0.45f, 0.42f, 0.4f, 0.85f), new Color(0.3f, 0.28f, 0.28f, 0.8f));
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.35f;
        ps.RandomDirection = true;
        ps.GravityModifier = -0.12f;
        ps.Drag = 1f;
        // A random starting angle and a slow spin in either direction hide that the puffs share
        // one picture.
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-40f, 40f);
        ps.SizeOverLifetime = true; ps.SizeStart = 0.7f; ps.SizeEnd = 1.8f;
        ps.ColorOverLifetime = true; ps.ColorStart = Color.White; ps.ColorEnd = Color.White.WithAlpha(0f);
        return ps;
    }

    public static ParticleSystem Flash(Transform parent)
    {
        var ps = NewSystem("Flash", parent, "spark", 4);
        // The flash is over in 0.18 s, while smoke lasts at least 0.9 s, so the cloud is still
        // there after the light has gone.
        ps.StartLifetime = 0.18f;
        ps.StartSpeed = 0f;
        ps.StartSize = new FloatRange(2.4f, 2.8f);
        ps.StartColor = new Color(1f, 0.85f, 0.45f, 1f);
        ps.Shape = ParticleShape.Point;
        ps.Additive = true;
        ps.SizeOverLifetime = true; ps.SizeStart = 0.6f; ps.SizeEnd = 1.3f;
        ps.ColorOverLifetime = true; ps.ColorStart = Color.White; ps.ColorEnd = Color.White.WithAlpha(0f);
        return ps;
    }

    private static ParticleSystem NewSystem(string name, Transform parent, string sprite, int max)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        // No looping, no play on awake and a rate of zero leave explicit Emit calls as the source
        // of particles.
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.MaxParticles = max;
        // In world space, live particles stay where they are when the transform moves, so BurstAt
        // can reposition a system without dragging an earlier burst along.
        ps.SimulationSpace = ParticleSpace.World;
        ps.Sprite = ShowcaseSprites.Get(sprite);
        ps.SortingLayerName = "Effects";
        return ps;
    }

    /// <summary>Moves the system to a world point and emits there.</summary>
    public static void BurstAt(ParticleSystem ps, Vector3 at, int count)
    {
        // The position has to be set first, because particles are born where the system is at the
        // moment of Emit.
        ps.Transform.Position = at;
        ps.Emit(count);
    }
}
