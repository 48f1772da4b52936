/*
 * Maps soldier ids to their level records and stores them as one JSON text in the player profile,
 * seeded from the new-player resource when nothing readable is stored. No method here adds a
 * soldier, so the ids come from the loaded data or from callers using the dictionary directly.
 */
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>The owned soldiers by soldier id.</summary>
public class _PlayerRamboData : Dictionary<int, PlayerRamboData>
{
    public const string LogName = "PlayerRamboData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerRamboData;

    public static _PlayerRamboData Load() =>
        PlayerDataStore.Load<_PlayerRamboData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_DATA);

    public static _PlayerRamboData CreateNew() => PlayerDataStore.CreateNew<_PlayerRamboData>(StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>The soldier's level; 1 for a soldier the player does not own.</summary>
    public int GetRamboLevel(int id)
    {
        if (TryGetValue(id, out var rambo)) return rambo.level;
        PlayerLog.Error("[GetRamboLevel] Key not found=", id);
        return 1;
    }

    /// <summary>
    /// Applies no top level of its own; an unowned id is logged and nothing is saved.
    /// </summary>
    public void IncreaseRamboLevel(int id)
    {
        if (!TryGetValue(id, out var rambo))
        {
            PlayerLog.Error("[IncreaseRamboLevel] Key not found=", id);
            return;
        }
        rambo.level = PlayerCounts.Add(rambo.level, 1);
        Save();
    }
}
