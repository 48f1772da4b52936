namespace Gunstorm.Tests.Data.Player;

[Collection(nameof(GameData))]
public sealed class ProfileExpTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();
    private readonly _PlayerProfile _profile = new() { level = 1, exp = 50 };

    public ProfileExpTests()
    {
        GameData.playerProfile = _profile;
        _scope.ClearRecords();
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Passing_two_ranks_announces_only_the_last_one_and_posts_ReceiveExp_last()
    {
        (int level, int exp) seenAtLevelUp = default;
        EventDispatcher.Instance.RegisterListener(EventID.LevelUp, (_, _) => seenAtLevelUp = (GameData.playerProfile.level, GameData.playerProfile.exp));

        _profile.ReceiveExp(300);

        Assert.Equal((3, 350), (_profile.level, _profile.exp));
        Assert.Equal((3, 350), seenAtLevelUp);
        Assert.Equal(new[] { "LevelUp", "popup RANK UP TO LEVEL 3\n<color=yellow>CORPORAL</color>", "save", "ReceiveExp" },
            _scope.Timeline.Select(t => t.StartsWith("save ") ? "save" : t));
        Assert.Equal(new[] { (EventID.LevelUp, (object?)300), (EventID.ReceiveExp, (object?)300) }, _scope.Events);
        var reward = Assert.Single(_scope.PopupRewards!);
        Assert.Equal((RewardType.Gem, 30), (reward.type, reward.value));
        Assert.Equal("{\"level\":3,\"exp\":350}", PlayerDataScope.Stored(p => p.playerProfile));
    }

    [Fact]
    public void Experience_within_the_rank_saves_and_posts_ReceiveExp_only()
    {
        _profile.ReceiveExp(49);

        Assert.Equal((1, 99), (_profile.level, _profile.exp));
        Assert.Equal(new[] { "save", "ReceiveExp" }, _scope.Timeline.Select(t => t.StartsWith("save ") ? "save" : t));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-100)]
    public void Amounts_of_zero_or_less_are_ignored(int amount)
    {
        _profile.ReceiveExp(amount);

        Assert.Equal((1, 50), (_profile.level, _profile.exp));
        Assert.Empty(_scope.Timeline);
    }
}
