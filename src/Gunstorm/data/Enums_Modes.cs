namespace Gunstorm;

// These numbers are written into the shipped JSON tables and the stored profile:
// never renumber a value, and keep the gaps.

/// <summary>
/// Mode of the play now running. The weekly tournament is played in Survival mode.
/// </summary>
public enum GameMode
{
    Campaign = 0,
    Survival = 1,
}

/// <summary>
/// Campaign map; there is no value 0.
/// </summary>
public enum MapType
{
    Map_1_Desert = 1,
    Map_2_Lab = 2,
    Map_3_Jungle = 3,
}

/// <summary>
/// Campaign difficulty of a stage.
/// </summary>
public enum Difficulty
{
    Normal = 0,
    Hard = 1,
    Crazy = 2,
}

/// <summary>
/// Whether a map is played on foot or on the rubber boat.
/// </summary>
public enum ControllerType
{
    Rambo = 0,
    Boat = 1,
}

/// <summary>
/// Screen the main menu opens on when it is entered from a stage.
/// </summary>
public enum MainMenuNavigation
{
    None = 0,
    OpenWorldMap = 1,
    ShowUpgradeWeapon = 2,
    ShowUpgradeSoldier = 3,
    ShowUpgradeSkill = 4,
}

/// <summary>
/// Whether the stage map opens on the next stage after a win.
/// </summary>
public enum WorldMapNavigation
{
    None = 0,
    NextStageFromGame = 1,
}

/// <summary>
/// Result of the application version check.
/// </summary>
public enum AppStatus
{
    Normal = 0,
    ShouldUpdate = 1,
    ForceUpdate = 2,
}
