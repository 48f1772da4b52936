using Gunstorm.Tests.Content;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>
/// The pictures the menus look up by name are shipped: a missing one would show a stand-in icon (rewards,
/// ranks) or drop an enemy from the stage panel without a word.
/// </summary>
public sealed class MenuPicturesTests
{
    private static bool Picture(string resourceName) => File.Exists(Path.Combine(ShippedContent.Resources, resourceName + ".png"));

    [Fact]
    public void Every_reward_the_data_grants_has_its_picture()
    {
        var missing = new SortedSet<string>();
        foreach (var (where, list) in ShippedContent.AllRewardLists())
            foreach (var (type, _) in ShippedContent.Rewards(list))
            {
                if (type == RewardType.Stamina) continue;   // no picture by design
                if (!GameResourcesUtils.rewardImageNames.TryGetValue(type, out var name) || !Picture(name)) missing.Add(type + " (" + where + ")");
            }
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_rank_level_has_its_insignia()
    {
        var levels = ShippedContent.Array(StaticValue.PATH_JSON_STATIC_RANK_DATA).Select(r => (int)r["level"]!).ToList();
        Assert.NotEmpty(levels);
        var missing = levels.Where(l => !Picture(StaticValue.PATH_IMAGE_RANK_ICON + l)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_enemy_a_shipped_stage_sends_has_an_icon_for_its_map()
    {
        var dir = Path.Combine(ShippedContent.Resources, "JSON", "Map Enemy Data");
        var files = Directory.GetFiles(dir, "*.json");
        Assert.NotEmpty(files);
        var missing = new List<string>();
        foreach (var file in files)
        {
            string stage = Path.GetFileNameWithoutExtension(file);
            var data = JObject.Parse(File.ReadAllText(file)).ToObject<MapData>()!;
            int map = (int)MapUtils.GetMapType(stage);
            foreach (int id in StageEnemies.KindsOf(data))
                if (!Picture(StaticValue.PATH_IMAGE_ENEMY_ICON + id + "-" + map)) missing.Add(stage + ": " + id);
        }
        Assert.Empty(missing);
    }

    /// <summary>Every kind id the enemy table names, so a new kind without icons is caught.</summary>
    public static TheoryData<int> Kinds()
    {
        var data = new TheoryData<int>();
        foreach (var f in typeof(EnemyIds).GetFields()) data.Add((int)f.GetRawConstantValue()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_a_generic_icon_and_one_per_map(int id)
    {
        Assert.True(Picture(StaticValue.PATH_IMAGE_ENEMY_ICON + id));
        for (int map = 1; map <= MapUtils.MapCount; map++) Assert.True(Picture(StaticValue.PATH_IMAGE_ENEMY_ICON + id + "-" + map), "map " + map);
    }
}
