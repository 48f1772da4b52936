/*
 * Turns one Tiled object into a ready GameObject with its pictures, colliders and component. Build
 * works out the footprint, creates the object inactive, picks a builder by the type string and
 * activates the result last. The builders share the small helpers at the end for pictures, solid
 * bodies and trigger circles. A null result means the type was unknown.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;
using static Gunstorm.TiledProperties;

namespace Gunstorm;

/// <summary>
/// Builds a level object from its Tiled object: the object's type is the component's name, its rectangle the
/// object's footprint (bottom edge on the ground), and its custom properties the component's fields.
/// </summary>
public static partial class LevelObjectFactory
{
    public static GameObject? Build(TiledObject o, StageSpace space, Transform parent)
    {
        var (centre, size) = space.Rect(o);
        // World y grows upwards, so a centre at y 2 with height 4 puts the bottom edge at 0.
        var bottom = new Vector2(centre.X, centre.Y - size.Y / 2f);
        var go = new GameObject(o.name.Length > 0 ? o.name : o.type, parent);
        // Stays inactive while the builder adds components and fills their fields, because several
        // Awake methods read those fields, positions and child links.
        go.SetActive(false);
        go.Transform.Position = new Vector3(centre, 0f);
        var p = o.properties;
        // Most labels come from nameof, so renaming such a class also changes the type string that
        // the maps must carry.
        switch (o.type)
        {
            case nameof(MilitaryBase): BuildMilitaryBase(go, p, bottom); break;
            case nameof(LabDoorSpawnEnemy): BuildLabDoor(go, p, bottom); break;
            case "LabAutoDoor": BuildLabAutoDoor(go, p, bottom, space); break;
            case nameof(HouseSpawnEnemy): BuildHouse(go, p, bottom); break;
            case nameof(Elevator): BuildElevator(go, p, centre, size); break;
            case nameof(AutomaticElevator): BuildAutomaticElevator(go, p, centre, size); break;
            case nameof(ExplosiveBridge): BuildBridge(go, p, size); break;
            case nameof(PoisonWater): BuildPoison(go, p, size); break;
            case nameof(DropContainter): BuildContainer(go, size); break;
            case nameof(AutoMoveBar): BuildMovingBar(go, p, centre, size); break;
            case nameof(TriggerOpenTransportDoor):
                BuildTransportDoor(go, p, centre, size, space);
                // A hidden door stays shut until a zone's or a lock trigger's list shows it; it opens then.
                if (GetBool(p, "hidden")) return go;
                break;
            case "Barrier":
                // An invisible wall that a lock trigger raises (it starts lowered unless "raised" is set).
                go.Layer = StaticValue.LAYER_OBSTACLE;
                go.AddComponent<BoxCollider2D>().Size = size;
                // Returns before the shared activation below, which would raise every barrier
                // whatever its "raised" property says.
                go.SetActive(GetBool(p, "raised"));
                return go;
            default:
                DebugCustom.LogError("[LevelObjectFactory] Unknown level object: " + o.type);
                EngineObject.Destroy(go);
                return null;
        }
        go.SetActive(true);
        return go;
    }

    private static SpriteRenderer Picture(GameObject go, string name, Vector2 size, int order = 3)
    {
        var r = LevelArt.Add(go, name, order);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        return r;
    }

    /// <summary>
    /// The position is set after parenting and through the world position, so worldCentre is not an
    /// offset from the parent. A zero size leaves the sprite at its own size, as the bridge's
    /// charges need.
    /// </summary>
    private static SpriteRenderer PictureAt(Transform parent, string goName, string art, Vector2 worldCentre, Vector2 size, int order)
    {
        var go = new GameObject(goName, parent);
        go.Transform.Position = new Vector3(worldCentre, 0f);
        var r = LevelArt.Add(go, art, order);
        if (size != Vector2.Zero)
        {
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = size;
        }
        return r;
    }

    /// <summary>
    /// Callers that need a wall instead of a floor change the layer afterwards, as the elevator's
    /// sides do.
    /// </summary>
    private static GameObject Solid(Transform parent, string name, Vector2 centre, Vector2 size, string tag = StaticValue.TAG_MAP)
    {
        var go = new GameObject(name, parent) { Tag = tag, Layer = StaticValue.LAYER_GROUND };
        go.Transform.Position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    /// <summary>
    /// A trigger reports contact without blocking the soldier. Sensor components look it up with
    /// GetComponent in Awake, so it must sit on the same object as they do.
    /// </summary>
    private static CircleCollider2D Circle(GameObject go, float radius)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = true;
        return c;
    }
}
