using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Showcase;

namespace Gunstorm;

public static partial class ArenaScene
{
    public const float CrateHp = 60f, BarrelHp = 30f;

    private static void BuildProps()
    {
        Obstacle("crate", new Vector3(-7.2f, GroundY + 0.4f, 0f), false);
        Obstacle("crate", new Vector3(-6.4f, GroundY + 0.4f, 0f), false);
        Obstacle("crate", new Vector3(-6.8f, GroundY + 1.2f, 0f), false);
        Obstacle("barrel", new Vector3(8.0f, GroundY + 0.45f, 0f), true);
        Obstacle("crate", new Vector3(8.6f, GroundY + 2.75f, 0f), false);
        Obstacle("barrel", new Vector3(12.4f, GroundY + 0.45f, 0f), true);
        Obstacle("crate", new Vector3(17.5f, GroundY + 0.4f, 0f), false);
        Obstacle("barrel", new Vector3(18.4f, GroundY + 0.45f, 0f), true);
    }

    /// <summary>A breakable crate, or an explosive barrel that hurts what stands next to it.</summary>
    private static DestructibleUnit Obstacle(string sprite, Vector3 at, bool explosive)
    {
        var go = new GameObject(explosive ? "Barrel" : "Crate") { Tag = StaticValue.TAG_DESTRUCTIBLE_OBSTACLE, Layer = StaticValue.LAYER_OBSTACLE };
        go.Transform.Position = at;
        var r = ShowcaseSprites.AddSprite(go, sprite, "Default", 4);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = explosive ? 1.6f : 1f;
        body.FreezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = r.Sprite!.Size * 0.94f;
        box.Friction = 0.6f;
        var unit = go.AddComponent<DestructibleUnit>();
        unit.baseStats = new SO_BaseUnitStats { _hp = explosive ? BarrelHp : CrateHp, _damage = explosive ? 200f : 0f };
        unit.render = r;
        unit.isDealDamageAround = explosive;
        unit.layerVictimExplode = Layers.GetMask("Obstacle", "Body Enemy");
        unit.destructEffect = explosive ? EffectObjectName.ExplosionGas : EffectObjectName.WoodBoxBroken;
        return unit;
    }

    private static ArenaDummy BuildDummy(Vector3 at)
    {
        var go = new GameObject("Dummy") { Tag = StaticValue.TAG_ENEMY, Layer = StaticValue.LAYER_BODY_ENEMY };
        go.Transform.Position = at;
        var body = new GameObject("Body", go.Transform);
        var straw = new Color(0.93f, 0.78f, 0.42f);

        var post = new GameObject("Post", body.Transform);
        post.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var p = post.AddComponent<SpriteRenderer>();
        p.Sprite = Sprite.WhitePixel(1f);
        p.Color = new Color(0.45f, 0.29f, 0.16f);
        p.SortingLayerName = "Units";
        post.Transform.LocalScale = new Vector3(0.12f, 1.1f, 1f);

        var torso = new GameObject("Torso", body.Transform);
        torso.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        var t = ShowcaseSprites.AddSprite(torso, "Rig/torso", "Units", 1);
        t.Color = straw;
        var head = new GameObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        var h = ShowcaseSprites.AddSprite(head, "Rig/head", "Units", 2);
        h.Color = straw;

        var barBack = new GameObject("Bar Back", body.Transform);
        barBack.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var bb = barBack.AddComponent<SpriteRenderer>();
        bb.Sprite = Sprite.WhitePixel(1f);
        bb.Color = new Color(0.1f, 0.08f, 0.1f, 0.8f);
        bb.SortingLayerName = "Units";
        bb.SortingOrder = 3;
        barBack.Transform.LocalScale = new Vector3(0.9f, 0.1f, 1f);
        var fill = new GameObject("Bar", body.Transform);
        fill.Transform.LocalPosition = new Vector3(-0.45f, 2.2f, 0f);
        var bar = fill.AddComponent<SpriteRenderer>();
        bar.Sprite = Sprite.WhitePixel(1f);
        bar.Color = new Color(0.95f, 0.3f, 0.25f);
        bar.SortingLayerName = "Units";
        bar.SortingOrder = 4;
        fill.Transform.LocalScale = new Vector3(0.9f, 0.1f, 1f);
        fill.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);

        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.7f, 1.6f);
        box.Offset = new Vector2(0f, 1.05f);
        box.IsTrigger = true;

        var dummy = go.AddComponent<ArenaDummy>();
        dummy.body = body;
        dummy.flash = t;
        dummy.bar = bar;
        dummy.bodyCenterPoint = torso.Transform;
        dummy.showDamagePoint = ArenaTemplates.Point(go, "Damage Point", new Vector3(0f, 2.1f, 0f));
        return dummy;
    }
}
