using Gunstorm.Engine;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

/// <summary>A weapon that adds damage, rate and critical numbers to its holder and strikes or fires with a hit.</summary>
public abstract class BaseWeapon : BaseEquipment
{
    public AudioClip[] attackSounds = Array.Empty<AudioClip>();
    public float damage;
    public float attackTimePerSecond;
    public float criticalRate;
    public float criticalDamageBonus;

    public abstract void Attack(AttackData hit);

    public override void ApplyOptions(BaseUnit unit)
    {
        Init(level);
        AddTo(unit.stats);
    }

    /// <summary>The four numbers every weapon lends its holder.</summary>
    public void AddTo(UnitStats stats)
    {
        stats.AdjustStats(damage, StatsType.Damage);
        stats.AdjustStats(attackTimePerSecond, StatsType.AttackTimePerSecond);
        stats.AdjustStats(criticalRate, StatsType.CriticalRate);
        stats.AdjustStats(criticalDamageBonus, StatsType.CriticalDamageBonus);
    }

    /// <summary>One of the attack clips, chosen uniformly; nothing when there are none.</summary>
    public virtual void PlaySoundAttack()
    {
        if (attackSounds.Length == 0) return;
        PlaySfx(attackSounds[Rng.Range(0, attackSounds.Length)]);
    }
}
