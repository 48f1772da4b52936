using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// Builds the trigger areas the map makes from its data (bombers, helicopters) and the tall trigger boxes the
/// stage loader places. A trigger box sits on the default layer and acts only on the soldier's contact.
/// </summary>
public static class MapTriggerFactory
{
    /// <summary>Height of the sensor the map gives the aircraft triggers: taller than any view.</summary>
    public const float SensorHeight = 30f, SensorWidth = 1f;
    /// <summary>Half the width of a helicopter arena's walls from its trigger point.</summary>
    public const float HelicopterArenaHalfWidth = 7f;

    public static BoxCollider2D TriggerBox(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    public static TriggerPointBomber Bomber(Transform parent, Vector2 at)
    {
        var go = new GameObject("Bomber Trigger", parent);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        TriggerBox(go, new Vector2(SensorWidth, SensorHeight));
        return go.AddComponent<TriggerPointBomber>();
    }

    public static TriggerPointHelicopter Helicopter(Transform parent, Vector2 at)
    {
        var go = new GameObject("Helicopter Trigger", parent);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        TriggerBox(go, new Vector2(SensorWidth, SensorHeight));
        var t = go.AddComponent<TriggerPointHelicopter>();
        t.wallStart = Wall(go.Transform, "Wall Start", at.X - HelicopterArenaHalfWidth, at.Y);
        t.wallEnd = Wall(go.Transform, "Wall End", at.X + HelicopterArenaHalfWidth, at.Y);
        t.wallStart.SetActive(false);
        t.wallEnd.SetActive(false);
        return t;
    }

    /// <summary>A solid wall that blocks the soldier (and only the soldier and ground units: it is an obstacle).</summary>
    public static GameObject Wall(Transform parent, string name, float x, float y, float height = SensorHeight)
    {
        var go = new GameObject(name, parent) { Layer = StaticValue.LAYER_OBSTACLE };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, height);
        return go;
    }
}
