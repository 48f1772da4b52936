/*
 * Checks what the stage map shows and grants, from saved wins through StageButtonState, MapUtils
 * and WorldMapState to the star boxes. Tests that depend on progress create a MenuFixture first,
 * record wins such as "1.3:NH" on it, and only then call OnShown, which picks the page and the
 * chosen stage. GameData.currentStage and MapChooser.navigation are static, so the class joins the
 * GameData collection, whose tests xUnit does not run in parallel. The box thresholds are tested
 * on CampaignBoxRules alone, without a fixture.
 */
namespace Gunstorm.Tests.Ui.Menu;

/// <summary>Stage buttons, the map's stars, the navigation from the play scene and the star boxes.</summary>
[Collection(nameof(GameData))]
public sealed class WorldMapTests
{
    [Fact]
    public void On_first_launch_only_stage_1_1_is_open_and_focused_and_the_map_has_no_stars()
    {
        using var f = new MenuFixture();
        var map = new WorldMapState();
        map.OnShown();

        // The arguments are locked, focused and stars won, in that order.
        Assert.Equal(new StageButtonState(false, true, 0), StageButtonState.Of("1.1"));
        foreach (var id in new[] { "1.2", "1.8", "2.1", "3.4" })
            Assert.Equal(new StageButtonState(true, false, 0), StageButtonState.Of(id));
        Assert.Equal(0, map.currentMapIndex);
        Assert.Equal((0, 24), (map.CurrentStar, map.MaxStar));
    }

    [Fact]
    public void After_winning_1_3_on_hard_it_shows_two_stars_and_the_next_stage_is_focused()
    {
        using var f = new MenuFixture();
        f.Won("1.1:N", "1.2:N", "1.3:NH");
        var map = new WorldMapState();
        map.OnShown();

        Assert.Equal(new StageButtonState(false, false, 2), StageButtonState.Of("1.3"));
        Assert.Equal(new StageButtonState(false, true, 0), StageButtonState.Of("1.4"));
        Assert.Equal(new StageButtonState(true, false, 0), StageButtonState.Of("1.5"));
        // One star for each difficulty won: 1.1 and 1.2 give one each and 1.3 gives two, so 4.
        Assert.Equal(4, map.CurrentStar);
    }

    [Fact]
    public void Stages_of_an_earlier_map_stay_open_once_a_later_map_is_reached()
    {
        using var f = new MenuFixture();
        f.Won("1.1:N", "1.8:N");   // the latest first win is the last stage of map 1

        Assert.Equal("2.1", MapUtils.GetCurrentProgressStageId());
        // 1.5 has no win of its own here; it is open because progress has already reached 2.1.
        Assert.False(StageButtonState.Of("1.5").IsLock);
        Assert.True(StageButtonState.Of("2.2").IsLock);
    }

    /// <summary>
    /// Pages count from 0, so a stage of map 2 is expected on page 1.
    /// </summary>
    [Theory]
    [InlineData("1.3", 0, "1.4")]
    [InlineData("1.8", 1, "2.1")]   // the last stage of map 1 opens map 2
    [InlineData("2.4", 2, "3.1")]
    [InlineData("3.4", 2, "3.4")]   // the very last stage stays where it is
    public void Next_stage_from_the_game_opens_its_map_with_it_chosen(string played, int page, string chosen)
    {
        using var f = new MenuFixture();
        GameData.currentStage = new StageData(played, Difficulty.Normal);
        MapChooser.navigation = WorldMapNavigation.NextStageFromGame;
        var map = new WorldMapState();

        map.OnShown();

        Assert.Equal((page, chosen), (map.currentMapIndex, map.selectingStageId));
        Assert.Equal(WorldMapNavigation.None, MapChooser.navigation);

        map.OnShown();   // the value is used once
        Assert.Null(map.selectingStageId);
    }

    [Fact]
    public void Without_navigation_the_map_of_the_current_stage_opens()
    {
        using var f = new MenuFixture();
        // Winning all of map 1 moves progress to 2.1, so page 1 opens with no stars yet, out of 12
        // for its four stages at three each.
        f.WonAllNormal(1);
        var map = new WorldMapState();

        map.OnShown();

        Assert.Equal(1, map.currentMapIndex);
        Assert.Equal((0, 12), (map.CurrentStar, map.MaxStar));
        Assert.True(map.HasNext && map.HasPrevious);
    }

    /// <summary>
    /// Box index i needs 8 × (i + 1) stars, and each pair of rows tests one star below and exactly
    /// at that limit. The claimed rows show that the flag outranks the count: a claimed box is
    /// Opened even with 0 stars.
    /// </summary>
    [Theory]
    [InlineData(0, 7, false, BoxState.Normal)]
    [InlineData(0, 8, false, BoxState.Ready)]
    [InlineData(1, 15, false, BoxState.Normal)]
    [InlineData(1, 16, false, BoxState.Ready)]
    [InlineData(2, 23, false, BoxState.Normal)]
    [InlineData(2, 24, false, BoxState.Ready)]
    [InlineData(2, 0, true, BoxState.Opened)]
    [InlineData(0, 24, true, BoxState.Opened)]
    public void Boxes_open_at_8_16_and_24_stars(int index, int stars, bool claimed, BoxState expected)
    {
        var flags = new List<bool> { false, false, false };
        flags[index] = claimed;
        Assert.Equal(expected, CampaignBoxRules.StateOf(index, stars, flags));
    }

    [Fact]
    public void A_ready_box_grants_once_and_stays_opened_after_a_reload()
    {
        using var f = new MenuFixture();
        f.WonAllNormal(1, "NH");   // 16 stars on map 1
        var granted = new List<RewardData>();
        var sounds = new List<string>();
        int popups = 0;
        var map = new WorldMapState { grant = granted.AddRange, showReward = _ => popups++, playSfx = sounds.Add };
        map.OnShown();
        // With map 1 fully won, OnShown lands on map 2, so the test steps back to the page whose
        // boxes it claims.
        map.PreviousMap();

        Assert.Equal(new[] { BoxState.Ready, BoxState.Ready, BoxState.Normal }, new[] { map.BoxStateOf(0), map.BoxStateOf(1), map.BoxStateOf(2) });
        Assert.True(map.ClaimBox(1));
        Assert.False(map.ClaimBox(1));   // a second click grants nothing
        Assert.False(map.ClaimBox(2));   // not enough stars

        Assert.Equal(20, Assert.Single(granted).value);
        Assert.Equal((1, StaticValue.SOUND_SFX_GET_REWARD), (popups, Assert.Single(sounds)));

        // Box 1 must come back as Opened from the reloaded progress, while box 0, never claimed,
        // is still Ready.
        f.ReloadRewardProgress();
        Assert.Equal(BoxState.Opened, map.BoxStateOf(1));
        Assert.Equal(BoxState.Ready, map.BoxStateOf(0));
    }
}
