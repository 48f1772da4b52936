namespace Gunstorm;

/// <summary>One gun of the catalogue ("JSON/Static Data/static_gun_data").</summary>
public class StaticGunData
{
    public int id;
    /// <summary>Display order within its group (normal or special guns).</summary>
    public int index;
    public bool isSpecialGun;
    public string gunName = "";
    /// <summary>Name format of the per-level stat record; "{0}" is the level.</summary>
    public string statsPath = "";
    // Prices to unlock; 0 means the gun is not sold that way.
    public int coinUnlock;
    public int gemUnlock;
    public int medalUnlock;
    public int ammoPrice;
    /// <summary>Upgrade prices: element L is the price from level L to L + 1; the length is the highest level.</summary>
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();

    /// <summary>The level kept within 1..highest level; never throws, even with no prices.</summary>
    public int ClampLevel(int level) => UpgradeLevels.Clamp(level, upgradeInfo);
}
