namespace Gunstorm;

/// <summary>One soldier of the catalogue ("JSON/Static Data/static_rambo_data").</summary>
public class StaticRamboData
{
    public int id;
    public string ramboName = "";
    public string country = "";
    public string description = "";
    /// <summary>Level prices: element L is the price from level L to L + 1; the length is the highest level.</summary>
    public int[] upgradeInfo = Array.Empty<int>();

    /// <summary>The level kept within 1..highest level; never throws, even with no prices.</summary>
    public int ClampLevel(int level) => UpgradeLevels.Clamp(level, upgradeInfo);
}

/// <summary>The soldier table, by soldier id.</summary>
public partial class _StaticRamboData : Dictionary<int, StaticRamboData>
{
    public StaticRamboData? GetData(int id)
    {
        if (TryGetValue(id, out var data)) return data;
        DebugCustom.LogError("[GetStaticRamboData] Key not found=" + TableLog.Key(id));
        return null;
    }
}
