/*
 * Lets the soldier use the weapon family's guns, melee weapons and grenades through the small
 * interfaces his code works with, by wrapping each weapon in a thin adapter. An adapter stores
 * only the reference given at construction, so reads and writes go straight to the weapon and
 * nothing has to be kept in step. When to show a weapon, attack or reload stats is decided by the
 * caller.
 */
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>A gun of the weapon family seen through the soldier's gun slot.</summary>
public sealed class GunSlot : ISoldierGun
{
    public GunSlot(BaseGun gun) => Gun = gun;

    public BaseGun Gun { get; }
    public int Id => Gun.id;
    public GunType GunType => Gun.gunType;
    public float AttackRate => FireRate.Interval(Gun.attackTimePerSecond);
    public SO_GunStats? Record => Gun.baseStats;
    /// <summary>
    /// Writes through to the gun, so a refill made by the soldier and the gun's own count are one
    /// number.
    /// </summary>
    public int Ammo { get => Gun.ammo; set => Gun.ammo = value; }

    public void SetVisible(bool visible) => Gun.GameObject.SetActive(visible);
    public void Attack(AttackData attackData) => Gun.Attack(attackData);

    /// <summary>
    /// Without a cross-fire point the gun's own FirePoint is passed instead of null.
    /// </summary>
    public void ReleaseCrossBullets(AttackData attackData, Transform? crossFirePoint, bool isFacingRight) =>
        Gun.ReleaseCrossBullets(attackData, crossFirePoint ?? Gun.FirePoint, isFacingRight);

    public void ApplyOptions(UnitStats stats)
    {
        // The gun is initialised again at the level it already has, and only then adds to the
        // stats.
        Gun.Init(Gun.level);
        Gun.AddTo(stats);
    }
}

/// <summary>A melee weapon of the weapon family in the soldier's melee slot.</summary>
public sealed class MeleeSlot : ISoldierMelee
{
    public MeleeSlot(BaseMeleeWeapon weapon) => Weapon = weapon;

    public BaseMeleeWeapon Weapon { get; }
    public int Id => Weapon.id;
    public MeleeWeaponType MeleeType => Weapon.type;
    public SO_MeleeWeaponStats? Record => Weapon.baseStats;

    public void SetVisible(bool visible) => Weapon.GameObject.SetActive(visible);
    public void PlayAttackSound() => Weapon.PlaySoundAttack();
    public void SetSwingEffect(bool on) => Weapon.ActiveEffect(on);
    public void SpawnWordEffect(System.Numerics.Vector3 position) => Weapon.SpawnEffectText(position, null);

    public void ApplyOptions(UnitStats stats)
    {
        Weapon.Init(Weapon.level);
        Weapon.AddTo(stats);
    }
}

/// <summary>One grenade of the weapon family, taken from the template's pool when thrown.</summary>
public sealed class GrenadeSlot : ISoldierGrenade
{
    public GrenadeSlot(BaseGrenade grenade) => Grenade = grenade;

    public BaseGrenade Grenade { get; }
    public SO_GrenadeStats? Record => Grenade.baseStats;
    public void Init(int level) => Grenade.Init(level);

    /// <summary>
    /// Exists is tested before Instance is read, so with no pooling controller the grenade is
    /// thrown with a null group.
    /// </summary>
    public void Active(System.Numerics.Vector3 position, System.Numerics.Vector2 impulse, AttackData attackData) =>
        Grenade.Active(attackData, position, impulse, PoolingController.Exists ? PoolingController.Instance.groupGrenade : null);
}
