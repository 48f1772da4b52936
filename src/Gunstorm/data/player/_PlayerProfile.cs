using System.Globalization;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>The player's rank: its level and the total experience earned.</summary>
public class _PlayerProfile
{
    public const string LogName = "PlayerProfile=";
    public const string RankUpFormat = "RANK UP TO LEVEL {0}\n<color=yellow>{1}</color>";

    public int level;
    public int exp;

    private static StringProfileData Entry => ProfileManager.UserProfile.playerProfile;

    public static _PlayerProfile Load() =>
        PlayerDataStore.Load<_PlayerProfile>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_PROFILE);

    public static _PlayerProfile CreateNew() => PlayerDataStore.CreateNew<_PlayerProfile>(StaticValue.PATH_JSON_NEW_PLAYER_PROFILE);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>
    /// Adds experience and moves the rank up when the new total reaches a higher level. The order is
    /// fixed: LevelUp, the pop-up, the save, then ReceiveExp, so every listener already sees the new
    /// level and total. Passing several levels at once announces only the last one.
    /// </summary>
    public void ReceiveExp(int value)
    {
        if (value <= 0) return;
        exp = PlayerCounts.Add(exp, value);
        var ranks = GameData.staticRankData;
        int reached = ranks.GetLevelByExp(exp);
        if (reached > level)
        {
            level = reached;
            PlayerEvents.Post(EventID.LevelUp, value);
            // The pop-up only shows the rank's rewards; nothing grants them.
            var rewards = ranks.GetData(level)?.rewards ?? new List<RewardData>();
            string message = string.Format(CultureInfo.InvariantCulture, RankUpFormat, level, ranks.GetRankName(level));
            PlayerDataOutlets.showRewards(rewards, message);
        }
        Save();
        PlayerEvents.Post(EventID.ReceiveExp, value);
    }
}
