using Gunstorm.DataGen;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>
/// Every localisation key the data names is in the generated key list with an English text, and in the
/// English language file made from the key lists.
/// </summary>
public class LocalisationContentTests
{
    /// <summary>The key list the generator writes: key → English text (escapes undone).</summary>
    internal static Dictionary<string, string> DataKeyTexts()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in File.ReadAllLines(Path.Combine(ShippedContent.Repository, ContentGenerator.KeyListFile)))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            int tab = line.IndexOf('\t');
            keys.Add(line[..tab], line[(tab + 1)..].Replace("\\n", "\n").Replace("\\t", "\t").Replace("\\\\", "\\"));
        }
        return keys;
    }

    /// <summary>The keys the shipped tables name.</summary>
    internal static IEnumerable<string> KeysNamedByData()
    {
        foreach (var b in ShippedContent.Object(PATH_JSON_STATIC_BOOSTER_DATA).Properties())
        {
            yield return (string)b.Value["boosterName"]!;
            yield return (string)b.Value["description"]!;
        }
        foreach (var q in ShippedContent.Array(PATH_JSON_STATIC_DAILY_QUEST_DATA))
        {
            yield return (string)q["title"]!;
            yield return (string)q["description"]!;
        }
        foreach (var a in ShippedContent.Array(PATH_JSON_STATIC_ACHIEVEMENT_DATA))
        {
            yield return (string)a["title"]!;
            yield return (string)a["description"]!;
        }
        foreach (var t in ShippedContent.Array(PATH_JSON_TIPS))
            yield return (string)t!;
    }

    [Fact]
    public void Every_key_the_data_names_has_an_English_text()
    {
        var keys = DataKeyTexts();
        var named = KeysNamedByData().ToList();
        Assert.All(named, k => Assert.False(string.IsNullOrWhiteSpace(keys.GetValueOrDefault(k)), $"'{k}' has no text"));
        Assert.Equal(named.Distinct().OrderBy(k => k, StringComparer.Ordinal), keys.Keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void The_English_file_holds_every_data_key_with_its_text_the_difficulty_names_and_a_plain_STAGE()
    {
        // The file is made from the key lists by tools/Gunstorm.LangGen.
        var doc = System.Xml.Linq.XDocument.Load(Path.Combine(ShippedContent.Resources, "Localisation", "English.xml"));
        var texts = doc.Descendants("string").GroupBy(e => (string)e.Attribute("name")!).ToDictionary(g => g.Key, g => g.First().Value);
        var data = DataKeyTexts();
        foreach (var key in KeysNamedByData())
            Assert.True(texts.TryGetValue(key, out var text) && text == data[key], $"'{key}' is not in Localisation/English with its text");
        foreach (var key in Enum.GetNames<Difficulty>())
            Assert.True(texts.ContainsKey(key), $"'{key}' is not in Localisation/English");
        // "STAGE" is followed by a space and the stage id as it stands, never formatted.
        Assert.DoesNotContain("{0}", texts["STAGE"]);
    }
}
