using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// What enemy triggers and enemy shots may touch. Enemy sensors see only the player layer; enemy shots pass
/// through enemies, their sensors, other shots and pickups; the player's shots pass through enemy sensors.
/// The soldier has a single collider on the player layer (his body), so every enemy trigger meets him once;
/// hazards that slow (the flame) still count him per unit, not per collider, in case a rig adds another.
/// </summary>
public static class EnemyLayerRules
{
    private static readonly string[] ShotIgnores = { "Body Enemy", "Foot Enemy", "Vehicle Enemy", "Enemy Sensor", "Bullet Enemy", "Bullet Rambo", "Item" };

    /// <summary>Sets the rules in the layer matrix; run by <see cref="GameLayers.Register"/> once the names exist.</summary>
    public static void Apply()
    {
        int sensor = Layers.NameToLayer("Enemy Sensor");
        int player = Layers.NameToLayer("Player");
        int shot = Layers.NameToLayer("Bullet Enemy");
        if (sensor < 0 || player < 0 || shot < 0) return;
        for (int layer = 0; layer < Layers.Count; layer++)
            if (layer != player) Layers.IgnoreLayerCollision(sensor, layer);
        Layers.IgnoreLayerCollision(sensor, player, false);
        foreach (var name in ShotIgnores)
        {
            int other = Layers.NameToLayer(name);
            if (other >= 0) Layers.IgnoreLayerCollision(shot, other);
        }
    }
}
