/*
 * Paints an enemy soldier's head, facing right, from a palette and a kind name. Head shifts the
 * canvas origin, draws the shared Face unless the kind's headgear hides it whole, then calls the
 * one headgear method that matches the kind. Order matters because later shapes cover earlier
 * ones. Caps, goggles and masks are placed against fixed points of the face, such as the eye near
 * (53, 37) and the ear at (25, 42), so moving a facial feature means checking the headgear methods
 * as well.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Heads: one face, and the headgear that makes each kind's silhouette.
public static partial class EnemyArt
{
    private static void Head(SKCanvas c, EnemyPalette p, string kind)
    {
        // Some headgear reaches into negative coordinates, and this shift brings it back: the
        // snorkel's top at y -6 lands on y 0. The shift is still on the canvas when the method
        // returns.
        c.Translate(4, 6);
        // These two kinds paint a complete head of their own, so a face beneath would be hidden or
        // show at the edges.
        bool hood = kind is "Sniper" or "Fire";
        if (!hood) Face(c, p, kind == "Knife" || kind == "General");
        // The match is exact and there is no default: an unknown kind raises no error and yields
        // the plain face without headgear.
        switch (kind)
        {
            case "Rifle": Helmet(c, p, false); break;
            case "Bazooka": Helmet(c, p, true); break;
            case "General": OfficerCap(c, p); break;
            case "Grenade": KnitCap(c, p); break;
            case "Knife": Bandana(c, p); break;
            case "Sniper": GhillieHood(c, p); break;
            case "Fire": GasMask(c, p); break;
            case "Parachutist": FlightCap(c, p); break;
            case "Marine": DiveMask(c, p); break;
        }
    }

    private static void Face(SKCanvas c, EnemyPalette p, bool bare)
    {
        // The bandana and the officer's cap leave the back of the head open, so those kinds get
        // this dark mass behind it. It goes first so that the face covers its front half.
        if (bare) Shape(c, Ellipse(18, 30, 14, 18), Hex("#2A2624"), outline: Outline);
        var face = new SKPath();
        face.MoveTo(14, 20);
        face.CubicTo(16, 6, 52, 4, 60, 18);
        face.LineTo(63, 34);
        // This point juts 5 px past its neighbours at x 63 and forms the nose, which is what makes
        // the head read as facing right.
        face.LineTo(68, 42);
        face.LineTo(63, 46);
        face.CubicTo(64, 58, 58, 66, 44, 67);
        face.CubicTo(30, 68, 16, 62, 14, 48);
        face.Close();
        Shape(c, face, p.Flesh, 0.7f, 0.2f);
        // The oval reaches down to y 71, below the jaw, so it is clipped to the face. Restore must
        // follow at once, or the clip would also cut off the headgear drawn later.
        using (var stubble = Fill(Shade(p.Flesh, 0.8f))) { c.Save(); c.ClipPath(face, antialias: true); c.DrawOval(48, 62, 20, 9, stubble); c.Restore(); }
        Shape(c, Ellipse(25, 42, 4.5f, 6.5f), Shade(p.Flesh, 0.9f), outline: 2.5f);
        using var ink = Fill(Ink);
        c.DrawRoundRect(50, 34, 7, 6, 3, 3, ink);                                                  // narrowed eye
        Line(c, 44, 29, 61, 33, Ink, 5f);                                                            // scowl
        Line(c, 51, 56, 62, 55, Shade(p.Flesh, 0.4f), 3f);
    }

    /// <summary>
    /// With goggles the front of the dome carries a pair of lenses, without them a net; the bazooka
    /// and rifle kinds differ only in this.
    /// </summary>
    private static void Helmet(SKCanvas c, EnemyPalette p, bool goggles)
    {
        var dome = new SKPath();
        dome.MoveTo(4, 30);
        dome.CubicTo(4, -6, 66, -8, 68, 28);
        dome.LineTo(72, 32);
        dome.LineTo(2, 34);
        dome.Close();
        Shape(c, dome, p.Helmet, 0.7f, 0.3f);
        // Drawn after the dome to hide its slanted lower edge (y 28 to 34) under a bar from y 28
        // to 36. The chin strap then starts at y 36, right where the bar ends.
        Shape(c, RoundRect(0, 28, 74, 8, 4), Shade(p.Helmet, 0.8f), 0.6f, 0.3f, 3.5f);               // rim
        Line(c, 22, 36, 36, 62, Ink, 3f);                                                            // chin strap
        if (goggles)
        {
            Shape(c, RoundRect(20, 10, 40, 14, 6), Shade(p.Gear, 0.7f), outline: 3.5f);
            Shape(c, Ellipse(32, 17, 7, 6), p.Accent, 0.5f, 0.3f, 3f);
            Shape(c, Ellipse(50, 17, 7, 6), p.Accent, 0.5f, 0.3f, 3f);
        }
        else
        {
            using var net = Stroke(Shade(p.Helmet, 0.6f), 2f);
            // The net isn't clipped; its ends are simply placed inside the dome. The curve passes
            // about (13.7, 9.4), so the end at (14, 10) only just fits, and a lower dome would
            // leave lines hanging in the air.
            c.DrawLine(14, 10, 50, 26, net); c.DrawLine(30, 4, 60, 20, net); c.DrawLine(14, 24, 46, 6, net);
        }
    }

    private static void OfficerCap(SKCanvas c, EnemyPalette p)
    {
        // A tall crown flared at the top and a peak over the eyes: the general's silhouette.
        Shape(c, Poly(6, 0, 70, -2, 62, 20, 12, 22), p.Helmet, 0.6f, 0.3f);
        // The band overlaps the crown's bottom edge at y 20 to 22, so the two join without a gap.
        Shape(c, RoundRect(10, 16, 54, 10, 4), Shade(p.Helmet, 0.6f), outline: 3.5f);
        Shape(c, Poly(44, 24, 76, 26, 72, 32, 44, 30), Ink, 0.6f, 0.3f, 2f);                           // peak
        Shape(c, Ellipse(40, 10, 7, 6), Hex("#E2BC48"), 0.6f, 0.3f, 3f);                              // badge
        // Belongs to the face rather than the cap: it needs Face drawn first and fits between the
        // nose, which ends at y 46, and the mouth at y 55.
        Line(c, 48, 49, 66, 47, Hex("#2A2624"), 6f);                                                 // moustache
    }

    private static void KnitCap(SKCanvas c, EnemyPalette p)
    {
        var cap = new SKPath();
        cap.MoveTo(10, 28);
        cap.CubicTo(6, 0, 60, -6, 62, 24);
        cap.Close();
        Shape(c, cap, Shade(p.Gear, 0.9f), 0.7f, 0.3f);
        // The turned-up band hides the straight line with which Close joins (62, 24) back to (10,
        // 28).
        Shape(c, RoundRect(8, 20, 56, 10, 4), Shade(p.Gear, 0.7f), outline: 3.5f);
        Shape(c, Ellipse(34, -2, 7, 6), Shade(p.Gear, 0.9f), outline: 3f);                           // bobble
        Shape(c, RoundRect(36, 26, 30, 12, 5), Hex("#3A3A3A"), outline: 3f);                         // goggles
        Shape(c, Ellipse(52, 32, 7, 5), p.Accent, 0.5f, 0.3f, 2.5f);
    }

    private static void Bandana(SKCanvas c, EnemyPalette p)
    {
        var band = Shade(p.Accent, 0.6f);
        Shape(c, Poly(12, 24, 16, 6, 50, 2, 62, 14, 62, 24), band, 0.6f, 0.3f);
        // Both tails start on the band's back edge at x 12 and stream backwards. The lower one is
        // darker so that they stay apart where they meet.
        Shape(c, Poly(12, 18, -6, 10, -2, 22), band, 0.6f, 0.3f, 3.5f);                              // knot tails
        Shape(c, Poly(12, 22, -4, 30, 4, 34), Shade(band, 0.85f), 0.6f, 0.3f, 3.5f);
        using var dot = Fill(Tint(band, 0.5f));
        c.DrawCircle(30, 12, 2.5f, dot); c.DrawCircle(44, 9, 2.5f, dot); c.DrawCircle(52, 18, 2.5f, dot);
        Line(c, 54, 40, 60, 50, Hex("#B0505A"), 2.5f);                                               // scar
    }

    private static void GhillieHood(SKCanvas c, EnemyPalette p)
    {
        // A shaggy hood of leaves: the face stays in shadow, only the eye glints.
        var rnd = new Random(3);
        var hoodPath = new SKPath();
        for (int i = 0; i < 28; i++)
        {
            // Even points lie on the full ellipse and odd ones at 86 percent, which gives the
            // ragged edge: point 0 is (70, 38), point 1 about (64.5, 44.9). The count must stay
            // even, or two long points would meet where the path closes.
            float a = MathF.PI * 2f * i / 28f, r = i % 2 == 0 ? 1f : 0.86f;
            float x = 36 + MathF.Cos(a) * 34 * r, y = 38 + MathF.Sin(a) * 36 * r;
            if (i == 0) hoodPath.MoveTo(x, y); else hoodPath.LineTo(x, y);
        }
        hoodPath.Close();
        Shape(c, hoodPath, Shade(p.Camo, 1.1f), 0.7f, 0.2f);
        // Takes the place of the face, which Head skips for this kind; the eye sits about where
        // Face would have put it.
        Shape(c, Ellipse(46, 42, 16, 18), Hex("#1A1A16"), outline: 3f);
        using (var eye = Fill(Hex("#FFE27A"))) c.DrawCircle(52, 38, 3f, eye);
        using var strand = Stroke(Shade(p.Cloth, 1.2f), 3f);
        for (int i = 0; i < 14; i++)
        {
            // The fixed seed makes the strands fall the same way on each run. A drawn strand uses
            // three random numbers and a skipped one two, so changing the test below or the order
            // of calls moves the strands that follow.
            float x = 6 + (float)rnd.NextDouble() * 60, y = 4 + (float)rnd.NextDouble() * 60;
            // Leaves out strands that would start over the dark face opening or below it, which
            // keeps the eye clear.
            if (x > 34 && y > 26) continue;
            c.DrawLine(x, y, x - 4 + (float)rnd.NextDouble() * 8, y + 8, strand);
        }
    }

    private static void GasMask(SKCanvas c, EnemyPalette p)
    {
        // Works from the back forward, hood, mask, lens, glint and filter, since each piece lies
        // partly on the one before.
        Shape(c, Ellipse(36, 34, 32, 32), Shade(p.Gear, 0.85f), 0.7f, 0.25f);                        // hood
        Shape(c, Ellipse(48, 40, 20, 22), Hex("#3A3F3A"), 0.7f, 0.3f);                               // mask
        Shape(c, Ellipse(52, 32, 8, 7), Hex("#E07A2E"), 0.5f, 0.3f, 3f);                             // lens glows hot
        using (var glint = Fill(SKColors.White.WithAlpha(200))) c.DrawCircle(50, 30, 2.2f, glint);
        Shape(c, RoundRect(58, 46, 16, 18, 5), p.Accent, 0.6f, 0.3f, 3f);                            // filter
        using var slot = Stroke(Ink, 2f);
        c.DrawLine(62, 51, 70, 51, slot); c.DrawLine(62, 56, 70, 56, slot);
    }

    private static void DiveMask(SKCanvas c, EnemyPalette p)
    {
        var hood = Hex("#1F2630");
        // The hood ends at y 60 and covers most of the face already drawn, leaving a strip of jaw
        // below it.
        Shape(c, Ellipse(34, 30, 32, 30), hood, 0.7f, 0.25f);                                        // wetsuit hood
        Shape(c, RoundRect(36, 20, 34, 26, 10), Hex("#2E3440"), outline: 4f);                        // mask frame
        Shape(c, RoundRect(41, 24, 25, 18, 7), p.Accent, 0.55f, 0.3f, 3f);                           // glass
        using (var glint = Fill(SKColors.White.WithAlpha(200))) c.DrawRect(46, 27, 4, 8, glint);
        Shape(c, RoundRect(24, -6, 8, 34, 4), Hex("#E8C630"), 0.6f, 0.3f, 3f);                        // snorkel
        // Covers the mouth that Face drew at y 55 to 56.
        Shape(c, RoundRect(50, 52, 14, 10, 4), Hex("#3A3F44"), outline: 3f);                          // mouthpiece
    }

    private static void FlightCap(SKCanvas c, EnemyPalette p)
    {
        var leather = Hex("#5A4030");
        var cap = new SKPath();
        cap.MoveTo(8, 40);
        cap.CubicTo(4, -2, 64, -6, 64, 26);
        cap.LineTo(40, 28);
        // From here the outline turns down into an ear flap. Its front edge is at x 35 level with
        // the ear, so the ear is hidden while the eye and nose stay free.
        cap.LineTo(30, 56);
        cap.LineTo(16, 58);
        cap.Close();
        Shape(c, cap, leather, 0.7f, 0.3f);
        // The goggles are pushed up: they end at y 28, above the scowl and the eye.
        Shape(c, RoundRect(28, 14, 40, 14, 6), Shade(p.Gear, 0.6f), outline: 3.5f);
        Shape(c, Ellipse(42, 21, 7, 6), p.Accent, 0.5f, 0.3f, 3f);
        Shape(c, Ellipse(58, 21, 7, 6), p.Accent, 0.5f, 0.3f, 3f);
    }
}
