using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm;

/// <summary>Coming into play and leaving it: the campaign and direct spawns, the level rule, renewal, skins, fade-in, the pool.</summary>
public abstract partial class BaseEnemy
{
    public const string NotCampaignMessage = "Current mode is not CAMPAIGN";

    /// <summary>Read-only stand-in when the stage table is not loaded: every stage then has no entry.</summary>
    private static readonly _StaticCampaignStageData NoStages = new();

    private readonly List<ITintable> fadeBuffer = new(4);
    private Action? fadeInDone;

    /// <summary>
    /// The level of a campaign enemy: the stage's enemy level, + 2 on Hard, + 7 on Crazy, kept within 1..20;
    /// a stage with no entry gives 1 whatever the difficulty.
    /// </summary>
    public static int LevelForStage(string stageId, Difficulty difficulty) =>
        (GameData.staticCampaignStageData ?? NoStages).GetLevelEnemy(stageId, difficulty);

    /// <summary>
    /// Campaign placement by the map. The level comes from the stage being played, never from the spawn entry;
    /// the entry gives the kind, position, zone, pack, flags, bounty and a copy of its drop list.
    /// </summary>
    public virtual void Active(EnemySpawnData spawnData)
    {
        if (GameData.mode != GameMode.Campaign)
        {
            DebugCustom.Log(NotCampaignMessage);
            return;
        }
        var stage = GameData.currentStage;
        int lv = stage == null ? 1 : LevelForStage(stage.id, stage.difficulty);
        Active(spawnData.id, lv, new Vector3(spawnData.position, 0f));
        zoneId = spawnData.zoneId;
        packId = spawnData.packId;
        isMainUnit = spawnData.isMainUnit;
        isRunPassArea = spawnData.isRunPassArea;
        canMove = spawnData.isCanMove;
        canJump = spawnData.isCanJump;
        bounty = spawnData.bounty;
        itemDropList.Clear();
        foreach (var item in spawnData.items) itemDropList.Add(new ItemDropData(item.type, item.value, item.dropRate));
    }

    /// <summary>Survival and scripted spawns: the unit of this id and level at this position, registered for hits.</summary>
    public override void Active(int id, int level, Vector3 position)
    {
        // A unit spawned while its scene is still being built has not woken yet; it is created now, so its rig,
        // skin, sensors and weapon are ready before the renewal uses them.
        if (!IsCreated) Awake();
        base.Active(id, level, position);
        GameController.Instance.AddUnit(GameObject, this);
        if (isInvisibleWhenActive) FadeIn();
    }

    public override void Renew()
    {
        base.Renew();
        zoneId = 0;
        packId = 0;
        isImmortal = false;
        flagJumpPassObstacle = false;
        canMove = true;
        canJump = false;
        isMainUnit = false;
        isRunPassArea = false;
        flagGetCloseToTarget = false;
        flagMove = true;
        isRunning = false;
        isReadyAttack = false;
        isEffectMeleeWeapon = true;
        isStepSuspended = false;
        // A stun cut short by death or the pool leaves its drag behind; the new life turns like any other.
        if (rigid != null) rigid.AngularDrag = NormalAngularDrag;
        // A flash cut short by the last deactivation must not block every flash of the new life.
        isBlinkingEffect = false;
        effectStun?.SetActive(false);
        bounty = 0;
        target = null;
        Transform.SetParent(null, true);
        timeChangePatrolPoint = Rng.Range(minTimeMove, maxTimeMove);
        timeCountPatrol = 0f;
        SetCloseRange();
        // Facing is reset before the first patrol point, so the point lies ahead of a fresh (left-facing) unit.
        if (skeletonAnimation is { IsValid: true })
        {
            skeletonAnimation.InitialFlipX = true;
            skeletonAnimation.Reset();
        }
        SetMirrored(true);
        InitPatrolPoint();
        UpdateTransformPoints();
        SetColliderLayers(true);
        ActiveSensor(true);
        UpdateHealthBar(false);
        ActiveHealthBar(false);
        CancelHealthBarHide();
        nearbyVictims.Clear();
        itemDropList.Clear();
        // Straight into Idle with its entry action, even for a unit that left the fight while idle.
        state = EnemyState.None;
        SwitchState(EnemyState.Idle);
    }

