using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Debugging;

/// <summary>Flat rectangles and lines of the debug kit, as white-texture quads in whatever space the list draws in (y up).</summary>
public static class DebugShapes
{
    private static readonly RectangleF WholeTexture = new(0f, 0f, 1f, 1f);

    public static void Fill(IDrawList list, float left, float bottom, float right, float top, Color color)
    {
        if (right <= left || top <= bottom || color.A <= 0f) return;
        list.Quad(Texture.White, new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top),
            WholeTexture, color);
    }

    /// <summary>A line <paramref name="width"/> thick centred on the segment a–b.</summary>
    public static void Line(IDrawList list, Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-6f) return;
        var n = new Vector2(-d.Y, d.X) / len * (width * 0.5f);
        list.Quad(Texture.White, a - n, b - n, b + n, a + n, WholeTexture, color);
    }

    /// <summary>A frame drawn just inside the rectangle, so a frame around the whole view stays visible.</summary>
    public static void Frame(IDrawList list, float left, float bottom, float right, float top, float width, Color color)
    {
        Fill(list, left, bottom, right, bottom + width, color);
        Fill(list, left, top - width, right, top, color);
        Fill(list, left, bottom + width, left + width, top - width, color);
        Fill(list, right - width, bottom + width, right, top - width, color);
    }
}

/// <summary>The debug kit's colours: cool and quiet for panels, saturated for the world overlays.</summary>
public static class DebugPalette
{
    public static readonly Color Panel = new(0.035f, 0.045f, 0.07f, 0.9f);
    public static readonly Color InputStrip = new(0.075f, 0.095f, 0.14f, 0.94f);
    public static readonly Color Rule = new(1f, 1f, 1f, 0.09f);
    public static readonly Color Accent = new(0.32f, 0.74f, 1f, 0.95f);
    public static readonly Color Text = new(0.86f, 0.89f, 0.93f, 1f);
    public static readonly Color Echo = new(0.52f, 0.76f, 1f, 1f);
    public static readonly Color Error = new(1f, 0.45f, 0.42f, 1f);
    public static readonly Color Dim = new(0.55f, 0.6f, 0.67f, 1f);

    public static readonly Color SolidCollider = new(0.25f, 1f, 0.4f, 0.95f);
    public static readonly Color TriggerCollider = new(1f, 0.88f, 0.2f, 0.95f);
    public static readonly Color Bone = new(1f, 0.4f, 0.85f, 0.95f);
    public static readonly Color CameraBounds = new(0.35f, 0.85f, 1f, 0.95f);

    public static readonly Color Good = new(0.3f, 0.85f, 0.45f, 0.9f);
    public static readonly Color Warn = new(1f, 0.8f, 0.25f, 0.9f);
    public static readonly Color Bad = new(1f, 0.4f, 0.35f, 0.9f);

    public static Color ForRow(ConsoleLineKind kind) => kind switch
    {
        ConsoleLineKind.Echo => Echo,
        ConsoleLineKind.Error => Error,
        ConsoleLineKind.Info => Dim,
        _ => Text,
    };
}
