namespace Gunstorm;

public partial class GameController
{
    /// <summary>The player's soldier in this fight, or null before he arrives. Enemies target him through this.</summary>
    public BaseUnit? player;

    public BaseUnit? Player => player;
}
