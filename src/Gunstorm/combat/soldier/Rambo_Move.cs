using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

public abstract partial class Rambo
{
    /// <summary>
    /// The horizontal speed after the cap: above the move speed in either direction it is clamped keeping the
    /// velocity's own sign, so a leftward drift with the stick centred never turns into full rightward speed.
    /// </summary>
    public static float CapHorizontalSpeed(float velocityX, float moveSpeed) =>
        MathF.Abs(velocityX) > moveSpeed ? MathF.CopySign(moveSpeed, velocityX) : velocityX;

    public override void Move()
    {
        if (!enableMoving || rigid == null) return;
        if (state != PlayerState.Move && state != PlayerState.Jump) return;
        float h = inputHorizontalValue;
        var v = rigid.Velocity;
        if (isUsingHorizontal && h * v.X < stats.moveSpeed)
        {
            rigid.AddForce(moveForce * h, ForceMode2D.Impulse);
            v = rigid.Velocity;
        }
        float capped = CapHorizontalSpeed(v.X, stats.moveSpeed);
        if (capped != v.X) rigid.Velocity = new Vector2(capped, v.Y);
    }

    /// <summary>The jump button: only on the ground and not on a vehicle; the impulse follows on the next physics step.</summary>
    public virtual void TryJump()
    {
        if (!isGrounded || isOnVehicle || isDead) return;
        if (rigid != null) rigid.Velocity = new Vector2(rigid.Velocity.X, 0f);
        flagJump = true;
    }

    public override void Jump()
    {
        if (!flagJump || !enableJumping) return;
        flagJump = false;
        rigid?.AddForce(jumpForce, ForceMode2D.Impulse);
    }

    public override void UpdateDirection()
    {
        if (!enableFlipX) return;
        float h = inputHorizontalValue;
        if (h > StickDeadZone && !IsFacingRight) Face(true);
        else if (h < -StickDeadZone && IsFacingRight) Face(false);
    }

    protected void Face(bool right)
    {
        mirrored = !right;
        if (skeletonAnimation != null) skeletonAnimation.FlipX = !right;
        if (groupTransformFlip != null)
        {
            var e = groupTransformFlip.LocalEulerAngles;
            groupTransformFlip.LocalEulerAngles = new Vector3(e.X, right ? 0f : 180f, e.Z);
        }
    }

    /// <summary>Standing still on the ground the body is pinned sideways, so slopes do not slide the soldier.</summary>
    public override void AvoidSlideOnInclinedPlane()
    {
        if (rigid == null) return;
        bool pin = isGrounded && !isUsingHorizontal && enableMoving;
        rigid.Constraints = pin
            ? RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation
            : RigidbodyConstraints2D.FreezeRotation;
    }

    // The skeletal player, when the rig is loaded; the names asked for are kept either way.
    protected void PlayAnim(int track, string name, bool loop, float speed = 1f)
    {
        trackAnimations[track] = name;
        if (skeletonAnimation is not { IsValid: true } sk) return;
        var entry = sk.AnimationState.SetAnimation(track, name, loop);
        if (entry != null) entry.TimeScale = speed;
    }

    /// <summary>Starts a looping pose unless it already runs on that track.</summary>
    protected void KeepAnim(int track, string name)
    {
        if (trackAnimations[track] != name) PlayAnim(track, name, true);
    }

    protected void ClearTrack(int track)
    {
        if (trackAnimations[track] == null) return;
        trackAnimations[track] = null;
        if (skeletonAnimation is { IsValid: true } sk) sk.AnimationState.ClearTrack(track);
    }
}
