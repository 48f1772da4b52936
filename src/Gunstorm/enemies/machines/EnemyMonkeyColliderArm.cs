using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The trigger on the monkey's arm, switched on for each swing. While a swing is on, a player unit it touches
/// takes the monkey's hit, once per swing: a soldier with several colliders, or one stepping out and back in,
/// is hit once. It keeps track of who is inside, so a unit it already holds when a swing begins is struck at
/// once.
/// </summary>
public sealed class EnemyMonkeyColliderArm : GameBehaviour
{
    public EnemyMonkey? monkey;
    /// <summary>Whether the arm hurts: on from the start of a swing to its end.</summary>
    public bool isArmed;

    private readonly List<BaseUnit> inside = new(2);
    private readonly List<int> insideColliders = new(2);
    private readonly List<BaseUnit> struck = new(2);

    protected override void Awake() => monkey ??= GetComponentInParent<EnemyMonkey>();

    /// <summary>Arms the arm for a new swing; whoever is within reach now is struck at once.</summary>
    public void BeginSwing()
    {
        isArmed = true;
        struck.Clear();
        for (int i = 0; i < inside.Count; i++) Strike(inside[i]);
    }

    /// <summary>
    /// Disarms the arm; its trigger is switched off with it, so it forgets who was inside (switched on again,
    /// the trigger reports whoever it finds inside as entering).
    /// </summary>
    public void EndSwing()
    {
        isArmed = false;
        inside.Clear();
        insideColliders.Clear();
    }

    protected override void OnDisable()
    {
        inside.Clear();
        insideColliders.Clear();
        isArmed = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = PlayerUnitOf(other);
        if (unit == null) return;
        int i = inside.IndexOf(unit);
        if (i >= 0) insideColliders[i]++;
        else
        {
            inside.Add(unit);
            insideColliders.Add(1);
        }
        if (isArmed) Strike(unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = PlayerUnitOf(other);
        if (unit == null) return;
        int i = inside.IndexOf(unit);
        if (i < 0 || --insideColliders[i] > 0) return;
        inside.RemoveAt(i);
        insideColliders.RemoveAt(i);
    }

    private void Strike(BaseUnit unit)
    {
        if (monkey == null || !monkey.flagAttack || monkey.isDead || struck.Contains(unit)) return;
        struck.Add(unit);
        unit.TakeDamage(monkey.GetCurentAttackData());
    }

    private static BaseUnit? PlayerUnitOf(Collider2D other)
    {
        var root = other.Transform.Root.GameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER) || !GameController.Exists) return null;
        return GameController.Instance.GetUnit(root);
    }
}
