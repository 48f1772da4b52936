using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>Measures text with the real fonts so UI labels wrap where the drawn text really ends.</summary>
internal sealed class FontMeasurer : ITextMeasurer
{
    // Measured at one raster size; widths scale with the line height, so any size serves.
    private const int MeasureSize = 48;

    private readonly FontLibrary _fonts;

    public FontMeasurer(FontLibrary fonts) => _fonts = fonts;

    public float Measure(string text, string font)
    {
        var system = _fonts.Get(font);
        if (system == null || text.Length == 0) return UiTextMetrics.Approximate.Measure(text, font);
        var f = system.GetFont(MeasureSize);
        return f.MeasureString(text).X / Math.Max(1, f.LineHeight);
    }
}
