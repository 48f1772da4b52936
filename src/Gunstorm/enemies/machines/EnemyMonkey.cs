using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The mutant monkey runs at the player, jumping what is in the way, and swings a punch or a two-fisted smash
/// once he is within reach; the blow lands through the trigger on its arm. Without a target it idles and now
/// and then roars. It posts no kill event of its own.
/// </summary>
public partial class EnemyMonkey : BaseEnemy
{
    public const float MinReach = 0.7f, MaxReach = 1.2f;

    public Collider2D? colliderArm;
    public EnemyMonkeyColliderArm? arm;
    public Transform? healthBarLeft, healthBarRight;
    public string punch = "punch", smash = "smash", idleNormal = "idleNormal", idleRoar = "idleRoar";
    public string eventPunch = "eventPunch", eventSmash = "eventSmash";
    public bool flagAttack;

    public bool IsAttacking => flagAttack;

    private AttackData? liveHit;

    /// <summary>
    /// The live hit, one record refreshed per attack: a target works on its own copy of the damage, so a glob
    /// or blow still in flight is not changed by the next one, and attacks allocate nothing.
    /// </summary>
    public override AttackData GetCurentAttackData() => liveHit = HitBuilder.Generic(this, stats, WeaponType.NormalGun, liveHit);

    protected override void LoadTuningRecord() =>
        baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MONKEY, level);

    /// <summary>A monkey always walks and jumps, whatever the map entry says.</summary>
    public override void Active(EnemySpawnData spawnData)
    {
        base.Active(spawnData);
        if (!GameObject.ActiveSelf) return;
        canMove = true;
        canJump = true;
    }

    public override void Renew()
    {
        base.Renew();
        SetArm(false);
        flagAttack = false;
        canJump = true;
    }

    public override void SetCloseRange() => closeUpRange = Rng.Range(MinReach, MaxReach);

    protected override void InitSortingLayerSkeleton() { }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        if (flagAttack) return;
        GetCloseToTarget();
        if (flagGetCloseToTarget || !nearbyVictims.Contains(target)) return;
        float now = Time.GameTime;
        if (now - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = now;
        flagAttack = true;
        SetArm(true);
        PlayAnimationMeleeAttack();
    }

    /// <summary>A punch or a smash, by a fair coin, once on the action track.</summary>
    public override void PlayAnimationMeleeAttack()
    {
        if (skeletonAnimation is not { IsValid: true }) return;
        skeletonAnimation.AnimationState.SetAnimation(TrackAction, Rng.Range(0, 2) == 0 ? punch : smash, false);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e)
    {
        if ((e.Name == eventPunch || e.Name == eventSmash) && soundAttack != null) SoundManager.Instance?.PlaySfx(soundAttack);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        string name = entry.Animation.Name;
        if (name == punch || name == smash)
        {
            flagAttack = false;
            SetArm(false);
            skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackAction, 0f);
            return;
        }
        base.HandleAnimationCompleted(entry);
    }

    /// <summary>Keeps an idle already playing; otherwise the normal idle, or without a target a roar half the time.</summary>
    public override void PlayAnimationIdle()
    {
        if (skeletonAnimation is not { IsValid: true }) return;
        var s = skeletonAnimation.AnimationState;
        var current = s.GetCurrent(TrackBody);
        if (current != null && (current.Animation.Name == idleNormal || current.Animation.Name == idleRoar)) return;
        string name = target == null && Rng.Range(0, 2) == 1 ? idleRoar : idleNormal;
        s.SetAnimation(TrackBody, name, true);
    }

    /// <summary>The health bar sits over the head, which is on the other side when the monkey turns.</summary>
    public override void UpdateTransformPoints()
    {
        base.UpdateTransformPoints();
        var bar = healthBar?.Transform.Parent;
        if (bar == null) return;
        var side = IsFacingRight ? healthBarRight : healthBarLeft;
        if (side != null) bar.LocalPosition = side.LocalPosition;
    }

    /// <summary>The arm's trigger is on, and hurts, from the start of a swing to its end (see <see cref="EnemyMonkeyColliderArm"/>).</summary>
    private void SetArm(bool on)
    {
        arm ??= colliderArm?.GetComponent<EnemyMonkeyColliderArm>();
        if (on) arm?.BeginSwing();
        else arm?.EndSwing();
        if (colliderArm != null) colliderArm.Enabled = on;
    }

    public override BaseEnemy GetFromPool(BaseEnemy template) => MachinePools.Live?.poolEnemyMonkey.New() ?? Instantiate(template);

    protected override void StoreInPool()
    {
        if (MachinePools.Live is { } pools) PoolSlot.TryReturn(pools.poolEnemyMonkey, this);
    }
}
