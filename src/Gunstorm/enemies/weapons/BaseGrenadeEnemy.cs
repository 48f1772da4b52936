using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A grenade thrown by an enemy. It leaves along the throw direction at the speed that lands it on the end
/// point (<see cref="EnemyBallistics"/>, never NaN), goes off on its first touch of anything that is not an
/// enemy, and hurts each player unit within the hit's radius once, by its distance share. It vanishes without
/// exploding once it leaves the camera rectangle.
/// </summary>
public partial class BaseGrenadeEnemy : GameBehaviour, IPoolable
{
    public const int MaxVictims = 10;
    public const string SoundExplosive = "sfx_explosive";

    public Transform? groundCheck;
    public int layerVictim = Physics2D.AllLayers;
    public bool isExploding;
    public AttackData? attackData;
    public readonly Collider2D[] victims = new Collider2D[MaxVictims];
    public Rigidbody2D? rigid;

    private readonly List<BaseUnit> hitUnits = new(MaxVictims);
    private AttackData? share;
    private PoolSlot poolSlot;
    public ref PoolSlot PoolSlot => ref poolSlot;

    protected override void Awake() => rigid = GetComponent<Rigidbody2D>();

    /// <summary>The gravity this grenade falls under: the world's, scaled by its body.</summary>
    public float Gravity => Physics2D.Gravity.Length() * (rigid?.GravityScale ?? 1f);

    public virtual void Active(AttackData hit, Vector3 startPoint, Vector3 endPoint, Vector2 throwDirection, Transform? parent)
    {
        attackData = hit;
        isExploding = false;
        Transform.SetParent(parent, false);
        Transform.Position = startPoint;
        GameObject.SetActive(true);
        if (rigid == null) return;
        rigid.AngularVelocity = 0f;
        rigid.Velocity = EnemyBallistics.LaunchVelocity(new Vector2(startPoint.X, startPoint.Y), new Vector2(endPoint.X, endPoint.Y), throwDirection, Gravity);
    }

    protected override void Update()
    {
        if (IsOutsideCamera()) Deactive();
    }

    private bool IsOutsideCamera()
    {
        var cam = CombatCamera.Live;
        if (cam == null || cam.left == null || cam.right == null || cam.top == null || cam.bottom == null) return false;
        var p = Transform.Position;
        return p.X < cam.left.Position.X || p.X > cam.right.Position.X || p.Y < cam.bottom.Position.Y || p.Y > cam.top.Position.Y;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => OnContact(collision.Collider);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Sensors and flame areas are triggers; only solid things set it off.
        if (!other.IsTrigger) OnContact(other);
    }

    public void OnContact(Collider2D other)
    {
        if (isExploding || !GameObject.ActiveSelf) return;
        if (other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_ENEMY)) return;
        isExploding = true;
        Explode();
    }

    /// <summary>Each player unit within the radius (at most ten colliders looked at) takes its share once.</summary>
    public virtual void Explode()
    {
        var p = Transform.Position;
        if (attackData != null) DealSplash(new Vector2(p.X, p.Y), attackData, victims, layerVictim, hitUnits, ref share);
        Deactive();
        if (EffectController.Exists) EffectController.Instance.SpawnParticleEffect(EffectObjectName.BulletImpactExplodeLarge, p);
        SoundManager.Instance?.PlaySfx(SoundExplosive);
    }

    /// <summary>
    /// The enemy splash shared by grenades and shells: registered units tagged "Player" among the colliders found
    /// (a unit with several colliders once), each on its own copy of the hit with the blast falloff.
    /// </summary>
    public static void DealSplash(Vector2 centre, AttackData hit, Collider2D[] buffer, int layerMask, List<BaseUnit> units, ref AttackData? share)
    {
        float radius = hit.radiusDealDamage;
        int found = Physics2D.OverlapCircleNonAlloc(centre, radius, buffer, layerMask);
        units.Clear();
        for (int i = 0; i < found; i++)
        {
            var root = buffer[i].Transform.Root.GameObject;
            buffer[i] = null!;
            if (!root.CompareTag(StaticValue.TAG_PLAYER)) continue;
            var unit = GameController.Instance.GetUnit(root);
            if (unit != null && !units.Contains(unit)) units.Add(unit);
        }
        share ??= new AttackData(hit.attacker, 0f);
        for (int i = 0; i < units.Count; i++)
        {
            var body = units[i].BodyCenterPoint.Position;
            float d = Vector2.Distance(centre, new Vector2(body.X, body.Y));
            share.CopyFrom(hit).damage = hit.damage * BlastFalloff.Share(d, radius);
            units[i].TakeDamage(share);
        }
        units.Clear();
    }

    public virtual void Deactive()
    {
        CancelInvoke();
        StopAllCoroutines();
        GameObject.SetActive(false);
        if (PoolingController.Exists && PoolingController.Instance.poolBaseGrenadeEnemy is { } pool) poolSlot.TryReturn(pool, this);
    }

    /// <summary>A grenade from the pool, else a copy of <paramref name="template"/>.</summary>
    public static BaseGrenadeEnemy Take(BaseGrenadeEnemy? template)
    {
        var pooled = PoolingController.Exists ? PoolingController.Instance.poolBaseGrenadeEnemy?.New() : null;
        if (pooled != null) return pooled;
        if (template != null && template.GameObject.Template != null) return Instantiate(template.GameObject).GetComponent<BaseGrenadeEnemy>()!;
        return new GameObject("Enemy Grenade").AddComponent<BaseGrenadeEnemy>();
    }
}
