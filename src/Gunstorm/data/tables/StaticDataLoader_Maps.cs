namespace Gunstorm;

/// <summary>The small lookup maps of start-up, and the JSON resources their users read when they need them.</summary>
public static partial class StaticDataLoader
{
    /// <summary>Stage-quest description templates by description key.</summary>
    public static void LoadQuestDescriptions()
    {
        if (GameData.questDescriptions is { Count: > 0 }) return;
        GameData.questDescriptions = ReadTable<Dictionary<string, string>>(StaticValue.PATH_JSON_STAGE_QUEST_DESCRIPTION);
    }

    /// <summary>Display name of each rank level.</summary>
    public static void LoadRankNames()
    {
        if (GameData.rankNames is { Count: > 0 }) return;
        GameData.rankNames = ReadTable<Dictionary<int, string>>(StaticValue.PATH_JSON_RANK_NAME);
    }

    /// <summary>Gems paid back for an item the player already owns, by item id.</summary>
    public static void LoadGunValueGem()
    {
        if (GameData.gunValueGem is { Count: > 0 }) return;
        GameData.gunValueGem = ReadTable<Dictionary<int, int>>(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM);
    }

    /// <summary>Base enemy level of each stage id.</summary>
    public static void LoadCampaignStageLevelData()
    {
        if (GameData.campaignStageLevelData is { Count: > 0 }) return;
        GameData.campaignStageLevelData = ReadTable<Dictionary<string, int>>(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA);
    }

    /// <summary>Base score of each survival unit id; survival mode reads it each time it loads its scores.</summary>
    public static Dictionary<int, int> LoadSurvivalUnitScores() =>
        ReadTable<Dictionary<int, int>>(StaticValue.PATH_JSON_SURVIVAL_UNIT_SCORE_DATA);

    /// <summary>The loading screen's tip keys.</summary>
    public static List<string> LoadTips() => ReadTable<List<string>>(StaticValue.PATH_JSON_TIPS);

    /// <summary>Contents of a shop pack, from its resource ("JSON/IAP/iap_pack_...").</summary>
    public static List<RewardData> LoadPackRewards(string path) => ReadTable<List<RewardData>>(path);

    /// <summary>
    /// Enemy placement of a stage, from "JSON/Map Enemy Data/" followed by the stage id. A missing or unreadable
    /// file gives an empty placement (no enemies) after the table error line.
    /// </summary>
    public static MapData LoadMapData(string stageNameId) =>
        ReadTable<MapData>(StaticValue.PATH_JSON_MAP_ENEMY_DATA + stageNameId);
}
