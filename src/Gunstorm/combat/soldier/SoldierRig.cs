namespace Gunstorm;

/// <summary>The soldier rig's animation, bone and event names, exactly as the rig "Rambo/0/rambo_0_skeleton" has them.</summary>
public static class SoldierRig
{
    public const string ResourcePath = "Rambo/0/rambo_0_skeleton";
    public const string IdleRifle = "idleRifle", IdlePistol = "idlePistol", IdleInJet = "idleInJet";
    public const string Move = "move", Jump = "jump", Crouch = "crouch", LookDown = "lookDown";
    public const string ShootRifle = "shootRifle", ShootPistol = "shootPistol";
    public const string AimRifle = "aimRifle", AimPistol = "aimPistol";
    public const string ThrowGrenade = "throwGrenade", Victory = "victory", Parachute = "parachute", FallBackward = "fallBackward";
    public const string Knife = "knife", Pan = "pan", Guitar = "guitar";
    public static readonly string[] DieAnimations = { "dieBack", "dieFront", "dieBlown" };
    public const string BoneGun = "gun", BoneMelee = "hand_f", BoneWind = "melee_tip", BoneAim = "aim", BoneHead = "head";
    public const string EventFootstep = "footstep", EventMeleeAttack = "meleeHit", EventThrowGrenade = "releaseGrenade";
    public const string DefaultSkin = "default", RageSkin = "rage";
}
/// <summary>What the soldier takes into a fight from the profile and the player data; neutral values without them.</summary>
public static class SoldierLoadout
{
    private static UserProfile? Profile => ProfileManager.userProfile;

    public static int RamboId() => Profile is { } p ? (int)p.ramboId.data : StaticValue.RAMBO_ID_JOHN;
    public static int NormalGunId() => Profile is { } p ? (int)p.gunNormalId.data : -1;
    public static int SpecialGunId() => Profile is { } p ? (int)p.gunSpecialId.data : -1;
    public static int GrenadeId() => Profile is { } p ? (int)p.grenadeId.data : -1;
    public static int MeleeWeaponId() => Profile is { } p ? (int)p.meleeWeaponId.data : -1;

    public static int RamboLevel() => GameData.playerRambos?.GetRamboLevel(RamboId()) ?? 1;
    public static int GrenadeLevel() => GameData.playerGrenades?.GetGrenadeLevel(GrenadeId()) ?? 1;
    public static int GunLevel(int id) => GameData.playerGuns?.GetGunLevel(id) ?? 1;
    public static int MeleeLevel(int id) => GameData.playerMeleeWeapons?.GetMeleeWeaponLevel(id) ?? 1;
    public static int GrenadesOwned() => GameData.playerGrenades?.GetQuantityHave(GrenadeId()) ?? 0;
}

/// <summary>The soldier's own skills beyond those the stat and hit rules ask about; names match the skill classes.</summary>
public static class SoldierSkillNames
{
    public const string S_IncreaseImmortalDuration = "S_IncreaseImmortalDuration";
    public const string S_DecreaseCooldownGrenade = "S_DecreaseCooldownGrenade";
    public const string S_CreateReflectShield = "S_CreateReflectShield";
    public const string S_BonusCoinCollect = "S_BonusCoinCollect";
    public const string S_BonusExp = "S_BonusExp";
}

/// <summary>
/// The soldier's view of his skills: a skill whose level lies past its table reads as value −1, and such a
/// skill counts as not learned instead of acting with a negative value.
/// </summary>
public sealed class LearnedSkills : ISkillValues
{
    public ISkillValues source;

    public LearnedSkills(ISkillValues source) => this.source = source;

    public bool TryGetValue(string skillName, out float value)
    {
        if (source.TryGetValue(skillName, out value) && value >= 0f) return true;
        value = 0f;
        return false;
    }
}
