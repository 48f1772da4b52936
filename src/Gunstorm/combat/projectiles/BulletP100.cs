/*
 * Runs the base flight first, then turns the sprite's transform about Z, 12 degrees in a 1/60 s
 * frame; without a renderer the round only flies.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>A straight round whose sprite spins as it flies.</summary>
public partial class BulletP100 : BaseBullet
{
    public const float SpinDegreesPerSecond = 720f;

    public SpriteRenderer? sprRenderer;

    protected override void Move()
    {
        base.Move();
        sprRenderer?.Transform.Rotate(0f, 0f, SpinDegreesPerSecond * Time.DeltaTime);
    }

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletP100, this);
}
