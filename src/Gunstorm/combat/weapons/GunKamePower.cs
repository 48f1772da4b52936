using Gunstorm.Engine;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

/// <summary>
/// The charge gun. Holding the button charges; each time the charge completes (the record's charge time) a shot
/// armed by the attack loop leaves as a full-charge energy ball carrying the holder's plain hit (live damage,
/// never critical).
/// </summary>
public class GunKamePower : BaseGun
{
    /// <summary>The ball always leaves fully charged: it is released only when the charge time is reached.</summary>
    public const float FullCharge = 1f;

    public GameObject? chargeEffect;
    public AudioClip? Charge;
    public float timerCharge;
    public bool isCharging;
    public bool isReadyShoot;
    public BaseUnit? shooter;

    public GunKamePower() => id = StaticValue.GUN_ID_KAME_POWER;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_KAME_POWER;
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunKamePowerStats>(RecordPathFormat, level);
    protected override BaseBullet TakeBullet() => Take(Pools?.poolBulletKamePower);

    protected override void Awake()
    {
        base.Awake();
        shooter = Transform.Root.GameObject.GetComponent<BaseUnit>();
        chargeEffect?.SetActive(false);
    }

    protected override void OnShootButton(bool pressed)
    {
        isCharging = pressed;
        chargeEffect?.SetActive(pressed);
        if (pressed) PlaySfx(Charge);
    }

    /// <summary>Arms the next shot; the ball leaves when the charge completes.</summary>
    public override void Attack(AttackData hit) => isReadyShoot = true;

    protected override void Update()
    {
        if (!isCharging) return;
        timerCharge += Time.DeltaTime;
        float chargeTime = (baseStats as SO_GunKamePowerStats)?._chargeTime ?? 0f;
        if (timerCharge < chargeTime) return;
        timerCharge = 0f;
        if (!isReadyShoot) return;
        isReadyShoot = false;
        bool hadRound = HasRoundFor;
        ConsumeAmmo(1);
        if (!hadRound || shooter == null) return;
        var ball = (BulletKamePower)TakeBullet();
        ball.Active(baseStats?._bulletSpeed ?? bulletSpeed, FullCharge, shooter.GetCurentAttackData(), FirePoint, null);
        ActiveMuzzle();
        PlaySoundAttack();
    }
}
