using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The common body of every hostile unit. Each frame (skipped while dead or stunned) it turns toward its target
/// or destination, then runs the step of its current state: <see cref="Idle"/>, <see cref="Patrol"/> or the kind's
/// <see cref="Attack"/>. States change only through <see cref="SwitchState"/>, which runs the old state's exit and
/// the new state's entry action. Two trigger circles on child objects find the player; hits come in through
/// <see cref="TakeDamage(AttackData)"/> in the shared order of the hit contract. Units are pooled: the map or the
/// mode controller activates one, and the death animation (or a cleanup) returns it through <see cref="Deactive"/>.
/// <para>
/// Kinds override <see cref="Attack"/>, <see cref="LoadTuningRecord"/>, <see cref="StoreInPool"/> and whatever
/// their behaviour adds; every delay of the unit is a scheduled call stopped by <see cref="Die"/> and
/// <see cref="Deactive"/>.
/// </para>
/// </summary>
public abstract partial class BaseEnemy : BaseUnit, IPoolable
{
    public const float ProbeLength = 0.15f;
    public const float ArrivalDistance = 0.1f;
    public const float RunSpeedFactor = 1.5f;
    public const float ChaseDistance = 5f;
    public const float InitPatrolDistance = 0.5f;
    public const float MinPatrolLeg = 0.5f, MaxPatrolLeg = 3f;
    public const float SensorRearmDelay = 0.5f;
    public const float JumpLockTime = 0.5f;
    public const float DelayTargetTime = 0.5f;
    public const float HealthBarHideDelay = 2f;
    public const float DeathRepeatDelay = 0.02f;
    public const float MinCloseRange = 1.5f;
    public const float CloseInStopDistance = 0.3f;
    public const float FlashTime = 0.1f;
    public const float FadeInTime = 2.5f;
    public const float StunnedAngularDrag = 0f, NormalAngularDrag = 0.05f;

    public const int TrackBody = 0, TrackAction = 1, TrackAim = 2;

    public bool canMove = true;
    public bool canJump;
    public bool isMainUnit;
    public bool isRunPassArea = true;
    public bool isMiniBoss;
    public bool isFinalBoss;
    public bool isEffectMeleeWeapon = true;
    public bool isInvisibleWhenActive;
    public int bounty;
    public EnemyState state;
    public Vector2 moveForce;
    public Vector2 jumpForce;
    public Transform? groupTransformPoints;
    public Transform? frontCheckPoint;
    public Transform? groundCheckPoint;
    public Vector2 basePosition;
    public FarSensor? farSensor;
    public NearSensor? nearSensor;
    public Collider2D? bodyCollider, footCollider;
    public AudioClip? soundAttack;
    public int layerMaskCheckJump;
    public int layerMaskCheckObstacle;
    public int zoneId, packId;
    public SkeletonAnimation? skeletonAnimation;
    public BoneAimOverride? aimBone;
    public string gunBone = "", knifeBone = "", firePointBone = "";
    public string idle = "idle", move = "move", moveFast = "", shoot = "shoot", throwGrenade = "", meleeAttack = "", aim = "aim";
    public List<string> dieAnimationNames = new();
    public string eventMeleeAttack = "", eventThrowGrenade = "", eventShoot = "shoot";
    public string defaultSkin = "", skinMap1 = "", skinMap2 = "", skinMap3 = "";
    public GameObject? effectStun;
    public BaseUnit? target;
    public bool isNotAllowMoveForward;
    public bool isRunning;
    public bool isReadyAttack;
    public bool isAllowAttackTarget;
    public bool flagGetCloseToTarget;
    public bool flagMove = true;
    public bool flagJumpPassObstacle;
    public float timeChangePatrolPoint = 3f;
    public float closeUpRange = 2f;
    public float lastTimeAttack;
    public float timeCountPatrol;
    public Vector3 destinationMove;
    public readonly List<BaseUnit> nearbyVictims = new(4);
    public bool isBlinkingEffect;
    public float minTimeMove = 1f, maxTimeMove = 2f;

