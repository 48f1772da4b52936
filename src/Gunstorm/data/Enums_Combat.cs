namespace Gunstorm;

// These numbers are written into the shipped JSON tables and the stored profile:
// never renumber a value, and keep the gaps.

/// <summary>
/// A unit statistic that a modifier or equipment option changes.
/// </summary>
public enum StatsType
{
    Damage = 0,
    Hp = 1,
    MaxHp = 2,
    MoveSpeed = 3,
    AttackTimePerSecond = 4,
    CriticalRate = 5,
    CriticalDamageBonus = 6,
}

/// <summary>
/// Whether an equipment option adds a percentage or a flat amount.
/// </summary>
public enum EquipmentOptionAdjust
{
    Percent = 0,
    Point = 1,
}

/// <summary>
/// How a stat modifier applies.
/// </summary>
public enum ModifierType
{
    AddPoint = 0,
    AddPercentBase = 1,
}

/// <summary>
/// Side effect carried by an attack.
/// </summary>
public enum DebuffType
{
    None = 0,
    Stun = 1,
    Freeze = 2,
    Knockback = 3,
    Burn = 4,
    Electric = 5,
    TakeMoreDamageWhenHighHP = 6,
    Reflect = 7,
}

/// <summary>
/// Weapon slot that produced an attack or that the soldier holds.
/// </summary>
public enum WeaponType
{
    None = 0,
    NormalGun = 1,
    SpecialGun = 2,
    MeleeWeapon = 3,
    Grenade = 4,
    DropGun = 5,
}

/// <summary>
/// Class of a gun.
/// </summary>
public enum GunType
{
    Pistol = 0,
    Rifle = 1,
}

/// <summary>
/// Kind of melee weapon.
/// </summary>
public enum MeleeWeaponType
{
    Knife = 0,
    Pan = 1,
    Guitar = 2,
}

/// <summary>
/// State of the player's soldier.
/// </summary>
public enum PlayerState
{
    Idle = 0,
    Move = 1,
    Crouch = 2,
    Jump = 3,
    Die = 4,
}

/// <summary>
/// State of an enemy.
/// </summary>
public enum EnemyState
{
    None = 0,
    Idle = 1,
    Patrol = 2,
    Attack = 3,
    Die = 4,
}

/// <summary>
/// Boss of a survival wave; the numbers equal the boss ids of StaticValue.
/// </summary>
public enum BossType
{
    None = 0,
    Megatron = 1000,
    Megatank = 1001,
    Venom = 1002,
    Submarine = 1003,
    Professor = 1004,
    Monkey = 1005,
}

/// <summary>
/// Unit kind that a survival spawn location can produce.
/// </summary>
public enum SurvivalEnemy
{
    Rifle = 0,
    General = 1,
    Grenade = 2,
    Knife = 3,
    Sniper = 4,
    Fire = 5,
    Parachutist = 7,
    Monkey = 8,
    Bazooka = 11,
    Helicopter = 100,
    Bomber = 101,
    Tank = 102,
    TankCannon = 103,
    BossMegatron = 1000,
    BossMegatank = 1001,
    BossVenom = 1002,
    BossProfessor = 1004,
    BossMonkey = 1005,
}
