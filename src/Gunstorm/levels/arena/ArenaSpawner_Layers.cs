using Gunstorm.Engine.Physics;

namespace Gunstorm;

public sealed partial class ArenaSpawner
{
    /// <summary>
    /// Which layers meet in the range's fights: the enemy rules (sensors and arm triggers see the soldier only,
    /// enemy shots pass through enemies and other shots), and on top of them enemies pass through each other
    /// and through the soldier (they hurt him with their attacks, not by pushing), and his own shots pass
    /// through him.
    /// </summary>
    public static void ConfigureContacts()
    {
        EnemyLayerRules.Apply();
        int player = Layers.NameToLayer("Player");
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
