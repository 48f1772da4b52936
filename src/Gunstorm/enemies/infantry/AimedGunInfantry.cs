using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>
/// A gunner who must settle his aim before he shoots: half a second after the aim pose completes he is ready,
/// and then fires at his interval while the target lives. Lowering the gun forgets a readiness on its way.
/// </summary>
public abstract class AimedGunInfantry : GunInfantry
{
    public const float ReadyAfterAim = 0.5f;

    protected DueTime readyLater;

    public override void Renew()
    {
        readyLater.Cancel();
        base.Renew();
    }

    protected override void StepFrame()
    {
        if (readyLater.Consume()) ReadyToAttack();
        UpdateDirection();
        TrackAimPoint();
        Idle();
        Patrol();
        Attack();
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        if (!MayShootTarget() || !isReadyAttack || !InfantryKit.IntervalElapsed(this)) return;
        lastTimeAttack = Time.GameTime;
        PlayAnimationShoot(TrackAction);
    }

    /// <summary>Asked every attack frame before readiness and interval; a walker closes in here.</summary>
    protected virtual bool MayShootTarget() => true;

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (!isDead && entry.Animation.Name == aim) readyLater.Arm(ReadyAfterAim);
    }

    public override void ActiveAim(bool isActive)
    {
        if (!isActive) readyLater.Cancel();
        base.ActiveAim(isActive);
    }
}
