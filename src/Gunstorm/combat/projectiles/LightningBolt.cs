using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The jagged line of a lightning bolt: the segment from start to end is split at a displaced midpoint
/// <c>generations</c> times, the displacement halving each time, and the last level is drawn. Buffers are reused.
/// </summary>
public sealed class LightningBolt
{
    public const int MaxGenerations = 8;

    // Room for the finest bolt from the start, so a longer chain never grows them mid-fight.
    private readonly List<(Vector3 a, Vector3 b)> segments = new(1 << MaxGenerations);
    private readonly List<(Vector3 a, Vector3 b)> next = new(1 << MaxGenerations);

    public void Draw(LineRenderer line, Vector3 start, Vector3 end, int generations, float chaosFactor, bool orthographic)
    {
        generations = Math.Clamp(generations, 0, MaxGenerations);
        if (orthographic)
        {
            float z = MathF.Min(start.Z, end.Z);
            start.Z = z;
            end.Z = z;
        }
        segments.Clear();
        segments.Add((start, end));
        float offset = (end - start).Length() * chaosFactor;
        for (int g = 0; g < generations; g++)
        {
            next.Clear();
            for (int i = 0; i < segments.Count; i++)
            {
                var (a, b) = segments[i];
                var mid = (a + b) * 0.5f + Displacement(a, b, offset, orthographic);
                next.Add((a, mid));
                next.Add((mid, b));
            }
            segments.Clear();
            segments.AddRange(next);
            offset *= 0.5f;
        }
        line.PositionCount = segments.Count + 1;
        line.SetPosition(0, segments[0].a);
        for (int i = 0; i < segments.Count; i++) line.SetPosition(i + 1, segments[i].b);
        segments.Clear();
    }

    private static Vector3 Displacement(Vector3 a, Vector3 b, float offset, bool orthographic)
    {
        var dir = b - a;
        if (dir.LengthSquared() < 1e-12f) return Vector3.Zero;
        dir = Vector3.Normalize(dir);
        if (orthographic) return new Vector3(-dir.Y, dir.X, 0f) * Rng.Range(-offset, offset);
        var perpendicular = Vector3.Normalize(MathF.Abs(dir.Z) < 0.9f ? Vector3.Cross(dir, Vector3.UnitZ) : Vector3.Cross(dir, Vector3.UnitX));
        var turned = Vector3.Transform(perpendicular, Quaternion.CreateFromAxisAngle(dir, Rng.Range(0f, MathF.Tau)));
        return turned * ((Rng.Value + 0.1f) * offset);
    }

    /// <summary>Gives a bolt's line room for the finest bolt once, so drawing a longer chain later grows nothing.</summary>
    public static void Prepare(LineRenderer? line)
    {
        if (line == null) return;
        line.PositionCount = (1 << MaxGenerations) + 1;
        line.PositionCount = 0;
    }

    public static void Clear(LineRenderer? line)
    {
        if (line != null) line.PositionCount = 0;
    }
}
