using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>The soldier's melee trigger: living enemies entering it are in reach until they leave or die.</summary>
public sealed class MeleeReach : GameBehaviour
{
    public Rambo? owner;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (owner == null || other.GameObject.Tag != StaticValue.TAG_ENEMY) return;
        var unit = GameController.Instance.GetUnit(other.GameObject);
        if (unit != null) owner.AddNearbyEnemy(unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (owner == null) return;
        var unit = GameController.Instance.GetUnit(other.GameObject);
        if (unit != null) owner.RemoveNearbyEnemy(unit);
    }
}
