using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// What the bomber and the helicopter share: a kinematic flight, an explosion when shot down, a tumbling fall
/// once the death animation ends, and a last explosion on touching the ground. A wreck that falls past the
/// camera's bottom edge (over a pit or water, where there is no ground to touch) is put away there, so it
/// cannot fall for ever. Both post <see cref="EventID.KillEnemyFlying"/> once when shot down.
/// </summary>
public abstract class BaseAircraftEnemy : BaseEnemy
{
    public const float TumbleForce = 10000f, TumbleTorque = 30000f;
    /// <summary>How far below the camera's bottom edge a falling wreck is put away.</summary>
    public const float WreckExitMargin = 1f;

    public bool isTumbling;
    public AudioSource? audioMove;
    public AudioClip? soundMove;

    private AttackData? shotHit;

    /// <summary>The hit of this aircraft's shots (never critical, a plain gun), one record refreshed per shot.</summary>
    public AttackData ShotHit(float damage, float radius) =>
        (shotHit ??= new AttackData(this, 0f)).Set(this, damage, radius, false, WeaponType.NormalGun, -1);

    protected override void Awake()
    {
        base.Awake();
        shotHit ??= new AttackData(this, 0f);
        audioMove ??= audioSource;
        // The engine's drone is the sound service's "sfx_plane_move" unless the template brought its own.
        if (soundMove == null && SoundManager.Instance is { } sounds) sounds.sfxDictionary.TryGetValue(EnemyHelicopter.SoundMoveName, out soundMove);
    }

    public override void Renew()
    {
        base.Renew();
        isTumbling = false;
        Transform.Rotation = Quaternion.Identity;
        if (rigid != null)
        {
            rigid.BodyType = RigidbodyType2D.Kinematic;
            rigid.Velocity = Vector2.Zero;
            rigid.AngularVelocity = 0f;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (isDead && GameObject.ActiveSelf && IsBelowCamera()) Deactive();
    }

    /// <summary>True when the unit is more than <see cref="WreckExitMargin"/> below the camera's bottom edge.</summary>
    public bool IsBelowCamera()
    {
        var cam = CombatCamera.Live;
        if (cam?.bottom == null) return false;
        return Transform.Position.Y < cam.bottom.Position.Y - WreckExitMargin;
    }

    public override void Die()
    {
        bool wasAlive = !isDead;
        base.Die();
        if (wasAlive) this.PostEvent(EventID.KillEnemyFlying);
    }

    protected override void StartDie()
    {
        base.StartDie();
        Explode();
    }

    private void Explode()
    {
        if (EffectController.Exists) EffectController.Instance.SpawnParticleEffect(EffectObjectName.ExplosionBomb, Transform.Position);
        SoundManager.Instance?.PlaySfx(SfxExplosive);
    }

    /// <summary>The death animation ends in a tumble: the wreck turns dynamic, is thrown and spun, and falls.</summary>
    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        if (!dieAnimationNames.Contains(entry.Animation.Name)) return;
        StartTumble();
    }

    public void StartTumble()
    {
        if (isTumbling || rigid == null) return;
        isTumbling = true;
        rigid.BodyType = RigidbodyType2D.Dynamic;
        var dir = Rng.OnUnitSphere;
        rigid.AddForce(new Vector2(dir.X, dir.Y) * TumbleForce);
        rigid.AddTorque(TumbleTorque);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isDead || !GameObject.ActiveSelf) return;
        if (collision.GameObject.Layer != StaticValue.LAYER_GROUND) return;
        Explode();
        Deactive();
    }
}
