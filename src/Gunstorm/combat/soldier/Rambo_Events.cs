/*
 * Connects the game's events to the soldier's actions and handles kills, pickups, support items
 * and survival boosters. RegisterListeners subscribes once and unpacks each payload, so the
 * handlers receive typed values. Kill handling keeps two streak counters and posts follow-up
 * events; a gun pickup likewise travels as a second event that comes back to a listener here.
 * Survival boosters work through listModifier and three buff flags, and a change to them takes
 * effect when ReloadStats runs afterwards.
 */
using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public abstract partial class Rambo
{
    /// <summary>
    /// A fraction of the maximum, not of the health that is missing: with maxHp 200 the booster
    /// restores 80.
    /// </summary>
    public const float UseBoosterHpShare = 0.4f;
    public const string LogUseSupportBomb = "Use support item bomb";
    public const string LogActiveSkillNull = "Active skill NULL";

    protected virtual void RegisterListeners()
    {
        BoxedCounts.Prepare();
        this.RegisterListener(EventID.ClickButtonJump, (_, _) => TryJump());
        // A payload that is not a bool counts as false, so the button reads as released.
        this.RegisterListener(EventID.ClickButtonShoot, (_, p) => TryAttack(p is true));
        this.RegisterListener(EventID.ClickButtonThrowGrenade, (_, _) => TryThrowGrenade());
        this.RegisterListener(EventID.ToggleSwitchGun, (_, _) => TrySwitchGun());
        this.RegisterListener(EventID.ToggleAutoFire, (_, _) => OnToggleAutoFire());
        this.RegisterListener(EventID.OutOfAmmo, (_, _) => OnSpecialGunOutOfAmmo());
        // The type test drops a payload that is not an int, so GetGunDrop does not run with a
        // made-up id.
        this.RegisterListener(EventID.GetGunDrop, (_, p) => { if (p is int id) GetGunDrop(id); });
        this.RegisterListener(EventID.UnitDie, (_, p) => { if (p is UnitDieData d) OnKillUnit(d); });
        this.RegisterListener(EventID.TimeOutComboKill, (_, _) => countComboKill = countComboKillBySpecialGun = 0);
        this.RegisterListener(EventID.GetItemDrop, (_, p) => { if (p is ItemDropData d) OnGetItemDrop(d); });
        this.RegisterListener(EventID.ReviveByGem, (_, _) => ReviveByGem());
        this.RegisterListener(EventID.ReviveByAds, (_, _) => ReviveByAds());
        // Without a float payload the delay is 0, so the stage still finishes instead of the event
        // being lost.
        this.RegisterListener(EventID.FinishStage, (_, p) => OnFinishStage(p is float f ? f : 0f));
        this.RegisterListener(EventID.RamboActiveSkill, (_, _) => OnActiveSkill());
        this.RegisterListener(EventID.UseSupportItemHP, (_, _) => OnUseSupportHP());
        this.RegisterListener(EventID.UseSupportItemGrenade, (_, p) => OnUseSupportGrenade(p is int q ? q : 0));
        this.RegisterListener(EventID.UseSupportItemBooster, (_, p) => { if (p is BoosterType t) OnUseSupportBooster(t); });
        this.RegisterListener(EventID.UseSupportItemBomb, (_, _) => OnUseSupportBomb());
        this.RegisterListener(EventID.CompleteWave, (_, _) => OnCompleteSurvivalWave());
        this.RegisterListener(EventID.UseBoosterHP, (_, _) => RestoreHP(stats.maxHp * UseBoosterHpShare, false));
        this.RegisterListener(EventID.OutGamePlay, (_, _) => KeepSpecialGunAmmo());
    }

    /// <summary>Kill streaks count plain enemies killed by a hit; bosses and hitless deaths do not count.</summary>
    public virtual void OnKillUnit(UnitDieData data)
    {
        var unit = data.unit;
        // Removal comes before the filters, because bosses and units that died without a hit must
        // leave the nearby list too.
        nearbyEnemies.Remove(unit);
        var hit = data.attackData;
        // The soldier's own death arrives through the same event and is turned away here.
        if (hit == null || unit == this || !unit.isDead) return;
        if (unit.GameObject.Tag != StaticValue.TAG_ENEMY) return;
        if (unit is IEnemyRank rank && (rank.IsMiniBoss || rank.IsFinalBoss)) return;

        countComboKill++;
        this.PostEvent(EventID.GetComboKill, BoxedCounts.Of(countComboKill));
        if (hit.weapon == WeaponType.SpecialGun)
        {
            countComboKillBySpecialGun++;
            this.PostEvent(EventID.GetComboKillBySpecialGun, BoxedCounts.Of(countComboKillBySpecialGun));
            this.PostEvent(EventID.KillEnemyBySpecialGun);
        }
        else countComboKillBySpecialGun = 0;

        if (hit.weapon == WeaponType.Grenade)
        {
            if (soundGrenadeKill != null) SoundManager.Instance?.PlaySfx(soundGrenadeKill);
            this.PostEvent(EventID.KillEnemyByGrenade);
        }
        else if (hit.weapon == WeaponType.MeleeWeapon)
        {
            // The sound belongs to the knife id alone, but the event and the word effect below
            // follow a kill with any melee weapon.
            if (hit.weaponId == StaticValue.MELEE_WEAPON_ID_KNIFE && soundKnifeKill != null) SoundManager.Instance?.PlaySfx(soundKnifeKill);
            this.PostEvent(EventID.KillEnemyByKnife);
            var p = unit.Transform.Position;
            meleeWeapon?.SpawnWordEffect(new Vector3(p.X, p.Y + 2f, p.Z));
        }
    }

    /// <summary>The first picked-up gun id; the rest follow in the order of <see cref="ItemDropType"/>.</summary>
    public const int FirstDropGunId = 100;

    /// <summary>
    /// Applies a pickup by type, then plays the pickup sound whichever case ran.
    /// </summary>
    public virtual void OnGetItemDrop(ItemDropData drop)
    {
        switch (drop.type)
        {
            case ItemDropType.Health:
                RestoreHP(drop.value, true);
                break;
            case ItemDropType.Ammo:
                break;
            case ItemDropType.Coin:
                ShowStatusWord(NumberTexts.Gain(drop.value), Color.Yellow);
                break;
            default:
                // The gun id is the distance from GunSpread added to 100: GunSpread gives 100, the
                // type one above it 101. Inserting or reordering gun types in the enum therefore
                // shifts the ids. Types outside the range post nothing.
                if (drop.type >= ItemDropType.GunSpread && drop.type <= ItemDropType.GunFlame)
                    this.PostEvent(EventID.GetGunDrop, BoxedCounts.Of(FirstDropGunId + (drop.type - ItemDropType.GunSpread)));
                break;
        }
        if (soundGetItemDrop != null) SoundManager.Instance?.PlaySfx(soundGetItemDrop);
    }

    public virtual void OnUseSupportHP() => RestoreFullHp();

    public virtual void OnUseSupportGrenade(int quantity)
    {
        // A negative quantity counts as zero, so this call cannot lower the stock; the button is
        // refreshed either way.
        numberOfGrenade += Math.Max(0, quantity);
        Scene.SetGrenadeButton(numberOfGrenade, numberOfGrenade >= 1);
    }

    public virtual void OnUseSupportBomb() => DebugCustom.Log(LogUseSupportBomb);

    /// <summary>
    /// Replaces the running survival booster instead of stacking: Speed taken after Damage leaves
    /// just Speed. The old modifier has to go first, while its flag still tells which one to
    /// remove. Outside survival the type is stored but adds no modifier.
    /// </summary>
    public virtual void OnUseSupportBooster(BoosterType type)
    {
        GameData.survivalUsingBooster = type;
        ClearSurvivalBuffs();
        if (GameData.mode == GameMode.Survival)
        {
            var m = SurvivalBoosterModifier(type);
            // Null means the type has no modifier; the previous booster is gone by then and no
            // flag is set.
            if (m != null)
            {
                listModifier.Add(m);
                if (type == BoosterType.Damage) isDamageBuffed = true;
                else if (type == BoosterType.Critical) isCriticalBuffed = true;
                else if (type == BoosterType.Speed) isSpeedBuffed = true;
            }
        }
        // Runs last so the stats are rebuilt from the final modifier list and flags.
        ReloadStats();
    }

    /// <summary>
    /// A booster lasts until the wave is completed; the stats are rebuilt without it and the stored
    /// choice returns to None.
    /// </summary>
    public virtual void OnCompleteSurvivalWave()
    {
        ClearSurvivalBuffs();
        ReloadStats();
        GameData.survivalUsingBooster = BoosterType.None;
    }

    /// <summary>
    /// Leaves the stats as they were, so the caller must run ReloadStats afterwards.
    /// </summary>
    private void ClearSurvivalBuffs()
    {
        // The flag guards the removal, and the modifier is built anew by the same method that
        // supplied the added one, so both sides take their amount from one place.
        if (isDamageBuffed) StatsPipeline.RemoveModifier(listModifier, SurvivalBoosterModifier(BoosterType.Damage)!);
        if (isCriticalBuffed) StatsPipeline.RemoveModifier(listModifier, SurvivalBoosterModifier(BoosterType.Critical)!);
        if (isSpeedBuffed) StatsPipeline.RemoveModifier(listModifier, SurvivalBoosterModifier(BoosterType.Speed)!);
        isDamageBuffed = isCriticalBuffed = isSpeedBuffed = false;
    }

    private static ModifierData? SurvivalBoosterModifier(BoosterType type) => type switch
    {
        BoosterType.Damage => new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.15f),
        BoosterType.Critical => new ModifierData(StatsType.CriticalRate, ModifierType.AddPercentBase, 0.1f),
        BoosterType.Speed => new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f),
        _ => null,
    };

    public virtual void OnActiveSkill() => DebugCustom.LogError(LogActiveSkillNull);

    /// <summary>The special gun's rounds left go back into the player data when the stage is left.</summary>
    public void KeepSpecialGunAmmo()
    {
        // With no special gun there is no count to hand back, and the player data is left alone.
        if (specialGun == null) return;
        GameData.playerGuns?.SetGunAmmo(specialGun.Id, specialGun.Ammo);
    }

    /// <summary>
    /// Covers the soldier being destroyed without OutGamePlay having been posted.
    /// </summary>
    protected override void OnDestroy() => KeepSpecialGunAmmo();
}
