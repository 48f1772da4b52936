using Gunstorm.Tests.Ui.Hud;

namespace Gunstorm.Tests.EdgeCases.Campaign;

/// <summary>Booster panel edges: buying what is already marked, the grenade card's tap, double presses of start and home.</summary>
[Collection("GameData")]
public sealed class BoosterPanelEdgeTests
{
    private static HudSelectBooster Panel(HudFixture f) => f.Hud.hudSelectBooster;

    // owned, taps before buying → count after the purchase, marked
    [Theory]
    [InlineData(1, 0, 2, true)]
    [InlineData(1, 1, 2, true)]    // a purchase never unmarks a booster already chosen
    [InlineData(1, 2, 2, true)]    // unmarked by two taps, marked again by the purchase
    [InlineData(0, 1, 1, true)]
    public void Buying_marks_the_booster_whatever_its_mark_was(int owned, int taps, int count, bool marked)
    {
        using var f = new HudFixture(boosterCount: owned);
        var card = Panel(f).Card(BoosterType.Speed)!;
        for (int i = 0; i < taps; i++) card.Select();

        card.Buy();

        Assert.Equal(count, GameData.playerBoosters[BoosterType.Speed]);
        Assert.Equal(marked, GameData.selectingBoosters.Contains(BoosterType.Speed));
        Assert.Equal(marked, card.highlight);
        Assert.Equal(1, GameData.selectingBoosters.Count(b => b == BoosterType.Speed));
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), card.textRemaining);
    }

    [Fact]
    public void The_grenade_card_is_never_marked_by_a_tap_but_still_describes_itself()
    {
        using var f = new HudFixture();
        var card = Panel(f).Card(BoosterType.Grenade)!;

        card.Select();
        card.Select();

        Assert.DoesNotContain(BoosterType.Grenade, GameData.selectingBoosters);
        Assert.False(card.highlight);
        Assert.Equal(2, f.Count(EventID.SelectBooster));
        Assert.Equal("", card.textRemaining);
    }

    // button presses in order → boosters used, stages begun, menu calls
    [Theory]
    [InlineData("start start", 1, 1, 0)]
    [InlineData("start home", 1, 1, 0)]
    [InlineData("home start", 2, 0, 1)]
    [InlineData("home home", 2, 0, 1)]
    public void Start_and_home_act_once_however_often_they_are_pressed(string presses, int damageLeft, int begun, int homes)
    {
        using var f = new HudFixture(boosterCount: 2);
        Panel(f).Card(BoosterType.Damage)!.Select();
        int before = f.Count(EventID.SelectBoosterDone);
        int menuBefore = f.Game.Calls.Count(c => c.Contains("Menu"));

        foreach (var press in presses.Split(' '))
            if (press == "start") Panel(f).ClosePowerUpAndStartGame();
            else Panel(f).Home();

        Assert.Equal(damageLeft, GameData.playerBoosters[BoosterType.Damage]);
        Assert.Equal(begun, f.Count(EventID.SelectBoosterDone) - before);
        Assert.Equal(homes, f.Game.Calls.Count(c => c.Contains("Menu")) - menuBefore);
    }
}
