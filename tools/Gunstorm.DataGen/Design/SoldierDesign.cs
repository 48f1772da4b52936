using System.Globalization;
using Gunstorm.DataGen.Output;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// Soldier 0, "John": 20 levels bought with coins. The soldier's own damage is small because a hit is
/// soldier damage plus the weapon's; his attack rate is 0 because the gun in hand brings the whole rate.
/// </summary>
internal static class SoldierDesign
{
    public const int Levels = 20;

    private static readonly Span Hp = new(1000, 4000);            // shown × 10: 10,000 → 40,000
    private static readonly Span Damage = new(1, 6);
    private static readonly Span MoveSpeed = new(2.6, 3.2);       // shown × 100
    private static readonly Span CriticalRate = new(2, 8);
    private static readonly Span CriticalDamageBonus = new(50, 80);
    private static readonly Span UpgradePrices = new(1500, 130000);

    public static int[] UpgradeInfo => Curve.UpgradePrices(Levels, UpgradePrices);

    public static void Write(GeneratedContent content)
    {
        var table = new SortedDictionary<int, StaticRamboData>
        {
            [StaticValue.RAMBO_ID_JOHN] = new()
            {
                id = StaticValue.RAMBO_ID_JOHN,
                ramboName = "John",
                country = "United States",
                description = "Twenty years of jungle, desert and worse. He walks in alone and he walks out alone.",
                upgradeInfo = UpgradeInfo,
            },
        };
        content.AddJson(StaticValue.PATH_JSON_STATIC_RAMBO_DATA, table);

        for (int level = 1; level <= Levels; level++)
        {
            double t = Curve.T(level, Levels);
            var record = new SO_BaseUnitStats
            {
                _damage = Curve.R2(Damage.Lin(t)),
                _bulletSpeed = 0,
                _hp = Curve.Int(Hp.Geo(t)),
                _moveSpeed = Curve.R2(MoveSpeed.Lin(t)),
                _attackTimePerSecond = 0,
                _criticalRate = Curve.R1(CriticalRate.Lin(t)),
                _criticalDamageBonus = Curve.Int(CriticalDamageBonus.Lin(t)),
            };
            content.AddJson(string.Format(CultureInfo.InvariantCulture, StaticValue.FORMAT_PATH_BASE_STATS_RAMBO,
                StaticValue.RAMBO_ID_JOHN, level), record);
        }
    }
}
