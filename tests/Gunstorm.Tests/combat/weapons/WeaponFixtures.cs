using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Combat.Weapons;

/// <summary>A headless fight: engine, pools, a unit registry, a camera, a shooter tagged "Player" and counted events.</summary>
internal sealed class FightScope : IDisposable
{
    public readonly EngineScope Engine = new();
    public readonly DummyEnemy Shooter;
    public readonly CameraFollow Camera;
    public int outOfAmmo;
    public readonly List<int> grenadeKills = new();

    public FightScope()
    {
        GameData.ResetAll();
        PoolingController.Instance.InitPool();
        // Camera bounds from x −10 to 10 and y −5 to 5.
        Camera = new GameObject("Camera").AddComponent<CameraFollow>();
        Camera.left!.Position = new Vector3(-10f, 0f, 0f);
        Camera.right!.Position = new Vector3(10f, 0f, 0f);
        Camera.top!.Position = new Vector3(0f, 5f, 0f);
        Camera.bottom!.Position = new Vector3(0f, -5f, 0f);
        Shooter = CombatFixtures.Enemy(1000f, "Soldier");
        Shooter.GameObject.Tag = StaticValue.TAG_PLAYER;
        EventDispatcher.Instance.RegisterListener(EventID.OutOfAmmo, (_, _) => outOfAmmo++);
        EventDispatcher.Instance.RegisterListener(EventID.GrenadeKillEnemyAtOnce, (_, p) => grenadeKills.Add((int)p!));
    }

    public HeadlessHost Host => Engine.Host;

    /// <summary>The last shake asked of the camera: its strength and how long it lasts.</summary>
    public (float strength, float duration) LastShake =>
        (Camera.shakeAmount, Camera.shakeDelta > 0f ? MathF.Round(Camera.shakeAmount / Camera.shakeDelta, 4) : 0f);

    /// <summary>An enemy at <paramref name="x"/> with a root collider, registered as a live unit.</summary>
    public DummyEnemy Target(float hp, float x = 0f, float y = 0f, string name = "Target")
    {
        var unit = CombatFixtures.Enemy(hp, name);
        unit.Transform.Position = new Vector3(x, y, 0f);
        unit.GameObject.AddComponent<BoxCollider2D>();
        GameController.Instance.AddUnit(unit.GameObject, unit);
        return unit;
    }

    /// <summary>The active objects of a kind at the scene's top level.</summary>
    public IEnumerable<T> Live<T>() where T : class
    {
        foreach (var go in Engine.Scenes.ActiveScene.RootObjects)
            if (go.IsAlive && go.ActiveSelf && go.GetComponent<T>() is T c) yield return c;
    }

    public static Collider2D ColliderOf(BaseUnit unit) => unit.GameObject.GetComponent<Collider2D>()!;

    /// <summary>A wall: a collider on an untagged object, no unit behind it.</summary>
    public static Collider2D Wall()
    {
        var go = new GameObject("Wall");
        return go.AddComponent<BoxCollider2D>();
    }

    /// <summary>A body part collider under <paramref name="unit"/>, registered for it.</summary>
    public static Collider2D BodyPart(BaseUnit unit)
    {
        var go = new GameObject("Part", unit.Transform) { Tag = StaticValue.TAG_ENEMY_BODY_PART };
        GameController.Instance.AddUnit(go, unit);
        return go.AddComponent<BoxCollider2D>();
    }

    public AttackData Hit(float damage) => new(Shooter, damage);

    public T Gun<T>(float attacksPerSecond = 5f, int bulletPerShoot = 1, float speed = 10f, SO_GunStats? record = null,
        Transform? parent = null) where T : BaseGun, new()
    {
        var gun = new GameObject(typeof(T).Name, parent).AddComponent<T>();
        gun.baseStats = record ?? new SO_GunStats();
        gun.baseStats._damage = 2f;
        gun.baseStats._attackTimePerSecond = attacksPerSecond;
        gun.baseStats._bulletSpeed = speed;
        gun.baseStats._bulletPerShoot = bulletPerShoot;
        gun.Init(1);
        return gun;
    }

    /// <summary>Marks <paramref name="id"/> as a special gun in the static table, so its ammunition is limited.</summary>
    public static void SpecialGun(int id)
    {
        GameData.staticGunData ??= new _StaticGunData();
        GameData.staticGunData[id] = new StaticGunData { id = id, isSpecialGun = true };
    }

    /// <summary>A press or release of the fire button, as the soldier's input posts it.</summary>
    public static void Button(bool pressed) => EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, null, pressed);

    public void Dispose()
    {
        GameData.ResetAll();
        Engine.Dispose();
    }
}

