using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The trigger on the monkey's arm. While a swing is on, a player unit it touches takes the monkey's hit,
/// once per swing: a soldier with several colliders, or one stepping out and back in, is hit once.
/// </summary>
public sealed class EnemyMonkeyColliderArm : GameBehaviour
{
    public EnemyMonkey? monkey;

    private readonly List<BaseUnit> struck = new(2);

    protected override void Awake() => monkey ??= GetComponentInParent<EnemyMonkey>();

    public void BeginSwing() => struck.Clear();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (monkey == null || !monkey.flagAttack || monkey.isDead) return;
        var root = other.Transform.Root.GameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER) || !GameController.Exists) return;
        var unit = GameController.Instance.GetUnit(root);
        if (unit == null || struck.Contains(unit)) return;
        struck.Add(unit);
        unit.TakeDamage(monkey.GetCurentAttackData());
    }
}
