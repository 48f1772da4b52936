/*
 * Stands in for the real HUD in stage tests: most requests become text lines in calls, in the
 * order they arrive, and the win screen's arguments are kept for checking. Its return values steer
 * the flow, as the booster answer follows a field and a save-me offer is answered with false.
 */
namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>A HUD that records what the stage flow asks of it.</summary>
public sealed class RecordingHud : IStageHud
{
    /// <summary>
    /// False lets the flow go on without a panel; set it before the stage is stepped.
    /// </summary>
    public bool hasBoosterPanel;
    public readonly List<string> calls = new();
    /// <summary>
    /// Null until OpenWin; holds the list it was handed, not a copy.
    /// </summary>
    public IReadOnlyList<RewardData>? winRewards;
    public int winStars;

    public bool OpenBoosterSelection()
    {
        calls.Add("booster");
        return hasBoosterPanel;
    }

    public void SetPlayTime(int minutes, int seconds) => calls.Add($"time {minutes}:{seconds:00}");
    public void SetCoins(int coins) => calls.Add($"coins {coins}");
    public void SetMapProgress(float progress) { }
    public void OpenWin(IReadOnlyList<RewardData> rewards, int stars)
    {
        winRewards = rewards;
        winStars = stars;
        calls.Add("win");
    }
    public void OpenLose() => calls.Add("lose");
    public bool OpenSaveMe(int price, bool canAfford, float progress, float seconds)
    {
        calls.Add($"saveme {price} {canAfford} {seconds}");
        return false;
    }
    public void SetSaveMeCountdown(float secondsLeft) { }
    public void CloseSaveMe() => calls.Add("close saveme");
    public void SetControlsVisible(bool visible) => calls.Add(visible ? "controls on" : "controls off");
    public void ShowRateUs() => calls.Add("rate");
}
