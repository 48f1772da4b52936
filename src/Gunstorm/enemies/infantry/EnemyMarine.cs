using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Tweening;

namespace Gunstorm;

/// <summary>
/// The frogman who climbs out of the water for the submarine. He fades in over 0.5 s, leaps forward, sinks
/// to <see cref="underWaterY"/> over 1 s while he cannot be hit, then surfaces ready and walks to the player,
/// stabbing him whenever he is close. He has no sensors: the spawner gives him his target (without one he
/// takes the fight's player when he surfaces). The submarine's death sends every active marine away.
/// </summary>
public partial class EnemyMarine : BaseEnemy
{
    public const float MarineFadeTime = 0.5f, SinkTime = 1f;
    public const float CloseDistanceSquared = 1.3f, CloseHeight = 1.2f;

    public string jumpForward = "jumpForward";
    public float underWaterY;
    public bool isAppearDone;
    public bool flagAttack;

    private bool listening;
    private Action? surfaced, fadedIn;
    private AttackData? strikeHit;

    protected override void Awake()
    {
        base.Awake();
        // Made once with the marine: each climb out of the water then hands the tweens the same callbacks.
        surfaced ??= Surface;
        fadedIn ??= FadeInDone;
    }

    protected override void LoadTuningRecord() => baseStats = EnemyRecords.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_MARINE, level);

    public override BaseEnemy GetFromPool(BaseEnemy template) => InfantryKit.Pools?.poolEnemyMarine.New() ?? Instantiate(template);

    protected override void StoreInPool() { if (InfantryKit.Pools is { } pools) PoolSlot.TryReturn(pools.poolEnemyMarine, this); }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (listening) return;
        listening = true;
        // Pooled marines hear it too; Deactive leaves an inactive one alone.
        this.RegisterListener(EventID.BossSubmarineDie, (_, _) => Deactive());
    }

    /// <summary>Every marine climbs out: the spawn fades him in, and the fade's end starts his leap.</summary>
    public override void Active(int id, int level, Vector3 position)
    {
        isInvisibleWhenActive = true;
        underWaterY = position.Y;
        base.Active(id, level, position);
    }

    /// <summary>The submarine's launch: this kind at <paramref name="level"/>, sinking to <paramref name="underWaterY"/>.</summary>
    public void Active(int level, Vector3 position, float underWaterY)
    {
        Active(id, level, position);
        this.underWaterY = underWaterY;
    }

    public override void Renew()
    {
        base.Renew();
        ActiveSensor(false);
        isAppearDone = false;
        flagAttack = false;
        isImmortal = true;
    }

    public override void FadeIn()
    {
        if (skeletonAnimation == null)
        {
            FadeInDone();
            return;
        }
        skeletonAnimation.Color = skeletonAnimation.Color.WithAlpha(0f);
        skeletonAnimation.FadeTo(1f, MarineFadeTime).OnComplete(fadedIn ??= FadeInDone);
    }

    public override void FadeInDone()
    {
        if (skeletonAnimation is { IsValid: true } sk && jumpForward.Length > 0) sk.AnimationState.SetAnimation(TrackBody, jumpForward, false);
        else Sink();
    }

    private void Sink()
    {
        PlayAnimationIdle();
        if (rigid != null) rigid.BodyType = RigidbodyType2D.Kinematic;
        ShowColliders(false);
        Transform.MoveYTo(underWaterY, SinkTime).OnComplete(surfaced ??= Surface);
    }

    private void Surface()
    {
        if (isDead || !GameObject.ActiveSelf) return;
        if (rigid != null) rigid.BodyType = RigidbodyType2D.Dynamic;
        ShowColliders(true);
        isAppearDone = true;
        isReadyAttack = true;
        isImmortal = false;
        if (target == null && InfantryKit.FindPlayer() is { isDead: false } player) SetTarget(player);
    }

    private void ShowColliders(bool shown)
    {
        if (bodyCollider != null) bodyCollider.Enabled = shown;
        if (footCollider != null) footCollider.Enabled = shown;
    }

    protected override void StepFrame()
    {
        if (isReadyAttack) Attack();
    }

    public override void CheckAllowMoveForwardToTarget() { }

    public override bool IsTargetInCloseRange()
    {
        if (target == null) return false;
        var t = target.Transform.Position;
        var c = BodyCenterPoint.Position;
        return Vector2.DistanceSquared(new Vector2(t.X, t.Y), new Vector2(c.X, c.Y)) < CloseDistanceSquared && MathF.Abs(t.Y - c.Y) < CloseHeight;
    }

    public override void Attack()
    {
        if (!isAppearDone || !AttackingLiveTarget()) return;
        if (flagAttack) return;
        UpdateDirection();
        if (!IsTargetInCloseRange())
        {
            PlayAnimationMove();
            Move();
            return;
        }
        if (!InfantryKit.IntervalElapsed(this)) return;
        lastTimeAttack = Time.GameTime;
        PlayAnimationIdle();
        StopMoving();
        flagAttack = true;
        PlayAnimationMeleeAttack();
    }

    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (isDead || e.Name != eventMeleeAttack || target == null || !IsTargetInCloseRange()) return;
        var root = target.Transform.Root.GameObject;
        if (!root.CompareTag(StaticValue.TAG_PLAYER)) return;
        GameController.Instance.GetUnit(root)?.TakeDamage(InfantryKit.LiveHit(this, ref strikeHit));
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (isDead) return;
        string name = entry.Animation.Name;
        if (name == jumpForward) Sink();
        else if (name == meleeAttack)
        {
            flagAttack = false;
            skeletonAnimation?.AnimationState.ClearTrack(TrackAction);
        }
    }
}
