namespace Gunstorm;

/// <summary>
/// What beam and charge guns ask of the unit holding them (the soldier implements it): whether the fire button
/// is held, a fresh gun hit, and the aim that decides how far the chain lightning reaches.
/// </summary>
public interface IWeaponHolder
{
    bool IsFiring { get; }
    bool IsUsingVerticalUp { get; }
    bool IsUsingVerticalDown { get; }
    bool IsGrounded { get; }
    AttackData GetGunAttackData();
}
