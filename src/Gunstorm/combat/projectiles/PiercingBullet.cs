using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A round that passes through units: each one takes less than the one before (100 %, 85 %, 59.5 % of the first
/// damage), and the round stops after the third. This falloff is designed to write into the hit record it
/// carries, the one place a projectile changes its hit. Walls and other colliders neither stop nor slow it.
/// </summary>
public abstract class PiercingBullet : BaseBullet
{
    public const int MaxUnits = 3;
    public const float FalloffPerUnit = 0.15f;

    public int hitEnemies;

    public override void Active(AttackData hit, Engine.Transform releasePoint, float moveSpeed, Engine.Transform? parent)
    {
        hitEnemies = 0;
        base.Active(hit, releasePoint, moveSpeed, parent);
    }

    public override void OnContact(Collider2D other)
    {
        if (!GameObject.ActiveSelf) return;
        var unit = ContactRule.FindUnit(other);
        if (unit != null && attackData != null)
        {
            attackData.damage *= 1f - FalloffPerUnit * hitEnemies;
            unit.TakeDamage(attackData);
            hitEnemies++;
        }
        SpawnHitEffect();
        if (hitEnemies >= MaxUnits) Deactive();
    }

    public override void SpawnHitEffect() => SpawnEffect(EffectObjectName.BulletImpactExplodeSmall);
}

public partial class BulletAWP : PiercingBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletAWP, this);
}

public partial class BulletSniperRifle : PiercingBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletSniperRifle, this);
}
