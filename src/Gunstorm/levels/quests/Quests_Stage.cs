using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Finish the stage; only the win sets it.</summary>
public sealed class QuestFinishStage : BaseQuest
{
    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_FINISH_STAGE;
        base.Init();
    }
}

/// <summary>Finish within <see cref="timeRequirement"/> seconds of play (asked at the end).</summary>
public sealed class QuestFinishStageInTime : BaseQuest
{
    public int timeRequirement;

    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_FINISH_STAGE_IN_TIME;
        base.Init();
    }

    public override string GetDescription() => Format(description, timeRequirement);

    public override bool IsCompleted() =>
        isCompleted = GameController.Exists && GameController.Instance.PlayTime <= timeRequirement;
}

/// <summary>Finish without a revive: met from the start, lost for good at the first revive by gems or advert.</summary>
public sealed class QuestFinishStageWithoutRevive : BaseQuest
{
    public bool isFailed;

    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_FINISH_STAGE_WITHOUT_REVIVE;
        base.Init();
        isFailed = false;
        isCompleted = true;
        this.RegisterListener(EventID.ReviveByGem, (_, _) => Fail());
        this.RegisterListener(EventID.ReviveByAds, (_, _) => Fail());
    }

    private void Fail()
    {
        if (isFailed) return;
        isFailed = true;
        isCompleted = false;
    }
}

/// <summary>Finish with at least <see cref="hpPercentRequirement"/> percent of health left (asked at the end).</summary>
public sealed class QuestRemainingHp : BaseQuest
{
    public float hpPercentRequirement;

    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_REMAINING_HP;
        base.Init();
    }

    public override string GetDescription() => Format(description, hpPercentRequirement);

    public override bool IsCompleted()
    {
        var player = GameController.Exists ? GameController.Instance.Player : null;
        return isCompleted = player != null && hpPercentRequirement / 100f <= player.HpPercent;
    }
}

/// <summary>Ride the boat without hitting an obstacle: met from the start, lost at the first hit.</summary>
public sealed class QuestRubberBoatNotHitObstacles : BaseQuest
{
    public bool isFailed;

    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_BOAT_NOT_HIT_OBSTACLE;
        base.Init();
        isFailed = false;
        isCompleted = true;
        this.RegisterListener(EventID.BoatTriggerObstacle, (_, _) =>
        {
            if (isFailed) return;
            isFailed = true;
            isCompleted = false;
        });
    }
}

/// <summary>
/// Use a damage booster. Its own description ("use_booster_damage"): taking the knife quest's text would tell the
/// player to kill with the knife for a booster objective.
/// </summary>
public sealed class QuestUseBoosterDamage : BaseQuest
{
    /// <summary>Kept for the record's shape; the quest is met by the first use.</summary>
    public int useTimes;

    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_USE_BOOSTER_DAMAGE;
        base.Init();
        this.RegisterListener(EventID.UseBoosterDamage, (_, _) => isCompleted = true);
    }
}
