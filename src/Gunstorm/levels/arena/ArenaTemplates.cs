using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The soldier and weapon templates, registered under the resource names the resource lookup asks for
/// ("Rambo/rambo_0", "Gun/gun_0" …). Every template is built in code from the shipped pictures and rig.
/// </summary>
public static partial class ArenaTemplates
{
    public const string InHandFolder = "Sprites/Gun/In Hand/";
    public const string BulletFolder = "Sprites/Bullet/";

    /// <summary>Every gun the firing range offers, normal guns first, in the order the weapon key visits them.</summary>
    public static readonly int[] GunIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 100, 101, 102, 103, 104, 105, 106, 107, 108 };
    public static readonly int[] GrenadeIds = { StaticValue.GRENADE_ID_F1, StaticValue.GRENADE_ID_TET_HOLIDAY };
    public static readonly int[] MeleeIds = { StaticValue.MELEE_WEAPON_ID_KNIFE, StaticValue.MELEE_WEAPON_ID_PAN, StaticValue.MELEE_WEAPON_ID_GUITAR };

    private static bool registered;

    /// <summary>Registers every template once per run; later calls do nothing.</summary>
    public static void Register()
    {
        if (registered && Resources.Load<Prefab>(GameResourcesUtils.TemplatePath(StaticValue.PATH_RAMBO_TEMPLATE,
                GameResourcesUtils.FormatRamboTemplate, 0)) != null) return;
        registered = true;
        Resources.RegisterPrefab(GameResourcesUtils.TemplatePath(StaticValue.PATH_RAMBO_TEMPLATE, GameResourcesUtils.FormatRamboTemplate, 0), BuildSoldier);
        foreach (int id in GunIds)
        {
            int gunId = id;
            Resources.RegisterPrefab(GameResourcesUtils.TemplatePath(StaticValue.PATH_GUN_TEMPLATE, GameResourcesUtils.FormatGunTemplate, id),
                parent => BuildGun(gunId, parent));
        }
        foreach (int id in MeleeIds)
        {
            int meleeId = id;
            Resources.RegisterPrefab(GameResourcesUtils.TemplatePath(StaticValue.PATH_MELEE_WEAPON_TEMPLATE, GameResourcesUtils.FormatMeleeWeaponTemplate, id),
                parent => BuildMelee(meleeId, parent));
        }
        foreach (int id in GrenadeIds)
        {
            int grenadeId = id;
            Resources.RegisterPrefab(GameResourcesUtils.TemplatePath(StaticValue.PATH_GRENADE_TEMPLATE, GameResourcesUtils.FormatGrenadeTemplate, id),
                parent => BuildGrenade(grenadeId, parent));
        }
    }

    public static Sprite Picture(string path) => Resources.Load<Sprite>(path) ?? Sprite.WhitePixel(0.2f);

    public static SpriteRenderer AddPicture(GameObject go, string path, string layer, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Picture(path);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private static GameObject BuildSoldier(Transform? parent)
    {
        var go = new GameObject("Rambo", parent) { Tag = StaticValue.TAG_PLAYER, Layer = Layers.NameToLayer("Player") };
        var rig = go.AddComponent<SkeletonAnimation>();
        rig.SkeletonData = SoldierData;
        rig.SortingLayerName = "Units";
        rig.SortingOrder = 10;
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.GravityScale = 2.2f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.55f, 1.5f);
        box.Offset = new Vector2(0f, 0.77f);
        box.Friction = 0f;

        var soldier = go.AddComponent<Rambo_0>();
        soldier.colliderBody = box;
        soldier.skeletonAnimation = rig;
        soldier.groundCheck = Point(go, "Ground Check", new Vector3(0f, -0.12f, 0f));
        soldier.groupWeapon = Point(go, "Weapons", Vector3.Zero);
        soldier.bodyCenterPoint = Point(go, "Body Center", new Vector3(0f, 0.8f, 0f));
        soldier.showDamagePoint = Point(go, "Damage Point", new Vector3(0f, 1.7f, 0f));
        soldier.throwGrenadePoint = Point(go, "Throw Point", new Vector3(0.3f, 1.3f, 0f));
        soldier.spawnCrossBulletPoint = Point(go, "Cross Point", new Vector3(0.4f, 1.2f, 0f));
        soldier.straightAimPoint = Point(go, "Aim Straight", new Vector3(4f, 1.05f, 0f));
        soldier.crossAimPoint = Point(go, "Aim Cross", new Vector3(3f, 4f, 0f));
        soldier.upAimPoint = Point(go, "Aim Up", new Vector3(0.2f, 5f, 0f));
        soldier.downAimPoint = Point(go, "Aim Down", new Vector3(0.2f, -4f, 0f));
        soldier.crouchAimPoint = Point(go, "Aim Crouch", new Vector3(4f, 0.65f, 0f));
        soldier.effectStun = StunStars.Build(go.Transform, rig, SoldierRig.BoneHead, SoldierStunRingLift, new Vector3(0f, 1.3f, 0f));
        soldier.layerMaskCheckObstacle = Layers.GetMask(GroundLayers);
        AddMeleeReach(go, soldier);
        if (rig.SkeletonData != null)
        {
            var aim = go.AddComponent<BoneAimOverride>();
            aim.SkeletonAnimation = rig;
            aim.BoneName = SoldierRig.BoneAim;
            aim.Target = soldier.straightAimPoint;
            soldier.aimBone = aim;
        }
        return go;
    }

    /// <summary>How far above his head bone (at the neck) the stun ring circles over the soldier: just over his hair.</summary>
    public const float SoldierStunRingLift = 0.42f;

    /// <summary>How far ahead of the soldier's centre a melee strike reaches, and how tall the reach is.</summary>
    public const float MeleeReachLength = 1.25f, MeleeReachHeight = 1.5f;

    /// <summary>The melee reach in front of the soldier: enemies in that box are the ones a strike can hit.</summary>
    private static void AddMeleeReach(GameObject soldierObject, Rambo soldier)
    {
        var reach = soldierObject.AddComponent<ColliderDetectNearbyEnemies>();
        reach.owner = soldier;
        reach.size = new Vector2(MeleeReachLength, MeleeReachHeight);
        reach.offset = new Vector2(MeleeReachLength * 0.5f, MeleeReachHeight * 0.5f + 0.05f);
        reach.layerMask = Layers.GetMask("Body Enemy");
    }

    /// <summary>The soldier's rig, read from its shipped file with its part pictures (the pictures belong to the running engine).</summary>
    public static SkeletonData? SoldierData
    {
        get
        {
            var text = Resources.Load<TextAsset>(SoldierRig.ResourcePath);
            return text == null ? null : SkeletonJson.Read(text.Text, null, p => Resources.Load<Sprite>(p));
        }
    }

    internal static readonly string[] GroundLayers = { "Ground", "Obstacle" };

    internal static Transform Point(GameObject parent, string name, Vector3 local)
    {
        var t = new GameObject(name, parent.Transform).Transform;
        t.LocalPosition = local;
        return t;
    }
}
