using System.Globalization;

namespace Gunstorm;

/// <summary>The rank table, in ascending level (and experience) order.</summary>
public partial class _StaticRankData : List<StaticRankData>
{
    /// <summary>
    /// The level of the highest record whose experience the given total reaches, scanning from the last record.
    /// Experience below the first record gives the last level, as the table has always answered; the shipped
    /// table's first record needs 0 so that never happens. 1 for an empty table.
    /// </summary>
    public int GetLevelByExp(int exp)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (this[i].exp <= exp) return this[i].level;
        return Count > 0 ? this[Count - 1].level : 1;
    }

    public StaticRankData? GetData(int level)
    {
        foreach (var record in this)
            if (record.level == level) return record;
        DebugCustom.LogError("[GetStaticRankData] Level invalid=" + TableLog.Key(level));
        return null;
    }

    public int GetExpOfLevel(int level)
    {
        foreach (var record in this)
            if (record.level == level) return record.exp;
        DebugCustom.LogError("[GetExpOfLevel] Level invalid=" + TableLog.Key(level));
        return 0;
    }

    /// <summary>
    /// The rank name of the level in upper case. Upper-cased with the invariant culture, so a player's language
    /// settings cannot change the letters (a Turkish culture would turn "i" into a dotted capital).
    /// </summary>
    public string GetRankName(int level)
    {
        var names = GameData.rankNames;
        if (names != null && names.TryGetValue(level, out var name) && name != null)
            return name.ToUpper(CultureInfo.InvariantCulture);
        DebugCustom.LogError("[GetRankName] Rank name empty=" + TableLog.Key(level));
        return "";
    }
}
