using System.Numerics;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Where a physics body stands in the 2-D plane: the x,y of its transform's world position, an angle, and whether
/// the transform mirrors the plane. A half turn about the vertical axis (how units face left) is a mirror in 2-D,
/// which a rigid body cannot express: the body keeps a plain angle (taken from its y axis, which a mirror in x
/// leaves alone) and the fixtures are built from the mirrored world geometry instead, so a child collider offset to
/// the right ends up on the left. Turning round therefore rebuilds the fixtures.
/// </summary>
internal readonly struct BodyFrame
{
    public readonly Vector2 Origin;
    public readonly float Angle;      // radians
    public readonly bool Mirrored;

    public BodyFrame(Vector2 origin, float angle, bool mirrored)
    {
        Origin = origin;
        Angle = angle;
        Mirrored = mirrored;
    }

    public static BodyFrame From(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        // Row vectors: (M11, M12) is where the local x axis lands, (M21, M22) the local y axis.
        bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        // The local y axis is never flipped by the mirror, so its direction gives the angle in both cases.
        float angle = MathF.Atan2(-m.M21, m.M22);
        return new BodyFrame(new Vector2(m.M41, m.M42), angle, mirrored);
    }

    /// <summary>A world point in the body's coordinates (position and angle only; mirroring stays in the geometry).</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        var d = world - Origin;
        float c = MathF.Cos(Angle), s = MathF.Sin(Angle);
        return new Vector2(c * d.X + s * d.Y, -s * d.X + c * d.Y);
    }

    public bool ApproximatelyEquals(in BodyFrame o) =>
        Mirrored == o.Mirrored && Vector2.DistanceSquared(Origin, o.Origin) < 1e-12f && MathF.Abs(Angle - o.Angle) < 1e-6f;
}

/// <summary>A 2-D affine map (linear part and translation); takes a collider's local points to its body's coordinates.</summary>
internal readonly struct Affine2
{
    public readonly float M11, M12, M21, M22, Tx, Ty;

    public Affine2(float m11, float m12, float m21, float m22, float tx, float ty)
    {
        M11 = m11; M12 = m12; M21 = m21; M22 = m22; Tx = tx; Ty = ty;
    }

    public Vector2 Apply(Vector2 p) => new(p.X * M11 + p.Y * M21 + Tx, p.X * M12 + p.Y * M22 + Ty);

    /// <summary>Scale applied to radii: the longer of the two mapped unit axes.</summary>
    public float RadiusScale => MathF.Max(MathF.Sqrt(M11 * M11 + M12 * M12), MathF.Sqrt(M21 * M21 + M22 * M22));

    public bool Flips => M11 * M22 - M12 * M21 < 0f;

    /// <summary>Local collider coordinates → world x,y, from the collider transform's world matrix.</summary>
    public static Affine2 World(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        return new Affine2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>Local collider coordinates → body coordinates.</summary>
    public static Affine2 Relative(Transform collider, in BodyFrame body)
    {
        var w = World(collider);
        var o = body.ToLocal(new Vector2(w.Tx, w.Ty));
        var x = body.ToLocal(new Vector2(w.Tx + w.M11, w.Ty + w.M12)) - o;
        var y = body.ToLocal(new Vector2(w.Tx + w.M21, w.Ty + w.M22)) - o;
        return new Affine2(x.X, x.Y, y.X, y.Y, o.X, o.Y);
    }

    public bool ApproximatelyEquals(in Affine2 o) =>
        MathF.Abs(M11 - o.M11) < 1e-5f && MathF.Abs(M12 - o.M12) < 1e-5f && MathF.Abs(M21 - o.M21) < 1e-5f &&
        MathF.Abs(M22 - o.M22) < 1e-5f && MathF.Abs(Tx - o.Tx) < 1e-5f && MathF.Abs(Ty - o.Ty) < 1e-5f;
}
