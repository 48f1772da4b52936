using Gunstorm.Engine.Physics;

namespace Gunstorm;

public abstract partial class BaseBullet
{
    public bool IsPlayerBullet => GameObject.CompareTag(StaticValue.TAG_BULLET_RAMBO);

    /// <summary>
    /// The base contact: a player round hurts the unit behind the collider, an enemy round hurts a
    /// registered player; either way any contact shows the impact and ends the projectile.
    /// </summary>
    public virtual void OnContact(Collider2D other)
    {
        // Contacts reported after the round ended in the same step are ignored, so one round never hurts twice.
        if (!GameObject.ActiveSelf) return;
        if (attackData != null)
        {
            if (GameObject.CompareTag(StaticValue.TAG_BULLET_ENEMY)) HitPlayer(other);
            else ContactRule.FindUnit(other)?.TakeDamage(attackData);
        }
        SpawnHitEffect();
        Deactive();
    }

    private void HitPlayer(Collider2D other)
    {
        var root = other.Transform.Root.GameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return;
        var unit = GameController.Instance.GetUnit(root);
        if (unit == null) return;
        unit.TakeDamage(attackData!);
        this.PostEvent(EventID.EnemyShootHitPlayer, attackData);
    }

    public virtual void SpawnHitEffect() => SpawnEffect(EffectObjectName.BulletImpactNormal);
}

/// <summary>How any player projectile or beam finds the unit behind a collider it touched.</summary>
public static class ContactRule
{
    // Read after the game's layer table is in place (reading a layer of StaticValue puts it there).
    private static readonly int SensorLayer = GameLayer("Enemy Sensor");
    private static readonly int ItemLayer = GameLayer("Item");

    private static int GameLayer(string name) => StaticValue.LAYER_OBSTACLE >= 0 ? Engine.Physics.Layers.NameToLayer(name) : -1;

    /// <summary>
    /// What a round flies through instead of ending on: other rounds (the five of a spread leave from one point),
    /// sensors and pickups, and for the soldier's rounds the soldier himself. Every other contact counts.
    /// </summary>
    public static bool PassesThrough(bool playerRound, Collider2D other)
    {
        int layer = other.GameObject.Layer;
        if (layer == StaticValue.LAYER_BULLET_RAMBO || layer == StaticValue.LAYER_BULLET_ENEMY) return true;
        if (layer >= 0 && (layer == SensorLayer || layer == ItemLayer)) return true;
        return playerRound && other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_PLAYER);
    }

    /// <summary>
    /// A body part or breakable obstacle is registered by its own object; anything else counts only through
    /// a root object tagged "Enemy". Null when no unit is registered there.
    /// </summary>
    public static BaseUnit? FindUnit(Collider2D other)
    {
        var go = other.GameObject;
        var units = GameController.Instance;
        if (go.CompareTag(StaticValue.TAG_ENEMY_BODY_PART) || go.CompareTag(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE))
            return units.GetUnit(go);
        var root = other.Transform.Root.GameObject;
        return root.CompareTag(StaticValue.TAG_ENEMY) ? units.GetUnit(root) : null;
    }
}
