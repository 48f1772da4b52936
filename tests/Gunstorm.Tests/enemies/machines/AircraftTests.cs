/*
 * Tests aircraft on a MachinesFixture that each test creates and disposes itself. The volley test
 * replaces the launch with a recorder, while the others fly real units and step the host until
 * they arrive, crash or leave. Expected positions are worked out from the fixture's ground and
 * from the camera's edges, so where the camera stands is part of the setup.
 */
using System.Numerics;

namespace Gunstorm.Tests.Enemies.Machines;

/// <summary>The helicopter's volleys and what happens to shot-down aircraft.</summary>
[Collection("GameData")]
public sealed class AircraftTests
{
    /// <summary>A helicopter that records the turn of every missile it launches instead of launching it.</summary>
    private sealed class RecordingHelicopter : EnemyHelicopter
    {
        public SO_EnemyHelicopterStats record = new() { _hp = 100f, _moveSpeed = 2f, _attackTimePerSecond = 1f };
        public readonly List<int> turns = new();

        /// <summary>
        /// Hands over the record held by the test in place of loaded tuning. It is the same
        /// instance, so values must be changed before Active is called.
        /// </summary>
        protected override void LoadTuningRecord() => baseStats = record;
        protected override void LaunchMissile(int index) => turns.Add(index);
    }

    [Theory]
    // missiles per volley, the turns of two volleys in a row
    [InlineData(1, new[] { -1, -1 })]
    [InlineData(2, new[] { -1, 0, -1, 0 })]
    [InlineData(3, new[] { -1, 0, 1, -1, 0, 1 })]
    [InlineData(4, new[] { -1, 0, 1, -1, -1, 0, 1, -1 })]
    [InlineData(5, new[] { -1, 0, 1, -1, 0, -1, 0, 1, -1, 0 })]
    public void The_volley_turns_each_missile_by_the_next_of_minus_one_zero_one_and_starts_again_each_volley(int count, int[] expected)
    {
        using var f = new MachinesFixture();
        var go = new Gunstorm.Engine.GameObject("Helicopter") { Tag = StaticValue.TAG_ENEMY };
        go.AddComponent<Gunstorm.Engine.Physics.Rigidbody2D>();
        var heli = go.AddComponent<RecordingHelicopter>();
        heli.record._numberOfProjectilePerShot = count;
        heli.Active(100, 1, new Vector3(0f, 4f, 0f));

        // Two volleys show the restart. With four missiles the first volley ends on -1, and the
        // second begins on -1 again instead of going on to 0.
        heli.ReleaseMissile();
        heli.ReleaseMissile();

        Assert.Equal(expected, heli.turns);
    }

    public static TheoryData<string, bool> Wrecks() => new()
    {
        { "helicopter", true }, { "helicopter", false }, { "bomber", true }, { "bomber", false },
    };

