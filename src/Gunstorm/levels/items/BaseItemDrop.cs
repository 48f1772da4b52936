using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A pickup left by a dying enemy: a body, a collider and a picture. Touched by the soldier it posts
/// <see cref="EventID.GetItemDrop"/> with the record it carries and goes back to its pool. The picture sits on a
/// child that bobs and glows (<see cref="PickupBob"/>), so the body's physics and the look never fight.
/// </summary>
public abstract class BaseItemDrop : GameBehaviour, IPoolable
{
    public Rigidbody2D? rigid;
    public ItemDropData? data;
    public Collider2D? col;
    public SpriteRenderer? spr;
    /// <summary>Played when the soldier takes the pickup (the coin's clink, the kit's click, the gun's clack).</summary>
    public AudioClip? soundPickUp;

    private PoolSlot poolSlot;
    public ref PoolSlot PoolSlot => ref poolSlot;

    /// <summary>The scene's pools (found once and cached by the singleton); none before the pools are made.</summary>
    protected internal static PoolingController? Pools
    {
        get
        {
            var p = PoolingController.Exists ? PoolingController.Instance : FindObjectOfType<PoolingController>();
            return p != null && p.poolItemDropCoin != null ? PoolingController.Instance : null;
        }
    }

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        col ??= GetComponent<Collider2D>();
        spr ??= GetComponentInChildren<SpriteRenderer>(true);
    }

    /// <summary>Carries <paramref name="drop"/>, stands at (x, y, 0) with its collider on, and shows.</summary>
    public virtual void Active(ItemDropData drop, Vector2 position)
    {
        data = drop;
        Transform.SetParent(null, true);
        Transform.Position = new Vector3(position, 0f);
        Transform.Rotation = Quaternion.Identity;
        if (col != null) col.Enabled = true;
        GameObject.SetActive(true);
    }

    /// <summary>Collider off, hidden; the kinds then store themselves in their pool.</summary>
    public virtual void Deactive()
    {
        if (col != null) col.Enabled = false;
        GameObject.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => TryPickUp(collision.Collider);

    /// <summary>A collider whose root is tagged "Player" takes the pickup: the event, then back to the pool.</summary>
    protected bool TryPickUp(Collider2D other)
    {
        if (!GameObject.ActiveSelf || data == null) return false;
        if (!other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_PLAYER)) return false;
        return PickUpBy(null);
    }

    /// <summary>Posts the record and leaves; a pickup already gone gives nothing.</summary>
    protected bool PickUpBy(BaseUnit? _)
    {
        if (!GameObject.ActiveSelf || data == null) return false;
        if (soundPickUp != null) SoundManager.Instance?.PlaySfx(soundPickUp);
        this.PostEvent(EventID.GetItemDrop, data);
        Deactive();
        return true;
    }

    protected void ReturnTo<T>(ObjectPooling<T>? pool, T self) where T : class
    {
        if (pool != null) poolSlot.TryReturn(pool, self);
    }
}
