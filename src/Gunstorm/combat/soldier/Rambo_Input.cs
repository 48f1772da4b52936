/*
 * Turns the stick into the soldier's body state, look pose and aim point. ProcessInput reads the
 * axes and hands them to ReadStick, which sets the stick flags, picks a state through SwitchState
 * and raises or drops the look flags. CurrentAimPoint derives the aim from those flags and the
 * state, and TrackAimPoint passes it to the gun bone. Movement reads the same input fields and
 * state, so ReadStick has to update them together.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

public abstract partial class Rambo
{
    /// <summary>
    /// Offset is the collider's centre, so crouching mostly lowers the top: standing spans 0.085 to
    /// 1.175, crouching 0.1 to 0.7.
    /// </summary>
    public const float CrouchOffsetY = 0.4f, CrouchHeight = 0.6f, StandOffsetY = 0.63f, StandHeight = 1.09f;

    /// <summary>The ground probe: a line from the feet to <see cref="groundCheck"/> against the obstacle layers.</summary>
    protected virtual bool CheckGround()
    {
        // Without a probe point the soldier counts as airborne.
        if (groundCheck == null) return false;
        var p = Transform.Position;
        var g = groundCheck.Position;
        return Physics2D.Linecast(new Vector2(p.X, p.Y), new Vector2(g.X, g.Y), layerMaskCheckObstacle).Collider != null;
    }

    /// <summary>Reads the stick; pushing down on the ground crouches, in the air aims down; pushing up aims up.</summary>
    public virtual void ProcessInput()
    {
        if (!enableMoving && !enableAiming) return;
        if (IsDisableAction)
        {
            // Centring the input stops Move from adding force and UpdateDirection from turning;
            // state and pose stay as they were.
            inputHorizontalValue = inputVerticalValue = 0f;
            isUsingHorizontal = false;
            return;
        }
        ReadStick(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
    }

    /// <summary>The stick's effect on state and pose, with the axes given (the input step passes the joystick's).</summary>
    public void ReadStick(float h, float v)
    {
        inputHorizontalValue = h;
        inputVerticalValue = v;
        var stick = new StickReading(h, v);
        isUsingHorizontal = stick.isUsingHorizontal;
        isUsingVerticalUp = stick.isUsingVerticalUp;
        isUsingVerticalDown = stick.isUsingVerticalDown;

        // Down is tested first, so down and sideways together on the ground crouch instead of
        // walking.
        if (!isUsingVerticalDown)
        {
            if (isUsingVerticalUp && currentWeaponType != WeaponType.MeleeWeapon) LookUp();
            if (isGrounded) SwitchState(isUsingHorizontal ? PlayerState.Move : PlayerState.Idle);
            else SwitchState(PlayerState.Jump);
        }
        else if (!isGrounded)
        {
            LookDown();
            SwitchState(PlayerState.Jump);
        }
        else
        {
            SwitchState(PlayerState.Crouch);
        }

        // Runs when neither look pose is held. Down on the ground also passes, so landing while
        // aiming down drops that pose and the crouch aim point takes over.
        if (!isUsingVerticalUp && (isGrounded || !isUsingVerticalDown))
        {
            EndLookDown();
            flagLookUp = flagLookCross = flagSpawnCrossBullet = false;
        }
    }

    public virtual void SwitchState(PlayerState newState)
    {
        // ReadStick asks for a state on every reading; this test keeps a running animation from
        // restarting.
        if (state == newState) return;
        // The state is stored even when the matching enable flag is off; those flags hold back the
        // animation, not the state or the collider size.
        state = newState;
        switch (newState)
        {
            case PlayerState.Idle:
                PlayAnim(TrackBody, idle, true);
                StopMoving();
                break;
            case PlayerState.Move:
                if (enableMoving) PlayAnim(TrackBody, move, true);
                break;
            case PlayerState.Crouch:
                if (enableCrouching)
                {
                    PlayAnim(TrackBody, crouch, false);
                    StopMoving();
                }
                break;
            case PlayerState.Jump:
                if (enableJumping) PlayAnim(TrackBody, jump, true);
                break;
            case PlayerState.Die:
                if (dieAnimationNames.Count > 0)
                    PlayAnim(TrackBody, dieAnimationNames[EngineContext.Current.Random.Range(0, dieAnimationNames.Count)], false);
                break;
        }
        if (colliderBody != null)
        {
            // Any state other than Crouch restores the standing size, so leaving a crouch needs no
            // step of its own.
            bool crouching = newState == PlayerState.Crouch;
            colliderBody.Offset = new Vector2(colliderBody.Offset.X, crouching ? CrouchOffsetY : StandOffsetY);
            colliderBody.Size = new Vector2(colliderBody.Size.X, crouching ? CrouchHeight : StandHeight);
        }
    }

    public virtual void LookUp()
    {
        EndLookDown();
        flagLookUp = true;
        flagLookCross = false;
        if (flagSpawnCrossBullet) return;
        // Set before the firing test, so each raise gets one chance: starting to fire with the gun
        // already up releases no cross bullets. Releasing the stick or looking down re-arms it.
        flagSpawnCrossBullet = true;
        // Single precision on purpose: a 5-per-second gun's 0.2 s interval must count as fast enough.
        if (isFiring && currentWeapon is ISoldierGun gun && gun.AttackRate <= 0.2f)
        {
            gun.ReleaseCrossBullets(GetGunAttackData(), spawnCrossBulletPoint, IsFacingRight);
        }
    }

    public virtual void LookDown()
    {
        if (!enableAiming || isOnVehicle) return;
        // The pose starts once, although ReadStick calls this again while down is held.
        if (!flagLookDown)
        {
            flagLookDown = true;
            PlayAnim(TrackLookDown, lookDown, true);
        }
        flagLookUp = flagLookCross = flagSpawnCrossBullet = false;
    }

    protected void EndLookDown()
    {
        // Callers need not check the pose first; without it the track is left untouched.
        if (!flagLookDown) return;
        flagLookDown = false;
        ClearTrack(TrackLookDown);
    }

    /// <summary>The aim point the gun bone follows this frame; guns fire along the bone.</summary>
    public Transform? CurrentAimPoint =>
        flagLookUp ? upAimPoint
        : flagLookDown ? downAimPoint
        : flagLookCross ? crossAimPoint
        : state == PlayerState.Crouch ? crouchAimPoint
        : straightAimPoint;

    public virtual void TrackAimPoint()
    {
        // Look up wins over look down, and both win over the crouch and straight points.
        if (aimBone != null) aimBone.Target = CurrentAimPoint;
    }
}
