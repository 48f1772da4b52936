/*
 * Draws the messages that appear over the fight: combo art, direction arrows, the red screen edge
 * and two wide banners. Banners saves each one through the ArtWriter with a drawing function from
 * this class. Shapes are laid out in fixed pixel coordinates that match the size given to Save, so
 * changing a sprite's size means changing its drawing too.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Combo badge and digits, the "go" arrow, the low-health edge glow, the boss warning and the mission banner.
public static partial class HudArt
{
    private static void Banners(ArtWriter w)
    {
        w.Save(Dir + "combo_badge", 300, 150, ComboBadge, ppu: Ppu);
        for (int d = 0; d <= 9; d++)
        {
            // The invariant culture keeps file names and glyphs free of regional settings. The
            // string is declared inside the loop, so each callback captures its own digit.
            string digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            w.Save(Dir + "combo_digit_" + digit, 84, 120, c => Fonts.Display(c, digit, 110, 42, 100, Hex("#FFD23F"), -0.18f), ppu: Ppu);
        }
        w.Save(Dir + "arrow_go", 260, 170, c => GoArrow(c, false), ppu: Ppu);
        w.Save(Dir + "arrow_go_left", 260, 170, c => GoArrow(c, true), ppu: Ppu);
        // Saved at 100 pixels per unit, unlike the rest, so it covers 3.2 by 1.8 units; a soft
        // gradient can bear the lower resolution.
        w.Save(Dir + "alarm_edge", 320, 180, AlarmEdge, ppu: 100f);
        w.Save(Dir + "boss_warning", 1000, 170, BossWarning, ppu: Ppu);
        w.Save(Dir + "mission_start", 1000, 200, MissionStart, ppu: Ppu);
    }

    private static void ComboBadge(SKCanvas c)
    {
        var pts = new List<float>();
        // A fixed seed gives the same ragged outline on each run, so the sprite does not change
        // between builds.
        var rnd = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            // Even points are the 13 tips and odd ones the notches, at 0.78 to 0.86 of the radius.
            // The count must stay even, or two tips would meet where the outline closes.
            float a = i / 26f * MathF.Tau, r = i % 2 == 0 ? 1f : 0.78f + (float)rnd.NextDouble() * 0.08f;
            pts.Add(150 + MathF.Cos(a) * 140 * r);
            pts.Add(75 + MathF.Sin(a) * 66 * r);
        }
        using var burst = Poly(pts.ToArray());
        Shape(c, burst, Hex("#E53A2A"), 0.62f, 0.25f, 5f);
        Fonts.Display(c, "COMBO", 62, 150, 96, Hex("#FFF3B0"), -0.16f);
    }

    private static void GoArrow(SKCanvas c, bool left)
    {
        c.Save();
        // Mirrors the arrow within the canvas, x becoming 260 - x, so the tip at 250 lands at 10.
        // The text is drawn after Restore to stay readable, with its centre moved by hand from 100
        // to 160.
        if (left) { c.Translate(260, 0); c.Scale(-1, 1); }
        using var arrow = Poly(10, 50, 150, 50, 150, 10, 250, 85, 150, 160, 150, 120, 10, 120);
        Shape(c, arrow, Hex("#FFC629"), 0.62f, 0.3f, 6f);
        c.Restore();
        Fonts.Display(c, "GO!", 64, left ? 160 : 100, 108, Hex("#FFFFFF"), -0.15f);
    }

    private static void AlarmEdge(SKCanvas c)
    {
        // Clear in the middle, red toward the edges and strongest in the corners: a vignette, not a wash.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(160, 160), 226,
            new[] { new SKColor(255, 0, 0, 0), new SKColor(255, 0, 0, 0), new SKColor(235, 20, 30, 120), new SKColor(220, 10, 20, 230) },
            new[] { 0f, 0.6f, 0.78f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.Save();
        // The gradient is round in a 320 square and is squashed to 180 high, moving its centre to
        // y 90. The radius of 226 is about 160 times the square root of 2, so full strength falls
        // on the corners; the middle of an edge lies at 0.71 and gets only a faint red.
        c.Scale(1f, 180f / 320f, 0, 0);
        c.DrawRect(0, 0, 320, 320, p);
        c.Restore();
    }

    private static void HazardBand(SKCanvas c, SKRect r, SKColor a, SKColor b)
    {
        using var path = RoundRect(r.Left, r.Top, r.Width, r.Height, 16);
        c.Save();
        c.ClipPath(path, antialias: true);
        using (var fa = Fill(a)) c.DrawRect(r, fa);
        // Stripes are 30 wide with 30 between them and lean by the band's height, which makes 45
        // degrees. The loop starts and ends one height outside the band so the slanted ends leave
        // no bare corner; the clip trims the excess.
        using (var fb = Fill(b))
            for (float x = r.Left - r.Height; x < r.Right + r.Height; x += 60)
            {
                using var stripe = Poly(x, r.Bottom, x + 30, r.Bottom, x + 30 + r.Height, r.Top, x + r.Height, r.Top);
                c.DrawPath(stripe, fb);
            }
        c.Restore();
        // The outline comes after Restore, since the clip would cut away the outer half of its
        // stroke.
        using var o = Stroke(Ink, 5);
        c.DrawPath(path, o);
    }

    private static void BossWarning(SKCanvas c)
    {
        HazardBand(c, new SKRect(6, 6, 994, 40), Hex("#FFC21F"), Ink);
        HazardBand(c, new SKRect(6, 130, 994, 164), Hex("#FFC21F"), Ink);
        // Fills from 44 to 126, leaving 4 clear pixels to the hazard band above and below.
        using (var band = Fill(new SKColor(150, 10, 20, 225))) c.DrawRect(6, 44, 988, 82, band);
        Fonts.Display(c, "WARNING", 84, 500, 116, Hex("#FF4A3A"), -0.1f);
    }

    private static void MissionStart(SKCanvas c)
    {
        using var ribbon = Poly(40, 30, 960, 30, 990, 100, 960, 170, 40, 170, 10, 100);
        Shape(c, ribbon, Hex("#2F4A2A"), 0.62f, 0.28f, 6f);
        // The gold lines run 14 pixels inside the ribbon's top and bottom edges and stop short of
        // its pointed ends.
        using (var trim = Stroke(Hex("#E8C14A"), 5)) c.DrawLine(60, 44, 940, 44, trim);
        using (var trim = Stroke(Hex("#E8C14A"), 5)) c.DrawLine(60, 156, 940, 156, trim);
        Fonts.Display(c, "MISSION START", 96, 500, 134, Hex("#FFD23F"), -0.12f);
    }
}
