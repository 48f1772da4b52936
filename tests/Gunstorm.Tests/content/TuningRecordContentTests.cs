/*
 * Compares the tuning records on disk with a table of expected fields. Records supplies a path
 * format, a class name and a level count for each unit or weapon; the class name is looked up in
 * FieldsOf, and the level is put into the format to find the file. The theory walks the levels in
 * order so it can compare neighbours, and the second test looks at level 1 alone for values that
 * must be above zero. A new record class needs an entry in FieldsOf before a row in Records can
 * use it.
 */
using Newtonsoft.Json.Linq;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The per-level tuning records: one file per level, each naming its record class in "$type" and holding
/// exactly that class's fields. A missing record leaves its owner without stats, and a field spelt wrong is
/// silently left at 0, so both are checked against the field lists of the record classes.
/// </summary>
public class TuningRecordContentTests
{
    /// <summary>
    /// The seven fields shared by the unit classes. The static fields here are initialised in the
    /// order they are written, so this must stay above Projectile and FieldsOf, which read it.
    /// </summary>
    private static readonly string[] Unit = { "_damage", "_bulletSpeed", "_hp", "_moveSpeed", "_attackTimePerSecond", "_criticalRate", "_criticalDamageBonus" };
    /// <summary>
    /// Nine fields: the seven of a unit and two for the projectile.
    /// </summary>
    private static readonly string[] Projectile = Unit.Concat(new[] { "_projectileDamage", "_projectileDamageRadius" }).ToArray();
    /// <summary>
    /// The eight fields shared by the gun classes. Guns have no _hp, which is why the checks below
    /// treat that field as optional.
    /// </summary>
    private static readonly string[] Gun = { "_hasCartouche", "_damage", "_attackTimePerSecond", "_bulletSpeed", "_bulletPerShoot", "_ammo", "_criticalRate", "_criticalDamageBonus" };

    /// <summary>
    /// Returns a new array and leaves the base list untouched, so one base can serve many classes.
    /// </summary>
    private static string[] With(string[] baseFields, params string[] more) => baseFields.Concat(more).ToArray();

