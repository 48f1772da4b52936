/*
 * Active stores the hit and the target point, places the shell and gives its body one launch
 * velocity; from then on physics carries the arc while Move mainly turns the picture. A solid
 * contact, reported as trigger or collision, ends in OnContact, which deals the splash, plays the
 * blast and then deactivates the shell. The victim buffer, unit list and damage copy are kept per
 * shell and reused by each splash.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The cannon tank's lobbed shell. It leaves along the fire direction at the ballistic speed that lands it on
/// the target point (the guarded helper, never NaN), turns its nose toward that point as it flies, and on any
/// solid contact splashes every player unit within the hit's radius once, by distance share.
/// </summary>
public partial class BulletTankCannon : EnemyBullet
{
    /// <summary>
    /// Caps colliders, not units: a player unit with three colliders uses three of the five slots.
    /// </summary>
    public const int MaxVictims = 5;
    public const float NoseTurnSpeed = 4f;

    public AudioClip? soundExplode;
    public int layerVictim = Physics2D.AllLayers;
    public Vector3 destinationRocket;
    public readonly Collider2D[] victims = new Collider2D[MaxVictims];

    private readonly List<BaseUnit> hitUnits = new(MaxVictims);
    private AttackData? share;

    /// <summary>
    /// Must match the pull on the body, since the launch speed is solved from it.
    /// </summary>
    public float Gravity => Physics2D.Gravity.Length() * (rigid?.GravityScale ?? 1f);

    public void Active(AttackData hit, Transform startPoint, Vector3 endPoint, Vector2 throwDirection)
    {
        attackData = hit;
        // A reused shell would otherwise carry over its earlier flight time and end early.
        timerLifeTime = 0f;
        destinationRocket = endPoint;
        SetTagAndLayer();
        Place(startPoint.Position, startPoint.Rotation, Pools?.groupBullet);
        var s = startPoint.Position;
        var v = EnemyBallistics.LaunchVelocity(new Vector2(s.X, s.Y), new Vector2(endPoint.X, endPoint.Y), throwDirection, Gravity);
        if (rigid != null)
        {
            rigid.AngularVelocity = 0f;
            rigid.Velocity = v;
        }
    }

    protected override void Move()
    {
        float dt = Time.DeltaTime;
        var to = destinationRocket - Transform.Position;
        var aim = new Vector2(to.X, to.Y);
        if (aim.LengthSquared() > 1e-8f)
        {
            aim = Vector2.Normalize(aim);
            var r = Transform.Right;
            var right = new Vector2(r.X, r.Y);
            var delta = aim - right;
            float step = NoseTurnSpeed * dt, length = delta.Length();
            // With a 0.02 s frame the step is 0.08: facing (1, 0) with aim (0, 1) gives about
            // (0.94, 0.06), a turn of roughly 3.4°.
            var turned = length <= step ? aim : right + delta / length * step;
            if (turned.LengthSquared() > 1e-8f)
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(turned.Y, turned.X));
        }
        if (moveSpeed != 0f) Transform.Position += Transform.Right * (moveSpeed * dt);
    }

    public override void OnContact(Collider2D other)
    {
        // The base contact is not called, so a directly hit player is hurt through the splash
        // alone.
        if (!GameObject.ActiveSelf || other.IsTrigger || other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_ENEMY)) return;
        var p = Transform.Position;
        if (attackData != null) BaseGrenadeEnemy.DealSplash(new Vector2(p.X, p.Y), attackData, victims, layerVictim, hitUnits, ref share);
        SpawnHitEffect();
        Deactive();
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => OnContact(collision.Collider);

    public override void SpawnHitEffect()
    {
        Explosion(EffectObjectName.BulletImpactExplodeMedium, soundExplode == null ? SoundExplosive : null);
        if (soundExplode != null) SoundManager.Instance?.PlaySfx(soundExplode);
    }

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletTankCannon, this);
}
