namespace Gunstorm;

/// <summary>
/// Where the menu opens when a fight sends the player back: the world map, the map on the next stage, or an
/// upgrade screen. The result screens write these just before they load "Menu"; the menu reads and clears them.
/// </summary>
public static class HudNavigation
{
    public static MainMenuNavigation mainMenu = MainMenuNavigation.None;
    public static WorldMapNavigation mapChooser = WorldMapNavigation.None;

    public static void Set(MainMenuNavigation main, WorldMapNavigation map)
    {
        mainMenu = main;
        mapChooser = map;
    }

    public static void Clear() => Set(MainMenuNavigation.None, WorldMapNavigation.None);
}
