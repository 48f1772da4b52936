/*
 * Gathers the player's saved state into one object, with one entry object per remembered value.
 * The constructor binds each field to a stored name, a default, and the encryption and store they
 * share. ProfileManager runs it in Load, and again in DeleteAll once the store is emptied, so
 * entries held from before a DeleteAll belong to a discarded profile; reach them through
 * ProfileManager.UserProfile each time, as the player data classes do in their Entry property. The
 * groups hold 5, 15, 11, 14 and 14 entries, which gives the 59 of EntryCount. A new entry needs a
 * field, a constructor line and a higher count.
 */
using Gunstorm.Engine.Storage;
using Kelp.Sdk.PrefsHelper;
using Kelp.Sdk.SecurityHelper;

namespace Gunstorm;

/// <summary>
/// Everything the game remembers between runs: fifty-nine sealed entries in the profile store. Creating the
/// profile loads each entry, or writes its default when the store has none, so after the first run every
/// entry exists in the store. Entries write through on every change; <see cref="ProfileManager.SaveAll"/>
/// puts the store on disk.
/// </summary>
public sealed partial class UserProfile
{
    /// <summary>How many entries the profile keeps.</summary>
    public const int EntryCount = 59;

    // Equipped items.
    public readonly IntProfileData ramboId;
    /// <summary>
    /// Being readonly, the field keeps the same entry object for the life of the profile; equipping
    /// another gun changes the value inside the entry.
    /// </summary>
    public readonly IntProfileData gunNormalId;
    public readonly IntProfileData gunSpecialId;
    public readonly IntProfileData grenadeId;
    public readonly IntProfileData meleeWeaponId;

    // The player collections, each one JSON text.
    public readonly StringProfileData playerProfile;
    public readonly StringProfileData playerRamboData;
    public readonly StringProfileData playerGunData;
    public readonly StringProfileData playerGrenadeData;
    public readonly StringProfileData playerMeleeWeaponData;
    public readonly StringProfileData playerCampaignProgessData;
    public readonly StringProfileData playerCampaignStageProgessData;
    public readonly StringProfileData playerCampaignRewardProgessData;
    /// <summary>
    /// _PlayerResourcesData saves here after each receive or consume of more than 0, so a reward of
    /// coins and gems makes two saves.
    /// </summary>
    public readonly StringProfileData playerResourcesData;
    public readonly StringProfileData playerBoosterData;
    /// <summary>
    /// Text of a plain list, not of a map by id, so the same booster can occur twice unless the
    /// code that edits the list prevents it.
    /// </summary>
    public readonly StringProfileData playerSelectingBooster;
    public readonly StringProfileData playerDailyQuestData;
    public readonly StringProfileData playerAchievementData;
    /// <summary>
    /// Maps a soldier id to that soldier's skill levels. Spent points are not stored but counted
    /// from the levels above 0: levels 3, 1 and 0 mean two spent points. Changing a level between 0
    /// and 1 here therefore also changes the points left.
    /// </summary>
    public readonly StringProfileData playerRamboSkillData;
    /// <summary>
    /// Maps a TutorialType to its finished flag. SetComplete saves at once, but flags added by a
    /// lookup or cleared by ResetTutorials reach this text only with a later Save.
    /// </summary>
    public readonly StringProfileData playerTutorialData;

    // Calendar, daily gift, counters and settings.
    public readonly DateTimeProfileData dateLastLogin;
    public readonly DateTimeProfileData dateGetGift;
    public readonly IntProfileData getDailyGiftDay;
    public readonly BoolProfileData isReceivedDailyGiftToday;
    public readonly BoolProfileData isPassFirstWeek;
    public readonly IntProfileData countViewAdsFreeCoin;
    public readonly IntProfileData countShareFacebook;
    public readonly IntProfileData countRewardInterstitialAds;
    /// <summary>
    /// Both volumes are left out of a snapshot's JSON, and their RawUserProfile fields start at 1.
    /// A snapshot read back from JSON therefore carries 1, the same as the default here, and not
    /// the volume the player had chosen.
    /// </summary>
    public readonly FloatProfileData soundVolume;
    public readonly FloatProfileData musicVolume;
    public readonly BoolProfileData isRemoveAds;

    // Weekly tournament and rating.
    public readonly StringProfileData weekLastLogin;
    public readonly IntProfileData countPlayTournament;
    /// <summary>
    /// Each rank has its own entry, so setting one leaves the other five as they are. A seventh
    /// rank would need its own entry and a matching RawUserProfile field.
    /// </summary>
    public readonly BoolProfileData isClaimedRank1;
    public readonly BoolProfileData isClaimedRank2;
    public readonly BoolProfileData isClaimedRank3;
    public readonly BoolProfileData isClaimedRank4;
    public readonly BoolProfileData isClaimedRank5;
    public readonly BoolProfileData isClaimedRank6;
    public readonly BoolProfileData isShowUnlockTournament;
    public readonly StringProfileData tournamentGunProfile;
    /// <summary>
    /// This flag and the three map flags below are missing from a snapshot's JSON too, so a
    /// snapshot read back from JSON carries false for them.
    /// </summary>
    public readonly BoolProfileData isNoLongerRate;
    public readonly BoolProfileData isShowRateMap1;
    public readonly BoolProfileData isShowRateMap2;
    public readonly BoolProfileData isShowRateMap3;

