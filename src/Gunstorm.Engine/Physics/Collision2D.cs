using System.Numerics;

namespace Gunstorm.Engine.Physics;

/// <summary>One contact point of a solid contact: where, and the surface normal pointing toward the receiver.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);

/// <summary>
/// What a solid contact tells the receiver. <see cref="Collider"/> is the other side, <see cref="OtherCollider"/>
/// the receiver's own collider. The physics system refills one instance for every call, so copy what you need
/// rather than keeping the object. Exit messages carry no contact points.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _c0, _c1;

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; private set; } = null!;
    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;
    public Rigidbody2D? Rigidbody { get; private set; }
    public Rigidbody2D? OtherRigidbody { get; private set; }
    public GameObject GameObject => Collider.GameObjectOrNull!;
    public Transform Transform => GameObject.Transform;
    /// <summary>Velocity of the other body relative to the receiver's body, at the moment of contact.</summary>
    public Vector2 RelativeVelocity { get; private set; }
    public int ContactCount { get; private set; }

    /// <summary>The first contact point (zero when there are none).</summary>
    public Vector2 Point => _c0.Point;
    /// <summary>The surface normal of the first contact, pointing from the other collider toward the receiver.</summary>
    public Vector2 Normal => _c0.Normal;

    public ContactPoint2D GetContact(int index) => index switch
    {
        0 when ContactCount > 0 => _c0,
        1 when ContactCount > 1 => _c1,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    internal void Set(Collider2D other, Collider2D own, Rigidbody2D? otherRb, Rigidbody2D? ownRb, Vector2 relativeVelocity,
        int count, Vector2 p0, Vector2 p1, Vector2 normalTowardOwn)
    {
        Collider = other;
        OtherCollider = own;
        Rigidbody = otherRb;
        OtherRigidbody = ownRb;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        _c0 = new ContactPoint2D(p0, normalTowardOwn);
        _c1 = new ContactPoint2D(p1, normalTowardOwn);
    }
}
