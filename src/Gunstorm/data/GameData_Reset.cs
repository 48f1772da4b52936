/*
 * Overwrites the shared static fields one by one, because static state outlives a single test. The
 * list is kept by hand: a field added to GameData without a line here would carry its value from
 * one test into the next. Tables and collections go back to null, so a test has to fill whatever
 * it reads after the call.
 */
namespace Gunstorm;

public static partial class GameData
{
    /// <summary>Puts every field back to its value at program start, so tests start from a clean run.</summary>
    internal static void ResetAll()
    {
        mode = GameMode.Campaign;
        currentStage = null!;
        isAutoFire = false;
        isAutoCollectCoin = false;
        isUseRevive = false;
        isShowStarterPack = false;
        isShowSpecialOffer = false;
        isShowingTutorial = false;
        // A new object is assigned because this field starts non-null, and emptying the old one
        // would also change it for anyone still holding it.
        playerTournamentData = new PlayerTournamentData();
        // None is -1, so writing default (0) here would mean Hp and start the next run with a
        // booster active.
        survivalUsingBooster = BoosterType.None;

        questDescriptions = null!;
        rankNames = null!;
        gunValueGem = null!;
        campaignStageLevelData = null!;

        staticRecommendGunData = null!;
        staticRamboData = null!;
        staticRamboSkillData = null!;
        staticGunData = null!;
        staticGrenadeData = null!;
        staticMeleeWeaponData = null!;
        staticCampaignStageData = null!;
        staticCampaignBoxRewardData = null!;
        staticBoosterData = null!;
        staticDailyQuestData = null!;
        staticAchievementData = null!;
        staticRankData = null!;
        staticFreeGiftData = null!;
        staticTournamentRankData = null!;
        tournamentTopRankRewards = null!;

        playerProfile = null!;
        playerResources = null!;
        playerRambos = null!;
        playerRamboSkills = null!;
        playerGuns = null!;
        playerGrenades = null!;
        playerMeleeWeapons = null!;
        playerCampaignProgress = null!;
        playerCampaignStageProgress = null!;
        playerCampaignRewardProgress = null!;
        playerBoosters = null!;
        selectingBoosters = null!;
        playerDailyQuests = null!;
        playerAchievements = null!;
        playerTutorials = null!;

        durationNextGift = 0;
        timeCloseFreeGift = 0f;
    }
}
