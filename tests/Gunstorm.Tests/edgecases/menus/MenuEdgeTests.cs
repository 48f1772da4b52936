/*
 * Drives the menu's rule and state objects directly and catches their side effects in delegates
 * such as loadScene, grant and playSfx, which only fill lists or counters. Tests that depend on
 * progress create a MenuFixture and record wins on it before opening the state object, because
 * that object reads the static GameData. Belonging to the GameData collection keeps xUnit from
 * running the class in parallel with others of that collection. The navigation test also changes
 * static MenuFeatures flags and puts them back itself.
 */
using Gunstorm.Tests.Ui.Menu;

namespace Gunstorm.Tests.EdgeCases.Menus;

/// <summary>Menu corners: stray box numbers, upper-cased texts with a lone "&lt;", starting a stage on its own.</summary>
[Collection(nameof(GameData))]
public sealed class MenuEdgeTests
{
    /// <summary>
    /// Having enough stars must not be sufficient on its own. By the rule 8 × index + 8, box 99
    /// would need 800 stars and 999 would cover it, so only a range check keeps it Normal. The same
    /// check must come before the three-entry list is read at the index.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]    // -1 would need 8 × -1 + 8 = 0 stars
    [InlineData(-1, 24)]
    [InlineData(3, 24)]    // a map has three boxes
    [InlineData(99, 999)]
    public void A_box_number_outside_the_map_is_never_ready(int index, int stars)
    {
        Assert.Equal(BoxState.Normal, CampaignBoxRules.StateOf(index, stars, new List<bool> { false, false, false }));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Claiming_a_stray_box_number_pays_nothing_and_shows_nothing(int index)
    {
        using var f = new MenuFixture();
        f.WonAllNormal(1, "NHC");   // all 24 stars of map 1
        var granted = new List<RewardData>();
        int popups = 0, sounds = 0;
        var map = new WorldMapState { grant = granted.AddRange, showReward = _ => popups++, playSfx = _ => sounds++ };
        map.OnShown();
        // ClaimBox takes only a box number and acts on the map being shown, so the view has to
        // step back to map 1, where the stars are.
        map.PreviousMap();

        Assert.False(map.ClaimBox(index));
        Assert.Equal((0, 0, 0), (granted.Count, popups, sounds));
        // Box 2 needs 8 × 2 + 8 = 24 stars, exactly what the map holds, so the refusal above came
        // from the index and not from a lack of stars.
        Assert.True(map.ClaimBox(2));   // the real boxes still pay
    }

    /// <summary>
    /// Pairing every "&lt;" with the next "&gt;" would fail the second row: " max, &lt;color=red"
    /// would pass as one tag and "max" would stay lower-case. A "&lt;" that is never closed is text
    /// up to the end of the message.
    /// </summary>
    [Theory]
    [InlineData("Buy <color=yellow>10</color> gems?", "BUY <color=yellow>10</color> GEMS?")]
    [InlineData("hp < max, <color=red>run</color>", "HP < MAX, <color=red>RUN</color>")]   // a lone "<" is text, not the start of a tag
    [InlineData("a <3 b", "A <3 B")]
    [InlineData("left <unclosed", "LEFT <UNCLOSED")]
    [InlineData("<color=#ff0000ff>hot</color> and <b>bold</b>", "<color=#ff0000ff>HOT</color> AND <b>BOLD</b>")]
    [InlineData("", "")]
    public void Upper_casing_a_message_keeps_its_tags_and_every_letter_of_its_text(string text, string expected)
    {
        string upper = PopupState.UpperOutsideTags(text);
        Assert.Equal(expected, upper);
        // what the player reads has no lower-case letter left
        Assert.DoesNotContain(Engine.Rendering.RichText.Strip(upper), char.IsLower);
    }

    /// <summary>
    /// No difficulty is selected here. With Normal already won on 1.2, Open itself settles on Hard,
    /// and StartMission has to write that choice to GameData.currentStage for the next scene to
    /// read.
    /// </summary>
    [Fact]
    public void Starting_a_mission_hands_the_chosen_difficulty_to_the_play_scene()
    {
        using var f = new MenuFixture();
        f.Won("1.2:N");
        var loads = new List<string>();
        var info = new StageInformationState { loadScene = loads.Add };
        info.Open("1.2");

        info.StartMission();

        Assert.Equal(("1.2", Difficulty.Hard), (GameData.currentStage.id, GameData.currentStage.difficulty));
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Assert.Single(loads));
    }

