/*
 * Places the range's breakable obstacles, building each in code rather than loading a prefab.
 * BuildProps hands fixed positions to Obstacle, where the explosive flag alone picks the name,
 * mass, hit points, damage and destruction effect. The sprite name is passed separately, so the
 * two arguments have to agree at every call.
 */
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
        // Midway between the crates at -7.2 and -6.4 and 0.8 higher, so it straddles the pair.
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
        // Sized from the picture, so the sprite has to be added first; a missing one throws here.
        box.Size = r.Sprite!.Size * 0.94f;
        box.Friction = 0.6f;
        var unit = go.AddComponent<DestructibleUnit>();
        unit.baseStats = new SO_BaseUnitStats { _hp = explosive ? BarrelHp : CrateHp, _damage = explosive ? 200f : 0f };
        unit.render = r;
        unit.isDealDamageAround = explosive;
        // Crates get this mask too, but with the flag false and damage 0. The Player layer is not
        // in it.
        unit.layerVictimExplode = Layers.GetMask("Obstacle", "Body Enemy");
        unit.destructEffect = explosive ? EffectObjectName.ExplosionGas : EffectObjectName.WoodBoxBroken;
        return unit;
    }
}
