/*
 * Assembles the waiting overlay as a tree of canvas-space renderers under one root and returns its
 * InstantLoading component, still hidden. Build puts the root at the canvas centre and scales it
 * by Unit, so the children are laid out in small units around (0, 0). Sprite and Text create the
 * children on one shared sorting layer. InstantLoading.Show later activates the root and writes
 * the count into the label wired here.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;
using Gunstorm.Showcase;

namespace Gunstorm;

/// <summary>Builds the waiting overlay: the screen dimmed, and a small panel with a turning star and the seconds left.</summary>
public static class InstantLoadingOverlay
{
    public const string ObjectName = "Instant Loading";
    /// <summary>Canvas units per layout unit: the overlay is laid out in the same units as the world screens.</summary>
    private const float Unit = 100f;

    public static InstantLoading Build(Transform parent)
    {
        var go = new GameObject(ObjectName, parent);
        var root = go.Transform;
        root.LocalPosition = new Vector3(ScreenCanvas.Width * 0.5f, ScreenCanvas.Height * 0.5f, 0f);
        root.LocalScale = new Vector3(Unit, Unit, 1f);

        var dim = Sprite(root, "Dim", Engine.Rendering.Sprite.WhitePixel(), Vector2.Zero, 0);
        // Dividing by Unit cancels the root's scale: a 1280-wide canvas gives 12.8 here, and the
        // root multiplies it back to 1280.
        dim.Transform.LocalScale = new Vector3(ScreenCanvas.Width / Unit, ScreenCanvas.Height / Unit, 1f);
        dim.Color = new Color(0.02f, 0.03f, 0.06f, 0.6f);

        var panel = Sprite(root, "Panel", ShowcaseSprites.Get("panel"), Vector2.Zero, 1);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(3.6f, 1.5f);

        var star = Sprite(root, "Spinner", ShowcaseSprites.Get("star"), new Vector2(-1.05f, 0f), 2);
        // A relative turn of -360 degrees ends where it began, so the endless loop shows no jump;
        // unscaled time keeps it turning while the game is paused.
        star.Transform.LocalRotateTo(new Vector3(0f, 0f, -360f), 1.6f).SetRelative().SetLoops(-1).SetUnscaled();

        Text(root, "Message", new Vector2(0.35f, 0.2f), "PLEASE WAIT", ScreenArt.Display, 0.34f, ScreenArt.Paper);
        var number = Text(root, "Timeout", new Vector2(0.35f, -0.25f), "", ScreenArt.Display, 0.4f, ScreenArt.Gold);

        var overlay = go.AddComponent<InstantLoading>();
        overlay.labelTimeout = number;
        go.SetActive(false);
        return overlay;
    }

    private static ScreenSpriteRenderer Sprite(Transform parent, string name, Sprite sprite, Vector2 local, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(local, 0f);
        var r = go.AddComponent<ScreenSpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = ScreenArt.UiLayer;
        // Dim, panel and star get 100, 101 and 102; Text uses 103, so the words stay on top.
        r.SortingOrder = 100 + order;
        return r;
    }

    private static ScreenTextMesh Text(Transform parent, string name, Vector2 local, string text, string font, float size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(local, 0f);
        var t = go.AddComponent<ScreenTextMesh>();
        t.Text = text;
        t.FontName = font;
        t.CharacterSize = size;
        t.Color = color;
        t.OutlineColor = ScreenArt.Ink;
        t.OutlineWidth = size * 0.07f;
        t.SortingLayerName = ScreenArt.UiLayer;
        t.SortingOrder = 103;
        return t;
    }
}
