using System.Xml;
using System.Xml.Linq;
using Gunstorm.Engine;

namespace Gunstorm;

public static partial class Localisation
{
    /// <summary>The element that holds one entry: its "name" attribute is the key, its inner text the text.</summary>
    public const string EntryElement = "string";
    public const string KeyAttribute = "name";

    /// <summary>Sets <see cref="CurrentLanguage"/> from the device.</summary>
    public static void DetectLanguage() => Current.CurrentLanguage = DeviceInfo.SystemLanguage;

    /// <summary>
    /// Reads the device language's file (or English) into a new table. Entries are read in document
    /// order; of two entries with one key the first wins and the second is reported by its position
    /// among the entries, counting from 0.
    /// </summary>
    public static void LoadLanguage()
    {
        DetectLanguage();
        var s = Current;
        s.Strings = new Dictionary<string, string>(StringComparer.Ordinal);
        s.Xml = null;
        string language = s.CurrentLanguage.ToString();
        DebugCustom.Log("LoadLanguage: " + language);

        s.Asset = LoadAsset(LanguageFolder + language);
        if (s.Asset == null)
        {
            DebugCustom.LogError(LanguageNotFoundError);
            s.Asset = LoadAsset(LanguageFolder + FallbackLanguage);
        }
        if (s.Asset != null) Fill(s, s.Asset);
        else DebugCustom.LogError("[LoadLanguage] NULL: " + LanguageFolder + FallbackLanguage);
        s.Loaded = true;
    }

    private static TextAsset? LoadAsset(string path) => EngineContext.HasCurrent ? Resources.Load<TextAsset>(path) : null;

    private static void Fill(State s, TextAsset asset)
    {
        try
        {
            s.Xml = XDocument.Parse(asset.Text, LoadOptions.PreserveWhitespace);
        }
        catch (XmlException e)
        {
            // A broken file leaves the table empty: every text then shows as its caret-marked key.
            DebugCustom.LogError($"[LoadLanguage] The language file '{asset.Name}' is not valid XML: {e.Message}");
            return;
        }

        int position = 0;
        foreach (var element in s.Xml.Descendants(EntryElement))
        {
            var key = element.Attribute(KeyAttribute)?.Value;
            if (key == null)
                DebugCustom.LogWarning($"[LoadLanguage] The '{EntryElement}' element at node number {position} has no '{KeyAttribute}'; skipped.");
            else if (!s.Strings.TryAdd(key, element.Value))
                DebugCustom.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, DuplicateKeyError, key, position));
            position++;
        }
    }
}
