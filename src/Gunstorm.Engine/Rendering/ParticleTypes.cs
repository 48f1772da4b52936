using System.Numerics;

namespace Gunstorm.Engine.Rendering;

public enum ParticleSpace
{
    /// <summary>Particles move with the emitter's transform.</summary>
    Local,
    /// <summary>Particles stay where they were emitted while the emitter moves on (trails, smoke).</summary>
    World,
}

public enum ParticleShape
{
    /// <summary>From the emitter's origin in a random direction.</summary>
    Point,
    /// <summary>From inside (or the edge of) a circle, outward.</summary>
    Circle,
    /// <summary>From a disc of <see cref="ParticleSystem.Radius"/> across the axis, within <see cref="ParticleSystem.Angle"/> of the axis (local +y, turned by <see cref="ParticleSystem.ShapeRotation"/>).</summary>
    Cone,
    /// <summary>From anywhere inside a box, along the axis.</summary>
    Box,
}

/// <summary>What a finished effect does to its object once it has stopped and its last particle died.</summary>
public enum ParticleStopAction { None, Disable, Destroy }

/// <summary>A value picked uniformly between two numbers for each particle.</summary>
public struct FloatRange
{
    public float Min, Max;

    public FloatRange(float min, float max) { Min = min; Max = max; }

    public static implicit operator FloatRange(float v) => new(v, v);

    public readonly float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);

    public override readonly string ToString() => Min == Max ? $"{Min}" : $"{Min}..{Max}";
}

/// <summary>A colour picked between two colours for each particle.</summary>
public struct ColorRange
{
    public Color Min, Max;

    public ColorRange(Color min, Color max) { Min = min; Max = max; }

    public static implicit operator ColorRange(Color c) => new(c, c);

    public readonly Color Pick(RandomSource random) => Min == Max ? Min : Color.LerpUnclamped(Min, Max, random.Value);
}

/// <summary>
/// A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the effect, repeated
/// <see cref="Cycles"/> times every <see cref="Interval"/> seconds.
/// </summary>
public struct ParticleBurst
{
    public float Time;
    public int MinCount, MaxCount;
    public int Cycles;
    public float Interval;

    public ParticleBurst(float time, int count, int cycles = 1, float interval = 0.01f)
        : this(time, count, count, cycles, interval) { }

    public ParticleBurst(float time, int minCount, int maxCount, int cycles, float interval)
    {
        Time = time;
        MinCount = minCount;
        MaxCount = maxCount;
        Cycles = Math.Max(1, cycles);
        Interval = interval;
    }
}

/// <summary>One live particle; positions are local or world by the system's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;          // degrees
    public float AngularVelocity;   // degrees per second
    public Color Color;
}
