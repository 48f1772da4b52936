using System.Collections;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Reads the shipped JSON tables into <see cref="GameData"/>. Start-up calls <see cref="LoadAll"/> once per
/// login; each table is read only while its field is still empty, so a second pass keeps what is held. After
/// a load the table is written back into the information log as "&lt;Name&gt;=" followed by its JSON.
/// </summary>
/// <remarks>
/// A table resource that is missing or cannot be read logs one error line, <see cref="MissingTableMessage"/>
/// followed by the resource path, and the game goes on with an empty table: every lookup then answers with
/// its "not found" line and neutral value rather than start-up stopping.
/// </remarks>
public static partial class StaticDataLoader
{
    public const string MissingTableMessage = "[LoadStaticData] Missing or malformed table=";

    /// <summary>Every table and lookup map, in start-up order.</summary>
    public static void LoadAll()
    {
        RegisterWeaponStatsTypes();
        LoadGunData();
        LoadGrenadeData();
        LoadMeleeWeaponData();
        LoadCampaignStageData();
        LoadCampaignBoxRewardData();
        LoadRecommendGunData();
        LoadRamboData();
        LoadRamboSkillData();
        LoadBoosterData();
        LoadDailyQuestData();
        LoadAchievementData();
        LoadRankData();
        LoadFreeGiftData();
        LoadTournamentRankData();
        LoadTournamentTopRankRewards();
        LoadQuestDescriptions();
        LoadRankNames();
        LoadGunValueGem();
        LoadCampaignStageLevelData();
    }

    /// <summary>Normal guns first, then special guns, each group by index, whatever order the file lists them in.</summary>
    public static void LoadGunData()
    {
        if (!IsEmpty(GameData.staticGunData)) return;
        GameData.staticGunData = _StaticGunData.InDisplayOrder(ReadTable<_StaticGunData>(StaticValue.PATH_JSON_STATIC_GUN_DATA));
        LogTable("StaticGunData", GameData.staticGunData);
    }

    public static void LoadGrenadeData()
    {
        if (!IsEmpty(GameData.staticGrenadeData)) return;
        GameData.staticGrenadeData = ReadTable<_StaticGrenadeData>(StaticValue.PATH_JSON_STATIC_GRENADE_DATA);
        LogTable("StaticGrenadeData", GameData.staticGrenadeData);
    }

    public static void LoadMeleeWeaponData()
    {
        if (!IsEmpty(GameData.staticMeleeWeaponData)) return;
        GameData.staticMeleeWeaponData = ReadTable<_StaticMeleeWeaponData>(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA);
        LogTable("StaticMeleeWeaponData", GameData.staticMeleeWeaponData);
    }

    public static void LoadCampaignStageData()
    {
        if (!IsEmpty(GameData.staticCampaignStageData)) return;
        GameData.staticCampaignStageData = ReadTable<_StaticCampaignStageData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA);
        LogTable("StaticCampaignStageData", GameData.staticCampaignStageData);
    }

    public static void LoadCampaignBoxRewardData()
    {
        if (!IsEmpty(GameData.staticCampaignBoxRewardData)) return;
        GameData.staticCampaignBoxRewardData = ReadTable<_StaticCampaignBoxRewardData>(StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA);
        LogTable("StaticCampaignBoxRewardData", GameData.staticCampaignBoxRewardData);
    }

    public static void LoadRecommendGunData()
    {
        if (!IsEmpty(GameData.staticRecommendGunData)) return;
        GameData.staticRecommendGunData = ReadTable<_StaticRecommendGunData>(StaticValue.PATH_JSON_STATIC_RECOMMEND_GUN_DATA);
        LogTable("RecommendGunData", GameData.staticRecommendGunData);
    }

    public static void LoadRamboData()
    {
        if (!IsEmpty(GameData.staticRamboData)) return;
        GameData.staticRamboData = ReadTable<_StaticRamboData>(StaticValue.PATH_JSON_STATIC_RAMBO_DATA);
        LogTable("StaticRamboData", GameData.staticRamboData);
    }

    public static void LoadRamboSkillData()
    {
        if (!IsEmpty(GameData.staticRamboSkillData)) return;
        GameData.staticRamboSkillData = ReadTable<_StaticRamboSkillData>(StaticValue.PATH_JSON_STATIC_RAMBO_SKILL_DATA);
        LogTable("StaticRamboSkillData", GameData.staticRamboSkillData);
    }

    public static void LoadBoosterData()
    {
        if (!IsEmpty(GameData.staticBoosterData)) return;
        GameData.staticBoosterData = ReadTable<_StaticBoosterData>(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA);
        LogTable("StaticBoosterData", GameData.staticBoosterData);
    }

    public static void LoadDailyQuestData()
    {
        if (!IsEmpty(GameData.staticDailyQuestData)) return;
        GameData.staticDailyQuestData = ReadTable<_StaticDailyQuestData>(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA);
        LogTable("StaticDailyQuestData", GameData.staticDailyQuestData);
    }

    public static void LoadAchievementData()
    {
        if (!IsEmpty(GameData.staticAchievementData)) return;
        GameData.staticAchievementData = ReadTable<_StaticAchievementData>(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA);
        LogTable("StaticAchievementData", GameData.staticAchievementData);
    }

    public static void LoadRankData()
    {
        if (!IsEmpty(GameData.staticRankData)) return;
        GameData.staticRankData = ReadTable<_StaticRankData>(StaticValue.PATH_JSON_STATIC_RANK_DATA);
        LogTable("StaticRankData", GameData.staticRankData);
    }

    public static void LoadFreeGiftData()
    {
        if (!IsEmpty(GameData.staticFreeGiftData)) return;
        GameData.staticFreeGiftData = ReadTable<_StaticFreeGiftData>(StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA);
        LogTable("StaticFreeGiftData", GameData.staticFreeGiftData);
    }

    public static void LoadTournamentRankData()
    {
        if (!IsEmpty(GameData.staticTournamentRankData)) return;
        GameData.staticTournamentRankData = ReadTable<_StaticTournamentRankData>(StaticValue.PATH_JSON_STATIC_TOURNAMENT_RANK_DATA);
        LogTable("StaticTournamentRankData", GameData.staticTournamentRankData);
    }

    public static void LoadTournamentTopRankRewards()
    {
        if (!IsEmpty(GameData.tournamentTopRankRewards)) return;
        GameData.tournamentTopRankRewards = ReadTable<Dictionary<int, List<RewardData>>>(StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD);
        LogTable("TournamentRankRewards", GameData.tournamentTopRankRewards);
    }

    private static bool IsEmpty(ICollection? table) => table == null || table.Count == 0;

    private static void LogTable(string name, object table) => DebugCustom.Log(name + "=" + TableJson.Write(table));

    /// <summary>
    /// The resource read as <typeparamref name="T"/>; an empty one after the error line when the resource is
    /// missing or does not read (the parser's reason follows as a warning).
    /// </summary>
    internal static T ReadTable<T>(string path) where T : class, new()
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset != null)
        {
            try
            {
                var table = TableJson.Read<T>(asset.Text);
                if (table != null) return table;
                Fail(path, "the text holds no JSON value");
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Fail(path, e.Message);
            }
        }
        else
        {
            DebugCustom.LogError(MissingTableMessage + path);
        }
        return new T();
    }

    private static void Fail(string path, string reason)
    {
        DebugCustom.LogError(MissingTableMessage + path);
        DebugCustom.LogWarning("[LoadStaticData] " + path + ": " + reason);
    }
}
