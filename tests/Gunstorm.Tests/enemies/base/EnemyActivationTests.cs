using System.Numerics;

namespace Gunstorm.Tests.Enemies.Base;

/// <summary>The level rule, campaign and direct activation, renewal across reuses from the pool, and deactivation.</summary>
[Collection("GameData")]
public sealed class EnemyActivationTests : IDisposable
{
    private readonly EnemyFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // stage base level (null: no entry), difficulty, level of the units
    [InlineData(5, Difficulty.Normal, 5)]
    [InlineData(5, Difficulty.Hard, 7)]
    [InlineData(5, Difficulty.Crazy, 12)]
    [InlineData(15, Difficulty.Crazy, 20)]
    [InlineData(19, Difficulty.Hard, 20)]
    [InlineData(0, Difficulty.Normal, 1)]
    [InlineData(-8, Difficulty.Hard, 1)]
    [InlineData(null, Difficulty.Crazy, 1)]
    public void A_campaign_unit_takes_its_level_from_the_stage_not_from_the_spawn_entry(int? stageLevel, Difficulty difficulty, int expected)
    {
        GameData.mode = GameMode.Campaign;
        GameData.campaignStageLevelData = stageLevel is int l ? new() { ["2.3"] = l } : new();
        GameData.currentStage = new StageData("2.3", difficulty);
        var e = _f.Enemy(0f, activate: false);

        e.Active(new EnemySpawnData
        {
            id = 4, level = 9, position = new Vector2(3f, 0.5f), zoneId = 2, packId = 5, isCanMove = false, bounty = 7,
            items = { new ItemDropData(ItemDropType.Health, 2f, 70f) },
        });

        Assert.Equal(expected, e.level);
        Assert.Equal((4, 2, 5, false, 7), (e.id, e.zoneId, e.packId, e.canMove, e.bounty));
        Assert.Equal(new Vector3(3f, 0.5f, 0f), e.Transform.Position);
        Assert.Single(e.itemDropList);
        Assert.Same(e, GameController.Instance.GetUnit(e.GameObject));
    }

    [Fact]
    public void Outside_the_campaign_a_map_spawn_is_refused_and_the_unit_stays_out_of_play()
    {
        GameData.mode = GameMode.Survival;
        var e = _f.Enemy(0f);
        e.Deactive();

        e.Active(new EnemySpawnData { id = 1, position = new Vector2(1f, 1f) });

        Assert.False(e.GameObject.ActiveSelf);
        Assert.Contains(_f.Log.Memory.Lines, l => l.Message.Contains(BaseEnemy.NotCampaignMessage));
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(1f, 1.5f)]     // a template circle smaller than the least close range gives exactly that range
    public void Reuse_from_the_pool_rolls_the_close_range_under_the_template_radius_every_time(float template, float upper)
    {
        var e = _f.Enemy(0f, nearRadius: template);
        var ranges = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            e.TakeDamage(1000f);
            e.Deactive();
            var again = _f.pool.New();
            Assert.Same(e, again);
            e.Active(0, 1, new Vector3(i, EnemyFixture.StandY, 0f));
            Assert.Equal((false, EnemyState.Idle, 100f, 0, false), (e.isDead, e.state, e.stats.hp, e.zoneId, e.IsFacingRight));
            Assert.Equal(e.closeUpRange, e.nearSensor!.col!.Radius);
            ranges.Add(e.closeUpRange);
        }
        Assert.All(ranges, r => Assert.InRange(r, BaseEnemy.MinCloseRange, upper));
        // Rolled under the template each time, not under the previous roll: late reuses still reach high ranges
        // (rolling under the previous roll leaves them within a few hundredths of 1.5 after five reuses).
        if (upper > BaseEnemy.MinCloseRange) Assert.True(ranges.Skip(5).Max() > BaseEnemy.MinCloseRange + 0.25f);
    }

    [Fact]
    public void Deactivating_twice_stores_the_unit_once_and_leaves_the_registry()
    {
        var e = _f.Enemy(0f);
        e.Deactive();
        e.Deactive();

        Assert.Equal(1, _f.pool.Count);
        Assert.Null(GameController.Instance.GetUnit(e.GameObject));
        Assert.False(e.GameObject.ActiveSelf);
    }
}