    /// <summary>
    /// Back to the pool: delays stopped, out of the unit registry, hidden, then stored by the kind. A unit already
    /// out of play is left alone, so events heard by pooled units (a boss's death clearing its minions) cannot
    /// store one twice.
    /// </summary>
    public override void Deactive()
    {
        if (!GameObject.ActiveSelf) return;
        base.Deactive();
        StopTweens();
        CancelHealthBarHide();
        if (GameController.Exists) GameController.Instance.RemoveUnit(GameObject);
        isInvisibleWhenActive = false;
        GameObject.SetActive(false);
        StoreInPool();
    }

    /// <summary>
    /// Tweens run on inactive objects, so a fade, flash or glide cut short by leaving play would finish in the
    /// unit's next life (ending its fade-in early, surfacing a marine early): they stop here, and the colour
    /// goes back to plain for the next life.
    /// </summary>
    private void StopTweens()
    {
        Transform.KillTweens();
        fadeBuffer.Clear();
        GameObject.GetComponentsInChildren(fadeBuffer);
        for (int i = 0; i < fadeBuffer.Count; i++)
        {
            var t = fadeBuffer[i];
            if (t is not (SkeletonAnimation or SpriteRenderer)) continue;
            if (Tweens.Kill(t) > 0) t.Color = Color.White;
        }
        fadeBuffer.Clear();
    }

    /// <summary>Kinds put the unit back in their own pool: <c>PoolSlot.TryReturn(PoolingController.Instance.poolEnemyRifle, this)</c>.</summary>
    protected virtual void StoreInPool() { }

    /// <summary>Close range rolled in [1.5, the template's near radius]; the near circle shrinks to it.</summary>
    public virtual void SetCloseRange()
    {
        closeUpRange = Rng.Range(MinCloseRange, MathF.Max(MinCloseRange, nearSensorTemplateRadius));
        if (nearSensor?.col != null) nearSensor.col.Radius = closeUpRange;
    }

    /// <summary>Body and foot on the enemy layers while alive, both on the default layer once dead.</summary>
    public virtual void SetColliderLayers(bool isAlive)
    {
        if (bodyCollider != null) bodyCollider.GameObject.Layer = isAlive ? StaticValue.LAYER_BODY_ENEMY : StaticValue.LAYER_DEFAULT;
        if (footCollider != null) footCollider.GameObject.Layer = isAlive ? StaticValue.LAYER_FOOT_ENEMY : StaticValue.LAYER_DEFAULT;
    }

    /// <summary>The skin of the map being played (campaign), of a random map (survival), else the default.</summary>
    protected virtual void InitSkin()
    {
        int map = 0;
        if (GameData.mode == GameMode.Campaign && GameData.currentStage != null) map = MapNumberOf(GameData.currentStage.id);
        else if (GameData.mode == GameMode.Survival) map = Rng.Range(0, 3) + 1;
        string skin = map switch { 1 => skinMap1, 2 => skinMap2, 3 => skinMap3, _ => "" };
        if (string.IsNullOrEmpty(skin)) skin = defaultSkin;
        if (string.IsNullOrEmpty(skin) || skeletonAnimation is not { IsValid: true }) return;
        skeletonAnimation.InitialSkinName = skin;
        skeletonAnimation.Skeleton.SetSkin(skin);
    }

    /// <summary>The integer before the first "." of a stage id ("2.5" is map 2); 0 when there is none.</summary>
    public static int MapNumberOf(string stageId)
    {
        int dot = stageId.IndexOf('.');
        var head = dot < 0 ? stageId : stageId[..dot];
        return int.TryParse(head, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>Every skeleton and sprite of the unit goes from transparent to opaque over 2.5 s.</summary>
    public virtual void FadeIn()
    {
        fadeBuffer.Clear();
        GameObject.GetComponentsInChildren(fadeBuffer);
        Tween last = default;
        bool any = false;
        for (int i = 0; i < fadeBuffer.Count; i++)
        {
            var t = fadeBuffer[i];
            if (t is not (SkeletonAnimation or SpriteRenderer)) continue;
            t.Color = t.Color.WithAlpha(0f);
            last = t.FadeTo(1f, FadeInTime);
            any = true;
        }
        fadeInDone ??= FadeInDone;
        if (any) last.OnComplete(fadeInDone);
        else fadeInDone();
    }

    public virtual void FadeInDone() { }
}
