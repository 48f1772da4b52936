using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Death: the state step, the drops, and the slow-motion ending of mini and final bosses.</summary>
public abstract partial class BaseEnemy
{
    public const float BossEndingSlowMotion = 3.5f;
    public const float FinishStageDelay = 0.5f;
    public const string SfxExplosive = "sfx_explosive";

    private readonly List<ItemDropData> dropBuffer = new(2);
    private ItemDropData? bountyDrop;
    private Action? repeatDeathSteps, bossEndingDone;

    /// <summary>
    /// Dead (with one death cry), every delay stopped, any stun ended, state <see cref="EnemyState.Die"/>. 0.02 s later the
    /// routines are stopped and the state step made once more, so nothing a routine started in the same frame
    /// survives; the repeat never calls <see cref="Die"/> again, so there is one cry and one set of kill events.
    /// </summary>
    public override void Die()
    {
        if (isDead) return;
        base.Die();
        StopDelays();
        // Stopping the delays cancels the stun's end too; a corpse is not stunned and shows no stun effect.
        if (isStun) EndStun();
        SwitchState(EnemyState.Die);
        Invoke(repeatDeathSteps ??= RepeatDeathSteps, DeathRepeatDelay);
    }

    private void RepeatDeathSteps()
    {
        StopAllCoroutines();
        if (state != EnemyState.Die) SwitchState(EnemyState.Die);
    }

    private void StopDelays()
    {
        StopAllCoroutines();
        CancelInvoke();
        flagJumpPassObstacle = false;
    }

    protected virtual void StartDie()
    {
        target = null;
        ResetAim();
        SetColliderLayers(false);
        ActiveSensor(false);
        PlayAnimationDie();

        var drops = GetItemDrop();
        SpawnItemDrops(drops, BodyCenterPoint.Position);

        if (isMiniBoss || isFinalBoss) StartBossEnding();
    }

    /// <summary>
    /// At most one item of the spawn list, walked from the last entry, each tried with its share of what the
    /// entries after it left over; then the bounty as a sure coin. The list is reused: copy it to keep it.
    /// </summary>
    public virtual List<ItemDropData> GetItemDrop()
    {
        dropBuffer.Clear();
        float remaining = 100f;
        for (int i = itemDropList.Count - 1; i >= 0; i--)
        {
            var entry = itemDropList[i];
            float p = remaining > 0f ? Mathf.Clamp01(entry.dropRate / remaining) : 1f;
            int k = Rng.Range(1, 101);
            if (k <= (int)MathF.Round(p * 100f))
            {
                dropBuffer.Add(entry);
                break;
            }
            remaining = Math.Clamp(remaining - entry.dropRate, 0f, 100f);
        }
        if (bounty > 0)
        {
            // One record per unit, refilled at each death: the coins it turns into carry records of their own.
            var coin = bountyDrop ??= new ItemDropData(ItemDropType.Coin, 0f, 100f);
            coin.type = ItemDropType.Coin;
            coin.value = bounty;
            coin.dropRate = 100f;
            dropBuffer.Add(coin);
        }
        return dropBuffer;
    }

    /// <summary>Hands the drops to the item-drop service; until one is set, nothing drops.</summary>
    protected virtual void SpawnItemDrops(List<ItemDropData> drops, Vector3 position)
    {
        if (drops.Count > 0) EnemyDeathHooks.Spawn?.Invoke(drops, position, this);
    }

    /// <summary>
    /// A mini or final boss ends the stage: the controls hide in the campaign, a big explosion, 3.5 s of slow
    /// motion; a final boss posts its id at once. When the slow motion ends the campaign finishes the stage,
    /// survival counts the boss.
    /// </summary>
    protected virtual void StartBossEnding()
    {
        bool campaign = GameData.mode == GameMode.Campaign;
        if (campaign)
        {
            EnemyDeathHooks.HideIngameUI?.Invoke();
            Map.ProtectSoldierForStageEnd();
        }
        if (EffectController.Exists) EffectController.Instance.SpawnParticleEffect(EffectObjectName.ExplosionMultiple, Transform.Position);
        SoundManager.Instance?.PlaySfx(SfxExplosive);
        var slow = CombatCamera.Live?.GetComponent<SlowMotion>() ?? EngineObject.FindObjectOfType<SlowMotion>();
        bossEndingDone ??= BossEndingDone;
        if (isFinalBoss) this.PostEvent(EventID.FinalBossDie, id);
        if (slow != null) slow.Show(BossEndingSlowMotion, bossEndingDone);
        else bossEndingDone();
    }

    private void BossEndingDone()
    {
        if (GameData.mode == GameMode.Campaign) this.PostEvent(EventID.FinishStage, FinishStageDelay);
        else this.PostEvent(EventID.BossSurvivalDie);
    }
}
