using Gunstorm.Engine;

namespace Gunstorm.Cli;

/// <summary>
/// "bench enemies": the firing range with 60 enemies of every kind it offers fighting the soldier with their
/// own shots, while he holds fire with the Uzi and cannot die. Fallen or departed enemies are replaced at
/// once, so 60 are always in play.
/// </summary>
public static class EnemiesBench
{
    public const string SceneName = "BenchEnemies";
    public const int Enemies = 60;

    public static void Register(EngineContext ctx) => ctx.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var soldier = ArenaScene.BuildYard(Array.Empty<float>());
        var driver = new GameObject("Enemies Bench").AddComponent<EnemiesBenchDriver>();
        driver.soldier = soldier;
    }
}

/// <summary>Keeps the soldier alive and firing, and tops the range up to 60 enemies of mixed kinds.</summary>
public sealed class EnemiesBenchDriver : GameBehaviour
{
    public const int Level = 5, PerFrame = 4;
    public Rambo? soldier;
    private int next;

    private static readonly Action<Component?, object?> Ignore = (_, _) => { };

    protected override void Start()
    {
        if (soldier == null) return;
        // In a real fight the HUD, quests and trackers hear every event; here nobody would, and each post would
        // log (and allocate) a "no listener" warning.
        foreach (EventID id in Enum.GetValues<EventID>()) EventDispatcher.Instance.RegisterListener(id, Ignore);
        soldier.isImmortal = true;
        FillPools();
        ArenaScene.WeaponKey?.Select(ArenaCommands.Find("uzi"));
        // The soldier's own rounds are stocked as well, as the combat bench does for its guns.
        if (soldier.currentWeapon is GunSlot slot) slot.Gun.StockRounds(SoldierRounds);
        ArenaScene.WeaponKey?.PressFire();
        TopUp(EnemiesBench.Enemies);
    }

    protected override void Update()
    {
        if (soldier == null) return;
        soldier.isImmortal = true;
        TopUp(PerFrame);
    }

    public const int UnitsPerKind = 8, ShotsPerKind = 48, SoldierRounds = 60, TextsInStock = 64;

    /// <summary>
    /// Before the run, every kind's pool gets a few units and every enemy shot's pool a stock of rounds, as a
    /// long fight would have left them, so the measured frames reuse instead of building.
    /// </summary>
    private static void FillPools()
    {
        var pools = PoolingController.Instance;
        var made = new List<BaseEnemy>();
        foreach (var kind in ArenaSpawnKinds.All)
        {
            var template = EnemyTemplates.GetTemplate(kind.Id);
            if (template == null) continue;
            for (int i = 0; i < UnitsPerKind; i++)
            {
                var unit = template.GetFromPool(template);
                unit.Active(kind.Id, Level, new System.Numerics.Vector3(0f, -40f - i, 0f));
                made.Add(unit);
            }
        }
        // Shapes are built before the units go back, as a unit that fought once has them.
        Gunstorm.Engine.Physics.Physics2D.SyncTransforms();
        foreach (var unit in made) unit.Deactive();
        Stock(pools.poolBulletRifle);
        Stock(pools.poolBulletPistol);
        Stock(pools.poolBulletSniper);
        Stock(pools.poolBulletTank);
        Stock(pools.poolBulletBazooka);
        Stock(pools.poolHomingMissile);
        Stock(pools.poolBulletSpider);
        Stock(pools.poolBulletTankCannon);
        Stock(pools.poolBulletBomb);
        StockGrenades(pools.poolBaseGrenadeEnemy);
        EffectController.Instance.StockTexts(TextsInStock);
    }

    private static void StockGrenades(ObjectPooling<BaseGrenadeEnemy> pool)
    {
        var template = EnemyProjectileTemplates.Grenade();
        var made = new List<BaseGrenadeEnemy>();
        for (int i = pool.Count; i < ShotsPerKind; i++)
        {
            var grenade = EngineObject.Instantiate(template.GameObject).GetComponent<BaseGrenadeEnemy>()!;
            grenade.GameObject.SetActive(true);
            made.Add(grenade);
        }
        Gunstorm.Engine.Physics.Physics2D.SyncTransforms();
        foreach (var grenade in made) grenade.Deactive();
    }

    private static void Stock<T>(ObjectPooling<T> pool) where T : BaseBullet
    {
        var template = EnemyProjectileTemplates.Get<T>();
        var made = new List<T>();
        for (int i = pool.Count; i < ShotsPerKind; i++) made.Add(EngineObject.Instantiate(template));
        Gunstorm.Engine.Physics.Physics2D.SyncTransforms();
        foreach (var shot in made)
        {
            shot.GameObject.SetActive(false);
            shot.PoolSlot.TryReturn(pool, shot);
        }
    }

    private void TopUp(int most)
    {
        var spawner = ArenaSpawner.Live;
        if (spawner == null) return;
        // The fight itself is measured; the drops' records belong to the map's spawn lists.
        spawner.withDrops = false;
        var kinds = ArenaSpawnKinds.All;
        for (int made = 0; made < most && spawner.spawned.Count < EnemiesBench.Enemies; made++)
        {
            var kind = kinds[next % kinds.Length];
            // Ground kinds spread over the yard in front of the soldier.
            float x = 0f + (next * 2.3f) % (ArenaScene.Right - 2f);
            next++;
            spawner.Spawn(kind.Id, Level, x);
        }
    }
}
