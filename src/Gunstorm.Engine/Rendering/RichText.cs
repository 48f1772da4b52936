namespace Gunstorm.Engine.Rendering;

/// <summary>A piece of text in one colour; a null colour means the text's own colour.</summary>
public readonly record struct RichTextRun(string Text, Color? Color);

/// <summary>
/// The colour mark-up of labels and language files: <c>&lt;color=yellow&gt;...&lt;/color&gt;</c> or
/// <c>&lt;color=#RRGGBB[AA]&gt;</c>, tags in any case, nested colours restored on close. Bold, italic and size
/// tags are accepted and dropped (the game does not style by them). Anything else that looks like a tag,
/// including a colour that does not parse, stays in the text as written so a typo shows instead of vanishing.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFFFF), ["cyan"] = Hex(0x00FFFFFF), ["black"] = Hex(0x000000FF), ["blue"] = Hex(0x0000FFFF),
        ["brown"] = Hex(0xA52A2AFF), ["darkblue"] = Hex(0x0000A0FF), ["fuchsia"] = Hex(0xFF00FFFF), ["magenta"] = Hex(0xFF00FFFF),
        ["green"] = Hex(0x008000FF), ["grey"] = Hex(0x808080FF), ["gray"] = Hex(0x808080FF), ["lightblue"] = Hex(0xADD8E6FF),
        ["lime"] = Hex(0x00FF00FF), ["maroon"] = Hex(0x800000FF), ["navy"] = Hex(0x000080FF), ["olive"] = Hex(0x808000FF),
        ["orange"] = Hex(0xFFA500FF), ["purple"] = Hex(0x800080FF), ["red"] = Hex(0xFF0000FF), ["silver"] = Hex(0xC0C0C0FF),
        ["teal"] = Hex(0x008080FF), ["white"] = Hex(0xFFFFFFFF), ["yellow"] = Hex(0xFFFF00FF),
    };

    private static Color Hex(uint v) => new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);

    /// <summary>Quick test used to skip parsing plain text.</summary>
    public static bool MayHaveMarkup(string text) => text.Contains('<');

    public static List<RichTextRun> Parse(string text)
    {
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Appends the runs of <paramref name="text"/> to <paramref name="runs"/>; empty runs are left out.</summary>
    public static void Parse(string text, List<RichTextRun> runs)
    {
        var stack = new List<Color>(2);
        var current = new System.Text.StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1).Trim();
                    if (TryTag(tag, stack, current, runs))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            current.Append(ch);
            i++;
        }
        Flush(current, stack, runs);
    }

    /// <summary>The text with its mark-up removed.</summary>
    public static string Strip(string text)
    {
        if (!MayHaveMarkup(text)) return text;
        var runs = Parse(text);
        if (runs.Count == 1) return runs[0].Text;
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>A colour name of the mark-up or #RGB, #RGBA, #RRGGBB, #RRGGBBAA.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (value.Length > 0 && value[0] == '#')
        {
            var digits = value[1..];
            if (digits.Length == 3 || digits.Length == 4)
            {
                Span<char> wide = stackalloc char[8];
                for (int k = 0; k < digits.Length; k++) wide[2 * k] = wide[2 * k + 1] = digits[k];
                return Color.TryParseHex(wide[..(digits.Length * 2)], out color);
            }
            return Color.TryParseHex(value, out color);
        }
        var lookup = Names.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out color);
    }

    private static bool TryTag(ReadOnlySpan<char> tag, List<Color> stack, System.Text.StringBuilder current, List<RichTextRun> runs)
    {
        if (tag.StartsWith("color", StringComparison.OrdinalIgnoreCase))
        {
            var rest = tag[5..].TrimStart();
            if (rest.Length == 0 || rest[0] != '=') return false;
            if (!TryParseColor(rest[1..], out var c)) return false;
            Flush(current, stack, runs);
            stack.Add(c);
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            Flush(current, stack, runs);
            if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
            return true;
        }
        return IsDroppedStyle(tag);
    }

    private static bool IsDroppedStyle(ReadOnlySpan<char> tag)
    {
        if (tag.Length > 0 && tag[0] == '/') tag = tag[1..];
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("i", StringComparison.OrdinalIgnoreCase)) return true;
        return tag.StartsWith("size", StringComparison.OrdinalIgnoreCase) && (tag.Length == 4 || tag[4] == '=');
    }

    private static void Flush(System.Text.StringBuilder current, List<Color> stack, List<RichTextRun> runs)
    {
        if (current.Length == 0) return;
        Color? colour = stack.Count > 0 ? stack[^1] : null;
        string s = current.ToString();
        current.Clear();
        if (runs.Count > 0 && runs[^1].Color == colour) runs[^1] = runs[^1] with { Text = runs[^1].Text + s };
        else runs.Add(new RichTextRun(s, colour));
    }
}
