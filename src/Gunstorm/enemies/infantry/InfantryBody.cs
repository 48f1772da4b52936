using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The body every human enemy template shares: the kind's rig with its map skins, a falling body, a trigger hit
/// box on the enemy body layer, a solid foot on the foot layer, the probe points that turn with the unit, the
/// two sensors, the aim bone, the health bar, the stun ring, and the animation, event and bone names of the enemy rigs.
/// </summary>
public static class InfantryBody
{
    public const float FarRadius = 6.5f, NearRadius = 2.5f;
    public const string RigFolder = "Enemy/", HeadBone = "head";

    /// <summary>The stun ring circles this far above the head bone (at the neck), just over the headgear.</summary>
    public const float StunRingLift = 0.42f;

    private static readonly PerEngine<string, SkeletonData?> Rigs = new();

    /// <summary>The kind's rig from "Enemy/Kind/kind_skeleton", read once per running engine.</summary>
    public static SkeletonData? Rig(string kind)
    {
        var rigs = Rigs.Map;
        if (rigs.TryGetValue(kind, out var known)) return known;
        var text = Resources.Load<TextAsset>(RigFolder + kind + "/" + kind.ToLowerInvariant() + "_skeleton");
        var data = text == null ? null : SkeletonJson.Read(text.Text, null, p => Resources.Load<Sprite>(p));
        rigs[kind] = data;
        return data;
    }

    /// <summary>Builds the body of <paramref name="kind"/> with component <typeparamref name="T"/>; the kind then adds its weapon.</summary>
    public static T Build<T>(string kind, Transform? parent) where T : BaseEnemy, new()
    {
        var go = new GameObject("Enemy " + kind, parent) { Tag = StaticValue.TAG_ENEMY };
        var rig = new GameObject("Skeleton", go.Transform).AddComponent<SkeletonAnimation>();
        rig.SkeletonData = Rig(kind);
        rig.SortingLayerName = "Units";
        rig.InitialFlipX = true;

        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.GravityScale = 2.2f;
        var hit = new GameObject("Body", go.Transform) { Layer = StaticValue.LAYER_BODY_ENEMY };
        var box = hit.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 1.35f);
        box.Offset = new Vector2(0f, 0.72f);
        box.IsTrigger = true;
        var foot = new GameObject("Foot", go.Transform) { Layer = StaticValue.LAYER_FOOT_ENEMY };
        var feet = foot.AddComponent<CircleCollider2D>();
        feet.Radius = 0.2f;
        feet.Offset = new Vector2(0f, 0.2f);
        feet.Friction = 0f;

        var points = new GameObject("Points", go.Transform).Transform;
        var e = go.AddComponent<T>();
        e.skeletonAnimation = rig;
        e.bodyCollider = box;
        e.footCollider = feet;
        e.groupTransformPoints = points;
        e.frontCheckPoint = ArenaTemplates.Point(points.GameObject, "Front Check", new Vector3(0.3f, 0.3f, 0f));
        e.groundCheckPoint = ArenaTemplates.Point(points.GameObject, "Ground Check", new Vector3(0.5f, -0.2f, 0f));
        e.bodyCenterPoint = ArenaTemplates.Point(go, "Body Center", new Vector3(0f, 0.75f, 0f));
        e.showDamagePoint = ArenaTemplates.Point(go, "Damage Point", new Vector3(0f, 1.6f, 0f));
        var pivot = ArenaTemplates.Point(points.GameObject, "Aim Pivot", new Vector3(0f, 0.95f, 0f));
        e.aimPoint = ArenaTemplates.Point(pivot.GameObject, "Aim Point", new Vector3(3f, 0f, 0f));
        e.farSensor = EnemySensor.Create<FarSensor>(go.Transform, FarRadius);
        e.nearSensor = EnemySensor.Create<NearSensor>(go.Transform, NearRadius);
        e.farSensor.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        e.nearSensor.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        EnemyHealthBar.Build(e, new Vector3(0f, 1.75f, 0f));
        e.effectStun = StunStars.Build(go.Transform, rig, HeadBone, StunRingLift, new Vector3(0f, 1.3f, 0f));
        if (rig.SkeletonData != null)
        {
            var aim = go.AddComponent<BoneAimOverride>();
            aim.SkeletonAnimation = rig;
            aim.BoneName = "aim";
            aim.Target = e.aimPoint;
            e.aimBone = aim;
        }

        e.moveForce = new Vector2(1f, 0f);
        e.jumpForce = new Vector2(0.5f, 7f);
        e.canJump = true;
        e.layerMaskCheckObstacle = Layers.GetMask("Ground", "Obstacle");
        e.layerMaskCheckJump = Layers.GetMask("Obstacle");
        e.gunBone = "gunBone";
        e.knifeBone = "knifeBone";
        e.firePointBone = "firePointBone";
        e.idle = "idle";
        e.move = "move";
        e.moveFast = "moveFast";
        e.shoot = "shoot";
        e.aim = "aim";
        e.throwGrenade = "throwGrenade";
        e.meleeAttack = "meleeAttack";
        e.dieAnimationNames = new List<string> { "dieBack", "dieFront" };
        e.eventShoot = "eventShoot";
        e.eventThrowGrenade = "eventThrowGrenade";
        e.eventMeleeAttack = "eventMeleeAttack";
        e.UseStandardSkins();
        e.soundAttack = Clip(SoundCatalog.GUN_RIFLE);
        e.soundDie = DeathCries();
        return e;
    }

    public static Transform Point(BaseEnemy e, string name, Vector3 local) =>
        ArenaTemplates.Point((e.groupTransformPoints ?? e.Transform).GameObject, name, local);

    public static Engine.Audio.AudioClip? Clip(string name) => SoundManager.Instance?.GetAudioClip(name);

    private static Engine.Audio.AudioClip[] DeathCries()
    {
        var list = new List<Engine.Audio.AudioClip>(3);
        foreach (var n in new[] { SoundCatalog.ENEMY_DEATH_1, SoundCatalog.ENEMY_DEATH_2, SoundCatalog.ENEMY_DEATH_3 })
            if (SoundManager.Instance?.GetAudioClip(n) is { } c) list.Add(c);
        return list.ToArray();
    }

    public const string SlashFolder = "Sprites/Enemy/Effects/";
    public static readonly string[] SlashFrames = { "slash_1", "slash_2", "slash_3" };
    public const float SlashScale = 0.75f;

    /// <summary>
    /// The slash shown with a knife strike: a crescent in front of the unit at chest height, under the points
    /// group so it turns with him, playing its three frames (sweep, full arc, break-up) as it fades.
    /// </summary>
    public static WindBlade Slash(BaseEnemy e)
    {
        var go = new GameObject("Wind Blade", e.groupTransformPoints ?? e.Transform);
        go.Transform.LocalPosition = new Vector3(0.55f, 0.66f, 0f);
        go.Transform.LocalScale = new Vector3(SlashScale, SlashScale, 1f);
        var blade = go.AddComponent<WindBlade>();
        blade.frames = new Sprite[SlashFrames.Length];
        for (int i = 0; i < SlashFrames.Length; i++) blade.frames[i] = ArenaTemplates.Picture(SlashFolder + SlashFrames[i]);
        blade.picture = ArenaTemplates.AddPicture(go, SlashFolder + SlashFrames[0], "Effects", 4);
        go.SetActive(false);
        return blade;
    }
}
