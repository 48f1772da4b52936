using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// One uniform per map: enemies wear cooler or dirtier colours than the player's warm greens and reds, so the
/// hero never gets lost among them. The default look is a cold slate blue; each map has its own.
/// </summary>
public sealed record EnemyPalette(string Name, string Skin, SKColor Cloth, SKColor Camo, SKColor Helmet, SKColor Gear, SKColor Boot, SKColor Accent, SKColor Flesh)
{
    public static readonly EnemyPalette Default = new("default", "default",
        Hex("#56677A"), Hex("#3F4C5C"), Hex("#44525F"), Hex("#5B5148"), Hex("#23252B"), Hex("#8FA6BF"), Hex("#D8A07A"));

    // Storm Desert: sun-bleached khaki and tan.
    public static readonly EnemyPalette Desert = new("map1", "skinMap1",
        Hex("#B39A68"), Hex("#8E774C"), Hex("#9C8556"), Hex("#6E5838"), Hex("#4A3A2A"), Hex("#D8C08A"), Hex("#C98F66"));

    // Mutant Lab: grey hazmat with teal panels.
    public static readonly EnemyPalette Lab = new("map2", "skinMap2",
        Hex("#8A9698"), Hex("#6D797C"), Hex("#2F8C86"), Hex("#3D4A4E"), Hex("#262C30"), Hex("#4FD1C0"), Hex("#CF9C7E"));

    // Silent Jungle: dark olive with camouflage blotches.
    public static readonly EnemyPalette Jungle = new("map3", "skinMap3",
        Hex("#4B5530"), Hex("#2E3620"), Hex("#3C4428"), Hex("#5A4A30"), Hex("#221E18"), Hex("#7F8F4E"), Hex("#B98460"));

    public static readonly EnemyPalette[] All = { Default, Desert, Lab, Jungle };
}
