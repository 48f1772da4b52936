using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

/// <summary>
/// The helicopter flies from one air patrol point of the camera to the next, hovers there for 5–7 s firing
/// volleys of homing missiles fanned −45°, 0°, +45° (each volley starts again at −45°), then tilts and flies on.
/// It cannot be stunned. The spawner gives it its first destination and the player as target.
/// </summary>
public partial class EnemyHelicopter : BaseAircraftEnemy
{
    public const float ArriveDistance = 0.05f, ReadyDelay = 1f, MinIdle = 5f, MaxIdle = 7f, TiltAngle = 15f;
    public const string SoundMoveName = "sfx_plane_move";

    public int indexMove;
    public HomingMissile? bombTemplate;
    public BaseMuzzle? dustMuzzleTemplate;
    public Transform? missileReleasePoint;
    public int indexRotate;
    public bool isMovingToDestination;
    public float lastTimeIdle, timeIdle;
    public BaseMuzzle? dustMuzzle;

    private Action? readyLater;

    protected SO_EnemyHelicopterStats? Record => baseStats as SO_EnemyHelicopterStats;

    protected override void LoadTuningRecord() =>
        baseStats = EnemyRecords.Load<SO_EnemyHelicopterStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER, level);

    protected override void Awake()
    {
        base.Awake();
        readyLater ??= ReadyToAttack;
    }

    public override void Renew()
    {
        base.Renew();
        isEffectMeleeWeapon = false;
        indexMove = 0;
        indexRotate = -1;
        timeIdle = Rng.Range(MinIdle, MaxIdle);
        isMovingToDestination = true;
        EnableAudioMove(true);
        EnsureMuzzle();
        if (skeletonAnimation != null) skeletonAnimation.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The next air patrol point of the camera becomes the destination.</summary>
    public void GetNextDestination()
    {
        var cam = CombatCamera.Live;
        if (cam == null) return;
        destinationMove = cam.GetNextDestination(ref indexMove);
    }

    protected override void StepFrame()
    {
        UpdateDirection();
        Attack();
    }

    /// <summary>Flying it faces where it goes, hovering it faces its target.</summary>
    public override void UpdateDirection()
    {
        var p = Transform.Position;
        if (isMovingToDestination)
        {
            if (p.X != destinationMove.X) SetMirrored(destinationMove.X < p.X);
        }
        else if (target != null) SetMirrored(target.Transform.Position.X < p.X);
        UpdateTransformPoints();
    }

    public override void Attack()
    {
        if (state != EnemyState.Attack || target == null || target.isDead) return;
        if (isMovingToDestination)
        {
            FlyToDestination();
            return;
        }
        if (!isReadyAttack) return;
        float now = Time.GameTime;
        if (now - lastTimeIdle > timeIdle)
        {
            GetNextDestination();
            if (skeletonAnimation != null)
                skeletonAnimation.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (IsFacingRight ? -TiltAngle : TiltAngle) * Mathf.Deg2Rad);
            isReadyAttack = false;
            isMovingToDestination = true;
            EnableAudioMove(true);
            PlayAnimationIdle();
            return;
        }
        if (now - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = now;
        PlayAnimationShoot();
        ReleaseAttack();
        ReleaseMissile();
        ActiveMuzzle();
    }

    private void FlyToDestination()
    {
        var p = Transform.Position;
        if (MathF.Abs(destinationMove.X - p.X) <= ArriveDistance)
        {
            Transform.Position = new Vector3(destinationMove.X, destinationMove.Y, p.Z);
            isMovingToDestination = false;
            EnableAudioMove(false);
            if (skeletonAnimation != null) skeletonAnimation.Transform.LocalRotation = Quaternion.Identity;
            Invoke(readyLater ??= ReadyToAttack, ReadyDelay);
            return;
        }
        var goal = new Vector3(destinationMove.X, destinationMove.Y, p.Z);
        float step = stats.moveSpeed * Time.DeltaTime;
        var to = goal - p;
        float d = to.Length();
        Transform.Position = d <= step ? goal : p + to / d * step;
    }

    public override void ReadyToAttack()
    {
        isReadyAttack = true;
        lastTimeIdle = Time.GameTime;
    }

    /// <summary>
    /// One volley: every missile turned by the next index of −1, 0, 1 (× 45°), starting again at −1 for each
    /// volley, so the fan is the same every time whatever the count.
    /// </summary>
    public void ReleaseMissile()
    {
        int count = Record?._numberOfProjectilePerShot ?? 1;
        indexRotate = -1;
        for (int i = 0; i < count; i++)
        {
            LaunchMissile(indexRotate);
            indexRotate = indexRotate >= 1 ? -1 : indexRotate + 1;
        }
    }

    /// <summary>One homing missile of the volley, turned by <paramref name="index"/> × 45°, given the target.</summary>
    protected virtual void LaunchMissile(int index) => EnemyShots.LaunchHomingMissile(this, index);

    public void ActiveMuzzle()
    {
        EnsureMuzzle();
        dustMuzzle?.Active();
    }

    /// <summary>The launch puff is made with the unit's first life rather than at its first volley mid-fight.</summary>
    private void EnsureMuzzle()
    {
        if (dustMuzzle != null || dustMuzzleTemplate == null || missileReleasePoint == null) return;
        dustMuzzle = Instantiate(dustMuzzleTemplate, missileReleasePoint);
        dustMuzzle.Transform.LocalPosition = Vector3.Zero;
    }

    public void EnableAudioMove(bool isEnable)
    {
        if (audioMove == null) return;
        if (isEnable)
        {
            if (soundMove == null) return;
            audioMove.Clip = soundMove;
            audioMove.Loop = true;
            audioMove.Play();
        }
        else audioMove.Stop();
    }

    protected override void StartDie()
    {
        base.StartDie();
        EnableAudioMove(false);
    }

    public override void Deactive()
    {
        EnableAudioMove(false);
        base.Deactive();
    }

    public override BaseEnemy GetFromPool(BaseEnemy template) => MachinePools.Live?.poolEnemyHelicopter.New() ?? Instantiate(template);

    protected override void StoreInPool()
    {
        if (MachinePools.Live is { } pools) PoolSlot.TryReturn(pools.poolEnemyHelicopter, this);
    }
}
