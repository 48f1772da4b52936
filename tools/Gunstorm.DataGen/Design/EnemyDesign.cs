using System.Globalization;
using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The fifteen enemy kinds, levels 1..20. Every kind grows by the same two curves so that a level means the
/// same threat whatever the kind: hit points ×14 and damage ×9 from level 1 to 20 (geometric), speeds and
/// attack rates a little faster (linear). A level-1 rifleman falls to about eight shots of the starting
/// Uzi and needs about thirty hits to bring the new soldier down.
/// </summary>
internal static class EnemyDesign
{
    public const int Levels = MAX_LEVEL_ENEMY;
    public const double HpGrowth = 14;
    public const double DamageGrowth = 9;

    /// <summary>One kind: level-1 anchors; hit points and damage reach their growth factor at level 20.</summary>
    internal sealed record Kind(string Path, double Hp, double Damage, Span BulletSpeed, Span MoveSpeed, Span Rate)
    {
        public Func<double, SO_BaseUnitStats> Variant { get; init; } = _ => new SO_BaseUnitStats();
    }

    private static Span Grow(double first, double factor) => new(first, first * factor);

    private static readonly Kind[] Kinds =
    {
        new(FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, 40, 30, new(6, 9), new(1.2, 1.5), new(0.5, 0.8)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, 70, 35, new(6, 9), new(1.0, 1.3), new(0.6, 0.9))
        {
            Variant = t => new SO_EnemyHasProjectileStats { _projectileDamage = Curve.R1(Grow(60, DamageGrowth).Geo(t)), _projectileDamageRadius = Curve.R2(new Span(1.5, 2).Lin(t)) },
        },
        new(FORMAT_PATH_BASE_STATS_ENEMY_GRENADE, 50, 25, new(6, 9), new(1.0, 1.3), new(0.4, 0.6))
        {
            Variant = t => new SO_EnemyHasProjectileStats { _projectileDamage = Curve.R1(Grow(70, DamageGrowth).Geo(t)), _projectileDamageRadius = Curve.R2(new Span(1.6, 2.2).Lin(t)) },
        },
        new(FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, 55, 45, Span.Fixed(0), new(2.2, 2.8), new(0.8, 1.2)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, 45, 80, new(12, 16), new(1.0, 1.2), new(0.25, 0.4))
        {
            Variant = t => new SO_EnemySniperStats { _knifeDamage = Curve.R1(Grow(40, DamageGrowth).Geo(t)), _knifeAttackTimePerSecond = Curve.R2(new Span(0.8, 1.2).Lin(t)) },
        },
        new(FORMAT_PATH_BASE_STATS_ENEMY_FIRE, 80, 10, Span.Fixed(0), new(1.0, 1.3), new(0.5, 0.7))
        {
            Variant = t => new SO_EnemyFireStats { _timeApplyDamage = Curve.R2(new Span(0.5, 0.3).Lin(t)), _slowPercent = Curve.Int(new Span(20, 40).Lin(t)) },
        },
        new(FORMAT_PATH_BASE_STATS_ENEMY_MARINE, 45, 40, Span.Fixed(0), new(2.0, 2.5), new(0.6, 0.9)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST, 40, 28, new(6, 9), new(1.2, 1.5), new(0.5, 0.8)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_MONKEY, 90, 55, Span.Fixed(0), new(2.0, 2.6), new(0.5, 0.8)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_SPIDER, 35, 22, new(4, 6), new(2.4, 3.0), new(0.7, 1.0)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, 60, 70, new(5, 7), new(0.9, 1.2), new(0.3, 0.45)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_BOMBER, 300, 0, Span.Fixed(0), new(4, 5), new(1, 1.4))
        {
            Variant = t => new SO_EnemyHasProjectileStats { _projectileDamage = Curve.R1(Grow(80, DamageGrowth).Geo(t)), _projectileDamageRadius = Curve.R2(new Span(1.8, 2.4).Lin(t)) },
        },
        new(FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, 400, 25, new(7, 10), new(2, 2.6), new(0.4, 0.6))
        {
            Variant = t => new SO_EnemyHelicopterStats
            {
                _projectileDamage = Curve.R1(Grow(50, DamageGrowth).Geo(t)), _projectileDamageRadius = Curve.R2(new Span(1.2, 1.6).Lin(t)),
                _projectileSpeed = Curve.R1(new Span(6, 9).Lin(t)), _numberOfProjectilePerShot = Curve.Int(new Span(3, 5).Lin(t)),
            },
        },
        new(FORMAT_PATH_BASE_STATS_ENEMY_TANK, 500, 60, new(6, 8), new(0.8, 1.0), new(0.3, 0.45)),
        new(FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON, 600, 90, new(6, 8), new(0.6, 0.8), new(0.25, 0.35)),
    };

    public static void Write(GeneratedContent content)
    {
        foreach (var k in Kinds)
            for (int level = 1; level <= Levels; level++)
                content.AddJson(string.Format(CultureInfo.InvariantCulture, k.Path, level), Record(k, level));
    }

    private static SO_BaseUnitStats Record(Kind k, int level)
    {
        double t = Curve.T(level, Levels);
        var r = k.Variant(t);
        FillBase(r, t, Grow(k.Hp, HpGrowth), Grow(k.Damage, DamageGrowth), k.BulletSpeed, k.MoveSpeed, k.Rate);
        return r;
    }

    /// <summary>The base fields every unit record shares. Enemies never land critical hits.</summary>
    internal static void FillBase(SO_BaseUnitStats r, double t, Span hp, Span damage, Span bulletSpeed, Span moveSpeed, Span rate)
    {
        r._damage = Curve.R1(damage.Geo(t));
        r._bulletSpeed = Curve.R1(bulletSpeed.Lin(t));
        r._hp = Curve.Int(hp.Geo(t));
        r._moveSpeed = Curve.R2(moveSpeed.Lin(t));
        r._attackTimePerSecond = Curve.R2(rate.Lin(t));
        r._criticalRate = 0;
        r._criticalDamageBonus = 0;
    }
}