    [Theory]
    [MemberData(nameof(Wrecks))]
    public void A_shot_down_aircraft_tumbles_and_goes_at_the_ground_or_below_the_camera_over_a_pit(string kind, bool overGround)
    {
        // Ground from −20 to 20; the camera's bottom edge is 3 units under the ground's top.
        using var f = new MachinesFixture(groundEnd: 20f, cameraAt: new Vector2(0f, 2f));
        f.Soldier(-15f);
        // The ground ends at x 20, so 0 is well over it and 30 is ten units out over the pit.
        var at = new Vector3(overGround ? 0f : 30f, 4f, 0f);
        BaseAircraftEnemy plane = kind == "helicopter"
            ? f.Spawn<EnemyHelicopter>(100, at)
            : f.Spawn<EnemyBomber>(101, at);
        // Centres the view on the aircraft and keeps the height at 2, so the bottom edge stays
        // where the pit case expects it.
        f.camera.Transform.Position = new Vector3(at.X, 2f, CameraFollow.CameraZ);
        f.Host.Step();

        // The second blow lands on a wreck, and the kill must still be counted once at the end.
        plane.TakeDamage(new AttackData(f.world.Soldier(-16f), 1e6f));
        plane.TakeDamage(new AttackData(f.world.Soldier(-17f), 1e6f));
        f.Host.Step(30);
        Assert.True(plane.GameObject.ActiveSelf);

        Assert.True(f.Host.StepUntil(() => !plane.GameObject.ActiveSelf, 60 * 10), $"still at {plane.Transform.Position}");
        Assert.True(plane.isTumbling);
        float y = plane.Transform.Position.Y;
        // Over ground the wreck goes while still above the bottom of the view. Over the pit it
        // must first pass the exit margin below that edge, and must be gone within one more unit.
        if (overGround) Assert.True(y > f.CameraBottom, $"went at {y}");
        else Assert.InRange(y, f.CameraBottom - BaseAircraftEnemy.WreckExitMargin - 1f, f.CameraBottom - BaseAircraftEnemy.WreckExitMargin);
        Assert.Equal(1, f.Count(EventID.KillEnemyFlying));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bomber_leaves_two_units_past_the_far_edge_of_the_view(bool fromLeft)
    {
        using var f = new MachinesFixture();
        float right = f.camera.right!.Position.X, left = f.camera.left!.Position.X;
        var bomber = MachinesFixture.Make<EnemyBomber>(EnemyIds.Bomber);
        // The direction is set before Active, so the bomber has it from the moment it comes alive.
        bomber.isFromLeft = fromLeft;
        bomber.Active(101, 1, new Vector3(fromLeft ? right + 1f : left - 1f, 4f, 0f));

        Assert.True(f.Host.StepUntil(() => !bomber.GameObject.ActiveSelf, 60 * 10));

        float x = bomber.Transform.Position.X;
        // Gone within 0.2 units of the limit: with a right edge at 10 it must vanish between 12
        // and 12.2. The other branch mirrors this.
        if (fromLeft) Assert.InRange(x - 2f - right, 0f, 0.2f);
        else Assert.InRange(left - (x + 2f), 0f, 0.2f);
        // Flying out of view is not a kill, so nothing may be recorded.
        Assert.Empty(f.kills);
    }

    [Fact]
    public void The_helicopter_flies_to_a_patrol_point_hovers_ready_a_second_later_fires_then_tilts_and_flies_on()
    {
        using var f = new MachinesFixture();
        var soldier = f.Soldier(0f);
        var a = new Gunstorm.Engine.GameObject("Patrol A").Transform;
        a.Position = new Vector3(-3f, 4f, 0f);
        var b = new Gunstorm.Engine.GameObject("Patrol B").Transform;
        b.Position = new Vector3(3f, 4.5f, 0f);
        f.camera.patrolPoints = new[] { a, b };
        var heli = f.Spawn<EnemyHelicopter>(EnemyIds.Helicopter, new Vector3(9f, 4f, 0f));
        // Asks for the first destination explicitly, so the route is known: b now, and a once the
        // attack is over.
        heli.GetNextDestination();
        heli.SetTarget(soldier);
        Assert.Equal(b.Position, heli.destinationMove);

        Assert.True(f.Host.StepUntil(() => !heli.isMovingToDestination, 60 * 10));
        // Compared exactly, so the helicopter has to end on the point itself and not merely near
        // it.
        Assert.Equal(new Vector2(3f, 4.5f), new Vector2(heli.Transform.Position.X, heli.Transform.Position.Y));
        Assert.Equal(0f, heli.lastTimeAttack);
        // Checks at 0.9 and then 1.1 seconds bracket the one-second delay from both sides.
        f.Host.StepSeconds(0.9f);
        Assert.False(heli.isReadyAttack);
        f.Host.StepSeconds(0.2f);
        Assert.True(heli.isReadyAttack);

        Assert.True(f.Host.StepUntil(() => heli.lastTimeAttack > 0f, 60 * 5));
        Assert.False(heli.isMovingToDestination);
        Assert.True(f.Host.StepUntil(() => heli.isMovingToDestination, 60 * 8));
        Assert.Equal(a.Position, heli.destinationMove);
        Assert.False(heli.isReadyAttack);
        var tilt = heli.skeletonAnimation!.Transform.LocalRotation;
        // For a turn about Z the quaternion holds the sine of half the angle in Z and the cosine
        // in W, so twice the arctangent gives the angle back. A 15 degree tilt has Z near 0.131
        // and W near 0.991.
        float degrees = 2f * MathF.Atan2(tilt.Z, tilt.W) * 180f / MathF.PI;
        // Negative is clockwise, so the nose dips forward whichever way the helicopter faces.
        Assert.Equal(heli.IsFacingRight ? -15f : 15f, degrees, 2);
        Assert.False(heli.isEffectMeleeWeapon);
    }
}
