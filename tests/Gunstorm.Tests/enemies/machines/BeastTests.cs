/*
 * Steps the monkey and the spider through a headless world and checks their attacks, their reach
 * and the limits they ignore. A test builds a MachinesFixture, places a counting soldier and a
 * beast in it, advances the host and then reads the beast's public fields and the soldier's hit
 * log. xUnit makes a new instance of the class for each case, so the world and its kill log start
 * afresh, and Dispose ends them. The shared collection keeps these tests from running beside
 * others that touch the static GameData.
 */
using System.Numerics;

namespace Gunstorm.Tests.Enemies.Machines;

/// <summary>The monkey's swings and the spider's reach and sight.</summary>
[Collection("GameData")]
public sealed class BeastTests : IDisposable
{
    private readonly MachinesFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]     // a soldier with two colliders is still struck once per swing
    public void The_monkey_closes_in_and_each_swing_strikes_the_soldier_once(int colliders)
    {
        var soldier = _f.Soldier(0f, colliders);
        var monkey = _f.Spawn<EnemyMonkey>(8, new Vector3(4.5f, 0.05f, 0f));
        var swings = new List<float>();
        float last = 0f;

        for (int i = 0; i < 60 * 8; i++)
        {
            _f.Host.Step();
            // A swing shows only as a change of lastTimeAttack, so it is polled after each step;
            // reading it less often could merge two swings into one.
            if (monkey.lastTimeAttack != last) { last = monkey.lastTimeAttack; swings.Add(last); }
        }

        Assert.True(swings.Count >= 2, $"swings {swings.Count}, monkey at {monkey.Transform.Position}");
        Assert.InRange(MathF.Abs(monkey.Transform.Position.X - soldier.Transform.Position.X), 0.3f, 2f);
        // The last swing may be stamped but not yet landed when the loop ends, so one hit fewer is
        // allowed. With 3 swings, 2 or 3 hits pass, while a hit per collider would give up to 6.
        Assert.InRange(soldier.hits.Count, swings.Count - 1, swings.Count);
        Assert.All(soldier.hits, h => Assert.Same(monkey, h.attacker));
        // The loop can stop in mid-swing or between swings, so the arm and its collider are
        // compared with flagAttack and not with a fixed value.
        Assert.Equal(monkey.flagAttack, monkey.arm!.isArmed);
        Assert.Equal(monkey.flagAttack, monkey.colliderArm!.Enabled);
    }

    [Fact]
    public void A_monkey_spawned_as_a_standing_unit_still_walks_and_jumps()
    {
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        var monkey = MachinesFixture.Make<EnemyMonkey>(EnemyIds.Monkey);

        monkey.Active(new EnemySpawnData { id = 8, position = new Vector2(2f, 0.05f), isCanMove = false, isCanJump = false });

        // The spawn data said false for both, so Active has to override it for this kind.
        Assert.True(monkey.canMove);
        Assert.True(monkey.canJump);
        Assert.InRange(monkey.closeUpRange, EnemyMonkey.MinReach, EnemyMonkey.MaxReach);
    }

    [Fact]
    public void The_spider_reach_is_its_template_circle_every_time_it_comes_back_from_the_pool()
    {
        var spider = _f.Spawn<EnemySpider>(EnemyIds.Spider, new Vector3(3f, 0.05f, 0f));
        // Baseline for the four rounds below: a reach that grew or shrank on each reuse would
        // drift away from it.
        float template = spider.nearSensor!.col!.Radius;
        for (int i = 0; i < 4; i++)
        {
            // Deactive has to come first, as it puts the spider back where New can hand out the
            // same object.
            spider.Deactive();
            var again = PoolingController.Instance.poolEnemySpider.New()!;
            Assert.Same(spider, again);
            again.Active(EnemyIds.Spider, 1, new Vector3(3f, 0.05f, 0f));
            Assert.Equal(template, spider.closeUpRange);
            Assert.Equal(template, spider.nearSensor.col.Radius);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_spider_spits_only_when_it_can_see_the_soldier(bool wall, bool spits)
    {
        _f.Soldier(0f);
        if (wall) _f.world.Wall(1.5f);
        var spider = _f.Spawn<EnemySpider>(EnemyIds.Spider, new Vector3(5f, 0.05f, 0f));

        _f.Host.StepSeconds(4f);

        // The spider enters Attack with or without the wall, so the wall holds back the spit and
        // not the noticing. lastTimeAttack stays at 0 until the first spit.
        Assert.Equal(EnemyState.Attack, spider.state);
        Assert.Equal(spits, spider.lastTimeAttack > 0f);
    }
}
