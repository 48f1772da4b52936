using System.Text;

namespace Gunstorm.LangGen;

/// <summary>One key of a key list, with where it was written (for error messages).</summary>
public readonly record struct KeyEntry(string Key, string Text, string File, int Line);

/// <summary>
/// Reads a key list: UTF-8 text, one entry per line, the key, a tab, then the text to the end of the
/// line exactly as written (spaces at either end are kept). Escapes in the text: \n new line, \t tab,
/// \\ backslash. Blank lines and lines starting with '#' are skipped. Keys may hold spaces and
/// punctuation but no tab.
/// </summary>
public static class KeyList
{
    public static List<KeyEntry> Read(string path)
    {
        var entries = new List<KeyEntry>();
        var lines = File.ReadAllLines(path, Encoding.UTF8);
        string name = Path.GetFileName(path);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line[0] == '#' || line.Trim().Length == 0) continue;
            int tab = line.IndexOf('\t');
            if (tab <= 0) throw new FormatException($"{name}:{i + 1}: expected 'key<TAB>text'.");
            entries.Add(new KeyEntry(line[..tab], Unescape(line[(tab + 1)..], name, i + 1), name, i + 1));
        }
        return entries;
    }

    private static string Unescape(string text, string file, int line)
    {
        if (!text.Contains('\\')) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\\') { sb.Append(c); continue; }
            if (++i == text.Length) throw new FormatException($"{file}:{line}: a text ends with a lone backslash.");
            sb.Append(text[i] switch
            {
                'n' => '\n',
                't' => '\t',
                '\\' => '\\',
                var other => throw new FormatException($"{file}:{line}: unknown escape '\\{other}'."),
            });
        }
        return sb.ToString();
    }
}
