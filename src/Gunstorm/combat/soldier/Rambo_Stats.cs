using Gunstorm.Engine;

namespace Gunstorm;

public abstract partial class Rambo
{
    protected override void LoadTuningRecord() => baseStats ??= TuningRecords.LoadRambo(SoldierLoadout.RamboId(), level);

    public override void ReloadStats()
    {
        if (baseStats == null) return;
        if (stats.baseStats != baseStats) stats.Init(baseStats);
        var buffs = new BuffFlags { isDamageBuffed = isDamageBuffed, isCriticalBuffed = isCriticalBuffed, isSpeedBuffed = isSpeedBuffed };
        StatsPipeline.ReloadStats(stats, currentWeapon, GameData.mode, selectedBoosters, Skills, ref isRenew, listModifier, ref buffs);
        isDamageBuffed = buffs.isDamageBuffed;
        isCriticalBuffed = buffs.isCriticalBuffed;
        isSpeedBuffed = buffs.isSpeedBuffed;
    }

    public override void AddModifier(ModifierData modifier)
    {
        listModifier.Add(modifier);
        ReloadStats();
    }

    public override void RemoveModifier(ModifierData modifier)
    {
        StatsPipeline.RemoveModifier(listModifier, modifier);
        ReloadStats();
    }

    public override void ApplyModifier() => StatsPipeline.ApplyModifiers(stats, listModifier);

    // The soldier's gun and plain hits are written into these two records shot after shot: a hit is used at once
    // (targets take their own copy) or copied by the round that carries it, so nothing keeps the record itself.
    private AttackData? gunHit, plainHit;

    /// <summary>A hit of the gun in hand with a fresh critical roll (the soldier's reused record: copy it to keep it).</summary>
    public virtual AttackData GetGunAttackData()
    {
        var gun = currentWeapon as ISoldierGun ?? SelectedGun;
        var record = gun?.Record ?? EmptyGunRecord;
        bool special = gun != null && gun != normalGun;
        return HitBuilder.Gun(this, stats, record, special, gun?.Id ?? -1, EngineContext.Current.Random, Skills,
            gunHit ??= new AttackData(this, 0f));
    }

    public virtual AttackData GetMeleeWeaponAttackData() =>
        HitBuilder.Melee(this, stats, meleeWeapon?.Record ?? EmptyMeleeRecord, meleeWeapon?.Id ?? -1, EngineContext.Current.Random, Skills);

    public virtual AttackData GetGrenadeAttackData(ISoldierGrenade grenade) =>
        HitBuilder.Grenade(this, grenade.Record ?? EmptyGrenadeRecord, isDamageBuffed, Skills);

    public override AttackData GetCurentAttackData() =>
        HitBuilder.Generic(this, stats, isUsingNormalGun ? WeaponType.NormalGun : WeaponType.SpecialGun, plainHit ??= new AttackData(this, 0f));

    /// <summary>Seconds of immortality after a revive.</summary>
    public virtual float GetReviveImmortalDuration() => defaultReviveImmortalTime;

    /// <summary>Extra base numbers the concrete soldier's level brings; none here.</summary>
    public virtual void CalculateBaseStatsIncrease() { }

    private static readonly SO_GunStats EmptyGunRecord = new();
    private static readonly SO_MeleeWeaponStats EmptyMeleeRecord = new();
    private static readonly SO_GrenadeStats EmptyGrenadeRecord = new();
}
