using System.Text;

namespace Gunstorm.DataGen.Output;

/// <summary>
/// The localisation keys the generated data names (booster names, quest and achievement texts, tips,
/// difficulty names), each with its English text, for the English language file. Written as one
/// "key&lt;TAB&gt;text" line per key, sorted by key, line breaks in texts written as "\n".
/// </summary>
public sealed class LocalisationKeys
{
    private readonly SortedDictionary<string, string> _keys = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Keys => _keys;

    /// <summary>Records a key and returns it, so a table can name the key where it defines the text.</summary>
    internal string Add(string key, string english)
    {
        if (key.Contains('\t') || english.Contains('\t'))
            throw new ArgumentException($"Localisation key '{key}' or its text holds a tab.");
        if (_keys.TryGetValue(key, out var known) && known != english)
            throw new InvalidOperationException($"Localisation key '{key}' is given two English texts.");
        _keys[key] = english;
        return key;
    }

    public string ToText()
    {
        var sb = new StringBuilder();
        foreach (var (key, text) in _keys)
            sb.Append(key).Append('\t').Append(text.Replace("\n", "\\n")).Append('\n');
        return sb.ToString();
    }
}