    /// <summary>
    /// Maps the "$type" name to the complete field list, inherited fields included.
    /// SO_EnemyHelicopterStats, for example, adds two fields to the nine of Projectile and must
    /// hold eleven. Order within a list is free because both sides are sorted before they are
    /// compared.
    /// </summary>
    private static readonly Dictionary<string, string[]> FieldsOf = new()
    {
        ["SO_BaseUnitStats"] = Unit,
        ["SO_EnemyHasProjectileStats"] = Projectile,
        ["SO_EnemyHelicopterStats"] = With(Projectile, "_projectileSpeed", "_numberOfProjectilePerShot"),
        ["SO_EnemySniperStats"] = With(Unit, "_knifeDamage", "_knifeAttackTimePerSecond"),
        ["SO_EnemyFireStats"] = With(Unit, "_timeApplyDamage", "_slowPercent"),
        ["SO_BossMegatronStats"] = With(Unit, "_smashDamage", "_jumpDamage"),
        ["SO_BossMegatankStats"] = With(Unit, "_plasmaDuration", "_rocketDamage", "_rocketRadius", "_goreDamage", "_rageGunDamage",
            "_rageRocketDamage", "_rageGoreDamage", "_rageAttackTimeSecond", "_rageBulletSpeed"),
        ["SO_BossVenomStats"] = With(Unit, "_shootTimes", "_delayShootTime", "_laserDamage", "_rageLaserDamage", "_rageShootTimes",
            "_rageDamage", "_rageBulletSpeed"),
        ["SO_BossSubmarineStats"] = With(Unit, "_numberOfBullet", "_numberOfRocket", "_timeDelayRocket", "_rocketSpeed", "_rocketDamage",
            "_numberOfMarine", "_timeDelaySpawnMarine", "_marineLevel", "_goreDamage", "_rageNumberOfRocket", "_rageRocketDamage",
            "_rageRocketSpeed", "_rageNumberOfMarine", "_rageMarineLevel", "_rageGoreDamage"),
        ["SO_BossProfessorStats"] = With(Unit, "_satelliteHp", "_rotateSpeed", "_shootDuration", "_energyPulseDamage", "_numberEnemySpawn",
            "_enemyMinLevel", "_enemyMaxLevel"),
        ["SO_BossMonkeyStats"] = With(Unit, "_stoneDamage", "_spikeDamage", "_spikeSpeed", "_spikeDelay", "_numberSpikes", "_numberMinions",
            "_levelMinions", "_hp65_stoneDamage", "_hp65_spikeDamage", "_hp65_spikeSpeed", "_hp65_spikeDelay", "_hp65_numberSpikes",
            "_hp65_numberMinions", "_hp35_stoneDamage", "_hp35_spikeDamage", "_hp35_spikeSpeed", "_hp35_spikeDelay", "_hp35_numberSpikes",
            "_hp35_numberMinions"),
        ["SO_GunStats"] = Gun,
        ["SO_GunFlameStats"] = With(Gun, "_timeApplyDamage"),
        ["SO_GunLaserStats"] = With(Gun, "_timeApplyDamage"),
        ["SO_GunTeslaStats"] = With(Gun, "_timeApplyDamage", "_numberEnemyChain"),
        ["SO_GunFireBallStats"] = With(Gun, "_timeApplyDamage", "_distance"),
        ["SO_GunKamePowerStats"] = With(Gun, "_chargeTime"),
        ["SO_GunRocketChaserStats"] = With(Gun, "_radiusDealDamage"),
        ["SO_GunSplitStats"] = With(Gun, "_damageSplit"),
        ["SO_GunTeslaMiniStats"] = With(Gun, "_stunChance", "_stunDuration"),
        ["SO_GrenadeStats"] = new[] { "_damage", "_radius", "_cooldown", "_criticalRate", "_criticalDamageBonus" },
        ["SO_MeleeWeaponStats"] = new[] { "_damage", "_attackTimePerSecond", "_criticalRate", "_criticalDamageBonus" },
    };

