namespace Gunstorm;

/// <summary>Shared rules of the three enemy spawners (military base, lab door, house).</summary>
public static class SpawnerRules
{
    /// <summary>Coins each spawned enemy carries: a tenth of the stage's coin drop shared by the units, half to even; 0 outside the campaign.</summary>
    public static int BountyPerUnit(int totalUnits)
    {
        if (GameData.mode != GameMode.Campaign || totalUnits <= 0) return 0;
        var stage = Map.Stage;
        int drop = GameData.staticCampaignStageData?.GetCoinDrop(stage.id, stage.difficulty) ?? 0;
        return (int)Math.Round(drop * 0.1 / totalUnits, MidpointRounding.ToEven);
    }

    /// <summary>Enemy level of a base or lab door unit: uniform in 1 … the stage's enemy level.</summary>
    public static int RandomLevel()
    {
        var stage = Map.Stage;
        int top = BaseEnemy.LevelForStage(stage.id, stage.difficulty);
        return Engine.EngineContext.Current.Random.Range(1, top + 1);
    }
}
