/*
 * Describes catalogue entries as plain data that design tables fill in and the JSON writer
 * serialises. These classes do not descend from TuningRecord, so no "$type" is written and only
 * the field names tie the JSON to its reader. Strings, arrays and lists start empty rather than
 * null, so an unset one appears as "" or [].
 */
namespace Gunstorm.DataGen.Dto;

// Records of the weapon, soldier and skill catalogues ("JSON/Static Data/...").

public sealed class StaticGunData
{
    public int id;
    public int index;
    public bool isSpecialGun;
    public string gunName = "";
    public string statsPath = "";
    public int coinUnlock;
    public int gemUnlock;
    public int medalUnlock;
    public int ammoPrice;
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();
}

public sealed class StaticGrenadeData
{
    public int id;
    public string grenadeName = "";
    public string statsPath = "";
    public int coinUnlock;
    public int gemUnlock;
    public int medalUnlock;
    public int pricePerUnit;
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();
}

public sealed class StaticMeleeWeaponData
{
    public int id;
    public string weaponName = "";
    public string statsPath = "";
    public int coinUnlock;
    public int gemUnlock;
    public int medalUnlock;
    public int[] upgradeInfo = Array.Empty<int>();
    public List<WayToObtain> otherWayObtain = new();
}

/// <summary>
/// SoldierDesign fills this and stores it in a dictionary under the same number as id, so the two
/// must agree.
/// </summary>
public sealed class StaticRamboData
{
    public int id;
    public string ramboName = "";
    public string country = "";
    public string description = "";
    public int[] upgradeInfo = Array.Empty<int>();
}

public sealed class StaticRamboSkillData
{
    public int id;
    public SkillType type;
    public SkillCatergory catergory;
    public int ramboId;
    public string skillName = "";
    public string descriptionMain = "";
    public string descriptionSub = "";
    public int maxLevel;
    public bool isRequirePreviousSkill;
    /// <summary>
    /// Written even when isRequirePreviousSkill is false, and then 0 unless set.
    /// </summary>
    public int requireSkillId;
    public int[] upgradePrice = Array.Empty<int>();
    public float[] values = Array.Empty<float>();
}
