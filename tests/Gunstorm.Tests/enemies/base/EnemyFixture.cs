using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Enemies.Base;

/// <summary>
/// A flat strip of ground (top at y 0, from x −20 to the given end), a soldier that enemies can sense, and
/// test enemies: a round body of radius 0.5 standing on the ground.
/// Game-wide state (mode, stage tables) is reset around each test.
/// </summary>
public sealed class EnemyFixture : IDisposable
{
    public const float StandY = 0.5f;

    private readonly EngineScope _scope = new();
    public readonly ObjectPooling<TestEnemy> pool = new(4);
    public readonly List<(EventID id, object? param)> events = new();

    public EnemyFixture(float groundEnd = 20f)
    {
        GameData.ResetAll();
        GameLayers.Register();
        _scope.Load("GamePlay");
        Ground(-20f, groundEnd);
        foreach (var id in new[] { EventID.UnitDie, EventID.GetCriticalHit, EventID.FinalBossDie, EventID.FinishStage })
            EventDispatcher.Instance.RegisterListener(id, (_, p) => events.Add((id, p)));
    }

    public HeadlessHost Host => _scope.Host;
    public ThreadLog Log => _scope.Log;
    public static int ObstacleMask => (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);

    public void Ground(float from, float to) => Box("Ground", StaticValue.LAYER_GROUND, new Vector2((from + to) / 2f, -0.5f), new Vector2(to - from, 1f));

    public GameObject Wall(float x) => Box("Wall", StaticValue.LAYER_OBSTACLE, new Vector2(x + 0.25f, 1f), new Vector2(0.5f, 2f));

    private static GameObject Box(string name, int layer, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    /// <summary>The soldier: a solid circle on the player layer, registered as the fight's player.</summary>
    public TestSoldier Soldier(float x)
    {
        var go = new GameObject("Rambo") { Tag = StaticValue.TAG_PLAYER, Layer = 15 };
        go.Transform.Position = new Vector3(x, StandY, 0f);
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var unit = go.AddComponent<TestSoldier>();
        GameController.Instance.AddUnit(go, unit);
        GameController.Instance.player = unit;
        return unit;
    }

    /// <summary>
    /// An enemy at <paramref name="x"/> with a 6-unit far circle and a near circle of <paramref name="nearRadius"/>,
    /// its front probe 0.4 ahead at body height and its ground point 0.6 ahead just below the ground's top.
    /// </summary>
    public TestEnemy Enemy(float x, float nearRadius = 2.5f, float hp = 100f, bool activate = true, bool rig = false)
    {
        var go = new GameObject("Enemy") { Tag = StaticValue.TAG_ENEMY };
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        var hitBox = go.AddComponent<CircleCollider2D>();
        hitBox.Radius = StandY;
        var group = new GameObject("Points", go.Transform).Transform;
        var front = new GameObject("Front", group).Transform;
        front.LocalPosition = new Vector3(0.4f, 0f, 0f);
        var ground = new GameObject("Ground Check", group).Transform;
        ground.LocalPosition = new Vector3(0.6f, -0.7f, 0f);
        var far = EnemySensor.Create<FarSensor>(go.Transform, 6f);
        var near = EnemySensor.Create<NearSensor>(go.Transform, nearRadius);

        SkeletonAnimation? skeleton = null;
        if (rig)
        {
            skeleton = new GameObject("Skeleton", go.Transform).AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = Rig;
        }

        var e = go.AddComponent<TestEnemy>();
        e.skeletonAnimation = skeleton;
        e.dieAnimationNames.Add("die");
        e.record = new SO_BaseUnitStats { _hp = hp, _damage = 5f, _moveSpeed = 2f, _attackTimePerSecond = 1f };
        e.groupTransformPoints = group;
        e.frontCheckPoint = front;
        e.groundCheckPoint = ground;
        e.bodyCollider = hitBox;
        e.farSensor = far;
        e.nearSensor = near;
        e.moveForce = new Vector2(1f, 0f);
        e.layerMaskCheckObstacle = ObstacleMask;
        e.layerMaskCheckJump = 1 << StaticValue.LAYER_OBSTACLE;
        e.pool = pool;
        go.SetActive(true);
        if (activate) e.Active(0, 1, new Vector3(x, StandY, 0f));
        return e;
    }

    /// <summary>A one-bone rig with looping idle and move, a 0.5 s death and a shot releasing at 0.1 s.</summary>
    public static readonly SkeletonData Rig = new SkeletonBuilder("test enemy")
        .Bone("root")
        .Event("shoot")
        .Animation("idle", a => a.Duration(1f))
        .Animation("move", a => a.Duration(1f))
        .Animation("die", a => a.Duration(0.5f))
        .Animation("shoot", a => a.Duration(0.3f).Event(0.1f, "shoot"))
        .Build();

    public int Count(EventID id) => events.Count(e => e.id == id);

    public void Dispose()
    {
        _scope.Dispose();
        GameData.ResetAll();
    }
}

/// <summary>
/// The smallest enemy kind: in the attack it checks its line of sight, closes in, and is ready once it sees the
/// target inside its near circle. It logs the steps of a hit and counts its death cries and kills.
/// </summary>
public sealed class TestEnemy : BaseEnemy
{
    public SO_BaseUnitStats? record;
    public ObjectPooling<TestEnemy>? pool;
    public readonly List<string> steps = new();
    public int cries, kills;

    protected override void LoadTuningRecord() => baseStats = record;

    public override void Attack()
    {
        if (state != EnemyState.Attack || target == null) return;
        CheckAllowAttackTarget();
        GetCloseToTarget();
        if (isAllowAttackTarget && nearbyVictims.Contains(target)) ReadyToAttack();
    }

    protected override void ApplyDebuffs(AttackData attackData)
    {
        if (attackData.debuffs != null) steps.Add("debuffs");
        base.ApplyDebuffs(attackData);
    }

    public override void EffectTakeDamage()
    {
        steps.Add("flash");
        base.EffectTakeDamage();
    }

    public override void UpdateHealthBar(bool isAutoHide)
    {
        if (isAutoHide) steps.Add("bar");
        base.UpdateHealthBar(isAutoHide);
    }

    public override void Die()
    {
        if (!isDead) steps.Add("die");
        base.Die();
    }

    public override void PlaySoundDie() => cries++;
    public override void ReleaseAttack() => steps.Add("release");
    protected override void OnKilled(AttackData? killingHit) => kills++;
    protected override void StoreInPool() { if (pool != null) PoolSlot.TryReturn(pool, this); }

    public float NearTemplateRadius => nearSensorTemplateRadius;
}

/// <summary>The soldier as enemies see him: any unit.</summary>
public sealed class TestSoldier : BaseUnit
{
}
