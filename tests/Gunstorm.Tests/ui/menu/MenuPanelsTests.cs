/*
 * Drives a bare MenuPanels, with no scene or fixture, and checks which panels are up afterwards.
 * Ops ties the words used in the test rows to menu calls, Run plays a space-separated script of
 * them on a new menu, and Shown turns the outcome into one comparable string. The tutorial,
 * settings and waiting-gift cases set the menu's delegates and flag directly instead, since no
 * step word reaches them. The last test replays the whole table exhaustively.
 */
namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The panel table and the back key, driven by the operations the menu's buttons call.</summary>
public sealed class MenuPanelsTests
{
    /// <summary>
    /// A step word in a test row must be a key here, or Run throws on the lookup. A new entry also
    /// joins the exhaustive test at the end, which takes its steps from these keys.
    /// </summary>
    private static readonly Dictionary<string, Action<MenuPanels>> Ops = new()
    {
        ["campaign"] = m => m.ShowCampaign(),
        ["weapon"] = m => m.ShowWeapon(),
        ["soldier"] = m => m.ShowSoldiers(),
        ["skills"] = m => m.ShowSkillTree(),
        ["quests"] = m => m.ShowQuests(),
        ["main"] = m => m.ShowMainMenu(),
        ["gift"] = m => m.ShowDailyGift(),
        ["hidegift"] = m => m.HideDailyGift(),
        ["shop"] = m => m.ShowBuyGemPack(),
        ["no"] = m => m.No(),
        ["back"] = m => m.Back(),
    };

    /// <summary>
    /// Steps run left to right on one menu: "gift shop back" calls ShowDailyGift, ShowBuyGemPack,
    /// then Back. An empty script returns the menu as constructed.
    /// </summary>
    private static MenuPanels Run(string steps)
    {
        // Back does nothing during a tutorial, so the answer must be false here for the "back"
        // steps to act.
        var menu = new MenuPanels { isShowingTutorial = () => false };
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Ops[step](menu);
        return menu;
    }

    /// <summary>
    /// Names come out in the enum's value order, not in the order the panels were opened, so
    /// expected strings must follow the enum.
    /// </summary>
    private static string Shown(MenuPanels m) =>
        string.Join(",", Enum.GetValues<MenuPanel>().Where(m.IsShown).Select(p => p.ToString()));

    /// <summary>
    /// The exit question lies over the main panel, so both are listed and the current scene stays
    /// Main; other panels replace Main.
    /// </summary>
    [Theory]
    [InlineData("back", "Main,Exit", SceneMenu.Main)]                          // main → the exit question
    [InlineData("back back", "Main", SceneMenu.Main)]                          // the question closes again
    [InlineData("back no", "Main", SceneMenu.Main)]
    [InlineData("campaign back", "Main", SceneMenu.Main)]
    [InlineData("weapon back", "Main", SceneMenu.Main)]
    [InlineData("quests back", "Main", SceneMenu.Main)]
    [InlineData("soldier skills back", "Main", SceneMenu.Main)]                // from the skill tree too
    [InlineData("soldier skills shop back", "SkillTree", SceneMenu.SkillTree)] // shop opened from the skill tree
    [InlineData("campaign shop back", "SelectStage", SceneMenu.Campaign)]
    [InlineData("shop back", "Main", SceneMenu.Main)]
    [InlineData("gift back", "Main", SceneMenu.Main)]
    [InlineData("gift hidegift back", "Main,Exit", SceneMenu.Main)]            // after the gift, Escape still offers exit
    [InlineData("gift shop back", "Main", SceneMenu.Main)]                     // shop over the gift: never a blank screen
    [InlineData("gift shop back back", "Main,Exit", SceneMenu.Main)]
    public void The_back_key_follows_the_table(string steps, string shown, SceneMenu current)
    {
        var menu = Run(steps);

        Assert.Equal(shown, Shown(menu));
        Assert.Equal(current, menu.currentScene);
    }

    [Fact]
    public void During_a_tutorial_the_back_key_does_nothing_not_even_click()
    {
        int clicks = 0;
        var menu = new MenuPanels { isShowingTutorial = () => true, click = () => clicks++ };
        // Away from main first, so Back has something to undo: without the tutorial this would end
        // on Main, as the "campaign back" row shows.
        menu.ShowCampaign();

        menu.Back();

        Assert.Equal("SelectStage", Shown(menu));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_back_key_closes_the_settings_before_anything_else()
    {
        bool settings = true;
        // The local flag plays the settings panel: the menu asks it through isSettingsShown and
        // clears it through hideSettings.
        var menu = new MenuPanels { isShowingTutorial = () => false, isSettingsShown = () => settings, hideSettings = () => settings = false };
        menu.ShowCampaign();

        // One press closes one layer. With the settings up it must stop there and leave the stage
        // selection alone.
        menu.Back();

        Assert.False(settings);
        Assert.Equal("SelectStage", Shown(menu));
    }

    [Fact]
    public void A_gift_that_waited_opens_on_returning_to_main()
    {
        int sounds = 0;
        var menu = new MenuPanels { isShowingTutorial = () => false, onShowDailyGift = () => sounds++ };
        menu.ShowCampaign();
        // Set while the campaign is up, so the gift is still pending when Back returns to main.
        menu.isWaitingShowDailyGift = true;

        menu.Back();

        Assert.True(menu.IsShown(MenuPanel.DailyGift));
        // The flag is used up by the opening, and the callback runs once for it.
        Assert.False(menu.isWaitingShowDailyGift);
        Assert.Equal(1, sounds);
    }

    /// <summary>Every run of three operations from the table, in any order, leaves a panel on screen.</summary>
    [Fact]
    public void No_sequence_of_operations_leaves_an_empty_screen()
    {
        var names = Ops.Keys.ToArray();
        foreach (var a in names)
            foreach (var b in names)
                foreach (var c in names)
                {
                    // Eleven operations give 11 × 11 × 11 = 1,331 scripts, each on its own menu
                    // and each ended by the back key. The script goes into the failure message so
                    // a broken one can be replayed as a table row.
                    var menu = Run($"{a} {b} {c} back");
                    Assert.True(menu.AnyShown, $"{a} {b} {c} back left no panel");
                }
    }
}
