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
        bool won = MapUtils.IsStagePassed(stageId, Difficulty.Normal);
        bool isLock = !won;
        int stars = won ? MapUtils.GetNumberOfStar(stageId) : 0;
        string current = MapUtils.GetCurrentProgressStageId();
        bool focused = false;
        if (current == stageId)
        {
            isLock = false;
            focused = true;
        }
        else if (MapUtils.GetMapType(stageId) < MapUtils.GetMapType(current))
        {
            isLock = false;
        }
        return new StageButtonState(isLock, focused, stars);
    }
}
