using System.Text;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// Breaks text into lines no wider than a width (in line heights) at spaces; a word longer than a line keeps
/// its own line. Mark-up tags take no room. Existing line breaks stay.
/// </summary>
public static class TextWrapper
{
    public static string Wrap(string text, string font, float maxWidth, bool richText)
    {
        if (text.Length == 0 || maxWidth <= 0f) return text;
        var measurer = UiTextMetrics.Measurer;
        float space = measurer.Measure(" ", font);
        var sb = new StringBuilder(text.Length + 8);
        foreach (var paragraph in text.Split('\n'))
        {
            if (sb.Length > 0) sb.Append('\n');
            float lineWidth = 0f;
            bool first = true;
            foreach (var word in paragraph.Split(' '))
            {
                string visible = richText && RichText.MayHaveMarkup(word) ? RichText.Strip(word) : word;
                float w = visible.Length == 0 ? 0f : measurer.Measure(visible, font);
                if (!first && visible.Length > 0 && lineWidth + space + w > maxWidth + 1e-4f)
                {
                    sb.Append('\n');
                            lineWidth = 0f;
                    first = true;
                }
                if (!first) { sb.Append(' '); lineWidth += space; }
                sb.Append(word);
                lineWidth += w;
                if (word.Length > 0) first = false;
            }
        }
        return sb.ToString();
    }
}
