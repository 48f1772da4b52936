/*
 * Holds the owned guns as records keyed by id and saves them together as one JSON text in the
 * player profile. This part covers loading, lookups, ammunition, levels and counts; ReceiveNewGun,
 * in the other part of the class, is what adds guns. The setters change a record in place and then
 * save, and leave the profile untouched when the id is not owned.
 */
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>The owned guns by gun id.</summary>
public partial class _PlayerGunData : Dictionary<int, PlayerGunData>
{
    public const string LogName = "PlayerGunData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerGunData;

    public static _PlayerGunData Load() =>
        PlayerDataStore.Load<_PlayerGunData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA);

    public static _PlayerGunData CreateNew() => PlayerDataStore.CreateNew<_PlayerGunData>(StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>The gun's level; 1 for a gun the player does not own.</summary>
    public int GetGunLevel(int id)
    {
        if (TryGetValue(id, out var gun)) return gun.level;
        PlayerLog.Error("[GetGunLevel] Key not found=", id);
        return 1;
    }

    /// <summary>
    /// A gun not owned reads as 0 ammunition, logged as information rather than as an error.
    /// </summary>
    public int GetGunAmmo(int id)
    {
        if (TryGetValue(id, out var gun)) return gun.ammo;
        PlayerLog.Info("[GetGunAmmo] Key not found=", id);
        return 0;
    }

    /// <summary>
    /// Replaces the count instead of adding to it, and applies no range check. Each successful call
    /// flushes the profile.
    /// </summary>
    public void SetGunAmmo(int id, int ammo)
    {
        if (!TryGetValue(id, out var gun))
        {
            PlayerLog.Info("[SetGunAmmo] Key not found=", id);
            return;
        }
        gun.ammo = ammo;
        Save();
    }

    /// <summary>One level up, unclamped: the upgrade screen stops offering upgrades at the top level.</summary>
    public void IncreaseGunLevel(int id)
    {
        if (!TryGetValue(id, out var gun))
        {
            PlayerLog.Info("[IncreaseGunLevel] Key not found=", id);
            return;
        }
        gun.level = PlayerCounts.Add(gun.level, 1);
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var gun))
        {
            PlayerLog.Info("[SetNew] Key not found=", id);
            return;
        }
        gun.isNew = isNew;
        Save();
    }

    public int GetNumberOfNormalGun() => CountOwned(special: false);

    public int GetNumberOfSpecialGun() => CountOwned(special: true);

    // Owned guns missing from the gun table are skipped.
    private int CountOwned(bool special)
    {
        var table = GameData.staticGunData;
        int n = 0;
        // The keys say what is owned and the table says which kind it is. With guns 1, 2 and 3
        // owned and only 2 special, the special count is 1 and the normal count 2; an id absent
        // from the table enters neither, so the two can sum to less than Count.
        foreach (int id in Keys)
            if (table.TryGetValue(id, out var data) && data.isSpecialGun == special) n++;
        return n;
    }
}
