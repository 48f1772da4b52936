using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The player's soldier: reads the stick and the action buttons, moves and jumps, aims, fires the gun in
/// hand or strikes with the melee weapon, throws grenades, and lives through hits, death, revive and the
/// stage's end. Weapons, HUD and stage services come through small seams (<see cref="ISoldierArmoury"/>,
/// <see cref="ISoldierScene"/>) so the soldier works the same with or without them.
/// </summary>
public abstract partial class Rambo : BaseUnit, IWeaponHolder
{
    public const float StickDeadZone = 0.25f;
    public const float SteepRatio = 0.5f;
    public const int TrackBody = 0, TrackAction = 1, TrackAim = 2, TrackLookDown = 3;

    public Transform? spawnCrossBulletPoint;
    public Transform? throwGrenadePoint;
    public Transform? groundCheck;
    public Transform? groupWeapon;
    public Transform? groupTransformFlip;
    public BoxCollider2D? colliderBody;
    public Vector2 moveForce = new(20f, 0f);
    public Vector2 jumpForce = new(0f, 9f);
    public Vector2 throwGrenadeDirection = new(0.6f, 0.8f);
    public float throwForceValue = 7f;
    public float fallForceValue = 4f;
    public Vector2 lastDiePosition;
    public Transform? straightAimPoint, crossAimPoint, upAimPoint, downAimPoint, crouchAimPoint;

    public ISoldierWeapon? currentWeapon;
    public WeaponType currentWeaponType = (WeaponType)(-1);
    public ISoldierGun? normalGun, specialGun, dropGun;
    public ISoldierMelee? meleeWeapon;
    public int grenadeId = -1;
    public int numberOfGrenade;
    public int grenadeLevel = 1;
    public float meleeAttackRate = 1f;

    public SkeletonAnimation? skeletonAnimation;
    public BoneAimOverride? aimBone;

    public string crouch = SoldierRig.Crouch, move = SoldierRig.Move, jump = SoldierRig.Jump, lookDown = SoldierRig.LookDown;
    public string throwGrenade = SoldierRig.ThrowGrenade, victory = SoldierRig.Victory, parachute = SoldierRig.Parachute;
    public string fallBackward = SoldierRig.FallBackward, idle = SoldierRig.IdleRifle, idleRifle = SoldierRig.IdleRifle;
    public string idlePistol = SoldierRig.IdlePistol, idleInJet = SoldierRig.IdleInJet, shoot = SoldierRig.ShootRifle;
    public string shootRifle = SoldierRig.ShootRifle, shootPistol = SoldierRig.ShootPistol, aim = SoldierRig.AimRifle;
    public string aimRifle = SoldierRig.AimRifle, aimPistol = SoldierRig.AimPistol, meleeAttack = SoldierRig.Knife;
    public string knife = SoldierRig.Knife, pan = SoldierRig.Pan, guitar = SoldierRig.Guitar;
    public List<string> dieAnimationNames = new(SoldierRig.DieAnimations);
    public string equipGunBoneName = SoldierRig.BoneGun, equipMeleeWeaponBoneName = SoldierRig.BoneMelee, effectWindBoneName = SoldierRig.BoneWind;
    public string eventFootstep = SoldierRig.EventFootstep, eventMeleeAttack = SoldierRig.EventMeleeAttack, eventThrowGrenade = SoldierRig.EventThrowGrenade;

    public bool enableAttack = true, enableMoving = true, enableJumping = true, enableAiming = true, enableCrouching = true, enableFlipX = true;
    public PlayerState state = PlayerState.Idle;
    public bool isGrounded;
    public GameObject? effectStun, effectImmortal;
    public int layerMaskCheckObstacle = ~0;
    public AudioClip? soundGetItemDrop, soundMoveUnderWater, soundRevive, soundChangeWeapon, soundLowHp, soundKnifeKill, soundGrenadeKill;

