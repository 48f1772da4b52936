using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>
/// The firing range headless (ground at y 0, the soldier at x −4, pools, camera, unit registry) with enemies
/// spawned from their real templates, and a recorder of the events enemies post.
/// </summary>
public sealed class RangeFixture : IDisposable
{
    private readonly EngineScope _engine = new();
    public readonly List<EventID> events = new();

    private static readonly EventID[] Heard =
    {
        EventID.UnitDie, EventID.EnemyShootHitPlayer, EventID.KillEnemyRifle, EventID.KillEnemyGeneral, EventID.KillEnemyGrenade,
        EventID.KillEnemyKnife, EventID.KillEnemySniper, EventID.KillEnemySniperByGunAWP, EventID.KillEnemyFire,
    };

    public RangeFixture()
    {
        GameData.ResetAll();
        _engine.Load(ArenaScene.Name, ArenaScene.Build);
        foreach (var id in Heard) EventDispatcher.Instance.RegisterListener(id, (_, _) => events.Add(id));
        // The range's practice dummies would soak up shots meant for the soldier.
        foreach (var d in ArenaScene.Dummies) d.GameObject.SetActive(false);
        Host.Step(30);
    }

    public HeadlessHost Host => _engine.Host;
    public ThreadLog Log => _engine.Log;
    public Rambo Soldier => ArenaScene.Soldier!;
    public float SoldierX => Soldier.Transform.Position.X;

    /// <summary>A unit of <paramref name="id"/> at <paramref name="dx"/> from the soldier, standing on the ground.</summary>
    public T Spawn<T>(int id, float dx, float y = 0.05f, int level = 1) where T : BaseEnemy =>
        Assert.IsAssignableFrom<T>(EnemyTemplates.Spawn(id, level, new Vector3(SoldierX + dx, y, 0f)));

    public int Count(EventID id) => events.Count(e => e == id);

    public void Dispose()
    {
        SoldierScene.Current = null!;
        _engine.Dispose();
        GameData.ResetAll();
    }
}
