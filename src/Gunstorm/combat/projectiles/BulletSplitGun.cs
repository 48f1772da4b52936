/*
 * Plays two roles with one class, told apart by isSplit: the parent that bursts and the fragments
 * it releases. Active sets the look and damage for the role. When the parent strikes a unit,
 * OnContact damages it and calls Split, which takes fragments from the pool, or from Copy, and
 * starts them through the same Active with isSplit false, so a fragment never bursts again.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A bullet that bursts into five fragments (−90° … +90°) on the first unit it strikes. Fragments carry the
/// split damage and pass through the unit the parent struck.
/// </summary>
public partial class BulletSplitGun : BaseBullet
{
    public const float SplittableScale = 0.75f;
    public static readonly float[] FragmentDegrees = { -90f, -45f, 0f, 45f, 90f };

    public Transform? splitPoint;
    public SpriteRenderer? sprRenderer;
    public Sprite? sprBulletSub;
    public Sprite? sprBulletMain;
    public Behaviour? animator;
    public BaseUnit? firstHitUnit;
    public float splitDamage;
    public bool isSplit;
    private AttackData? splitHit;

    public void Active(float moveSpeed, float splitDamage, AttackData hit, Transform releasePoint, bool isSplit,
        BaseUnit? firstHitUnit, Transform? parent)
    {
        this.splitDamage = splitDamage;
        this.isSplit = isSplit;
        this.firstHitUnit = firstHitUnit;
        if (animator != null) animator.Enabled = isSplit;
        if (sprRenderer != null)
        {
            // Remembered once, before the first swap, so a bullet that served as a fragment can
            // get its main sprite back when it is reused as a parent.
            sprBulletMain ??= sprRenderer.Sprite;
            sprRenderer.Sprite = isSplit ? sprBulletMain : sprBulletSub ?? sprBulletMain;
        }
        float scale = isSplit ? SplittableScale : 1f;
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        base.Active(hit, releasePoint, moveSpeed, parent);
    }

    public override void OnContact(Collider2D other)
    {
        if (!GameObject.ActiveSelf || attackData == null) return;
        var unit = ContactRule.FindUnit(other);
        if (isSplit && unit != null)
        {
            unit.TakeDamage(attackData);
            Split(unit);
        }
        else if (!isSplit && unit != null)
        {
            // Fragments start at the struck unit, so touching it must neither hurt it again nor
            // reach the Deactive below.
            if (unit == firstHitUnit) return;
            unit.TakeDamage(attackData);
        }
        // A contact without a unit also comes here: a parent that meets a wall ends without
        // bursting.
        SpawnHitEffect();
        Deactive();
    }

    /// <summary>The fragments share one hit of the split damage, their own record rather than the parent's.</summary>
    private void Split(BaseUnit struck)
    {
        // Each fragment keeps its own copy, so one scratch record serves every split.
        var fragmentHit = (splitHit ??= new AttackData(attackData!.attacker, 0f)).CopyFrom(attackData!);
        // CopyFrom has just brought over the parent's damage, so the split damage has to be
        // written after it.
        fragmentHit.damage = splitDamage;
        var from = splitPoint ?? Transform;
        var group = Pools?.groupBullet;
        for (int i = 0; i < FragmentDegrees.Length; i++)
        {
            // Without a pool, or when it yields nothing, a fragment is built directly so the burst
            // still has all five.
            var fragment = Pools?.poolBulletSplitGun?.New() ?? Copy();
            fragment.Active(moveSpeed, 0f, fragmentHit, from, false, struck, group);
            // The turn is relative and comes after Active, which receives the release point;
            // neighbouring fragments end up 45 degrees apart.
            fragment.Transform.Rotate(0f, 0f, FragmentDegrees[i]);
        }
    }

    private BulletSplitGun Copy()
    {
        // With a template the whole object is cloned; otherwise a bare bullet is built and given
        // only the fragment sprite.
        if (GameObject.Template != null) return Instantiate(GameObject).GetComponent<BulletSplitGun>()!;
        var copy = new GameObject(nameof(BulletSplitGun)).AddComponent<BulletSplitGun>();
        copy.sprBulletSub = sprBulletSub;
        return copy;
    }

    public override void SpawnHitEffect() => SpawnEffect(EffectObjectName.BulletImpactSplitGun);

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletSplitGun, this);
}
