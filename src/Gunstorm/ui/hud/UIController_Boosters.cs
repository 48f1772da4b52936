namespace Gunstorm;

public sealed partial class UIController
{
    /// <summary>Uses of the HP booster left in this stage.</summary>
    public int totalBoosterHP;
    public string textRemainingBoosterHP = "";
    public bool buttonUseBoosterHPShown = true;

    /// <summary>Which boosters glow in the active row, by booster type value (Hp 0 … Critical 5).</summary>
    public readonly bool[] activeBoosters = new bool[BoosterCount];

    public const int BoosterCount = 6;

    /// <summary>After the booster panel: the chosen boosters light up and the HP booster gets its one use.</summary>
    public void ActiveBoosters()
    {
        var selection = GameData.selectingBoosters;
        for (int i = 0; i < activeBoosters.Length; i++)
            activeBoosters[i] = selection != null && selection.Contains((BoosterType)i);
        buttonUseBoosterHPShown = true;
        if (selection != null && selection.Contains(BoosterType.Hp))
        {
            totalBoosterHP = 1;
            buttonUseBoosterHP.Enable();
            textRemainingBoosterHP = HudText.BoosterHpCount(totalBoosterHP);
        }
        else
        {
            totalBoosterHP = 0;
            textRemainingBoosterHP = "";
            buttonUseBoosterHP.Disable();
        }
        Changed();
    }

    /// <summary>One heal: the count drops, the button greys out when none is left, and the soldier heals.</summary>
    public void UseBoosterHP()
    {
        if (totalBoosterHP < 1) return;
        totalBoosterHP--;
        textRemainingBoosterHP = HudText.BoosterHpCount(totalBoosterHP);
        if (totalBoosterHP < 1) buttonUseBoosterHP.Disable();
        Changed();
        this.PostEvent(EventID.UseBoosterHP);
    }
}
