/*
 * Copies the whole profile between its live entries and a plain RawUserProfile object, in both
 * directions. Going out, GetRawUserProfileJsonString serialises what GetRawUserProfile collects
 * from the entries; coming in, ResetTo takes an already deserialised object and passes its members
 * to the matching entries' Set. The two member lists are kept by hand and must stay in step: an
 * entry missing from the first is not restored, and one missing from the second is exported with
 * whatever a new RawUserProfile holds. ResetTo makes no call to save the store to disk.
 */
using Newtonsoft.Json;

namespace Gunstorm;

public sealed partial class UserProfile
{
    /// <summary>
    /// Logged as the last step of ResetTo, so seeing it means that all the Set calls before it
    /// returned without throwing.
    /// </summary>
    public const string RestoreCompleteLog = "**** RESTORE DATA COMPLETE ****";

    /// <summary>
    /// Sets every entry to the snapshot's value, in declaration order. Values equal to the current ones
    /// write nothing. Nothing happens for an empty reference.
    /// </summary>
    public void ResetTo(RawUserProfile? newData)
    {
        // Returns before any entry is touched, so a null snapshot leaves the profile as it was and
        // the completion line is not logged.
        if (newData == null) return;
        // Set compares with the value in memory and, on a difference, updates memory and the
        // store's copy together. The calls run one by one with no rollback: if one throws, the
        // entries above it keep the snapshot's values and those below keep their old ones.
        ramboId.Set(newData.ramboId);
        gunNormalId.Set(newData.gunNormalId);
        gunSpecialId.Set(newData.gunSpecialId);
        grenadeId.Set(newData.grenadeId);
        meleeWeaponId.Set(newData.meleeWeaponId);
        // Where the entry is a StringProfileData, a null here clears only the value in memory; the
        // stored text stays and is read back at the next load. An empty text "" is written like
        // any other.
        playerProfile.Set(newData.playerProfile);
        playerRamboData.Set(newData.playerRamboData);
        playerGunData.Set(newData.playerGunData);
        playerGrenadeData.Set(newData.playerGrenadeData);
        playerMeleeWeaponData.Set(newData.playerMeleeWeaponData);
        playerCampaignProgessData.Set(newData.playerCampaignProgessData);
        playerCampaignStageProgessData.Set(newData.playerCampaignStageProgessData);
        playerCampaignRewardProgessData.Set(newData.playerCampaignRewardProgessData);
        // The snapshot's value replaces the current one whole. Nothing is added up or merged, so
        // progress made since the snapshot was taken is lost.
        playerResourcesData.Set(newData.playerResourcesData);
        playerBoosterData.Set(newData.playerBoosterData);
        playerSelectingBooster.Set(newData.playerSelectingBooster);
        playerDailyQuestData.Set(newData.playerDailyQuestData);
        playerAchievementData.Set(newData.playerAchievementData);
        playerRamboSkillData.Set(newData.playerRamboSkillData);
        playerTutorialData.Set(newData.playerTutorialData);
        dateLastLogin.Set(newData.dateLastLogin);
        dateGetGift.Set(newData.dateGetGift);
        getDailyGiftDay.Set(newData.getDailyGiftDay);
        isReceivedDailyGiftToday.Set(newData.isReceivedDailyGiftToday);
        isPassFirstWeek.Set(newData.isPassFirstWeek);
        countViewAdsFreeCoin.Set(newData.countViewAdsFreeCoin);
        countShareFacebook.Set(newData.countShareFacebook);
        countRewardInterstitialAds.Set(newData.countRewardInterstitialAds);
        soundVolume.Set(newData.soundVolume);
        musicVolume.Set(newData.musicVolume);
        isRemoveAds.Set(newData.isRemoveAds);
        weekLastLogin.Set(newData.weekLastLogin);
        countPlayTournament.Set(newData.countPlayTournament);
        // Flags are overwritten in both directions: one that is true now and false in the snapshot
        // becomes false again.
        isClaimedRank1.Set(newData.isClaimedRank1);
        isClaimedRank2.Set(newData.isClaimedRank2);
        isClaimedRank3.Set(newData.isClaimedRank3);
        isClaimedRank4.Set(newData.isClaimedRank4);
        isClaimedRank5.Set(newData.isClaimedRank5);
        isClaimedRank6.Set(newData.isClaimedRank6);
        isShowUnlockTournament.Set(newData.isShowUnlockTournament);
        tournamentGunProfile.Set(newData.tournamentGunProfile);
        isNoLongerRate.Set(newData.isNoLongerRate);
        isShowRateMap1.Set(newData.isShowRateMap1);
        isShowRateMap2.Set(newData.isShowRateMap2);
        isShowRateMap3.Set(newData.isShowRateMap3);
        // The purchase flags follow the same rule, so a snapshot taken before a purchase also
        // turns its flag back off.
        isFirstBuyGem100.Set(newData.isFirstBuyGem100);
        isFirstBuyGem300.Set(newData.isFirstBuyGem300);
        isFirstBuyGem500.Set(newData.isFirstBuyGem500);
        isFirstBuyGem1000.Set(newData.isFirstBuyGem1000);
        isFirstBuyGem2500.Set(newData.isFirstBuyGem2500);
        isFirstBuyGem5000.Set(newData.isFirstBuyGem5000);
        isPurchasedStarterPack.Set(newData.isPurchasedStarterPack);
        isPurchasedPackEverybodyFavorite.Set(newData.isPurchasedPackEverybodyFavorite);
        isPurchasedPackDragonBreath.Set(newData.isPurchasedPackDragonBreath);
        isPurchasedPackLetThereBeFire.Set(newData.isPurchasedPackLetThereBeFire);
        isPurchasedPackSnippingForDummies.Set(newData.isPurchasedPackSnippingForDummies);
        isPurchasedPackTaserLaser.Set(newData.isPurchasedPackTaserLaser);
        isPurchasedPackShockingSale.Set(newData.isPurchasedPackShockingSale);
        isPurchasedPackUpgradeEnthusiast.Set(newData.isPurchasedPackUpgradeEnthusiast);
        // Reached even when every value was equal and nothing was written; it reports that the
        // pass finished, not that something changed.
        DebugCustom.Log(RestoreCompleteLog);
    }

