namespace Gunstorm;

/// <summary>The campaign world map: a page per map with its stage buttons, stars and star boxes.</summary>
public sealed partial class MapChooser
{
    /// <summary>Set by the play scene's result screens; the map uses it once, the next time it opens.</summary>
    public static WorldMapNavigation navigation = WorldMapNavigation.None;
}
