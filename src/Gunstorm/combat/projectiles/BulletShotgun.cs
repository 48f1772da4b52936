using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A short-range pellet: it hurts every unit it touches (once per collider) and never stops on contact. It ends
/// when it has flown <see cref="distance"/> from where it left (or, as every projectile, at its lifetime).
/// </summary>
public partial class BulletShotgun : BaseBullet
{
    public float distance = 4f;
    public Vector2 startPoint;

    public override void Active(AttackData hit, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(hit, releasePoint, moveSpeed, parent);
        var p = releasePoint.Position;
        startPoint = new Vector2(p.X, p.Y);
    }

    protected override void TrackingDeactive()
    {
        var p = Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), startPoint) >= distance)
        {
            Deactive();
            return;
        }
        TrackLifeTime();
    }

    public override void OnContact(Collider2D other)
    {
        if (attackData != null) ContactRule.FindUnit(other)?.TakeDamage(attackData);
    }

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletShotgun, this);
}
