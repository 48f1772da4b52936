namespace Gunstorm;

// These numbers are written into the shipped JSON tables and the stored profile:
// never renumber a value, and keep the gaps.

/// <summary>
/// Booster chosen before a stage or used in survival. None is -1, not 0: a field left at its
/// default means Hp, so every place that means "no booster" sets None explicitly.
/// </summary>
public enum BoosterType
{
    None = -1,
    Hp = 0,
    Grenade = 1,
    Damage = 2,
    CoinMagnet = 3,
    Speed = 4,
    Critical = 5,
}

/// <summary>
/// Kind of a reward entry, numbered in blocks: resources from 0, boosters from 50, guns from 100,
/// grenades from 200, melee weapons from 250. The gun values are not the gun ids of StaticValue.
/// </summary>
public enum RewardType
{
    Coin = 0,
    Gem = 1,
    Exp = 2,
    Stamina = 3,
    Medal = 4,
    TournamentTicket = 5,
    BoosterHp = 50,
    BoosterDamage = 51,
    BoosterCoinMagnet = 52,
    BoosterSpeed = 53,
    BoosterCritical = 54,
    GunM4 = 100,
    GunSpread = 101,
    GunScarH = 102,
    GunBullpup = 103,
    GunKamePower = 104,
    GunSniperRifle = 105,
    GunTeslaMini = 106,
    GunLaser = 107,
    GunFlame = 108,
    GrenadeF1 = 200,
    GrenadeTet = 201,
    MeleeWeaponPan = 250,
    MeleeWeaponGuitar = 251,
}

/// <summary>
/// Benefit that a player rank grants.
/// </summary>
public enum RankBenefitType
{
    MaxHpPackIngame = 0,
    BonusCoin = 1,
    BonusExp = 2,
}

/// <summary>
/// A way in which a weapon can be obtained, shown in the weapon shop.
/// </summary>
public enum WayToObtain
{
    Coin = 0,
    Gem = 1,
    Medal = 2,
    BigSalePacks = 3,
    DailyQuest = 4,
    StarterPack = 5,
}

/// <summary>
/// Kind of a soldier skill.
/// </summary>
public enum SkillType
{
    Passive = 0,
    Active = 1,
}

/// <summary>
/// Branch of the skill tree.
/// </summary>
public enum SkillCatergory
{
    Offense = 0,
    Defense = 1,
    Utility = 2,
}

/// <summary>
/// Tournament league by score.
/// </summary>
public enum TournamentRank
{
    Ducky = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Platinum = 4,
    Diamond = 5,
    Legend = 6,
}

/// <summary>
/// Letter grade shown for a weapon statistic.
/// </summary>
public enum WeaponStatsGrade
{
    Grade_C = 0,
    Grade_B = 1,
    Grade_A = 2,
    Grade_S = 3,
    Grade_SS = 4,
}

/// <summary>
/// One tutorial; its completion is stored per type.
/// </summary>
public enum TutorialType
{
    WorldMap = 0,
    Booster = 1,
    ActionInGame = 2,
    Weapon = 3,
    Character = 4,
    MenuFeatures = 5,
    RecommendUpgradeCharacter = 6,
    RecommendUpgradeWeapon = 7,
    FreeGift = 8,
    Mission = 9,
}
