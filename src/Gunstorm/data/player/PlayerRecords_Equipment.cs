namespace Gunstorm;

// The records of owned things. All fields are public; their names are the JSON member names.

/// <summary>An owned soldier.</summary>
public class PlayerRamboData
{
    public int id;
    public int level;
}

/// <summary>An owned gun; <c>ammo</c> is what a special gun has left to fire.</summary>
public class PlayerGunData
{
    public int id;
    public int level;
    public int ammo;
    /// <summary>Show the "new" mark in the weapon shop.</summary>
    public bool isNew;
}

/// <summary>An owned grenade kind and how many the player holds.</summary>
public class PlayerGrenadeData
{
    public int id;
    public int level;
    public int quantity;
    public bool isNew;

    public PlayerGrenadeData() { }

    public PlayerGrenadeData(int id, int level, int quantity)
    {
        this.id = id;
        this.level = level;
        this.quantity = quantity;
    }
}

/// <summary>An owned melee weapon.</summary>
public class PlayerMeleeWeaponData
{
    public int id;
    public int level;
    public bool isNew;
}
