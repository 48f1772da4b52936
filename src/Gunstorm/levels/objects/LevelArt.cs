using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>Pictures of the stage pieces (crates, doors, lifts, bridges, pools), by short name under "Sprites/Map/Objects/".</summary>
public static class LevelArt
{
    public const string Folder = "Sprites/Map/Objects/";

    public static Sprite Get(string name)
    {
        var sprite = Resources.Load<Sprite>(Folder + name);
        if (sprite != null) return sprite;
        // A missing picture shows as a small white square instead of stopping the stage; the log says which.
        Log.Error($"[LevelArt] Missing picture: {Folder}{name}");
        return Sprite.WhitePixel(0.25f);
    }

    public static SpriteRenderer Add(GameObject go, string name, int order = 3, string layer = "Default")
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Get(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
