using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

public partial class BaseGrenade
{
    /// <summary>
    /// The blast: every distinct unit within the radius takes its own share of the thrown damage once, however
    /// many of its colliders are inside; the kill count holds only enemies this blast killed.
    /// </summary>
    public void Explode()
    {
        if (isExploding || attackData == null) return;
        isExploding = true;
        var centre3 = Transform.Position;
        var centre = new Vector2(centre3.X, centre3.Y);
        float radius = attackData.radiusDealDamage;
        int found = Physics2D.OverlapCircleNonAlloc(centre, radius, victims, layerVictim);

        blastUnits.Clear();
        for (int i = 0; i < found; i++)
        {
            var unit = ContactRule.FindUnit(victims[i]);
            victims[i] = null!;
            if (unit != null && !unit.isDead && !blastUnits.Contains(unit)) blastUnits.Add(unit);
        }

        int kills = 0;
        share ??= new AttackData(attackData.attacker, 0f);
        for (int i = 0; i < blastUnits.Count; i++)
        {
            var unit = blastUnits[i];
            var c = unit.BodyCenterPoint.Position;
            float d = Vector2.Distance(centre, new Vector2(c.X, c.Y));
            share.CopyFrom(attackData).damage = attackData.damage * BlastFalloff.Share(d, radius);
            unit.TakeDamage(share);
            if (unit.isDead && unit.GameObject.CompareTag(StaticValue.TAG_ENEMY)) kills++;
        }
        blastUnits.Clear();
        this.PostEvent(EventID.GrenadeKillEnemyAtOnce, kills);

        Deactive();
        if (EffectController.Exists)
        {
            var fx = EffectController.Instance;
            fx.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, centre3);
            fx.SpawnWord(PoolingController.Exists ? PoolingController.Instance.poolTextBANG : null, effectTextTemplate,
                new Vector3(centre3.X, centre3.Y + BangHeight, 0f));
        }
        PlaySfx(SoundExplosive);
        CombatCamera.AddShake(ShakeAmount, ShakeDuration);
    }
}
