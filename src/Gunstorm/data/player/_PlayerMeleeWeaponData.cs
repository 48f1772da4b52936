/*
 * Holds the owned melee weapons as records keyed by id and stores them as one JSON text in the
 * player profile. ReceiveNewMeleeWeapon is the way in: it checks the weapon table, then either
 * adds a record or raises the level of the owned one. The other setters work only on owned weapons
 * and save only after a change.
 */
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>The owned melee weapons by weapon id. Melee weapons are never exchanged for gems.</summary>
public class _PlayerMeleeWeaponData : Dictionary<int, PlayerMeleeWeaponData>
{
    public const string LogName = "PlayerMeleeWeaponData=";
    public const string DuplicateFormat = "[ReceiveNewMeleeWeapon] Player melee weapons key exist id={0}, increase level";

    /// <summary>Level added to a melee weapon granted again.</summary>
    private const int DuplicateLevelStep = 2;

    private static StringProfileData Entry => ProfileManager.UserProfile.playerMeleeWeaponData;

    public static _PlayerMeleeWeaponData Load() =>
        PlayerDataStore.Load<_PlayerMeleeWeaponData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA);

    public static _PlayerMeleeWeaponData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerMeleeWeaponData>(StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>Grants a melee weapon: new at level 1, or two levels more (up to its top level) when already owned.</summary>
    public void ReceiveNewMeleeWeapon(int id)
    {
        // The table comes first because a duplicate needs its upgradeInfo for the level cap; an
        // owned weapon missing from the table is therefore refused too, and nothing is saved.
        if (!GameData.staticMeleeWeaponData.TryGetValue(id, out var data))
        {
            PlayerLog.Error("[ReceiveNewMeleeWeapon] Key not found=", id);
            return;
        }
        if (TryGetValue(id, out var owned))
        {
            DebugCustom.Log(PlayerLog.Format(DuplicateFormat, id));
            // With a top level of 10, a weapon at level 5 goes to 7 and one at 9 stops at 10. The
            // isNew mark stays as it was.
            owned.level = PlayerCounts.RaiseLevel(owned.level, DuplicateLevelStep, UpgradeLevels.MaxLevel(data.upgradeInfo));
        }
        else
        {
            Add(id, new PlayerMeleeWeaponData { id = id, level = 1, isNew = true });
        }
        Save();
    }

    public int GetMeleeWeaponLevel(int id)
    {
        if (TryGetValue(id, out var weapon)) return weapon.level;
        PlayerLog.Error("[GetMeleeWeaponLevel] Key not found=", id);
        return 1;
    }

    /// <summary>
    /// Unlike a duplicate grant, this passes no top level, so the caller must check it first.
    /// </summary>
    public void IncreaseMeleeWeaponLevel(int id)
    {
        if (!TryGetValue(id, out var weapon))
        {
            PlayerLog.Info("[IncreaseMeleeWeaponLevel] Key not found=", id);
            return;
        }
        weapon.level = PlayerCounts.Add(weapon.level, 1);
        Save();
    }

    /// <summary>
    /// An unowned id is logged and nothing is saved.
    /// </summary>
    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var weapon))
        {
            PlayerLog.Info("[SetNew] Key not found=", id);
            return;
        }
        weapon.isNew = isNew;
        Save();
    }
}
