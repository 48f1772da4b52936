/*
 * Maps grenade ids to mutable records and stores the whole map as one JSON text in the player
 * profile. Lookups return a fallback for a missing id, while changes edit the record in memory and
 * then call Save, which rewrites the full collection. Since the records are objects, editing the
 * one TryGetValue returns changes the map's own entry, with no write back.
 */
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>The owned grenade kinds by grenade id, with the number held of each.</summary>
public class _PlayerGrenadeData : Dictionary<int, PlayerGrenadeData>
{
    public const string LogName = "PlayerGrenadeData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerGrenadeData;

    public static _PlayerGrenadeData Load() =>
        PlayerDataStore.Load<_PlayerGrenadeData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA);

    public static _PlayerGrenadeData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerGrenadeData>(StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>Adds grenades; a kind the player lacks is added at level 1 when the grenade table knows it. Saves always.</summary>
    public void Receive(int id, int quantity)
    {
        if (TryGetValue(id, out var grenade))
            grenade.quantity = PlayerCounts.Add(grenade.quantity, quantity);
        else if (GameData.staticGrenadeData.ContainsKey(id))
            Add(id, new PlayerGrenadeData(id, 1, quantity) { isNew = true });
        else
            PlayerLog.Error("[ReceiveGrenade] Invalid id=", id);
        Save();
    }

    /// <summary>Takes grenades away, never below 0. Saves always.</summary>
    public void Consume(int id, int quantity)
    {
        // Running out keeps the record: holding 3 and consuming 5 leaves quantity 0 with level and
        // isNew intact, so a later Receive continues at the same level.
        if (TryGetValue(id, out var grenade))
            grenade.quantity = PlayerCounts.SubtractToZero(grenade.quantity, quantity);
        else
            PlayerLog.Error("[ConsumeGrenade] Key not found=", id);
        Save();
    }

    /// <summary>
    /// A missing kind is logged and reads as level 1, the level Receive gives a new kind.
    /// </summary>
    public int GetGrenadeLevel(int id)
    {
        if (TryGetValue(id, out var grenade)) return grenade.level;
        PlayerLog.Error("[GetGrenadeLevel] Key not found=", id);
        return 1;
    }

    public int GetQuantityHave(int id)
    {
        if (TryGetValue(id, out var grenade)) return grenade.quantity;
        PlayerLog.Error("[GetQuantityHave] Dont have grenade id=", id);
        return 0;
    }

    /// <summary>
    /// Drops the whole record, level included, so receiving the kind again starts at level 1. Saves
    /// only when something was removed.
    /// </summary>
    public void RemoveGrenade(int id)
    {
        if (!Remove(id))
        {
            PlayerLog.Error("[RemoveGrenade] Invalid id=", id);
            return;
        }
        Save();
    }

    /// <summary>
    /// Checks no top level, so callers must do so before calling; an unknown id saves nothing.
    /// </summary>
    public void IncreaseGrenadeLevel(int id)
    {
        if (!TryGetValue(id, out var grenade))
        {
            PlayerLog.Info("[IncreaseGrenadeLevel] Key not found=", id);
            return;
        }
        grenade.level = PlayerCounts.Add(grenade.level, 1);
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var grenade))
        {
            PlayerLog.Info("[SetNew] Key not found=", id);
            return;
        }
        grenade.isNew = isNew;
        Save();
    }
}