    // Record path format, record class and number of levels of every unit and weapon.
    public static readonly TheoryData<string, string, int> Records = new()
    {
        { ShippedContent.Format(FORMAT_PATH_BASE_STATS_RAMBO, RAMBO_ID_JOHN, "{0}"), "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, "SO_EnemyHasProjectileStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_GRENADE, "SO_EnemyHasProjectileStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, "SO_EnemySniperStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_FIRE, "SO_EnemyFireStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_MONKEY, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_MARINE, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_SPIDER, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_BOMBER, "SO_EnemyHasProjectileStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, "SO_EnemyHelicopterStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_TANK, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, "SO_BossMegatronStats", 20 },
        { FORMAT_PATH_BASE_STATS_BOSS_MEGATANK, "SO_BossMegatankStats", 20 },
        { FORMAT_PATH_BASE_STATS_BOSS_VENOM, "SO_BossVenomStats", 20 },
        { FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE, "SO_BossSubmarineStats", 20 },
        { FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR, "SO_BossProfessorStats", 20 },
        { FORMAT_PATH_BASE_STATS_BOSS_MONKEY, "SO_BossMonkeyStats", 20 },
        { FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION, "SO_BaseUnitStats", 20 },
        { FORMAT_PATH_BASE_STATS_GUN_UZI, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_M4, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_SCAR_H, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_AWP, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_SHOTGUN, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_P100, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_BULLPUP, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI, "SO_GunTeslaMiniStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_SPREAD, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER, "SO_GunRocketChaserStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_FAMAS, "SO_GunStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_LASER, "SO_GunLaserStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_SPLIT, "SO_GunSplitStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL, "SO_GunFireBallStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_TESLA, "SO_GunTeslaStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_KAME_POWER, "SO_GunKamePowerStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUN_FLAME, "SO_GunFlameStats", 10 },
        { FORMAT_PATH_BASE_STATS_GRENADE, "SO_GrenadeStats", 10 },
        { FORMAT_PATH_BASE_STATS_GRENADE_TET, "SO_GrenadeStats", 10 },
        { FORMAT_PATH_BASE_STATS_KNIFE, "SO_MeleeWeaponStats", 10 },
        { FORMAT_PATH_BASE_STATS_PAN, "SO_MeleeWeaponStats", 10 },
        { FORMAT_PATH_BASE_STATS_GUITAR, "SO_MeleeWeaponStats", 10 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_level_has_a_record_of_the_right_class_with_exactly_its_fields(string format, string type, int levels)
    {
        // A class name in Records without an entry here throws, so a mistyped row fails instead of
        // being skipped.
        var fields = FieldsOf[type];
        // Null at level 1, where there is nothing to compare with.
        JObject? previous = null;
        // Levels count from 1 and include the last, so a row with 20 expects files for 1 to 20.
        for (int level = 1; level <= levels; level++)
        {
            // The format must have a single slot left for the level. The soldier's row is
            // formatted beforehand with his id and the text "{0}" as its arguments, which puts a
            // fresh slot where the level goes.
            string path = ShippedContent.Format(format, level);
            // Checked before reading so that a gap is reported by its path and not as a file
            // exception.
            Assert.True(ShippedContent.Exists(path), $"missing: {path}");
            var record = ShippedContent.Object(path);
            Assert.Equal(type, (string?)record["$type"]);
            // Compares full sorted lists, so a missing, misspelt or surplus field fails. "$type"
            // is set aside because it names the class and is not one of its fields.
            Assert.Equal(fields.OrderBy(f => f, StringComparer.Ordinal),
                record.Properties().Select(p => p.Name).Where(n => n != "$type").OrderBy(f => f, StringComparer.Ordinal));
            // The indexing cannot meet a missing field here, as the comparison above has already
            // proved the names. Text and null are refused as values.
            Assert.All(fields, f => Assert.True(record[f]!.Type is JTokenType.Integer or JTokenType.Float or JTokenType.Boolean, $"{path}: {f}"));
            // Zero is allowed; booleans such as _hasCartouche are left out because a sign means
            // nothing for them.
            Assert.All(fields.Where(f => record[f]!.Type != JTokenType.Boolean), f => Assert.True((double)record[f]! >= 0, $"{path}: {f} is negative"));

            // A level up never makes a unit or weapon weaker.
            foreach (var f in new[] { "_hp", "_damage" })
                if (previous != null && record[f] != null)
                    Assert.True((double)record[f]! >= (double)previous[f]!, $"{path}: {f} falls");
            // Set last, so the next pass compares with the level directly below. Equal values
            // pass: damages of 10, 10, 12 are accepted, while 10, 9 fails at the second level.
            previous = record;
        }
        // Probes the number just after the last one, for instance 21 in a row of 20. This catches
        // a record added without raising the count in Records, whose contents would otherwise go
        // unchecked.
        Assert.False(ShippedContent.Exists(ShippedContent.Format(format, levels + 1)), $"{format}: a record past level {levels}");
    }

    /// <summary>
    /// Adds the lower bound that the theory leaves open, since zero passes there. Level 1 is enough
    /// for _damage and _hp, because the theory proves they do not fall at later levels.
    /// </summary>
    [Fact]
    public void Units_that_fight_have_hit_points_and_every_gun_fires()
    {
        // Each row is read as an object array; the level count in its third column is not needed.
        foreach (var (format, type) in Records.Select(r => ((string)r[0], (string)r[1])))
        {
            var first = ShippedContent.Object(ShippedContent.Format(format, 1));
            // The prefix takes in SO_GunStats and the special guns. SO_GrenadeStats and
            // SO_MeleeWeaponStats do not match it and have no _hp, so they meet neither check.
            if (type.StartsWith("SO_Gun", StringComparison.Ordinal))
            {
                // The path format doubles as the failure message, naming the weapon concerned.
                Assert.True((double)first["_damage"]! > 0, format);
                Assert.True((double)first["_attackTimePerSecond"]! > 0, format);
            }
            else if (first["_hp"] != null)
                Assert.True((double)first["_hp"]! > 0, format);
        }
    }
}
