/*
 * Defines a melee enemy and builds its prefab entirely in code. Build assembles the hidden object
 * and wires its body, check points and sensors into the fields the base class works with. Attack
 * then runs while the base state is Attack, closing the distance and striking on a cooldown, and
 * StartDie leaves the corpse for a moment before deactivating it.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The training yard's stand-in soldier: walks up to the player once it sees him and strikes at arm's length.
/// It stands in for the real enemy kinds on the yard until the stage maps bring them.
/// </summary>
public sealed class YardEnemy : BaseEnemy
{
    public const int YardEnemyId = 900;
    public const float StrikeReach = 1.3f;
    public const float BodyRadius = 0.45f;
    public const float CorpseTime = 0.8f;

    public SO_BaseUnitStats record = new() { _hp = 40f, _damage = 12f, _moveSpeed = 1.4f, _attackTimePerSecond = 0.6f };
    /// <summary>
    /// Made on the first strike and reused; the damage is written again before each hit, so a
    /// changed stat counts.
    /// </summary>
    private AttackData? strike;
    private Action? deactive;

    protected override void LoadTuningRecord() => baseStats = record;

    /// <summary>
    /// Walking and striking overlap. Beyond 1.04 units (80% of the 1.3 reach) it keeps closing in,
    /// yet it may strike from 1.3 on, so at 1.2 it does both and at 1.0 it stands still. Only the x
    /// distance counts here.
    /// </summary>
    public override void Attack()
    {
        if (state != EnemyState.Attack || target == null || target.isDead) return;
        CheckAllowAttackTarget();
        float dx = target.Transform.Position.X - Transform.Position.X;
        if (MathF.Abs(dx) > StrikeReach * 0.8f) GetCloseToTarget();
        else StopMoving();
        if (MathF.Abs(dx) > StrikeReach || !isAllowAttackTarget) return;
        // Attacks per second become seconds between attacks: 0.6 gives about 1.67 s. A rate of
        // zero or less falls back to 1 s, which avoids dividing by zero.
        float rate = stats.AttackTimePerSecond > 0f ? 1f / stats.AttackTimePerSecond : 1f;
        if (Time.GameTime - lastTimeAttack < rate) return;
        // Stamped only when a strike lands here, so the early returns above do not restart the
        // cooldown.
        lastTimeAttack = Time.GameTime;
        strike ??= new AttackData(this, 0f);
        strike.damage = stats.Damage;
        target.TakeDamage(strike);
        ReleaseAttack();
    }

    protected override void StartDie()
    {
        base.StartDie();
        // The delegate is created once and kept, so later deaths of the same instance reuse it.
        Invoke(deactive ??= Deactive, CorpseTime);
    }

    public static readonly Prefab Template = new("Yard/yard_enemy", Build);

    /// <summary>The yard enemy template, kept hidden under <paramref name="parent"/>; spawns are copies of it.</summary>
    public static YardEnemy CreateTemplate(Transform parent)
    {
        var go = EngineObject.Instantiate(Template, parent);
        return go.GetComponent<YardEnemy>()!;
    }

    /// <summary>A box body on the enemy layer with its two sensing circles, hidden until activated.</summary>
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject("Yard Enemy", parent) { Tag = StaticValue.TAG_ENEMY, Layer = StaticValue.LAYER_BODY_ENEMY };
        // Switched off before any component is added, so the fields assigned at the end are in
        // place by the time it is activated.
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.GravityScale = 2f;
        var hitBox = go.AddComponent<BoxCollider2D>();
        hitBox.Size = new Vector2(0.6f, 1.4f);
        // Half the height of 1.4, which puts the feet at the object's origin; spawn positions are
        // therefore foot positions. The sprite below is raised by the same amount.
        hitBox.Offset = new Vector2(0f, 0.7f);
        hitBox.Friction = 0f;
        var look = new GameObject("Body", go.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var r = look.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.WhitePixel(1f);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(0.6f, 1.4f);
        r.Color = new Color(0.55f, 0.42f, 0.28f);
        r.SortingLayerName = "Units";
        var group = new GameObject("Points", go.Transform).Transform;
        var front = new GameObject("Front", group).Transform;
        front.LocalPosition = new Vector3(0.45f, 0.5f, 0f);
        var ground = new GameObject("Ground Check", group).Transform;
        // Ahead of the body's edge (0.3) and below the feet, so it reaches a ledge before the body
        // does.
        ground.LocalPosition = new Vector3(0.6f, -0.2f, 0f);
        var far = EnemySensor.Create<FarSensor>(go.Transform, 7f);
        var near = EnemySensor.Create<NearSensor>(go.Transform, 2.5f);

        var e = go.AddComponent<YardEnemy>();
        e.id = YardEnemyId;
        e.dieAnimationNames.Add("die");
        e.groupTransformPoints = group;
        e.frontCheckPoint = front;
        e.groundCheckPoint = ground;
        e.bodyCollider = hitBox;
        e.farSensor = far;
        e.nearSensor = near;
        e.moveForce = new Vector2(1f, 0f);
        e.layerMaskCheckObstacle = (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);
        e.layerMaskCheckJump = 1 << StaticValue.LAYER_OBSTACLE;
        return go;
    }
}
