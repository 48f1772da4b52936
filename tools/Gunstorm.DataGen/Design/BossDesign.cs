using System.Globalization;
using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;
using static Gunstorm.DataGen.Design.EnemyDesign;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The six bosses and the monkey's minion, levels 1..20, on the enemies' growth curves (hit points ×14,
/// damage ×9). A boss met at its stage's level takes a player with the matching upgrades about a minute;
/// the rage phase (below half health) hits about a third harder. Levels of the soldiers a boss brings
/// (marines, minions, summoned soldiers) follow the boss's own level.
/// </summary>
internal static class BossDesign
{
    private static Span Dmg(double first) => new(first, first * DamageGrowth);
    private static Span Hp(double first) => new(first, first * HpGrowth);
    private static float D(double first, double t) => Curve.R1(Dmg(first).Geo(t));
    private static int Lv(int level, int offset) => Math.Clamp(level + offset, 1, MAX_LEVEL_ENEMY);
    private static int I(double a, double b, double t) => Curve.Int(new Span(a, b).Lin(t));
    private static float F(double a, double b, double t) => Curve.R2(new Span(a, b).Lin(t));

    public static void Write(GeneratedContent content)
    {
        for (int level = 1; level <= Levels; level++)
        {
            double t = Curve.T(level, Levels);
            Add(content, FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, level, Megatron(t));
            Add(content, FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, level, Megatank(t));
            Add(content, FORMAT_PATH_BASE_STATS_BOSS_VENOM, level, Venom(t));
            Add(content, FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, level, Submarine(t, level));
            Add(content, FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, level, Professor(t, level));
            Add(content, FORMAT_PATH_BASE_STATS_BOSS_MONKEY, level, Monkey(t, level));
            Add(content, FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION, level, Minion(t));
        }
    }

    private static void Add(GeneratedContent content, string format, int level, SO_BaseUnitStats record) =>
        content.AddJson(string.Format(CultureInfo.InvariantCulture, format, level), record);

    // Walker: bursts of shots at the base damage, a smash and a crushing jump.
    private static SO_BaseUnitStats Megatron(double t)
    {
        var r = new SO_BossMegatronStats { _smashDamage = D(90, t), _jumpDamage = D(120, t) };
        FillBase(r, t, Hp(2200), Dmg(40), new(7, 10), new(1.5, 2), new(2, 3));
        return r;
    }

    // Tank: a plasma gun at the base damage and rate, an arcing rocket and a charge.
    private static SO_BaseUnitStats Megatank(double t)
    {
        var r = new SO_BossMegatankStats
        {
            _plasmaDuration = F(2, 3, t), _rocketDamage = D(80, t), _rocketRadius = F(1.5, 2.2, t), _goreDamage = D(120, t),
            _rageGunDamage = D(35, t), _rageRocketDamage = D(110, t), _rageGoreDamage = D(160, t),
            _rageAttackTimeSecond = F(4.5, 6, t), _rageBulletSpeed = F(10, 13, t),
        };
        FillBase(r, t, Hp(2000), Dmg(25), new(8, 10), new(1.5, 2), new(3, 4));
        return r;
    }

    // Poison boss: stands still (its move speed is never used, but kept above 0); poison volleys at the base
    // damage, a laser sweep ticking every 0.3 s.
    private static SO_BaseUnitStats Venom(double t)
    {
        var r = new SO_BossVenomStats
        {
            _shootTimes = I(3, 5, t), _delayShootTime = F(0.6, 0.4, t), _laserDamage = D(20, t), _rageLaserDamage = D(30, t),
            _rageShootTimes = I(5, 7, t), _rageDamage = D(50, t), _rageBulletSpeed = F(8, 11, t),
        };
        FillBase(r, t, Hp(2400), Dmg(35), new(6, 8), Span.Fixed(1), new(1, 1.3));
        return r;
    }

    // Submarine (a boat stage): torpedoes at the base damage, rocket salvos, boats of marines, a ram.
    private static SO_BaseUnitStats Submarine(double t, int level)
    {
        var r = new SO_BossSubmarineStats
        {
            _numberOfBullet = I(2, 4, t), _numberOfRocket = I(3, 5, t), _timeDelayRocket = F(0.5, 0.3, t),
            _rocketSpeed = F(6, 9, t), _rocketDamage = D(50, t), _numberOfMarine = I(2, 4, t),
            _timeDelaySpawnMarine = F(1, 0.6, t), _marineLevel = Lv(level, 0), _goreDamage = D(120, t),
            _rageNumberOfRocket = I(5, 8, t), _rageRocketDamage = D(70, t), _rageRocketSpeed = F(8, 12, t),
            _rageNumberOfMarine = I(3, 6, t), _rageMarineLevel = Lv(level, 1), _rageGoreDamage = D(160, t),
        };
        FillBase(r, t, Hp(2800), Dmg(60), new(5, 7), new(1.2, 1.6), new(1, 1.3));
        return r;
    }

    // Professor: satellites shoot at the base damage and rate; a ground pulse; summons soldiers near his level.
    private static SO_BaseUnitStats Professor(double t, int level)
    {
        var r = new SO_BossProfessorStats
        {
            _satelliteHp = Curve.Int(Hp(300).Geo(t)), _rotateSpeed = Curve.Int(new Span(60, 120).Lin(t)),
            _shootDuration = F(4, 6, t), _energyPulseDamage = D(15, t), _numberEnemySpawn = I(4, 8, t),
            _enemyMinLevel = Lv(level, -2), _enemyMaxLevel = Lv(level, 0),
        };
        FillBase(r, t, Hp(2600), Dmg(25), new(6, 9), new(2, 3), new(1, 1.6));
        return r;
    }

    // Monkey: stones, a spike trap and minions; each health tier below 65 % and 35 % throws harder and faster.
    private static SO_BaseUnitStats Monkey(double t, int level)
    {
        var r = new SO_BossMonkeyStats
        {
            _stoneDamage = D(60, t), _spikeDamage = D(50, t), _spikeSpeed = F(6, 7, t), _spikeDelay = F(0.5, 0.4, t),
            _numberSpikes = I(4, 6, t), _numberMinions = I(2, 3, t), _levelMinions = Lv(level, 0),
            _hp65_stoneDamage = D(75, t), _hp65_spikeDamage = D(62, t), _hp65_spikeSpeed = F(7, 8, t), _hp65_spikeDelay = F(0.4, 0.32, t),
            _hp65_numberSpikes = I(6, 8, t), _hp65_numberMinions = I(3, 4, t),
            _hp35_stoneDamage = D(90, t), _hp35_spikeDamage = D(75, t), _hp35_spikeSpeed = F(8, 9.5, t), _hp35_spikeDelay = F(0.3, 0.24, t),
            _hp35_numberSpikes = I(8, 10, t), _hp35_numberMinions = I(4, 5, t),
        };
        FillBase(r, t, Hp(3000), Dmg(60), new(6, 8), new(2, 2.5), new(0.5, 0.7));
        return r;
    }

    // The monkey's minion: a small stone thrower.
    private static SO_BaseUnitStats Minion(double t)
    {
        var r = new SO_BaseUnitStats();
        FillBase(r, t, Hp(120), Dmg(30), new(6, 8), new(1.6, 2), new(0.5, 0.7));
        return r;
    }
}
