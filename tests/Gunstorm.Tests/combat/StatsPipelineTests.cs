/*
 * Runs StatsPipeline.ReloadStats on a fixture soldier with a fake weapon and checks the numbers
 * that come out. The tests go through Reload, which builds a new stats table, optionally wounds
 * it, runs the pipeline and returns the table. The modifier tests also edit the list with
 * RemoveModifier and reload, because a removed modifier only shows in a recomputed table. GameData
 * is static, so it is reset before and after each test, and the shared collection keeps these
 * tests from running in parallel with others that use it.
 */
using static Gunstorm.Tests.Combat.CombatFixtures;

namespace Gunstorm.Tests.Combat;

/// <summary>The soldier's recompute: record, weapon, campaign boosters, passive skills, refill, modifiers.</summary>
[Collection("GameData")]
public sealed class StatsPipelineTests : IDisposable
{
    public StatsPipelineTests() => GameData.ResetAll();
    public void Dispose() => GameData.ResetAll();

    private static UnitStats Reload(SO_BaseUnitStats record, GameMode mode, BoosterType[]? boosters, ISkillValues? skills,
        List<ModifierData>? modifiers, out BuffFlags buffs, bool renew = false, float hpBefore = -1f)
    {
        var stats = StatsOf(record);
        // A negative hpBefore leaves the full hit points from the record; zero or more is written
        // over them, to model a soldier already wounded when the recompute starts.
        if (hpBefore >= 0f) stats.SetStats(hpBefore, StatsType.Hp);
        buffs = default;
        bool isRenew = renew;
        StatsPipeline.ReloadStats(stats, new FakeWeapon(), mode, boosters, skills ?? NoSkills.Instance, ref isRenew,
            modifiers ?? new List<ModifierData>(), ref buffs);
        // The pipeline must hand the flag back cleared, whichever way it went in, so one renew
        // request cannot refill the soldier again on the next recompute.
        Assert.False(isRenew);
        return stats;
    }

