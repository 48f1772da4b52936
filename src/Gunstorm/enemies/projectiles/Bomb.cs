using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The bomber's bomb: placed at the release point, pushed once in a random direction with a spin, then left to
/// gravity (it has no motion of its own). It bursts on the first solid thing it touches; the player takes the hit.
/// </summary>
public partial class Bomb : EnemyBullet
{
    public const float PushForce = 1000f, SpinTorque = 250f;

    public override void Active(AttackData hit, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(hit, releasePoint, moveSpeed, parent);
        if (rigid == null) return;
        rigid.Velocity = Vector2.Zero;
        rigid.AngularVelocity = 0f;
        var dir = EngineContext.Current.Random.OnUnitSphere;
        rigid.AddForce(new Vector2(dir.X, dir.Y) * PushForce);
        rigid.AddTorque(SpinTorque);
    }

    protected override void Move() { }

    protected override void OnCollisionEnter2D(Gunstorm.Engine.Physics.Collision2D collision) => OnContact(collision.Collider);

    public override void SpawnHitEffect() => Explosion(EffectObjectName.ExplosionBomb);

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletBomb, this);
}
