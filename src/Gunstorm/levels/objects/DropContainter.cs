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

/// <summary>
/// A platform that carries the soldier while he stands on it. He moves by the bar's own motion each frame
/// rather than becoming its child: a soldier under the map's objects would no longer be a root tagged "Player",
/// and every hit, sensor and pickup that finds him by his root would lose him for the ride.
/// </summary>
public sealed class AutoMoveBar : GameBehaviour
{
    private Transform? rider;
    private System.Numerics.Vector3 lastPosition;

    /// <summary>The soldier it carries now, or null.</summary>
    public Transform? Rider => rider;

    protected override void OnEnable() => lastPosition = Transform.Position;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var root = collision.Collider.GameObject.Transform.Root;
        if (!root.GameObject.CompareTag(StaticValue.TAG_PLAYER) || root == Transform.Root) return;
        rider = root;
        lastPosition = Transform.Position;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (rider != null && collision.Collider.GameObject.Transform.Root == rider) rider = null;
    }

    // After the movers of this frame: the rider takes the same step the bar took.
    protected override void LateUpdate()
    {
        var now = Transform.Position;
        if (rider != null && rider.GameObject.ActiveInHierarchy) rider.Position += now - lastPosition;
        lastPosition = now;
    }
}
