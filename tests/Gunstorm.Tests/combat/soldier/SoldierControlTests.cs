using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Tests.Combat.Soldiers;

/// <summary>The stick, the states and poses it leads to, the crouch collider, facing, the speed cap and the cross-burst.</summary>
[Collection("GameData")]
public sealed class SoldierControlTests : IDisposable
{
    private readonly SoldierFixture _f = new();
    private Rambo_0 Soldier => _f.Soldier;
    public void Dispose() => _f.Dispose();

    [Theory]
    // h, v, grounded → horizontal, up, down, state, looking up, looking down
    [InlineData(0.2f, 0.9f, true, false, true, false, PlayerState.Idle, true, false)]    // too little sideways, steep: aims up
    [InlineData(0.6f, -0.26f, true, true, false, false, PlayerState.Move, false, false)] // |v/h| ≈ 0.43: walks, no crouch
    [InlineData(0f, -0.5f, true, false, false, true, PlayerState.Crouch, false, false)]
    [InlineData(0.3f, -0.9f, false, true, false, true, PlayerState.Jump, false, true)]   // down in the air aims down
    [InlineData(0.25f, 0f, true, false, false, false, PlayerState.Idle, false, false)]   // the dead zone is strict
    [InlineData(0f, 0.25f, true, false, false, false, PlayerState.Idle, false, false)]
    [InlineData(-0.8f, 0.5f, false, true, true, false, PlayerState.Jump, true, false)]   // up in any state
    public void Stick_reading_picks_the_state_and_pose(float h, float v, bool grounded,
        bool horizontal, bool up, bool down, PlayerState state, bool lookUp, bool lookDown)
    {
        Soldier.isGrounded = grounded;
        Soldier.ReadStick(h, v);

        Assert.Equal(horizontal, Soldier.isUsingHorizontal);
        Assert.Equal(up, Soldier.isUsingVerticalUp);
        Assert.Equal(down, Soldier.isUsingVerticalDown);
        Assert.Equal(state, Soldier.state);
        Assert.Equal(lookUp, Soldier.flagLookUp);
        Assert.Equal(lookDown, Soldier.flagLookDown);
        Assert.Equal(lookDown ? SoldierRig.LookDown : null, Soldier.trackAnimations[Rambo.TrackLookDown]);
    }

    [Fact]
    public void The_stick_from_the_input_system_reaches_the_soldier_in_the_same_frame()
    {
        Input.Manager.AddDevice(new ScriptedInputDevice().SetStick(new Vector2(0.2f, 0.9f), 1));
        _f.Engine.Host.Step();
        Assert.True(Soldier.isUsingVerticalUp);
        Assert.False(Soldier.isUsingHorizontal);
        Assert.True(Soldier.flagLookUp);
    }

    [Fact]
    public void Crouching_shrinks_the_body_collider_and_standing_restores_it()
    {
        var box = Soldier.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 1.09f);
        Soldier.colliderBody = box;
        Soldier.isGrounded = true;

        Soldier.ReadStick(0f, -1f);
        Assert.Equal(new Vector2(0f, 0.4f), box.Offset);
        Assert.Equal(new Vector2(0.5f, 0.6f), box.Size);

        Soldier.ReadStick(0f, 0f);
        Assert.Equal(new Vector2(0f, 0.63f), box.Offset);
        Assert.Equal(new Vector2(0.5f, 1.09f), box.Size);
    }

    [Theory]
    [InlineData(-5f, 3f, -3f)]   // a leftward drift stays leftward (the sign of the velocity, not of the stick)
    [InlineData(5f, 3f, 3f)]
    [InlineData(-2f, 3f, -2f)]
    [InlineData(3f, 3f, 3f)]
    public void The_speed_cap_keeps_the_velocitys_own_sign(float velocity, float speed, float expected) =>
        Assert.Equal(expected, Rambo.CapHorizontalSpeed(velocity, speed));

    [Fact]
    public void Facing_turns_only_past_the_dead_zone()
    {
        Assert.True(Soldier.IsFacingRight);
        Soldier.inputHorizontalValue = -0.2f;
        Soldier.UpdateDirection();
        Assert.True(Soldier.IsFacingRight);
        Soldier.inputHorizontalValue = -0.3f;
        Soldier.UpdateDirection();
        Assert.False(Soldier.IsFacingRight);
        Soldier.inputHorizontalValue = 0f;
        Soldier.UpdateDirection();
        Assert.False(Soldier.IsFacingRight);
    }

    [Theory]
    [InlineData(false, 0)] // normal gun, 4 a second: 0.25 s interval, too slow for the burst
    [InlineData(true, 1)]  // special gun, 5 a second: 0.2 s counts in single precision
    public void Swinging_the_aim_up_while_firing_releases_one_cross_burst_from_fast_guns(bool special, int bursts)
    {
        if (special) Soldier.SwitchWeapon(WeaponType.SpecialGun);
        Soldier.isFiring = true;
        Soldier.isGrounded = true;

        Soldier.ReadStick(0f, 1f);
        Soldier.ReadStick(0f, 1f); // still up: not a new swing

        var gun = special ? _f.Special : _f.Normal;
        Assert.Equal(bursts, gun.CrossBursts);
    }

    [Fact]
    public void Jump_needs_the_ground_and_lands_on_the_next_physics_step()
    {
        Soldier.isGrounded = false;
        Soldier.TryJump();
        Assert.False(Soldier.flagJump);

        Soldier.isGrounded = true;
        Soldier.TryJump();
        Assert.True(Soldier.flagJump);
        Soldier.Jump();
        Assert.False(Soldier.flagJump);
    }
}
