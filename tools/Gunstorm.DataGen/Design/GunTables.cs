/*
 * Holds the balance data of the guns as one static array, which GunWriter walks to produce the gun
 * catalogue and a stats record for each gun and level. A row gives its levelled stats as a Span,
 * with First for level 1 and Last for the top level; the levels between are worked out in
 * GunWriter, not stored here. Guns with extra stats add a Variant function that builds a more
 * specific record. The eight guns tagged with Packs are the same ones ShopDesign grants outside
 * its starter pack, so a change on one side needs the other.
 */
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The eighteen guns. Normal guns (0–8) shoot forever and are bought with coins (a few also with gems or
/// medals); special guns (100–108) carry ammunition, are bought with gems and drop from enemies. Prices
/// climb with strength. The grade thresholds of the shop (damage 3.5/10/25/40, fire rate 1/2.2/5/6.5,
/// critical chance 5/10/15/20, critical damage 50/60/80/100+) are all reached by some gun at some level.
/// </summary>
internal static class GunTables
{
    /// <summary>
    /// Top level of a gun whose row sets no Levels of its own, which is the case for every row
    /// below. GunWriter uses it for both the number of records and the upgrade prices, so raising
    /// it spreads the same First-to-Last ranges over more steps instead of going past Last.
    /// </summary>
    public const int Levels = 10;

    /// <summary>
    /// Upgrade price anchors of the normal guns. The Uzi takes them as they are and the other eight
    /// multiply them, so an edit here moves nine price ladders at once. The static fields that Guns
    /// reads must stay above it, because static initialisers run in textual order and Guns would
    /// otherwise pick up unset values.
    /// </summary>
    private static readonly Span NormalUpgrades = new(600, 32000);
    /// <summary>
    /// Famas and Spread use these anchors unscaled; the factor then grows up to 2.0 for the Tesla,
    /// which gives 3000 to 120000.
    /// </summary>
    private static readonly Span SpecialUpgrades = new(1500, 60000);

    /// <summary>
    /// Multiplies both ends by one factor, so a dearer gun keeps the ratio between its first and
    /// last upgrade price. For the M4, 600 and 32000 times 1.3 give 780 and 41600. The result is a
    /// new Span, so the shared anchors stay as they were.
    /// </summary>
    private static Span Scaled(Span s, double k) => new(s.First * k, s.Last * k);
    /// <summary>
    /// Empty rather than null, because GunWriter calls ToList on the ways of every gun and that
    /// throws on null.
    /// </summary>
    private static readonly WayToObtain[] None = Array.Empty<WayToObtain>();
    /// <summary>
    /// One array shared by several rows; GunWriter copies it with ToList, so the catalogue entries
    /// do not share a list.
    /// </summary>
    private static readonly WayToObtain[] Packs = { WayToObtain.BigSalePacks };

    /// <summary>
    /// Row order does not matter to the catalogue, which GunWriter sorts by id, but ids must be
    /// unique or its Add throws. The display index restarts at 0 for the special guns, so it is
    /// unique only within its group. A Variant runs once per level and must return a new object
    /// each time, since GunWriter then writes the common stats into it. Its spans may fall as well
    /// as rise: Kame Power's charge time goes from 1.2 at t = 0 to 0.8 at t = 1.
    /// </summary>
    public static readonly GunDesign[] Guns =
    {
        // Normal guns: id, name, record path, display index, damage, shots/s, bullet speed, ammo (unused), crit %, crit bonus %,
        // coin, gem, medal, ammo price, upgrade prices, other ways.
        new(GUN_ID_UZI, "UZI", FORMAT_PATH_BASE_STATS_GUN_UZI, 0,
            new(4, 13), new(5, 6.2), new(14, 16), Span.Fixed(0), new(5, 10), new(50, 75),
            0, 0, 0, 0, NormalUpgrades, None),
        new(GUN_ID_M4, "M4 CQB", FORMAT_PATH_BASE_STATS_GUN_M4, 1,
            new(6, 19), new(4.5, 5.5), new(15, 17), Span.Fixed(0), new(6, 12), new(60, 85),
            8000, 0, 0, 0, Scaled(NormalUpgrades, 1.3), Packs),
        new(GUN_ID_P100, "P100", FORMAT_PATH_BASE_STATS_GUN_P100, 2,
            new(8, 24), new(3.6, 4.6), new(15, 17), Span.Fixed(0), new(8, 14), new(60, 90),
            12000, 0, 0, 0, Scaled(NormalUpgrades, 1.4), None),
        new(GUN_ID_BULLPUP, "BULLPUP", FORMAT_PATH_BASE_STATS_GUN_BULLPUP, 3,
            new(8, 25), new(4.8, 6), new(16, 18), Span.Fixed(0), new(6, 12), new(60, 85),
            18000, 180, 0, 0, Scaled(NormalUpgrades, 1.6), Packs),
        new(GUN_ID_SCAR_H, "SCAR-H", FORMAT_PATH_BASE_STATS_GUN_SCAR_H, 4,
            new(12, 36), new(3.4, 4.2), new(16, 19), Span.Fixed(0), new(8, 15), new(65, 95),
            28000, 280, 0, 0, Scaled(NormalUpgrades, 1.9), Packs),
        // Five pellets a shot, each a fifth-and-a-bit of a slug: point-blank the whole fan lands, farther off a few.
        new(GUN_ID_SHOTGUN, "SHOTGUN", FORMAT_PATH_BASE_STATS_SHOTGUN, 5,
            new(9, 24), new(1.4, 1.8), new(12, 14), Span.Fixed(0), new(5, 10), new(50, 80),
            40000, 0, 0, 0, Scaled(NormalUpgrades, 2.1), None) { BulletPerShoot = 5 },
        new(GUN_ID_TESLA_MINI, "TESLA MINI", FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI, 6,
            new(10, 28), new(3.2, 4.2), new(13, 15), Span.Fixed(0), new(5, 10), new(55, 80),
            55000, 0, 300, 0, Scaled(NormalUpgrades, 2.3), Packs)
        {
            Variant = t => new SO_GunTeslaMiniStats { _stunChance = Curve.R1(new Span(8, 20).Lin(t)), _stunDuration = Curve.R2(new Span(0.5, 1).Lin(t)) },
        },
        new(GUN_ID_AWP, "AWP", FORMAT_PATH_BASE_STATS_GUN_AWP, 7,
            new(40, 110), new(1, 1.3), new(24, 28), Span.Fixed(0), new(15, 25), new(100, 150),
            75000, 0, 0, 0, Scaled(NormalUpgrades, 2.6), None),
        new(GUN_ID_SNIPER_RIFLE, "SNIPER RIFLE", FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE, 8,
            new(50, 140), new(0.9, 1.2), new(26, 30), Span.Fixed(0), new(18, 30), new(110, 160),
            100000, 0, 400, 0, Scaled(NormalUpgrades, 3.0), Packs),

        // Special guns.
        new(GUN_ID_FAMAS, "FAMAS", FORMAT_PATH_BASE_STATS_GUN_FAMAS, 0,
            new(8, 22), new(5.5, 6.8), new(16, 18), new(150, 300), new(6, 12), new(60, 90),
            0, 120, 0, 8, SpecialUpgrades, new[] { WayToObtain.DailyQuest }),
        new(GUN_ID_SPREAD, "SPREAD", FORMAT_PATH_BASE_STATS_GUN_SPREAD, 1,
            new(5, 14), new(2.5, 3.2), new(13, 15), new(60, 120), new(5, 10), new(50, 75),
            0, 150, 0, 15, SpecialUpgrades, new[] { WayToObtain.StarterPack }) { BulletPerShoot = 5 },
        new(GUN_ID_KAME_POWER, "KAME POWER", FORMAT_PATH_BASE_STATS_GUN_KAME_POWER, 2,
            new(60, 160), new(1, 1.3), new(10, 13), new(20, 40), new(5, 10), new(50, 80),
            0, 150, 0, 60, Scaled(SpecialUpgrades, 1.2), Packs)
        {
            HasCartouche = false,
            Variant = t => new SO_GunKamePowerStats { _chargeTime = Curve.R2(new Span(1.2, 0.8).Lin(t)) },
        },
        new(GUN_ID_SPLIT, "SPLIT", FORMAT_PATH_BASE_STATS_GUN_SPLIT, 3,
            new(14, 36), new(2, 2.6), new(12, 14), new(60, 120), new(6, 12), new(60, 85),
            0, 200, 0, 20, Scaled(SpecialUpgrades, 1.3), None)
        {
            Variant = t => new SO_GunSplitStats { _damageSplit = Curve.R1(new Span(5, 14).Geo(t)) },
        },
        new(GUN_ID_FIRE_BALL, "FIRE BALL", FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL, 4,
            new(10, 28), new(1.2, 1.6), new(5, 6), new(40, 80), new(5, 10), new(50, 75),
            0, 250, 0, 30, Scaled(SpecialUpgrades, 1.4), None)
        {
            HasCartouche = false,
            Variant = t => new SO_GunFireBallStats { _timeApplyDamage = Curve.R2(new Span(0.25, 0.2).Lin(t)), _distance = Curve.R1(new Span(6, 8).Lin(t)) },
        },
        new(GUN_ID_ROCKET_CHASER, "ROCKET CHASER", FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER, 5,
            new(25, 65), new(1.5, 2), new(8, 10), new(30, 60), new(5, 10), new(60, 90),
            0, 300, 0, 40, Scaled(SpecialUpgrades, 1.5), None)
        {
            HasCartouche = false,
            Variant = t => new SO_GunRocketChaserStats { _radiusDealDamage = Curve.R2(new Span(1.2, 2).Lin(t)) },
        },
        new(GUN_ID_FLAME, "FLAME", FORMAT_PATH_BASE_STATS_GUN_FLAME, 6,
            new(4, 12), new(1, 1), new(0, 0), new(300, 600), new(3, 6), new(40, 60),
            0, 350, 0, 5, Scaled(SpecialUpgrades, 1.6), Packs)
        {
            HasCartouche = false,
            Variant = t => new SO_GunFlameStats { _timeApplyDamage = Curve.R2(new Span(0.12, 0.1).Lin(t)) },
        },
        new(GUN_ID_LASER, "LASER", FORMAT_PATH_BASE_STATS_GUN_LASER, 7,
            new(3, 9), new(1, 1), new(0, 0), new(300, 600), new(5, 10), new(50, 80),
            0, 400, 0, 5, Scaled(SpecialUpgrades, 1.8), Packs)
        {
            HasCartouche = false,
            Variant = t => new SO_GunLaserStats { _timeApplyDamage = Curve.R2(new Span(0.1, 0.08).Lin(t)) },
        },
        new(GUN_ID_TESLA, "TESLA", FORMAT_PATH_BASE_STATS_GUN_TESLA, 8,
            new(5, 14), new(1, 1), new(0, 0), new(250, 500), new(5, 10), new(50, 80),
            0, 450, 0, 6, Scaled(SpecialUpgrades, 2.0), None)
        {
            HasCartouche = false,
            Variant = t => new SO_GunTeslaStats { _timeApplyDamage = Curve.R2(new Span(0.15, 0.12).Lin(t)), _numberEnemyChain = Curve.Int(new Span(3, 6).Lin(t)) },
        },
    };
}
