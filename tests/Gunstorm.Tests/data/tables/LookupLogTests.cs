/*
 * Fixes what the static tables do when a key is missing: log one line with exact text and level,
 * and return null, 0 or an empty string. Each case is a delegate that builds its own table and
 * performs one lookup. The test opens a TableScope, runs the delegate and compares the scope's
 * captured lines with the expected one. A second test makes sure that successful lookups stay
 * silent.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Tables;

/// <summary>Every lookup with a key its table lacks: the exact line, its level, and the neutral answer.</summary>
[Collection("GameData")]
public class LookupLogTests
{
    private static readonly AchievementMilestone[] TwoMilestones = { new() { requirement = 5 }, new() { requirement = 10 } };

    /// <summary>
    /// The lookups are wrapped in delegates so that they run inside the test, after the scope has
    /// begun to capture. Run while the rows are being built, their lines would be missed. An absent
    /// quest or achievement type is logged as Info, while a bad milestone index, like the other
    /// missing keys here, is an Error.
    /// </summary>
    public static TheoryData<Func<object?>, LogLevel, string, object?> Cases() => new()
    {
        { () => new _StaticGunData().GetData(999), LogLevel.Error, "[GetStaticGunData] NULL: 999", null },
        { () => new _StaticGunData().GetData(-1), LogLevel.Error, "[GetStaticGunData] NULL: -1", null },
        { () => new _StaticGrenadeData().GetData(502), LogLevel.Error, "[GetStaticGrenadeData] NULL: 502", null },
        { () => new _StaticMeleeWeaponData().GetData(603), LogLevel.Error, "[GetStaticMeleeWeaponData] NULL: 603", null },
        { () => new _StaticRamboData().GetData(5), LogLevel.Error, "[GetStaticRamboData] Key not found=5", null },
        { () => new _StaticRamboSkillData().GetData(18), LogLevel.Error, "[GetStaticRamboSkillData] Skill not found id=18", null },
        { () => new _StaticBoosterData().GetData(BoosterType.CoinMagnet), LogLevel.Error, "[GetStaticBoosterData] NULL: CoinMagnet", null },
        { () => new _StaticDailyQuestData().GetData(DailyQuestType.BUY_AMMO), LogLevel.Info, "[GetStaticQuestData] Type not found=BUY_AMMO", null },
        { () => new _StaticAchievementData().GetData(AchievementType.GET_FREE_COIN), LogLevel.Info, "[GetStaticAchievementData] Type not found=GET_FREE_COIN", null },
        { () => new _StaticAchievementData().GetMilestone(AchievementType.WIN_STAGE, 0), LogLevel.Info, "[GetAchievementMilestone] Type not found=WIN_STAGE", null },
        { () => Achievements().GetMilestone(AchievementType.WIN_STAGE, 2), LogLevel.Error, "[GetAchievementMilestone] Type=WIN_STAGE, Invalid index=2, milestones count=2", null },
        { () => Achievements().GetMilestone(AchievementType.WIN_STAGE, -1), LogLevel.Error, "[GetAchievementMilestone] Type=WIN_STAGE, Invalid index=-1, milestones count=2", null },
        { () => new _StaticRankData().GetData(40), LogLevel.Error, "[GetStaticRankData] Level invalid=40", null },
        { () => new _StaticRankData().GetExpOfLevel(40), LogLevel.Error, "[GetExpOfLevel] Level invalid=40", 0 },
        { () => new _StaticRankData().GetRankName(40), LogLevel.Error, "[GetRankName] Rank name empty=40", "" },
        { () => new _StaticTournamentRankData().GetData(7), LogLevel.Error, "[GetStaticTournamentRankData] Rank index not found=7", null },
        { () => new _StaticFreeGiftData().GetRewards(1), LogLevel.Error, "Invalid times get free gift=1", null },
    };

    /// <summary>
    /// One type with two milestones, so valid indexes are 0 and 1; the rows try 2 and -1, one step
    /// outside at either end. ToList gives each table its own list, though the milestone objects
    /// are shared.
    /// </summary>
    private static _StaticAchievementData Achievements() =>
        new() { new StaticAchievementData { type = AchievementType.WIN_STAGE, milestones = TwoMilestones.ToList() } };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Missing_key_logs_one_exact_line_and_answers_neutrally(Func<object?> lookup, LogLevel level, string line, object? neutral)
    {
        using var scope = new TableScope();
        // GetRankName reads this static map, so it has to be filled before the lookup runs. It
        // holds rank 1 only, which makes 40 a missing key in a loaded map.
        GameData.rankNames = new Dictionary<int, string> { [1] = "recruit" };

        var answer = lookup();

        Assert.Equal(neutral, answer);
        // Comparing the whole list also rejects a second line, not just a wrong text or level.
        Assert.Equal(new[] { (level, line) }, scope.Lines);
    }

    [Fact]
    public void Found_keys_log_nothing()
    {
        using var scope = new TableScope();
        var milestone = Achievements().GetMilestone(AchievementType.WIN_STAGE, 1);
        var booster = new _StaticBoosterData { [BoosterType.Hp] = new StaticBoosterData { price = 3 } }.GetData(BoosterType.Hp);

        // Index 1 is the second milestone, whose requirement is 10.
        Assert.Equal(10, milestone!.requirement);
        Assert.Equal(3, booster!.price);
        Assert.Empty(scope.Lines);
    }
}
