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
        int kills = blast.Deal(centre3, attackData, attackData.radiusDealDamage, layerVictim, false);
        this.PostEvent(EventID.GrenadeKillEnemyAtOnce, BoxedCounts.Of(kills));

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
