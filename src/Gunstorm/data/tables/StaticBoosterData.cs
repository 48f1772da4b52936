namespace Gunstorm;

/// <summary>One booster ("JSON/Static Data/static_booster_data"). Name and description are localisation keys.</summary>
public class StaticBoosterData
{
    public BoosterType type;
    public string boosterName = "";
    public string description = "";
    /// <summary>Price in coins.</summary>
    public int price;
    /// <summary>Strength of the booster.</summary>
    public float value;
}

/// <summary>The booster table, by booster type.</summary>
public partial class _StaticBoosterData : Dictionary<BoosterType, StaticBoosterData>
{
    public StaticBoosterData? GetData(BoosterType type)
    {
        if (TryGetValue(type, out var data)) return data;
        DebugCustom.LogError("[GetStaticBoosterData] NULL: " + type);
        return null;
    }
}
