using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// Light, tintable pieces of the start-up screens: a nine-slice button face and a progress-bar fill. They are
/// drawn in near-white greys so a tint at run time gives them any colour with their bevel and outline intact.
/// </summary>
public static class BootUiArt
{
    private const string Dir = "Sprites/UI/";

    public static void Draw(ArtWriter w)
    {
        w.Save(Dir + "button", 96, 96, Button, ppu: 100f, border: new[] { 30f, 30f, 30f, 30f });
        w.Save(Dir + "bar_fill", 64, 48, BarFill, ppu: 100f, border: new[] { 22f, 22f, 22f, 22f });
    }

    private static void Button(SKCanvas c)
    {
        Shape(c, RoundRect(4, 4, 88, 88, 22), new SKColor(236, 236, 236), 0.66f, 0.2f, 4.5f);
        using var bevel = Stroke(new SKColor(255, 255, 255, 150), 3);
        c.DrawRoundRect(11, 10, 74, 40, 14, 14, bevel);
    }

    private static void BarFill(SKCanvas c)
    {
        Shape(c, RoundRect(3, 3, 58, 42, 20), new SKColor(240, 240, 240), 0.6f, 0.3f, 3.5f);
        using var shine = Stroke(new SKColor(255, 255, 255, 170), 3);
        c.DrawLine(16, 12, 48, 12, shine);
    }
}
