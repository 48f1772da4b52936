namespace Gunstorm;

/// <summary>One tournament league ("JSON/Tournament Data/tournament_rank_data").</summary>
public class StaticTournamentRankData
{
    /// <summary>A <see cref="TournamentRank"/> value.</summary>
    public int rankIndex;
    public string rankName = "";
    /// <summary>Lowest score of the league.</summary>
    public int score;
    public List<RewardData> rewards = new();
}

/// <summary>The league table, ascending by score.</summary>
public partial class _StaticTournamentRankData : List<StaticTournamentRankData>
{
    public StaticTournamentRankData? GetData(int rankIndex)
    {
        foreach (var record in this)
            if (record.rankIndex == rankIndex) return record;
        DebugCustom.LogError("[GetStaticTournamentRankData] Rank index not found=" + TableLog.Key(rankIndex));
        return null;
    }

    /// <summary>
    /// The league of a score: the highest record whose score the given one reaches. A score below every league
    /// gives the last (top) league, as the table has always answered; the shipped table starts at score 0 so
    /// that never happens. 0 for an empty table.
    /// </summary>
    public int GetCurrentRank(int score)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (this[i].score <= score) return this[i].rankIndex;
        return Count > 0 ? this[Count - 1].rankIndex : 0;
    }
}
