using System.Numerics;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Two colliders that touched at the end of a step, A being the one with the lower instance id. Bodies are
/// remembered so an exit still reaches the body's object after a child collider left it. Contact data is filled
/// only for solid pairs, when they are first seen (the library reuses its contact objects).
/// </summary>
internal struct ContactPair
{
    public Collider2D A, B;
    public Rigidbody2D? BodyA, BodyB;
    public bool Trigger;
    public int PointCount;
    public Vector2 P0, P1;
    /// <summary>Points from A toward B.</summary>
    public Vector2 Normal;
    public Vector2 VelocityA, VelocityB;

    public static long Key(Collider2D a, Collider2D b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
