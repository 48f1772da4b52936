/*
 * Turns the objects of the Props and Objects layers into game objects under two group nodes of the
 * stage root. Props are assembled here component by component, while level objects come from
 * LevelObjectFactory. Both record their named results in space.named, so Build runs them before
 * zones and triggers, which look those names up.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

public static partial class TiledMapBuilder
{
    public const float CrateHp = 60f, BarrelHp = 30f;
    public const string PropsFolder = "Sprites/Map/Desert/";

    /// <summary>Breakable crates and explosive barrels standing on the ground (the rectangle's bottom edge).</summary>
    private static void BuildProps(List<TiledObject> objects, StageSpace space)
    {
        var group = new GameObject("Props", space.Root).Transform;
        foreach (var o in objects)
        {
            bool explosive = o.type == "barrel";
            var (centre, _) = space.Rect(o);
            var go = new GameObject(explosive ? "Barrel" : "Crate", group) { Tag = StaticValue.TAG_DESTRUCTIBLE_OBSTACLE, Layer = StaticValue.LAYER_OBSTACLE };
            // Kept off until the stats, renderer and blast mask below are set, so that
            // DestructibleUnit does not wake half filled.
            go.SetActive(false);
            go.Transform.Position = new Vector3(centre, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = LevelArt.Get(explosive ? "barrel" : "crate");
            r.SortingLayerName = "Default";
            r.SortingOrder = 4;
            var body = go.AddComponent<Rigidbody2D>();
            body.Mass = explosive ? 1.6f : 1f;
            body.FreezeRotation = true;
            var box = go.AddComponent<BoxCollider2D>();
            // The size comes from the picture, not the map rectangle, of which only the centre is
            // used; a picture 1 unit wide gets a box 0.94 wide.
            box.Size = r.Sprite.Size * 0.94f;
            box.Friction = 0.6f;
            var unit = go.AddComponent<DestructibleUnit>();
            unit.baseStats = new SO_BaseUnitStats { _hp = explosive ? BarrelHp : CrateHp, _damage = explosive ? 200f : 0f };
            unit.render = r;
            unit.isDealDamageAround = explosive;
            unit.layerVictimExplode = Layers.GetMask("Obstacle", "Body Enemy");
            unit.destructEffect = explosive ? EffectObjectName.ExplosionGas : EffectObjectName.WoodBoxBroken;
            if (o.name.Length > 0) space.named[o.name] = go;
            go.SetActive(true);
        }
    }

    private static void BuildLevelObjects(List<TiledObject> objects, StageSpace space)
    {
        var group = new GameObject("Level Objects", space.Root).Transform;
        foreach (var o in objects)
        {
            var go = LevelObjectFactory.Build(o, space, group);
            // An object for which the factory returns null is skipped and leaves no name behind.
            if (go == null) continue;
            if (o.name.Length > 0) space.named[o.name] = go;
        }
    }
}
