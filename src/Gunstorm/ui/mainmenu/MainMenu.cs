namespace Gunstorm;

/// <summary>The menu scene's panel switcher.</summary>
public sealed partial class MainMenu
{
    /// <summary>Set by the play scene's result screens; the menu uses it once, when it starts.</summary>
    public static MainMenuNavigation navigation = MainMenuNavigation.None;
}
