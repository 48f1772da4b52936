/*
 * Paints the gear that particular enemy kinds wear over the shared body. EnemyArt.Draw calls the
 * worn pieces once per uniform palette and the canopy only once, since it takes no palette.
 * Coordinates are canvas pixels and must agree with the sizes and pivots given in those Part
 * calls.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Kind gear worn on the body: the grenadier's bag, the flamethrower's tank, the sniper's cape, the general's
// coat tails and the parachutist's canopy.
public static partial class EnemyArt
{
    private static void GrenadeBag(SKCanvas c, EnemyPalette p)
    {
        // The strap goes first so the bag covers its lower end; the part's pivot at (28, 10) lies
        // on it.
        Line(c, 28, 2, 28, 14, Ink, 5f);
        Shape(c, RoundRect(4, 12, 48, 42, 10), p.Gear, 0.62f, 0.22f);
        Shape(c, RoundRect(2, 10, 52, 14, 6), Shade(p.Gear, 0.8f), outline: 3.5f);                   // flap
        // Grenades peeking out of the bag.
        foreach (float x in new[] { 14f, 28f, 42f }) Shape(c, Ellipse(x, 8, 6.5f, 7f), Hex("#556B3A"), 0.6f, 0.3f, 3f);
        Shape(c, RoundRect(24, 18, 8, 8, 2), Hex("#C9B26A"), outline: 2.5f);
    }

    private static void FuelTank(SKCanvas c, EnemyPalette p)
    {
        // The red is fixed, so the tank looks the same in every uniform.
        var red = Hex("#B8402E");
        Shape(c, RoundRect(6, 8, 22, 84, 11), red, 0.6f, 0.2f);
        Shape(c, RoundRect(30, 8, 22, 84, 11), Shade(red, 0.85f), 0.6f, 0.2f);
        Shape(c, RoundRect(2, 30, 54, 10, 3), Hex("#3A3F44"), outline: 3f);                          // straps
        Shape(c, RoundRect(2, 66, 54, 10, 3), Hex("#3A3F44"), outline: 3f);
        Shape(c, Ellipse(17, 6, 6, 5), Hex("#9AA3AA"), outline: 3f);                                 // valves
        Shape(c, Ellipse(41, 6, 6, 5), Hex("#9AA3AA"), outline: 3f);
        using var y = Fill(Hex("#F0C838"));
        c.DrawRect(9, 50, 16, 6, y); c.DrawRect(33, 50, 16, 6, y);                                   // flammable bands
    }

    private static void GhillieCape(SKCanvas c, EnemyPalette p)
    {
        var rnd = new Random(7);
        var cape = new SKPath();
        cape.MoveTo(20, 6);
        cape.LineTo(78, 6);
        // The hem runs right to left from x 86 to 6, alternating between 96 and 108 less up to 10,
        // so it stays ragged yet inside the 110-pixel canvas. The strands below use the same rnd,
        // so changing the number of hem points moves them too.
        for (int i = 0; i <= 10; i++) cape.LineTo(86 - i * 8f, 96 + (i % 2) * 12 - (float)rnd.NextDouble() * 10);
        cape.Close();
        Shape(c, cape, Shade(p.Camo, 1.1f), 0.65f, 0.2f);
        using var strand = Stroke(Shade(p.Cloth, 1.15f), 3f);
        for (int i = 0; i < 18; i++)
        {
            float x = 12 + (float)rnd.NextDouble() * 70, yy = 14 + (float)rnd.NextDouble() * 80;
            c.DrawLine(x, yy, x - 3 + (float)rnd.NextDouble() * 6, yy + 10, strand);
        }
    }

    private static void AirTank(SKCanvas c, EnemyPalette p)
    {
        Shape(c, RoundRect(8, 8, 34, 84, 16), p.Accent, 0.6f, 0.2f);
        Shape(c, RoundRect(16, 0, 18, 12, 4), Hex("#9AA3AA"), outline: 3f);
        Shape(c, RoundRect(4, 40, 42, 8, 3), Hex("#2E3440"), outline: 3f);
    }

    private static void CoatTail(SKCanvas c, EnemyPalette p)
    {
        var coat = Poly(18, 4, 72, 4, 86, 64, 48, 58, 42, 58, 4, 64);
        Shape(c, coat, Shade(p.Helmet, 0.9f), 0.6f, 0.2f);
        Line(c, 45, 8, 45, 58, Ink, 3f);
        using var brass = Fill(Hex("#E2BC48"));
        c.DrawCircle(52, 18, 3f, brass); c.DrawCircle(52, 34, 3f, brass);
    }

    private static void Canopy(SKCanvas c)
    {
        var silk = Hex("#8E9A86");
        // The cords are drawn before the dome, which hides their tops. They meet at (160, 262),
        // which is also the part's pivot.
        using (var cord = Stroke(Hex("#3A3330"), 3f))
            foreach (float x in new[] { 22f, 90f, 160f, 230f, 298f }) c.DrawLine(x, 112, 160, 262, cord);
        var dome = new SKPath();
        dome.MoveTo(10, 116);
        dome.CubicTo(20, 10, 300, 10, 310, 116);
        // Five scallops of 60 pixels run from right to left, the first from 310 to 250 and the
        // last ending on the start at x 10. The control point at y 100 lies above the rim, so each
        // one arches upward.
        for (int i = 4; i >= 0; i--)
        {
            float x1 = 10 + (i + 1) * 60, x0 = 10 + i * 60;
            dome.QuadTo((x0 + x1) / 2, 100, x0, 116);
        }
        dome.Close();
        Shape(c, dome, silk, 0.7f, 0.15f, 0f);
        c.Save();
        c.ClipPath(dome, antialias: true);
        // Panels 1 and 3 are darkened, at x 72 to 128 and 192 to 248, leaving 2 pixels free on
        // either side.
        using (var dark = Fill(Hex("#5E6A58"))) for (int i = 1; i < 5; i += 2) c.DrawRect(10 + i * 60 + 2, 0, 56, 130, dark);
        using (var shade = Fill(new SKColor(0, 0, 0, 40))) c.DrawRect(0, 86, 320, 40, shade);
        c.Restore();
        // The ink comes after the clipped panels, which would otherwise paint over its inner half.
        using (var o = Stroke(Ink, 5)) c.DrawPath(dome, o);
        Shape(c, RoundRect(146, 248, 28, 14, 5), Hex("#3A3F44"), outline: 3f);
    }
}
