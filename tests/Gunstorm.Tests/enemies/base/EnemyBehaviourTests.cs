/*
 * Follows one enemy from patrolling, through sensing the player, to being ready to attack, by
 * stepping the host and reading the unit's public state. The fixture supplies the ground, and each
 * test places its wall, soldier and enemy by x position. Probes and sensors do their work during
 * steps, so a change to the scene shows in the unit only after the host has stepped.
 */
using System.Numerics;

namespace Gunstorm.Tests.Enemies.Base;

/// <summary>Patrol legs and their probes, and the path from sensing the player to being ready to attack.</summary>
[Collection("GameData")]
public sealed class EnemyBehaviourTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the ledge case swaps in a fixture with shorter ground; Dispose then
    /// releases whichever one is current.
    /// </summary>
    private EnemyFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("open", false)]
    [InlineData("wall", true)]
    [InlineData("ledge", true)]
    public void A_patrolling_unit_turns_back_at_a_wall_or_a_ledge_and_stops_running(string ahead, bool turns)
    {
        if (ahead == "ledge")
        {
            // The old fixture goes first because its Dispose resets GameData, which would wipe the
            // new fixture's state if done later. Ground ending at 0.5 leaves the ground point, 0.6
            // ahead of the unit at 0, over nothing.
            _f.Dispose();
            _f = new EnemyFixture(groundEnd: 0.5f);
        }
        if (ahead == "wall") _f.Wall(0.5f);
        var e = _f.Enemy(0f);
        e.SwitchState(EnemyState.Patrol);
        e.SetDestinationMove(new Vector3(10f, EnemyFixture.StandY, 0f));
        e.isRunning = true;

        _f.Host.Step();
        Assert.Equal(turns, e.isNotAllowMoveForward);
        Assert.Equal(!turns, e.isRunning);

        // The first step covers the probe result and the end of running; the turn and the new
        // destination behind the unit are checked two steps later.
        _f.Host.Step(2);
        Assert.Equal(!turns, e.IsFacingRight);
        if (turns) Assert.True(e.destinationMove.X < e.Transform.Position.X);
        else Assert.True(e.Rigid!.Velocity.X > 0f);
    }

    [Fact]
    public void An_idle_walker_starts_a_patrol_leg_after_its_idle_time_and_stops_at_its_end()
    {
        var e = _f.Enemy(0f);
        Assert.InRange(e.timeChangePatrolPoint, e.minTimeMove, e.maxTimeMove);
        Assert.True(_f.Host.StepUntil(() => e.state == EnemyState.Patrol, 200));
        // Measured after the step that began the patrol, when the unit may already have moved a
        // little, hence the 0.05 of slack below.
        float leg = MathF.Abs(e.destinationMove.X - e.Transform.Position.X);
        Assert.InRange(leg, BaseEnemy.MinPatrolLeg - 0.05f, BaseEnemy.MaxPatrolLeg + 0.05f);

        Assert.True(_f.Host.StepUntil(() => e.state == EnemyState.Idle, 600));
        Assert.InRange(MathF.Abs(e.Transform.Position.X - e.destinationMove.X), 0f, BaseEnemy.ArrivalDistance + 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sensed_player_is_closed_in_on_and_attacked_only_with_a_clear_line(bool wallBetween)
    {
        var player = _f.Soldier(4.5f);
        if (wallBetween) _f.Wall(2f);
        var e = _f.Enemy(0f);

        _f.Host.Step(2);
        // Sensing ignores walls: the soldier at 4.5 is inside the 6-unit far circle, so the unit
        // targets him in both cases. Only the later line-of-sight check separates them.
        Assert.Equal((EnemyState.Attack, (BaseUnit?)player), (e.state, e.target));
        Assert.True(e.flagGetCloseToTarget);

        // With the wall in place this runs through all 300 steps and returns false, which shows
        // that the unit never became ready on the way.
        bool ready = _f.Host.StepUntil(() => e.isReadyAttack, 300);

        Assert.Equal(!wallBetween, ready);
        Assert.Equal(!wallBetween, e.isAllowAttackTarget);
        if (!wallBetween)
        {
            Assert.Contains(player, e.nearbyVictims);
            Assert.False(e.flagGetCloseToTarget);
            // Stopped where the near circle first touched the soldier's circle (radius 0.3).
            Assert.InRange(player.Transform.Position.X - e.Transform.Position.X, 0f, e.closeUpRange + 0.5f);
        }
        else Assert.True(e.Transform.Position.X < 2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_leaving_the_far_circle_is_dropped_at_once_by_a_static_unit_and_chased_by_a_walker(bool walker)
    {
        var player = _f.Soldier(5f);
        var e = _f.Enemy(0f);
        e.canMove = walker;
        _f.Host.Step(2);
        Assert.Same(player, e.target);

        // Switching the object off takes its collider out of the physics world, which the far
        // sensor must treat as the player leaving.
        player.GameObject.SetActive(false);
        _f.Host.Step(2);
        if (!walker)
        {
            Assert.Equal((EnemyState.Idle, (BaseUnit?)null), (e.state, e.target));
            _f.Host.StepSeconds(3f);
            Assert.Equal(EnemyState.Idle, e.state);    // a unit that cannot move never patrols
            return;
        }
        Assert.Equal(EnemyState.Attack, e.state);
        // A walker stays in Attack for this delay before it drops the target, runs off on patrol
        // and has its far sensor active again.
        _f.Host.StepSeconds(BaseEnemy.SensorRearmDelay);
        Assert.Equal((EnemyState.Patrol, (BaseUnit?)null, true), (e.state, e.target, e.isRunning));
        Assert.True(e.farSensor!.IsActive);
    }
}
