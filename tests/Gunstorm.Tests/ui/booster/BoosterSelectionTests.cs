using Gunstorm.Tests.Data.Player;
using Gunstorm.Tests.Ui.Hud;

namespace Gunstorm.Tests.Ui.Booster;

/// <summary>The booster panel before a stage: marking, buying, the ammunition refill, start and home.</summary>
[Collection("GameData")]
public sealed class BoosterSelectionTests
{
    private static HudSelectBooster Panel(HudFixture f) => f.Hud.hudSelectBooster;

    // Tapping an owned booster marks it and tapping again unmarks it; a booster the player has none
    // of is never marked, but its name and description still show.
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 1, false)]
    public void Taps_toggle_an_owned_booster(int owned, int taps, bool marked)
    {
        using var f = new HudFixture(boosterCount: owned);
        var card = Panel(f).Card(BoosterType.Damage)!;
        for (int i = 0; i < taps; i++) card.Select();

        Assert.Equal(marked, GameData.selectingBoosters.Contains(BoosterType.Damage));
        Assert.Equal(marked, card.highlight);
        Assert.Equal(marked, Panel(f).selectedBoosters[(int)BoosterType.Damage]);
        Assert.Equal(taps, f.Count(EventID.SelectBooster));
        Assert.False(Panel(f).textIntroduce);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void Buying_needs_the_price_in_coins_and_marks_the_booster(int coins, bool bought)
    {
        using var f = new HudFixture(coins: coins, boosterCount: 0);
        int price = HudFixture.Prices[BoosterType.Damage];

        Panel(f).Card(BoosterType.Damage)!.Buy();

        Assert.Equal(bought ? 1 : 0, GameData.playerBoosters[BoosterType.Damage]);
        Assert.Equal(bought, GameData.selectingBoosters.Contains(BoosterType.Damage));
        Assert.Equal(bought ? coins - price : coins, GameData.playerResources.coin);
        Assert.Equal(bought ? 1 : 0, f.Count(EventID.BuyBooster));
        Assert.Equal(bought ? "-150" : null, Panel(f).changeTexts.LastOrDefault());
        Assert.Equal(HudText.Number(GameData.playerResources.coin), Panel(f).textCoin);
    }

    [Fact]
    public void A_purchase_recolours_every_price_the_player_can_no_longer_afford()
    {
        using var f = new HudFixture(coins: 250);
        Panel(f).Card(BoosterType.Hp)!.Buy();   // 150 left
        var expensive = Panel(f).Card(BoosterType.Critical)!;
        var cheap = Panel(f).Card(BoosterType.CoinMagnet)!;
        Assert.Equal(StaticValue.colorNotEnoughMoney, expensive.priceColor);
        Assert.Equal(Gunstorm.Engine.Color.White, cheap.priceColor);
    }

    // The card always buys the standard grenade; the panel's grenade count is that of the equipped kind,
    // so it moves only when the standard grenade is the one equipped.
    [Theory]
    [InlineData(StaticValue.GRENADE_ID_F1, "x4")]
    [InlineData(StaticValue.GRENADE_ID_TET_HOLIDAY, "x0")]
    public void The_grenade_card_buys_a_standard_grenade_and_shows_no_count(int equipped, string shown)
    {
        using var f = new HudFixture();
        ProfileManager.UserProfile.grenadeId.Set(equipped);
        Panel(f).Open();
        var card = Panel(f).Card(BoosterType.Grenade)!;

        card.Buy();

        Assert.Equal(4, GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        Assert.Equal(shown, Panel(f).textGrenadeQuantity);
        Assert.Equal("", card.textRemaining);
        Assert.Equal(1, f.Count(EventID.BuyGrenade));
        Assert.DoesNotContain(BoosterType.Grenade, GameData.selectingBoosters);
    }

    // Start uses up one of each marked booster and stores the selection; the next stage opens with the
    // same marks while the player still has them.
    [Fact]
    public void Start_uses_one_of_each_marked_booster_and_keeps_the_marks_that_still_have_stock()
    {
        using var f = new HudFixture(boosterCount: 1);
        GameData.playerBoosters[BoosterType.Speed] = 2;
        Panel(f).Card(BoosterType.Damage)!.Select();
        Panel(f).Card(BoosterType.Speed)!.Select();

        Panel(f).ClosePowerUpAndStartGame();

        Assert.False(Panel(f).IsOpen);
        Assert.Equal(0, GameData.playerBoosters[BoosterType.Damage]);
        Assert.Equal(1, GameData.playerBoosters[BoosterType.Speed]);
        Assert.Equal(1, f.Count(EventID.SelectBoosterDone));
        Assert.Equal("[2,4]", PlayerDataScope.Stored(p => p.playerSelectingBooster));
        Assert.True(f.Hud.activeBoosters[(int)BoosterType.Damage] && f.Hud.activeBoosters[(int)BoosterType.Speed]);

        Panel(f).Open();
        Assert.Equal(new[] { BoosterType.Speed }, GameData.selectingBoosters.ToArray());
    }

    [Fact]
    public void Home_leaves_for_the_menu_without_using_or_storing_anything()
    {
        using var f = new HudFixture();
        Panel(f).Card(BoosterType.Critical)!.Select();

        Panel(f).Home();

        Assert.Equal(2, GameData.playerBoosters[BoosterType.Critical]);
        Assert.Equal("", PlayerDataScope.Stored(p => p.playerSelectingBooster));
        Assert.Equal(0, f.Count(EventID.SelectBoosterDone));
        Assert.Equal(new[] { "units off", "load now Menu" }, f.Game.Calls.ToArray());
    }

    [Fact]
    public void Without_a_special_gun_the_refill_is_hidden_the_row_centred_and_the_tutorial_hint_due()
    {
        using var f = new HudFixture();
        Assert.False(Panel(f).ammoPanelShown);
        Assert.True(Panel(f).labelNoSpecialGun);
        Assert.Equal(0f, Panel(f).boosterRowX);
        Assert.True(Panel(f).showTutorialBooster);
    }

    // The refill charges the gun's price per missing round (120 full, 20 left: 100 × 3 = 300).
    [Fact]
    public void A_refill_fills_the_gun_and_charges_per_missing_round()
    {
        using var f = new HudFixture(coins: 1000);
        HudFixture.EquipSpecialGun(HudFixture.SpecialGun);
        Panel(f).Open();
        Assert.Equal((300, 120, true), (Panel(f).costBuyFullAmmo, Panel(f).maxAmmoCount, Panel(f).btnBuyFullAmmo));

        Panel(f).BuyFullAmmo();
        Panel(f).BuyFullAmmo();

        Assert.Equal(PlayerTables.SpreadAmmo, GameData.playerGuns.GetGunAmmo(HudFixture.SpecialGun));
        Assert.Equal(700, GameData.playerResources.coin);
        Assert.Equal(1, f.Count(EventID.BuyAmmo));
        Assert.Equal(1, Panel(f).toastCount);
    }

    // The refill's price was checked when the panel opened; boosters bought since may have left too few
    // coins, so the click checks again and refuses.
    [Fact]
    public void The_refill_checks_the_coins_again_at_the_click()
    {
        using var f = new HudFixture(coins: 400);
        HudFixture.EquipSpecialGun(HudFixture.SpecialGun);
        Panel(f).Open();
        Assert.True(Panel(f).btnBuyFullAmmo);
        Panel(f).Card(BoosterType.Hp)!.Buy();   // 300 left, the refill costs 300
        Panel(f).Card(BoosterType.Grenade)!.Buy();   // 250 left

        Panel(f).BuyFullAmmo();

        Assert.Equal(250, GameData.playerResources.coin);
        Assert.Equal(20, GameData.playerGuns.GetGunAmmo(HudFixture.SpecialGun));
        Assert.Equal(0, f.Count(EventID.BuyAmmo));
        Assert.False(Panel(f).btnBuyFullAmmo);
        Assert.Equal(1, Panel(f).toastCount);
    }

    // A play scene opened without the player's data (straight from the command line) has nothing to choose
    // from; the stage must still begin instead of waiting for a panel that cannot show.
    [Fact]
    public void Without_player_data_the_panel_stays_shut_and_the_stage_begins()
    {
        using var f = new HudFixture(start: false);
        GameData.playerBoosters = null!;
        f.Step();
        Assert.False(Panel(f).IsOpen);
        Assert.Equal(1, f.Count(EventID.SelectBoosterDone));
    }
}
