using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A gun: its record, ammunition, fire point and muzzle. Subclasses name their record path and their bullet
/// pool; the shot itself (<see cref="ReleaseBullet"/>) and the cross-burst are shared here.
/// </summary>
public abstract partial class BaseGun : BaseWeapon
{
    public const string SoundCartoucheName = "sfx_cartouche";

    public AudioSource? audioSource;
    public SO_GunStats? baseStats;
    public GunType gunType;
    public BaseBullet? bulletTemplate;
    public BaseMuzzle? muzzleTemplate;
    public Transform? firePoint;
    public Transform? muzzlePoint;
    public ParticleSystem? bulletTrash;
    public float bulletSpeed;
    public int bulletPerShoot;
    public bool isInfinityAmmo = true;
    public bool hasCartouche;
    public int numberCrossBullet;
    public BaseMuzzle? muzzle;
    public AudioClip? soundCartouche;
    public bool isInitialized;
    public int ammo;

    /// <summary>The record's resource name with "{0}" for the level.</summary>
    protected abstract string RecordPathFormat { get; }

    public Transform FirePoint => firePoint ?? Transform;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        soundCartouche = SoundManager.Instance?.GetAudioClip(SoundCartoucheName);
        this.RegisterListener(EventID.ClickButtonShoot, (_, p) => OnShootButtonEvent(p));
    }

    /// <summary>Reads the record of the level; a template may come with its record already set.</summary>
    protected override void LoadTuningRecord() => baseStats ??= ReadRecord();

    protected virtual SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunStats>(RecordPathFormat, level);

    public override void Init(int level)
    {
        InitLevel(level);
        if (!isInitialized)
        {
            isInitialized = true;
            ammo = GameData.playerGuns?.GetGunAmmo(id) ?? 0;
        }
        if (baseStats != null)
        {
            damage = baseStats._damage;
            attackTimePerSecond = baseStats._attackTimePerSecond;
            criticalRate = baseStats._criticalRate;
            criticalDamageBonus = baseStats._criticalDamageBonus;
            hasCartouche = baseStats._hasCartouche;
            bulletSpeed = baseStats._bulletSpeed;
            bulletPerShoot = baseStats._bulletPerShoot;
        }
        isInfinityAmmo = !(GameData.staticGunData?.GetData(id)?.isSpecialGun ?? false);
    }

    public void PlaySoundCartouche() => PlaySfx(soundCartouche);

    public void ActiveMuzzle()
    {
        if (muzzleTemplate == null) return;
        if (muzzle == null && muzzleTemplate.GameObject.Template != null)
        {
            var at = muzzlePoint ?? Transform;
            var copy = Instantiate(muzzleTemplate.GameObject, at.Position, at.Rotation, at.Parent);
            muzzle = copy.GetComponent<BaseMuzzle>();
        }
        muzzle?.Active();
    }

    /// <summary>
    /// Spends rounds of a limited gun. Running dry posts <c>OutOfAmmo</c> once per further pull; the soldier
    /// drops back to the normal gun on the first. Guns with infinite ammunition never change.
    /// </summary>
    public void ConsumeAmmo(int amount)
    {
        if (isInfinityAmmo) return;
        if (ammo > 0)
        {
            ammo -= amount;
            if (ammo < 0) ammo = 0;
            return;
        }
        ammo = 0;
        this.PostEvent(EventID.OutOfAmmo);
    }

    /// <summary>True when a pull may release a projectile: infinite ammunition or a round left.</summary>
    protected bool HasRoundFor => isInfinityAmmo || ammo > 0;
}
