using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The rank insignia the header looks for under "Sprites/Rank Icon/{level}": the tier's shield (five levels
/// share a tier, as the header's fallback does) with one pip per level reached inside the tier, so two
/// neighbouring levels never look the same.
/// </summary>
public static class RankArt
{
    public const string Dir = "Sprites/Rank Icon/";
    public const int Levels = 30, LevelsPerTier = 5, Size = 128;

    public static void Draw(ArtWriter w)
    {
        for (int level = 1; level <= Levels; level++)
        {
            int tier = Math.Min((level - 1) / LevelsPerTier, MenuArt.RankTiers - 1), pips = (level - 1) % LevelsPerTier + 1;
            w.Save(Dir + level, Size, Size, c => Badge(c, tier, pips), ppu: 100f);
        }
    }

    private static void Badge(SKCanvas c, int tier, int pips)
    {
        c.Save();
        c.Translate(8f, 0f);
        c.Scale(0.875f);
        MenuArt.Rank(c, tier);
        c.Restore();
        const float gap = 17f;
        float x0 = Size / 2f - (pips - 1) * gap / 2f;
        for (int i = 0; i < pips; i++)
            Shape(c, Paint.Ellipse(x0 + i * gap, 118f, 6.5f, 6.5f), Hex("#FFE39A"), 0.6f, 0.3f, 2.5f);
    }
}
