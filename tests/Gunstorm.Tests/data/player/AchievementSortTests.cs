namespace Gunstorm.Tests.Data.Player;

// The achievement screen orders its rows from the player's own progress: ready first, completed last.
[Collection(nameof(GameData))]
public sealed class AchievementSortTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Sorting_by_state_reads_the_players_collection()
    {
        static StaticAchievementData Row(AchievementType t) => new()
        {
            type = t,
            milestones = { new AchievementMilestone { requirement = 10 }, new AchievementMilestone { requirement = 50 } },
        };
        var table = new _StaticAchievementData { Row(AchievementType.KILL_ENEMY), Row(AchievementType.PLAY_STAGE), Row(AchievementType.WIN_STAGE) };
        GameData.playerAchievements = new _PlayerAchievementData
        {
            [AchievementType.KILL_ENEMY] = new(AchievementType.KILL_ENEMY, 999, 2, false),   // both milestones claimed
            [AchievementType.WIN_STAGE] = new(AchievementType.WIN_STAGE, 12, 0, false),      // first milestone reached
        };

        table.SortByState();

        Assert.Equal(new[] { AchievementType.WIN_STAGE, AchievementType.PLAY_STAGE, AchievementType.KILL_ENEMY }, table.Select(r => r.type));
        Assert.True(table[0].isReady);
        Assert.True(table[2].isCompleted);
    }
}
