using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.Enemies.Machines;

/// <summary>
/// The enemy test ground (flat, top at y 0, from x −20 to <c>groundEnd</c>) with the pools, a camera looking at
/// <c>cameraAt</c> (view half height 5), the machine templates, and a log of the kill events.
/// </summary>
public sealed class MachinesFixture : IDisposable
{
    public readonly EnemyFixture world;
    public readonly CameraFollow camera;
    public readonly List<EventID> kills = new();

    public MachinesFixture(float groundEnd = 20f, Vector2? cameraAt = null)
    {
        world = new EnemyFixture(groundEnd);
        new GameObject("Pooling Controller").AddComponent<PoolingController>().InitPool();
        var at = cameraAt ?? new Vector2(0f, 2f);
        var cam = new GameObject("Main Camera");
        cam.Transform.Position = new Vector3(at, CameraFollow.CameraZ);
        camera = cam.AddComponent<CameraFollow>();
        camera._camera!.OrthographicSize = 5f;
        camera.InitMargin();
        foreach (var id in new[] { EventID.KillEnemyTank, EventID.KillTankByGrenade, EventID.KillEnemyFlying })
            EventDispatcher.Instance.RegisterListener(id, (_, _) => kills.Add(id));
    }

    public HeadlessHost Host => world.Host;

    public float CameraBottom => camera.bottom!.Position.Y;

    /// <summary>A unit of kind <paramref name="id"/> at <paramref name="position"/>, level 1, from the kind's pool or template.</summary>
    public T Spawn<T>(int id, Vector3 position) where T : BaseEnemy => (T)EnemyTemplates.Spawn(id, 1, position)!;

    /// <summary>A fresh unit of kind <paramref name="id"/>, not yet in play.</summary>
    public static T Make<T>(int id) where T : BaseEnemy
    {
        var template = EnemyTemplates.GetTemplate(id)!;
        return (T)template.GetFromPool(template);
    }

    /// <summary>The soldier as a unit that counts the hits it takes; <paramref name="colliders"/> solid shapes on the player layer.</summary>
    public CountingSoldier Soldier(float x, int colliders = 1)
    {
        var go = new GameObject("Rambo") { Tag = StaticValue.TAG_PLAYER, Layer = Layers.NameToLayer("Player") };
        go.Transform.Position = new Vector3(x, 0.05f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.55f, 1.5f);
        box.Offset = new Vector2(0f, 0.77f);
        if (colliders > 1) go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var unit = go.AddComponent<CountingSoldier>();
        unit.bodyCenterPoint = new GameObject("Body Center", go.Transform).Transform;
        unit.bodyCenterPoint.LocalPosition = new Vector3(0f, 0.8f, 0f);
        GameController.Instance.AddUnit(go, unit);
        GameController.Instance.player = unit;
        return unit;
    }

    public int Count(EventID id) => kills.Count(k => k == id);

    public void Dispose() => world.Dispose();
}

/// <summary>A soldier that only counts the hits it takes (it never dies).</summary>
public sealed class CountingSoldier : BaseUnit
{
    public readonly List<AttackData> hits = new();

    public override void TakeDamage(AttackData attackData) => hits.Add(attackData);
    public override void TakeDamage(float damage) { }
}
