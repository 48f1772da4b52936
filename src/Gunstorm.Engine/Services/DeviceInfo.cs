/*
 * Maps the user-interface culture of .NET to the engine's SystemLanguage value. A set
 * LanguageOverride wins; otherwise the current UI culture is read again on each access, so a later
 * culture change shows at once. FromCulture looks the culture's ISO code up in a fixed table,
 * except for Chinese, where IsTraditionalChinese picks the script from the culture's name and its
 * parents.
 */
using System.Globalization;

namespace Gunstorm.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    /// <summary>
    /// Several codes may share one value: "iw" and "he" both give Hebrew, and "nb", "nn" and "no"
    /// all give Norwegian. Chinese has no entry because its code alone does not tell the script.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
        ["hi"] = SystemLanguage.Hindi, ["ms"] = SystemLanguage.Malay, ["fil"] = SystemLanguage.Filipino,
        ["tl"] = SystemLanguage.Filipino, ["fa"] = SystemLanguage.Persian,
    };

    /// <summary>When set, reported instead of the device's language (the CLI and tests pick a language this way).</summary>
    public static SystemLanguage? LanguageOverride { get; set; }

    /// <summary>The language of the user interface the player chose for the device.</summary>
    public static SystemLanguage SystemLanguage => LanguageOverride ?? FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>
    /// Region is ignored outside Chinese, so pt-BR and pt-PT both give Portuguese. A language
    /// missing from the table gives Unknown.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return SystemLanguage.Unknown;
        string iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh") return IsTraditionalChinese(culture) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        if (ByIsoCode.TryGetValue(iso, out var lang)) return lang;
        // "fil" is the one three-letter key, so this second lookup can match only Filipino.
        return ByIsoCode.GetValueOrDefault(culture.ThreeLetterISOLanguageName, SystemLanguage.Unknown);
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        // Walks from the specific culture to its parents, for example zh-CN, zh-Hans, zh. The
        // invariant culture is its own parent, so the loop must stop there or it would never end.
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            string name = c.Name;
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return true;
            // Taiwan, Hong Kong and Macau names count as Traditional even without a script tag.
            if (name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase)) return true;
        }
        // Plain "zh" ends here too, so it is reported as Simplified.
        return false;
    }
}
