/*
 * Checks the built HUD view against the HUD state it displays, and the cost of a running frame.
 * The pop-up tests change a panel's state, step two frames so the view can follow, and read the
 * name on top of the view's pop-up stack. The booster test goes the other way and clicks buttons
 * in the view to see the change in GameData. The allocation test lets the HUD settle, then
 * measures the bytes allocated over a run of frames.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm.Tests.Ui.Hud;

/// <summary>The view follows the HUD: each panel's pop-up opens with its state and closes with it, and its buttons reach the HUD.</summary>
[Collection("GameData")]
public sealed class HudViewTests
{
    /// <summary>
    /// The caller owns the fixture and must dispose it; the two frames let the view show the
    /// booster panel that is open before play.
    /// </summary>
    private static (HudFixture f, HudView view) Viewed()
    {
        var f = new HudFixture(start: false);
        var view = HudView.Build(f.Hud);
        f.Step(2);
        return (f, view);
    }

    /// <summary>
    /// Null means that no pop-up is open, which is how the tests recognise plain play.
    /// </summary>
    private static string? TopPopup(HudView view) => view.popups.Top?.GameObject.Name;

    [Theory]
    [InlineData("pause", "Pause")]
    [InlineData("win", "Win")]
    [InlineData("lose", "Lose")]
    [InlineData("saveme", "Save Me")]
    [InlineData("gun", "Gun Drop")]
    public void Each_panel_opens_its_pop_up_over_play_and_closes_it_again(string panel, string popup)
    {
        var (f, view) = Viewed();
        using var _ = f;
        // The booster panel has to be seen and closed first, otherwise its pop-up would still be
        // on the stack when the tested panel opens.
        Assert.Equal("Boosters", TopPopup(view));
        f.Hud.hudSelectBooster.ClosePowerUpAndStartGame();
        f.Hud.OnGameStart();
        f.Step(2);
        Assert.Null(TopPopup(view));

        // The gun panel takes the default arm, so a misspelt panel name would open the gun drop
        // and fail on the pop-up's name.
        Action open = panel switch
        {
            "pause" => () => { f.Hud.hudPause.Open(); },
            "win" => () => f.Hud.hudWin.Open(new List<RewardData> { new(RewardType.Coin, 10) }),
            "lose" => f.Hud.hudLose.Open,
            "saveme" => () => f.Hud.hudSaveMe.Open(0.3f),
            _ => () => f.Hud.hudGunDrop.Open(HudFixture.SpecialGun),
        };
        open();
        f.Step(2);
        Assert.Equal(popup, TopPopup(view));

        // Win and lose end here after the opening check, as this test has no closing step for
        // them.
        if (panel == "pause") f.Hud.hudPause.Resume();
        else if (panel == "saveme") f.Hud.hudSaveMe.Close();
        else if (panel == "gun") f.Hud.hudGunDrop.Close();
        else return;
        f.Step(2);
        Assert.Null(TopPopup(view));
    }

    [Fact]
    public void The_booster_cards_buttons_reach_the_panel()
    {
        var (f, view) = Viewed();
        using var _ = f;
        // The path follows the view's object names, and the card's name ends in the number of the
        // enum value; renaming an object or renumbering BoosterType breaks the lookup.
        var card = view.popups.Top!.GameObject.Transform.Find("Panel")!.Find("Back")!.Find("Cards")!.Find("Card " + (int)BoosterType.Speed)!;

        card.GameObject.GetComponent<UiButton>()!.Click();
        card.Find("Buy")!.GameObject.GetComponent<UiButton>()!.Click();

        // The two clicks are judged by their joint result: three Speed boosters owned and Speed
        // among the selected ones.
        Assert.Equal(3, GameData.playerBoosters[BoosterType.Speed]);
        Assert.Contains(BoosterType.Speed, GameData.selectingBoosters);
    }
}

/// <summary>A steady frame of the HUD, view included, makes no garbage: counters, fades and pop-ups reuse what they have.</summary>
[Collection("GameData")]
public sealed class HudFrameAllocationTests
{
    [Theory]
    [InlineData("play")]
    [InlineData("booster")]
    [InlineData("saveme")]
    public void A_steady_hud_frame_allocates_nothing(string situation)
    {
        using var f = new HudFixture(start: false);
        HudView.Build(f.Hud);
        f.Step(1);
        if (situation != "booster")
        {
            // Combo and map progress are set as well, so the play and save-me cases measure a HUD
            // with those displays in use.
            f.Hud.hudSelectBooster.ClosePowerUpAndStartGame();
            f.Hud.OnGameStart();
            f.Hud.hudComboKill.UpdateComboKills(4);
            f.Hud.UpdateMapProgress(0.8f);
        }
        if (situation == "saveme") f.Hud.hudSaveMe.Open(0.5f);
        // Opening panels and first-time work may allocate, so thirty frames pass before the
        // measurement starts.
        f.Step(30);

        // Eighty frames cross a second of the save-me countdown, which writes a new number.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The counter covers the current thread, so the frames must run on this thread for the
        // difference to mean anything.
        f.Step(80);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
