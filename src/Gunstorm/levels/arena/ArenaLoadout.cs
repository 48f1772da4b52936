using System.Globalization;

namespace Gunstorm;

/// <summary>What the weapon key can put in the soldier's hands.</summary>
public enum ArenaWeaponKind { Gun, Grenade, Melee }

/// <summary>One stop of the weapon key: the kind, the item id and the name shown on screen.</summary>
public readonly record struct ArenaWeapon(ArenaWeaponKind Kind, int Id, string Name);

/// <summary>The 23 stops of the weapon key, in order: the 18 guns, both grenades, the three melee weapons.</summary>
public static class ArenaLoadout
{
    public static readonly ArenaWeapon[] All = Build();

    private static ArenaWeapon[] Build()
    {
        var list = new List<ArenaWeapon>();
        foreach (int id in ArenaTemplates.GunIds) list.Add(new ArenaWeapon(ArenaWeaponKind.Gun, id, GunName(id)));
        list.Add(new ArenaWeapon(ArenaWeaponKind.Grenade, StaticValue.GRENADE_ID_F1, "F1 Grenade"));
        list.Add(new ArenaWeapon(ArenaWeaponKind.Grenade, StaticValue.GRENADE_ID_TET_HOLIDAY, "Firecracker Grenade"));
        list.Add(new ArenaWeapon(ArenaWeaponKind.Melee, StaticValue.MELEE_WEAPON_ID_KNIFE, "Knife"));
        list.Add(new ArenaWeapon(ArenaWeaponKind.Melee, StaticValue.MELEE_WEAPON_ID_PAN, "Pan"));
        list.Add(new ArenaWeapon(ArenaWeaponKind.Melee, StaticValue.MELEE_WEAPON_ID_GUITAR, "Guitar"));
        return list.ToArray();
    }

    public static string GunName(int id) => id switch
    {
        0 => "Uzi", 1 => "M4", 2 => "SCAR-H", 3 => "AWP", 4 => "Shotgun", 5 => "P100", 6 => "Bullpup", 7 => "Sniper Rifle",
        8 => "Tesla Mini", 100 => "Spread Gun", 101 => "Rocket Chaser", 102 => "Famas", 103 => "Laser", 104 => "Split Gun",
        105 => "Fire Ball", 106 => "Tesla", 107 => "Kame Power", 108 => "Flamethrower",
        _ => "Gun " + id.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The stop after <paramref name="index"/>, back to the first after the last.</summary>
    public static int Next(int index) => (index + 1) % All.Length;

    /// <summary>The stop of a gun id, or -1.</summary>
    public static int IndexOfGun(int id)
    {
        for (int i = 0; i < All.Length; i++)
            if (All[i].Kind == ArenaWeaponKind.Gun && All[i].Id == id) return i;
        return -1;
    }
}
