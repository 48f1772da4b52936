using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Showcase;

/// <summary>Pictures of the showcase yard, by short name ("crate", "Rig/head").</summary>
internal static class ShowcaseSprites
{
    public const string Folder = "Sprites/Showcase/";

    public static Sprite Get(string name) =>
        Resources.Load<Sprite>(Folder + name) ?? Fallback(name);

    // A missing picture shows as a small white square instead of stopping the scene; the log says which.
    private static Sprite Fallback(string name)
    {
        Log.Error($"[ShowcaseSprites] Missing picture: {Folder}{name}");
        return Sprite.WhitePixel(0.25f);
    }

    public static SpriteRenderer AddSprite(GameObject go, string name, string layer, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Get(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
