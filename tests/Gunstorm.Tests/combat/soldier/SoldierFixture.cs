/*
 * Builds the soldier that the soldier tests act on, with fakes in place of his guns, knife and
 * scene so that each effect can be read back from a public field. The constructor writes the
 * process-wide GameData flags and SoldierScene.Current, then creates, equips and activates the
 * soldier in that order; Dispose puts the statics back. Because those statics are shared, the test
 * classes using the fixture sit in one xUnit collection, whose tests do not run in parallel.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Combat.Soldiers;

/// <summary>
/// A soldier in a headless engine with fake guns, a fake knife and a scene that records what the HUD is
/// asked to show. The soldier has no rig: the animation names asked for are read from <c>trackAnimations</c>.
/// </summary>
internal sealed class SoldierFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine scope already exists when
    /// the soldier's GameObject is created.
    /// </summary>
    public readonly EngineScope Engine = new();
    public readonly Rambo_0 Soldier;
    public readonly FakeGun Normal = new(1, attacksPerSecond: 4f);
    public readonly FakeGun Special = new(101, attacksPerSecond: 5f) { Ammo = 30 };
    public readonly FakeMelee Knife = new(StaticValue.MELEE_WEAPON_ID_KNIFE, attacksPerSecond: 1f);
    public readonly RecordingScene Scene = new();
    public readonly List<(EventID id, object? param)> Posted = new();

    public SoldierFixture(GameMode mode = GameMode.Campaign, int grenades = 3)
    {
        // The mode and flags are set before the soldier exists, so his set-up already sees this
        // test's values and not those of an earlier one.
        GameData.mode = mode;
        GameData.isAutoFire = false;
        GameData.isUseRevive = false;
        SoldierScene.Current = Scene;
        var go = new GameObject("Rambo") { Tag = StaticValue.TAG_PLAYER };
        Soldier = go.AddComponent<Rambo_0>();
        Soldier.baseStats = CombatFixtures.Soldier();
        Soldier.SetUp();
        Soldier.Equip(Normal, Special, Knife, grenades);
        Soldier.Active(0, 1, Vector3.Zero);
    }

    /// <summary>Records every post of the given events from now on.</summary>
    public SoldierFixture Listen(params EventID[] ids)
    {
        // Each pass of the loop has its own id, so every handler records the event it was
        // registered for.
        foreach (var id in ids) EventDispatcher.Instance.RegisterListener(id, (_, p) => Posted.Add((id, p)));
        return this;
    }

    /// <summary>
    /// Counts only what Listen has recorded, so a zero means something only if the event was
    /// listened to beforehand.
    /// </summary>
    public int Count(EventID id) => Posted.Count(e => e.id == id);

    public void StepSeconds(float seconds) => Engine.Host.StepSeconds(seconds);

    public void Dispose()
    {
        SoldierScene.Current = null!;
        GameData.isAutoFire = false;
        GameData.isUseRevive = false;
        GameData.mode = GameMode.Campaign;
        Engine.Dispose();
    }
}

internal sealed class FakeGun : ISoldierGun
{
    public FakeGun(int id, float attacksPerSecond, GunType type = GunType.Rifle)
    {
        Id = id;
        GunType = type;
        Record = new SO_GunStats { _attackTimePerSecond = attacksPerSecond, _ammo = 50, _criticalDamageBonus = 0f };
    }

    public int Id { get; }
    public GunType GunType { get; }
    /// <summary>
    /// Seconds between shots, the inverse of the rate: 4 a second gives 0.25 s and 5 a second gives
    /// 0.2 s.
    /// </summary>
    public float AttackRate => 1f / Record!._attackTimePerSecond;
    public SO_GunStats? Record { get; }
    public int Ammo { get; set; }
    public bool Visible;
    public int Shots, CrossBursts;

    public void SetVisible(bool visible) => Visible = visible;
    public void Attack(AttackData attackData) => Shots++;
    public void ReleaseCrossBullets(AttackData attackData, Transform? crossFirePoint, bool isFacingRight) => CrossBursts++;
    public void ApplyOptions(UnitStats stats) { }
}

internal sealed class FakeMelee : ISoldierMelee
{
    public FakeMelee(int id, float attacksPerSecond)
    {
        Id = id;
        Record = new SO_MeleeWeaponStats { _attackTimePerSecond = attacksPerSecond };
    }

    public int Id { get; }
    public MeleeWeaponType MeleeType => MeleeWeaponType.Knife;
    public SO_MeleeWeaponStats? Record { get; }
    public bool Visible;
    public int Words;

    public void SetVisible(bool visible) => Visible = visible;
    public void PlayAttackSound() { }
    public void SetSwingEffect(bool on) { }
    public void SpawnWordEffect(Vector3 position) => Words++;
    public void ApplyOptions(UnitStats stats) { }
}

internal sealed class RecordingScene : QuietSoldierScene
{
    public int ReviveOffers, Deaths, Revivals;
    public bool Alarm;
    /// <summary>
    /// Starts at -1, which no real count uses, so a button that was never set differs from one
    /// showing zero grenades.
    /// </summary>
    public int GrenadeCount = -1;
    public bool GrenadeEnabled = true;
    public int Cooldowns;
    public float SlowMotion;

    public override void ShowReviveOffer(int price, bool canAfford, float progress) => ReviveOffers++;
    public override void OnPlayerDeath() => Deaths++;
    public override void OnPlayerRevived() => Revivals++;
    public override void SetLowHpAlarm(bool on) => Alarm = on;
    public override void StartSlowMotion(float duration) => SlowMotion = duration;
    public override void SetGrenadeButton(int count, bool enabled) { GrenadeCount = count; GrenadeEnabled = enabled; }
    /// <summary>
    /// Counts only calls whose fill is exactly 0; partial fills are ignored.
    /// </summary>
    public override void SetGrenadeCooldown(float fill, string? text) { if (fill == 0f) Cooldowns++; }
}
