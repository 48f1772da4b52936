/*
 * Runs the revive offer against its ten-second countdown and counts the events that follow. The
 * tests open the offer with a given number of gems, step some seconds, press a button and then
 * step past the end of the countdown. GameEnd stands for the lost stage, so its count shows
 * whether the countdown was stopped or ran out. Gems are read from GameData, which the fixture
 * fills before the offer opens.
 */
namespace Gunstorm.Tests.Ui.Hud;

/// <summary>The revive offer: 30 gems buys the soldier back, fewer buys nothing, and the countdown ends the stage.</summary>
[Collection("GameData")]
public sealed class SaveMeTests
{
    // A paid revive stops the countdown: the offer's ten seconds running out later must not lose the
    // stage the revived soldier is still fighting.
    [Theory]
    [InlineData(29, false, 29, 1)]
    [InlineData(30, true, 0, 0)]
    [InlineData(45, true, 15, 0)]
    public void Revive_by_gems_needs_thirty_and_a_paid_revive_is_never_ended_by_the_countdown(int gems, bool revives, int gemsLeft, int lostPosts)
    {
        using var f = new HudFixture(gems: gems);
        var offer = f.Hud.hudSaveMe;
        offer.Open(0.4f);
        Assert.Equal(revives, offer.btnReviveByGem);

        // The two waits add up to 15 seconds, well past the countdown. With 45 gems the revive
        // leaves 45 - 30 = 15 and posts no GameEnd; with 29 nothing is paid and the countdown
        // posts one.
        f.StepSeconds(3f);
        offer.ReviveByGem();
        f.StepSeconds(12f);

        Assert.Equal(gemsLeft, GameData.playerResources.gem);
        Assert.Equal(revives ? 1 : 0, f.Count(EventID.ReviveByGem));
        Assert.Equal(lostPosts, f.Count(EventID.GameEnd));
        // The offer is gone in both outcomes, through the revive or through the countdown's end.
        Assert.False(offer.IsShown);
        if (revives) Assert.Contains("units on", f.Game.Calls);
    }

    [Fact]
    public void Too_few_gems_leave_the_countdown_running_second_by_second()
    {
        using var f = new HudFixture(gems: 29);
        var offer = f.Hud.hudSaveMe;
        offer.Open(0.25f);
        Assert.Equal("10", offer.textCountDown);
        Assert.Equal(StaticValue.color32NotEnoughMoney, offer.priceColor);
        Assert.Equal(125f, offer.headX);

        // After 3.5 seconds three whole seconds have gone, so the text reads 10 - 3 = 7. The
        // refused purchase must neither close the offer nor restart the count.
        f.StepSeconds(3.5f);
        offer.ReviveByGem();
        Assert.Equal("7", offer.textCountDown);
        Assert.True(offer.IsShown);
        Assert.False(f.Hud.panelIngameUI);

        // This brings the total to 10.5 seconds, just past the end; GameEnd carries false for a
        // lost stage and the in-game controls come back.
        f.StepSeconds(7f);
        Assert.Equal(new object?[] { false }, f.Posted.Where(e => e.Id == EventID.GameEnd).Select(e => e.Param).ToArray());
        Assert.True(f.Hud.panelIngameUI);
    }

    [Fact]
    public void Closing_by_hand_loses_once_even_when_the_countdown_would_run_out_after()
    {
        using var f = new HudFixture();
        f.Hud.hudSaveMe.Open(0.9f);
        f.StepSeconds(2f);
        f.Hud.hudSaveMe.Close();
        // The second Close finds the offer already closed and must not post another GameEnd.
        f.Hud.hudSaveMe.Close();
        f.StepSeconds(12f);
        Assert.Equal(1, f.Count(EventID.GameEnd));
    }

    [Fact]
    public void The_free_revive_costs_nothing_and_also_stops_the_countdown()
    {
        using var f = new HudFixture(gems: 5);
        f.Hud.hudSaveMe.Open(0.5f);
        f.Hud.hudSaveMe.ReviveByAds();
        f.StepSeconds(12f);
        // Five gems would not pay for a revive, so the unchanged count also shows that this way
        // does not ask for the price.
        Assert.Equal(5, GameData.playerResources.gem);
        Assert.Equal(1, f.Count(EventID.ReviveByAds));
        Assert.Equal(0, f.Count(EventID.GameEnd));
    }
}
