namespace Gunstorm;

/// <summary>
/// A gun that fires from the button rather than the attack loop: pressing switches its beam on (or reports an
/// empty gun), releasing switches it off. The beam spends the rounds while it deals damage. Switching on
/// restarts the beam's damage clock, so each press starts a fresh interval.
/// </summary>
public abstract class BaseBeamGun : BaseGun
{
    public BaseUnit? shooter;

    public bool IsBeamOn { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        shooter = Transform.Root.GameObject.GetComponent<BaseUnit>();
        CreateBeam();
    }

    protected abstract void CreateBeam();

    /// <summary>Shows or hides the beam and starts or stops its sound.</summary>
    protected abstract void SwitchBeam(bool on);

    /// <summary>The beam fires from the button; the attack loop has nothing to add.</summary>
    public override void Attack(AttackData hit) { }

    public override void ReleaseBullet(AttackData hit) { }

    protected override BaseBullet TakeBullet() => throw new InvalidOperationException("A beam gun releases no bullets.");

    protected override void OnShootButton(bool pressed)
    {
        if (pressed)
        {
            if (!isInfinityAmmo && ammo < 1)
            {
                ammo = 0;
                this.PostEvent(EventID.OutOfAmmo);
                return;
            }
            IsBeamOn = true;
            SwitchBeam(true);
            ActiveMuzzle();
            return;
        }
        TurnOff();
    }

    private void TurnOff()
    {
        IsBeamOn = false;
        SwitchBeam(false);
        if (muzzle != null) muzzle.Deactive();
    }

    /// <summary>Taken in hand while the button is held: as a press.</summary>
    protected override void OnEnable()
    {
        if (shooter is IWeaponHolder { IsFiring: true }) OnShootButton(true);
    }

    protected override void OnDisable() => TurnOff();

    /// <summary>A fresh gun hit from the shooter for each victim of a damage tick.</summary>
    public AttackData? FreshGunHit() => shooter switch
    {
        IWeaponHolder holder => holder.GetGunAttackData(),
        null => null,
        _ => shooter.GetCurentAttackData(),
    };

    /// <summary>The damage interval of the gun's record (laser, flame and tesla records carry one).</summary>
    public float TimeApplyDamage => baseStats switch
    {
        SO_GunLaserStats s => s._timeApplyDamage,
        SO_GunFlameStats s => s._timeApplyDamage,
        SO_GunTeslaStats s => s._timeApplyDamage,
        _ => 0f,
    };
}
