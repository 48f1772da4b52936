using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Showcase;

namespace Gunstorm;

/// <summary>
/// Building blocks of the start-up screens (splash, login, loading, the menu stand-in), drawn with the yard's
/// art: a camera that shows the 1280×720 view at 100 pixels per unit, the desert backdrop, rounded panels,
/// texts in the display and the text font, and the training soldier.
/// </summary>
public static class ScreenArt
{
    public const float HalfHeight = 3.6f;
    public const float HalfWidth = 6.4f;
    /// <summary>Height of the ground's top edge above the view's bottom.</summary>
    public const float GroundHeight = 1.4f;
    public const string Display = "Display", Sans = "Sans", SansBold = "Sans-Bold";
    public const string UiLayer = "Overlay";

    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    public static readonly Color Ink = new(0.12f, 0.09f, 0.1f);
    public static readonly Color Paper = new(0.93f, 0.95f, 1f);
    public static readonly Color SkyBlue = new(0.36f, 0.6f, 0.86f);

    public static Camera Camera(string name, Vector2 centre, Color background, float depth = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(centre, -10f);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = HalfHeight;
        cam.BackgroundColor = background;
        cam.Depth = depth;
        return cam;
    }

    public static SpriteRenderer Picture(GameObject go, string name, string layer, int order = 0)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ShowcaseSprites.Get(name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    public static SpriteRenderer Picture(Transform parent, string objectName, string name, Vector2 local, string layer, int order = 0)
    {
        var go = new GameObject(objectName, parent);
        go.Transform.LocalPosition = new Vector3(local, 0f);
        return Picture(go, name, layer, order);
    }

    /// <summary>A rounded, bevelled panel of the given size in world units.</summary>
    public static SpriteRenderer Panel(Transform parent, string objectName, Vector2 local, Vector2 size, Color tint, int order = 0)
    {
        var r = Picture(parent, objectName, "panel", local, UiLayer, order);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        r.Color = tint;
        return r;
    }

    public const string UiFolder = "Sprites/UI/";

    /// <summary>A light nine-slice piece of "Sprites/UI/" ("button", "bar_fill"), tinted to <paramref name="tint"/>.</summary>
    public static SpriteRenderer LightPanel(Transform parent, string objectName, string sprite, Vector2 local, Vector2 size, Color tint, int order = 0)
    {
        var go = new GameObject(objectName, parent);
        go.Transform.LocalPosition = new Vector3(local, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Load<Sprite>(UiFolder + sprite) ?? MissingUi(sprite);
        r.SortingLayerName = UiLayer;
        r.SortingOrder = order;
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        r.Color = tint;
        return r;
    }

    private static Sprite MissingUi(string name)
    {
        Log.Error("[ScreenArt] Missing picture: " + UiFolder + name);
        return Sprite.WhitePixel();
    }

    public static TextMesh Text(Transform parent, string objectName, Vector2 local, string text, string font, float size, Color color,
        int order = 1, float outline = 0f, TextAlignment alignment = TextAlignment.Center)
    {
        var go = new GameObject(objectName, parent);
        go.Transform.LocalPosition = new Vector3(local, 0f);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontName = font;
        t.CharacterSize = size;
        t.Color = color;
        t.OutlineColor = Ink;
        t.OutlineWidth = outline;
        t.Alignment = alignment;
        t.SortingLayerName = UiLayer;
        t.SortingOrder = order;
        return t;
    }

    /// <summary>The game's name in the display font, gold with a dark outline.</summary>
    public static TextMesh Title(Transform parent, Vector2 local, float size, int order = 2) =>
        Text(parent, "Title", local, "GUNSTORM", Display, size, Gold, order, outline: size * 0.065f);

    /// <summary>
    /// Sky, sun, far and near dunes and the ground, laid out for a camera looking at <paramref name="centre"/>.
    /// With a scroll speed the dunes and the ground slide past (texture widths per second, near layers faster).
    /// </summary>
    public static Transform Desert(Transform parent, Vector2 centre, float groundScroll = 0f)
    {
        var root = new GameObject("Desert", parent).Transform;
        root.LocalPosition = new Vector3(centre, 0f);
        float ground = -HalfHeight + GroundHeight;

        var sky = Picture(root, "Sky", "sky", Vector2.Zero, "Background");
        sky.Transform.LocalScale = new Vector3(34f, 0.6f, 1f);
        var sun = Picture(root, "Sun", "sun", new Vector2(3.9f, 2.3f), "Background", 1);

        Strip(root, "Dunes Far", "dunes_far", ground + 0.35f, 1.4f, "Far", groundScroll * 0.06f);
        Strip(root, "Dunes Near", "dunes_near", ground - 0.05f, 1.5f, "Middle", groundScroll * 0.18f);
        Strip(root, "Ground", "ground", ground, 1.2f, "Default", groundScroll);
        _ = sun;
        return root;
    }

    /// <summary>A strip of repeats of one picture across the view (and a little beyond), optionally sliding.</summary>
    private static SpriteRenderer Strip(Transform parent, string objectName, string sprite, float y, float scale, string layer, float scroll)
    {
        var go = new GameObject(objectName, parent);
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var r = Picture(go, sprite, layer);
        float width = r.Sprite!.Size.X * scale;
        int repeats = (int)MathF.Ceiling(HalfWidth * 2.4f / width);
        go.Transform.LocalScale = new Vector3(scale * repeats, scale, 1f);
        r.UvScale = new Vector2(repeats, 1f);
        if (scroll != 0f)
        {
            var slide = go.AddComponent<ScrollingTexture>();
            slide.Speed = new Vector2(scroll / repeats, 0f);
            slide.UseUnscaledTime = true;
        }
        r.Sprite.Texture.Wrap = true;
        return r;
    }

    /// <summary>The training soldier standing (or running) with his feet at <paramref name="local"/>.</summary>
    public static Engine.Animation.SkeletonAnimation Soldier(Transform parent, Vector2 local, string animation, float scale = 1f)
    {
        var go = new GameObject("Soldier", parent);
        go.Transform.LocalPosition = new Vector3(local, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var rig = go.AddComponent<Engine.Animation.SkeletonAnimation>();
        rig.SkeletonData = ShowcaseRig.Data;
        rig.SortingLayerName = "Units";
        go.AddComponent<SoldierPose>().animation = animation;
        return rig;
    }

    /// <summary>Breaks a text into lines of at most <paramref name="width"/> characters at spaces.</summary>
    public static string Wrap(string text, int width)
    {
        if (string.IsNullOrEmpty(text) || text.Length <= width) return text;
        var sb = new System.Text.StringBuilder(text.Length + 8);
        int lineStart = 0;
        foreach (var word in text.Split(' '))
        {
            if (sb.Length - lineStart + word.Length > width && sb.Length > lineStart)
            {
                sb.Length--;   // the space before the break
                sb.Append('\n');
                lineStart = sb.Length;
            }
            sb.Append(word).Append(' ');
        }
        if (sb.Length > 0) sb.Length--;
        return sb.ToString();
    }
}

/// <summary>Loops one animation of the soldier's rig from the moment the rig is ready (its first frame).</summary>
public sealed class SoldierPose : GameBehaviour
{
    public string animation = ShowcaseRig.Idle;

    protected override void Start() => GetComponent<Engine.Animation.SkeletonAnimation>()?.AnimationState.SetAnimation(0, animation, true);
}
