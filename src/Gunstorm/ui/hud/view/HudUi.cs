using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// Builders for the HUD's pieces on the UI toolkit, in the HUD's looks: pictures drawn at twice their size
/// (so one picture pixel is half a layout unit), display lettering with a dark outline, chunky buttons.
/// </summary>
public static class HudUi
{
    /// <summary>Layout units per picture pixel: the HUD's art is drawn at 2×.</summary>
    public const float ArtScale = 0.5f;

    public static readonly Color Ink = new(0.07f, 0.06f, 0.09f, 1f);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);
    public static readonly Color Pale = new(0.92f, 0.94f, 1f, 1f);
    public static readonly Color Muted = new(0.66f, 0.72f, 0.84f, 1f);

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    public static UiImage Image(Transform parent, string name, string path, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = Ui.Image(parent, name, Sprite(path), null, size);
        img.PixelScale = ArtScale;
        img.Rect.Place(anchor, position, size);
        return img;
    }

    /// <summary>An image that takes no pointer (decoration over buttons).</summary>
    public static UiImage Decor(Transform parent, string name, string path, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = Image(parent, name, path, anchor, position, size);
        img.IsRaycastTarget = false;
        return img;
    }

    public static UiLabel Text(Transform parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 box,
        string font = UiTheme.TitleFont, Color? color = null, TextAlignment align = TextAlignment.Center)
    {
        var label = Ui.Label(parent, name, text, fontSize, font, color ?? Color.White, box);
        label.Rect.Place(anchor, position, box);
        label.Alignment = align;
        label.OutlineColor = Ink;
        label.OutlineWidth = MathF.Max(1.5f, fontSize * 0.07f);
        return label;
    }

    /// <summary>A chunky coloured button ("button_green" …) with a display caption.</summary>
    public static UiButton Button(Transform parent, string name, string colour, string caption, Action onClick,
        Vector2 anchor, Vector2 position, Vector2 size, bool clickSound = true)
    {
        var img = Image(parent, name, HudArtPaths.Dir + "button_" + colour, anchor, position, size);
        var button = img.GameObject.AddComponent<UiButton>();
        button.OnClick += onClick;
        if (!clickSound) button.ClickSound = null;
        var label = Text(img.Transform, "Caption", caption, MathF.Round(size.Y * 0.42f), UiRect.Anchors.Centre, new Vector2(0f, 3f), size - new Vector2(16f, 8f));
        label.UpperCase = true;
        return button;
    }

    /// <summary>A full-screen flat shade (no picture): hit flashes, dimming.</summary>
    public static UiImage Flat(Transform parent, string name, Color color)
    {
        var img = Ui.Image(parent, name, null, color);
        img.Rect.Stretch();
        img.IsRaycastTarget = false;
        return img;
    }

    public static void Show(GameObject go, bool shown)
    {
        if (go.ActiveSelf != shown) go.SetActive(shown);
    }

    /// <summary>A pop: from <paramref name="from"/> times the size down to its size over <paramref name="seconds"/>, overshooting a little.</summary>
    public static float Pop(float t, float seconds = 0.3f, float from = 1.6f)
    {
        if (t >= seconds) return 1f;
        if (t <= 0f) return 0f;
        float k = t / seconds;
        float back = 1f - (1f - k) * (1f - k);
        return from + (1f - from) * back + MathF.Sin(k * MathF.PI) * 0.08f;
    }
}
