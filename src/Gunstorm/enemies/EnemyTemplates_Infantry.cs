/*
 * Builds the foot-soldier enemies in code and adds them to the template tables shared by the whole
 * class. RegisterAll calls the registration method, which stores one build delegate per unit id;
 * the builders run later, when a template is instantiated, as GetTemplate does on first use. Each
 * builder takes a common body from InfantryBody.Build, typed to the kind's own component, then
 * assigns what differs, such as weapons, attack sound, throw point or sensor reach. GetTemplate
 * sets the id and deactivates the unit, so builders do neither.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>The foot soldiers: rifle, general, grenadier, knife, sniper, flamethrower, parachutist, marine, bazooka.</summary>
public static partial class EnemyTemplates
{
    /// <summary>
    /// Runs inside RegisterAll's lock on Gate. Register takes that lock again, which works because
    /// a C# lock lets the thread holding it re-enter.
    /// </summary>
    static partial void RegisterInfantry()
    {
        GameLayers.Register();
        // The id is the key, so registering the same number twice silently replaces the earlier
        // kind.
        Register(EnemyIds.Rifle, "Rifle", BuildRifle);
        Register(EnemyIds.General, "General", BuildGeneral);
        Register(EnemyIds.Grenade, "Grenade", BuildGrenade);
        Register(EnemyIds.Knife, "Knife", BuildKnife);
        Register(EnemyIds.Sniper, "Sniper", BuildSniper);
        Register(EnemyIds.Fire, "Fire", BuildFire);
        Register(EnemyIds.Parachutist, "Parachutist", BuildParachutist);
        Register(EnemyIds.Marine, "Marine", BuildMarine);
        Register(EnemyIds.Bazooka, "Bazooka", BuildBazooka);
    }

    /// <summary>
    /// Forward and up at about 48 degrees. It is not unit length (about 1.49), so scaling it by a
    /// speed gives more than that speed.
    /// </summary>
    private static readonly Vector2 ThrowDirection = new(1f, 1.1f);

    private static GameObject BuildRifle(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyRifle>("Rifle", parent);
        e.gunTemplates = new BaseGunEnemy[] { EnemyWeaponTemplates.Gun<GunEnemyRifle, BulletRifle>("rifle") };
        return e.GameObject;
    }

    private static GameObject BuildGeneral(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyGeneral>("General", parent);
        e.gunTemplates = new BaseGunEnemy[] { EnemyWeaponTemplates.Gun<GunEnemyPistol, BulletPistol>("pistol") };
        e.soundAttack = InfantryBody.Clip(SoundCatalog.GUN_PISTOL);
        e.grenadeTemplate = EnemyProjectileTemplates.Grenade();
        e.throwStartPoint = InfantryBody.Point(e, "Throw Point", new Vector3(-0.1f, 1.3f, 0f));
        e.throwDirection = ThrowDirection;
        return e.GameObject;
    }

    private static GameObject BuildGrenade(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyGrenade>("Grenade", parent);
        e.gunTemplates = new BaseGunEnemy[] { EnemyWeaponTemplates.Gun<GunEnemyRifle, BulletRifle>("rifle") };
        e.grenadeTemplate = EnemyProjectileTemplates.Grenade();
        e.throwStartPoint = InfantryBody.Point(e, "Throw Point", new Vector3(-0.1f, 1.3f, 0f));
        e.throwDirection = ThrowDirection;
        e.idleGun = "idleGun";
        e.idleNade = "idleNade";
        return e.GameObject;
    }

    private static GameObject BuildKnife(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyKnife>("Knife", parent);
        e.knifeTemplates = new[] { EnemyWeaponTemplates.Knife() };
        e.windEffect = InfantryBody.Slash(e);
        e.soundAttack = InfantryBody.Clip(SoundCatalog.MELEE_SWISH);
        e.idleShield = "idleShield";
        e.meleeAttackShield = "meleeAttackShield";
        e.walkShield = "walkShield";
        e.runShield = "runShield";
        e.dieShieldAnimationNames = new List<string> { "dieShieldBack", "dieShieldFront" };
        return e.GameObject;
    }

    private static GameObject BuildSniper(Transform? parent)
    {
        var e = InfantryBody.Build<EnemySniper>("Sniper", parent);
        e.gunTemplates = new BaseGunEnemy[] { EnemyWeaponTemplates.Gun<GunEnemyAWP, BulletSniper>("sniper") };
        e.knifeTemplates = new[] { EnemyWeaponTemplates.Knife() };
        e.windEffect = InfantryBody.Slash(e);
        e.soundAttack = InfantryBody.Clip(SoundCatalog.GUN_SNIPER);
        e.canMove = false;
        // The body builder must already have made this sensor and its collider; the "!" marks only
        // silence the compiler, and a missing one throws here.
        e.farSensor!.col!.Radius = 7f;
        return e.GameObject;
    }

    private static GameObject BuildFire(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyFire>("Fire", parent);
        // The flame's sound goes to the Fire component below as soundFire, so the unit itself
        // carries no attack sound.
        e.soundAttack = null;
        e.nearSensor!.col!.Radius = 3f;
        var go = new GameObject("Fire", e.groupTransformPoints) { Layer = EnemySensor.Layer };
        go.Transform.LocalPosition = new Vector3(0.55f, 0.85f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2.2f, 0.6f);
        // Half the width, so the box starts at the flame's origin and covers x 0 to 2.2 instead of
        // being centred on it.
        box.Offset = new Vector2(1.1f, 0f);
        box.IsTrigger = true;
        var flame = new GameObject("Flame", go.Transform).Transform;
        const int puffCount = 7;
        var puffs = new Transform[puffCount];
        var scales = new float[puffCount];
        for (int i = 0; i < puffCount; i++)
        {
            var puff = new GameObject("Puff", flame);
            // Goes from 0 at the first puff to 1 at the last. Without the cast, whole-number
            // division would give 0 for every puff but the last. Puff 3 gets 0.5, hence x 1.075
            // and scale 1.65.
            float along = i / (float)(puffCount - 1);
            puff.Transform.LocalPosition = new Vector3(0.1f + along * 1.95f, 0f, 0f);
            scales[i] = 0.8f + along * 1.7f;
            puff.Transform.LocalScale = new Vector3(scales[i], scales[i], 1f);
            ArenaTemplates.AddPicture(puff, "Sprites/Bullet/flame_" + (i % 3 + 1), "Effects", 10 - i);
            puffs[i] = puff.Transform;
        }
        var fire = go.AddComponent<Fire>();
        fire.col = box;
        fire.owner = e;
        fire.fireEffect = flame;
        fire.puffs = puffs;
        fire.puffScales = scales;
        fire.soundFire = InfantryBody.Clip(SoundCatalog.GUN_FLAME_LOOP);
        e.fire = fire;
        // The flame has its own active flag, so activating the unit later does not light it; this
        // object must be activated itself.
        go.SetActive(false);
        return e.GameObject;
    }

    private static GameObject BuildParachutist(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyParachutist>("Parachutist", parent);
        e.gunTemplates = new BaseGunEnemy[] { EnemyWeaponTemplates.Gun<GunEnemyRifle, BulletRifle>("rifle") };
        e.groundUnderCheckPoint = ArenaTemplates.Point(e.GameObject, "Ground Under", new Vector3(0f, -0.1f, 0f));
        return e.GameObject;
    }

    private static GameObject BuildMarine(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyMarine>("Marine", parent);
        e.soundAttack = InfantryBody.Clip(SoundCatalog.MELEE_SWISH);
        return e.GameObject;
    }

    private static GameObject BuildBazooka(Transform? parent)
    {
        var e = InfantryBody.Build<EnemyBazooka>("Bazooka", parent);
        e.gunTemplates = new BaseGunEnemy[] { EnemyWeaponTemplates.Gun<GunEnemyBazooka, BulletBazooka>("bazooka") };
        e.soundAttack = InfantryBody.Clip(SoundCatalog.GUN_ROCKET_LAUNCH);
        // Same far reach as the sniper, but canMove stays as the body builder left it.
        e.farSensor!.col!.Radius = 7f;
        return e.GameObject;
    }
}