    /// <summary>
    /// Each assignment turns an entry into its plain value through the entry's implicit conversion,
    /// which reads the value in memory and not the store. A new object is built on each call, so a
    /// later Set on an entry does not change a snapshot already taken. Masked numbers come out
    /// unmasked here, so the object and its JSON hold plain values.
    /// </summary>
    public RawUserProfile GetRawUserProfile() => new()
    {
            ramboId = ramboId,
            gunNormalId = gunNormalId,
            gunSpecialId = gunSpecialId,
            grenadeId = grenadeId,
            meleeWeaponId = meleeWeaponId,
            playerProfile = playerProfile,
            playerRamboData = playerRamboData,
            playerGunData = playerGunData,
            playerGrenadeData = playerGrenadeData,
            playerMeleeWeaponData = playerMeleeWeaponData,
            playerCampaignProgessData = playerCampaignProgessData,
            playerCampaignStageProgessData = playerCampaignStageProgessData,
            playerCampaignRewardProgessData = playerCampaignRewardProgessData,
            playerResourcesData = playerResourcesData,
            playerBoosterData = playerBoosterData,
            playerSelectingBooster = playerSelectingBooster,
            playerDailyQuestData = playerDailyQuestData,
            playerAchievementData = playerAchievementData,
            playerRamboSkillData = playerRamboSkillData,
            playerTutorialData = playerTutorialData,
            dateLastLogin = dateLastLogin,
            dateGetGift = dateGetGift,
            getDailyGiftDay = getDailyGiftDay,
            isReceivedDailyGiftToday = isReceivedDailyGiftToday,
            isPassFirstWeek = isPassFirstWeek,
            countViewAdsFreeCoin = countViewAdsFreeCoin,
            countShareFacebook = countShareFacebook,
            countRewardInterstitialAds = countRewardInterstitialAds,
            soundVolume = soundVolume,
            musicVolume = musicVolume,
            isRemoveAds = isRemoveAds,
            weekLastLogin = weekLastLogin,
            countPlayTournament = countPlayTournament,
            isClaimedRank1 = isClaimedRank1,
            isClaimedRank2 = isClaimedRank2,
            isClaimedRank3 = isClaimedRank3,
            isClaimedRank4 = isClaimedRank4,
            isClaimedRank5 = isClaimedRank5,
            isClaimedRank6 = isClaimedRank6,
            isShowUnlockTournament = isShowUnlockTournament,
            tournamentGunProfile = tournamentGunProfile,
            isNoLongerRate = isNoLongerRate,
            isShowRateMap1 = isShowRateMap1,
            isShowRateMap2 = isShowRateMap2,
            isShowRateMap3 = isShowRateMap3,
            isFirstBuyGem100 = isFirstBuyGem100,
            isFirstBuyGem300 = isFirstBuyGem300,
            isFirstBuyGem500 = isFirstBuyGem500,
            isFirstBuyGem1000 = isFirstBuyGem1000,
            isFirstBuyGem2500 = isFirstBuyGem2500,
            isFirstBuyGem5000 = isFirstBuyGem5000,
            isPurchasedStarterPack = isPurchasedStarterPack,
            isPurchasedPackEverybodyFavorite = isPurchasedPackEverybodyFavorite,
            isPurchasedPackDragonBreath = isPurchasedPackDragonBreath,
            isPurchasedPackLetThereBeFire = isPurchasedPackLetThereBeFire,
            isPurchasedPackSnippingForDummies = isPurchasedPackSnippingForDummies,
            isPurchasedPackTaserLaser = isPurchasedPackTaserLaser,
            isPurchasedPackShockingSale = isPurchasedPackShockingSale,
            isPurchasedPackUpgradeEnthusiast = isPurchasedPackUpgradeEnthusiast,
    };

    /// <summary>The snapshot as compact JSON; member names are the field names.</summary>
    public string GetRawUserProfileJsonString() => JsonConvert.SerializeObject(GetRawUserProfile(), Formatting.None);
}
