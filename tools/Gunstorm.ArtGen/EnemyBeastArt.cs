/*
 * Paints the body parts of the two enemy beasts, once for each palette. Draw loops over the
 * palettes, builds a folder for each beast with Dir and hands EnemyArt.Part a canvas size, a point
 * on that canvas and a draw callback. Fur, Chitin and Mark turn the palette into the beast's own
 * colours, so parts of one map match each other. The callbacks use fixed pixel coordinates suited
 * to the sizes given in Draw, so a size and its drawing have to change together.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The enemy beasts as cut-out parts coloured per map: the mutant monkey (hunched body, heavy arms, huge fists)
/// and the giant spider (abdomen, head with eyes and fangs, jointed legs). Rigs are in <see cref="EnemyBeastRig"/>.
/// </summary>
public static class EnemyBeastArt
{
    /// <summary>
    /// The palette's name is the last folder, so two palettes with the same name would write to the
    /// same paths.
    /// </summary>
    public static string Dir(string kind, EnemyPalette p) => EnemyArt.KindDir(kind) + p.Name + "/";

    /// <summary>
    /// The last colour is the fallback: a palette not compared here gets it silently, so a new map
    /// needs its own branch to look different. Chitin works the same way.
    /// </summary>
    public static SKColor Fur(EnemyPalette p) =>
        p == EnemyPalette.Desert ? Hex("#8A6A44") : p == EnemyPalette.Lab ? Hex("#6E7A78") : p == EnemyPalette.Jungle ? Hex("#3E3026") : Hex("#4A4652");

    public static SKColor Chitin(EnemyPalette p) =>
        p == EnemyPalette.Desert ? Hex("#9A6A3A") : p == EnemyPalette.Lab ? Hex("#3E4A56") : p == EnemyPalette.Jungle ? Hex("#2E3A22") : Hex("#3A3448");

    /// <summary>
    /// Used for eyes, implant, abdomen marks and leg bands alike. Desert has no branch here and
    /// shares the red fallback.
    /// </summary>
    public static SKColor Mark(EnemyPalette p) => p == EnemyPalette.Lab ? Hex("#7CFF4E") : p == EnemyPalette.Jungle ? Hex("#D8B43A") : Hex("#E0483A");

    public static void Draw(ArtWriter w)
    {
        foreach (var p in EnemyPalette.All)
        {
            string m = Dir("Monkey", p);
            EnemyArt.Part(w, m + "body", 180, 170, 90, 160, c => MonkeyBody(c, p));
            EnemyArt.Part(w, m + "head", 120, 110, 40, 96, c => MonkeyHead(c, p));
            // Limb gets the canvas size again to centre itself: with width 64 and r 26 it spans x
            // 6 to 58.
            EnemyArt.Part(w, m + "arm_upper", 64, 110, 32, 14, c => Limb(c, Fur(p), 64, 110, 26));
            // Slightly darker than the upper arm, so the two stay distinct where they overlap at
            // the elbow.
            EnemyArt.Part(w, m + "arm_lower", 60, 110, 30, 10, c => Limb(c, Shade(Fur(p), 0.95f), 60, 110, 24));
            EnemyArt.Part(w, m + "fist", 80, 72, 40, 18, c => MonkeyFist(c, p));
            EnemyArt.Part(w, m + "leg", 64, 84, 32, 10, c => Limb(c, Fur(p), 64, 84, 28));
            EnemyArt.Part(w, m + "foot", 84, 44, 30, 12, c => MonkeyFoot(c, p));
            string s = Dir("Spider", p);
            EnemyArt.Part(w, s + "abdomen", 210, 180, 160, 90, c => Abdomen(c, p));
            EnemyArt.Part(w, s + "head", 150, 120, 30, 62, c => SpiderHead(c, p));
            // The radius follows from the canvas width: 14 * 2 + 6 is 34, which leaves 3 px on
            // each side.
            EnemyArt.Part(w, s + "leg_upper", 34, 160, 17, 10, c => SpiderLeg(c, p, 160, 14));
            EnemyArt.Part(w, s + "leg_lower", 28, 184, 14, 8, c => SpiderLeg(c, p, 184, 10, true));
        }
    }

    private static void Limb(SKCanvas c, SKColor fur, float w, float h, float r)
    {
        // A corner radius of half the width makes a capsule, so the ends stay round at a joint
        // whatever the angle.
        Shape(c, RoundRect(w / 2 - r, 4, r * 2, h - 8, r), fur, 0.65f, 0.2f);
        using var tuft = Stroke(Shade(fur, 0.7f), 2.5f);
        // Tufts sit along the left edge, the beast's back, every 18 px and clear of the lower end:
        // height 110 gives five (y 20 to 92), height 84 gives three.
        for (float y = 20; y < h - 16; y += 18) c.DrawLine(w / 2 - r + 6, y, w / 2 - r + 12, y + 6, tuft);
    }

    private static void MonkeyBody(SKCanvas c, EnemyPalette p)
    {
        var body = new SKPath();
        body.MoveTo(30, 160);
        body.CubicTo(4, 120, 10, 30, 70, 14);
        body.CubicTo(120, 0, 172, 30, 170, 80);
        body.CubicTo(168, 120, 150, 150, 140, 160);
        body.Close();
        Shape(c, body, Fur(p), 0.68f, 0.2f);
        var chest = Ellipse(118, 92, 40, 48);
        Shape(c, chest, Hex("#B89478"), 0.7f, 0.25f, 3.5f);                                          // bare chest
        Line(c, 118, 70, 118, 120, Shade(Hex("#B89478"), 0.7f), 3f);
        if (p == EnemyPalette.Lab)
        {
            // Lab mutant: a glowing implant and stitches.
            Glow(c, 60, 60, 22, Mark(p).WithAlpha(220), Mark(p).WithAlpha(0));
            Shape(c, Ellipse(60, 60, 8, 8), Mark(p), 0.6f, 0.3f, 3f);
        }
        // Comes last to cover the lower end of the chest, which reaches y 140.
        Shape(c, RoundRect(24, 136, 130, 20, 8), Shade(Fur(p), 0.6f), outline: 3.5f);               // belt of fur
    }

    private static void MonkeyHead(SKCanvas c, EnemyPalette p)
    {
        Shape(c, Ellipse(52, 50, 44, 42), Fur(p), 0.7f, 0.25f);
        var face = new SKPath();
        face.MoveTo(50, 30); face.CubicTo(80, 18, 114, 34, 112, 60); face.CubicTo(112, 86, 86, 100, 62, 94); face.CubicTo(44, 86, 40, 50, 50, 30); face.Close();
        Shape(c, face, Hex("#A88A70"), 0.68f, 0.25f);
        // The brow must precede the eyes: it ends at y 44 and they begin at y 43, so drawn later
        // it would cut into them.
        Shape(c, RoundRect(48, 28, 66, 16, 8), Shade(Fur(p), 0.7f), outline: 3.5f);                  // heavy brow
        using (var eye = Fill(Mark(p))) { c.DrawCircle(80, 48, 5f, eye); c.DrawCircle(100, 48, 5f, eye); }
        // Pupils sit 1 px ahead of the eye centres, which turns the gaze forward.
        using (var ink = Fill(Ink)) { c.DrawCircle(81, 48, 2f, ink); c.DrawCircle(101, 48, 2f, ink); }
        Shape(c, RoundRect(68, 70, 44, 18, 8), Hex("#5A2A2A"), outline: 3f);                         // snarl
        // The teeth hang from the mouth's top edge at y 70 and need the mouth drawn first.
        using (var tooth = Fill(Hex("#F4EEDC"))) { c.DrawPath(Poly(72, 70, 78, 70, 75, 80), tooth); c.DrawPath(Poly(102, 70, 108, 70, 105, 80), tooth); }
        Shape(c, Ellipse(28, 52, 10, 12), Shade(Hex("#A88A70"), 0.85f), outline: 3f);                // ear
    }

    private static void MonkeyFist(SKCanvas c, EnemyPalette p)
    {
        Shape(c, RoundRect(6, 6, 68, 60, 24), Hex("#8A7060"), 0.62f, 0.25f);
        using var line = Stroke(Shade(Hex("#8A7060"), 0.55f), 3f);
        c.DrawLine(24, 40, 24, 60, line); c.DrawLine(40, 42, 40, 62, line); c.DrawLine(56, 40, 56, 60, line);
        // Laid over the top of the fist to hide its upper edge, where the forearm meets it.
        Shape(c, RoundRect(2, 2, 76, 20, 10), Fur(p), 0.6f, 0.3f, 3.5f);                              // fur cuff
    }

    private static void MonkeyFoot(SKCanvas c, EnemyPalette p) =>
        Shape(c, RoundRect(4, 4, 76, 34, 14), Hex("#7A6050"), 0.62f, 0.25f);

    private static void Abdomen(SKCanvas c, EnemyPalette p)
    {
        Shape(c, Ellipse(100, 88, 94, 80), Chitin(p), 0.66f, 0.2f);
        using var mark = Fill(Mark(p));
        // The two diamonds leave a 4 px gap, from y 100 to 104, which forms the waist.
        c.DrawPath(Poly(100, 40, 124, 70, 100, 100, 76, 70), mark);                                 // hourglass mark
        c.DrawPath(Poly(100, 104, 118, 124, 100, 144, 82, 124), mark);
        using var hair = Stroke(Shade(Chitin(p), 1.5f), 2.5f);
        // Angles run from 162 to about 356 degrees. As y points down, that is the upper side from
        // left to right, so the belly stays bare. Each hair starts 4 px inside the ellipse's edge,
        // which roots it in the body.
        for (int i = 0; i < 10; i++) { float a = MathF.PI * (0.9f + i * 0.12f); c.DrawLine(100 + MathF.Cos(a) * 90, 88 + MathF.Sin(a) * 76, 100 + MathF.Cos(a) * 104, 88 + MathF.Sin(a) * 88, hair); }
    }

    private static void SpiderHead(SKCanvas c, EnemyPalette p)
    {
        Shape(c, Ellipse(70, 60, 62, 48), Shade(Chitin(p), 1.15f), 0.66f, 0.22f);
        // Each entry is centre x, centre y and radius. The last eye is painted over the first, as
        // their centres are 12.8 px apart against radii of 9 and 5.
        foreach (var (x, y, r) in new[] { (100f, 40f, 9f), (118f, 46f, 7f), (86f, 34f, 6f), (108f, 30f, 5f) })
        {
            Shape(c, Ellipse(x, y, r, r), Hex("#E8263A"), 0.5f, 0.3f, 2.5f);
            using var glint = Fill(SKColors.White.WithAlpha(220));
            // The glint scales with the eye: for radius 9 it is 2.7 px wide in radius and moved
            // 2.7 px up and left.
            c.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.3f, glint);
        }
        // Drawn over the head and reaching y 116, below its lower edge at y 108, so the fangs
        // stick out.
        Shape(c, Poly(110, 80, 130, 92, 118, 116, 112, 96), Hex("#D8D0B8"), 0.6f, 0.3f, 3f);          // fangs
        Shape(c, Poly(92, 86, 108, 96, 96, 116, 92, 98), Hex("#C8C0A8"), 0.6f, 0.3f, 3f);
    }

    private static void SpiderLeg(SKCanvas c, EnemyPalette p, float h, float r, bool claw = false)
    {
        float w = r * 2 + 6;
        Shape(c, RoundRect(w / 2 - r, 2, r * 2, h - 6, r), Chitin(p), 0.6f, 0.25f);
        // The band lies at 45 percent of the length, y 72 for height 160, and is inset 2 px on
        // each side to leave the leg's edge visible.
        using (var band = Fill(Mark(p).WithAlpha(200))) c.DrawRect(w / 2 - r + 2, h * 0.45f, r * 2 - 4, 6, band);
        // For height 184 the leg ends at y 180 and the claw's tip at y 183, so only the point
        // shows beyond it.
        if (claw) Shape(c, Poly(w / 2 - 4, h - 12, w / 2 + 4, h - 12, w / 2, h - 1), Hex("#D8D0B8"), outline: 2f);
    }
}
