namespace Gunstorm.Engine.UI;

/// <summary>Measures text widths for wrapping, in units of the line height (a width of 2 is two lines high).</summary>
public interface ITextMeasurer
{
    /// <summary>Width of plain text (no mark-up) in the named font, for a line height of 1.</summary>
    float Measure(string text, string font);
}

/// <summary>
/// The measurer labels wrap with. The windowed renderer installs one that asks the real fonts; headless runs
/// keep <see cref="Approximate"/>, which gives every run the same widths so tests are stable.
/// </summary>
public static class UiTextMetrics
{
    public static readonly ITextMeasurer Approximate = new ApproximateMeasurer();

    public static ITextMeasurer Measurer { get; set; } = Approximate;

    private sealed class ApproximateMeasurer : ITextMeasurer
    {
        // Rough advance of the text faces per line height: narrow marks, spaces, capitals and the rest.
        public float Measure(string text, string font)
        {
            float w = 0f;
            foreach (char c in text)
                w += c switch
                {
                    ' ' => 0.28f,
                    '.' or ',' or ':' or ';' or '!' or '\'' or 'i' or 'l' or 'I' or '|' => 0.25f,
                    >= 'A' and <= 'Z' => 0.62f,
                    _ => 0.5f,
                };
            return w;
        }
    }
}
