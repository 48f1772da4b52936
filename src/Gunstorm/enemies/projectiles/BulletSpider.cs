using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The spider's glob: its centre line advances along the right axis and the glob weaves about it,
/// amplitude × sin(seconds since launch / rate), so every glob starts on the line whatever the clock. It goes
/// through walls and everything else and stops only on the player or at the screen exits.
/// </summary>
public partial class BulletSpider : EnemyBullet
{
    public float amplitude = 0.5f;
    public float rate = 0.5f;
    public Vector3 startPos;
    private float launchTime;

    public override void Active(AttackData hit, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        base.Active(hit, releasePoint, moveSpeed, parent);
        startPos = Transform.Position;
        launchTime = Time.GameTime;
    }

    /// <summary>The sideways offset <paramref name="seconds"/> after launch.</summary>
    public float OffsetAt(float seconds) => rate > 0f ? amplitude * MathF.Sin(seconds / rate) : 0f;

    protected override void Move()
    {
        startPos += Transform.Right * (moveSpeed * Time.DeltaTime);
        Transform.Position = startPos + Transform.Up * OffsetAt(Time.GameTime - launchTime);
    }

    public override void OnContact(Collider2D other)
    {
        if (!other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_PLAYER) || other.IsTrigger) return;
        base.OnContact(other);
    }

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletSpider, this);
}
