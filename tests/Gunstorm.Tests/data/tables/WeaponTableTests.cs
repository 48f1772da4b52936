/*
 * Checks the gun, grenade and melee tables: their order after loading, the figures computed from
 * weapon stats, the grades given to those figures and the clamping of upgrade levels. Tests of
 * computed figures start from `WithWeapons`, which registers the tables and stat records and loads
 * them into `GameData`. From there a look-up goes by id to the table record, by its `statsPath`
 * and the level to a stat record, and then through the formula for the weapon kind. Grades and
 * level clamping need no loaded data, so those tests call the methods on fresh objects.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Tables;

[Collection("GameData")]
public class WeaponTableTests
{
    // One stat record serves every weapon kind: members a kind does not have are ignored. With damage 10,
    // 20% critical chance and +50% critical damage the expected hit is 10·0.8 + 10·0.2·1.5 = 11.
    private const string Stats = """
        { "_damage": 10, "_criticalRate": 20, "_criticalDamageBonus": 50, "_attackTimePerSecond": 2,
          "_bulletSpeed": 4, "_timeApplyDamage": 0.25, "_chargeTime": 2, "_cooldown": 2 }
        """;

    /// <summary>
    /// Gives a scope in which the weapons have stats at level 3 and at no other, so asking for any
    /// other level exercises the missing record. The caller owns the scope and must dispose it,
    /// which also clears `GameData`.
    /// </summary>
    private static TableScope WithWeapons()
    {
        var scope = new TableScope();
        // Inside the interpolated string doubled braces give single ones, so id 100 gets the path
        // "Stats/gun_100_lv{0}". The remaining {0} takes the level when stats are looked up, and
        // level 3 leads to "Stats/gun_100_lv3".
        var guns = string.Join(",", new[] { 0, 100, 101, 103, 105, 106, 107, 108 }
            .Select(id => $"\"{id}\": {{ \"id\": {id}, \"statsPath\": \"Stats/gun_{id}_lv{{0}}\" }}"));
        scope.Json(StaticValue.PATH_JSON_STATIC_GUN_DATA, "{" + guns + "}")
            .Json(StaticValue.PATH_JSON_STATIC_GRENADE_DATA, """{ "500": { "id": 500, "statsPath": "Stats/grenade_lv{0}" } }""")
            .Json(StaticValue.PATH_JSON_STATIC_MELEE_WEAPON_DATA, """{ "600": { "id": 600, "statsPath": "Stats/knife_lv{0}" } }""")
            .Json("Stats/grenade_lv3", Stats)
            .Json("Stats/knife_lv3", Stats.Replace("\"_attackTimePerSecond\": 2", "\"_attackTimePerSecond\": 3"));
        // These ids must match the list used for the table above, or a gun would have a path that
        // leads to no record.
        foreach (var id in new[] { 0, 100, 101, 103, 105, 106, 107, 108 }) scope.Json($"Stats/gun_{id}_lv3", Stats);
        StaticDataLoader.LoadGunData();
        StaticDataLoader.LoadGrenadeData();
        StaticDataLoader.LoadMeleeWeaponData();
        return scope;
    }

    [Fact]
    public void Gun_table_walks_normal_guns_first_then_each_group_by_index()
    {
        using var scope = new TableScope();
        // The text is out of order, and the special guns have indexes that overlap those of the
        // normal ones. Sorting by index alone would mix the two groups, and sorting by id would
        // put 100 before 101.
        scope.Json(StaticValue.PATH_JSON_STATIC_GUN_DATA, """
            { "101": { "id": 101, "index": 0, "isSpecialGun": true },
              "2":   { "id": 2,   "index": 2 },
              "100": { "id": 100, "index": 1, "isSpecialGun": true },
              "1":   { "id": 1,   "index": 1 },
              "0":   { "id": 0,   "index": 0 } }
            """);

        StaticDataLoader.LoadGunData();

        // Normal guns come first by index (0, 1, 2), then special guns by index: 101 has index 0
        // and 100 has index 1.
        Assert.Equal(new[] { 0, 1, 2, 101, 100 }, GameData.staticGunData.Keys);
        Assert.Equal(new[] { 0, 1, 2, 101, 100 }, GameData.staticGunData.Values.Select(g => g.id));
        Assert.Equal(1, scope.Log.Count(LogLevel.Info, "StaticGunData=" + TableJson.Write(GameData.staticGunData)));
        // The text began with gun 101, so a log line that starts with gun 0 shows that the sorting
        // happens before the table is written.
        Assert.StartsWith("StaticGunData={\"0\":", scope.Lines.Single(l => l.Message.StartsWith("StaticGunData=")).Message);
    }

    /// <summary>
    /// E is the expected hit of 11, the rate is 2 attacks a second, the tick 0.25 s, the bullet
    /// speed 4 and the charge time 2 s. The fire ball, for example, gives 11 · (2 ÷ 4) ÷ 0.25 · 2 =
    /// 44, and the charged gun 0.75 · 11 · 2 ÷ 2 = 8.25. Several kinds share the result 44, so a
    /// change to these stats should be worked through for all the formulas.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.GUN_ID_UZI, 22f)]               // E · rate
    [InlineData(StaticValue.GUN_ID_SPREAD, 66f)]            // 3E · rate
    [InlineData(StaticValue.GUN_ID_ROCKET_CHASER, 26.4f)]   // 1.2E · rate
    [InlineData(StaticValue.GUN_ID_LASER, 44f)]             // E ÷ tick
    [InlineData(StaticValue.GUN_ID_FLAME, 44f)]
    [InlineData(StaticValue.GUN_ID_FIRE_BALL, 44f)]         // E · (2 ÷ speed) ÷ tick · rate
    [InlineData(StaticValue.GUN_ID_TESLA, 57.2f)]           // 1.3E ÷ tick
    [InlineData(StaticValue.GUN_ID_KAME_POWER, 8.25f)]      // 0.75E · rate ÷ charge
    public void Gun_battle_power_follows_the_gun_kind(int id, float expected)
    {
        using var scope = WithWeapons();
        Assert.Equal(expected, GameData.staticGunData.GetBattlePower(id, 3), 3);
    }

    /// <summary>
    /// The grenade gives 11 ÷ 2 = 5.5 and the knife 11 · 3 = 33.
    /// </summary>
    [Fact]
    public void Grenade_and_melee_battle_power()
    {
        using var scope = WithWeapons();
        Assert.Equal(5.5f, GameData.staticGrenadeData.GetBattlePower(500, 3), 4);   // E ÷ cooldown
        Assert.Equal(33f, GameData.staticMeleeWeaponData.GetBattlePower(600, 3), 4); // E · rate
    }

    /// <summary>
    /// The tick of 0.25 s gives 1 ÷ 0.25 = 4. The fire ball keeps its attack rate of 2 here,
    /// although its battle power divides by the tick.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.GUN_ID_UZI, 2f)]      // attacks per second
    [InlineData(StaticValue.GUN_ID_SPREAD, 2f)]
    [InlineData(StaticValue.GUN_ID_LASER, 4f)]    // 1 ÷ tick for the beams
    [InlineData(StaticValue.GUN_ID_TESLA, 4f)]
    [InlineData(StaticValue.GUN_ID_FLAME, 4f)]
    [InlineData(StaticValue.GUN_ID_FIRE_BALL, 2f)]
    public void Fire_rate_of_beams_is_one_over_the_tick(int id, float expected)
    {
        using var scope = WithWeapons();
        Assert.Equal(expected, GameData.staticGunData.GetFireRate(id, 3), 4);
    }

    [Fact]
    public void Stats_of_a_missing_gun_or_level_are_nothing_not_a_crash()
    {
        using var scope = WithWeapons();

        Assert.Null(GameData.staticGunData.GetBaseStats(999, 1));
        Assert.Equal(0f, GameData.staticGunData.GetBattlePower(999, 1));
        Assert.Equal(0f, GameData.staticGunData.GetFireRate(999, 1));
        Assert.Null(GameData.staticGrenadeData.GetBaseStats(502, 1));
        Assert.Null(GameData.staticMeleeWeaponData.GetBaseStats(603, 1));
        // The three gun look-ups above, for stats, power and fire rate, add up to three lines with
        // this text.
        Assert.Equal(3, scope.Log.Count(LogLevel.Error, "[GetStaticGunData] NULL: 999"));

        // Gun 0 is in the table but has a stat record at level 3 only. The missing level ends like
        // a missing gun: null stats, and a power of 0.
        Assert.Null(GameData.staticGunData.GetBaseStats(0, 4));     // a level with no record
        Assert.Equal(0f, GameData.staticGunData.GetBattlePower(0, 4));
        // The stat text is the same for all the guns and names no type, so the laser type has to
        // be chosen from something outside the text.
        Assert.IsType<SO_GunLaserStats>(GameData.staticGunData.GetBaseStats(103, 3));
    }

    /// <summary>
    /// The cases sit in pairs around a limit, such as 40 and 39.99. A limit belongs to the better
    /// grade, so damage 40 is already SS. Critical damage breaks that rule at the top, where
    /// exactly 100 is still S. Cooldown runs the other way: 0.5 is SS and 0.51 drops to S.
    /// </summary>
    [Theory]
    [InlineData("gun.damage", 40f, WeaponStatsGrade.Grade_SS)]
    [InlineData("gun.damage", 39.99f, WeaponStatsGrade.Grade_S)]
    [InlineData("gun.damage", 10f, WeaponStatsGrade.Grade_A)]
    [InlineData("gun.damage", 3.5f, WeaponStatsGrade.Grade_B)]
    [InlineData("gun.damage", 3.49f, WeaponStatsGrade.Grade_C)]
    [InlineData("gun.fireRate", 6.5f, WeaponStatsGrade.Grade_SS)]
    [InlineData("gun.fireRate", 5f, WeaponStatsGrade.Grade_S)]
    [InlineData("gun.fireRate", 2.2f, WeaponStatsGrade.Grade_A)]
    [InlineData("gun.fireRate", 0.99f, WeaponStatsGrade.Grade_C)]
    [InlineData("gun.critRate", 20f, WeaponStatsGrade.Grade_SS)]
    [InlineData("gun.critRate", 5f, WeaponStatsGrade.Grade_B)]
    [InlineData("gun.critDamage", 100.5f, WeaponStatsGrade.Grade_SS)]
    [InlineData("gun.critDamage", 100f, WeaponStatsGrade.Grade_S)]   // SS needs strictly more than 100
    [InlineData("gun.critDamage", 60f, WeaponStatsGrade.Grade_A)]
    [InlineData("gun.critDamage", 49.9f, WeaponStatsGrade.Grade_C)]
    [InlineData("grenade.damage", 100f, WeaponStatsGrade.Grade_SS)]
    [InlineData("grenade.damage", 15f, WeaponStatsGrade.Grade_B)]
    [InlineData("grenade.radius", 2.5f, WeaponStatsGrade.Grade_S)]
    [InlineData("grenade.radius", 0.99f, WeaponStatsGrade.Grade_C)]
    [InlineData("grenade.cooldown", 0.5f, WeaponStatsGrade.Grade_SS)] // smaller is better
    [InlineData("grenade.cooldown", 0.51f, WeaponStatsGrade.Grade_S)]
    [InlineData("grenade.cooldown", 3f, WeaponStatsGrade.Grade_A)]
    [InlineData("grenade.cooldown", 4f, WeaponStatsGrade.Grade_B)]
    [InlineData("grenade.cooldown", 4.01f, WeaponStatsGrade.Grade_C)]
    [InlineData("melee.damage", 70f, WeaponStatsGrade.Grade_S)]
    [InlineData("melee.damage", 29.9f, WeaponStatsGrade.Grade_C)]
    [InlineData("melee.attackSpeed", 2f, WeaponStatsGrade.Grade_SS)]
    [InlineData("melee.attackSpeed", 0.25f, WeaponStatsGrade.Grade_B)]
    [InlineData("melee.critRate", 35f, WeaponStatsGrade.Grade_S)]
    [InlineData("melee.critRate", 14.9f, WeaponStatsGrade.Grade_B)]
    [InlineData("melee.critDamage", 100f, WeaponStatsGrade.Grade_S)]
    [InlineData("melee.critDamage", 100.5f, WeaponStatsGrade.Grade_SS)]
    public void Grades_at_their_boundaries(string figure, float value, WeaponStatsGrade expected)
    {
        // The tables are new and empty, so the limits cannot come from table records.
        var guns = new _StaticGunData();
        var grenades = new _StaticGrenadeData();
        var melee = new _StaticMeleeWeaponData();
        // A misspelt figure name in the case list throws here, so it cannot pass unnoticed as some
        // default grade.
        var grade = figure switch
        {
            "gun.damage" => guns.GetGradeDamage(value),
            "gun.fireRate" => guns.GetGradeFireRate(value),
            "gun.critRate" => guns.GetGradeCritRate(value),
            "gun.critDamage" => guns.GetGradeCritDamage(value),
            "grenade.damage" => grenades.GetGradeDamage(value),
            "grenade.radius" => grenades.GetGradeRadius(value),
            "grenade.cooldown" => grenades.GetGradeCooldown(value),
            "melee.damage" => melee.GetGradeDamage(value),
            "melee.attackSpeed" => melee.GetGradeAttackSpeed(value),
            "melee.critRate" => melee.GetGradeCritRate(value),
            "melee.critDamage" => melee.GetGradeCritDamage(value),
            _ => throw new ArgumentException(figure),
        };
        Assert.Equal(expected, grade);
    }

    /// <summary>
    /// The number of prices is the highest level: three prices allow levels 1 to 3, so 7 becomes 3
    /// and 0 becomes 1. With an empty list the upper end would be 0, and the lower limit of 1 wins.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 5, 1)]              // no prices: stays at 1, never throws
    [InlineData(new[] { 0, 100, 200 }, 7, 3)]
    [InlineData(new[] { 0, 100, 200 }, 0, 1)]
    [InlineData(new[] { 0, 100, 200 }, 2, 2)]
    public void Level_clamp_to_the_price_list(int[] upgradeInfo, int level, int expected)
    {
        Assert.Equal(expected, UpgradeLevels.Clamp(level, upgradeInfo));
        // The record must agree with the shared helper, so both are held to the same cases.
        Assert.Equal(expected, new StaticGunData { upgradeInfo = upgradeInfo }.ClampLevel(level));
    }
}
