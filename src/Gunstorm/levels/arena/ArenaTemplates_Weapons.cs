/*
 * Builds the soldier's guns, rounds, melee weapons and grenades as object trees, each from a
 * numeric id. For a gun, GunKind supplies the factories and the round's picture, and BuildGun adds
 * the gun component, places the fire point, attaches beam and flash, and last hangs an inactive
 * round template under it. Round prefabs are kept in a static dictionary, so guns of the same id
 * share one prefab while each has its own template. Melee weapons and grenades need no such
 * templates and are built in one step.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

public static partial class ArenaTemplates
{
    /// <summary>The gun class, its round's class and the round's picture, by gun id.</summary>
    private static (Func<GameObject, BaseGun> gun, Func<GameObject, BaseBullet>? bullet, string picture) GunKind(int id) => id switch
    {
        0 => (g => g.AddComponent<GunUzi>(), b => b.AddComponent<BulletUzi>(), "bullet"),
        1 => (g => g.AddComponent<GunM4>(), b => b.AddComponent<BulletMachineGunM4>(), "bullet"),
        2 => (g => g.AddComponent<GunScarH>(), b => b.AddComponent<BulletScarHGun>(), "bullet"),
        3 => (g => g.AddComponent<GunAWP>(), b => b.AddComponent<BulletAWP>(), "bullet_pierce"),
        4 => (g => g.AddComponent<Shotgun>(), b => b.AddComponent<BulletShotgun>(), "pellet"),
        5 => (g => g.AddComponent<GunP100>(), b => b.AddComponent<BulletP100>(), "p100_bullet"),
        6 => (g => g.AddComponent<GunBullpup>(), b => b.AddComponent<BulletBullpup>(), "bullet"),
        7 => (g => g.AddComponent<GunSniperRifle>(), b => b.AddComponent<BulletSniperRifle>(), "bullet_pierce"),
        8 => (g => g.AddComponent<GunTeslaMini>(), b => b.AddComponent<BulletTeslaMini>(), "tesla_spark"),
        100 => (g => g.AddComponent<GunSpread>(), b => b.AddComponent<BulletSpreadGun>(), "bullet"),
        101 => (g => g.AddComponent<GunRocketChaser>(), b => b.AddComponent<BulletRocketChaser>(), "rocket"),
        102 => (g => g.AddComponent<GunFamas>(), b => b.AddComponent<BulletFamasGun>(), "bullet"),
        103 => (g => g.AddComponent<GunLaser>(), null, "laser_beam"),
        104 => (g => g.AddComponent<GunSplit>(), b => b.AddComponent<BulletSplitGun>(), "split_bullet"),
        105 => (g => g.AddComponent<GunFireBall>(), b => b.AddComponent<FireBall>(), "fire_ball"),
        106 => (g => g.AddComponent<GunTesla>(), null, "lightning"),
        107 => (g => g.AddComponent<GunKamePower>(), b => b.AddComponent<BulletKamePower>(), "kame_ball"),
        _ => (g => g.AddComponent<GunFlame>(), null, "flame_1"),
    };

    /// <summary>
    /// Keyed by gun id and filled on first use by BuildGun; guns without a round class never get an
    /// entry.
    /// </summary>
    private static readonly Dictionary<int, Prefab> bulletPrefabs = new();

    private static GameObject BuildGun(int id, Transform? parent)
    {
        // An id without its own case, 108 for one, comes back as the flame gun, so this lookup
        // does not fail on an unknown id.
        var kind = GunKind(id);
        var go = new GameObject("gun_" + id, parent);
        var picture = new GameObject("Picture", go.Transform);
        AddPicture(picture, InHandFolder + id, "Units", 12);
        var gun = kind.gun(go);
        var muzzle = GunMuzzles.Of(id);
        // The point is a child of the gun, so it follows the gun as it turns. For id 0 it sits at
        // (0.35, 0.1) from the gun's origin.
        gun.firePoint = Point(go, "Fire Point", new Vector3(muzzle.X, muzzle.Y, 0f));
        gun.muzzlePoint = gun.firePoint;
        // Has to follow the fire point's assignment: AddBeam reads gun.FirePoint to find the
        // flame's parent.
        AddBeam(gun, go);
        AddMuzzle(gun, go, id);
        // Null for the laser, tesla and flame guns, which fire through their beam or flame; their
        // bulletTemplate is not set here.
        if (kind.bullet != null)
        {
            if (!bulletPrefabs.TryGetValue(id, out var prefab))
            {
                // Locals for the lambda below to capture, so the prefab can build the round
                // without looking up the gun's kind again.
                var make = kind.bullet;
                string art = BulletFolder + kind.picture;
                float radius = id == StaticValue.GUN_ID_FIRE_BALL ? FireBallRadius : BulletRadius;
                prefab = new Prefab("Arena/bullet_" + id, p => BuildBullet(make, art, radius, p));
                bulletPrefabs[id] = prefab;
            }
            // The copy hangs inactive under this gun as a pattern for its rounds and does not act
            // as a round itself.
            var template = EngineObject.Instantiate(prefab, go.Transform);
            template.SetActive(false);
            gun.bulletTemplate = template.GetComponent<BaseBullet>();
        }
        return go;
    }

    private const float BulletRadius = 0.1f;
    // The fire ball burns what it passes: its circle covers the flames drawn, so a standing enemy stays inside
    // it for a tick or two as the ball crosses him.
    private const float FireBallRadius = 0.32f;

    private static GameObject BuildBullet(Func<GameObject, BaseBullet> make, string picture, float radius, Transform? parent)
    {
        var go = new GameObject("Bullet", parent) { Layer = StaticValue.LAYER_BULLET_RAMBO };
        AddPicture(go, picture, "Effects", 5);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity and collisions do not steer the round, and a trigger below, so it
        // reports what it overlaps without pushing it.
        body.BodyType = RigidbodyType2D.Kinematic;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = true;
        // Comes last, so the round's component joins an object that already has its picture, body
        // and collider. The returned component is not needed; BuildGun fetches it from the
        // template.
        make(go);
        return go;
    }

    private static GameObject BuildMelee(int id, Transform? parent)
    {
        var go = new GameObject("melee_weapon_" + id, parent);
        // Any id other than the knife's and the pan's becomes a guitar, though the object's name,
        // the picture and the stored id still use the number given.
        BaseMeleeWeapon melee = id switch
        {
            StaticValue.MELEE_WEAPON_ID_KNIFE => go.AddComponent<Knife>(),
            StaticValue.MELEE_WEAPON_ID_PAN => go.AddComponent<Pan>(),
            _ => go.AddComponent<Guitar>(),
        };
        var picture = new GameObject("Picture", go.Transform);
        AddPicture(picture, "Sprites/Melee Weapon/" + id, "Units", 12);
        melee.id = id;
        return go;
    }

    /// <summary>
    /// Unlike a round, a grenade has its body type and trigger flag left at their defaults, and
    /// gravity pulls it at one and a half times the normal strength. The picture sits on the root,
    /// so it turns with the body.
    /// </summary>
    private static GameObject BuildGrenade(int id, Transform? parent)
    {
        var go = new GameObject("grenade_" + id, parent);
        AddPicture(go, "Sprites/Grenade/" + id, "Effects", 4);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 1.5f;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 0.12f;
        var grenade = go.AddComponent<BaseGrenade>();
        grenade.id = id;
        return go;
    }
}
