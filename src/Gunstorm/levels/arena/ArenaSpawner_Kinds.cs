namespace Gunstorm;

/// <summary>How a kind enters the range.</summary>
public enum ArenaEntry
{
    /// <summary>On foot (or tracks), on the far side of the soldier.</summary>
    Ground,
    /// <summary>From high above, under a parachute.</summary>
    Drop,
    /// <summary>Out of the ground's edge, given the soldier as target at once (the marine).</summary>
    Emerge,
    /// <summary>Flies in from beyond the view and hovers over the soldier.</summary>
    Hover,
    /// <summary>Crosses the view from one side to the other.</summary>
    Cross,
}

/// <summary>A kind the range can send in: its unit id, its name on screen and how it comes in.</summary>
public sealed record ArenaSpawnKind(int Id, string Name, ArenaEntry Entry);

/// <summary>The kinds the firing range offers, in the order the spawner's keys visit them: every ordinary enemy.</summary>
public static class ArenaSpawnKinds
{
    public static readonly ArenaSpawnKind[] All =
    {
        new(EnemyIds.Rifle, "Rifle", ArenaEntry.Ground),
        new(EnemyIds.General, "General", ArenaEntry.Ground),
        new(EnemyIds.Grenade, "Grenadier", ArenaEntry.Ground),
        new(EnemyIds.Knife, "Knife", ArenaEntry.Ground),
        new(EnemyIds.Sniper, "Sniper", ArenaEntry.Ground),
        new(EnemyIds.Fire, "Flamethrower", ArenaEntry.Ground),
        new(EnemyIds.Parachutist, "Parachutist", ArenaEntry.Drop),
        new(EnemyIds.Monkey, "Monkey", ArenaEntry.Ground),
        new(EnemyIds.Bazooka, "Bazooka", ArenaEntry.Ground),
        new(EnemyIds.Marine, "Marine", ArenaEntry.Emerge),
        new(EnemyIds.Spider, "Spider", ArenaEntry.Ground),
        new(EnemyIds.Bomber, "Bomber", ArenaEntry.Cross),
        new(EnemyIds.Helicopter, "Helicopter", ArenaEntry.Hover),
        new(EnemyIds.Tank, "Tank", ArenaEntry.Ground),
        new(EnemyIds.TankCannon, "Cannon Tank", ArenaEntry.Ground),
    };

    public static int IndexOf(int id)
    {
        for (int i = 0; i < All.Length; i++) if (All[i].Id == id) return i;
        return -1;
    }

    /// <summary>The kind named <paramref name="text"/> (its id, or its name with case and spaces ignored), or -1.</summary>
    public static int Find(string text)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)) return IndexOf(id);
        string wanted = text.Replace(" ", "").ToLowerInvariant();
        for (int i = 0; i < All.Length; i++) if (All[i].Name.Replace(" ", "").ToLowerInvariant() == wanted) return i;
        return -1;
    }
}
