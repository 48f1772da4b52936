using System.Text;
using System.Xml;

namespace Gunstorm.LangGen;

/// <summary>
/// Turns the key lists of a folder into one language file per language. A list belongs to the
/// language its name starts with: "English.fixed.txt", "English.data.txt" and any other
/// "English.*.txt" make "English.xml". The fixed list comes first, the others follow by file name, so
/// a generator can add its own list without touching anyone else's. A key written twice is an error.
/// </summary>
public static class LanguageFiles
{
    public const string FixedList = "fixed";

    /// <summary>Language name → the XML text of its file.</summary>
    public static SortedDictionary<string, string> Build(string keyListFolder)
    {
        var byLanguage = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(keyListFolder, "*.*.txt"))
        {
            string language = Path.GetFileName(path).Split('.')[0];
            if (!byLanguage.TryGetValue(language, out var lists)) byLanguage[language] = lists = new List<string>();
            lists.Add(path);
        }
        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (language, lists) in byLanguage)
        {
            lists.Sort((a, b) => Rank(a).CompareTo(Rank(b)));
            result[language] = Xml(language, Merge(lists));
        }
        return result;
    }

    private static (int, string) Rank(string path)
    {
        var part = Path.GetFileName(path).Split('.')[1];
        return (part == FixedList ? 0 : 1, Path.GetFileName(path));
    }

    private static List<KeyEntry> Merge(List<string> lists)
    {
        var seen = new Dictionary<string, KeyEntry>(StringComparer.Ordinal);
        var all = new List<KeyEntry>();
        foreach (var path in lists)
        {
            foreach (var e in KeyList.Read(path))
            {
                if (seen.TryGetValue(e.Key, out var first))
                    throw new FormatException($"{e.File}:{e.Line}: the key '{e.Key}' is already in {first.File}:{first.Line}.");
                seen[e.Key] = e;
                all.Add(e);
            }
        }
        return all;
    }

    private static string Xml(string language, List<KeyEntry> entries)
    {
        var sb = new StringBuilder();
        var settings = new XmlWriterSettings { Indent = true, IndentChars = "  ", Encoding = new UTF8Encoding(false), NewLineChars = "\n" };
        using (var sw = new StringWriterUtf8(sb))
        using (var w = XmlWriter.Create(sw, settings))
        {
            w.WriteStartDocument();
            w.WriteComment(" Made by tools/Gunstorm.LangGen from tools/Localisation/" + language + ".*.txt: edit the key lists, then run the tool. ");
            w.WriteStartElement("resources");
            w.WriteAttributeString("language", language);
            foreach (var e in entries)
            {
                w.WriteStartElement("string");
                w.WriteAttributeString("name", e.Key);
                w.WriteString(e.Text);
                w.WriteEndElement();
            }
            w.WriteEndElement();
            w.WriteEndDocument();
        }
        return sb.Append('\n').ToString();
    }

    private sealed class StringWriterUtf8 : StringWriter
    {
        public StringWriterUtf8(StringBuilder sb) : base(sb, System.Globalization.CultureInfo.InvariantCulture) { }
        public override Encoding Encoding => new UTF8Encoding(false);
    }
}
