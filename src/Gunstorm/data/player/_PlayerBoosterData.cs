/*
 * Keeps booster counts in a map that is itself the stored JSON: Load reads the profile entry or
 * falls back to the new-player resource, and Save writes the whole map back through
 * PlayerDataStore. Receive and Consume change the count in memory first and save last, so the
 * stored text already holds the new number.
 */
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>How many of each booster the player holds.</summary>
public class _PlayerBoosterData : Dictionary<BoosterType, int>
{
    public const string LogName = "PlayerBoosterData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerBoosterData;

    public static _PlayerBoosterData Load() =>
        PlayerDataStore.Load<_PlayerBoosterData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_BOOSTER_DATA);

    public static _PlayerBoosterData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerBoosterData>(StaticValue.PATH_JSON_NEW_PLAYER_BOOSTER_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>
    /// An unknown type is logged and reads as 0, without adding an entry.
    /// </summary>
    public int GetQuantityHave(BoosterType type)
    {
        if (TryGetValue(type, out int count)) return count;
        PlayerLog.Error("[BoosterGetQuantityHave] Key not found=", type);
        return 0;
    }

    /// <summary>Adds boosters; a type missing from the map is logged and added. Saves always.</summary>
    public void Receive(BoosterType type, int value)
    {
        if (TryGetValue(type, out int count))
        {
            this[type] = PlayerCounts.Add(count, value);
        }
        else
        {
            // The value is stored as given: receiving 5 of a missing type leaves exactly 5.
            PlayerLog.Error("[ReceiveBooster] Key not found=", type);
            Add(type, value);
        }
        Save();
    }

    /// <summary>Takes boosters away, never below 0. Saves always.</summary>
    public void Consume(BoosterType type, int value)
    {
        if (TryGetValue(type, out int count))
            this[type] = PlayerCounts.SubtractToZero(count, value);
        else
            PlayerLog.Error("[ConsumeBooster] Key not found=", type);
        Save();
    }
}