    /// <summary>
    /// The plain row is 10 damage from the record plus 5 from the weapon. The Hp and Grenade
    /// boosters leave all three columns alone.
    /// </summary>
    public static readonly TheoryData<GameMode, BoosterType[], float, float, float> Boosters = new()
    {
        // mode, boosters, damage, speed, critical (record crit 20)
        { GameMode.Campaign, Array.Empty<BoosterType>(), 15f, 3f, 20f },
        { GameMode.Campaign, new[] { BoosterType.Damage }, 16.5f, 3f, 20f },      // 10 % of soldier + weapon
        { GameMode.Campaign, new[] { BoosterType.Speed }, 15f, 3.3f, 20f },       // 10 % of the record speed
        { GameMode.Campaign, new[] { BoosterType.Critical }, 15f, 3f, 22f },      // a tenth of itself
        { GameMode.Campaign, new[] { BoosterType.Hp, BoosterType.Grenade }, 15f, 3f, 20f },
        { GameMode.Survival, new[] { BoosterType.Damage, BoosterType.Speed, BoosterType.Critical }, 15f, 3f, 20f },
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void Campaign_boosters_add_a_tenth_after_the_weapon_and_survival_ignores_the_stage_list(
        GameMode mode, BoosterType[] boosters, float damage, float speed, float critical)
    {
        // The static mode is set to the same value as the argument, so the two cannot disagree
        // within a case.
        GameData.mode = mode;
        var stats = Reload(Soldier(critical: 20f), mode, boosters, null, null, out var buffs);
        Assert.Equal(damage, stats.damage, 4);
        Assert.Equal(speed, stats.moveSpeed, 4);
        Assert.Equal(critical, stats.criticalRate, 4);
        // Attack speed is the record's 2 plus the weapon's 3 in each row, as none of these
        // boosters touches it.
        Assert.Equal(5f, stats.attackTimePerSecond, 4);
        Assert.Equal(Array.IndexOf(boosters, BoosterType.Damage) >= 0 && mode == GameMode.Campaign, buffs.isDamageBuffed);
    }

    [Fact]
    public void The_coin_magnet_flag_is_cleared_then_set_by_its_booster()
    {
        // Starting from true makes the first reload prove that the flag is cleared, not merely
        // left at its default.
        GameData.isAutoCollectCoin = true;
        Reload(Soldier(), GameMode.Campaign, Array.Empty<BoosterType>(), null, null, out _);
        Assert.False(GameData.isAutoCollectCoin);
        Reload(Soldier(), GameMode.Campaign, new[] { BoosterType.CoinMagnet }, null, null, out _);
        Assert.True(GameData.isAutoCollectCoin);
    }

    [Fact]
    public void Passive_skills_add_shares_of_the_record_and_only_a_renew_refills_hit_points()
    {
        // The skill values are percentages of the record: 1000 + 20 % is 1200 hit points, and 3 +
        // 10 % is a speed of 3.3.
        var skills = new FakeSkills().With(SkillNames.S_IncreaseHP, 20f).With(SkillNames.S_IncreaseSpeed, 10f);
        var kept = Reload(Soldier(), GameMode.Campaign, null, skills, null, out _, renew: false, hpBefore: 600f);
        Assert.Equal(1200f, kept.maxHp, 3);
        Assert.Equal(3.3f, kept.moveSpeed, 4);
        // Raising the maximum does not heal: the soldier keeps his 600 out of the new 1200.
        Assert.Equal(600f, kept.hp);

        var refilled = Reload(Soldier(), GameMode.Campaign, null, skills, null, out _, renew: true, hpBefore: 600f);
        // The refill goes to 1200, not the record's 1000, so it has to run after the passive
        // skills have raised the maximum.
        Assert.Equal(1200f, refilled.hp, 3);
    }

    [Fact]
    public void Modifiers_come_last_percent_of_the_moment_compounding_but_hit_points_and_speed_of_the_record()
    {
        // Damage runs 16.5 → 19.8 → 23.76 → 24.76. If both percentages were taken from the same
        // base, it would end at 24.1 instead.
        var mods = new List<ModifierData>
        {
            new(StatsType.Damage, ModifierType.AddPercentBase, 0.2f),
            new(StatsType.Damage, ModifierType.AddPercentBase, 0.2f),
            new(StatsType.Damage, ModifierType.AddPoint, 1f),
            new(StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f),
            new(StatsType.MoveSpeed, ModifierType.AddPercentBase, 0.2f),
            new(StatsType.MaxHp, ModifierType.AddPercentBase, 0.1f),
            new(StatsType.Hp, ModifierType.AddPoint, 500f),
        };
        var skills = new FakeSkills().With(SkillNames.S_IncreaseSpeed, 100f);   // speed 6 before modifiers
        var stats = Reload(Soldier(), GameMode.Campaign, new[] { BoosterType.Damage }, skills, mods, out _, hpBefore: 100f);

        Assert.Equal(16.5f * 1.2f * 1.2f + 1f, stats.damage, 3);   // booster, then each percent on the value of the moment
        Assert.Equal(6f + 0.6f + 0.6f, stats.moveSpeed, 4);        // 20 % of the record 3, twice
        Assert.Equal(1100f, stats.maxHp, 3);
        Assert.Equal(100f, stats.hp);                              // hit-point modifiers do nothing
    }

    [Fact]
    public void A_crushing_slow_stops_at_the_slowest_speed_and_removing_it_restores_the_speed()
    {
        // The slow would take the speed to −997, so the floor of 0.2 applies.
        var slow = new ModifierData(StatsType.MoveSpeed, ModifierType.AddPoint, -1000f);
        var mods = new List<ModifierData> { slow };
        Assert.Equal(0.2f, Reload(Soldier(), GameMode.Campaign, null, null, mods, out _).moveSpeed, 4);
        // Removal matches by value: the argument is a new object, not the one in the list.
        Assert.True(StatsPipeline.RemoveModifier(mods, new ModifierData(StatsType.MoveSpeed, ModifierType.AddPoint, -1000f)));
        // The speed returns to exactly 3 because it is recomputed from the record. Adding 1000
        // back to the floored 0.2 would give 1000.2.
        Assert.Equal(3f, Reload(Soldier(), GameMode.Campaign, null, null, mods, out _).moveSpeed, 4);
    }

    [Fact]
    public void Two_equal_modifiers_go_one_per_remove()
    {
        var rage = new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.3f);
        // The critical modifier sits between the two equal ones, so finding it at index 0 after
        // one removal shows that the first match was the one taken.
        var mods = new List<ModifierData> { rage, new(StatsType.CriticalRate, ModifierType.AddPoint, 1f), rage };
        Assert.True(StatsPipeline.RemoveModifier(mods, new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, 0.3f)));
        Assert.Equal(2, mods.Count);
        Assert.Equal(StatsType.CriticalRate, mods[0].stats);
        Assert.True(StatsPipeline.RemoveModifier(mods, rage));
        // With no match left the call returns false and the list keeps its one other entry.
        Assert.False(StatsPipeline.RemoveModifier(mods, rage));
        Assert.Single(mods);
    }
}
