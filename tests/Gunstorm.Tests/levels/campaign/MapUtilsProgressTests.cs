/*
 * Checks how MapUtils reads and writes campaign progress, using the small campaign of
 * CampaignTables: three stages in map 1 and two each in maps 2 and 3. Progress is an ordered list
 * of stage ids, each with three win flags for Normal, Hard and Crazy, and both the order and the
 * flags carry meaning. Most tests set the progress from a compact text and query it; the last two
 * go through UnlockCampaignProgress and look at what was stored. The tables must be installed
 * before the progress is replaced, since Install resets it.
 */
using Gunstorm.Tests.Data.Player;

namespace Gunstorm.Tests.Levels.Campaign;

[Collection(nameof(GameData))]
public sealed class MapUtilsProgressTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public MapUtilsProgressTests() => CampaignTables.Install();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The result is the stage after the last entry in the order of winning. A win on any
    /// difficulty is enough: 2.2 won on Crazy alone leads to 3.1, because 2.2 ends its map.
    /// </summary>
    [Theory]
    [InlineData("", "1.1")]                               // empty
    [InlineData("1.1:100", "1.2")]                        // next stage
    [InlineData("1.1:100 1.2:100", "1.3")]
    [InlineData("1.1:100 1.3:100 1.2:100", "1.3")]        // the last entry counts, not the highest id
    [InlineData("1.1:100 1.2:100 1.3:100", "2.1")]        // end of map
    [InlineData("2.2:001", "3.1")]
    [InlineData("3.1:100 3.2:100", "3.2")]                // end of map 3 stays there
    public void Current_progress_stage(string progress, string expected)
    {
        GameData.playerCampaignStageProgress = CampaignTables.Progress(progress);

        Assert.Equal(expected, MapUtils.GetCurrentProgressStageId());
    }

    /// <summary>
    /// Stars count the set flags, while the playable difficulty is one above the highest set flag,
    /// so the two can differ: 010 has its highest win at Hard, which opens Crazy, but gives 1 star.
    /// </summary>
    [Theory]
    [InlineData("", "1.1", Difficulty.Normal, 0)]
    [InlineData("1.1:100", "1.1", Difficulty.Hard, 1)]
    [InlineData("1.1:110", "1.1", Difficulty.Crazy, 2)]
    [InlineData("1.1:111", "1.1", Difficulty.Crazy, 3)]   // clamped at Crazy, never 3
    [InlineData("1.1:010", "1.1", Difficulty.Crazy, 1)]   // a Hard win alone opens Crazy
    [InlineData("1.1:111", "1.2", Difficulty.Normal, 0)]  // another stage's wins do not count
    public void Highest_playable_difficulty_and_stars(string progress, string stage, Difficulty highest, int stars)
    {
        GameData.playerCampaignStageProgress = CampaignTables.Progress(progress);

        Assert.Equal(highest, MapUtils.GetHighestPlayableDifficulty(stage));
        Assert.Equal(stars, MapUtils.GetNumberOfStar(stage));
    }

    [Fact]
    public void Map_stars_add_every_won_difficulty_of_the_maps_stages_only()
    {
        // Map 1 gets 3 + 1 + 1 = 5 from stages 1.1, 1.2 and 1.3, although 1.3 comes after a map 2
        // entry; map 2 gets 2 and map 3 has no entry.
        GameData.playerCampaignStageProgress = CampaignTables.Progress("1.1:111 1.2:100 2.1:110 1.3:001");

        Assert.Equal((5, 2, 0), (MapUtils.GetNumberOfStar(MapType.Map_1_Desert), MapUtils.GetNumberOfStar(MapType.Map_2_Lab),
            MapUtils.GetNumberOfStar(MapType.Map_3_Jungle)));
    }

    [Theory]
    [InlineData("1.1", Difficulty.Normal, "1.2", false, false)]
    [InlineData("1.3", Difficulty.Hard, "2.1", true, false)]
    [InlineData("3.2", Difficulty.Crazy, "3.2", true, true)]
    public void Next_stage_and_last_checks(string stage, Difficulty d, string next, bool lastInMap, bool lastMap)
    {
        // The difficulty is carried over unchanged. From 3.2 the same id comes back, so the end of
        // the campaign shows in both last checks being true and not in a null result.
        var following = MapUtils.GetNextStage(new StageData(stage, d));

        Assert.Equal((next, d), (following.id, following.difficulty));
        Assert.Equal(lastInMap, MapUtils.IsLastStageInMap(stage));
        Assert.Equal(lastMap, MapUtils.IsLastMap(MapUtils.GetMapType(stage)));
    }

    /// <summary>
    /// Values outside maps 1 to 3 give an empty name and a count of 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, "STORM DESERT", 3)]
    [InlineData(2, "MUTANT LAB", 2)]
    [InlineData(3, "SILENT JUNGLE", 2)]
    [InlineData(0, "", 0)]
    [InlineData(4, "", 0)]
    public void Map_names_and_stage_counts(int map, string name, int stages)
    {
        Assert.Equal(name, MapUtils.GetMapName((MapType)map));
        Assert.Equal(stages, MapUtils.GetNumberOfStage((MapType)map));
    }

    [Theory]
    [InlineData(Difficulty.Normal, false)]
    [InlineData(Difficulty.Hard, false)]
    [InlineData(Difficulty.Crazy, true)]
    public void Only_crazy_is_the_last_difficulty(Difficulty d, bool last) => Assert.Equal(last, MapUtils.IsLastDifficulty(d));

    [Theory]
    // first win appends with only that flag; a later difficulty sets the flag on the same entry; a repeat changes nothing
    [InlineData("", "1.2", Difficulty.Hard, "{\"1.2\":[false,true,false]}", 1)]
    [InlineData("1.1:100", "1.1", Difficulty.Crazy, "{\"1.1\":[true,false,true]}", 1)]
    [InlineData("1.1:100", "1.1", Difficulty.Normal, "", 0)]
    public void Unlock_records_a_win_once_and_saves(string progress, string stage, Difficulty d, string saved, int saves)
    {
        GameData.playerCampaignStageProgress = CampaignTables.Progress(progress);
        // Clearing after the setup leaves just the writes of UnlockCampaignProgress to be counted;
        // a repeated win must cause none.
        _scope.ClearRecords();

        MapUtils.UnlockCampaignProgress(new StageData(stage, d));

        Assert.True(MapUtils.IsStagePassed(stage, d));
        Assert.Equal(saves, _scope.Saves(_PlayerCampaignStageProgressData.LogName));
        Assert.Equal(saved, PlayerDataScope.Stored(p => p.playerCampaignStageProgessData));
    }

    [Fact]
    public void Win_order_survives_a_save_and_load_so_the_current_stage_follows_the_latest_first_win()
    {
        // won out of id order: 2.1 first, then 1.1, then 1.3 (whose next is 2.1)
        MapUtils.UnlockCampaignProgress(new StageData("2.1", Difficulty.Normal));
        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Normal));
        MapUtils.UnlockCampaignProgress(new StageData("1.3", Difficulty.Normal));
        MapUtils.UnlockCampaignProgress(new StageData("2.1", Difficulty.Hard));   // an older entry gains a flag, order kept

        // Loading replaces the object in memory, so the order checked next has to come from the
        // stored text.
        GameData.playerCampaignStageProgress = _PlayerCampaignStageProgressData.Load();

        Assert.Equal(new[] { "2.1", "1.1", "1.3" }, GameData.playerCampaignStageProgress.Keys.ToArray());
        // The last entry is 1.3, the end of map 1, so the current stage is 2.1 even though that
        // stage has been won already.
        Assert.Equal("2.1", MapUtils.GetCurrentProgressStageId());
        // Two stars show that the Hard flag added to the older entry was saved too.
        Assert.Equal(2, MapUtils.GetNumberOfStar("2.1"));
    }
}
