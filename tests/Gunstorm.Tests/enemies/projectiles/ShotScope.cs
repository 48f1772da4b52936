using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Combat;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Enemies.Projectiles;

/// <summary>
/// A headless fight for enemy shots: pools, camera bounds x −10..10 and y −5..5, an enemy shooter, and player
/// units (box colliders, tagged "Player", registered) that log the damage they take and the slows they carry.
/// </summary>
internal sealed class ShotScope : IDisposable
{
    public readonly EngineScope Engine = new();
    public readonly DummyEnemy Shooter;
    public readonly List<AttackData> playerHits = new();

    public ShotScope()
    {
        GameData.ResetAll();
        GameLayers.Register();
        PoolingController.Instance.InitPool();
        var camera = new GameObject("Camera").AddComponent<CameraFollow>();
        camera.left!.Position = new Vector3(-10f, 0f, 0f);
        camera.right!.Position = new Vector3(10f, 0f, 0f);
        camera.top!.Position = new Vector3(0f, 5f, 0f);
        camera.bottom!.Position = new Vector3(0f, -5f, 0f);
        Shooter = CombatFixtures.Enemy(1000f, "Shooter");
        EventDispatcher.Instance.RegisterListener(EventID.EnemyShootHitPlayer, (_, p) => playerHits.Add((AttackData)p!));
    }

    public HeadlessHost Host => Engine.Host;

    public AttackData Hit(float damage, float radius = 0f) => new(Shooter, damage, radius, false, WeaponType.NormalGun, -1);

    /// <summary>A player unit at (x, y) with <paramref name="colliders"/> box colliders of its own.</summary>
    public ProbePlayer Player(float x, float y = 0f, int colliders = 1)
    {
        var go = new GameObject("Player") { Tag = StaticValue.TAG_PLAYER, Layer = Layers.NameToLayer("Player") };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f);
        for (int i = 1; i < colliders; i++)
        {
            var part = new GameObject("Part", go.Transform) { Layer = go.Layer };
            part.Transform.LocalPosition = new Vector3(0f, 0.3f * i, 0f);
            part.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.4f);
        }
        var unit = go.AddComponent<ProbePlayer>();
        unit.record = new SO_BaseUnitStats { _hp = 1000f, _moveSpeed = 2f };
        unit.Active(0, 1, go.Transform.Position);
        GameController.Instance.AddUnit(go, unit);
        return unit;
    }

    /// <summary>A release point at <paramref name="at"/> heading <paramref name="degrees"/> from the right axis.</summary>
    public static Transform Point(Vector3 at, float degrees)
    {
        var point = new GameObject("Release").Transform;
        point.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));
        return point;
    }

    /// <summary>A shot of class <typeparamref name="T"/> made from its real template, launched from the point.</summary>
    public T Fire<T>(Vector3 at, float degrees, float speed, float damage = 10f) where T : BaseBullet
    {
        var bullet = Copy(EnemyProjectileTemplates.Get<T>());
        bullet.Active(Hit(damage), Point(at, degrees), speed, null);
        return bullet;
    }

    public static T Copy<T>(T template) where T : Component => EngineObject.Instantiate(template.GameObject).GetComponent<T>()!;

    public void Dispose()
    {
        Engine.Dispose();
        GameData.ResetAll();
    }
}

/// <summary>A player unit that keeps the hits it takes and the modifiers it carries.</summary>
public sealed class ProbePlayer : BaseUnit
{
    public SO_BaseUnitStats? record;
    public readonly List<float> damages = new();
    public readonly List<ModifierData> modifiers = new();
    public int reloads;

    protected override void LoadTuningRecord() => baseStats = record;
    public override void TakeDamage(AttackData attackData) => damages.Add(attackData.damage);
    public override void AddModifier(ModifierData modifier) => modifiers.Add(modifier);
    public override void RemoveModifier(ModifierData modifier) => modifiers.Remove(modifier);
    public override void ReloadStats() => reloads++;
}
