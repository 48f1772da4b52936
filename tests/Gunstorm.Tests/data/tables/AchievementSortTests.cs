/*
 * Checks the order in which SortByState arranges achievements and the flags it leaves on them. The
 * method asks a callback for the claims and progress of each type, sets isReady and isCompleted on
 * the records, and sorts the table in place. Ready records come first, then open ones, then
 * completed ones, by type within each group and in their former order when the type is equal too.
 */
namespace Gunstorm.Tests.Data.Tables;

public class AchievementSortTests
{
    private static StaticAchievementData Record(AchievementType type, params int[] requirements) => new()
    {
        type = type,
        milestones = requirements.Select(r => new AchievementMilestone { requirement = r }).ToList(),
    };

    [Fact]
    public void Open_ready_first_then_open_then_completed_each_by_type()
    {
        var table = new _StaticAchievementData
        {
            Record(AchievementType.WIN_STAGE, 5, 10),          // claimed both: completed
            Record(AchievementType.KILL_ENEMY_TANK, 5, 10),    // progress 3 of 5: open
            Record(AchievementType.PLAY_STAGE, 5, 10),         // claimed one, progress 10 of 10: ready
            Record(AchievementType.KILL_ENEMY, 5, 10),         // not started: open
            Record(AchievementType.KILL_ENEMY_AIR, 5),         // progress past the last claim: completed, not ready
            Record(AchievementType.USE_BOOSTER_HP),            // no ladder at all: completed
            Record(AchievementType.KILL_ENEMY_RIFLE, 5, 10),   // progress 6 of 5: ready
        };
        // KILL_ENEMY and USE_BOOSTER_HP are left out on purpose. Without an entry the first is
        // open, while the second counts as completed because it has no milestones to claim.
        var entries = new Dictionary<AchievementType, (int claims, int progress)>
        {
            [AchievementType.WIN_STAGE] = (2, 99),
            [AchievementType.KILL_ENEMY_TANK] = (0, 3),
            [AchievementType.PLAY_STAGE] = (1, 10),
            [AchievementType.KILL_ENEMY_AIR] = (1, 50),
            [AchievementType.KILL_ENEMY_RIFLE] = (0, 6),
        };

        table.SortByState((AchievementType t, out int claims, out int progress) =>
        {
            // When the type is missing, e is (0, 0), so both out values are set even though the
            // callback answers false.
            bool has = entries.TryGetValue(t, out var e);
            (claims, progress) = e;
            return has;
        });

        Assert.Equal(new[]
        {
            AchievementType.KILL_ENEMY_RIFLE, AchievementType.PLAY_STAGE,
            AchievementType.KILL_ENEMY, AchievementType.KILL_ENEMY_TANK,
            AchievementType.KILL_ENEMY_AIR, AchievementType.WIN_STAGE, AchievementType.USE_BOOSTER_HP,
        }, table.Select(r => r.type));
        // The flags are read in sorted order, so they line up with the types listed above: two
        // ready, two open, three completed.
        Assert.Equal(new[] { true, true, false, false, false, false, false }, table.Select(r => r.isReady));
        Assert.Equal(new[] { false, false, false, false, true, true, true }, table.Select(r => r.isCompleted));
    }

    [Fact]
    public void Records_of_equal_state_and_type_keep_their_order()
    {
        // Forty records share three types, 14 of the first and 13 of each other, and their state
        // is the same. The titles are distinct, so a swap within a type shows; List.Sort alone
        // does not promise to keep that order.
        var records = Enumerable.Range(0, 40).Select(i => new StaticAchievementData
        {
            type = (AchievementType)(i % 3),
            title = i.ToString(),
            milestones = { new AchievementMilestone { requirement = 1 } },
        }).ToList();
        var table = new _StaticAchievementData();
        table.AddRange(records);

        table.SortByState((AchievementType _, out int claims, out int progress) => { claims = 0; progress = 0; return false; });

        var expected = records.OrderBy(r => (int)r.type).Select(r => r.title);   // OrderBy is stable
        Assert.Equal(expected, table.Select(r => r.title));
    }
}
