/*
 * Drives ArenaSpawner in the real range scene, both through its Spawn method and through console
 * lines. The constructor resets GameData, loads the scene and steps it before a test reads
 * ArenaSpawner.Live; Dispose takes the scene down and resets the data again. The tests then step
 * until a unit attacks or a shot appears, or look straight at the spawner's list and the scene's
 * root objects.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Enemies.Machines;

/// <summary>The firing range's spawner: every kind it offers comes in, finds the soldier and fights him.</summary>
[Collection("GameData")]
public sealed class ArenaSpawnerTests : IDisposable
{
    private readonly EngineScope engine = new();

    public ArenaSpawnerTests()
    {
        GameData.ResetAll();
        engine.Load(ArenaScene.Name, ArenaScene.Build);
        engine.Host.Step(30);
    }

    public void Dispose()
    {
        SoldierScene.Current = null!;
        engine.Dispose();
        GameData.ResetAll();
    }

    /// <summary>
    /// Built from the spawner's own list, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Kinds()
    {
        var d = new TheoryData<int>();
        foreach (var k in ArenaSpawnKinds.All) d.Add(k.Id);
        return d;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_spawned_kind_takes_the_soldier_as_target_and_attacks(int id)
    {
        var unit = ArenaSpawner.Live!.Spawn(id, 3)!;
        Assert.NotNull(unit);
        Assert.Equal(3, unit.level);
        Assert.True(unit.stats.maxHp > 0f);
        var start = unit.Transform.Position;

        // The bomber needs no target: it drops its bombs on whatever is below. The flamethrower never fires a
        // shot: its flame burns while the soldier is in its sensor.
        bool attacked = engine.Host.StepUntil(() => (unit.state == EnemyState.Attack || unit is EnemyBomber)
            && (unit is EnemyFire f ? f.fire?.isActive == true : unit.lastTimeAttack > 0f), 60 * 12);

        Assert.True(attacked, $"{unit.GetType().Name} state {unit.state} at {unit.Transform.Position} from {start} close {unit.flagGetCloseToTarget} near {unit.nearbyVictims.Count} soldier {ArenaScene.Soldier!.Transform.Position} range {unit.closeUpRange}");
    }

    /// <summary>
    /// After the name or id come the level and then the count: "spawn tank 4 3" sends in three
    /// tanks. Level 99 is accepted but has to be brought into the allowed range, and an unknown
    /// name leaves the selection on Rifle.
    /// </summary>
    [Theory]
    // console line, error expected, units sent in, kind selected afterwards
    [InlineData("spawn tank 4 3", false, 3, "Tank")]
    [InlineData("spawn 103", false, 1, "Cannon Tank")]
    [InlineData("spawn Helicopter 99", false, 1, "Helicopter")]
    [InlineData("spawn dragon", true, 0, "Rifle")]
    public void The_console_sends_in_enemies_by_name_or_id(string line, bool error, int made, string selected)
    {
        var console = new DebugConsole(typeof(ArenaSpawner).Assembly);

        var result = console.Execute(line);

        Assert.Equal(error, result.IsError);
        var spawner = ArenaSpawner.Live!;
        Assert.Equal(made, spawner.spawned.Count);
        Assert.Equal(selected, spawner.Current.Name);
        // Passes on an empty list, so the failed command needs no branch of its own.
        Assert.All(spawner.spawned, u => Assert.InRange(u.level, 1, StaticValue.MAX_LEVEL_ENEMY));

        console.Execute("spawn clear");
        Assert.Empty(spawner.spawned);
    }

    [Fact]
    public void A_killed_range_unit_leaves_its_bounty_in_coins()
    {
        var unit = ArenaSpawner.Live!.Spawn((int)SurvivalEnemy.Tank, 2)!;
        unit.TakeDamage(1e6f);

        // Counted straight after the blow with no step between, so the coins must be dropped
        // within TakeDamage. A range is accepted, not one exact number.
        int coins = 0;
        foreach (var go in engine.Scenes.ActiveScene.RootObjects)
            if (go.IsAlive && go.ActiveSelf && go.GetComponent<ItemDropCoin>() != null) coins++;
        Assert.InRange(coins, 2, 4);
    }

    [Theory]
    // kind, shot class it releases
    [InlineData((int)SurvivalEnemy.Tank, typeof(BulletTank))]
    [InlineData((int)SurvivalEnemy.TankCannon, typeof(BulletTankCannon))]
    [InlineData((int)SurvivalEnemy.Helicopter, typeof(HomingMissile))]
    [InlineData((int)SurvivalEnemy.Bomber, typeof(Bomb))]
    [InlineData(EnemyIds.Spider, typeof(BulletSpider))]
    public void Each_kind_fires_its_own_shot_as_an_enemy_shot(int id, Type shot)
    {
        var unit = ArenaSpawner.Live!.Spawn(id, 1)!;
        var live = new List<BaseBullet>();

        bool fired = engine.Host.StepUntil(() =>
        {
            // Emptied on each check, so that after the wait the list holds only the shots live on
            // the step that ended it.
            live.Clear();
            // Searches below every living root, because a shot may sit under a parent. The exact
            // type comparison keeps out subclasses, and the active check keeps out shots that are
            // switched off.
            foreach (var root in engine.Scenes.ActiveScene.RootObjects)
                if (root.IsAlive)
                    foreach (var b in root.GetComponentsInChildren<BaseBullet>())
                        if (b.GetType() == shot && b.GameObject.ActiveInHierarchy) live.Add(b);
            return live.Count > 0;
        }, 60 * 12);

        Assert.True(fired, $"{unit.GetType().Name} fired no {shot.Name}");
        Assert.All(live, b =>
        {
            // The shot must name this very unit as its attacker, so that damage is credited to the
            // one that fired.
            Assert.Same(unit, b.attackData!.attacker);
            Assert.True(b.GameObject.CompareTag(StaticValue.TAG_BULLET_ENEMY));
        });
        if (unit is EnemyHelicopter heli)
        {
            engine.Host.Step();
            // When the first missile appears, no more than one volley may be in the air. The cast
            // is needed because the missile count belongs to the helicopter's own stats type.
            Assert.True(live.Count <= ((SO_EnemyHelicopterStats)heli.baseStats!)._numberOfProjectilePerShot);
        }
    }
}
