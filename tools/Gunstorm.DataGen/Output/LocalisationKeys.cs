using System.Text;

namespace Gunstorm.DataGen.Output;

/// <summary>
/// The localisation keys the generated data names (booster names, quest and achievement texts, tips),
/// each with its English text: the key list the language-file tool merges into
/// "Localisation/English". One "key&lt;TAB&gt;text" line per key, sorted by key, with "\\", "\n" and "\t"
/// escaping a backslash, a line break and a tab in a text.
/// </summary>
public sealed class LocalisationKeys
{
    private readonly SortedDictionary<string, string> _keys = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Keys => _keys;

    /// <summary>Records a key and returns it, so a table can name the key where it defines the text.</summary>
    internal string Add(string key, string english)
    {
        if (key.Length == 0 || key.Contains('\t') || key.Contains('\n') || key[0] == '#')
            throw new ArgumentException($"'{key}' cannot be a key of a key list.");
        if (_keys.TryGetValue(key, out var known) && known != english)
            throw new InvalidOperationException($"Localisation key '{key}' is given two English texts.");
        _keys[key] = english;
        return key;
    }

    public string ToText()
    {
        var sb = new StringBuilder();
        sb.Append("# Made by tools/Gunstorm.DataGen from its design tables: the keys the data names. Do not edit;\n");
        sb.Append("# change the tables and run the generator, then tools/Gunstorm.LangGen.\n");
        foreach (var (key, text) in _keys)
            sb.Append(key).Append('\t').Append(Escape(text)).Append('\n');
        return sb.ToString();
    }

    private static string Escape(string text) =>
        text.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\t", "\\t");
}
