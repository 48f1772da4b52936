namespace Gunstorm;

/// <summary>The level of a unit an arena trigger brings in.</summary>
public static class TriggerLevel
{
    /// <summary><paramref name="levelInNormal"/>, + 2 on Hard and + 7 on Crazy in the campaign, kept within 1..20.</summary>
    public static int Of(int levelInNormal)
    {
        int level = levelInNormal;
        if (GameData.mode == GameMode.Campaign)
        {
            var d = Map.Stage.difficulty;
            if (d == Difficulty.Hard) level += StaticValue.LEVEL_INCREASE_MODE_HARD;
            else if (d == Difficulty.Crazy) level += StaticValue.LEVEL_INCREASE_MODE_CRAZY;
        }
        return Math.Clamp(level, 1, StaticValue.MAX_LEVEL_ENEMY);
    }
}