    // Purchases.
    public readonly BoolProfileData isFirstBuyGem100;
    public readonly BoolProfileData isFirstBuyGem300;
    public readonly BoolProfileData isFirstBuyGem500;
    public readonly BoolProfileData isFirstBuyGem1000;
    public readonly BoolProfileData isFirstBuyGem2500;
    public readonly BoolProfileData isFirstBuyGem5000;
    /// <summary>
    /// DeleteAll puts the purchase flags back to false with the rest, because the rebuilt profile
    /// finds no stored value for them.
    /// </summary>
    public readonly BoolProfileData isPurchasedStarterPack;
    public readonly BoolProfileData isPurchasedPackEverybodyFavorite;
    public readonly BoolProfileData isPurchasedPackDragonBreath;
    public readonly BoolProfileData isPurchasedPackLetThereBeFire;
    public readonly BoolProfileData isPurchasedPackSnippingForDummies;
    public readonly BoolProfileData isPurchasedPackTaserLaser;
    public readonly BoolProfileData isPurchasedPackShockingSale;
    public readonly BoolProfileData isPurchasedPackUpgradeEnthusiast;

    /// <summary>Creates every entry in declaration order, each initialised from the store at once.</summary>
    public UserProfile(DataEncryption dataEncryption, IKeyValueStore store)
    {
        // Equipped items.
        ramboId = new IntProfileData("current_rambo_id", 0, dataEncryption, store);
        // The first argument is the key the value is found under, so it must not change once
        // profiles exist: under a new name the store has no value, the default is written and the
        // old pair stays behind unread. It need not follow the field name; ramboId is stored as
        // current_rambo_id.
        gunNormalId = new IntProfileData("gun_normal_id", 0, dataEncryption, store);
        // Starts at -1 where the normal gun starts at 0, so code that reads this id must cope with
        // a negative number on a new profile.
        gunSpecialId = new IntProfileData("gun_special_id", -1, dataEncryption, store);
        // The default is an item id, not an amount: a new profile has grenade 500 and, from the
        // next line, melee weapon 600 equipped.
        grenadeId = new IntProfileData("grenade_id", 500, dataEncryption, store);
        meleeWeaponId = new IntProfileData("melee_weapon_id", 600, dataEncryption, store);

        // The player collections, each one JSON text.
        playerProfile = new StringProfileData("player_profile", "", dataEncryption, store);
        playerRamboData = new StringProfileData("player_rambo_data", "", dataEncryption, store);
        playerGunData = new StringProfileData("player_gun_data", "", dataEncryption, store);
        // The stored name has the plural "grenades", unlike the field. Making them agree would
        // leave the saved grenades unread.
        playerGrenadeData = new StringProfileData("player_grenades_data", "", dataEncryption, store);
        playerMeleeWeaponData = new StringProfileData("player_melee_weapon_data", "", dataEncryption, store);
        // The field is spelt Progess and the stored name progress, here and in the next two lines.
        // Saved entries depend on the stored name, while the JSON of a snapshot takes its names
        // from the fields of RawUserProfile, which share the field's spelling.
        playerCampaignProgessData = new StringProfileData("player_campaign_progress_data", "", dataEncryption, store);
        playerCampaignStageProgessData = new StringProfileData("player_campaign_stage_progress_data", "", dataEncryption, store);
        playerCampaignRewardProgessData = new StringProfileData("player_campaign_reward_progress_data", "", dataEncryption, store);
        playerResourcesData = new StringProfileData("player_resources_data", "", dataEncryption, store);
        playerBoosterData = new StringProfileData("player_booster_data", "", dataEncryption, store);
        playerSelectingBooster = new StringProfileData("player_selecting_booster", "", dataEncryption, store);
        playerDailyQuestData = new StringProfileData("player_daily_quest_data", "", dataEncryption, store);
        playerAchievementData = new StringProfileData("player_achievement_data", "", dataEncryption, store);
        playerRamboSkillData = new StringProfileData("player_rambo_skill_data", "", dataEncryption, store);
        playerTutorialData = new StringProfileData("player_tutorial_data", "", dataEncryption, store);

        // Calendar, daily gift, counters and settings.
        dateLastLogin = new DateTimeProfileData("data_last_login", StaticValue.defaultDate, dataEncryption, store);
        // This name begins with "date", but the last login above is stored under
        // "data_last_login". Evening them out would send the last login of existing players back
        // to the default date.
        dateGetGift = new DateTimeProfileData("date_get_gift", StaticValue.defaultDate, dataEncryption, store);
        // Gift days count from 1, whereas the counters below start at 0.
        getDailyGiftDay = new IntProfileData("get_daily_gift_day", 1, dataEncryption, store);
        isReceivedDailyGiftToday = new BoolProfileData("is_received_daily_gift_today", false, dataEncryption, store);
        isPassFirstWeek = new BoolProfileData("is_pass_first_week", false, dataEncryption, store);
        countViewAdsFreeCoin = new IntProfileData("count_view_ads_free_coin", 0, dataEncryption, store);
        countShareFacebook = new IntProfileData("count_share_facebook", 0, dataEncryption, store);
        countRewardInterstitialAds = new IntProfileData("count_reward_interstitial_ads", 0, dataEncryption, store);
        soundVolume = new FloatProfileData("sound_volume", 1f, dataEncryption, store);
        musicVolume = new FloatProfileData("music_volume", 1f, dataEncryption, store);
        // Stored without the "is_" that begins the names of the other flags. With the prefix
        // added, a saved true would no longer be found and the flag would read false.
        isRemoveAds = new BoolProfileData("remove_ads", false, dataEncryption, store);

        // Weekly tournament and rating.
        weekLastLogin = new StringProfileData("week_last_login", "", dataEncryption, store);
        countPlayTournament = new IntProfileData("count_play_tournament", 0, dataEncryption, store);
        isClaimedRank1 = new BoolProfileData("is_claimed_rank_1", false, dataEncryption, store);
        isClaimedRank2 = new BoolProfileData("is_claimed_rank_2", false, dataEncryption, store);
        isClaimedRank3 = new BoolProfileData("is_claimed_rank_3", false, dataEncryption, store);
        isClaimedRank4 = new BoolProfileData("is_claimed_rank_4", false, dataEncryption, store);
        isClaimedRank5 = new BoolProfileData("is_claimed_rank_5", false, dataEncryption, store);
        isClaimedRank6 = new BoolProfileData("is_claimed_rank_6", false, dataEncryption, store);
        isShowUnlockTournament = new BoolProfileData("is_show_unlock_tournament", false, dataEncryption, store);
        tournamentGunProfile = new StringProfileData("tournament_gun_profile", "", dataEncryption, store);
        isNoLongerRate = new BoolProfileData("is_no_longer_rate", false, dataEncryption, store);
        isShowRateMap1 = new BoolProfileData("is_show_rate_map_1", false, dataEncryption, store);
        isShowRateMap2 = new BoolProfileData("is_show_rate_map_2", false, dataEncryption, store);
        isShowRateMap3 = new BoolProfileData("is_show_rate_map_3", false, dataEncryption, store);

        // Purchases.
        isFirstBuyGem100 = new BoolProfileData("is_first_buy_gem_100", false, dataEncryption, store);
        // Names must differ, since the entries share one store. Had this line kept the name ending
        // in 100, both fields would read and overwrite the same stored value.
        isFirstBuyGem300 = new BoolProfileData("is_first_buy_gem_300", false, dataEncryption, store);
        isFirstBuyGem500 = new BoolProfileData("is_first_buy_gem_500", false, dataEncryption, store);
        isFirstBuyGem1000 = new BoolProfileData("is_first_buy_gem_1000", false, dataEncryption, store);
        isFirstBuyGem2500 = new BoolProfileData("is_first_buy_gem_2500", false, dataEncryption, store);
        isFirstBuyGem5000 = new BoolProfileData("is_first_buy_gem_5000", false, dataEncryption, store);
        isPurchasedStarterPack = new BoolProfileData("is_purchased_starter_pack", false, dataEncryption, store);
        isPurchasedPackEverybodyFavorite = new BoolProfileData("is_purchased_pack_everybody_favorite", false, dataEncryption, store);
        isPurchasedPackDragonBreath = new BoolProfileData("is_purchased_pack_dragon_breath", false, dataEncryption, store);
        isPurchasedPackLetThereBeFire = new BoolProfileData("is_purchased_pack_let_there_be_fire", false, dataEncryption, store);
        isPurchasedPackSnippingForDummies = new BoolProfileData("is_purchased_pack_snipping_for_dummies", false, dataEncryption, store);
        isPurchasedPackTaserLaser = new BoolProfileData("is_purchased_pack_taser_laser", false, dataEncryption, store);
        isPurchasedPackShockingSale = new BoolProfileData("is_purchased_pack_shocking_sale", false, dataEncryption, store);
        // Once this last entry exists, a first start has put 59 pairs in the store; they are on
        // disk after the next store save, for example by SaveAll or Close.
        isPurchasedPackUpgradeEnthusiast = new BoolProfileData("is_purchased_pack_upgrade_enthusiast", false, dataEncryption, store);
    }
}
