using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>
/// What the tank and the cannon tank share: long patrol legs, vehicle colliders, no stun, a shell fired the
/// moment the shot starts (not on an animation event) with a muzzle flash and a dust puff, and an explosion
/// on death. The kill events come once, with the hit that wrecked it: <see cref="EventID.KillEnemyTank"/>, and
/// <see cref="EventID.KillTankByGrenade"/> when that hit was a grenade's; a second grenade on the wreck or a
/// second collider of the same blast posts nothing.
/// </summary>
public abstract class BaseTankEnemy : BaseEnemy
{
    public const float InitPatrolAhead = 2f, MinLeg = 2f, MaxLeg = 4.5f;

    public BaseBullet? bulletTemplate;
    public BaseMuzzle? muzzleTemplate, dustMuzzleTemplate;
    public Transform? firePoint, muzzlePoint;
    public BaseMuzzle? muzzle, dustMuzzle;

    /// <summary>Whether the shot needs a clear line to the target (the tank) or goes over walls (the cannon).</summary>
    protected abstract bool NeedsLineOfSight { get; }

    public override void Renew()
    {
        base.Renew();
        isEffectMeleeWeapon = false;
        // The flash and dust are made with the unit's first life, not at its first shot mid-fight.
        EnsureMuzzles();
    }

    public override void SetColliderLayers(bool isActive)
    {
        int layer = isActive ? StaticValue.LAYER_VEHICLE_ENEMY : StaticValue.LAYER_DEFAULT;
        if (bodyCollider != null) bodyCollider.GameObject.Layer = layer;
        if (footCollider != null) footCollider.GameObject.Layer = layer;
    }

    public override void InitPatrolPoint()
    {
        var p = Transform.Position;
        destinationMove = new Vector3(IsFacingRight ? p.X + InitPatrolAhead : p.X - InitPatrolAhead, p.Y, 0f);
    }

    public override void SetDestinationPatrol(bool forward)
    {
        float d = Rng.Range(MinLeg, MaxLeg);
        var p = Transform.Position;
        destinationMove = new Vector3(forward == IsFacingRight ? p.X + d : p.X - d, p.Y, 0f);
    }

    public override void Attack()
    {
        if (!AttackingLiveTarget()) return;
        if (NeedsLineOfSight)
        {
            CheckAllowAttackTarget();
            if (!isAllowAttackTarget) return;
        }
        float now = Time.GameTime;
        if (now - lastTimeAttack <= stats.AttackRate) return;
        lastTimeAttack = now;
        PlayAnimationShoot();
        ReleaseAttack();
    }

    /// <summary>The shell leaves with the shot; the rig's shot event releases nothing more.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e) { }

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        FireShell();
        PlayMuzzles();
    }

    protected abstract void FireShell();

    private void EnsureMuzzles()
    {
        muzzle ??= MakeMuzzle(muzzleTemplate);
        dustMuzzle ??= MakeMuzzle(dustMuzzleTemplate);
    }

    private void PlayMuzzles()
    {
        EnsureMuzzles();
        muzzle?.Active();
        dustMuzzle?.Active();
    }

    private BaseMuzzle? MakeMuzzle(BaseMuzzle? template)
    {
        if (template == null || muzzlePoint == null) return null;
        var m = Instantiate(template, muzzlePoint.Parent);
        m.Transform.Position = muzzlePoint.Position;
        m.Transform.Rotation = muzzlePoint.Rotation;
        return m;
    }

    /// <summary>
    /// The hit of a shell: the record's damage, this splash radius, never critical, a plain gun. One record is
    /// refreshed per shell: targets work on their own copy of the damage, so shells in flight may share it.
    /// </summary>
    public AttackData ShellHit(float radius) =>
        (shellHit ??= new AttackData(this, 0f)).Set(this, baseStats?._damage ?? 0f, radius, false, WeaponType.NormalGun, -1);

    private AttackData? shellHit;

    public override void Die()
    {
        bool wasAlive = !isDead;
        base.Die();
        if (wasAlive) this.PostEvent(EventID.KillEnemyTank);
    }

    protected override void OnKilled(AttackData? killingHit)
    {
        if (killingHit != null && killingHit.weapon == WeaponType.Grenade) this.PostEvent(EventID.KillTankByGrenade);
    }

    protected override void StartDie()
    {
        base.StartDie();
        if (EffectController.Exists) EffectController.Instance.SpawnParticleEffect(EffectObjectName.ExplosionBomb, Transform.Position);
        SoundManager.Instance?.PlaySfx(SfxExplosive);
    }
}
