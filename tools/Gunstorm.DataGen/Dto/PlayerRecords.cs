namespace Gunstorm.DataGen.Dto;

// Records of the new-player collections ("JSON/New Player Data/..."): the text of these files is stored in
// the profile as it stands on a first run, so they are written compact.

public sealed class PlayerProfile
{
    public int level;
    public int exp;
}

public sealed class PlayerResourcesData
{
    public int coin;
    public int gem;
    public int stamina;
    public int medal;
    public int tournamentTicket;
}

public sealed class PlayerRamboData
{
    public int id;
    public int level;
}

public sealed class PlayerGunData
{
    public int id;
    public int level;
    public int ammo;
    public bool isNew;
}

public sealed class PlayerGrenadeData
{
    public int id;
    public int level;
    public int quantity;
    public bool isNew;
}

public sealed class PlayerMeleeWeaponData
{
    public int id;
    public int level;
    public bool isNew;
}
