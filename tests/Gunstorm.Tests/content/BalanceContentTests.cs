using Newtonsoft.Json.Linq;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The difficulty curve in numbers: a new player walks through stage 1.1 on Normal with the starting Uzi,
/// later stages ask for upgrades, and Crazy at the end of the campaign is out of reach of a weak soldier.
/// Damage per second is the soldier's damage plus the gun's, at the gun's rate, with the average critical.
/// </summary>
public class BalanceContentTests
{
    private static JObject Record(string format, int level) => ShippedContent.Object(ShippedContent.Format(format, level));
    private static JObject Soldier(int level) => ShippedContent.Object(ShippedContent.Format(FORMAT_PATH_BASE_STATS_RAMBO, RAMBO_ID_JOHN, level));

    private static double DamagePerSecond(int soldierLevel, string gunFormat, int gunLevel)
    {
        var s = Soldier(soldierLevel);
        var g = Record(gunFormat, gunLevel);
        double hit = (double)s["_damage"]! + (double)g["_damage"]!;
        double rate = (double)s["_attackTimePerSecond"]! + (double)g["_attackTimePerSecond"]!;
        double crit = Math.Clamp(((double)s["_criticalRate"]! + (double)g["_criticalRate"]!) / 100, 0, 1);
        return hit * rate * (1 + crit * (double)g["_criticalDamageBonus"]! / 100);
    }

    private static int StageLevel(string stage, int increase) =>
        Math.Clamp((int)ShippedContent.Object(PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA)[stage]! + increase, 1, MAX_LEVEL_ENEMY);

    public static readonly TheoryData<string> FootSoldiers = new()
    {
        FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, FORMAT_PATH_BASE_STATS_ENEMY_GENERAL, FORMAT_PATH_BASE_STATS_ENEMY_GRENADE,
        FORMAT_PATH_BASE_STATS_ENEMY_KNIFE, FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST,
        FORMAT_PATH_BASE_STATS_ENEMY_FIRE, FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA,
    };

    [Theory]
    [MemberData(nameof(FootSoldiers))]
    public void A_new_player_with_the_Uzi_outguns_the_soldiers_of_stage_1_1_on_Normal(string enemy)
    {
        int level = StageLevel("1.1", 0);
        var e = Record(enemy, level);
        double secondsToKill = (double)e["_hp"]! / DamagePerSecond(1, FORMAT_PATH_BASE_STATS_GUN_UZI, 1);
        double hitsToDie = (double)Soldier(1)["_hp"]! / Math.Max((double)e["_damage"]!, 1);

        Assert.True(secondsToKill <= 4, $"{enemy}: {secondsToKill:0.0} s to kill");
        Assert.True(hitsToDie >= 10, $"{enemy}: the new soldier dies in {hitsToDie:0} hits");
    }

    [Fact]
    public void The_first_map_boss_wants_upgrades_and_Crazy_at_the_end_wants_a_strong_soldier()
    {
        double starting = DamagePerSecond(1, FORMAT_PATH_BASE_STATS_GUN_UZI, 1);

        // The walker boss of 1.8 on Normal takes over two minutes of steady fire with the starting kit,
        // under a minute and a half with the soldier and the Uzi at level 5.
        double walker = (double)Record(FORMAT_PATH_BASE_STATS_BOSS_MEGATRON, StageLevel("1.8", 0))["_hp"]!;
        Assert.True(walker / starting > 120, $"{walker / starting:0} s with the starting kit");
        double upgraded = walker / DamagePerSecond(5, FORMAT_PATH_BASE_STATS_GUN_UZI, 5);
        Assert.True(upgraded < 90, $"{upgraded:0} s with level-5 soldier and Uzi");

        // On Crazy, the last stage's riflemen take a starting soldier down in a handful of hits and soak up
        // ten times the fire of the first stage's.
        int crazy = StageLevel("3.8", LEVEL_INCREASE_MODE_CRAZY);
        Assert.Equal(MAX_LEVEL_ENEMY, crazy);
        var rifle = Record(FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, crazy);
        Assert.True((double)Soldier(1)["_hp"]! / (double)rifle["_damage"]! < 5);
        Assert.True((double)rifle["_hp"]! > 10 * (double)Record(FORMAT_PATH_BASE_STATS_ENEMY_RIFLE, StageLevel("1.1", 0))["_hp"]!);
    }
}
