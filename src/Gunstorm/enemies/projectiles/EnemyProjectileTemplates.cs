using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// Templates of the enemy shots, built in code from the shipped pictures: each is a small object on the enemy
/// bullet layer with its picture, a trigger circle and a body (kinematic for the flying shots, falling for bombs
/// and shells). <see cref="Get{T}"/> gives an inactive instance to hand to a gun or a kind as its template;
/// copies of it are what the pools fill with.
/// </summary>
public static class EnemyProjectileTemplates
{
    public const string ShotFolder = "Sprites/Enemy/Bullet/";
    public const string WeaponFolder = "Sprites/Enemy/Weapon/";

    private sealed record Shape(string Picture, float Radius, float Scale, bool Falls, Func<GameObject, Component> Add);

    private static readonly Dictionary<Type, Shape> Shapes = new()
    {
        [typeof(BulletRifle)] = new(ShotFolder + "bullet", 0.06f, 1f, false, g => g.AddComponent<BulletRifle>()),
        [typeof(BulletPistol)] = new(ShotFolder + "bullet", 0.05f, 0.8f, false, g => g.AddComponent<BulletPistol>()),
        [typeof(BulletSniper)] = new(ShotFolder + "sniper_round", 0.06f, 1f, false, g => g.AddComponent<BulletSniper>()),
        [typeof(BulletTank)] = new(ShotFolder + "sniper_round", 0.1f, 1.5f, false, g => g.AddComponent<BulletTank>()),
        [typeof(BulletBazooka)] = new(ShotFolder + "rocket", 0.09f, 1f, false, g => g.AddComponent<BulletBazooka>()),
        [typeof(HomingMissile)] = new(ShotFolder + "rocket", 0.08f, 0.8f, false, g => g.AddComponent<HomingMissile>()),
        [typeof(BulletSpider)] = new(ShotFolder + "spider_goo", 0.08f, 1f, false, g => g.AddComponent<BulletSpider>()),
        [typeof(BulletTankCannon)] = new(WeaponFolder + "bomb", 0.12f, 0.8f, true, g => g.AddComponent<BulletTankCannon>()),
        [typeof(Bomb)] = new(WeaponFolder + "bomb", 0.14f, 1f, true, g => g.AddComponent<Bomb>()),
    };

    private static readonly Dictionary<Type, Prefab> Prefabs = new();
    private static readonly PerEngine<Type, Component> Instances = new();
    private static readonly Prefab GrenadePrefab = new("Enemy/Shot/Grenade", BuildGrenade);
    private static readonly Prefab MuzzlePrefab = new("Enemy/Shot/Muzzle", BuildMuzzle);

    /// <summary>The inactive template of shot class <typeparamref name="T"/> in the running engine.</summary>
    public static T Get<T>() where T : BaseBullet
    {
        Prefab? prefab;
        lock (Prefabs)
        {
            if (!Prefabs.TryGetValue(typeof(T), out prefab))
            {
                var shape = Shapes[typeof(T)];
                prefab = new Prefab("Enemy/Shot/" + typeof(T).Name, p => Build(shape, p));
                Prefabs[typeof(T)] = prefab;
            }
        }
        return Instance<T>(prefab);
    }

    /// <summary>The inactive instance of <paramref name="prefab"/> kept for this engine, made on first use.</summary>
    private static T Instance<T>(Prefab prefab) where T : Component
    {
        var map = Instances.Map;
        if (map.TryGetValue(typeof(T), out var known) && known.IsAlive) return (T)known;
        var go = EngineObject.Instantiate(prefab);
        go.SetActive(false);
        var t = go.GetComponent<T>()!;
        map[typeof(T)] = t;
        return t;
    }

    /// <summary>The enemy grenade's inactive template.</summary>
    public static BaseGrenadeEnemy Grenade() => Instance<BaseGrenadeEnemy>(GrenadePrefab);

    /// <summary>The enemy muzzle flash's inactive template.</summary>
    public static BaseMuzzle Muzzle() => Instance<BaseMuzzle>(MuzzlePrefab);

    private static GameObject BuildMuzzle(Transform? parent)
    {
        var go = new GameObject("Muzzle", parent);
        var m = go.AddComponent<BaseMuzzle>();
        m.sprite = ArenaTemplates.AddPicture(go, ShotFolder + "muzzle", "Effects", 6);
        m.timeDeactive = 0.06f;
        return go;
    }

    private static GameObject Build(Shape shape, Transform? parent)
    {
        var go = new GameObject(shape.Picture[(shape.Picture.LastIndexOf('/') + 1)..], parent) { Layer = StaticValue.LAYER_BULLET_ENEMY, Tag = StaticValue.TAG_BULLET_ENEMY };
        var art = new GameObject("Picture", go.Transform);
        art.Transform.LocalScale = new Vector3(shape.Scale, shape.Scale, 1f);
        ArenaTemplates.AddPicture(art, shape.Picture, "Effects", 5);
        var body = go.AddComponent<Rigidbody2D>();
        if (shape.Falls)
        {
            body.GravityScale = 1f;
            body.Mass = 20f;
        }
        else body.BodyType = RigidbodyType2D.Kinematic;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = shape.Radius;
        c.IsTrigger = true;
        shape.Add(go);
        return go;
    }

    private static GameObject BuildGrenade(Transform? parent)
    {
        var go = new GameObject("Enemy Grenade", parent) { Layer = StaticValue.LAYER_BULLET_ENEMY };
        ArenaTemplates.AddPicture(go, WeaponFolder + "grenade", "Effects", 4);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 1f;
        go.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var g = go.AddComponent<BaseGrenadeEnemy>();
        g.layerVictim = Layers.GetMask("Player");
        return go;
    }
}
