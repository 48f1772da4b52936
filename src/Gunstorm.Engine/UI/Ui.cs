using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// Builders for the common pieces, in the theme's looks. Each makes a child object with a <see cref="UiRect"/>
/// centred on its parent; place it with <see cref="UiRect.Place"/> or <see cref="UiRect.Stretch"/>.
/// <code>
/// var canvas = Ui.Canvas("Menu");
/// var panel = Ui.Panel(canvas.Transform, "Panel", new Vector2(600, 400));
/// Ui.Label(panel.Transform, "Title", "SETTINGS", 40f, UiTheme.TitleFont).Rect.Place(UiRect.Anchors.Top, new(0, -20), new(560, 50));
/// Ui.Button(panel.Transform, "Ok", "OK", () => Close()).Rect.Place(UiRect.Anchors.Bottom, new(0, 24), new(200, 64));
/// </code>
/// </summary>
public static partial class Ui
{
    /// <summary>A canvas on its own root object, drawn at <paramref name="order"/> in the screen pass.</summary>
    public static UiCanvas Canvas(string name, int order = 0, Vector2? referenceSize = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>();
        var c = go.AddComponent<UiCanvas>();
        c.SortingOrder = order;
        if (referenceSize is { } size) c.ReferenceSize = size;
        return c;
    }

    /// <summary>An empty box (a container for layout and groups).</summary>
    public static UiRect Box(Transform parent, string name, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        if (size is { } s) r.SizeDelta = s;
        return r;
    }

    public static UiImage Image(Transform parent, string name, Sprite? sprite, Color? color = null, Vector2? size = null)
    {
        var img = Box(parent, name, size).GameObject.AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        if (sprite != null && size == null) img.SetNativeSize();
        if (sprite != null && sprite.Border != Vector4.Zero) img.Type = UiImageType.Sliced;
        return img;
    }

    /// <summary>A rounded, bevelled panel (a dark flat box without the kit).</summary>
    public static UiImage Panel(Transform parent, string name, Vector2 size, bool inner = false)
    {
        var sprite = UiTheme.Kit(inner ? UiTheme.PanelInner : UiTheme.Panel);
        var img = Image(parent, name, sprite, sprite != null ? Color.White : inner ? UiTheme.InnerColor : UiTheme.PanelColor, size);
        img.Type = sprite != null ? UiImageType.Sliced : UiImageType.Simple;
        return img;
    }

    public static UiLabel Label(Transform parent, string name, string text, float fontSize = 24f, string font = UiTheme.TextFont,
        Color? color = null, Vector2? size = null)
    {
        var label = Box(parent, name, size ?? new Vector2(300f, fontSize * 1.4f)).GameObject.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Font = font;
        label.Color = color ?? UiTheme.TextColor;
        return label;
    }

    /// <summary>A button with a sliced picture and a centred caption; <paramref name="primary"/> picks the bright kind.</summary>
    public static UiButton Button(Transform parent, string name, string caption, Action? onClick = null, Vector2? size = null, bool primary = true)
    {
        var s = size ?? new Vector2(220f, 64f);
        var sprite = UiTheme.Kit(primary ? UiTheme.ButtonPrimary : UiTheme.ButtonSecondary);
        var img = Image(parent, name, sprite, sprite != null ? Color.White : primary ? UiTheme.PrimaryColor : UiTheme.SecondaryColor, s);
        img.Type = sprite != null ? UiImageType.Sliced : UiImageType.Simple;
        var button = img.GameObject.AddComponent<UiButton>();
        if (onClick != null) button.OnClick += onClick;
        var label = Label(img.Transform, "Caption", caption, MathF.Round(s.Y * 0.42f), UiTheme.TitleFont, primary ? UiTheme.DarkText : UiTheme.TextColor);
        label.Rect.Stretch(8f, 4f, 8f, 6f);
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static UiLabel? CaptionOf(UiButton button) => button.GameObject.GetComponentInChildren<UiLabel>();

    /// <summary>A pop-up layer stretched over a canvas (usually one of its own, above the screens).</summary>
    public static UiPopupLayer PopupLayer(Transform canvas, string name = "Popups")
    {
        var box = Box(canvas, name);
        box.Stretch();
        return box.GameObject.AddComponent<UiPopupLayer>();
    }
}
