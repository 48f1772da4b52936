using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The three objectives of a stage (index 0 is always "finish the stage") turned into a star count. Stages
/// carry none for now: the stars the game counts are the difficulties won (<see cref="MapUtils.GetNumberOfStar(string)"/>).
/// </summary>
public sealed class QuestController : GameBehaviour
{
    public const int QuestCount = 3;

    public List<bool> result = new();
    public BaseQuest[] listQuest = Array.Empty<BaseQuest>();

    public void Init()
    {
        result = new List<bool> { false, false, false };
        foreach (var quest in listQuest) quest?.Init();
    }

    public string GetDescription(int index) => Quest(index)?.GetDescription() ?? "";

    public string GetProgress(int index) => Quest(index)?.GetCurrentProgress() ?? "";

    public bool IsAlreadyCompleted(int index) => Quest(index)?.IsCompleted() ?? false;

    /// <summary>At the win: finishing is met; the other two answer for themselves (a missing one counts as not met).</summary>
    public void LoadQuestProgressWhenWin()
    {
        if (result.Count < QuestCount) result = new List<bool> { false, false, false };
        result[0] = true;
        result[1] = IsAlreadyCompleted(1);
        result[2] = IsAlreadyCompleted(2);
    }

    public int GetStar()
    {
        int stars = 0;
        foreach (bool met in result) if (met) stars++;
        return stars;
    }

    private BaseQuest? Quest(int index) => index >= 0 && index < listQuest.Length ? listQuest[index] : null;
}
