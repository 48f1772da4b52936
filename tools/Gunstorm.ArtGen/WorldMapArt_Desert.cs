using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>Storm Desert from above: ochre dunes, mesas, a dry river bed, an oasis, a camp and a wrecked tank.</summary>
public static partial class WorldMapArt
{
    private static void Desert(SKCanvas c)
    {
        var rnd = new Random(21);
        VerticalGradient(c, new SKRect(0, 0, PageW, PageH), (0f, Hex("#E9C27A")), (1f, Hex("#D9A55C")));
        // Dune ridges: soft light and shadow bands across the page.
        for (int i = 0; i < 9; i++)
        {
            float y = 40 + i * 92 + R(rnd, -10, 10);
            using var shadow = Fill(new SKColor(190, 130, 70, 70));
            c.DrawPath(Wavy(y, 22, R(rnd, 380, 620), R(rnd, 0, 6), 26), shadow);
            using var light = Fill(new SKColor(255, 236, 190, 70));
            c.DrawPath(Wavy(y - 18, 22, R(rnd, 380, 620), R(rnd, 0, 6), 12), light);
        }
        // Dry river bed across the bottom.
        var bed = Wavy(640, 30, 900, 1.2f, 46);
        using (var f = Fill(Hex("#C48B4E"))) c.DrawPath(bed, f);
        using (var o = Stroke(Hex("#9C6637"), 4f)) c.DrawPath(bed, o);
        using (var crack = Stroke(new SKColor(120, 74, 40, 160), 2.5f))
            for (int i = 0; i < 60; i++)
            {
                float x = R(rnd, 0, PageW), y = 650 + MathF.Sin(x / 900 * MathF.Tau + 1.2f) * 30 + R(rnd, 0, 30);
                c.DrawLine(x, y, x + R(rnd, -14, 14), y + R(rnd, -8, 8), crack);
            }
        // Mesas at the corners.
        Mesa(c, 90, 110, 170, 110);
        Mesa(c, 1480, 120, 210, 130);
        Mesa(c, 1500, 700, 160, 90);
        Mesa(c, 150, 720, 140, 80);
        // Oasis with palms.
        using (var water = Fill(Hex("#4FB7D6"))) c.DrawOval(1150, 150, 90, 44, water);
        using (var edge = Stroke(Hex("#2E7F9E"), 5f)) c.DrawOval(1150, 150, 90, 44, edge);
        using (var shine = Stroke(new SKColor(255, 255, 255, 150), 3f)) c.DrawArc(new SKRect(1090, 120, 1200, 170), 200, 60, false, shine);
        foreach (var (x, y) in new[] { (1060f, 110f), (1240f, 120f), (1210f, 200f), (1090f, 196f) }) Palm(c, x, y, rnd);
        // A camp of tents.
        for (int i = 0; i < 3; i++) Tent(c, 440 + i * 70, 120 + (i % 2) * 24);
        // Cacti, rocks and bones along the edges.
        for (int i = 0; i < 14; i++)
        {
            float x = R(rnd, 40, PageW - 40);
            float y = rnd.Next(2) == 0 ? R(rnd, 20, 190) : R(rnd, 600, 780);
            if (rnd.Next(3) == 0) Cactus(c, x, y);
            else Blob(c, x, y, R(rnd, 14, 26), Hex("#B07A45"), rnd, 3, 3.5f);
        }
        Tank(c, 820, 730);
        Vignette(c, Hex("#5A3312"));
    }

    private static void Mesa(SKCanvas c, float x, float y, float w, float h)
    {
        using (var s = Fill(new SKColor(120, 70, 30, 90))) c.DrawOval(x + 18, y + 22, w * 0.55f, h * 0.55f, s);
        var rnd = new Random((int)x);
        var p = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            float r = 0.42f + R(rnd, 0, 0.1f);
            float px = x + MathF.Cos(a) * w * r, py = y + MathF.Sin(a) * h * r;
            if (i == 0) p.MoveTo(px, py); else p.LineTo(px, py);
        }
        p.Close();
        Shape(c, p, Hex("#B9703E"), 0.55f, 0.3f, 5f);
        using var ring = Stroke(new SKColor(255, 210, 150, 140), 3f);
        c.DrawOval(x - 6, y - 8, w * 0.26f, h * 0.24f, ring);
    }

    private static void Palm(SKCanvas c, float x, float y, Random rnd)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + R(rnd, -0.2f, 0.2f);
            var leaf = new SKPath();
            leaf.MoveTo(x, y);
            leaf.QuadTo(x + MathF.Cos(a + 0.3f) * 26, y + MathF.Sin(a + 0.3f) * 26, x + MathF.Cos(a) * 40, y + MathF.Sin(a) * 40);
            leaf.QuadTo(x + MathF.Cos(a - 0.3f) * 22, y + MathF.Sin(a - 0.3f) * 22, x, y);
            Shape(c, leaf, Hex("#5E9C36"), 0.6f, 0.25f, 3f);
        }
        using var trunk = Fill(Hex("#8B5A2B"));
        c.DrawCircle(x, y, 6, trunk);
    }

    private static void Tent(SKCanvas c, float x, float y)
    {
        Shape(c, Poly(x - 30, y + 22, x, y - 22, x + 30, y + 22), Hex("#8A9A5B"), 0.5f, 0.2f, 4f);
        using var line = Stroke(Ink, 3f);
        c.DrawLine(x, y - 22, x, y + 22, line);
    }

    private static void Cactus(SKCanvas c, float x, float y)
    {
        Blob(c, x, y, 12, Hex("#4E8A3A"), new Random((int)(x * 3)), 4, 3.5f);
        using var spike = Fill(new SKColor(240, 250, 220));
        c.DrawCircle(x - 3, y - 3, 2.5f, spike);
    }

    private static void Tank(SKCanvas c, float x, float y)
    {
        c.Save();
        c.RotateDegrees(-18, x, y);
        Shape(c, RoundRect(x - 50, y - 30, 100, 60, 10), Hex("#6C6A4A"), 0.6f, 0.25f, 5f);
        using (var tr = Fill(Hex("#3A3828"))) { c.DrawRect(x - 54, y - 36, 108, 10, tr); c.DrawRect(x - 54, y + 26, 108, 10, tr); }
        Shape(c, Ellipse(x - 4, y, 22, 20), Hex("#7F7C58"), 0.6f, 0.3f, 4f);
        using var barrel = Stroke(Ink, 12f);
        c.DrawLine(x + 14, y, x + 74, y - 10, barrel);
        using var b2 = Stroke(Hex("#7F7C58"), 6f);
        c.DrawLine(x + 14, y, x + 72, y - 10, b2);
        c.Restore();
        using var smoke = Fill(new SKColor(70, 60, 55, 90));
        c.DrawCircle(x + 10, y - 40, 16, smoke);
        c.DrawCircle(x + 26, y - 62, 12, smoke);
    }
}
