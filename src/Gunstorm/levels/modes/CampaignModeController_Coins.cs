namespace Gunstorm;

public sealed partial class CampaignModeController
{
    /// <summary>Coins a combo milestone pays: 10 → 5, 20 → 25, 25 → 35, every combo past 25 → 1; others nothing.</summary>
    public static int ComboCoins(int combo) => combo switch
    {
        10 => 5,
        20 => 25,
        25 => 35,
        > 25 => 1,
        _ => 0,
    };

    /// <summary>A picked-up coin drop adds its value, cut to a whole number, and the HUD shows the total.</summary>
    public void OnGetItemDrop(ItemDropData data)
    {
        if (data.type != ItemDropType.Coin) return;
        coinCollected += (int)data.value;
        Hud?.SetCoins(coinCollected);
    }

    public void OnGetComboKill(int combo)
    {
        coinBonusComboKill += ComboCoins(combo);
        highestComboKill = Math.Max(highestComboKill, combo);
    }

    /// <summary>The coin-bonus skill at victory: the picked-up coins grow by the percent, halves to even.</summary>
    public void OnBonusCoinCollected(float percent) =>
        coinCollected = (int)Math.Round((percent / 100.0 + 1.0) * coinCollected, MidpointRounding.ToEven);

    /// <summary>Nothing posts the experience bonus; kept with its rule.</summary>
    public void OnBonusExpWin(float percent) =>
        expWin = (int)Math.Round((percent / 100.0 + 1.0) * expWin, MidpointRounding.ToEven);
}
