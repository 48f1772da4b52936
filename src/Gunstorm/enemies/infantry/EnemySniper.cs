/*
 * Runs a two-weapon fighter whose state is set by sensor callbacks and acted on once per frame.
 * Entering or leaving the near circle flips `isUsingGun`; StepFrame then settles readiness,
 * direction and aim before Attack picks the rifle or knife branch from that flag. Attack only
 * starts a pose: the shot leaves in ReleaseAttack, and the knife's damage lands on the rig's melee
 * event. `flagKnife` spans the whole strike, so HandleAnimationCompleted must see the melee
 * animation end before he can attack again.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The sniper never walks: he shoots from afar with his aiming line showing while he has a target, and
/// switches to his knife the moment the player steps into his near circle. When the player steps out he
/// takes the rifle again and may fire only a second later: the rifle waits for his readiness, which leaving
/// the near circle clears and restores after 1 s.
/// </summary>
public partial class EnemySniper : BaseEnemy
{
    public const float SniperMinRange = 0.9f, SniperMaxRange = 1.25f;
    public const float ReadyAfterKnife = 1f, MinAimDistance = 0.7f;

    public Renderer[] frontWeaponParts = Array.Empty<Renderer>(), behindWeaponParts = Array.Empty<Renderer>();
    public BaseGunEnemy[] gunTemplates = Array.Empty<BaseGunEnemy>();
    public BaseMeleeWeaponEnemy[] knifeTemplates = Array.Empty<BaseMeleeWeaponEnemy>();
    public WindBlade? windEffect;
    public GunEnemyAWP? gun;
    public BaseMeleeWeaponEnemy? knife;
    public bool isUsingGun = true;
    /// <summary>
    /// True from the start of a knife strike until its animation completes; meanwhile Attack starts
    /// nothing and the aim stays lowered.
    /// </summary>
    public bool flagKnife;

    /// <summary>
    /// Filled anew for each victim by InfantryKit.StrikeNearby, so one record serves all his
    /// strikes.
    /// </summary>
    private AttackData? strikeHit;
    /// <summary>
    /// Negative infinity lets the first strike pass the interval check at any game time.
    /// </summary>
    public float lastTimeKnife = float.NegativeInfinity;

    private DueTime readyLater;

    /// <summary>
    /// Null when the loaded record is of another type; Attack then falls back to one strike per
    /// second.
    /// </summary>
    private SO_EnemySniperStats? Record => baseStats as SO_EnemySniperStats;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_EnemySniperStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_SNIPER, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemySniper.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemySniper, this); }

    protected override void InitWeapon()
    {
        gun = InfantryKit.CreateWeapon(this, gunTemplates, InfantryKit.NoGunMessage) as GunEnemyAWP;
        gun?.Active(this);
        knife = InfantryKit.CreateWeapon(this, knifeTemplates, InfantryKit.NoKnifeMessage);
        knife?.Active(this);
    }

    protected override void InitSortingLayerSkeleton() => InfantryKit.SortSkeleton(this);

    public override void Renew()
    {
        // A wait armed before the renewal must not come due afterwards.
        readyLater.Cancel();
        base.Renew();
        flagKnife = false;
        canMove = false;
        SwitchWeapon(true);
        gun?.ActiveLaserAim(false);
        isReadyAttack = true;
    }

    /// <summary>He holds his post whatever the spawn entry says.</summary>
    public override void Active(EnemySpawnData spawnData)
    {
        base.Active(spawnData);
        canMove = false;
    }

    public void SwitchWeapon(bool isUsingGun)
    {
        this.isUsingGun = isUsingGun;
        gun?.Show(isUsingGun);
        knife?.Show(!isUsingGun);
        ResetAim();
    }

    public override void SetCloseRange()
    {
        // One roll serves as both the close-up range and the near sensor's radius, so the two
        // agree.
        closeUpRange = Rng.Range(SniperMinRange, SniperMaxRange);
        if (nearSensor?.col != null) nearSensor.col.Radius = closeUpRange;
    }

    protected override void StepFrame()
    {
        // Comes before Attack, so the rifle needn't wait another frame once the delay has passed.
        if (readyLater.Consume()) ReadyToAttack();
        UpdateDirection();
        TrackAimPoint();
        Idle();
        Attack();
        gun?.ActiveLaserAim(target != null && isUsingGun);
    }

    public override void TrackAimPoint()
    {
        if (target == null)
        {
            ActiveAim(false);
            return;
        }
        // Only horizontal distance counts: with him at x = 5 and the target at 5.5, the gap of 0.5
        // is under 0.7 and the aim is lowered.
        ActiveAim(MathF.Abs(Transform.Position.X - target.Transform.Position.X) >= MinAimDistance && !flagKnife);
        if (aimBone != null) aimBone.Target = target.BodyCenterPoint;
    }

    /// <summary>Lowering the aim leaves readiness alone: for the sniper only the near circle decides it.</summary>
    public override void ActiveAim(bool isActive)
    {
        bool ready = isReadyAttack;
        base.ActiveAim(isActive);
        isReadyAttack = ready;
    }

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        flagGetCloseToTarget = false;
    }

    public override void OnUnitGetOutFarSensor(BaseUnit unit) => CancelCombat();

    public override void OnUnitGetInNearSensor(BaseUnit unit)
    {
        flagGetCloseToTarget = false;
        PlayAnimationIdle();
        StopMoving();
        // A unit listed twice would be hurt twice by one strike.
        if (!nearbyVictims.Contains(unit)) nearbyVictims.Add(unit);
        SwitchWeapon(false);
    }

    public override void OnUnitGetOutNearSensor(BaseUnit unit)
    {
        nearbyVictims.Remove(unit);
        isReadyAttack = false;
        SwitchWeapon(true);
        // Arming again replaces the pending time: leaving at 10.0 and again at 10.6 makes him
        // ready at 11.6, not 11.0.
        readyLater.Arm(ReadyAfterKnife);
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        if (flagKnife) return;
        float now = Time.GameTime;
        if (isUsingGun)
        {
            if (!isReadyAttack || !InfantryKit.IntervalElapsed(this)) return;
            // The interval runs from the start of the pose, not from the shot's release.
            lastTimeAttack = now;
            PlayAnimationShoot(TrackAction);
            return;
        }
        float rate = Record?._knifeAttackTimePerSecond ?? 1f;
        // A rate of 2 requires more than 0.5 s between strikes; zero or less disables the knife
        // and is tested before the division.
        if (flagGetCloseToTarget || rate <= 0f || now - lastTimeKnife <= 1f / rate) return;
        lastTimeKnife = now;
        flagKnife = true;
        PlayAnimationMeleeAttack();
    }

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        // If the player enters the near circle after the shoot pose began, the knife is out by now
        // and the shot is dropped.
        if (isUsingGun) gun?.Attack(this);
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (isDead || e.Name != eventMeleeAttack) return;
        windEffect?.Active(true);
        // Victims are read at this moment, so whoever left the circle during the swing is spared.
        InfantryKit.StrikeNearby(this, ref strikeHit);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (entry.Animation.Name != meleeAttack) return;
        flagKnife = false;
        InfantryKit.ClearActionPose(this);
        // The strike ends on the rifle pose; the weapon in hand is the one his phase says.
        gun?.Show(isUsingGun);
        knife?.Show(!isUsingGun);
    }

    public override void Die()
    {
        gun?.ActiveLaserAim(false);
        windEffect?.Active(false);
        base.Die();
    }

    protected override void OnKilled(AttackData? killingHit)
    {
        this.PostEvent(EventID.KillEnemySniper);
        // An AWP kill posts both events; a death without a hit record posts only the general one.
        if (killingHit != null && killingHit.weaponId == StaticValue.GUN_ID_AWP) this.PostEvent(EventID.KillEnemySniperByGunAWP);
    }
}
