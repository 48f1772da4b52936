using System.Globalization;

namespace Gunstorm;

/// <summary>
/// The campaign's rules: which stages and difficulties are won, stars, the next stage and the reward lists.
/// Stage ids are "M.S" (map number, dot, stage number, both from 1). Progress lives in
/// <see cref="GameData.playerCampaignStageProgress"/>, in the order stages were first won.
/// </summary>
public static partial class MapUtils
{
    public const string FirstStageId = "1.1";
    private const string StageIdFormat = "{0}.{1}";

    /// <summary>Number of maps (the last map's number) and the highest difficulty index.</summary>
    public const int MapCount = 3;
    public const int LastDifficultyIndex = 2;

    private static _PlayerCampaignStageProgressData Progress => GameData.playerCampaignStageProgress;

    /// <summary>Whether the stage was won at the difficulty.</summary>
    public static bool IsStagePassed(string stageId, Difficulty difficulty)
    {
        int d = (int)difficulty;
        return Progress != null && Progress.TryGetValue(stageId, out var flags) && d >= 0 && d < flags.Count && flags[d];
    }

    /// <summary>
    /// Records a win: nothing when the stage is already passed at its difficulty; otherwise appends a new entry
    /// with only that flag set, or sets the flag on the stage's entry, then saves the progress.
    /// </summary>
    public static void UnlockCampaignProgress(StageData stage)
    {
        if (IsStagePassed(stage.id, stage.difficulty)) return;
        int d = (int)stage.difficulty;
        if (d < 0 || d > LastDifficultyIndex) return;
        if (!Progress.TryGetValue(stage.id, out var flags))
        {
            flags = new List<bool> { false, false, false };
            Progress.Add(stage.id, flags);
        }
        while (flags.Count <= LastDifficultyIndex) flags.Add(false);   // a short stored list still takes the flag
        flags[d] = true;
        Progress.Save();
    }

    /// <summary>"1.1" with no progress; otherwise the stage after the most recently first-won one.</summary>
    public static string GetCurrentProgressStageId()
    {
        if (Progress == null || Progress.Count == 0) return FirstStageId;
        return NextStageId(Progress.GetAt(Progress.Count - 1).Key);
    }

    /// <summary>The stage after <paramref name="stage"/>: same difficulty, next stage id.</summary>
    public static StageData GetNextStage(StageData stage) => new(NextStageId(stage.id), stage.difficulty);

    /// <summary>
    /// m.(s+1) inside a map, (m+1).1 after a map's last stage, and the same id after the last stage of the last map.
    /// </summary>
    public static string NextStageId(string stageId)
    {
        if (!TrySplit(stageId, out int map, out int stage)) return stageId;
        if (!IsLastStageInMap(stageId)) return Format(map, stage + 1);
        if (IsLastMap((MapType)map)) return stageId;
        return Format(map + 1, 1);
    }

    /// <summary>The map number before the dot; 0 when the id has none.</summary>
    public static MapType GetMapType(string stageId) => TrySplit(stageId, out int map, out _) ? (MapType)map : 0;

    public static string GetMapName(MapType map) => map switch
    {
        MapType.Map_1_Desert => "STORM DESERT",
        MapType.Map_2_Lab => "MUTANT LAB",
        MapType.Map_3_Jungle => "SILENT JUNGLE",
        _ => "",
    };

    /// <summary>Rows of the campaign stage table whose id has the map's number.</summary>
    public static int GetNumberOfStage(MapType map)
    {
        var table = GameData.staticCampaignStageData;
        if (table == null) return 0;
        int count = 0;
        foreach (var row in table)
            if (TrySplit(row.stageNameId, out int m, out _) && m == (int)map) count++;
        return count;
    }

    public static bool IsLastStageInMap(string stageId) =>
        TrySplit(stageId, out int map, out int stage) && stage == GetNumberOfStage((MapType)map);

    public static bool IsLastMap(MapType map) => (int)map == MapCount;

    public static bool IsLastDifficulty(Difficulty difficulty) => (int)difficulty == LastDifficultyIndex;

    /// <summary>Stars of a map: every won difficulty of every stage of that map.</summary>
    public static int GetNumberOfStar(MapType map)
    {
        if (Progress == null) return 0;
        int stars = 0;
        foreach (var entry in Progress)
            if (GetMapType(entry.Key) == map) stars += CountSet(entry.Value);
        return stars;
    }

    /// <summary>Stars of a stage: its won difficulties.</summary>
    public static int GetNumberOfStar(string stageId) =>
        Progress != null && Progress.TryGetValue(stageId, out var flags) ? CountSet(flags) : 0;

    /// <summary>
    /// The hardest difficulty the player may pick: one above the hardest difficulty won, never above Crazy.
    /// </summary>
    public static Difficulty GetHighestPlayableDifficulty(string stageId)
    {
        int result = 0;
        if (Progress == null || !Progress.TryGetValue(stageId, out var flags)) return Difficulty.Normal;
        for (int i = 0; i < flags.Count; i++)
            if (i >= result && flags[i]) result = Math.Clamp(i + 1, 0, LastDifficultyIndex);
        return (Difficulty)result;
    }

    /// <summary>The table's first-win list for the difficulty (the table's own list: copy before changing it); null when absent.</summary>
    public static List<RewardData>? GetFirstTimeRewards(string stageId, Difficulty difficulty) =>
        GameData.staticCampaignStageData?.GetFirstTimeRewards(stageId, difficulty);

    /// <summary>The repeat-win list the stage panel shows; null when the stage or difficulty is absent.</summary>
    public static List<RewardData>? GetStaticRewards(string stageId, Difficulty difficulty)
    {
        var table = GameData.staticCampaignStageData;
        if (table == null) return null;
        foreach (var row in table)
            if (row.stageNameId == stageId) return row.rewards.TryGetValue(difficulty, out var list) ? list : null;
        return null;
    }

    /// <summary>Splits "M.S" into its two numbers; false for any other text.</summary>
    public static bool TrySplit(string? stageId, out int map, out int stage)
    {
        map = stage = 0;
        if (string.IsNullOrEmpty(stageId)) return false;
        int dot = stageId.IndexOf('.');
        return dot > 0
            && int.TryParse(stageId.AsSpan(0, dot), NumberStyles.None, CultureInfo.InvariantCulture, out map)
            && int.TryParse(stageId.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out stage);
    }

    private static string Format(int map, int stage) => string.Format(CultureInfo.InvariantCulture, StageIdFormat, map, stage);

    private static int CountSet(List<bool> flags)
    {
        int n = 0;
        foreach (bool f in flags) if (f) n++;
        return n;
    }
}
