/*
 * Turns each GunDesign row into a catalogue entry plus one stats record per level, and adds them
 * to the generated content. Write drives the work and calls Record for the numbers of a single
 * level; the catalogue goes in last, once it holds every gun.
 */
using System.Globalization;
using Gunstorm.DataGen.Output;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>Writes the gun table and one record per gun and level from <see cref="GunTables"/>.</summary>
internal static class GunWriter
{
    public static void Write(GeneratedContent content)
    {
        var table = new SortedDictionary<int, StaticGunData>();
        foreach (var g in GunTables.Guns)
        {
            // Add, unlike the indexer, throws on a repeated id, so two rows cannot silently
            // replace each other.
            table.Add(g.Id, new StaticGunData
            {
                id = g.Id,
                index = g.Index,
                isSpecialGun = g.IsSpecial,
                gunName = g.Name,
                statsPath = g.StatsPath,
                coinUnlock = g.CoinUnlock,
                gemUnlock = g.GemUnlock,
                medalUnlock = g.MedalUnlock,
                ammoPrice = g.AmmoPrice,
                upgradeInfo = Curve.UpgradePrices(g.Levels, g.Upgrades),
                otherWayObtain = g.Ways.ToList(),
            });
            // Levels count from 1 and the level is formatted into the path, so StatsPath needs a
            // placeholder for it.
            for (int level = 1; level <= g.Levels; level++)
                content.AddJson(string.Format(CultureInfo.InvariantCulture, g.StatsPath, level), Record(g, level));
        }
        content.AddJson(StaticValue.PATH_JSON_STATIC_GUN_DATA, table);
    }

    /// <summary>
    /// Variant picks the record class and sets its extra fields; the common fields are assigned
    /// afterwards and override anything it put there. Damage follows Geo, the other ranges Lin.
    /// </summary>
    private static SO_GunStats Record(GunDesign g, int level)
    {
        double t = Curve.T(level, g.Levels);
        var r = g.Variant(t);
        r._hasCartouche = g.HasCartouche;
        r._damage = Curve.R1(g.Damage.Geo(t));
        r._attackTimePerSecond = Curve.R2(g.Rate.Lin(t));
        r._bulletSpeed = Curve.R1(g.BulletSpeed.Lin(t));
        r._bulletPerShoot = g.BulletPerShoot;
        r._ammo = Curve.Int(g.Ammo.Lin(t) / 5) * 5;   // ammunition in fives
        r._criticalRate = Curve.R1(g.Crit.Lin(t));
        r._criticalDamageBonus = Curve.Int(g.CritDamage.Lin(t));
        return r;
    }
}
