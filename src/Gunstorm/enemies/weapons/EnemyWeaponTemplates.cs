using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// Templates of the weapons enemy soldiers carry. The rig draws the weapon in its "weapon" slot (the knife in
/// its "knife" slot), so a template is an invisible holder: it follows the bone, owns the fire point, the
/// muzzle flash and the round template, and shows or hides the rig's slot. <see cref="Gun{T}"/> and
/// <see cref="Knife"/> give inactive instances for a kind's <c>gunTemplates</c> / <c>knifeTemplates</c>.
/// </summary>
public static class EnemyWeaponTemplates
{
    public const string WeaponSlot = "weapon", KnifeSlot = "knife";

    private static readonly Dictionary<string, Prefab> Prefabs = new();
    private static readonly PerEngine<string, Component> Instances = new();

    /// <summary>A gun of class <typeparamref name="TGun"/> drawn as <paramref name="attachment"/>, firing <typeparamref name="TBullet"/>.</summary>
    public static TGun Gun<TGun, TBullet>(string attachment) where TGun : BaseGunEnemy, new() where TBullet : BaseBullet
    {
        string key = typeof(TGun).Name + "/" + attachment;
        return Get<TGun>(key, p => BuildGun<TGun, TBullet>(attachment, p));
    }

    public static BaseMeleeWeaponEnemy Knife() => Get<BaseMeleeWeaponEnemy>("knife", BuildKnife);

    private static T Get<T>(string key, Func<Transform?, GameObject> build) where T : Component
    {
        var map = Instances.Map;
        if (map.TryGetValue(key, out var known) && known.IsAlive) return (T)known;
        Prefab? prefab;
        lock (Prefabs)
            if (!Prefabs.TryGetValue(key, out prefab)) Prefabs[key] = prefab = new Prefab("Enemy/Weapon/" + key, build);
        var go = EngineObject.Instantiate(prefab);
        go.SetActive(false);
        var t = go.GetComponent<T>()!;
        map[key] = t;
        return t;
    }

    private static GameObject BuildGun<TGun, TBullet>(string attachment, Transform? parent) where TGun : BaseGunEnemy, new() where TBullet : BaseBullet
    {
        var go = new GameObject("Gun " + attachment, parent);
        var fire = new GameObject("Fire Point", go.Transform).Transform;
        var gun = go.AddComponent<TGun>();
        gun.firePoint = fire;
        gun.muzzlePoint = fire;
        gun.weaponSlot = WeaponSlot;
        gun.weaponAttachment = attachment;
        gun.muzzleTemplate = EnemyProjectileTemplates.Muzzle();
        gun.bulletTemplate = EnemyProjectileTemplates.Get<TBullet>();
        if (gun is GunEnemyAWP awp) awp.laserAim = BuildLaser(fire);
        return go;
    }

    private static SniperLaser BuildLaser(Transform firePoint)
    {
        var go = new GameObject("Aiming Laser", firePoint);
        var line = go.AddComponent<LineRenderer>();
        line.SortingLayerName = "Effects";
        line.SortingOrder = 3;
        line.StartColor = new Color(1f, 0.15f, 0.15f, 0.75f);
        line.EndColor = new Color(1f, 0.15f, 0.15f, 0.25f);
        var laser = go.AddComponent<SniperLaser>();
        laser.laserRender = line;
        laser.laserWidth = 0.025f;
        laser.laserRange = 16f;
        laser.collisionMask = Layers.GetMask("Ground", "Obstacle", "Player");
        go.SetActive(false);
        return laser;
    }

    private static GameObject BuildKnife(Transform? parent)
    {
        var go = new GameObject("Knife", parent);
        var knife = go.AddComponent<BaseMeleeWeaponEnemy>();
        knife.weaponSlot = KnifeSlot;
        knife.weaponAttachment = KnifeSlot;
        return go;
    }
}
