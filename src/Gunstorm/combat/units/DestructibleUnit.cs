using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm;

/// <summary>
/// A crate or barrel. It takes hits without numbers, flashes red, and when it breaks it plays its effect
/// and, if it is explosive, hits up to five units around it with its own damage. The blast lands before the
/// obstacle counts as dead: victims ignore hits from a dead attacker, so a blast dealt after death would
/// hurt nothing and never chain. While its blast is under way it ignores hits, so two barrels breaking
/// each other do not loop.
/// </summary>
public partial class DestructibleUnit : BaseUnit
{
    public const float ExplodeRadius = 1f;
    public const int MaxVictims = 5;
    public const float ExplodeShakeStrength = 0.15f;
    public const float ExplodeShakeDuration = 0.3f;
    public const float FlashTime = 0.1f;

    public bool isDealDamageAround;
    public int layerVictimExplode;
    public EffectObjectName destructEffect;
    public float yOffsetSpawnEffect;
    public SpriteRenderer? render;
    public bool isBlinkingEffect;
    public readonly Collider2D[] victims = new Collider2D[MaxVictims];
    // Units already hit by this blast: an enemy's body and feet may both be in range, and it is hit once.
    private readonly BaseUnit?[] struck = new BaseUnit?[MaxVictims];

    private bool isExploding;
    private bool isSetUp;
    private Action? endFlash;

    protected override void Awake()
    {
        base.Awake();
        render ??= GetComponentInChildren<SpriteRenderer>();
    }

    protected override void Start() => SetUp();

    /// <summary>The creation step once the obstacle is placed: detached from its parent, full hit points, registered.</summary>
    public void SetUp()
    {
        if (isSetUp) return;
        isSetUp = true;
        Transform.SetParent(null, true);
        if (baseStats != null) stats.Init(baseStats);
        GameController.Instance.AddUnit(GameObject, this);
    }

    public override void TakeDamage(AttackData attackData)
    {
        if (isDead || isExploding || attackData.attacker.isDead) return;
        stats.AdjustStats(-attackData.damage, StatsType.Hp);
        EffectTakeDamage();
        if (stats.hp <= 0f) Die();
    }

    public override void EffectTakeDamage()
    {
        if (isBlinkingEffect || render == null) return;
        isBlinkingEffect = true;
        endFlash ??= EndFlash;
        render.ColorTo(Color.Red, FlashTime).OnComplete(endFlash);
    }

    private void EndFlash()
    {
        if (render != null) render.Color = Color.White;
        isBlinkingEffect = false;
    }

    public override void Die()
    {
        if (isDead || isExploding) return;
        isExploding = true;
        var p = Transform.Position;
        EffectController.Instance.SpawnParticleEffect(destructEffect, new Vector3(p.X, p.Y + yOffsetSpawnEffect, p.Z));
        if (isDealDamageAround) Explode(new Vector2(p.X, p.Y));
        isExploding = false;
        base.Die();
        GameObject.SetActive(false);
        GameController.Instance.RemoveUnit(GameObject);
        SoundManager.Instance?.PlaySfx(StaticValue.SOUND_SFX_EXPLOSIVE);
    }

    /// <summary>
    /// Hits every registered enemy or obstacle among the first five colliders in range, each unit once however
    /// many of its colliders are in range; never the soldier.
    /// </summary>
    private void Explode(Vector2 center)
    {
        int n = Physics2D.OverlapCircleNonAlloc(center, ExplodeRadius, victims, layerVictimExplode);
        var registry = GameController.Instance;
        int hit = 0;
        for (int i = 0; i < n; i++)
        {
            var root = victims[i].Transform.Root.GameObject;
            victims[i] = null!;
            var unit = registry.GetUnit(root);
            if (unit == null || unit == this || Array.IndexOf(struck, unit, 0, hit) >= 0) continue;
            if (!unit.CompareTag(StaticValue.TAG_ENEMY) && !unit.CompareTag(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE)) continue;
            struck[hit++] = unit;
            unit.TakeDamage(GetCurentAttackData());
        }
        Array.Clear(struck, 0, hit);
        CombatCamera.AddShake(ExplodeShakeStrength, ExplodeShakeDuration);
    }
}
