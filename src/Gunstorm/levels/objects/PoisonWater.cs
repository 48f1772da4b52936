using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A toxic pool: every unit in it (soldier or enemy, not one riding a vehicle, not a dead one) takes
/// <see cref="damagePerSecond"/> every <see cref="timeApplyDamage"/> seconds, the first hit on entry. Each unit
/// is a victim once however many of its colliders are in the water.
/// </summary>
public sealed class PoisonWater : GameBehaviour
{
    public const string SfxTriggerWater = "sfx_trigger_water";

    public float damagePerSecond = 20f;
    public float timeApplyDamage = 0.5f;
    /// <summary>Held for the level designer; the pool does not slow anyone.</summary>
    public float slowPercent = 0.5f;
    public BoxCollider2D? col;
    public readonly List<BaseUnit> victims = new();
    public float lastTimeDealDamage = float.NegativeInfinity;
    private readonly Dictionary<BaseUnit, int> contacts = new();

    protected override void Awake() => col ??= GetComponent<BoxCollider2D>();

    protected override void Start() => this.RegisterListener(EventID.UnitDie, OnUnitDie);

    private static BaseUnit? UnitOf(Collider2D other)
    {
        var root = PlayerContact.RootOf(other);
        if (!root.CompareTag(StaticValue.TAG_PLAYER) && !root.CompareTag(StaticValue.TAG_ENEMY)) return null;
        return GameController.Instance.GetUnit(root) ?? root.GetComponent<BaseUnit>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var unit = UnitOf(other);
        if (unit == null || unit.isDead || unit.isOnVehicle) return;
        contacts[unit] = contacts.GetValueOrDefault(unit) + 1;
        if (victims.Contains(unit)) return;
        victims.Add(unit);
        SoundManager.Instance?.PlaySfx(SfxTriggerWater);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = UnitOf(other);
        if (unit == null || !contacts.TryGetValue(unit, out int n)) return;
        if (n > 1) { contacts[unit] = n - 1; return; }
        contacts.Remove(unit);
        victims.Remove(unit);
    }

    protected override void Update()
    {
        if (victims.Count == 0 || Time.GameTime - lastTimeDealDamage <= timeApplyDamage) return;
        DealDamage();
    }

    public void DealDamage()
    {
        lastTimeDealDamage = Time.GameTime;
        for (int i = victims.Count - 1; i >= 0; i--)
        {
            var v = victims[i];
            if (v.isDead || v.isOnVehicle) continue;
            v.TakeDamage(damagePerSecond);
        }
    }

    public void OnUnitDie(Component? sender, object? param)
    {
        if (param is not UnitDieData data) return;
        victims.Remove(data.unit);
        contacts.Remove(data.unit);
    }
}
