using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The star boxes: an army supply chest drawn frame by frame. "normal" is shut and plain, "ready" is shut with
/// gold light leaking from the seam (two frames that flicker), "opened" lifts the lid in three frames.
/// </summary>
public static partial class MenuArt
{
    private const int BoxW = 200, BoxH = 180;

    private static void Boxes(ArtWriter w)
    {
        w.Save(Dir + "box_normal", BoxW, BoxH, c => Chest(c, 0f, 0f, false), ppu: 100f);
        w.Save(Dir + "box_ready_0", BoxW, BoxH, c => Chest(c, 0f, 0.6f, false), ppu: 100f);
        w.Save(Dir + "box_ready_1", BoxW, BoxH, c => Chest(c, 6f, 1f, false), ppu: 100f);
        w.Save(Dir + "box_opened_0", BoxW, BoxH, c => Chest(c, 18f, 1f, true), ppu: 100f);
        w.Save(Dir + "box_opened_1", BoxW, BoxH, c => Chest(c, 30f, 0.8f, true), ppu: 100f);
        w.Save(Dir + "box_opened_2", BoxW, BoxH, c => Chest(c, 90f, 0.3f, true), ppu: 100f);
    }

    /// <param name="lid">Lid angle in degrees (0 shut).</param>
    /// <param name="light">Strength of the gold light from inside.</param>
    private static void Chest(SKCanvas c, float lid, float light, bool open)
    {
        var wood = Hex("#4F7A36");   // army green
        var band = Hex("#C9A24A");
        if (light > 0f) Glow(c, 100, 96, 96 * (0.6f + light * 0.4f), new SKColor(255, 230, 120, (byte)(200 * light)), new SKColor(255, 200, 60, 0));

        // Body
        var body = RoundRect(30, 84, 140, 80, 10);
        Shape(c, body, wood, 0.6f, 0.2f, 5f);
        using (var dark = Fill(Shade(wood, 0.6f))) c.DrawRect(36, 100, 128, 6, dark);
        Band(c, 52, 84, 80, band);
        Band(c, 132, 84, 80, band);
        using (var sten = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), 18))
        using (var ink = Fill(new SKColor(30, 40, 20, 170)))
            c.DrawText("★", 100, 146, SKTextAlign.Center, sten, ink);

        if (open)
        {
            // The inside, lit, and coins peeking out.
            using (var inside = Fill(Hex("#2A1A10"))) c.DrawRect(36, 80, 128, 12, inside);
            using (var gold = Fill(new SKColor(255, 214, 90, (byte)(255 * Math.Max(light, 0.5f))))) c.DrawOval(100, 84, 56, 8, gold);
        }

        if (lid >= 90f)
        {
            // Thrown right back: the lid stands behind the body and shows its inside.
            var inner = new SKPath();
            inner.MoveTo(34, 84); inner.LineTo(46, 30); inner.QuadTo(100, 14, 154, 30); inner.LineTo(166, 84); inner.Close();
            Shape(c, inner, Shade(wood, 0.55f), 0.7f, 0.2f, 5f);
            Band(c, 60, 30, 52, Shade(band, 0.8f));
            Band(c, 140, 30, 52, Shade(band, 0.8f));
            // the body is drawn again over the lid's foot
            Shape(c, body, wood, 0.6f, 0.2f, 5f);
            Band(c, 52, 84, 80, band);
            Band(c, 132, 84, 80, band);
            using var inside = Fill(Hex("#2A1A10"));
            c.DrawRect(36, 86, 128, 10, inside);
            using var coins = Fill(Hex("#F2B531"));
            c.DrawOval(100, 88, 52, 7, coins);
            return;
        }

        // Lid, hinged at its back-left corner.
        c.Save();
        c.RotateDegrees(-lid, 30, 84);
        var top = new SKPath();
        top.MoveTo(30, 88); top.LineTo(30, 66); top.QuadTo(100, 30, 170, 66); top.LineTo(170, 88); top.Close();
        Shape(c, top, Tint(wood, 0.1f), 0.7f, 0.25f, 5f);
        Band(c, 52, 48, 40, band);
        Band(c, 132, 48, 40, band);
        if (!open)
        {
            // the lock plate
            Shape(c, RoundRect(88, 74, 24, 26, 5), band, 0.6f, 0.3f, 4f);
            using var hole = Fill(Ink);
            c.DrawCircle(100, 85, 3.5f, hole);
        }
        c.Restore();

        if (!open && light > 0f)
        {
            using var seam = Stroke(new SKColor(255, 240, 160, (byte)(255 * light)), 5f);
            c.DrawLine(38, 86, 162, 86, seam);
        }
    }

    private static void Band(SKCanvas c, float x, float y, float h, SKColor color)
    {
        using var f = Fill(color);
        c.DrawRect(x - 7, y + 2, 14, h - 4, f);
        using var o = Stroke(Shade(color, 0.5f), 2.5f);
        c.DrawRect(x - 7, y + 2, 14, h - 4, o);
    }
}
