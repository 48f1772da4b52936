/*
 * Checks look-ups in the progress tables: level by experience, experience by level, league by
 * score, rank name and free gift. The tables are built in memory by the tests themselves, so the
 * numbers to reason about stand beside the assertions. The tests that touch `GameData` or count
 * log lines open a `TableScope` first, which clears the shared static tables on entry and again on
 * disposal. That static state is also why the class belongs to the "GameData" collection, whose
 * tests xUnit does not run in parallel with one another.
 */
using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Tables;

[Collection("GameData")]
public class ProgressTableTests
{
    /// <summary>
    /// Levels follow from position, starting at 1: `Ranks(0, 100, 350)` makes level 1 at 0, level 2
    /// at 100 and level 3 at 350.
    /// </summary>
    private static _StaticRankData Ranks(params int[] exps)
    {
        var table = new _StaticRankData();
        for (int i = 0; i < exps.Length; i++) table.Add(new StaticRankData { level = i + 1, exp = exps[i] });
        return table;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]      // reaching a record's experience gives its level
    [InlineData(349, 2)]
    [InlineData(350, 3)]
    [InlineData(1_000_000, 3)]
    public void Level_by_experience(int exp, int level)
    {
        Assert.Equal(level, Ranks(0, 100, 350).GetLevelByExp(exp));
    }

    /// <summary>
    /// No record matches an experience of 10 when the first one starts at 50, and the answer is
    /// then the last level, 3, not the first. An empty table has no last record and answers 1.
    /// </summary>
    [Fact]
    public void Experience_below_the_first_record_gives_the_last_level()
    {
        Assert.Equal(3, Ranks(50, 100, 350).GetLevelByExp(10));
        Assert.Equal(1, new _StaticRankData().GetLevelByExp(10));
    }

    [Fact]
    public void Experience_of_a_level()
    {
        Assert.Equal(350, Ranks(0, 100, 350).GetExpOfLevel(3));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]     // exactly a league's score gives that league
    [InlineData(4999, 1)]
    [InlineData(5000, 2)]
    [InlineData(int.MaxValue, 2)]
    public void League_by_score(int score, int rank)
    {
        var leagues = new _StaticTournamentRankData
        {
            new() { rankIndex = 0, score = 0 },
            new() { rankIndex = 1, score = 1000 },
            new() { rankIndex = 2, score = 5000 },
        };
        Assert.Equal(rank, leagues.GetCurrentRank(score));
    }

    /// <summary>
    /// As with levels, a score that reaches no league falls to the last record. The last
    /// `rankIndex` is 6 in a list of two, which shows that the result is the record's own index and
    /// not its position.
    /// </summary>
    [Fact]
    public void Score_below_every_league_gives_the_last_league()
    {
        var leagues = new _StaticTournamentRankData { new() { rankIndex = 0, score = 10 }, new() { rankIndex = 6, score = 50 } };
        Assert.Equal(6, leagues.GetCurrentRank(5));
    }

    [Fact]
    public void Rank_name_is_upper_case_whatever_the_culture()
    {
        // The scope has to come before `rankNames` is set, because its constructor resets
        // `GameData`.
        using var scope = new TableScope();
        GameData.rankNames = new Dictionary<int, string> { [3] = "silver i" };
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Turkish casing turns "i" into a dotted capital, so an upper-casing that followed the
            // current culture would not give "SILVER I" here.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal("SILVER I", new _StaticRankData().GetRankName(3));
        }
        finally { CultureInfo.CurrentCulture = before; }
        Assert.Empty(scope.Lines);
    }

    [Theory]
    [InlineData(1, 10, "")]
    [InlineData(4, 40, "")]
    [InlineData(5, 40, "Invalid times get free gift=5")]   // past the end: the last gift
    [InlineData(0, 10, "Invalid times get free gift=0")]   // callers never pass it; the first gift, not index -1
    public void Free_gift_by_times(int times, int coins, string error)
    {
        using var scope = new TableScope();
        var gifts = new _StaticFreeGiftData();
        // Gift number i holds i · 10 coins, so the value tells which entry was picked: times 4
        // reads the fourth entry, 40.
        for (int i = 1; i <= 4; i++) gifts.Add(new List<RewardData> { new(RewardType.Coin, i * 10) });

        var rewards = gifts.GetRewards(times);

        Assert.Equal(coins, rewards!.Single().value);
        Assert.Equal(error == "" ? 0 : 1, scope.Lines.Count);
        if (error != "") Assert.Equal((LogLevel.Error, error), scope.Lines[0]);
    }
}
