using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>The player's entry in this week's tournament. Held in memory only; it is never stored.</summary>
public class PlayerTournamentData
{
    public string id = "";
    public int score;
    public bool isReceivedTopRankReward;
    public Sprite? sprAvatar;
    public string fbName = "";
}
