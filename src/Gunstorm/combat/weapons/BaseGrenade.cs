using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A thrown grenade, pooled per throw. It goes off at once on an enemy, 0.5 s after touching anything else
/// (the player excepted), and hurts each unit in its radius once by its distance share of the thrown damage.
/// The F1 (500) and the Tet grenade (501) differ only in their records.
/// </summary>
public partial class BaseGrenade : BaseWeapon, IPoolable
{
    public const float FuseSeconds = 0.5f;
    public const int MaxVictims = 10;
    public const float BangHeight = 1.5f;
    public const float ShakeAmount = 0.15f;
    public const float ShakeDuration = 0.35f;
    public const string SoundExplosive = "sfx_explosive";

    public SO_GrenadeStats? baseStats;
    public EffectTextBANG? effectTextTemplate;
    public int layerVictim = Physics2D.AllLayers;
    public bool isExploding;
    public AttackData? attackData;
    private readonly Blast blast = new();
    public Rigidbody2D? rigid;

    /// <summary>The collider buffer of the blast.</summary>
    public Collider2D[] victims => blast.colliders;

    private bool isFuseLit;
    private Action? explode;
    private PoolSlot poolSlot;
    public ref PoolSlot PoolSlot => ref poolSlot;

    protected override void Awake() => rigid = GetComponent<Rigidbody2D>();

    protected virtual string RecordPathFormat => id == StaticValue.GRENADE_ID_TET_HOLIDAY
        ? StaticValue.FORMAT_PATH_BASE_STATS_GRENADE_TET
        : StaticValue.FORMAT_PATH_BASE_STATS_GRENADE;

    protected override void LoadTuningRecord() => baseStats ??= TuningRecords.Load<SO_GrenadeStats>(RecordPathFormat, level);

    public override void Init(int level) => InitLevel(level);

    /// <summary>A grenade lends its holder nothing.</summary>
    public override void ApplyOptions(BaseUnit unit) { }

    /// <summary>The soldier throws on his animation event; there is nothing to do on the attack itself.</summary>
    public override void Attack(AttackData hit) { }

    /// <summary>A grenade from the pool, or a copy of this template when none is idle.</summary>
    public BaseGrenade Create()
    {
        var pooled = PoolingController.Exists ? PoolingController.Instance.poolBaseGrenade?.New() : null;
        if (pooled != null) return pooled;
        var copy = GameObject.Template != null
            ? Instantiate(GameObject).GetComponent<BaseGrenade>()!
            : new GameObject(GameObject.Name).AddComponent<BaseGrenade>();
        copy.id = id;
        copy.layerVictim = layerVictim;
        copy.baseStats = baseStats;
        copy.isLoadedTuningRecord = isLoadedTuningRecord;
        return copy;
    }

    public void Active(AttackData hit, Vector3 startPoint, Vector2 throwForce, Transform? parent)
    {
        attackData = hit;
        isExploding = false;
        isFuseLit = false;
        Transform.SetParent(parent, false);
        Transform.Position = startPoint;
        GameObject.SetActive(true);
        if (rigid == null) return;
        // A reused grenade starts still, so two identical throws land alike.
        rigid.Velocity = Vector2.Zero;
        rigid.AngularVelocity = 0f;
        rigid.AddForce(throwForce, ForceMode2D.Impulse);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => OnContact(collision.Collider);

    protected override void OnTriggerEnter2D(Collider2D other) => OnContact(other);

    /// <summary>An enemy sets it off at once; anything but the player lights the fuse once.</summary>
    public void OnContact(Collider2D other)
    {
        if (isExploding || !GameObject.ActiveSelf) return;
        var root = other.Transform.Root.GameObject;
        if (root.CompareTag(StaticValue.TAG_ENEMY))
        {
            Explode();
            return;
        }
        if (root.CompareTag(StaticValue.TAG_PLAYER) || other.GameObject.CompareTag(StaticValue.TAG_PLAYER) || isFuseLit) return;
        isFuseLit = true;
        Invoke(explode ??= Explode, FuseSeconds);
    }

    public void Deactive()
    {
        CancelInvoke();
        StopAllCoroutines();
        GameObject.SetActive(false);
        if (PoolingController.Exists && PoolingController.Instance.poolBaseGrenade is { } pool) poolSlot.TryReturn(pool, this);
    }
}
