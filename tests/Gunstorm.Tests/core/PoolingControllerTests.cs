/*
 * Pins the layout and the start state of PoolingController through reflection, so that no pool has
 * to be named in a test body. The Pools table gives the expected names, element classes and order,
 * and DeclaredFields reads the real ones; one test compares the two, another runs InitPool and
 * looks into each pool, and a third covers how the controller comes to exist. xUnit builds a new
 * test object for each test, so the constructor and Dispose give each one its own engine with the
 * GamePlay scene loaded. The first four fields are group nodes and are skipped wherever pools are
 * meant.
 */
using System.Reflection;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Core;

public class PoolingControllerTests : IDisposable
{
    // Field name and element class of every pool, in the order the controller declares them.
    private static readonly (string Field, string Element)[] Pools =
    {
        ("poolBulletUzi", "BulletUzi"), ("poolBulletMachineGunM4", "BulletMachineGunM4"),
        ("poolBulletScarHGun", "BulletScarHGun"), ("poolBulletAWP", "BulletAWP"),
        ("poolBulletShotgun", "BulletShotgun"), ("poolBulletP100", "BulletP100"),
        ("poolBulletBullpup", "BulletBullpup"), ("poolBulletSniperRifle", "BulletSniperRifle"),
        ("poolBulletTeslaMini", "BulletTeslaMini"), ("poolBulletSpreadGun", "BulletSpreadGun"),
        ("poolBulletRocketChaser", "BulletRocketChaser"), ("poolBulletFamasGun", "BulletFamasGun"),
        ("poolBulletSplitGun", "BulletSplitGun"), ("poolBulletFireBall", "FireBall"),
        ("poolBulletKamePower", "BulletKamePower"), ("poolBombSupportSkill", "BombSupportSkill"),
        ("poolBombSupportSurvival", "BombSupportSurvival"), ("poolBulletRifle", "BulletRifle"),
        ("poolBulletPistol", "BulletPistol"), ("poolBulletSniper", "BulletSniper"),
        ("poolBulletTank", "BulletTank"), ("poolBulletTankCannon", "BulletTankCannon"),
        ("poolBulletBomb", "Bomb"), ("poolHomingMissile", "HomingMissile"),
        ("poolBulletPlasma", "BulletPlasma"), ("poolTorpedo", "Torpedo"),
        ("poolBulletSpider", "BulletSpider"), ("poolBulletBazooka", "BulletBazooka"),
        ("poolBulletBossMegatron", "BulletBossMegatron"), ("poolRocketBossMegatank", "RocketBossMegatank"),
        ("poolRocketBossSubmarine", "RocketBossSubmarine"), ("poolBulletPoisonBossVenom", "BulletPoisonBossVenom"),
        ("poolBulletBossProfessor", "BulletBossProfessor"), ("poolStoneBossMonkey", "StoneBossMonkey"),
        ("poolStoneBossMonkeyMinion", "StoneBossMonkeyMinion"), ("poolBaseGrenade", "BaseGrenade"),
        ("poolBaseGrenadeEnemy", "BaseGrenadeEnemy"), ("poolEnemyRifle", "EnemyRifle"),
        ("poolEnemyGeneral", "EnemyGeneral"), ("poolEnemyGrenade", "EnemyGrenade"),
        ("poolEnemyKnife", "EnemyKnife"), ("poolEnemyHelicopter", "EnemyHelicopter"),
        ("poolEnemyTank", "EnemyTank"), ("poolEnemyTankCannon", "EnemyTankCannon"),
        ("poolEnemyBomber", "EnemyBomber"), ("poolEnemySniper", "EnemySniper"),
        ("poolEnemyFire", "EnemyFire"), ("poolEnemyMarine", "EnemyMarine"),
        ("poolEnemyParachutist", "EnemyParachutist"), ("poolEnemyBazooka", "EnemyBazooka"),
        ("poolEnemyMonkey", "EnemyMonkey"), ("poolEnemySpider", "EnemySpider"),
        ("poolBossMonkeyMinion", "BossMonkeyMinion"), ("poolTextDamageLabel", "TextDamage"),
        ("poolTextBANG", "EffectTextBANG"), ("poolTextCRIT", "EffectTextCRIT"),
        ("poolTextWHAM", "EffectTextWHAM"), ("poolItemDropHealth", "ItemDropHealth"),
        ("poolItemDropCoin", "ItemDropCoin"), ("poolItemDropGun", "ItemDropGun"),
        ("poolPoisonTrap", "PoisonTrap"), ("poolSpike", "Spike"),
    };

    private readonly EngineScope _scope = new();

    public PoolingControllerTests() => _scope.Load("GamePlay");

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Reflection promises no field order, so the fields are sorted by metadata token, which
    /// follows the order of declaration. DeclaredOnly keeps out what the base class declares, and a
    /// field that is not public does not show up here at all.
    /// </summary>
    private static FieldInfo[] DeclaredFields() =>
        typeof(PoolingController)
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .ToArray();

    [Fact]
    public void Fields_are_the_four_group_nodes_then_the_62_pools_in_order()
    {
        var fields = DeclaredFields();

        Assert.Equal(new[] { "groupBullet", "groupGrenade", "groupEffect", "groupText" },
            fields.Take(4).Select(f => f.Name));
        Assert.All(fields.Take(4), f => Assert.Equal(typeof(Transform), f.FieldType));
        // This query is lazy: the assertion inside it runs when Assert.Equal below walks the
        // sequence. A field that is not generic fails too, because GetGenericTypeDefinition throws
        // for it. The tuples compare by value, so a pool moved, renamed or given another element
        // class breaks the match at its position.
        var pools = fields.Skip(4).Select(f =>
        {
            Assert.Equal(typeof(ObjectPooling<>), f.FieldType.GetGenericTypeDefinition());
            return (f.Name, f.FieldType.GetGenericArguments()[0].Name);
        });
        Assert.Equal(Pools, pools);
    }

    [Fact]
    public void InitPool_creates_every_pool_empty_with_room_for_eight()
    {
        var controller = PoolingController.Instance;

        controller.InitPool();

        // Comparing by reference makes Add return false only when two fields hold the very same
        // pool object, whatever Equals the pool has.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var f in DeclaredFields().Skip(4))
        {
            var pool = f.GetValue(controller);
            Assert.NotNull(pool);
            Assert.True(seen.Add(pool), $"{f.Name} shares a pool");
            // The element type differs from field to field, so Count and Capacity are read through
            // the run-time type. Capacity is looked up as non-public; making it public or renaming
            // it gives a null property and the test fails.
            var type = pool!.GetType();
            Assert.Equal(0, (int)type.GetProperty("Count")!.GetValue(pool)!);
            Assert.Equal(8, (int)type.GetProperty("Capacity", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(pool)!);
        }
        Assert.Equal(62, seen.Count);
    }

    [Fact]
    public void Instance_in_a_scene_without_one_creates_an_object_named_PoolingController()
    {
        var controller = PoolingController.Instance;

        Assert.Equal("PoolingController", controller.Name);
        Assert.Same(controller, PoolingController.Instance);
        Assert.Equal(1, _scope.CountRootsNamed("PoolingController"));
    }
}
