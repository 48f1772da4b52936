using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>How a kind enters the range.</summary>
public enum ArenaEntry { Ground, Hover, Cross }

/// <summary>A kind the range can send in: its id, its name on screen, its template and how it comes in.</summary>
public sealed record ArenaSpawnKind(int Id, string Name, Prefab Template, ArenaEntry Entry);

/// <summary>The kinds the firing range offers, in the order the spawner's keys visit them.</summary>
public static class ArenaSpawnKinds
{
    public static readonly ArenaSpawnKind[] All =
    {
        new((int)SurvivalEnemy.Monkey, "Monkey", EnemyTemplates.Monkey, ArenaEntry.Ground),
        new(EnemyTemplates.SpiderId, "Spider", EnemyTemplates.Spider, ArenaEntry.Ground),
        new((int)SurvivalEnemy.Tank, "Tank", EnemyTemplates.Tank, ArenaEntry.Ground),
        new((int)SurvivalEnemy.TankCannon, "Cannon Tank", EnemyTemplates.TankCannon, ArenaEntry.Ground),
        new((int)SurvivalEnemy.Helicopter, "Helicopter", EnemyTemplates.Helicopter, ArenaEntry.Hover),
        new((int)SurvivalEnemy.Bomber, "Bomber", EnemyTemplates.Bomber, ArenaEntry.Cross),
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
