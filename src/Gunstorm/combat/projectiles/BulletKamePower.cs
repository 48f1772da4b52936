/*
 * Flies like any other round, but its charge sets its scale, its impact effect and whether the
 * camera shakes, while damage comes unchanged from the hit passed to Active.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>A charged energy ball, sized by its charge; it passes through everything but units.</summary>
public partial class BulletKamePower : BaseBullet
{
    public const float LargeCharge = 0.95f;
    public const float MediumCharge = 0.7f;

    public float percentCharge;

    public void Active(float moveSpeed, float percentCharge, AttackData hit, Transform releasePoint, Transform? parent)
    {
        this.percentCharge = percentCharge;
        // Written on each release, before the base call switches the object on, so a pooled ball
        // doesn't keep its last size.
        Transform.LocalScale = new System.Numerics.Vector3(percentCharge, percentCharge, percentCharge);
        base.Active(hit, releasePoint, moveSpeed, parent);
    }

    public override void OnContact(Collider2D other)
    {
        if (!GameObject.ActiveSelf || attackData == null) return;
        var unit = ContactRule.FindUnit(other);
        // No unit here means the ball flies on.
        if (unit == null) return;
        unit.TakeDamage(attackData);
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>
    /// Thresholds are inclusive and tested from the top: 0.95 gives the large blast, 0.8 the
    /// medium, 0.5 the normal.
    /// </summary>
    public EffectObjectName HitEffect => percentCharge >= LargeCharge ? EffectObjectName.BulletImpactExplodeLarge
        : percentCharge >= MediumCharge ? EffectObjectName.BulletImpactExplodeMedium
        : EffectObjectName.BulletImpactNormal;

    public override void SpawnHitEffect()
    {
        SpawnEffect(HitEffect);
        if (percentCharge >= LargeCharge) CombatCamera.AddShake(0.2f, 0.2f);
    }

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletKamePower, this);
}
