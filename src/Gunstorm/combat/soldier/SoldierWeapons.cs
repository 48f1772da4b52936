using System.Numerics;

namespace Gunstorm;

/// <summary>
/// What the soldier needs from a weapon object in his hands. The weapon family (guns, melee weapons,
/// grenades) implements these; the soldier never looks inside a weapon beyond them.
/// </summary>
public interface ISoldierWeapon : IStatsOptions
{
    int Id { get; }
    /// <summary>Shows or hides the weapon object (a weapon not in hand is hidden).</summary>
    void SetVisible(bool visible);
}

/// <summary>A gun in one of the soldier's three gun slots.</summary>
public interface ISoldierGun : ISoldierWeapon
{
    GunType GunType { get; }
    /// <summary>Seconds between two shots of the gun alone (1 / its record's attacks per second).</summary>
    float AttackRate { get; }
    /// <summary>The gun's record at its level: the critical bonus of the hits and the ammunition of a refill.</summary>
    SO_GunStats? Record { get; }
    int Ammo { get; set; }
    void Attack(AttackData attackData);
    /// <summary>The extra burst when the aim swings upward while firing a fast gun.</summary>
    void ReleaseCrossBullets(AttackData attackData, Gunstorm.Engine.Transform? crossFirePoint, bool isFacingRight);
}

public interface ISoldierMelee : ISoldierWeapon
{
    MeleeWeaponType MeleeType { get; }
    SO_MeleeWeaponStats? Record { get; }
    void PlayAttackSound();
    void SetSwingEffect(bool on);
    /// <summary>The weapon's word over a victim killed by it (two units above the enemy).</summary>
    void SpawnWordEffect(Vector3 position);
}

/// <summary>One thrown grenade, created from the soldier's grenade template.</summary>
public interface ISoldierGrenade
{
    void Init(int level);
    SO_GrenadeStats? Record { get; }
    void Active(Vector3 position, Vector2 impulse, AttackData attackData);
}

/// <summary>Creates the soldier's weapons from their ids (the resource lookup's templates); null when there is none.</summary>
public interface ISoldierArmoury
{
    ISoldierGun? CreateGun(int id, int level, Rambo owner);
    ISoldierMelee? CreateMelee(int id, int level, Rambo owner);
    /// <summary>A fresh grenade of the kind <paramref name="id"/>, or null when the id has no template.</summary>
    ISoldierGrenade? CreateGrenade(int id, Rambo owner);
    bool HasGrenade(int id);
}

/// <summary>An armoury with nothing in it: the soldier fights bare-handed and logs nothing.</summary>
public sealed class EmptyArmoury : ISoldierArmoury
{
    public static readonly EmptyArmoury Instance = new();
    public ISoldierGun? CreateGun(int id, int level, Rambo owner) => null;
    public ISoldierMelee? CreateMelee(int id, int level, Rambo owner) => null;
    public ISoldierGrenade? CreateGrenade(int id, Rambo owner) => null;
    public bool HasGrenade(int id) => false;
}

/// <summary>An enemy that tells the soldier's kill streak whether it is a boss.</summary>
public interface IEnemyRank
{
    bool IsMiniBoss { get; }
    bool IsFinalBoss { get; }
}
