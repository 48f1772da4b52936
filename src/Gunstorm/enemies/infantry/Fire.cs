using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The flamethrower's flame: a box trigger in front of the nozzle. While on, every player unit inside takes
/// the owner's damage once per <see cref="timeApplyDamage"/> and moves slower by <see cref="slowPercent"/>.
/// Units are counted, not colliders: the slow is added when a unit's first collider comes in and removed when
/// its last one leaves, or when the flame goes off, so it can neither stack nor stay behind.
/// </summary>
public class Fire : GameBehaviour
{
    public bool isActive;
    public AudioClip? soundFire;
    public Transform? fireEffect;
    public AudioSource? aud;
    public EnemyFire? owner;
    public BoxCollider2D? col;
    public readonly List<BaseUnit> victims = new(2);
    public float timeApplyDamage = 0.5f;
    public float slowPercent;
    public float timeOut;
    public float lastTimeDealDamage = float.NegativeInfinity;

    /// <summary>The puffs of the drawn jet, nozzle first, with their resting scales; they flicker while the flame is on.</summary>
    public Transform[] puffs = Array.Empty<Transform>();
    public float[] puffScales = Array.Empty<float>();

    private readonly List<int> colliderCounts = new(2);
    private ModifierData? slow;
    private AttackData? hit;

    protected override void Awake()
    {
        owner ??= GetComponentInParent<EnemyFire>();
        col ??= GetComponent<BoxCollider2D>();
        aud ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        aud.Loop = true;
        aud.Clip = soundFire;
    }

    /// <summary>Takes the flame's numbers from the owner's record.</summary>
    public void Init(SO_EnemyFireStats? record)
    {
        if (record == null) return;
        timeApplyDamage = record._timeApplyDamage;
        slow = null;
        slowPercent = Mathf.Clamp01(record._slowPercent / 100f);
    }

    public void Active()
    {
        GameObject.SetActive(true);
        timeOut = 0f;
        isActive = true;
        if (aud != null && aud.Clip != null)
        {
            if (SoundManager.Instance is { } sound) aud.Volume = sound.audioSfx.Volume;
            aud.Play();
        }
    }

    public void Deactive()
    {
        for (int i = 0; i < victims.Count; i++) AdjustSlow(victims[i], false);
        victims.Clear();
        colliderCounts.Clear();
        isActive = false;
        aud?.Stop();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isActive) return;
        Flicker();
        timeOut += Time.DeltaTime;
        float now = Time.GameTime;
        if (now - lastTimeDealDamage <= timeApplyDamage) return;
        lastTimeDealDamage = now;
        DealDamage();
    }

    private void Flicker()
    {
        float t = Time.GameTime * 14f;
        for (int i = 0; i < puffs.Length && i < puffScales.Length; i++)
        {
            float phase = t + i * 1.9f;
            float k = puffScales[i] * (1f + 0.18f * MathF.Sin(phase));
            puffs[i].LocalScale = new System.Numerics.Vector3(k, k, 1f);
            var lp = puffs[i].LocalPosition;
            puffs[i].LocalPosition = new System.Numerics.Vector3(lp.X, 0.06f * MathF.Sin(phase * 1.3f) * (i + 1) / puffs.Length, lp.Z);
        }
    }

    /// <summary>One round of damage to every unit inside, without the timer.</summary>
    public void DealDamage()
    {
        if (owner == null) return;
        hit ??= new AttackData(owner, 0f);
        for (int i = victims.Count - 1; i >= 0; i--)
        {
            if (i >= victims.Count) continue;
            hit.attacker = owner;
            hit.damage = owner.baseStats?._damage ?? 0f;
            hit.radiusDealDamage = 0f;
            hit.isCritical = false;
            hit.weapon = WeaponType.NormalGun;
            hit.weaponId = -1;
            hit.debuffs = null;
            victims[i].TakeDamage(hit);
        }
    }

    /// <summary>Adds or removes this flame's slow on one unit and has it recompute its speed.</summary>
    public void AdjustSlow(BaseUnit unit, bool isSlow)
    {
        slow ??= new ModifierData(StatsType.MoveSpeed, ModifierType.AddPercentBase, -slowPercent);
        if (isSlow) unit.AddModifier(slow);
        else unit.RemoveModifier(slow);
        unit.ReloadStats();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isActive) return;
        var unit = PlayerUnitOf(other);
        if (unit == null) return;
        int i = victims.IndexOf(unit);
        if (i >= 0)
        {
            colliderCounts[i]++;
            return;
        }
        victims.Add(unit);
        colliderCounts.Add(1);
        AdjustSlow(unit, true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var unit = PlayerUnitOf(other);
        if (unit == null) return;
        int i = victims.IndexOf(unit);
        if (i < 0) return;
        if (--colliderCounts[i] > 0) return;
        victims.RemoveAt(i);
        colliderCounts.RemoveAt(i);
        AdjustSlow(unit, false);
    }

    private static BaseUnit? PlayerUnitOf(Collider2D other)
    {
        var root = other.Transform.Root.GameObject;
        return root.CompareTag(StaticValue.TAG_PLAYER) && GameController.Exists ? GameController.Instance.GetUnit(root) : null;
    }
}
