using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The menu screens' building blocks on the UI toolkit, in the menu art ("Sprites/UI/Menu/", drawn at twice
/// the layout size, so pictures are shown at half a layout unit per pixel): pictures, labels with an outline,
/// art buttons with an icon or a caption, and counters.
/// </summary>
public static class MenuUi
{
    public const string MenuFolder = "Sprites/UI/Menu/";
    public const string MapFolder = "Sprites/UI/WorldMap/";
    public const float ArtScale = 0.5f;

    public static readonly Color Gold = new(1f, 0.8f, 0.22f);
    public static readonly Color Paper = new(0.96f, 0.97f, 1f);
    public static readonly Color Ink = new(0.08f, 0.06f, 0.08f);
    public static readonly Color Gain = new(0.45f, 0.95f, 0.35f);
    public static readonly Color Loss = new(1f, 0.35f, 0.3f);

    /// <summary>A menu picture by name ("icon_coin"), or a world-map one with <paramref name="folder"/>.</summary>
    public static Sprite? Pic(string name, string folder = MenuFolder)
    {
        // The engine's resources keep what they loaded, so asking again costs a lookup.
        string path = folder + name;
        var s = Resources.Load<Sprite>(path);
        if (s == null) Log.Warning("[MenuUi] Missing picture: " + path);
        return s;
    }

    public static UiImage Image(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        string folder = MenuFolder, Vector2? pivot = null)
    {
        var img = Ui.Image(parent, name, Pic(sprite, folder), Color.White, size);
        img.PixelScale = ArtScale;
        img.Rect.Place(anchor, position, size, pivot);
        return img;
    }

    public static UiLabel Label(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        string font = UiTheme.TitleFont, Color? color = null, float outline = 0.1f, TextAlignment align = TextAlignment.Center)
    {
        var label = Ui.Label(parent, name, text, size, font, color ?? Paper, box);
        label.Rect.Place(anchor, position, box);
        label.OutlineColor = Ink;
        label.OutlineWidth = size * outline;
        label.Alignment = align;
        return label;
    }

    /// <summary>A coloured art button ("button_green" ...) with a caption and an optional icon at its left.</summary>
    public static UiButton Button(Transform parent, string name, string sprite, string caption, Action onClick, Vector2 anchor,
        Vector2 position, Vector2 size, string? icon = null, float fontSize = 0f)
    {
        var img = Ui.Image(parent, name, Pic(sprite), Color.White, size);
        img.PixelScale = ArtScale;
        img.Type = UiImageType.Sliced;
        img.Rect.Place(anchor, position, size);
        var button = img.GameObject.AddComponent<UiButton>();
        button.OnClick += onClick;
        float fs = fontSize > 0f ? fontSize : MathF.Round(size.Y * 0.4f);
        float iconSize = size.Y * 0.56f;
        float textLeft = icon != null ? iconSize + 14f : 10f;
        if (icon != null)
            Image(img.Transform, "Icon", icon, UiRect.Anchors.Left, new Vector2(16f, 5f), new Vector2(iconSize, iconSize), pivot: new Vector2(0f, 0.5f));
        var label = Label(img.Transform, "Caption", caption, fs, UiRect.Anchors.Centre, Vector2.Zero, size);
        label.Rect.Stretch(textLeft, 12f, 10f, 4f);
        return button;
    }

    /// <summary>A round icon button (close, arrows, settings).</summary>
    public static UiButton IconButton(Transform parent, string name, string sprite, Action onClick, Vector2 anchor, Vector2 position,
        float size, string? icon = null, float iconScale = 0.55f, string folder = MenuFolder)
    {
        var img = Image(parent, name, sprite, anchor, position, new Vector2(size, size), folder);
        var button = img.GameObject.AddComponent<UiButton>();
        button.OnClick += onClick;
        if (icon != null)
            Image(img.Transform, "Icon", icon, UiRect.Anchors.Centre, new Vector2(0f, 3f), new Vector2(size * iconScale, size * iconScale));
        return button;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>, also while the button is hidden.</summary>
    public static UiLabel CaptionOf(UiButton button) => button.GetComponentInChildren<UiLabel>(includeInactive: true)!;

    /// <summary>Hides or shows a branch.</summary>
    public static void Show(Component? c, bool on)
    {
        if (c != null && c.GameObject.ActiveSelf != on) c.GameObject.SetActive(on);
    }
}
