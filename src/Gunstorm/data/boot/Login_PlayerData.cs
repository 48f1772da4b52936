using Gunstorm.Engine;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

public sealed partial class Login
{
    /// <summary>Error line when a new-player resource is missing (followed by the resource name).</summary>
    public const string MissingNewPlayerData = "[LoadPlayerData] New player data not found=";

    /// <summary>The fifteen player collections, in start-up order, then the checks that depend on several of them.</summary>
    public static void LoadPlayerData()
    {
        var profile = ProfileManager.UserProfile;
        GameData.playerProfile = LoadCollection<_PlayerProfile>(profile.playerProfile,
            StaticValue.PATH_JSON_NEW_PLAYER_PROFILE, "PlayerProfile=");
        GameData.playerResources = LoadCollection<_PlayerResourcesData>(profile.playerResourcesData,
            StaticValue.PATH_JSON_NEW_PLAYER_RESOURCES_DATA, "PlayerResources=");
        GameData.playerRambos = LoadCollection<_PlayerRamboData>(profile.playerRamboData,
            StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_DATA, "PlayerRambos=",
            () => profile.ramboId.Set(StaticValue.RAMBO_ID_JOHN));
        GameData.playerRamboSkills = LoadCollection<_PlayerRamboSkillData>(profile.playerRamboSkillData,
            StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA, "PlayerRamboSkills=");
        GameData.playerGuns = LoadCollection<_PlayerGunData>(profile.playerGunData,
            StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA, "PlayerGuns=", () =>
            {
                profile.gunNormalId.Set(StaticValue.GUN_ID_UZI);
                profile.gunSpecialId.Set(-1);
            });
        GameData.playerGrenades = LoadCollection<_PlayerGrenadeData>(profile.playerGrenadeData,
            StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA, "PlayerGrenades=",
            () => profile.grenadeId.Set(StaticValue.GRENADE_ID_F1));
        GameData.playerMeleeWeapons = LoadCollection<_PlayerMeleeWeaponData>(profile.playerMeleeWeaponData,
            StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA, "PlayerMeleeWeapons=",
            () => profile.meleeWeaponId.Set(StaticValue.MELEE_WEAPON_ID_KNIFE));
        LoadCampaignProgress();
        GameData.playerCampaignRewardProgress = LoadCollection<_PlayerCampaignRewardProgressData>(profile.playerCampaignRewardProgessData,
            StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA, "PlayerCampaignRewardProgress=");
        GameData.playerBoosters = LoadCollection<_PlayerBoosterData>(profile.playerBoosterData,
            StaticValue.PATH_JSON_NEW_PLAYER_BOOSTER_DATA, "PlayerBoosters=");
        GameData.selectingBoosters = LoadCollection<_PlayerSelectingBooster>(profile.playerSelectingBooster,
            StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER, "PlayerSelectingBooster=");
        GameData.playerDailyQuests = LoadCollection<_PlayerDailyQuestData>(profile.playerDailyQuestData,
            StaticValue.PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA, "PlayerDailyQuestData=");
        GameData.playerAchievements = LoadCollection<_PlayerAchievementData>(profile.playerAchievementData,
            StaticValue.PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA, "PlayerAchievementData=");
        GameData.playerTutorials = LoadCollection<_PlayerTutorialData>(profile.playerTutorialData,
            StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA, "PlayerTutorialData=");

        CheckEquippedGrenade();
        RemoveUnknownAchievements();
        MarkImpliedTutorials();
    }

    /// <summary>
    /// One collection from its stored text. An empty text (first run, or one that failed its seal check) and a
    /// text that opens but does not read as the collection both take the new-player path: the shipped text is
    /// stored in the entry and <paramref name="onNewPlayer"/> resets what goes with it. Start-up never stops on
    /// a bad text; the reader has logged an error naming the collection.
    /// </summary>
    public static T LoadCollection<T>(StringProfileData entry, string newPlayerPath, string loadName, Action? onNewPlayer = null)
        where T : class, new()
    {
        var collection = PlayerDataJson.Read<T>(entry, typeof(T).Name);
        if (collection == null)
        {
            string text = NewPlayerText(newPlayerPath);
            entry.Set(text);
            onNewPlayer?.Invoke();
            collection = PlayerDataJson.Read<T>(text, typeof(T).Name) ?? new T();
        }
        DebugCustom.Log(loadName + PlayerDataJson.Write(collection));
        return collection;
    }

    private static string NewPlayerText(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset != null) return asset.Text;
        DebugCustom.LogError(MissingNewPlayerData + path);
        return "";
    }
}
