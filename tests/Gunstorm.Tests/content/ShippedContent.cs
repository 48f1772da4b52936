/*
 * Finds the repository from the test binaries' folder and turns resource names into parsed JSON
 * for the content tests. FileOf is the one place a name becomes a path; Exists and Json build on
 * it, and Object and Array add a cast to the expected root. AllRewardLists combines these readers
 * to gather rewards from differently shaped tables into one stream. Nothing parsed is cached, so a
 * caller gets its own tree on each call.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Tests.Content;

/// <summary>The committed content of the repository, read as JSON exactly as it ships.</summary>
internal static class ShippedContent
{
    /// <summary>
    /// Resolved once, when the class is initialised; a failed search therefore surfaces as a type
    /// initialisation error in the tests that touch this class.
    /// </summary>
    public static string Repository { get; } = FindRepository();
    public static string Resources => Path.Combine(Repository, "content", "Resources");

    /// <summary>
    /// Names use forward slashes and carry no extension: JSON/IAP/iap_pack_starter becomes
    /// content/Resources/JSON/IAP/iap_pack_starter.json.
    /// </summary>
    public static string FileOf(string resourceName) => Path.Combine(Resources, resourceName + ".json");

    public static bool Exists(string resourceName) => File.Exists(FileOf(resourceName));

    public static JToken Json(string resourceName) => JToken.Parse(File.ReadAllText(FileOf(resourceName)));

    /// <summary>
    /// A file whose root is an array makes this cast throw, which fails the test.
    /// </summary>
    public static JObject Object(string resourceName) => (JObject)Json(resourceName);

    public static JArray Array(string resourceName) => (JArray)Json(resourceName);

    /// <summary>
    /// The invariant culture keeps record paths the same whatever the machine's regional settings.
    /// </summary>
    public static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>The reward entries of a JSON list as (type, value) pairs.</summary>
    public static List<(RewardType Type, int Value)> Rewards(JToken list) =>
        list.Select(r => ((RewardType)(int)r["type"]!, (int)r["value"]!)).ToList();

    /// <summary>Every reward list of the shipped data that something can grant, with where it lives.</summary>
    public static IEnumerable<(string Where, JToken List)> AllRewardLists()
    {
        // Being an iterator, this opens a table only when the enumeration reaches it, so a broken
        // later file shows up after the earlier lists have been yielded. Stage rewards are nested
        // one level deeper, as maps from a key to a list.
        foreach (var stage in Array(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA))
            foreach (var map in new[] { "firstTimeRewards", "rewards" })
                foreach (var p in ((JObject)stage[map]!).Properties())
                    yield return ($"stage {stage["stageNameId"]} {map}[{p.Name}]", p.Value);
        foreach (var box in Array(StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA))
            foreach (var p in ((JObject)box["rewards"]!).Properties())
                yield return ($"map {box["map"]} box {p.Name}", p.Value);
        foreach (var q in Array(StaticValue.PATH_JSON_STATIC_DAILY_QUEST_DATA))
            yield return ($"daily quest {q["type"]}", q["rewards"]!);
        foreach (var a in Array(StaticValue.PATH_JSON_STATIC_ACHIEVEMENT_DATA))
            foreach (var m in a["milestones"]!)
                yield return ($"achievement {a["type"]}", m["rewards"]!);
        foreach (var r in Array(StaticValue.PATH_JSON_STATIC_RANK_DATA))
            yield return ($"rank {r["level"]}", r["rewards"]!);
        // Free gifts are bare lists with no id of their own, so they are labelled by position,
        // starting at 1.
        int gift = 0;
        foreach (var g in Array(StaticValue.PATH_JSON_STATIC_FREE_GIFT_DATA))
            yield return ($"free gift {++gift}", g);
        foreach (var l in Array(StaticValue.PATH_JSON_STATIC_TOURNAMENT_RANK_DATA))
            yield return ($"league {l["rankIndex"]}", l["rewards"]!);
        foreach (var p in Object(StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD).Properties())
            yield return ($"top place {p.Name}", p.Value);
        // A pack file is itself the reward list, so its root is passed on whole.
        foreach (var pack in IapPacks)
            yield return (pack, Json(pack));
    }

    /// <summary>The shop's pack resources, by the names the shop reads.</summary>
    public static readonly string[] IapPacks =
    {
        "JSON/IAP/iap_pack_everybody_favorite", "JSON/IAP/iap_pack_dragon_breath", "JSON/IAP/iap_pack_let_there_be_fire",
        "JSON/IAP/iap_pack_snipping_for_dummies", "JSON/IAP/iap_pack_taser_laser", "JSON/IAP/iap_pack_shocking_sale",
        "JSON/IAP/iap_pack_upgrade_enthusiast", "JSON/IAP/iap_pack_battle_essentitals_1", "JSON/IAP/iap_pack_battle_essentitals_2",
        "JSON/IAP/iap_pack_battle_essentitals_3", "JSON/IAP/iap_pack_starter",
    };

    private static string FindRepository()
    {
        // Climbs from the build output folder towards the drive root until a folder holds the
        // solution file; Parent is null at the root, which ends the loop.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("The tests run from inside the repository.");
    }
}
