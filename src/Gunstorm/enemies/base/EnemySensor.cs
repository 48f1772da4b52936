using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A trigger circle on a child object of an enemy, on the "Enemy Sensor" layer, that tells its owner when a
/// player unit comes in or goes out. It ignores everything while the owner is dead and colliders whose root is
/// not tagged "Player". It counts colliders per unit, so a soldier with several colliders enters once and
/// leaves once, and it forgets everyone when switched off (the physics reports an exit for a disabled circle;
/// the owner did not see the player leave, it stopped looking).
/// </summary>
public abstract class EnemySensor : GameBehaviour
{
    public const string LayerName = "Enemy Sensor";

    public CircleCollider2D? col;
    public BaseEnemy? owner;

    private readonly List<BaseUnit> units = new(2);
    private readonly List<int> colliderCounts = new(2);

    public static int Layer
    {
        get
        {
            int layer = Layers.NameToLayer(LayerName);
            if (layer >= 0) return layer;
            GameLayers.Register();
            return Layers.NameToLayer(LayerName);
        }
    }

    /// <summary>Called by the owner on its creation: the circle on this object and the enemy at the root.</summary>
    public void Bind(BaseEnemy enemy)
    {
        owner = enemy;
        col ??= GetComponent<CircleCollider2D>();
    }

    public bool IsActive => col != null && col.Enabled;

    /// <summary>The first live player unit inside the circle, if any.</summary>
    public BaseUnit? LiveUnitInside()
    {
        for (int i = 0; i < units.Count; i++)
            if (units[i] != null && !units[i].isDead) return units[i];
        return null;
    }

    public void SetActive(bool isActive)
    {
        if (col == null) return;
        if (!isActive)
        {
            units.Clear();
            colliderCounts.Clear();
        }
        col.Enabled = isActive;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = PlayerUnitOf(other);
        if (unit == null) return;
        int i = units.IndexOf(unit);
        if (i >= 0)
        {
            colliderCounts[i]++;
            return;
        }
        units.Add(unit);
        colliderCounts.Add(1);
        UnitIn(owner!, unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsActive) return;
        var unit = PlayerUnitOf(other);
        if (unit == null) return;
        int i = units.IndexOf(unit);
        if (i < 0) return;
        if (--colliderCounts[i] > 0) return;
        units.RemoveAt(i);
        colliderCounts.RemoveAt(i);
        UnitOut(owner!, unit);
    }

    private BaseUnit? PlayerUnitOf(Collider2D other)
    {
        if (owner == null || owner.isDead) return null;
        var root = other.Transform.Root.GameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return null;
        return GameController.Instance.GetUnit(root);
    }

    protected abstract void UnitIn(BaseEnemy enemy, BaseUnit unit);
    protected abstract void UnitOut(BaseEnemy enemy, BaseUnit unit);

    /// <summary>Builds a sensor object under <paramref name="parent"/> (templates and tests).</summary>
    public static T Create<T>(Transform parent, float radius) where T : EnemySensor, new()
    {
        var go = new GameObject(typeof(T).Name, parent) { Layer = Layer };
        var circle = go.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = radius;
        var sensor = go.AddComponent<T>();
        sensor.col = circle;
        return sensor;
    }
}

/// <summary>The large circle that finds the player.</summary>
public sealed class FarSensor : EnemySensor
{
    protected override void UnitIn(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetInFarSensor(unit);
    protected override void UnitOut(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetOutFarSensor(unit);
}

/// <summary>The small circle inside which the unit stops closing in; its radius is the unit's close range.</summary>
public sealed class NearSensor : EnemySensor
{
    protected override void UnitIn(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetInNearSensor(unit);
    protected override void UnitOut(BaseEnemy enemy, BaseUnit unit) => enemy.OnUnitGetOutNearSensor(unit);
}
