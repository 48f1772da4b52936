using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>Mutant Lab from above: steel deck plates, hazard stripes, toxic pools, pipes, rooftops and warning lights.</summary>
public static partial class WorldMapArt
{
    private static void Lab(SKCanvas c)
    {
        var rnd = new Random(33);
        VerticalGradient(c, new SKRect(0, 0, PageW, PageH), (0f, Hex("#3A4A57")), (1f, Hex("#26323D")));
        // Deck plates with seams and rivets.
        using (var seam = Stroke(new SKColor(20, 28, 36, 200), 3f))
        using (var hl = Stroke(new SKColor(120, 150, 170, 70), 2f))
        using (var rivet = Fill(new SKColor(130, 155, 175, 160)))
            for (int x = 0; x < PageW; x += 160)
                for (int y = 0; y < PageH; y += 120)
                {
                    c.DrawRect(x, y, 160, 120, seam);
                    c.DrawLine(x + 4, y + 4, x + 156, y + 4, hl);
                    c.DrawCircle(x + 10, y + 10, 3, rivet);
                    c.DrawCircle(x + 150, y + 110, 3, rivet);
                }
        // A walkway band across the middle (where the trail of stages runs).
        using (var walk = Fill(new SKColor(70, 88, 102, 150))) c.DrawRect(0, 300, PageW, 200, walk);
        Hazard(c, 0, 290, PageW, 14);
        Hazard(c, 0, 500, PageW, 14);
        // Toxic pools.
        foreach (var (x, y, r) in new[] { (220f, 160f, 80f), (1320f, 650f, 100f), (760f, 700f, 60f), (1050f, 120f, 56f) })
        {
            Glow(c, x, y, r * 1.7f, new SKColor(140, 255, 80, 150), new SKColor(140, 255, 80, 0));
            var pool = new SKPath();
            pool.AddOval(new SKRect(x - r, y - r * 0.62f, x + r, y + r * 0.62f));
            Shape(c, pool, Hex("#7BE03A"), 0.55f, 0.3f, 5f);
            using var bub = Stroke(new SKColor(220, 255, 180, 200), 3f);
            for (int i = 0; i < 4; i++) c.DrawCircle(x + R(rnd, -r * 0.6f, r * 0.6f), y + R(rnd, -r * 0.3f, r * 0.3f), R(rnd, 4, 9), bub);
        }
        // Pipes along the top and bottom.
        Pipe(c, new[] { (0f, 60f), (420f, 60f), (420f, 230f), (900f, 230f), (900f, 40f), (1600f, 40f) }, Hex("#B0463A"));
        Pipe(c, new[] { (0f, 590f), (520f, 590f), (520f, 760f), (1600f, 760f) }, Hex("#3D9BA8"));
        // Rooftops with vents and a helipad.
        Roof(c, 600, 100, 220, 120, rnd, false);
        Roof(c, 1300, 190, 240, 150, rnd, true);
        Roof(c, 120, 640, 250, 130, rnd, false);
        Roof(c, 1000, 600, 180, 110, rnd, false);
        // Warning lights.
        foreach (var (x, y) in new[] { (430f, 60f), (910f, 230f), (530f, 760f), (1590f, 40f), (80f, 300f), (1500f, 500f) })
        {
            Glow(c, x, y, 46, new SKColor(255, 70, 50, 180), new SKColor(255, 70, 50, 0));
            Shape(c, Ellipse(x, y, 10, 10), Hex("#FF5A3C"), 0.6f, 0.3f, 3f);
        }
        Vignette(c, Hex("#0A1016"));
    }

    private static void Hazard(SKCanvas c, float x, float y, float w, float h)
    {
        using (var f = Fill(Hex("#F5C33B"))) c.DrawRect(x, y, w, h, f);
        c.Save();
        c.ClipRect(new SKRect(x, y, x + w, y + h));
        using (var d = Fill(Ink))
            for (float s = x - h; s < x + w; s += h * 2.2f)
                c.DrawPath(Poly(s, y + h, s + h, y, s + h * 2, y, s + h, y + h), d);
        c.Restore();
        using var o = Stroke(Ink, 3f);
        c.DrawRect(x, y, w, h, o);
    }

    private static void Pipe(SKCanvas c, (float x, float y)[] points, SKColor color)
    {
        var p = new SKPath();
        p.MoveTo(points[0].x, points[0].y);
        for (int i = 1; i < points.Length; i++) p.LineTo(points[i].x, points[i].y);
        using (var o = Stroke(Ink, 26f)) { o.StrokeJoin = SKStrokeJoin.Round; c.DrawPath(p, o); }
        using (var f = Stroke(color, 17f)) c.DrawPath(p, f);
        using (var h = Stroke(Tint(color, 0.4f), 5f)) c.DrawPath(p, h);
        foreach (var (x, y) in points) Shape(c, RoundRect(x - 15, y - 15, 30, 30, 6), Shade(color, 0.8f), 0.6f, 0.3f, 4f);
    }

    private static void Roof(SKCanvas c, float x, float y, float w, float h, Random rnd, bool helipad)
    {
        using (var s = Fill(new SKColor(0, 0, 0, 90))) c.DrawRect(x - w / 2 + 14, y - h / 2 + 16, w, h, s);
        Shape(c, RoundRect(x - w / 2, y - h / 2, w, h, 6), Hex("#5D6E7E"), 0.7f, 0.15f, 5f);
        if (helipad)
        {
            using var ring = Stroke(Hex("#F5C33B"), 6f);
            c.DrawCircle(x, y, h * 0.34f, ring);
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), h * 0.38f);
            using var t = Fill(Hex("#F5C33B"));
            c.DrawText("H", x, y + h * 0.13f, SKTextAlign.Center, font, t);
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            float vx = x - w / 2 + 30 + R(rnd, 0, w - 60), vy = y - h / 2 + 26 + R(rnd, 0, h - 52);
            Shape(c, RoundRect(vx - 16, vy - 12, 32, 24, 4), Hex("#8795A3"), 0.6f, 0.3f, 3.5f);
            using var grille = Stroke(Ink, 2f);
            for (int g = -8; g <= 8; g += 5) c.DrawLine(vx + g, vy - 7, vx + g, vy + 7, grille);
        }
    }
}