    public float inputHorizontalValue, inputVerticalValue;
    public float lastTimeShoot = float.NegativeInfinity, lastTimeMeleeAttack = float.NegativeInfinity;
    public float defaultReviveImmortalTime = 3f;
    public bool isUsingHorizontal, isUsingVerticalUp, isUsingVerticalDown, isUsingVerticalCross;
    public bool flagJump, flagLookDown, flagLookUp, flagLookCross, flagSpawnCrossBullet, flagMeleeAttack, flagThrowGrenade, flagAnimVictory;
    public bool isFiring, isAutoFire, isCooldownGrenade, isUsingNormalGun = true, isBlinkingEffect;
    public bool isDamageBuffed, isCriticalBuffed, isSpeedBuffed;
    public bool isRenew;
    public int countRevive;
    public int countComboKill, countComboKillBySpecialGun;
    public readonly List<BaseUnit> nearbyEnemies = new();
    public readonly List<BaseUnit> meleeWeaponVictims = new();
    public readonly List<ModifierData> listModifier = new();

    /// <summary>Where weapons come from: the shipped templates unless a stage or a test gives its own before the set-up step.</summary>
    public ISoldierArmoury armoury = TemplateArmoury.Instance;
    /// <summary>The names of the animations last started on each track (what the rig is asked to show).</summary>
    public readonly string?[] trackAnimations = new string?[4];

    /// <summary>Set once the victory pose starts: the soldier then no longer reads input.</summary>
    public bool isProcessingDisabled;
    private bool isSetUp;

    protected ISoldierScene Scene => SoldierScene.Current;

    public override bool IsFacingRight => !(skeletonAnimation?.FlipX ?? mirrored);
    private bool mirrored;

    public override bool IsMoving
    {
        get => isUsingHorizontal && rigid != null && rigid.Velocity.X != 0f;
        set { }
    }

    private LearnedSkills? learnedSkills;

    /// <summary>The skills every rule of the soldier reads; only learned skills inside their table count.</summary>
    protected ISkillValues Skills
    {
        get
        {
            var source = SkillValues;
            if (learnedSkills == null) learnedSkills = new LearnedSkills(source);
            else learnedSkills.source = source;
            return learnedSkills;
        }
    }

    /// <summary>The concrete soldier answers from his skill tree; the base has no skills.</summary>
    protected virtual ISkillValues SkillValues => NoSkills.Instance;

    protected override void Awake()
    {
        base.Awake();
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        colliderBody ??= GetComponent<BoxCollider2D>();
        level = SoldierLoadout.RamboLevel();
        grenadeLevel = SoldierLoadout.GrenadeLevel();
    }

    protected override void Start()
    {
        if (!isSetUp) SetUp();
        HookAnimation();
    }

    /// <summary>The set-up step: listeners, weapons and the animation callbacks, once before the first frame.</summary>
    public virtual void SetUp()
    {
        if (isSetUp) return;
        isSetUp = true;
        RegisterListeners();
        EquipWeapons();
        HookAnimation();
        Scene.SetAutoFireInteractable(true);
        if (GameData.isAutoFire && !isAutoFire) this.PostEvent(EventID.ToggleAutoFire);
    }

    private bool animationHooked;

    /// <summary>
    /// Listens to the rig's starts, events and completions once. A soldier set up while his scene is still being
    /// built has no live rig yet, so this runs again at his first frame; without it no strike, throw or step
    /// event would ever reach him.
    /// </summary>
    private void HookAnimation()
    {
        if (animationHooked || skeletonAnimation is not { IsValid: true } sk) return;
        animationHooked = true;
        sk.AnimationState.Start += HandleAnimationStart;
        sk.AnimationState.Event += HandleAnimationEvent;
        sk.AnimationState.Complete += HandleAnimationCompleted;
    }

    bool IWeaponHolder.IsFiring => isFiring;
    bool IWeaponHolder.IsUsingVerticalUp => isUsingVerticalUp;
    bool IWeaponHolder.IsUsingVerticalDown => isUsingVerticalDown;
    bool IWeaponHolder.IsGrounded => isGrounded;

    protected bool CanAct => !isDead && !IsDisableAction && !isProcessingDisabled;

    protected override void Update()
    {
        if (!CanAct) return;
        isGrounded = CheckGround();
        AvoidSlideOnInclinedPlane();
        ProcessInput();
        Attack();
        PruneNearbyEnemies();
        if (!flagMeleeAttack && !flagThrowGrenade) KeepAnim(TrackAim, aim);
        else ClearTrack(TrackAim);
        UpdateDirection();
        TrackAimPoint();
    }

    protected override void FixedUpdate()
    {
        if (!CanAct) return;
        Move();
        Jump();
    }
}
