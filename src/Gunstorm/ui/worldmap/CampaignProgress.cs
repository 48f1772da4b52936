using System.Globalization;

namespace Gunstorm;

/// <summary>
/// The campaign progress as the world map reads it: stages, stars, the current stage and the difficulties a
/// stage allows, all from the player's stage progress and the stage table in <see cref="GameData"/>.
/// </summary>
public static class CampaignProgress
{
    public static readonly int TotalMap = Enum.GetValues<MapType>().Length;
    public static readonly int TotalDifficulty = Enum.GetValues<Difficulty>().Length;

    public static MapType MapOf(string stageId)
    {
        int dot = stageId.IndexOf('.');
        string head = dot < 0 ? stageId : stageId.Substring(0, dot);
        return int.TryParse(head, NumberStyles.Integer, CultureInfo.InvariantCulture, out int m) ? (MapType)m : 0;
    }

    public static int StageNumber(string stageId)
    {
        int dot = stageId.IndexOf('.');
        return dot >= 0 && int.TryParse(stageId.AsSpan(dot + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 0;
    }

    public static string StageId(int map, int stage) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", map, stage);

    public static int StageCount(MapType map)
    {
        var table = GameData.staticCampaignStageData;
        if (table == null) return 0;
        int n = 0;
        foreach (var s in table) if (MapOf(s.stageNameId) == map) n++;
        return n;
    }

    public static bool IsPassed(string stageId, Difficulty d)
    {
        var progress = GameData.playerCampaignStageProgress;
        return progress != null && progress.TryGetValue(stageId, out var flags) && (int)d < flags.Count && flags[(int)d];
    }

    public static int Stars(string stageId)
    {
        var progress = GameData.playerCampaignStageProgress;
        if (progress == null || !progress.TryGetValue(stageId, out var flags)) return 0;
        int n = 0;
        foreach (bool f in flags) if (f) n++;
        return n;
    }

    public static int Stars(MapType map)
    {
        var progress = GameData.playerCampaignStageProgress;
        if (progress == null) return 0;
        int n = 0;
        foreach (var (id, flags) in progress)
        {
            if (MapOf(id) != map) continue;
            foreach (bool f in flags) if (f) n++;
        }
        return n;
    }

    /// <summary>The stage the player is up to: "1.1" at first, else the one after the latest stage first won.</summary>
    public static string CurrentProgressStageId()
    {
        var progress = GameData.playerCampaignStageProgress;
        if (progress == null || progress.Count == 0) return "1.1";
        string last = "1.1";
        foreach (var id in progress.Keys) last = id;
        return NextStage(last);
    }

    /// <summary>The stage after <paramref name="stageId"/>: the next of its map, the first of the next map, or itself at the very end.</summary>
    public static string NextStage(string stageId)
    {
        var map = MapOf(stageId);
        int stage = StageNumber(stageId);
        if (stage < StageCount(map)) return StageId((int)map, stage + 1);
        if ((int)map >= TotalMap) return stageId;
        return StageId((int)map + 1, 1);
    }

    /// <summary>The hardest difficulty the stage may be played at: one above the highest won, at most Crazy.</summary>
    public static Difficulty HighestPlayable(string stageId)
    {
        var progress = GameData.playerCampaignStageProgress;
        int result = 0;
        if (progress != null && progress.TryGetValue(stageId, out var flags))
            for (int i = 0; i < flags.Count; i++)
                if (i >= result && flags[i]) result = Math.Clamp(i + 1, 0, TotalDifficulty - 1);
        return (Difficulty)result;
    }

    public static string MapName(MapType map) => map switch
    {
        MapType.Map_1_Desert => "STORM DESERT",
        MapType.Map_2_Lab => "MUTANT LAB",
        MapType.Map_3_Jungle => "SILENT JUNGLE",
        _ => "",
    };
}
