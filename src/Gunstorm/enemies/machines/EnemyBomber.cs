using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

/// <summary>
/// The bomber crosses the screen in a straight line from the side it came in, dropping a bomb at every
/// attack interval, and is put away once it is 2 units past the far edge. Shot down it explodes, tumbles and
/// explodes again on the ground.
/// </summary>
public partial class EnemyBomber : BaseAircraftEnemy
{
    public const float ExitMargin = 2f, ThrowTimeScale = 3f;

    public Bomb? bombTemplate;
    public Transform? bombReleasePoint;
    public bool isFromLeft;

    protected SO_EnemyHasProjectileStats? Record => baseStats as SO_EnemyHasProjectileStats;

    protected override void LoadTuningRecord() =>
        baseStats = EnemyRecords.Load<SO_EnemyHasProjectileStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_BOMBER, level);

    /// <summary>Faces its travel: mirrored (facing left) unless it comes from the left.</summary>
    public override void Renew()
    {
        base.Renew();
        SetMirrored(!isFromLeft);
        UpdateTransformPoints();
        EnableAudioMove(true);
    }

    /// <summary>Sets the side it comes from and turns it to face its travel.</summary>
    public void SetFromLeft(bool fromLeft)
    {
        isFromLeft = fromLeft;
        SetMirrored(!fromLeft);
        UpdateTransformPoints();
    }

    protected override void StepFrame()
    {
        if (IsPastFarEdge())
        {
            Deactive();
            return;
        }
        Attack();
    }

    /// <summary>From the left: its x − 2 right of the right edge; from the right: its x + 2 left of the left edge.</summary>
    public bool IsPastFarEdge()
    {
        var cam = CombatCamera.Live;
        if (cam?.left == null || cam.right == null) return false;
        float x = Transform.Position.X;
        return isFromLeft ? x - ExitMargin > cam.right.Position.X : x + ExitMargin < cam.left.Position.X;
    }

    public override void UpdateDirection() => UpdateTransformPoints();

    public override void Attack()
    {
        if (isDead) return;
        float dx = stats.moveSpeed * Time.DeltaTime;
        Transform.Position += new Vector3(isFromLeft ? dx : -dx, 0f, 0f);
        float now = Time.GameTime;
        if (now - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = now;
        PlayAnimationThrow();
    }

    public override void PlayAnimationThrow()
    {
        if (skeletonAnimation is not { IsValid: true } || string.IsNullOrEmpty(throwGrenade)) return;
        var entry = skeletonAnimation.AnimationState.SetAnimation(TrackAction, throwGrenade, false);
        if (entry != null) entry.TimeScale = ThrowTimeScale;
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        if (entry.Animation.Name == throwGrenade && !isDead)
        {
            if (soundAttack != null) SoundManager.Instance?.PlaySfx(soundAttack);
            ReleaseBomb();
            return;
        }
        base.HandleAnimationCompleted(entry);
    }

    /// <summary>A bomb with the plane's projectile damage and radius leaves the release point and falls.</summary>
    public virtual void ReleaseBomb() => EnemyShots.LaunchBomb(this);

    public void EnableAudioMove(bool isEnable)
    {
        if (audioMove == null) return;
        if (isEnable)
        {
            if (audioMove.Clip == null) audioMove.Clip = soundMove;
            if (audioMove.Clip == null) return;
            audioMove.Loop = true;
            audioMove.Play();
        }
        else
        {
            audioMove.Stop();
            audioMove.Clip = null;
        }
    }

    public override void Deactive()
    {
        EnableAudioMove(false);
        base.Deactive();
    }

    public override BaseEnemy GetFromPool(BaseEnemy template) => MachinePools.Live?.poolEnemyBomber.New() ?? Instantiate(template);

    protected override void StoreInPool()
    {
        if (MachinePools.Live is { } pools) PoolSlot.TryReturn(pools.poolEnemyBomber, this);
    }
}
