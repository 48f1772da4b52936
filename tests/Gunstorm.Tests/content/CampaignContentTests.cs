using Newtonsoft.Json.Linq;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>The shipped campaign tables have the shapes the stage flow reads without checking.</summary>
public class CampaignContentTests
{
    private static readonly string[] DifficultyKeys = { "Normal", "Hard", "Crazy" };

    private static JArray Stages => ShippedContent.Array(PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA);

    public static IEnumerable<object[]> StageIds => Stages.Select(s => new object[] { (string)s["stageNameId"]! });

    [Fact]
    public void Three_maps_of_eight_stages_numbered_from_one_without_gaps()
    {
        // The next stage is "number + 1" and the last stage of a map is found by counting the map's records.
        var ids = Stages.Select(s => ((string)s["stageNameId"]!, (int)s["map"]!)).ToList();
        var expected = Enumerable.Range(1, 3).SelectMany(m => Enumerable.Range(1, 8).Select(n => ($"{m}.{n}", m))).ToList();
        Assert.Equal(expected, ids);
    }

    [Theory]
    [MemberData(nameof(StageIds))]
    public void A_stage_has_the_rewards_a_win_reads(string id)
    {
        var stage = Stages.Single(s => (string)s["stageNameId"]! == id);

        // Indexed by difficulty: a missing element is a fault at the win.
        Assert.Equal(3, stage["coinCompleteStage"]!.Count());
        Assert.Equal(3, stage["stamina"]!.Count());
        Assert.All(stage["coinCompleteStage"]!, c => Assert.True((int)c > 0));
        foreach (var map in new[] { "firstTimeRewards", "rewards" })
            Assert.Equal(DifficultyKeys, ((JObject)stage[map]!).Properties().Select(p => p.Name));

        foreach (var d in DifficultyKeys)
        {
            // A first win adds the stage's coins to every Coin entry: exactly one, or they would be paid twice.
            var first = ShippedContent.Rewards(stage["firstTimeRewards"]![d]!);
            Assert.Single(first, r => r.Type == RewardType.Coin);
            Assert.All(first, r => Assert.True(r.Value > 0, $"{id} {d}: {r.Type} {r.Value}"));

            // The coins dropped by enemies are the sum of the Coin entries; anything else there is never given.
            var drops = ShippedContent.Rewards(stage["rewards"]![d]!);
            Assert.NotEmpty(drops);
            Assert.All(drops, r => Assert.Equal(RewardType.Coin, r.Type));
            Assert.All(drops, r => Assert.True(r.Value > 0));
        }

        // Harder difficulties pay more.
        int Coins(string d) => ShippedContent.Rewards(stage["rewards"]![d]!).Sum(r => r.Value);
        Assert.True(Coins("Normal") < Coins("Hard") && Coins("Hard") < Coins("Crazy"), id);
    }

    [Fact]
    public void Every_stage_has_a_base_enemy_level_from_1_to_13_that_never_drops()
    {
        var levels = ShippedContent.Object(PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA);
        var ids = Stages.Select(s => (string)s["stageNameId"]!).ToList();

        // A stage missing from this map plays at level 1 on every difficulty.
        Assert.Equal(ids.OrderBy(i => i, StringComparer.Ordinal), levels.Properties().Select(p => p.Name).OrderBy(i => i, StringComparer.Ordinal));
        var values = ids.Select(i => (int)levels[i]!).ToList();
        Assert.Equal(1, values[0]);
        Assert.InRange(values.Max(), 1, MAX_LEVEL_ENEMY - LEVEL_INCREASE_MODE_CRAZY);
        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1], $"{ids[i]} is easier than {ids[i - 1]}");
    }

    [Fact]
    public void Each_map_has_three_star_boxes_with_rewards()
    {
        var boxes = ShippedContent.Array(PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA);
        Assert.Equal(new[] { 1, 2, 3 }, boxes.Select(b => (int)b["map"]!));
        foreach (var box in boxes)
        {
            var byIndex = (JObject)box["rewards"]!;
            Assert.Equal(new[] { "0", "1", "2" }, byIndex.Properties().Select(p => p.Name));
            Assert.All(byIndex.Properties(), p => Assert.NotEmpty(p.Value));
        }
    }

    [Fact]
    public void The_recommended_guns_name_guns_of_the_table_within_their_levels()
    {
        var guns = ShippedContent.Object(PATH_JSON_STATIC_GUN_DATA);
        var recommended = ShippedContent.Object(PATH_JSON_STATIC_RECOMMEND_GUN_DATA);
        Assert.Equal(DifficultyKeys, recommended.Properties().Select(p => p.Name));
        foreach (var gun in recommended.Properties().SelectMany(d => ((JObject)d.Value).Properties().Select(p => p.Value)))
        {
            var entry = guns[(string)gun["id"]!];
            Assert.NotNull(entry);
            Assert.InRange((int)gun["level"]!, 1, entry!["upgradeInfo"]!.Count());
        }
    }
}
