using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using static Gunstorm.MachineTemplateParts;

namespace Gunstorm;

/// <summary>
/// Templates of the machine and beast kinds, by their <see cref="EnemyIds"/> id: the monkey, the spider,
/// the two tanks, the helicopter and the bomber. Each is built in code around its shipped rig; sizes, sensor
/// radii, forces and probe points are the tuning the scenes would otherwise supply.
/// </summary>
public static partial class EnemyTemplates
{
    static partial void RegisterMachines()
    {
        Register(EnemyIds.Monkey, "Monkey", BuildMonkey);
        Register(EnemyIds.Spider, "Spider", BuildSpider);
        Register(EnemyIds.Tank, "Tank", p => BuildTank<EnemyTank>(p, "Enemy Tank", "Tank"));
        Register(EnemyIds.TankCannon, "Tank Cannon", p => BuildTank<EnemyTankCannon>(p, "Enemy Tank Cannon", "Tank Cannon"));
        Register(EnemyIds.Helicopter, "Helicopter", BuildHelicopter);
        Register(EnemyIds.Bomber, "Bomber", BuildBomber);
    }

    /// <summary>The spider's unit id (maps and survival spawn it by this number).</summary>
    public const int SpiderId = 12;

    /// <summary>The template of a machine or beast kind id, or null when the id is not one of them.</summary>
    public static Prefab? MachineTemplate(int id)
    {
        if (!IsMachine(id)) return null;
        RegisterAll();
        return Prefabs.TryGetValue(id, out var prefab) ? prefab : null;
    }

    public static bool IsMachine(int id) => id is EnemyIds.Monkey or EnemyIds.Spider or EnemyIds.Tank or EnemyIds.TankCannon
        or EnemyIds.Helicopter or EnemyIds.Bomber;

    private static GameObject BuildMonkey(Transform? parent)
    {
        var m = Unit<EnemyMonkey>("Enemy Monkey", "Monkey", parent, new Vector2(0.8f, 1.3f), 0.65f, 1.85f);
        Sensors(m, 6.5f, 1.15f);
        m.moveForce = new Vector2(0.6f, 0f);
        m.jumpForce = new Vector2(1.5f, 7.5f);
        m.idle = m.idleNormal;
        m.move = "move";
        m.moveFast = "moveFast";
        m.shoot = "";
        m.aim = "";
        m.eventShoot = "";
        m.dieAnimationNames.Add("dieBack");
        m.UseStandardSkins();
        m.soundAttack = Sound(SoundCatalog.MELEE_HIT);
        m.healthBarRight = Point(m.Transform, "Bar Right", new Vector3(0.15f, 1.85f, 0f));
        m.healthBarLeft = Point(m.Transform, "Bar Left", new Vector3(-0.15f, 1.85f, 0f));

        // The reach of the swing, fixed in front of the chest and turning with the monkey: a trigger that rode
        // the fist bone would have its shape rebuilt every frame.
        var arm = Point(m.groupTransformPoints!, "Arm", new Vector3(0.65f, 0.8f, 0f)).GameObject;
        arm.Layer = EnemySensor.Layer;
        var c = arm.AddComponent<CircleCollider2D>();
        c.IsTrigger = true;
        c.Radius = 0.55f;
        c.Enabled = false;
        m.arm = arm.AddComponent<EnemyMonkeyColliderArm>();
        m.arm.monkey = m;
        m.colliderArm = c;
        return m.GameObject;
    }

    private static GameObject BuildSpider(Transform? parent)
    {
        var s = Unit<EnemySpider>("Enemy Spider", "Spider", parent, new Vector2(1.4f, 0.8f), 0.45f, 1.25f);
        Sensors(s, 7f, 3.2f);
        s.moveForce = new Vector2(0.5f, 0f);
        s.jumpForce = new Vector2(1.5f, 6f);
        s.shoot = "shoot";
        s.aim = "";
        s.eventShoot = "eventShoot";
        s.dieAnimationNames.Add("dieBack");
        s.UseStandardSkins();
        var mouth = BonePoint(s, "Aim Point", "firePointBone");
        mouth.GetComponent<Gunstorm.Engine.Animation.BoneFollower>()!.FollowBoneRotation = false;
        s.aimPoint = mouth;
        return s.GameObject;
    }

    private static GameObject BuildTank<T>(Transform? parent, string name, string kind) where T : BaseTankEnemy, new()
    {
        var t = Unit<T>(name, kind, parent, new Vector2(2.5f, 1.2f), 0.6f, 1.95f);
        Sensors(t, 8.5f, 4.5f);
        t.rigid!.Mass = 6f;
        t.moveForce = new Vector2(2f, 0f);
        t.shoot = "shoot";
        t.aim = "";
        t.eventShoot = "";
        t.dieAnimationNames.Add("die");
        t.UseStandardSkins();
        t.soundAttack = Sound(SoundCatalog.TANK_CANNON);
        t.firePoint = BonePoint(t, "Fire Point", "firePointBone");
        t.muzzlePoint = t.firePoint;
        t.muzzleTemplate = MuzzleTemplate(t.Transform, MuzzleFlash);
        t.dustMuzzleTemplate = MuzzleTemplate(t.Transform, DustPuff);
        if (t is EnemyTankCannon cannon) cannon.fireDirection = new Vector2(1f, 1.2f);
        return t.GameObject;
    }

    private static GameObject BuildHelicopter(Transform? parent)
    {
        var h = Unit<EnemyHelicopter>("Enemy Helicopter", "Helicopter", parent, new Vector2(2.2f, 0.9f), 0f, 0.9f);
        FlyingBody(h.rigid!);
        h.canJump = false;
        h.shoot = "shoot";
        h.move = "move";
        h.aim = "";
        h.eventShoot = "";
        h.dieAnimationNames.Add("die");
        h.UseStandardSkins();
        h.soundAttack = Sound(SoundCatalog.GUN_ROCKET_LAUNCH);
        h.audioSource = h.GameObject.AddComponent<Gunstorm.Engine.Audio.AudioSource>();
        var release = BonePoint(h, "Missile Release", "firePointBone");
        release.GetComponent<Gunstorm.Engine.Animation.BoneFollower>()!.FollowBoneRotation = false;
        h.missileReleasePoint = release;
        h.dustMuzzleTemplate = MuzzleTemplate(h.Transform, DustPuff);
        return h.GameObject;
    }

    private static GameObject BuildBomber(Transform? parent)
    {
        var b = Unit<EnemyBomber>("Enemy Bomber", "Bomber", parent, new Vector2(2.2f, 0.7f), 0f, 0.8f);
        FlyingBody(b.rigid!);
        b.idle = "move";
        b.move = "move";
        b.shoot = "";
        b.aim = "";
        b.eventShoot = "";
        b.throwGrenade = "throwGrenade";
        b.dieAnimationNames.Add("die");
        b.UseStandardSkins();
        b.audioSource = b.GameObject.AddComponent<Gunstorm.Engine.Audio.AudioSource>();
        b.bombReleasePoint = BonePoint(b, "Bomb Release", "firePointBone");
        return b.GameObject;
    }

    /// <summary>An aircraft's body: moved by its own code, free to tilt, heavy, with the usual gravity.</summary>
    private static void FlyingBody(Rigidbody2D body)
    {
        body.BodyType = RigidbodyType2D.Kinematic;
        body.FreezeRotation = false;
        body.Mass = 100f;
        body.GravityScale = 1f;
    }
}
