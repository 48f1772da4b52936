namespace Gunstorm;

/// <summary>
/// The game-wide state: the loaded tables, the player's collections and the selections that
/// travel between scenes. One copy of each field lives for the whole run.
/// </summary>
/// <remarks>
/// Tables, collections and lookup maps are null until start-up loads them; they are declared
/// non-nullable because every screen and fight runs after start-up and reads them directly.
/// </remarks>
public static partial class GameData
{
    // Selections and flags of the current run.
    public static GameMode mode = GameMode.Campaign;
    public static StageData currentStage = null!;
    public static bool isAutoFire;
    public static bool isAutoCollectCoin;
    public static bool isUseRevive;
    public static bool isShowStarterPack;
    public static bool isShowSpecialOffer;
    public static bool isShowingTutorial;
    public static PlayerTournamentData playerTournamentData = new();
    /// <summary>Booster active in the current survival wave; None (-1), not Hp (0), when there is none.</summary>
    public static BoosterType survivalUsingBooster = BoosterType.None;

    // Lookup maps read at start-up.
    public static Dictionary<string, string> questDescriptions = null!;
    public static Dictionary<int, string> rankNames = null!;
    public static Dictionary<int, int> gunValueGem = null!;
    public static Dictionary<string, int> campaignStageLevelData = null!;

    // Static tables.
    public static _StaticRecommendGunData staticRecommendGunData = null!;
    public static _StaticRamboData staticRamboData = null!;
    public static _StaticRamboSkillData staticRamboSkillData = null!;
    public static _StaticGunData staticGunData = null!;
    public static _StaticGrenadeData staticGrenadeData = null!;
    public static _StaticMeleeWeaponData staticMeleeWeaponData = null!;
    public static _StaticCampaignStageData staticCampaignStageData = null!;
    public static _StaticCampaignBoxRewardData staticCampaignBoxRewardData = null!;
    public static _StaticBoosterData staticBoosterData = null!;
    public static _StaticDailyQuestData staticDailyQuestData = null!;
    public static _StaticAchievementData staticAchievementData = null!;
    public static _StaticRankData staticRankData = null!;
    public static _StaticFreeGiftData staticFreeGiftData = null!;
    public static _StaticTournamentRankData staticTournamentRankData = null!;
    public static Dictionary<int, List<RewardData>> tournamentTopRankRewards = null!;

    // The player's collections.
    public static _PlayerProfile playerProfile = null!;
    public static _PlayerResourcesData playerResources = null!;
    public static _PlayerRamboData playerRambos = null!;
    public static _PlayerRamboSkillData playerRamboSkills = null!;
    public static _PlayerGunData playerGuns = null!;
    public static _PlayerGrenadeData playerGrenades = null!;
    public static _PlayerMeleeWeaponData playerMeleeWeapons = null!;
    public static _PlayerCampaignProgressData playerCampaignProgress = null!;
    public static _PlayerCampaignStageProgressData playerCampaignStageProgress = null!;
    public static _PlayerCampaignRewardProgressData playerCampaignRewardProgress = null!;
    public static _PlayerBoosterData playerBoosters = null!;
    public static _PlayerSelectingBooster selectingBoosters = null!;
    public static _PlayerDailyQuestData playerDailyQuests = null!;
    public static _PlayerAchievementData playerAchievements = null!;
    public static _PlayerTutorialData playerTutorials = null!;

    // Free gift timing.
    /// <summary>Seconds until the next free gift.</summary>
    public static int durationNextGift;
    /// <summary>Real-time clock reading when the free gift list was closed.</summary>
    public static float timeCloseFreeGift;
}
