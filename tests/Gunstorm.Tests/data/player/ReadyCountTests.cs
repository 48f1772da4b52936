namespace Gunstorm.Tests.Data.Player;

// The badges on the menu: how many quests and achievements wait for their reward to be claimed.
[Collection(nameof(GameData))]
public sealed class ReadyCountTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // The table's KILL_ENEMY ladder needs 10, then 50.
    [Theory]
    [InlineData(0, 9, false, false)]
    [InlineData(0, 10, true, false)]
    [InlineData(1, 49, false, false)]
    [InlineData(1, 50, true, false)]
    [InlineData(2, 999, false, true)]     // every milestone claimed
    [InlineData(-1, 999, false, false)]   // damaged claim count: not ready, no crash
    public void An_achievement_is_ready_when_its_next_milestone_is_reached(int claimTimes, int progress, bool ready, bool completed)
    {
        var achievements = new _PlayerAchievementData
        {
            [AchievementType.KILL_ENEMY] = new(AchievementType.KILL_ENEMY, progress, claimTimes, false),
            // not in the table: skipped
            [AchievementType.KILL_ENEMY_AIR] = new(AchievementType.KILL_ENEMY_AIR, 999, 0, false),
        };

        Assert.Equal(ready ? 1 : 0, achievements.GetNumberReadyAchievement());
        Assert.Equal(completed, achievements.IsAlreadyCompleted(AchievementType.KILL_ENEMY));
        Assert.False(achievements.IsAlreadyCompleted(AchievementType.KILL_ENEMY_AIR));
    }

    [Fact]
    public void Ready_quests_have_reached_their_target_and_are_not_claimed()
    {
        var quests = new _PlayerDailyQuestData
        {
            new(DailyQuestType.KILL_ENEMY, 10, false),    // ready
            new(DailyQuestType.KILL_ENEMY, 12, true),     // claimed already
            new(DailyQuestType.USE_BOOSTER, 1, false),    // short of 2
            new(DailyQuestType.BUY_AMMO, 99, false),      // not in the table: skipped
        };

        Assert.Equal(1, quests.GetNumberReadyQuest());
        Assert.False(quests.IsAlreadyClaimed(DailyQuestType.KILL_ENEMY));   // the first entry of the type decides
        Assert.False(quests.IsAlreadyClaimed(DailyQuestType.COMPLETE_ALL_QUEST));
    }
}
