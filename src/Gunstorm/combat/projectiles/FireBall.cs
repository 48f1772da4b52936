using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A fire ball that grows from 1 to 2 in half a second and burns every unit inside it each
/// <see cref="timeApplyDamage"/>. It never stops on contact; it ends at its range or past the screen by 1.
/// Each unit burns on its own copy of the hit, so the high-health bonus never compounds tick after tick.
/// </summary>
public partial class FireBall : BaseBullet
{
    public const float MaxScale = 2f;
    public const float GrowPerSecond = 2f;
    public const float FireBallScreenMargin = 1f;

    public float distance;
    public Vector2 startPoint;
    public float timeApplyDamage;
    public float timerDamage;
    public readonly List<BaseUnit> victims = new();
    // How many of each victim's colliders touch the ball: a unit leaves only when its last one does.
    private readonly List<int> touching = new();

    public void Active(float moveSpeed, float timeApplyDamage, float distance, AttackData hit, Transform releasePoint, Transform? parent)
    {
        this.timeApplyDamage = timeApplyDamage;
        this.distance = distance;
        timerDamage = 0f;
        victims.Clear();
        touching.Clear();
        Transform.LocalScale = Vector3.One;
        base.Active(hit, releasePoint, moveSpeed, parent);
        var p = releasePoint.Position;
        startPoint = new Vector2(p.X, p.Y);
    }

    protected override void Move()
    {
        base.Move();
        var s = Transform.LocalScale.X;
        if (s > MaxScale) return;
        s += GrowPerSecond * Time.DeltaTime;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void TrackingDeactive()
    {
        if (TrackLifeTime()) return;
        var p = Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), startPoint) >= distance
            || (isDeactiveWhenOutScreen && IsOutOfScreen(FireBallScreenMargin)))
            Deactive();
    }

    public override void OnContact(Collider2D other)
    {
        if (IsSensor(other)) return;
        var unit = ContactRule.FindUnit(other);
        if (unit == null) return;
        int i = victims.IndexOf(unit);
        if (i >= 0) { touching[i]++; return; }
        victims.Add(unit);
        touching.Add(1);
    }

    // An enemy's sensor circles are not its body: they neither make it a victim nor end its burn.
    private static bool IsSensor(Collider2D other) => other.GameObject.Layer == Layers.NameToLayer(EnemySensor.LayerName);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsSensor(other)) return;
        var unit = ContactRule.FindUnit(other);
        if (unit == null) return;
        int i = victims.IndexOf(unit);
        if (i < 0) return;
        if (--touching[i] > 0) return;
        victims.RemoveAt(i);
        touching.RemoveAt(i);
    }

    protected override void LateUpdate()
    {
        if (attackData == null) return;
        timerDamage += Time.DeltaTime;
        if (timerDamage < timeApplyDamage) return;
        timerDamage = 0f;
        // Backwards: a unit dying from the burn may leave the list.
        for (int i = victims.Count - 1; i >= 0; i--)
            if (i < victims.Count) victims[i].TakeDamage(attackData);
    }

    public override void Deactive()
    {
        victims.Clear();
        touching.Clear();
        base.Deactive();
    }

    protected override void ReturnToPool() => ReturnTo(Pools?.poolBulletFireBall, this);
}
