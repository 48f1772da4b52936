using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The parts every machine and beast template is built from: the rig on a child, the body, the attachment
/// points that turn with the unit, the two sensors, the health bar, and muzzle flashes.
/// </summary>
public static class MachineTemplateParts
{
    public const string EffectsFolder = "Sprites/Effects/";

    /// <summary>How far above a beast's head bone the stun ring circles.</summary>
    public const float StunRingLift = 0.4f;

    public static readonly Prefab MuzzleFlash = new("Enemy/muzzle_flash", p => Muzzle(p, "muzzle_2", 0.06f, 1.3f));
    public static readonly Prefab DustPuff = new("Enemy/muzzle_dust", p => Muzzle(p, "dust_puff", 0.18f, 1.1f));

    private static readonly PerEngine<string, SkeletonData?> Rigs = new();

    /// <summary>
    /// The rig of a kind, read once per running engine from its shipped file ("Enemy/Tank/tank_skeleton" …) with
    /// its part pictures; a new unit of the kind shares it instead of parsing the file again.
    /// </summary>
    public static SkeletonData? Rig(string kind)
    {
        var rigs = Rigs.Map;
        if (rigs.TryGetValue(kind, out var known)) return known;
        var text = Resources.Load<TextAsset>($"Enemy/{kind}/{kind.ToLowerInvariant().Replace(' ', '_')}_skeleton");
        var data = text == null ? null : SkeletonJson.Read(text.Text, null, p => Resources.Load<Sprite>(p));
        rigs[kind] = data;
        return data;
    }

    public static AudioClip? Sound(string name) => Resources.Load<AudioClip>(SoundCatalog.UnitsFolder + "/" + name);

    /// <summary>
    /// The root of a unit: tagged "Enemy", a body with a box on the enemy body layer, its rig on a child, the
    /// points group with the probes, centre, aim and damage points, and the health bar and stun ring above.
    /// </summary>
    public static T Unit<T>(string name, string kind, Transform? parent, Vector2 box, float boxY, float barY) where T : BaseEnemy, new()
    {
        var go = new GameObject(name, parent) { Tag = StaticValue.TAG_ENEMY, Layer = StaticValue.LAYER_BODY_ENEMY };
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.GravityScale = 2f;
        var hit = go.AddComponent<BoxCollider2D>();
        hit.Size = box;
        hit.Offset = new Vector2(0f, boxY);
        hit.Friction = 0f;

        var rigObject = new GameObject("Skeleton", go.Transform);
        var rig = rigObject.AddComponent<SkeletonAnimation>();
        rig.SkeletonData = Rig(kind);
        rig.SortingLayerName = "Units";
        rig.SortingOrder = 5;

        var group = new GameObject("Points", go.Transform).Transform;
        var unit = go.AddComponent<T>();
        unit.rigid = body;
        unit.bodyCollider = hit;
        unit.skeletonAnimation = rig;
        unit.groupTransformPoints = group;
        unit.bodyCenterPoint = Point(go.Transform, "Body Center", new Vector3(0f, boxY, 0f));
        unit.showDamagePoint = Point(go.Transform, "Damage Point", new Vector3(0f, barY + 0.25f, 0f));
        unit.aimPoint = Point(group, "Aim Point", new Vector3(box.X * 0.5f, boxY, 0f));
        unit.frontCheckPoint = Point(group, "Front", new Vector3(box.X * 0.5f + 0.05f, 0.25f, 0f));
        unit.groundCheckPoint = Point(group, "Ground Check", new Vector3(box.X * 0.5f + 0.25f, -0.3f, 0f));
        unit.layerMaskCheckObstacle = Layers.GetMask("Ground", "Obstacle");
        unit.layerMaskCheckJump = Layers.GetMask("Obstacle");
        unit.dieAnimationNames.Clear();
        unit.soundDie = Array.Empty<AudioClip>();
        EnemyHealthBar.Build(unit, new Vector3(0f, barY, 0f));
        // Beasts have a head bone; machines have none, so the top of the hit box stands in for it.
        unit.effectStun = StunStars.Build(go.Transform, rig, InfantryBody.HeadBone, StunRingLift, new Vector3(0f, boxY + box.Y * 0.5f + 0.1f, 0f));
        return unit;
    }

    public static void Sensors(BaseEnemy unit, float far, float near)
    {
        unit.farSensor = EnemySensor.Create<FarSensor>(unit.Transform, far);
        unit.nearSensor = EnemySensor.Create<NearSensor>(unit.Transform, near);
        unit.farSensor.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        unit.nearSensor.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
    }

    public static Transform Point(Transform parent, string name, Vector3 local)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = local;
        return t;
    }

    /// <summary>A point that rides a bone of the unit's rig, turning and mirroring with it.</summary>
    public static Transform BonePoint(BaseEnemy unit, string name, string bone)
    {
        var t = new GameObject(name, unit.Transform);
        var follower = t.AddComponent<BoneFollower>();
        follower.SkeletonAnimation = unit.skeletonAnimation;
        follower.BoneName = bone;
        return t.Transform;
    }

    /// <summary>A muzzle template stored under the unit (inactive), copied on the first shot.</summary>
    public static BaseMuzzle MuzzleTemplate(Transform parent, Prefab prefab)
    {
        var go = EngineObject.Instantiate(prefab, parent);
        go.SetActive(false);
        return go.GetComponent<BaseMuzzle>()!;
    }

    private static GameObject Muzzle(Transform? parent, string picture, float time, float scale)
    {
        var go = new GameObject("Muzzle", parent);
        var flash = new GameObject("Flash", go.Transform);
        var r = flash.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Load<Sprite>(EffectsFolder + picture) ?? Sprite.WhitePixel(0.2f);
        r.SortingLayerName = "Effects";
        r.SortingOrder = 6;
        flash.Transform.LocalScale = new Vector3(scale, scale, 1f);
        flash.Transform.LocalPosition = new Vector3(r.Sprite.Size.X * scale * 0.4f, 0f, 0f);
        var muzzle = go.AddComponent<BaseMuzzle>();
        muzzle.sprite = r;
        muzzle.timeDeactive = time;
        return go;
    }
}
