using Gunstorm.Engine.Physics;

namespace Gunstorm;

public sealed partial class ArenaSpawner
{
    /// <summary>
    /// Which layers meet in a fight. Enemy sensors and arm triggers see the soldier only, so bullets and other
    /// units pass through them; enemies pass through each other and through the soldier (they hurt him with
    /// their attacks, not by pushing); enemy shots pass through enemies and player shots through the soldier;
    /// shots of the two sides never meet. The soldier has one collider on the player layer, so every enemy
    /// trigger counts him once.
    /// </summary>
    public static void ConfigureContacts()
    {
        GameLayers.Register();
        int sensor = EnemySensor.Layer;
        int player = Layers.NameToLayer("Player");
        for (int i = 0; i < 32; i++) Layers.IgnoreLayerCollision(sensor, i, i != player);
        int[] enemy = { StaticValue.LAYER_BODY_ENEMY, StaticValue.LAYER_FOOT_ENEMY, StaticValue.LAYER_VEHICLE_ENEMY };
        foreach (int a in enemy)
        {
            Layers.IgnoreLayerCollision(a, player);
            Layers.IgnoreLayerCollision(a, StaticValue.LAYER_BULLET_ENEMY);
            foreach (int b in enemy) Layers.IgnoreLayerCollision(a, b);
        }
        Layers.IgnoreLayerCollision(StaticValue.LAYER_BULLET_RAMBO, StaticValue.LAYER_BULLET_ENEMY);
        Layers.IgnoreLayerCollision(StaticValue.LAYER_BULLET_ENEMY, StaticValue.LAYER_BULLET_ENEMY);
        Layers.IgnoreLayerCollision(StaticValue.LAYER_BULLET_RAMBO, player);
    }
}
