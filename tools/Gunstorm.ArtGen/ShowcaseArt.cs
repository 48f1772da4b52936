/*
 * Paints the showcase scene's pictures and hands them to the ArtWriter. Draw is the entry point:
 * each Save call gets a name, a pixel size and a callback that paints on the canvas, and RigParts
 * does the same for the soldier's limbs. Coordinates are fixed pixels chosen for the size given to
 * Save, so the two must change together. Later shapes cover earlier ones, which makes the order of
 * calls part of each picture. Random details use constant seeds.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>Pictures of the engine showcase scene: a desert yard with crates, barrels, a training soldier rig and effects.</summary>
public static class ShowcaseArt
{
    private const string Dir = "Sprites/Showcase/";

    private static readonly SKColor Sand = Hex("#E8B86A");
    private static readonly SKColor Wood = Hex("#B5773A");
    private static readonly SKColor Fatigue = Hex("#5E8C31");
    private static readonly SKColor Skin = Hex("#E9B488");
    private static readonly SKColor Headband = Hex("#D7332B");
    private static readonly SKColor Boot = Hex("#3B2F2A");
    private static readonly SKColor Steel = Hex("#6F7A86");

    public static void Draw(ArtWriter w)
    {
        // Colour changes only with height, so a strip 16 pixels wide holds the whole sky.
        w.Save(Dir + "sky", 16, 512, c => VerticalGradient(c, new SKRect(0, 0, 16, 512),
            (0f, Hex("#4D8FD6")), (0.55f, Hex("#9CCBEB")), (0.85f, Hex("#F4E3BE")), (1f, Hex("#F7D79A"))), ppu: 40f);
        w.Save(Dir + "sun", 256, 256, c =>
        {
            // The radius is half the picture, so the glow reaches zero alpha at the edges and
            // shows no square border.
            Glow(c, 128, 128, 128, new SKColor(255, 250, 225, 200), new SKColor(255, 230, 160, 0));
            using var f = Fill(new SKColor(255, 248, 220));
            c.DrawCircle(128, 128, 46, f);
        });
        // Pivot y counts up from the bottom: 0 sets the dunes' origin on their lower edge, while 1
        // sets that of the ground and platform on their top edge.
        w.Save(Dir + "dunes_far", 1024, 256, c => Dunes(c, 1024, 256, Hex("#EBC98E"), 0.45f, 3, 0), pivotY: 0f);
        w.Save(Dir + "dunes_near", 1024, 256, c => Dunes(c, 1024, 256, Hex("#D9A25A"), 0.3f, 5, 1), pivotY: 0f);
        w.Save(Dir + "ground", 512, 256, Ground, pivotY: 1f);
        w.Save(Dir + "crate", 160, 160, Crate);
        w.Save(Dir + "barrel", 124, 164, Barrel);
        w.Save(Dir + "platform", 400, 72, Platform, pivotY: 1f);
        w.Save(Dir + "spark", 64, 64, c => Glow(c, 32, 32, 32, SKColors.White, new SKColor(255, 255, 255, 0)));
        w.Save(Dir + "smoke", 128, 128, Smoke);
        w.Save(Dir + "star", 128, 128, Star);
        w.Save(Dir + "coin", 96, 96, Coin);
        // The panel's corners end 26 pixels in (4 + radius 22) and its bevel's at 27, so both fit
        // inside the 32-pixel borders. A larger radius needs larger borders.
        w.Save(Dir + "panel", 96, 96, Panel, ppu: 100f, border: new[] { 32f, 32f, 32f, 32f });
        RigParts(w);
    }

    private static void Dunes(SKCanvas c, int w, int h, SKColor color, float height, int humps, int seed) =>
        DuneStrip.Showcase.Draw(c, w, h, color, height, humps, seed + 7);

    private static void Ground(SKCanvas c)
    {
        const int w = 512, h = 256;
        VerticalGradient(c, new SKRect(0, 0, w, h), (0f, Hex("#C98C4A")), (1f, Hex("#8E5A31")));
        // The stones depend on this seed and on the order of the draws below: x, y, then radius.
        // An extra draw in between would move them all.
        var rnd = new Random(3);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = 50 + (float)rnd.NextDouble() * (h - 60);
            float r = 6 + (float)rnd.NextDouble() * 14;
            // Each stone is drawn again one width to either side, so the tile repeats without a
            // seam: a stone at x = 505 that is cut by the right edge continues from x = -7 on the
            // left.
            foreach (float dx in new[] { 0f, -w, w })
                Shape(c, Ellipse(x + dx, y, r * 1.4f, r), Hex("#A8703F"), 0.55f, 0.25f, 3);
        }
        // Sand crust on top with a wavy underside, tiles at x = 0 / 512.
        var crust = new SKPath();
        // The underside is kept as its own open path so that only the wavy edge gets inked;
        // stroking the closed crust would also draw lines down the tile's sides.
        var underside = new SKPath();
        crust.MoveTo(0, 0);
        crust.LineTo(w, 0);
        for (int x = w; x >= 0; x -= 8)
        {
            // Both waves fit a whole number of times (4 and 9) into the width, so the height is 34
            // at either end and the edges meet. The depth stays between 25 and 43, below the
            // 9-pixel highlight.
            float y = 34 + MathF.Sin(x / (float)w * MathF.Tau * 4) * 6 + MathF.Sin(x / (float)w * MathF.Tau * 9) * 3;
            crust.LineTo(x, y);
            if (x == w) underside.MoveTo(x, y); else underside.LineTo(x, y);
        }
        crust.Close();
        using (var f = Fill(Sand)) c.DrawPath(crust, f);
        using (var hl = Fill(Tint(Sand, 0.35f))) c.DrawRect(0, 0, w, 9, hl);
        using (var o = Stroke(Ink, 4)) c.DrawPath(underside, o);
        Line(c, 0, 2, w, 2, Ink, 5);
    }

    private static void Crate(SKCanvas c)
    {
        Shape(c, RoundRect(6, 6, 148, 148, 10), Wood);
        using var plank = Stroke(Shade(Wood, 0.6f), 4);
        // A quarter of the 148-pixel box is 37, so the lines at y = 43, 80 and 117 make four equal
        // planks.
        for (int i = 1; i < 4; i++) c.DrawLine(12, 6 + i * 37, 148, 6 + i * 37, plank);
        // The brace goes before the two rails, which then cover its ends at y = 18 and 142.
        Shape(c, Poly(22, 30, 36, 18, 138, 130, 124, 142), Shade(Wood, 0.85f), outline: 3.5f);
        Shape(c, RoundRect(6, 6, 148, 22, 6), Shade(Wood, 0.8f), outline: 4);
        Shape(c, RoundRect(6, 132, 148, 22, 6), Shade(Wood, 0.8f), outline: 4);
        foreach (var (x, y) in new[] { (18f, 17f), (142f, 17f), (18f, 143f), (142f, 143f) })
            Shape(c, Ellipse(x, y, 5, 5), Steel, outline: 2.5f);
    }

    private static void Barrel(SKCanvas c)
    {
        var red = Hex("#C8322B");
        Shape(c, RoundRect(8, 8, 108, 148, 18), red, 0.6f, 0.2f);
        // Drawn before the hoops, so the steel interrupts the shine.
        using (var hl = Fill(Tint(red, 0.3f))) c.DrawRoundRect(22, 20, 12, 124, 6, 6, hl);
        Shape(c, RoundRect(4, 36, 116, 14, 6), Steel, outline: 3.5f);
        Shape(c, RoundRect(4, 114, 116, 14, 6), Steel, outline: 3.5f);
        // Hazard diamond.
        Shape(c, Poly(62, 60, 86, 82, 62, 104, 38, 82), Hex("#F5C531"), outline: 3.5f);
        using var ink = Fill(Ink);
        // The bar and the dot below share the diamond's axis at x = 62 and form an exclamation
        // mark.
        c.DrawRoundRect(59, 68, 6, 20, 3, 3, ink);
        c.DrawCircle(62, 94, 3.5f, ink);
    }

    private static void Platform(SKCanvas c)
    {
        Shape(c, RoundRect(4, 4, 392, 36, 8), Hex("#8A6A4B"));
        Shape(c, RoundRect(4, 4, 392, 12, 6), Hex("#A8845C"), outline: 3.5f);
        // Gives six brackets, x = 30 to 330. Each hangs from the beam's lower edge at y = 40, with
        // its rivet straight above the tip at x + 8.
        for (int x = 30; x < 390; x += 60)
        {
            Shape(c, Poly(x, 40, x + 16, 40, x + 8, 68), Shade(Hex("#8A6A4B"), 0.8f), outline: 3f);
            Shape(c, Ellipse(x + 8, 26, 4, 4), Steel, outline: 2f);
        }
    }

    private static void Smoke(SKCanvas c)
    {
        var rnd = new Random(11);
        for (int i = 0; i < 7; i++)
        {
            // Centres stay within 25 pixels across and 20 down of the middle, so the translucent
            // puffs overlap and build up density there.
            float x = 64 + (float)(rnd.NextDouble() - 0.5) * 50, y = 64 + (float)(rnd.NextDouble() - 0.5) * 40;
            Glow(c, x, y, 30 + (float)rnd.NextDouble() * 16, new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 0));
        }
    }

    private static void Star(SKCanvas c)
    {
        var pts = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            // Points lie 36 degrees apart, alternating between tip and notch. Starting at minus a
            // quarter turn puts the first tip straight up, at (64, 8), because y runs down.
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 58 : 25;
            pts.Add(64 + MathF.Cos(a) * r);
            pts.Add(66 + MathF.Sin(a) * r);
        }
        Shape(c, Poly(pts.ToArray()), Hex("#FFC83A"), 0.6f, 0.3f, 5);
    }

    private static void Coin(SKCanvas c)
    {
        Shape(c, Ellipse(48, 48, 40, 40), Hex("#F2B632"), 0.6f, 0.3f, 5);
        // The bands nearly meet here: on a face from y = 22 to 74 the highlight ends at 42.8 and
        // the shadow starts at 48, leaving a thin strip of base colour.
        Shape(c, Ellipse(48, 48, 26, 26), Hex("#FFD45A"), 0.5f, 0.4f, 3);
        using var ink = Stroke(Shade(Hex("#F2B632"), 0.55f), 6);
        c.DrawLine(48, 34, 48, 62, ink);
    }

    private static void Panel(SKCanvas c)
    {
        Shape(c, RoundRect(4, 4, 88, 88, 22), Hex("#263449"), 0.7f, 0.18f, 4);
        using var bevel = Stroke(new SKColor(255, 255, 255, 60), 3);
        c.DrawRoundRect(10, 10, 76, 76, 17, 17, bevel);
    }

    /// <summary>Cut-out parts of the training soldier, each with its pivot at the joint it turns about.</summary>
    private static void RigParts(ArtWriter w)
    {
        const string rig = Dir + "Rig/";
        // Pivots are fractions from the left and the bottom: 0.45 and 0.1 of 120 × 128 land at
        // pixel (54, 115.2), at the base of the head. Resizing a part therefore moves its joint.
        w.Save(rig + "head", 120, 128, c =>
        {
            Shape(c, RoundRect(14, 18, 92, 96, 40), Skin);
            Shape(c, Poly(8, 24, 112, 24, 112, 12, 60, 0, 8, 12), Hex("#3A2A20"), outline: 4);    // hair
            Shape(c, RoundRect(8, 30, 104, 20, 8), Headband, outline: 4);
            Shape(c, Poly(8, 36, -6, 54, 4, 60, 14, 44), Headband, outline: 3.5f);                  // knot tail
            using var ink = Fill(Ink);
            c.DrawRoundRect(74, 60, 10, 16, 5, 5, ink);                                            // eye
            Line(c, 68, 56, 90, 53, Ink, 5);                                                        // brow
            Line(c, 74, 96, 94, 92, Shade(Skin, 0.55f), 4);                                         // mouth
        }, pivotX: 0.45f, pivotY: 0.1f);
        // The pivot falls at pixel (64, 136), just under the belt.
        w.Save(rig + "torso", 128, 160, c =>
        {
            Shape(c, RoundRect(12, 8, 104, 144, 30), Fatigue);
            Shape(c, RoundRect(8, 112, 112, 20, 6), Hex("#6B4F2F"), outline: 4);                    // belt
            Shape(c, RoundRect(54, 110, 20, 24, 4), Hex("#D8B545"), outline: 3);                     // buckle
            Shape(c, RoundRect(24, 40, 30, 34, 6), Shade(Fatigue, 0.85f), outline: 3.5f);            // pouch
            Shape(c, RoundRect(74, 40, 30, 34, 6), Shade(Fatigue, 0.85f), outline: 3.5f);
            Line(c, 30, 14, 98, 104, Hex("#6B4F2F"), 9);                                           // strap
        }, pivotX: 0.5f, pivotY: 0.15f);
        // Limbs turn about their upper end: 0.88 of 100 pixels up is 12 below the top edge, inside
        // the rounded cap.
        w.Save(rig + "arm_upper", 56, 100, c => Shape(c, RoundRect(6, 6, 44, 88, 20), Shade(Fatigue, 0.92f)), pivotX: 0.5f, pivotY: 0.88f);
        w.Save(rig + "arm_lower", 60, 108, c =>
        {
            Shape(c, RoundRect(8, 4, 40, 66, 18), Shade(Fatigue, 0.92f));
            // Overlaps the sleeve, which ends at y = 70, by 8 pixels, so no gap shows at the
            // wrist.
            Shape(c, RoundRect(4, 62, 50, 40, 18), Skin);                                           // big fist
        }, pivotX: 0.5f, pivotY: 0.92f);
        w.Save(rig + "leg_upper", 64, 110, c => Shape(c, RoundRect(6, 6, 52, 98, 20), Shade(Fatigue, 0.85f)), pivotX: 0.5f, pivotY: 0.9f);
        // The boot's toe widens this picture to the right, so pivot x is 0.4 rather than 0.5: 36.8
        // of 92 pixels, on the shin's axis at 37.
        w.Save(rig + "leg_lower", 92, 118, c =>
        {
            Shape(c, RoundRect(14, 4, 46, 70, 18), Shade(Fatigue, 0.85f));
            Shape(c, Poly(8, 66, 66, 66, 88, 96, 88, 112, 8, 112), Boot, outline: 4.5f);           // boot
            Line(c, 8, 104, 88, 104, Shade(Boot, 0.6f), 5);
        }, pivotX: 0.4f, pivotY: 0.94f);
        // The muzzle points right, the way the face looks. The pivot at pixel (66, 40) lies in the
        // body between stock and magazine.
        w.Save(rig + "gun", 220, 80, c =>
        {
            Shape(c, RoundRect(30, 16, 150, 30, 8), Hex("#3C4148"));                                // body
            Shape(c, RoundRect(170, 22, 46, 12, 5), Hex("#2A2E33"), outline: 3.5f);                  // barrel
            Shape(c, Poly(30, 22, 4, 30, 4, 54, 36, 44), Hex("#7A5533"), outline: 4);               // stock
            Shape(c, Poly(84, 44, 104, 44, 98, 76, 80, 76), Hex("#2A2E33"), outline: 4);            // magazine
            Shape(c, RoundRect(60, 8, 50, 10, 4), Steel, outline: 3);                                // sight rail
        }, pivotX: 0.3f, pivotY: 0.5f);
    }
}
