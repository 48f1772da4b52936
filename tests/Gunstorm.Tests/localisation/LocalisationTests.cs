/*
 * Exercises the static localisation table: choosing the language, loading it once, reading its XML
 * and answering for unknown keys. Each test opens a LanguageScope, which supplies in-memory
 * language files and a device language, and then looks texts up. The first GetString loads the
 * table and later ones reuse it, so files and language must be in place before that call. Log
 * counts show how often a load, a fallback or a miss happened, which the returned texts alone
 * cannot tell.
 */
using Gunstorm.Engine;
using L = Gunstorm.Localisation;

namespace Gunstorm.Tests.Localisation;

[Collection(nameof(DeviceLanguageCollection))]
public class LocalisationTests
{
    /// <summary>
    /// The English texts equal their keys while the German ones differ, so the text returned for
    /// "Use" tells which file was read.
    /// </summary>
    private static readonly string English = LanguageScope.File(("Use", "Use"), ("gems", "gems"), ("STAGE", "STAGE"));
    private static readonly string German = LanguageScope.File(("Use", "Nutze"), ("gems", "Edelsteine"));

    private const string FallbackError = "Language is not found, load English by default!";

    [Theory]
    [InlineData(SystemLanguage.English, "Use", false)]
    [InlineData(SystemLanguage.German, "Nutze", false)]
    [InlineData(SystemLanguage.French, "Use", true)]
    [InlineData(SystemLanguage.Unknown, "Use", true)]
    public void The_device_language_is_used_and_a_language_without_a_file_falls_back_to_English_once(SystemLanguage device, string expected, bool fellBack)
    {
        using var scope = new LanguageScope(device, ("English", English), ("German", German));
        // Loading the scene inside the scope does not load the table; the first lookup below does.
        Assert.False(L.IsLanguageLoaded);

        Assert.Equal(expected, L.GetString("Use"));
        // Further lookups, so that the log counts below would expose a second load or a repeated
        // fallback error.
        L.GetString("gems");
        L.GetString("Use");

        Assert.True(L.IsLanguageLoaded);
        // The current language stays the device's even after a fallback: a French device gets
        // English texts but still reports French, and the load message names French too.
        Assert.Equal(device, L.CurrentLanguage);
        Assert.Equal(fellBack ? 1 : 0, scope.Errors(FallbackError));
        Assert.Equal(1, scope.Log.Count(LogLevel.Info, "LoadLanguage: " + device));
    }

    [Fact]
    public void The_table_is_loaded_once_and_the_language_is_not_detected_again()
    {
        using var scope = new LanguageScope(SystemLanguage.German, ("English", English), ("German", German));
        Assert.Equal("Nutze", L.GetString("Use"));

        // Comes after the first lookup, so the German table is already in place and the change has
        // no effect.
        DeviceInfo.LanguageOverride = SystemLanguage.English;

        Assert.Equal("Nutze", L.GetString("Use"));
        Assert.Equal(SystemLanguage.German, L.CurrentLanguage);
        // Matches the message for any language, so a reload in English would raise the count to 2.
        Assert.Equal(1, scope.Log.CountContaining("LoadLanguage: "));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("use")]            // keys are case-sensitive
    [InlineData("STAGE ")]
    [InlineData("")]
    public void A_missing_key_comes_back_with_a_caret_and_logs_once_per_call(string key)
    {
        using var scope = new LanguageScope(SystemLanguage.English, ("English", English));

        // The same lookup runs twice because a miss is logged on each call, which makes two
        // errors. The key is used untrimmed: "STAGE " misses although "STAGE" exists, and an empty
        // key comes back as a lone caret.
        Assert.Equal("^" + key, L.GetString(key));
        Assert.Equal("^" + key, L.GetString(key));

        Assert.Equal(2, scope.Errors("Unknown string: '" + key + "'"));
        Assert.False(L.HasKey(key));
    }

    [Fact]
    public void Entries_are_string_elements_at_any_depth_with_their_inner_text_decoded()
    {
        // The raw string drops the indentation of its closing quotes, so the XML declaration
        // starts at the very first character, as XML requires.
        const string xml = """
            <?xml version="1.0" encoding="utf-8"?>
            <resources>
              <string name="CLAIM REWARD SUCCESSFULLY">Claimed!</string>
              <group name="shop">
                <string name="YOU'VE_GOT_REWARDS!">You&apos;ve got &lt;color=cyan&gt;rewards&lt;/color&gt; &amp; more &#233;</string>
                <deeper><string name="cdata"><![CDATA[<color=yellow>{0}</color>]]></string></deeper>
              </group>
              <note name="ignored">not an entry</note>
              <string name="spaced">  two  words  </string>
            </resources>
            """;
        using var scope = new LanguageScope(SystemLanguage.English, ("English", xml));

        Assert.Equal("Claimed!", L.GetString("CLAIM REWARD SUCCESSFULLY"));
        // Entities are decoded in the text, so the escaped colour tags come out as real ones and
        // &#233; becomes é.
        Assert.Equal("You've got <color=cyan>rewards</color> & more é", L.GetString("YOU'VE_GOT_REWARDS!"));
        Assert.Equal("<color=yellow>{0}</color>", L.GetString("cdata"));
        Assert.Equal("  two  words  ", L.GetString("spaced"));
        // Two direct children, one inside the group and one a level deeper make 4; the note
        // element is not counted.
        Assert.Equal(4, L.stringsDict.Count);
        Assert.False(L.HasKey("ignored"));
    }

    [Theory]
    [InlineData("<string name=\"Use\">first</string><string name=\"Use\">second</string>", 1)]
    [InlineData("<string name=\"a\">x</string><g><string name=\"Use\">first</string></g><other/><string name=\"b\">y</string><string name=\"Use\">second</string>", 3)]
    [InlineData("<string>no name</string><string name=\"Use\">first</string><string name=\"Use\">second</string>", 2)]
    public void Of_two_entries_with_one_key_the_first_wins_and_the_error_gives_the_position_among_the_entries(string body, int position)
    {
        // The reported position counts string elements from 0 and ignores other elements. In the
        // second row a is 0, the first Use 1, b 2 and the repeated Use 3. A string element without
        // a name still takes a position, hence 2 in the third row.
        using var scope = new LanguageScope(SystemLanguage.English, ("English", "<resources>" + body + "</resources>"));

        // This lookup must come before the log check, since it triggers the load that reports the
        // duplicate.
        Assert.Equal("first", L.GetString("Use"));

        Assert.Equal(1, scope.Errors($"An element with 'Use' key already exists in the localisation dictionary. Node number {position}"));
    }

    [Theory]
    [InlineData("<resources><string name=\"Use\">Use</string>")]   // cut short
    [InlineData("not xml at all")]
    [InlineData(null)]                                             // no English file either
    public void A_broken_or_missing_file_leaves_every_text_as_its_caret_marked_key(string? english)
    {
        // The null row makes a scope with no language files at all.
        using var scope = english == null
            ? new LanguageScope(SystemLanguage.English)
            : new LanguageScope(SystemLanguage.English, ("English", english));

        Assert.Equal("^Use", L.GetString("Use"));
        // A failed load still counts as loaded, with no entries in the table.
        Assert.True(L.IsLanguageLoaded);
        Assert.Equal(1, scope.Errors("Unknown string: 'Use'"));
    }
}
