namespace Gunstorm;

/// <summary>How a stage button looks on the map.</summary>
public readonly record struct StageButtonState(bool IsLock, bool IsFocused, int Stars)
{
    /// <summary>
    /// A stage won on Normal is open with one star per difficulty won. The current progress stage is open and
    /// focused; stages of earlier maps are open too (a player may have skipped ahead by map); all else is locked.
    /// </summary>
    public static StageButtonState Of(string stageId)
    {
        bool won = CampaignProgress.IsPassed(stageId, Difficulty.Normal);
        bool isLock = !won;
        int stars = won ? CampaignProgress.Stars(stageId) : 0;
        string current = CampaignProgress.CurrentProgressStageId();
        bool focused = false;
        if (current == stageId)
        {
            isLock = false;
            focused = true;
        }
        else if (CampaignProgress.MapOf(stageId) < CampaignProgress.MapOf(current))
        {
            isLock = false;
        }
        return new StageButtonState(isLock, focused, stars);
    }
}
