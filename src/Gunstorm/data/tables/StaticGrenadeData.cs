namespace Gunstorm;

/// <summary>One grenade of the catalogue ("JSON/Static Data/static_grenade_data").</summary>
public class StaticGrenadeData
{
    public int id;
    public string grenadeName = "";
    /// <summary>Name format of the per-level stat record; "{0}" is the level.</summary>
    public string statsPath = "";
    public int coinUnlock;
    public int gemUnlock;
    public int medalUnlock;
    public int pricePerUnit;
    /// <summary>Upgrade prices: element L is the price from level L to L + 1; the length is the highest level.</summary>
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();

    /// <summary>The level kept within 1..highest level; never throws, even with no prices.</summary>
    public int ClampLevel(int level) => UpgradeLevels.Clamp(level, upgradeInfo);
}