    /// <summary>The near circle's radius as the template gave it, read once: every renewal rolls the close range
    /// under this, never under the previous roll, so a unit reused from the pool fights like a fresh one.</summary>
    protected float nearSensorTemplateRadius;

    /// <summary>Game time at which the health bar hides; below 0 when no hide is pending.</summary>
    private float healthBarHideTime = -1f;
    private bool isMirrored = true;
    private bool isStepSuspended;
    private bool animationCallbacksRegistered;
    private PoolSlot poolSlot;

    public ref PoolSlot PoolSlot => ref poolSlot;

    protected static RandomSource Rng => EngineContext.Current.Random;

    public override bool IsFacingRight => !isMirrored;

    /// <summary>Whether the creation step has run (it runs once, whichever comes first: waking or activation).</summary>
    protected bool IsCreated { get; private set; }

    protected override void Awake()
    {
        if (IsCreated) return;
        IsCreated = true;
        base.Awake();
        // The rig sits on a child that wakes after this root; build it now so the skin and callbacks can be set.
        if (skeletonAnimation is { IsValid: false, SkeletonData: not null }) skeletonAnimation.Initialize();
        farSensor ??= GetComponentInChildren<FarSensor>(true);
        nearSensor ??= GetComponentInChildren<NearSensor>(true);
        farSensor?.Bind(this);
        nearSensor?.Bind(this);
        nearSensorTemplateRadius = nearSensor?.col?.Radius ?? MinCloseRange;
        InitSkin();
        InitWeapon();
        InitSortingLayerSkeleton();
        MakeCallbacks();
        Gunstorm.Engine.Physics.Physics2D.PrepareColliders(GameObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (animationCallbacksRegistered || skeletonAnimation is not { IsValid: true }) return;
        animationCallbacksRegistered = true;
        var s = skeletonAnimation.AnimationState;
        s.Start += HandleAnimationStart;
        s.Complete += HandleAnimationCompleted;
        s.Event += HandleAnimationEvent;
    }

    protected override void Update()
    {
        if (healthBarHideTime >= 0f && Time.GameTime >= healthBarHideTime)
        {
            healthBarHideTime = -1f;
            ActiveHealthBar(false);
        }
        if (isDead || isStepSuspended) return;
        RetakeRevivedTarget();
        StepFrame();
    }

    /// <summary>The per-frame step. Kinds that aim insert <see cref="TrackAimPoint"/> after the turn.</summary>
    protected virtual void StepFrame()
    {
        UpdateDirection();
        Idle();
        Patrol();
        Attack();
    }

    /// <summary>Points the unit right or left; the skeleton is mirrored when it faces left.</summary>
    protected void SetMirrored(bool mirrored)
    {
        isMirrored = mirrored;
        if (skeletonAnimation is { IsValid: true }) skeletonAnimation.FlipX = mirrored;
    }

    public override void UpdateDirection()
    {
        var p = Transform.Position;
        if (target != null) SetMirrored(target.Transform.Position.X < p.X);
        else if (canMove && p.X != destinationMove.X) SetMirrored(destinationMove.X < p.X);
        UpdateTransformPoints();
    }

    /// <summary>The attachment points turn with the unit, so probes and muzzles sit at its front either way.</summary>
    public virtual void UpdateTransformPoints()
    {
        if (groupTransformPoints == null) return;
        var e = groupTransformPoints.LocalEulerAngles;
        groupTransformPoints.LocalEulerAngles = new Vector3(e.X, isMirrored ? 180f : 0f, e.Z);
    }

    /// <summary>Each kind returns an instance from its own pool, or a new copy of the template.</summary>
    public virtual BaseEnemy GetFromPool(BaseEnemy template) => Instantiate(template);

    protected virtual void InitWeapon() { }
    protected virtual void InitSortingLayerSkeleton() { }
}
