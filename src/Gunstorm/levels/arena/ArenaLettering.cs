using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>The range's screen labels: the loading screen's lettering, dark-outlined, on the overlay above play.</summary>
public static class ArenaLettering
{
    public const int SortingOrder = 40;
    public static readonly Color Outline = new(0.08f, 0.07f, 0.1f);

    /// <summary>A display-font label named <paramref name="name"/> at the screen point <paramref name="at"/>.</summary>
    public static ScreenTextMesh Label(string name, Vector3 at, float size, TextAlignment alignment, float outlineWidth)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        return Style(go.AddComponent<ScreenTextMesh>(), "Display", size, alignment, outlineWidth);
    }

    /// <summary>The small faint line of help under <paramref name="label"/>, <paramref name="offset"/> from it.</summary>
    public static ScreenTextMesh Hint(ScreenTextMesh label, string name, Vector3 offset, string text, TextAlignment alignment)
    {
        var go = new GameObject(name, label.Transform);
        go.Transform.LocalPosition = offset;
        var hint = Style(go.AddComponent<ScreenTextMesh>(), "Sans", 18f, alignment, 1.1f);
        hint.Text = text;
        hint.Color = new Color(1f, 1f, 1f, 0.85f);
        return hint;
    }

    private static ScreenTextMesh Style(ScreenTextMesh t, string font, float size, TextAlignment alignment, float outlineWidth)
    {
        t.FontName = font;
        t.CharacterSize = size;
        t.Alignment = alignment;
        t.OutlineColor = Outline;
        t.OutlineWidth = outlineWidth;
        t.SortingLayerName = "Overlay";
        t.SortingOrder = SortingOrder;
        return t;
    }
}