    /// <summary>
    /// Each row holds the request, the feature flag to set, its value, and the expected panel and
    /// scene. An empty flag name matches none of the ifs in the test, so the bool has no effect in
    /// those rows.
    /// </summary>
    public static TheoryData<MainMenuNavigation, string, bool, MenuPanel, SceneMenu> Navigations => new()
    {
        { MainMenuNavigation.None, "", true, MenuPanel.Main, SceneMenu.Main },
        { MainMenuNavigation.OpenWorldMap, "", true, MenuPanel.SelectStage, SceneMenu.Campaign },
        { MainMenuNavigation.ShowUpgradeWeapon, "weapons", true, MenuPanel.Weapon, SceneMenu.Weapons },
        { MainMenuNavigation.ShowUpgradeSoldier, "soldier", true, MenuPanel.Soldier, SceneMenu.Soldier },
        { MainMenuNavigation.ShowUpgradeSkill, "skills", true, MenuPanel.SkillTree, SceneMenu.SkillTree },
        // a screen this build lacks leaves the main panel rather than an empty one
        { MainMenuNavigation.ShowUpgradeWeapon, "weapons", false, MenuPanel.Main, SceneMenu.Main },
        { MainMenuNavigation.ShowUpgradeSkill, "skills", false, MenuPanel.Main, SceneMenu.Main },
    };

    [Theory]
    [MemberData(nameof(Navigations))]
    public void The_screen_a_lost_fight_asks_for_opens_when_the_build_has_it(
        MainMenuNavigation navigation, string feature, bool present, MenuPanel shown, SceneMenu current)
    {
        // The flags are static and outlive the test, so they are restored in the finally block
        // even when an assert throws.
        var saved = (MenuFeatures.Weapons, MenuFeatures.Soldier, MenuFeatures.SkillTree);
        try
        {
            if (feature == "weapons") MenuFeatures.Weapons = present;
            if (feature == "soldier") MenuFeatures.Soldier = present;
            if (feature == "skills") MenuFeatures.SkillTree = present;
            var menu = new MenuPanels { isShowingTutorial = () => false };

            menu.OpenFor(navigation);

            Assert.True(menu.IsShown(shown));
            Assert.Equal(current, menu.currentScene);
            menu.Back();   // and Escape from there still comes home
            Assert.True(menu.IsShown(MenuPanel.Main));
        }
        finally
        {
            (MenuFeatures.Weapons, MenuFeatures.Soldier, MenuFeatures.SkillTree) = saved;
        }
    }

    /// <summary>
    /// The won letters are difficulties already beaten. The first three rows are therefore repeat
    /// wins, while the last two are first wins: with only "N" beaten on 2.4, Hard is still new.
    /// </summary>
    [Theory]
    [InlineData("1.3", "N", Difficulty.Normal)]
    [InlineData("1.3", "NH", Difficulty.Hard)]
    [InlineData("2.4", "NHC", Difficulty.Crazy)]
    [InlineData("1.3", "", Difficulty.Normal)]     // first wins too
    [InlineData("2.4", "N", Difficulty.Hard)]
    public void The_reward_shown_is_what_a_win_without_pickups_pays(string stage, string won, Difficulty d)
    {
        using var f = new MenuFixture();
        if (won.Length > 0) f.Won($"{stage}:{won}");
        var info = new StageInformationState();
        info.Open(stage);
        info.SelectDifficulty(d);

        // a win with no coins picked up and no combo still earns the stage's completion coins
        int completion = GameData.staticCampaignStageData.GetCoinCompleteStage(stage, d);
        var paid = CampaignModeController.BuildWinRewards(stage, d, completion);

        Assert.Equal(Describe(paid), Describe(info.Rewards()));
    }

    /// <summary>
    /// Joins the rewards as type:value text, so the comparison covers type, value and order without
    /// relying on how RewardData defines equality.
    /// </summary>
    private static string Describe(List<RewardData> rewards) => string.Join(" ", rewards.Select(r => $"{r.type}:{r.value}"));
}
