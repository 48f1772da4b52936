using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>Today's daily quests; the daily-quest tracker advances and claims them and saves.</summary>
public class _PlayerDailyQuestData : List<PlayerDailyQuestData>
{
    public const string LogName = "PlayerDailyQuestData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerDailyQuestData;

    public static _PlayerDailyQuestData Load() =>
        PlayerDataStore.Load<_PlayerDailyQuestData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA);

    public static _PlayerDailyQuestData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerDailyQuestData>(StaticValue.PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>Quests whose target is reached and whose reward is not yet claimed; quests missing from the table are skipped.</summary>
    public int GetNumberReadyQuest()
    {
        int ready = 0;
        foreach (var quest in this)
        {
            if (quest.isClaimed) continue;
            var data = GameData.staticDailyQuestData.GetData(quest.type);
            if (data != null && quest.progress >= data.value) ready++;
        }
        return ready;
    }

    public bool IsAlreadyClaimed(DailyQuestType type)
    {
        foreach (var quest in this)
            if (quest.type == type) return quest.isClaimed;
        return false;
    }
}
