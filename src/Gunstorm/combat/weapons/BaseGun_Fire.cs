using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public abstract partial class BaseGun
{
    public const float SprayOffset = 0.15f;
    /// <summary>Degrees between two pellets of one shot when a record fires several (the shotgun).</summary>
    public const float PelletStepDegrees = 6f;

    /// <summary>Whether each bullet is nudged sideways by up to <see cref="SprayOffset"/>.</summary>
    protected virtual bool HasSpray => false;

    /// <summary>Whether an upward aim swing while firing fast releases a fan of bullets.</summary>
    protected virtual bool HasCrossBurst => false;

    /// <summary>A bullet from this gun's pool, or a new one when the pool is empty.</summary>
    protected abstract BaseBullet TakeBullet();

    public override void Attack(AttackData hit)
    {
        bulletTrash?.Play();
        ReleaseBullet(hit);
        PlaySoundAttack();
    }

    /// <summary>
    /// One pull: one round, then the record's bullets per shot (at least one) fanned around the fire point.
    /// A limited gun that had no round left releases nothing.
    /// </summary>
    public virtual void ReleaseBullet(AttackData hit)
    {
        bool hadRound = HasRoundFor;
        ConsumeAmmo(1);
        if (!hadRound) return;
        int count = bulletPerShoot > 1 ? bulletPerShoot : 1;
        var fire = FirePoint;
        for (int i = 0; i < count; i++)
        {
            var bullet = TakeBullet();
            bullet.Active(hit, fire, bulletSpeed, null);
            if (count > 1) bullet.Transform.Rotate(0f, 0f, (i - (count - 1) * 0.5f) * PelletStepDegrees);
            if (HasSpray) bullet.Transform.Position += fire.Up * Rng.Range(-SprayOffset, SprayOffset);
        }
        ActiveMuzzle();
    }

    /// <summary>
    /// The burst released when the aim swings up while firing fast: one round, then <see cref="numberCrossBullet"/>
    /// bullets 90° / (n + 1) apart. Guns without a burst only spend the round.
    /// </summary>
    public virtual void ReleaseCrossBullets(AttackData hit, Transform crossFirePoint, bool isFacingRight)
    {
        bool hadRound = HasRoundFor;
        ConsumeAmmo(1);
        if (!HasCrossBurst || !hadRound || numberCrossBullet <= 0) return;
        float step = 90f / (numberCrossBullet + 1);
        var group = PoolingController.Exists ? PoolingController.Instance.groupBullet : null;
        for (int i = 0; i < numberCrossBullet; i++)
        {
            var bullet = TakeBullet();
            bullet.Active(hit, crossFirePoint, bulletSpeed, group);
            bullet.Transform.Rotate(0f, 0f, step * i);
            ActiveMuzzle();
        }
    }

    /// <summary>
    /// Makes <paramref name="count"/> rounds ahead of a fight and puts them in the pool, so the first bursts take
    /// ready rounds instead of building them mid-fight. Beam guns have no rounds.
    /// </summary>
    public void StockRounds(int count)
    {
        if (this is BaseBeamGun || count <= 0) return;
        var made = new BaseBullet[count];
        for (int i = 0; i < count; i++) made[i] = TakeBullet();
        // The rounds' shapes are built before they go back, so the first shots of a fight reuse them too.
        Engine.Physics.Physics2D.SyncTransforms();
        for (int i = 0; i < count; i++) made[i].Deactive();
    }

    /// <summary>Takes from <paramref name="pool"/> or makes a copy of the template (a bare bullet without one).</summary>
    protected T Take<T>(ObjectPooling<T>? pool) where T : BaseBullet, new()
    {
        var bullet = pool?.New();
        if (bullet != null) return bullet;
        if (bulletTemplate != null && bulletTemplate.GameObject.Template != null)
        {
            var copy = Instantiate(bulletTemplate.GameObject).GetComponent<T>();
            if (copy != null) return copy;
        }
        return new GameObject(typeof(T).Name).AddComponent<T>();
    }

    protected static PoolingController? Pools => PoolingController.Exists ? PoolingController.Instance : null;

    private protected static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);
}
