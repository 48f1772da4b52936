namespace Gunstorm;

/// <summary>
/// The names of the skills the stat and hit rules ask about; they match the skills' class names.
/// </summary>
public static class SkillNames
{
    public const string S_IncreaseHP = "S_IncreaseHP";
    public const string S_IncreaseSpeed = "S_IncreaseSpeed";
    public const string S_IncreaseNormalGunDamage = "S_IncreaseNormalGunDamage";
    public const string S_IncreaseSpecialGunDamage = "S_IncreaseSpecialGunDamage";
    public const string S_IncreaseMeleeWeaponDamage = "S_IncreaseMeleeWeaponDamage";
    public const string S_IncreaseDamageToUnitMuchHP = "S_IncreaseDamageToUnitMuchHP";
    public const string S_GrenadeStun = "S_GrenadeStun";
    public const string S_Evade = "S_Evade";
    public const string S_ReduceTakenDamage = "S_ReduceTakenDamage";
    public const string S_BonusItemHealthValue = "S_BonusItemHealthValue";
    public const string S_RecoverAtLowHP = "S_RecoverAtLowHP";
}

/// <summary>
/// Where the stat and hit rules read the soldier's learned skills. A skill counts only when it is learned
/// (level 1 or more) and its level lies inside its table: a level past the table gives no value rather than
/// acting with a bogus one.
/// </summary>
public interface ISkillValues
{
    /// <summary>True with the skill's value when the skill is active.</summary>
    bool TryGetValue(string skillName, out float value);
}

/// <summary>Every skill at level 0: nothing learned, so no skill changes a stat or a hit.</summary>
public sealed class NoSkills : ISkillValues
{
    public static readonly NoSkills Instance = new();

    public bool TryGetValue(string skillName, out float value)
    {
        value = 0f;
        return false;
    }
}
