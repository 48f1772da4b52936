using System.Collections;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// Base of every soldier, enemy, boss and breakable object. Units are pooled: a pool hands one out with
/// <see cref="Active"/> (id, level, position → <see cref="Renew"/> → shown), and takes it back after
/// <see cref="Deactive"/> stops its routines and delayed calls. Subclasses load their tuning record in
/// <see cref="LoadTuningRecord"/> and override the few operations their kind needs.
/// </summary>
public abstract partial class BaseUnit : GameBehaviour
{
    public SO_BaseUnitStats? baseStats;
    public UnitStats stats = new();
    public int id;
    public int level;
    public bool isDead;
    public bool isImmortal;
    public bool isStun;
    public bool isKnockBack;
    public bool isOnVehicle;
    public SpriteRenderer? healthBar;
    public Transform? bodyCenterPoint;
    public Transform? aimPoint;
    public Transform? showDamagePoint;
    public AudioClip[] soundDie = Array.Empty<AudioClip>();
    public List<ItemDropData> itemDropList = new();
    public float healthBarSizeX;
    public Rigidbody2D? rigid;
    public AudioSource? audioSource;
    private bool isMoving;

    public Rigidbody2D? Rigid => rigid;
    public bool IsDisableAction => isStun || isKnockBack;
    public Transform BodyCenterPoint => bodyCenterPoint ?? Transform;

    public virtual float HpPercent => stats.maxHp > 0f ? Mathf.Clamp01(stats.hp / stats.maxHp) : 0f;
    public virtual bool IsMoving { get => isMoving; set => isMoving = value; }
    public virtual bool IsFacingRight => false;

    /// <summary>The creation step: runs once, when the object first becomes active.</summary>
    protected override void Awake()
    {
        rigid = GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
        if (healthBar != null) healthBarSizeX = healthBar.Size.X;
        MakeHitRecords();
    }

    public virtual void EffectTakeDamage() { }

    /// <summary>Subclasses set <see cref="baseStats"/> from their id and level.</summary>
    protected virtual void LoadTuningRecord() { }

    public virtual void StopMoving()
    {
        if (rigid == null) return;
        rigid.Velocity = new System.Numerics.Vector2(0f, rigid.Velocity.Y);
        rigid.AngularVelocity = 0f;
    }

    public virtual void Idle() { }
    public virtual void Move() { }
    public virtual void UpdateDirection() { }
    public virtual void Jump() { }
    public virtual void Attack() { }

    public virtual void Die()
    {
        isDead = true;
        PlaySoundDie();
    }

    /// <summary>Back to a fresh unit of its id and level: alive, not stunned or knocked back, full hit points.</summary>
    public virtual void Renew()
    {
        isDead = false;
        isStun = false;
        isKnockBack = false;
        LoadTuningRecord();
        if (baseStats != null) stats.Init(baseStats);
    }

    public virtual void AddForce(System.Numerics.Vector2 dir, float force, ForceMode2D forceMode)
    {
        if (rigid == null) return;
        rigid.AddForce(dir * force, forceMode);
    }

    public virtual void Active(int id, int level, System.Numerics.Vector3 position)
    {
        this.id = id;
        this.level = level;
        Transform.Position = position;
        Renew();
        Enabled = true;
        GameObject.SetActive(true);
    }

    public virtual void Deactive()
    {
        StopAllCoroutines();
        CancelInvoke();
    }

    public virtual void UpdateHealthBar(bool isAutoHide) { }

    public virtual void ActiveHealthBar(bool isActive)
    {
        if (healthBar != null) healthBar.Transform.Parent?.GameObject.SetActive(isActive);
    }

    public virtual void SetTarget(BaseUnit unit) { }
    public virtual void GetStun(float duration) { }
    public virtual void FallBackward(float duration) { }
    public virtual void AvoidSlideOnInclinedPlane() { }

    /// <summary>Waits for <paramref name="wait"/>, then calls <paramref name="callback"/> if there is one.</summary>
    public IEnumerator DelayAction(Action? callback, object? wait)
    {
        yield return wait;
        callback?.Invoke();
    }
}
