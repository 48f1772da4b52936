namespace Gunstorm;

public partial class _StaticAchievementData
{
    /// <summary>Recomputes the run-time flags from the player's achievement collection and reorders the list.</summary>
    public void SortByState() => SortByState(PlayerEntryOf);

    private static bool PlayerEntryOf(AchievementType type, out int claimTimes, out int progress)
    {
        var player = GameData.playerAchievements;
        if (player != null && player.TryGetValue(type, out var entry))
        {
            claimTimes = entry.claimTimes;
            progress = entry.progress;
            return true;
        }
        claimTimes = 0;
        progress = 0;
        return false;
    }
}
