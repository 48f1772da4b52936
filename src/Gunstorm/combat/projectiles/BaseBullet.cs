using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// Every moving projectile of either side. Taken from its kind's pool, started with <see cref="Active"/>,
/// moved along its own right axis each frame, and given back by <see cref="Deactive"/> (safe to call twice:
/// the pool slot stores it once). It leaves when its lifetime runs out or when it passes any of the four
/// camera bounds by <see cref="ScreenMargin"/>, so a round fired down through the floor cannot fly forever.
/// </summary>
public abstract partial class BaseBullet : GameBehaviour, IPoolable
{
    public const float ScreenMargin = 0.7f;

    /// <summary>Counts <see cref="lifeTime"/> in every mode.</summary>
    public bool isTrackingLifeTime = true;
    public bool isDeactiveWhenOutScreen = true;
    public float lifeTime = 2f;
    public float timerLifeTime;
    public float moveSpeed;
    public Transform? target;
    public AttackData? attackData;
    public Rigidbody2D? rigid;
    public AudioSource? audioSource;

    private PoolSlot poolSlot;
    public ref PoolSlot PoolSlot => ref poolSlot;

    protected static PoolingController? Pools => PoolingController.Exists ? PoolingController.Instance : null;

    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        // The round's own hit record is made with the round, so a pooled round's first flight makes nothing;
        // every field is written when the round is released.
        ownHit ??= new AttackData(null!, 0f);
    }

    protected override void Update()
    {
        Move();
        if (GameObject.ActiveSelf) TrackingDeactive();
    }

    protected virtual void Move() => Transform.Position += Transform.Right * (moveSpeed * Time.DeltaTime);

    protected virtual void TrackingDeactive()
    {
        if (TrackLifeTime()) return;
        if (isDeactiveWhenOutScreen && IsOutOfScreen(ScreenMargin)) Deactive();
    }

    /// <summary>Adds the frame time; deactivates and returns true when the lifetime is over.</summary>
    protected bool TrackLifeTime()
    {
        if (!isTrackingLifeTime) return false;
        timerLifeTime += Time.DeltaTime;
        if (timerLifeTime < lifeTime) return false;
        timerLifeTime = 0f;
        Deactive();
        return true;
    }

    /// <summary>Beyond a camera bound by more than <paramref name="margin"/>; never without a camera.</summary>
    protected bool IsOutOfScreen(float margin)
    {
        var cam = CombatCamera.Live;
        if (cam == null || cam.left == null || cam.right == null || cam.top == null || cam.bottom == null) return false;
        var p = Transform.Position;
        return p.X < cam.left.Position.X - margin || p.X > cam.right.Position.X + margin
            || p.Y > cam.top.Position.Y + margin || p.Y < cam.bottom.Position.Y - margin;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (ContactRule.PassesThrough(IsPlayerBullet, other)) return;
        OnContact(other);
    }

    public virtual void SetTarget(Transform? t) => target = t;

    public virtual void SetTagAndLayer()
    {
        var attacker = attackData?.attacker;
        if (attacker != null && attacker.GameObject.CompareTag(StaticValue.TAG_PLAYER))
        {
            GameObject.Tag = StaticValue.TAG_BULLET_RAMBO;
            GameObject.Layer = StaticValue.LAYER_BULLET_RAMBO;
        }
        else if (attacker != null && attacker.GameObject.CompareTag(StaticValue.TAG_ENEMY))
        {
            GameObject.Tag = StaticValue.TAG_BULLET_ENEMY;
            GameObject.Layer = StaticValue.LAYER_BULLET_ENEMY;
        }
        else
        {
            GameObject.Tag = StaticValue.TAG_NONE;
            GameObject.Layer = StaticValue.LAYER_DEFAULT;
        }
    }

    private AttackData? ownHit;

    /// <summary>
    /// The round's own copy of the shot's hit. Shooters may reuse their hit record for the next shot, and a
    /// piercing round's falloff must change only that round, so every round carries a copy from its release.
    /// </summary>
    protected AttackData KeepHit(AttackData hit) => (ownHit ??= new AttackData(hit.attacker, 0f)).CopyFrom(hit);

    public virtual void Active(AttackData hit, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        attackData = KeepHit(hit);
        this.moveSpeed = moveSpeed;
        timerLifeTime = 0f;
        SetTagAndLayer();
        Place(releasePoint.Position, releasePoint.Rotation, parent);
    }

    protected void Place(Vector3 position, Quaternion rotation, Transform? parent)
    {
        Transform.SetParent(parent, false);
        Transform.SetPositionAndRotation(position, rotation);
        GameObject.SetActive(true);
    }

    public virtual void Deactive()
    {
        timerLifeTime = 0f;
        GameObject.SetActive(false);
        ReturnToPool();
    }

    /// <summary>Gives this object back to its kind's pool through its pool slot.</summary>
    protected abstract void ReturnToPool();

    protected void ReturnTo<T>(ObjectPooling<T>? pool, T self) where T : class
    {
        if (pool != null) poolSlot.TryReturn(pool, self);
    }

    protected void SpawnEffect(EffectObjectName effect)
    {
        if (EffectController.Exists) EffectController.Instance.SpawnParticleEffect(effect, Transform.Position);
    }

    protected static void PlaySfx(string name)
    {
        SoundManager.Instance?.PlaySfx(name);
    }
}
