using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>A container hanging in place until the soldier touches it; it falls, and its first landing on the map shakes the screen.</summary>
public sealed class DropContainter : GameBehaviour
{
    public const string SfxLand = "sfx_trigger_water";

    public Rigidbody2D? rigid;
    public bool isGrounded;
    public bool isDropping;

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        SetDefault();
    }

    public void Drop()
    {
        if (rigid == null) return;
        isDropping = true;
        rigid.BodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>Held in place (kinematic).</summary>
    public void SetDefault()
    {
        if (rigid != null) rigid.BodyType = RigidbodyType2D.Kinematic;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var root = collision.Collider.GameObject.Transform.Root.GameObject;
        if (!isDropping && !isGrounded && root.CompareTag(StaticValue.TAG_PLAYER)) { Drop(); return; }
        if (!isDropping || isGrounded || !root.CompareTag(StaticValue.TAG_MAP)) return;
        isGrounded = true;
        isDropping = false;
        SetDefault();
        MapCamera.Find()?.AddShake(0.5f, 0.3f);
        SoundManager.Instance?.PlaySfx(SfxLand);
    }
}

/// <summary>A platform that carries the soldier: he rides as its child while he stands on it.</summary>
public sealed class AutoMoveBar : GameBehaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var root = collision.Collider.GameObject.Transform.Root;
        if (root.GameObject.CompareTag(StaticValue.TAG_PLAYER) && root != Transform.Root) root.SetParent(Transform, true);
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        var go = collision.Collider.GameObject;
        var rider = go.Transform;
        while (rider.Parent != null && rider.Parent != Transform) rider = rider.Parent;
        if (rider.Parent == Transform && rider.GameObject.CompareTag(StaticValue.TAG_PLAYER)) rider.SetParent(null, true);
    }
}
