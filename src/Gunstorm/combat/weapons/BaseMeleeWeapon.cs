using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>
/// A melee weapon: it lends its four numbers to the soldier, who deals the strike on his animation event.
/// The weapon owns the swing trail, which follows a bone of the soldier's skeleton, and the WHAM word.
/// </summary>
public abstract class BaseMeleeWeapon : BaseWeapon
{
    public SO_MeleeWeaponStats? baseStats;
    public GameObject? windEffect;
    public MeleeWeaponType type;
    public EffectTextWHAM? effectTextTemplate;

    protected abstract string RecordPathFormat { get; }

    protected override void LoadTuningRecord() => baseStats ??= TuningRecords.Load<SO_MeleeWeaponStats>(RecordPathFormat, level);

    public override void Init(int level)
    {
        InitLevel(level);
        if (baseStats == null) return;
        damage = baseStats._damage;
        attackTimePerSecond = baseStats._attackTimePerSecond;
        criticalRate = baseStats._criticalRate;
        criticalDamageBonus = baseStats._criticalDamageBonus;
    }

    public override void Attack(AttackData hit) { }

    public void ActiveEffect(bool isActive) => windEffect?.SetActive(isActive);

    /// <summary>Makes the swing trail follow <paramref name="boneName"/> and lifts it off the weapon.</summary>
    public void InitEffect(SkeletonAnimation skeleton, string boneName)
    {
        if (windEffect == null) return;
        var follower = windEffect.GetComponent<BoneFollower>() ?? windEffect.AddComponent<BoneFollower>();
        follower.SetBone(skeleton, boneName);
        windEffect.Transform.SetParent(null);
    }

    public EffectTextWHAM? SpawnEffectText(Vector3 position, Transform? parent)
    {
        if (!EffectController.Exists) return null;
        var pool = PoolingController.Exists ? PoolingController.Instance.poolTextWHAM : null;
        var word = EffectController.Instance.SpawnWord(pool, effectTextTemplate, position);
        if (parent != null) word.Transform.SetParent(parent);
        return word;
    }
}

public class Knife : BaseMeleeWeapon
{
    public Knife() { id = StaticValue.MELEE_WEAPON_ID_KNIFE; type = MeleeWeaponType.Knife; }
    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_KNIFE;
}

public class Pan : BaseMeleeWeapon
{
    public Pan() { id = StaticValue.MELEE_WEAPON_ID_PAN; type = MeleeWeaponType.Pan; }
    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_PAN;
}

public class Guitar : BaseMeleeWeapon
{
    public Guitar() { id = StaticValue.MELEE_WEAPON_ID_GUITAR; type = MeleeWeaponType.Guitar; }
    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUITAR;
}
