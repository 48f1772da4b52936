using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The grenadier alternates two phases: two grenades (at least 3 s apart, counted from the start of each
/// throw), then three rifle shots, then grenades again. Each switch waits 0.5 s and readiness another 1.0 s.
/// He aims on track 1 and shoots and throws on track 2; his idle pose shows the weapon in hand.
/// </summary>
public partial class EnemyGrenade : GrenadeGunInfantry
{
    public const float ThrowSpacing = 3f, SwitchDelay = 0.5f, ReadyAfterSwitch = 1f, ReadyAfterAim = 0.5f;
    public const int GrenadesPerPhase = 2, ShotsPerPhase = 3;
    public const int TrackAimPose = 1, TrackActionPose = 2;

    /// <summary>The rig slot of the grenade in hand, and its attachment.</summary>
    public string grenade = "grenade", grenadeAttachment = "grenade";
    public string idleNade = "idle", idleGun = "idle";
    public bool isUsingGun;
    public int bulletShot;
    public int grenadeThrew;
    public float lastTimeThrowGrenade = float.NegativeInfinity;

    private DueTime readyLater, switchLater;
    private bool switchToGun;

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_EnemyHasProjectileStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_GRENADE, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyGrenade.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyGrenade, this); }

    public override void Renew()
    {
        readyLater.Cancel();
        switchLater.Cancel();
        base.Renew();
        SwitchWeapon(false);
    }

    /// <summary>Gun in hand (or the grenade), counts reset, aim raised with the gun, ready 1.0 s later.</summary>
    public void SwitchWeapon(bool isUsingGun)
    {
        this.isUsingGun = isUsingGun;
        gun?.Show(isUsingGun);
        ShowGrenadeInHand(!isUsingGun);
        bulletShot = 0;
        grenadeThrew = 0;
        flagThrow = false;
        ActiveAim(isUsingGun);
        readyLater.Arm(ReadyAfterSwitch);
    }

    private void ShowGrenadeInHand(bool shown)
    {
        if (grenade.Length == 0 || skeletonAnimation is not { IsValid: true } sk) return;
        var slot = sk.Skeleton.FindSlot(grenade);
        if (slot != null) slot.AttachmentName = shown ? grenadeAttachment : null;
    }

    protected override void StepFrame()
    {
        if (readyLater.Consume()) ReadyToAttack();
        if (switchLater.Consume()) SwitchWeapon(switchToGun);
        UpdateDirection();
        Idle();
        Patrol();
        Attack();
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        GetCloseToTarget();
        if (!isReadyAttack || flagThrow) return;
        float now = Time.GameTime;
        if (isUsingGun)
        {
            if (!InfantryKit.IntervalElapsed(this)) return;
            lastTimeAttack = now;
            PlayAnimationShoot(TrackActionPose);
            return;
        }
        if (now - lastTimeThrowGrenade <= ThrowSpacing) return;
        // The spacing counts from the start of a throw, so two throws are never closer than 3 s.
        lastTimeThrowGrenade = now;
        StartThrow(target);
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead) return;
        string name = entry.Animation.Name;
        if (name == aim)
        {
            readyLater.Arm(ReadyAfterAim);
        }
        else if (name == throwGrenade)
        {
            flagThrow = false;
            grenadeThrew++;
            if (grenadeThrew >= GrenadesPerPhase) SwitchLater(true);
            skeletonAnimation?.AnimationState.ClearTrack(TrackActionPose);
        }
        else if (name == shoot)
        {
            bulletShot++;
            if (bulletShot >= ShotsPerPhase) SwitchLater(false);
        }
    }

    private void SwitchLater(bool toGun)
    {
        isReadyAttack = false;
        readyLater.Cancel();
        switchToGun = toGun;
        switchLater.Arm(SwitchDelay);
    }

    public override void ActiveAim(bool isActive)
    {
        var sk = skeletonAnimation is { IsValid: true } s ? s : null;
        if (isActive)
        {
            if (sk == null || string.IsNullOrEmpty(aim)) return;
            var current = sk.AnimationState.GetCurrent(TrackAimPose);
            if (current == null || current.Animation.Name != aim) sk.AnimationState.SetAnimation(TrackAimPose, aim, false);
            return;
        }
        sk?.AnimationState.ClearTrack(TrackAimPose);
        isReadyAttack = false;
        readyLater.Cancel();
        ResetAim();
    }

    public override void PlayAnimationShoot(int track = TrackAction)
    {
        if (skeletonAnimation is not { IsValid: true } sk || string.IsNullOrEmpty(shoot)) return;
        var entry = sk.AnimationState.SetAnimation(TrackActionPose, shoot, false);
        if (entry == null) return;
        entry.AttachmentThreshold = 1f;
        entry.MixDuration = 0f;
        sk.AnimationState.AddEmptyAnimation(TrackActionPose, ShootReturnMix, ShootReturnDelay);
    }

    public override void PlayAnimationThrow()
    {
        if (skeletonAnimation is { IsValid: true } sk && !string.IsNullOrEmpty(throwGrenade)) sk.AnimationState.SetAnimation(TrackActionPose, throwGrenade, false);
    }

    /// <summary>The idle of the weapon in hand, replayed every time so a phase change shows at once.</summary>
    public override void PlayAnimationIdle()
    {
        string name = isUsingGun ? idleGun : idleNade;
        if (skeletonAnimation is { IsValid: true } sk && !string.IsNullOrEmpty(name)) sk.AnimationState.SetAnimation(TrackBody, name, true);
    }

    protected override void OnKilled(AttackData? killingHit) => this.PostEvent(EventID.KillEnemyGrenade);
}
