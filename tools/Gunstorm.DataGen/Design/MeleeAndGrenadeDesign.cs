using System.Globalization;
using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// Grenades and melee weapons, 10 levels each. Every grenade loads the "Grenade Base" records in a fight, so
/// both grenades name that path; the "Grenade Tet" folder, which a constant also names, gets the very same
/// numbers so that whichever a screen reads, it shows what the fight does. A melee hit is the soldier's
/// damage plus the weapon's, so even the knife kills a level-1 rifleman in one strike.
/// </summary>
internal static class MeleeAndGrenadeDesign
{
    public const int Levels = 10;

    private static readonly Span GrenadeDamage = new(40, 110);
    private static readonly Span GrenadeRadius = new(2, 2.8);
    private static readonly Span GrenadeCooldown = new(3, 1.8);
    private static readonly Span GrenadeUpgrades = new(1000, 26000);

    private sealed record Melee(int Id, string Name, string Path, Span Damage, Span Rate, Span Crit, Span CritDamage,
        int Coin, int Gem, Span Upgrades, WayToObtain[] Ways);

    private static readonly Melee[] MeleeWeapons =
    {
        new(MELEE_WEAPON_ID_KNIFE, "KNIFE", FORMAT_PATH_BASE_STATS_KNIFE, new(30, 80), new(1.5, 2), new(10, 20), new(50, 90),
            0, 0, new(800, 24000), Array.Empty<WayToObtain>()),
        new(MELEE_WEAPON_ID_PAN, "PAN", FORMAT_PATH_BASE_STATS_PAN, new(45, 110), new(1, 1.4), new(15, 30), new(60, 100),
            15000, 0, new(1200, 36000), new[] { WayToObtain.StarterPack }),
        new(MELEE_WEAPON_ID_GUITAR, "GUITAR", FORMAT_PATH_BASE_STATS_GUITAR, new(60, 150), new(0.8, 1.2), new(20, 40), new(80, 130),
            0, 250, new(1600, 48000), Array.Empty<WayToObtain>()),
    };

    public static void Write(GeneratedContent content)
    {
        var grenades = new SortedDictionary<int, StaticGrenadeData>
        {
            [GRENADE_ID_F1] = new()
            {
                id = GRENADE_ID_F1, grenadeName = "F1", statsPath = FORMAT_PATH_BASE_STATS_GRENADE,
                pricePerUnit = 300, upgradeInfo = Curve.UpgradePrices(Levels, GrenadeUpgrades),
            },
            [GRENADE_ID_TET_HOLIDAY] = new()
            {
                id = GRENADE_ID_TET_HOLIDAY, grenadeName = "FIRECRACKER", statsPath = FORMAT_PATH_BASE_STATS_GRENADE,
                gemUnlock = 80, pricePerUnit = 300, upgradeInfo = Curve.UpgradePrices(Levels, GrenadeUpgrades),
                otherWayObtain = new() { WayToObtain.BigSalePacks },
            },
        };
        content.AddJson(PATH_JSON_STATIC_GRENADE_DATA, grenades);

        for (int level = 1; level <= Levels; level++)
        {
            double t = Curve.T(level, Levels);
            var record = new SO_GrenadeStats
            {
                _damage = Curve.Int(GrenadeDamage.Geo(t)),
                _radius = Curve.R2(GrenadeRadius.Lin(t)),
                _cooldown = Curve.R2(GrenadeCooldown.Lin(t)),
                _criticalRate = 0,
                _criticalDamageBonus = 0,
            };
            content.AddJson(string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_BASE_STATS_GRENADE, level), record);
            content.AddJson(string.Format(CultureInfo.InvariantCulture, FORMAT_PATH_BASE_STATS_GRENADE_TET, level), record);
        }

        var melee = new SortedDictionary<int, StaticMeleeWeaponData>();
        foreach (var m in MeleeWeapons)
        {
            melee.Add(m.Id, new StaticMeleeWeaponData
            {
                id = m.Id, weaponName = m.Name, statsPath = m.Path, coinUnlock = m.Coin, gemUnlock = m.Gem,
                upgradeInfo = Curve.UpgradePrices(Levels, m.Upgrades), otherWayObtain = m.Ways.ToList(),
            });
            for (int level = 1; level <= Levels; level++)
            {
                double t = Curve.T(level, Levels);
                content.AddJson(string.Format(CultureInfo.InvariantCulture, m.Path, level), new SO_MeleeWeaponStats
                {
                    _damage = Curve.Int(m.Damage.Geo(t)),
                    _attackTimePerSecond = Curve.R2(m.Rate.Lin(t)),
                    _criticalRate = Curve.R1(m.Crit.Lin(t)),
                    _criticalDamageBonus = Curve.Int(m.CritDamage.Lin(t)),
                });
            }
        }
        content.AddJson(PATH_JSON_STATIC_MELEE_WEAPON_DATA, melee);
    }
}
