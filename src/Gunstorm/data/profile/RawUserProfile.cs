using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>
/// A snapshot of the profile: one plain value per entry, with the same names in the same order. The volumes
/// and the rating flags are left out of its JSON form.
/// </summary>
public sealed class RawUserProfile
{
    // Equipped items.
    public int ramboId;
    public int gunNormalId;
    public int gunSpecialId;
    public int grenadeId;
    public int meleeWeaponId;

    // The player collections, each one JSON text.
    public string? playerProfile;
    public string? playerRamboData;
    public string? playerGunData;
    public string? playerGrenadeData;
    public string? playerMeleeWeaponData;
    public string? playerCampaignProgessData;
    public string? playerCampaignStageProgessData;
    public string? playerCampaignRewardProgessData;
    public string? playerResourcesData;
    public string? playerBoosterData;
    public string? playerSelectingBooster;
    public string? playerDailyQuestData;
    public string? playerAchievementData;
    public string? playerRamboSkillData;
    public string? playerTutorialData;

    // Calendar, daily gift, counters and settings.
    public DateTime dateLastLogin;
    public DateTime dateGetGift;
    public int getDailyGiftDay;
    public bool isReceivedDailyGiftToday;
    public bool isPassFirstWeek;
    public int countViewAdsFreeCoin;
    public int countShareFacebook;
    public int countRewardInterstitialAds;
    [JsonIgnore] public float soundVolume = 1f;
    [JsonIgnore] public float musicVolume = 1f;
    public bool isRemoveAds;

    // Weekly tournament and rating.
    public string? weekLastLogin;
    public int countPlayTournament;
    public bool isClaimedRank1;
    public bool isClaimedRank2;
    public bool isClaimedRank3;
    public bool isClaimedRank4;
    public bool isClaimedRank5;
    public bool isClaimedRank6;
    public bool isShowUnlockTournament;
    public string? tournamentGunProfile;
    [JsonIgnore] public bool isNoLongerRate;
    [JsonIgnore] public bool isShowRateMap1;
    [JsonIgnore] public bool isShowRateMap2;
    [JsonIgnore] public bool isShowRateMap3;

    // Purchases.
    public bool isFirstBuyGem100;
    public bool isFirstBuyGem300;
    public bool isFirstBuyGem500;
    public bool isFirstBuyGem1000;
    public bool isFirstBuyGem2500;
    public bool isFirstBuyGem5000;
    public bool isPurchasedStarterPack;
    public bool isPurchasedPackEverybodyFavorite;
    public bool isPurchasedPackDragonBreath;
    public bool isPurchasedPackLetThereBeFire;
    public bool isPurchasedPackSnippingForDummies;
    public bool isPurchasedPackTaserLaser;
    public bool isPurchasedPackShockingSale;
    public bool isPurchasedPackUpgradeEnthusiast;
}
