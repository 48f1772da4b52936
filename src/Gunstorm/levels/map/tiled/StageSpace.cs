using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>What the map builder knows while it builds: the world origin and the objects made so far, by name.</summary>
public sealed class StageSpace
{
    public StageSpace(float originY, Transform root)
    {
        OriginY = originY;
        Root = root;
    }

    public float OriginY { get; }
    public Transform Root { get; }
    public readonly Dictionary<string, GameObject> named = new();

    public Vector2 Point(TiledObject o) => StageFormat.PointOf(o, OriginY);
    public (Vector2 centre, Vector2 size) Rect(TiledObject o) => StageFormat.RectOf(o, OriginY);

    /// <summary>A world point from two float properties ("spawnX", "spawnY"), or the fallback.</summary>
    public Vector2 PropPoint(TiledObject o, string xName, string yName, Vector2 fallback) =>
        new(TiledProperties.GetFloat(o.properties, xName, fallback.X), TiledProperties.GetFloat(o.properties, yName, fallback.Y));

    public GameObject? Named(string name) => named.TryGetValue(name, out var go) ? go : null;

    public static Transform Node(Transform parent, string name, Vector2 at)
    {
        var t = new GameObject(name, parent).Transform;
        t.Position = new Vector3(at, 0f);
        return t;
    }
}
