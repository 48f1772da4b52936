using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// Who meets whom in every fight (stages, the firing range, the previews): the one contact table of the game's
/// layers, set by <see cref="GameLayers.Register"/>. Enemy sensors and arm and flame triggers see only the
/// player layer; pickups meet only the ground, obstacles and the player. Enemies pass through each other and
/// through the soldier: they hurt him with their attacks, not by pushing, and do not pile up. Enemy shots pass
/// through enemies and every other shot; the soldier's shots pass through him. Every other pair meets.
/// The soldier has a single collider on the player layer (his body), so every enemy sensor and trigger meets
/// him once; hazards still count him per unit, not per collider, because other objects under him (his
/// flamethrower's flame) meet the hazards that are not on the sensor layer (the poison pool, a shell's splash).
/// </summary>
public static class EnemyLayerRules
{
    // Declared first: the tables below are made from it.
    private static readonly string[] Enemies = ["Body Enemy", "Foot Enemy", "Vehicle Enemy"];

    /// <summary>Layers that meet only the listed ones; every other pair with them is ignored.</summary>
    public static readonly IReadOnlyList<(string layer, string[] meets)> MeetsOnly =
    [
        ("Enemy Sensor", ["Player"]),
        (ItemDropTemplates.ItemLayerName, ["Ground", "Obstacle", "Player"]),
    ];

    /// <summary>Pairs that pass through each other.</summary>
    public static readonly IReadOnlyList<(string a, string b)> PassThrough = Pairs(
        (Enemies, Enemies),
        (Enemies, ["Player"]),
        (["Bullet Enemy"], [.. Enemies, "Bullet Enemy", "Bullet Rambo"]),
        (["Bullet Rambo"], ["Player"]));

    /// <summary>
    /// Sets every pair of a game layer with any layer to the table; pairs of two other layers are left alone.
    /// Pairs already right are not written, so applying the table again changes nothing.
    /// </summary>
    public static void Apply()
    {
        foreach (var (number, _) in GameLayers.Names)
            for (int other = 0; other < Layers.Count; other++)
            {
                bool ignore = !Meet(number, other);
                if (Layers.GetIgnoreLayerCollision(number, other) != ignore) Layers.IgnoreLayerCollision(number, other, ignore);
            }
    }

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> meet under the table.</summary>
    public static bool Meet(int a, int b)
    {
        string nameA = Layers.LayerToName(a), nameB = Layers.LayerToName(b);
        foreach (var (layer, meets) in MeetsOnly)
        {
            if (nameA == layer && !meets.Contains(nameB)) return false;
            if (nameB == layer && !meets.Contains(nameA)) return false;
        }
        foreach (var (x, y) in PassThrough)
            if ((nameA == x && nameB == y) || (nameA == y && nameB == x)) return false;
        return true;
    }

    private static (string, string)[] Pairs(params (string[] a, string[] b)[] groups)
    {
        var pairs = new List<(string, string)>();
        foreach (var (a, b) in groups)
            foreach (var x in a)
                foreach (var y in b)
                    pairs.Add((x, y));
        return pairs.ToArray();
    }
}
