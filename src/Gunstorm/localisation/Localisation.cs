using System.Xml.Linq;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Texts by key in the device's language. The table is loaded once, by the first lookup of any kind,
/// from the XML resource "Localisation/&lt;language&gt;" (English when the language has no file), and then
/// answers every lookup of the run. A key that is not in the table comes back as "^" + key, so an
/// untranslated text shows on screen and callers can detect the miss.
/// </summary>
public static partial class Localisation
{
    public const string LanguageFolder = "Localisation/";
    public const string FallbackLanguage = nameof(SystemLanguage.English);
    /// <summary>Put in front of a key that has no text.</summary>
    public const string MissingKeyMark = "^";

    public const string LanguageNotFoundError = "Language is not found, load English by default!";
    public const string DuplicateKeyError = "An element with '{0}' key already exists in the localisation dictionary. Node number {1}";
    public const string UnknownStringPrefix = "Unknown string: '";

    /// <summary>The loaded table and what it came from.</summary>
    private sealed class State
    {
        public EngineContext? Engine;
        public SystemLanguage CurrentLanguage = SystemLanguage.English;
        public Dictionary<string, string> Strings = new(StringComparer.Ordinal);
        public XDocument? Xml;
        public TextAsset? Asset;
        public bool Loaded;
    }

    // The table belongs to the engine it was read for. A run has one engine, so it is loaded once per
    // run; engines stepped side by side (tests, the headless runner) each read their own resources.
    // Kept per thread, as the engine keeps its current context.
    [ThreadStatic] private static State? _state;

    private static State Current
    {
        get
        {
            var engine = EngineContext.HasCurrent ? EngineContext.Current : null;
            var s = _state;
            if (s == null || !ReferenceEquals(s.Engine, engine)) _state = s = new State { Engine = engine };
            return s;
        }
    }

    /// <summary>The language the table was loaded for; English until the first lookup detects the device's.</summary>
    public static SystemLanguage CurrentLanguage => Current.CurrentLanguage;

    public static bool IsLanguageLoaded => Current.Loaded;

    /// <summary>Key → text of the loaded language (empty before loading).</summary>
    public static IReadOnlyDictionary<string, string> stringsDict => Current.Strings;

    /// <summary>The parsed language file, when one was read.</summary>
    public static XDocument? languageXMLFile => Current.Xml;

    /// <summary>The language file's text resource, when one was found.</summary>
    public static TextAsset? languageAsset => Current.Asset;

    /// <summary>The text of <paramref name="SearchString"/>, or "^" + key (with an error line) when it has none.</summary>
    public static string GetString(string SearchString)
    {
        var table = Loaded().Strings;
        if (SearchString != null && table.TryGetValue(SearchString, out var text)) return text;
        DebugCustom.LogError(UnknownStringPrefix + SearchString + "'");
        return MissingKeyMark + SearchString;
    }

    /// <summary>Whether the loaded language has a text for <paramref name="key"/>.</summary>
    public static bool HasKey(string? key) => key != null && Loaded().Strings.ContainsKey(key);

    /// <summary>Forgets the table; the next lookup loads it again (tests).</summary>
    internal static void Reset() => _state = null;

    private static State Loaded()
    {
        var s = Current;
        if (!s.Loaded) LoadLanguage();
        return s;
    }
}
