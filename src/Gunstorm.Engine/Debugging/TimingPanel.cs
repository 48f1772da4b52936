using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// The timing overlay: a small panel in the top-right corner (below the console while that is open) with the
/// frame rate, then one row per timing with its average and worst milliseconds and a bar of its share of a frame.
/// </summary>
public static class TimingPanel
{
    public const float Width = 236f;
    public const float Margin = 8f;
    public const float Padding = 8f;
    public const float TextSize = 13f;
    public const float HeaderHeight = 22f;
    public const float RowHeight = 16f;

    /// <summary>The panel's rectangle (left, bottom, right, top) on the screen canvas.</summary>
    public static (float Left, float Bottom, float Right, float Top) Bounds(int rows, bool consoleOpen, ConsoleLayout console)
    {
        float top = (consoleOpen ? console.PanelBottom - 2f : ScreenCanvas.Height) - Margin;
        float height = Padding * 2f + HeaderHeight + RowHeight * (rows + 1);
        float right = ScreenCanvas.Width - Margin;
        return (right - Width, top - height, right, top);
    }

    /// <summary>Centre height of row <paramref name="index"/> (−1 is the column titles).</summary>
    public static float RowCentreY(float top, int index) => top - Padding - HeaderHeight - RowHeight * (index + 1.5f);

    public static void Draw(IDrawList list, TimingOverlay overlay, bool consoleOpen, ConsoleLayout console)
    {
        var rows = overlay.Rows;
        var (left, bottom, right, top) = Bounds(rows.Length, consoleOpen, console);
        DebugShapes.Fill(list, left, bottom, right, top, DebugPalette.Panel);
        DebugShapes.Fill(list, left, top - 2f, right, top, DebugPalette.Accent);

        float x0 = left + Padding, x1 = right - Padding;
        float avgRight = x1 - 62f;
        float headerY = top - Padding - HeaderHeight * 0.5f;
        list.Text(Text(overlay.FrameRate, new Vector2(x0, headerY), DebugPalette.Text, TextAlignment.Left) with { Size = TextSize + 3f });
        list.Text(Text(overlay.FrameTime, new Vector2(x1, headerY), DebugPalette.Dim, TextAlignment.Right));

        float titlesY = RowCentreY(top, -1);
        DebugShapes.Fill(list, x0, titlesY + RowHeight * 0.5f, x1, titlesY + RowHeight * 0.5f + 1f, DebugPalette.Rule);
        list.Text(Text("ms", new Vector2(x0, titlesY), DebugPalette.Dim, TextAlignment.Left));
        list.Text(Text("avg", new Vector2(avgRight, titlesY), DebugPalette.Dim, TextAlignment.Right));
        list.Text(Text("max", new Vector2(x1, titlesY), DebugPalette.Dim, TextAlignment.Right));

        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            float y = RowCentreY(top, i);
            float barLeft = x0 + 76f, barRight = avgRight - 36f;
            DebugShapes.Fill(list, barLeft, y - 2f, barRight, y + 2f, DebugPalette.Rule);
            DebugShapes.Fill(list, barLeft, y - 2f, barLeft + (barRight - barLeft) * row.Budget, y + 2f, BarColour(row.Budget));
            var colour = i == 0 ? DebugPalette.Text : DebugPalette.Dim;
            list.Text(Text(row.Label, new Vector2(x0, y), colour, TextAlignment.Left));
            list.Text(Text(row.Average, new Vector2(avgRight, y), DebugPalette.Text, TextAlignment.Right));
            list.Text(Text(row.Max, new Vector2(x1, y), colour, TextAlignment.Right));
        }
    }

    /// <summary>Green while a timing takes under half a frame, yellow to three quarters, red past that.</summary>
    public static Color BarColour(float budget) =>
        budget < 0.5f ? DebugPalette.Good : budget < 0.75f ? DebugPalette.Warn : DebugPalette.Bad;

    private static TextDrawing Text(string content, Vector2 at, Color color, TextAlignment alignment) =>
        new(content, ConsoleLayout.Font, at, TextSize, color, alignment, RichText: false);
}
