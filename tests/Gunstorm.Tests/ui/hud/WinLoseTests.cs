/*
 * Checks what the win and lose screens display and where their buttons lead. Opening a screen
 * reads GameData for the stage, quests and tutorials, so the tests fill it before calling Open,
 * except where later data is the point. The button tests read two results: the targets left in
 * HudNavigation for the menu to pick up, and the scene calls recorded by the fixture's game. The
 * hint test opens the lose screen twice, because the first opening changes the tutorial record the
 * second one reads.
 */
namespace Gunstorm.Tests.Ui.Hud;

[Collection("GameData")]
public sealed class WinLoseTests
{
    /// <summary>
    /// Stars are the difficulty's number plus one, so Hard, which is 1, shows two.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, 1)]
    [InlineData(Difficulty.Hard, 2)]
    [InlineData(Difficulty.Crazy, 3)]
    public void The_win_screen_shows_a_star_per_difficulty_step_and_only_that_difficulty(Difficulty difficulty, int stars)
    {
        using var f = new HudFixture();
        GameData.currentStage = new StageData { id = "1.3", difficulty = difficulty };
        var rewards = new List<RewardData> { new(RewardType.Coin, 640), new(RewardType.Gem, 5) };
        // The in-game controls are switched on first, so finding them off at the end proves that
        // Open hid them.
        f.Hud.ActiveIngameUI(true);

        f.Hud.hudWin.Open(rewards);

        var win = f.Hud.hudWin;
        Assert.Equal(stars, win.StarsShown);
        // Builds the expected flags by position: Hard gives false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == (int)difficulty).ToArray(), win.difficultyIcons);
        Assert.Equal(new[] { 640, 5 }, win.winRewards.Select(r => r.value).ToArray());
        Assert.True(win.btnNextStage && win.btnRetry && win.btnHome);
        Assert.False(f.Hud.panelIngameUI);
    }

    // The stage's trackers save this fight's quest progress after the win screen has opened; the badge
    // is counted once that frame ends, so a quest finished in this fight lights it.
    [Fact]
    public void The_home_badge_counts_quests_made_ready_by_the_save_after_the_screen_opened()
    {
        using var f = new HudFixture();
        f.Hud.hudWin.Open(new List<RewardData>());
        // The finished quest is added after Open and the badge is still dark, which shows that
        // Open itself does not do the final count.
        GameData.playerDailyQuests.Add(new PlayerDailyQuestData { type = DailyQuestType.KILL_ENEMY, progress = 10 });
        Assert.False(f.Hud.hudWin.homeBadge);

        // One frame is enough for the delayed count to run.
        f.Step();

        Assert.True(f.Hud.hudWin.homeBadge);
        Assert.Equal("1", f.Hud.hudWin.textNotiButtonHome);
    }

    /// <summary>
    /// The last column lists the expected calls in order, split at the bar: "units off|load now
    /// Menu" means two calls, first the units, then the scene.
    /// </summary>
    [Theory]
    [InlineData("win next", MainMenuNavigation.OpenWorldMap, WorldMapNavigation.NextStageFromGame, "load Menu")]
    [InlineData("win select", MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None, "load Menu")]
    [InlineData("win home", MainMenuNavigation.None, WorldMapNavigation.None, "units off|load now Menu")]
    [InlineData("win retry", MainMenuNavigation.None, WorldMapNavigation.None, "load GamePlay")]
    [InlineData("lose select", MainMenuNavigation.OpenWorldMap, WorldMapNavigation.None, "load Menu")]
    [InlineData("lose weapon", MainMenuNavigation.ShowUpgradeWeapon, WorldMapNavigation.None, "load Menu")]
    [InlineData("lose soldier", MainMenuNavigation.ShowUpgradeSoldier, WorldMapNavigation.None, "load Menu")]
    [InlineData("lose skill", MainMenuNavigation.ShowUpgradeSkill, WorldMapNavigation.None, "load Menu")]
    [InlineData("lose retry", MainMenuNavigation.None, WorldMapNavigation.None, "load GamePlay")]
    public void Result_buttons_lead_to_the_menu_screen_they_name(string button, MainMenuNavigation main, WorldMapNavigation map, string calls)
    {
        using var f = new HudFixture();
        var win = f.Hud.hudWin;
        var lose = f.Hud.hudLose;
        // Lose retry is the default arm, so an unknown button name would press it.
        Action press = button switch
        {
            "win next" => win.NextStage,
            "win select" => win.SelectStage,
            "win home" => win.BackToMainMenu,
            "win retry" => win.Retry,
            "lose select" => lose.SelectStage,
            "lose weapon" => lose.GoUpgradeWeapon,
            "lose soldier" => lose.GoUpgradeSoldier,
            "lose skill" => lose.GoUpgradeSkill,
            _ => lose.Retry,
        };
        press();
        // Both targets are compared together, so a button that sets one correctly but also
        // disturbs the other fails.
        Assert.Equal((main, map), (HudNavigation.mainMenu, HudNavigation.mapChooser));
        Assert.Equal(calls.Split('|'), f.Game.Calls.ToArray());
    }

    // With the weapon lesson already learnt the weapon hint is marked done unseen; the next loss then
    // turns to the soldier hint.
    [Fact]
    public void Learnt_upgrade_hints_are_marked_done_and_the_next_loss_offers_the_next_one()
    {
        using var f = new HudFixture();
        GameData.playerTutorials[TutorialType.Weapon] = true;

        f.Hud.hudLose.Open();
        // The first loss shows no hint at all: the weapon hint is used up without being seen, and
        // the soldier hint waits for the next opening.
        Assert.Null(f.Hud.hudLose.activeHint);
        Assert.True(GameData.playerTutorials[TutorialType.RecommendUpgradeWeapon]);

        f.Hud.hudLose.Open();
        Assert.Equal(TutorialType.RecommendUpgradeCharacter, f.Hud.hudLose.activeHint);
    }
}
