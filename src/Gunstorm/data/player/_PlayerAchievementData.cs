using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>The player's achievement progress by type; the achievement tracker advances and claims it and saves.</summary>
public class _PlayerAchievementData : Dictionary<AchievementType, PlayerAchievementData>
{
    public const string LogName = "PlayerAchievementData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerAchievementData;

    public static _PlayerAchievementData Load() =>
        PlayerDataStore.Load<_PlayerAchievementData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA);

    public static _PlayerAchievementData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerAchievementData>(StaticValue.PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>Achievements whose next milestone is reached and not yet claimed; types missing from the table are skipped.</summary>
    public int GetNumberReadyAchievement()
    {
        int ready = 0;
        foreach (var entry in Values)
        {
            var milestones = GameData.staticAchievementData.GetData(entry.type)?.milestones;
            if (milestones == null) continue;
            int next = entry.claimTimes;
            if (next >= 0 && next < milestones.Count && entry.progress >= milestones[next].requirement) ready++;
        }
        return ready;
    }

    /// <summary>True once every milestone of the type is claimed; false for a type missing from the table.</summary>
    public bool IsAlreadyCompleted(AchievementType type)
    {
        if (!TryGetValue(type, out var entry)) return false;
        var milestones = GameData.staticAchievementData.GetData(type)?.milestones;
        return milestones != null && entry.claimTimes >= milestones.Count;
    }
}
