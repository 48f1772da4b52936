using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// A rocket that flies straight for <see cref="delayBeforeChase"/>, then for at most <see cref="timeOutChase"/>
/// seconds turns toward its target every <see cref="delaySeek"/> seconds (the right axis moves toward the
/// direction to the target by at most <see cref="turnSpeed"/> × frame time), then flies straight until it
/// leaves. A target that is gone or hidden ends the chase early.
/// </summary>
public abstract class HomingEnemyBullet : EnemyBullet
{
    public float turnSpeed = 3f;
    public float delayBeforeChase = 0.1f;
    public float delaySeek = 0.03f;
    public float timeOutChase = 2.5f;
    public float timer;
    public float timerSeek;
    public float countTimeOutChase;

    public bool IsChasing => timer >= delayBeforeChase && countTimeOutChase < timeOutChase && HasTarget;

    private bool HasTarget => target != null && target.GameObject.ActiveInHierarchy;

    protected override void Move()
    {
        float dt = Time.DeltaTime;
        if (timer < delayBeforeChase) timer += dt;
        else if (HasTarget && countTimeOutChase < timeOutChase)
        {
            countTimeOutChase += dt;
            timerSeek += dt;
            if (timerSeek > delaySeek)
            {
                timerSeek = 0f;
                Steer(dt);
            }
        }
        Transform.Position += Transform.Right * (moveSpeed * dt);
    }

    private void Steer(float dt)
    {
        var to = target!.Position - Transform.Position;
        var aim = new Vector2(to.X, to.Y);
        if (aim.LengthSquared() < 1e-8f) return;
        aim = Vector2.Normalize(aim);
        var r = Transform.Right;
        var right = new Vector2(r.X, r.Y);
        var delta = aim - right;
        float step = turnSpeed * dt;
        float length = delta.Length();
        var turned = length <= step ? aim : right + delta / length * step;
        if (turned.LengthSquared() < 1e-8f) return;
        turned = Vector2.Normalize(turned);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(turned.Y, turned.X));
    }

    public override void Deactive()
    {
        timer = 0f;
        countTimeOutChase = 0f;
        base.Deactive();
    }

    public override void SpawnHitEffect() => Explosion(EffectObjectName.BulletImpactExplodeMedium);
}

/// <summary>The bazooka soldier's rocket.</summary>
public partial class BulletBazooka : HomingEnemyBullet
{
    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletBazooka, this);
}

/// <summary>The helicopter's missile; a volley fans out by <see cref="Rotate"/>.</summary>
public partial class HomingMissile : HomingEnemyBullet
{
    public const float FanStep = 45f;

    public HomingMissile() => delaySeek = 0.01f;

    /// <summary>Turns the missile by <paramref name="index"/> × 45° about the view axis.</summary>
    public void Rotate(int index)
    {
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, index * FanStep * Mathf.Deg2Rad) * Transform.Rotation;
    }

    protected override void ReturnToPool() => ReturnTo(Pools?.poolHomingMissile, this);
}
