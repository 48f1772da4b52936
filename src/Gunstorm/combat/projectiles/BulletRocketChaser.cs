/*
 * Starts each flight in Active, which stores the hit and the ready point and marks the rocket as
 * preparing. Move hands over to Prepare until the slide is done, and Prepare then searches for a
 * target once. From there Move steers toward that target and advances, while OnContact deals the
 * damage, shows the effect and ends the flight. The flags isPreparing and isReady carry the state
 * between calls, so Active has to set both again for a reused rocket.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A homing rocket. It first slides to its ready point (0.2 s), then locks on the nearest living enemy within
/// <see cref="LockRange"/> and turns toward it while flying. A body part takes the whole hit; an enemy's root
/// collider sets off a splash with the blast falloff. Without a target it flies straight.
/// </summary>
public partial class BulletRocketChaser : BaseBullet
{
    public const float PrepareSeconds = 0.2f;
    public const float LockRange = 15f;
    public const string SoundExplosive = "sfx_explosive";

    public float turnSpeed = 50f;
    public int layerVictim = Physics2D.AllLayers;
    public Vector2 readyPosition;
    public bool isReady;
    public bool isPreparing;
    public bool isFacingRight;
    public BaseUnit? targetUnit;

    private readonly Blast blast = new();
    private Vector3 prepareFrom;
    private float prepareTimer;

    public Collider2D[] victims => blast.colliders;

    public void Active(Vector2 readyPosition, float moveSpeed, AttackData hit, Transform releasePoint, Transform? parent)
    {
        // A reused rocket still holds the target of its last flight, so both references are
        // dropped before the new one.
        target = null;
        targetUnit = null;
        attackData = KeepHit(hit);
        this.moveSpeed = moveSpeed;
        this.readyPosition = readyPosition;
        timerLifeTime = 0f;
        Place(releasePoint.Position, releasePoint.Rotation, parent);
        isReady = false;
        isPreparing = true;
        isFacingRight = readyPosition.X > releasePoint.Position.X;
    }

    protected override void Move()
    {
        if (!isReady)
        {
            Prepare();
            return;
        }
        // A target that has died or been switched off is ignored but not replaced: the rocket
        // keeps its last heading for the rest of the flight.
        if (targetUnit != null && targetUnit.GameObject.ActiveSelf && !targetUnit.isDead)
        {
            var p = Transform.Position;
            var aim = targetUnit.BodyCenterPoint.Position - p;
            var dir = Vector3.Normalize(new Vector3(aim.X, aim.Y, 0f));
            var right = Transform.Right;
            // The step is a length between unit vectors, not an angle. At turnSpeed 50 and a 1/60
            // s frame it is about 0.83, so a right-angle turn (vectors 1.41 apart) takes two
            // frames.
            var turned = MoveTowards(right, dir, turnSpeed * Time.DeltaTime);
            // A step between nearly opposite directions can land close to zero, which has no
            // usable direction; the old heading is kept then.
            if (turned.LengthSquared() > 1e-8f) Transform.Right = Vector3.Normalize(turned);
        }
        Transform.Position += Transform.Right * (moveSpeed * Time.DeltaTime);
    }

    private void Prepare()
    {
        // Only the first call of a flight records where the slide starts; later calls must keep
        // that point or the interpolation would drift.
        if (isPreparing)
        {
            isPreparing = false;
            prepareFrom = Transform.Position;
            prepareTimer = 0f;
        }
        prepareTimer += Time.DeltaTime;
        // Halfway through, at 0.1 s, t is 0.5; a late frame is clamped to 1, so the slide ends
        // exactly on the ready point.
        float t = Mathf.Clamp01(prepareTimer / PrepareSeconds);
        var to = new Vector3(readyPosition.X, readyPosition.Y, prepareFrom.Z);
        Transform.Position = Vector3.Lerp(prepareFrom, to, t);
        if (t < 1f) return;
        isReady = true;
        targetUnit = FindNearestEnemy(Transform.Position);
        target = targetUnit?.BodyCenterPoint;
    }

    /// <summary>The living unit tagged "Enemy" nearest to <paramref name="from"/> within the lock range; on a tie the later one.</summary>
    public static BaseUnit? FindNearestEnemy(Vector3 from)
    {
        BaseUnit? best = null;
        // Starting at the lock range makes one comparison serve as both range limit and nearest
        // test; a unit at exactly 15 still qualifies.
        float bestDistance = LockRange;
        foreach (var pair in GameController.Instance.activeUnits)
        {
            var unit = pair.Value;
            if (unit.isDead || !unit.GameObject.CompareTag(StaticValue.TAG_ENEMY)) continue;
            var c = unit.BodyCenterPoint.Position;
            float d = Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(from.X, from.Y));
            if (d > bestDistance) continue;
            bestDistance = d;
            best = unit;
        }
        return best;
    }

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var delta = target - current;
        float length = delta.Length();
        // Within one step the target itself is returned, which prevents overshoot; the zero test
        // keeps the division below from running on equal vectors.
        return length <= maxStep || length == 0f ? target : current + delta / length * maxStep;
    }

    public override void OnContact(Collider2D other)
    {
        if (!GameObject.ActiveSelf || attackData == null) return;
        // The collider's own tag is tested before its root's, since a body part beneath an enemy
        // root would otherwise set off the splash.
        if (other.GameObject.CompareTag(StaticValue.TAG_ENEMY_BODY_PART))
            GameController.Instance.GetUnit(other.GameObject)?.TakeDamage(attackData);
        else if (other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_ENEMY))
            blast.Deal(Transform.Position, attackData, attackData.radiusDealDamage, layerVictim, true);
        // Reached whatever was touched, so a wall also ends the rocket with effect and sound, but
        // without damage.
        SpawnHitEffect();
        PlaySfx(SoundExplosive);
        Deactive();
    }

    public override void SpawnHitEffect() => SpawnEffect(EffectObjectName.BulletImpactExplodeMedium);

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletRocketChaser, this);
}
