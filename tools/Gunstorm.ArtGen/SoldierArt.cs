/*
 * Paints the soldier's sprites with SkiaSharp and then writes the rig JSON that assembles them.
 * Draw is the entry point: it hands each part's size, joint and drawing method to Part, which
 * turns the joint into a pivot fraction and passes everything to the ArtWriter. The drawing
 * methods work back to front in canvas pixels with y running down, show the soldier facing right,
 * and share the colours below. Arm, leg, hand and boot pictures are drawn once, because SoldierRig
 * hangs the same picture on both sides.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The player's soldier as cut-out parts (warm palette: green fatigues, red headband, tan skin), each with its
/// pivot at the joint it turns about, plus the rig file that puts them together (see <see cref="SoldierRig"/>).
/// </summary>
public static class SoldierArt
{
    /// <summary>
    /// SoldierRig builds its sprite references from this prefix plus the part name, so the names
    /// passed to Part have to match the pictures in the rig's slot table.
    /// </summary>
    public const string Dir = "Sprites/Rambo/0/";

    public static readonly SKColor Fatigue = Hex("#5E8C31");
    public static readonly SKColor Camo = Hex("#46702A");
    public static readonly SKColor Skin = Hex("#EDB487");
    /// <summary>
    /// Also paints the parachute's stripes, so a change here recolours the canopy too.
    /// </summary>
    public static readonly SKColor Headband = Hex("#DA3329");
    public static readonly SKColor Hair = Hex("#3A2A20");
    public static readonly SKColor Boot = Hex("#3E302A");
    public static readonly SKColor Leather = Hex("#7A5530");
    public static readonly SKColor Brass = Hex("#E2BC48");

    public static void Draw(ArtWriter w)
    {
        // The second pair of numbers is the joint in canvas pixels. Limb joints lie near the top
        // because limbs hang down from them at angle 0; the torso's lies at the belt and the
        // parachute's where its cords meet.
        Part(w, "head", 72, 74, 30, 68, Head);
        Part(w, "headband_tail", 40, 26, 34, 8, Tail);
        Part(w, "torso", 86, 102, 40, 90, Torso);
        // Worked pivot: on this 34 by 48 canvas the joint (17, 9) is stored as x = 17/34 = 0.5 and
        // y = 1 - 9/48 = 0.8125.
        Part(w, "arm_upper", 34, 48, 17, 9, c => Sleeve(c));
        Part(w, "arm_lower", 30, 48, 15, 6, Forearm);
        Part(w, "hand", 36, 34, 18, 17, Fist);
        // Has the fist's width and joint pixel, so swapping the two pictures in mid-animation
        // keeps the hand in place.
        Part(w, "hand_open", 36, 38, 18, 17, OpenHand);
        Part(w, "leg_upper", 40, 58, 20, 8, Thigh);
        Part(w, "leg_lower", 36, 52, 18, 6, Shin);
        Part(w, "boot", 62, 36, 22, 16, BootPart);
        Part(w, "parachute", 320, 270, 160, 262, Canopy);
        // The resource path has no extension, so it is added here. The folder is made first
        // because WriteAllText does not create one; an existing rig file is overwritten.
        string rig = Path.Combine(w.Root, SoldierRig.ResourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(rig)!);
        File.WriteAllText(rig, SoldierRig.Build().ToJson());
    }

    // The pivot is given in canvas pixels from the top-left and stored the engine's way (0..1 from the bottom-left).
    private static void Part(ArtWriter w, string name, int width, int height, float px, float py, Action<SKCanvas> draw) =>
        w.Save(Dir + name, width, height, draw, px / width, 1f - py / height);

    /// <summary>
    /// Scatters translucent ovals over a shape and cuts them off at its edge. Callers fill the
    /// shape without an outline, call this, then stroke the ink; stroking first would let the
    /// blotches cover the inner half of the line.
    /// </summary>
    private static void Camouflage(SKCanvas c, SKPath clip, int seed, float scale = 1f)
    {
        // The fixed seed repeats the pattern on a rerun, and callers pass different seeds so the
        // parts don't share one. The order of draws (x, y, radius) belongs to the pattern:
        // reordering them moves every blotch.
        var rnd = new Random(seed);
        var b = clip.Bounds;
        c.Save();
        c.ClipPath(clip, antialias: true);
        using var f = Fill(Camo.WithAlpha(200));
        for (int i = 0; i < 7; i++)
        {
            float x = b.Left + (float)rnd.NextDouble() * b.Width, y = b.Top + (float)rnd.NextDouble() * b.Height;
            // The radius runs from 5 up to 11 before scaling, so 3.5 to 7.7 at scale 0.7; the oval
            // is then 1.5 times as wide as it is high.
            float r = (5 + (float)rnd.NextDouble() * 6) * scale;
            c.DrawOval(x, y, r * 1.5f, r, f);
        }
        // Lifts the clip; otherwise the ink outline and later details would be cut to this path
        // too.
        c.Restore();
    }

    private static void Head(SKCanvas c)
    {
        // Goes down first so the face covers its front and only the back of the hair stays
        // visible.
        Shape(c, Ellipse(18, 30, 14, 18), Hair, outline: Outline);                                  // back of the hair
        var face = new SKPath();
        face.MoveTo(14, 20);
        face.CubicTo(16, 6, 52, 4, 60, 18);
        face.LineTo(63, 34);
        face.LineTo(68, 42);                                                                       // nose
        face.LineTo(63, 46);
        face.CubicTo(64, 58, 58, 66, 44, 67);                                                      // square chin
        face.CubicTo(30, 68, 16, 62, 14, 48);
        face.Close();
        Shape(c, face, Skin, 0.7f, 0.2f);
        // The oval reaches down to y 71 while the chin ends near 67, so it is clipped to the face
        // to keep the shading off the background.
        using (var stubble = Fill(Shade(Skin, 0.86f))) { c.Save(); c.ClipPath(face, antialias: true); c.DrawOval(48, 62, 20, 9, stubble); c.Restore(); }
        Shape(c, Ellipse(25, 42, 4.5f, 6.5f), Shade(Skin, 0.9f), outline: 2.5f);                     // ear
        Line(c, 25, 39, 25, 45, Shade(Skin, 0.6f), 1.8f);
        Shape(c, Poly(12, 22, 16, 4, 26, 10, 32, 0, 40, 8, 50, 2, 54, 12, 62, 14, 60, 22), Hair, outline: Outline); // spiky top
        // Covers y 17 to 28 and so hides the lower edge of the hair spikes at y 22; it has to
        // follow them.
        Shape(c, RoundRect(10, 17, 55, 11, 4), Headband, 0.6f, 0.3f, 3.5f);                          // headband
        Shape(c, Ellipse(12, 23, 6, 6), Shade(Headband, 0.85f), outline: 3f);                        // knot
        using var ink = Fill(Ink);
        c.DrawRoundRect(50, 32, 6, 10, 3, 3, ink);                                                 // eye
        using (var white = Fill(SKColors.White)) c.DrawCircle(54, 34, 1.4f, white);
        Line(c, 44, 30, 60, 27, Ink, 4.5f);                                                         // fierce brow
        Line(c, 50, 55, 61, 53, Shade(Skin, 0.45f), 3.5f);                                          // set jaw
    }

    private static void Tail(SKCanvas c)
    {
        // Both strips start at x 36, beside the joint at (34, 8), and trail to the left, behind a
        // head that looks right.
        Shape(c, Poly(36, 6, 18, 2, 2, 6, 16, 10), Headband, 0.6f, 0.3f, 3.5f);
        Shape(c, Poly(36, 10, 20, 14, 4, 22, 18, 16), Shade(Headband, 0.85f), 0.6f, 0.3f, 3.5f);
    }

    private static void Torso(SKCanvas c)
    {
        Shape(c, RoundRect(32, 2, 20, 20, 6), Shade(Skin, 0.9f), outline: Outline);               // neck
        var body = new SKPath();
        body.MoveTo(18, 16);
        body.CubicTo(30, 8, 58, 8, 68, 16);
        body.CubicTo(80, 30, 80, 52, 72, 70);                                                      // chest pushed forward
        body.LineTo(70, 88);
        body.LineTo(12, 88);
        body.CubicTo(8, 60, 6, 30, 18, 16);
        body.Close();
        Shape(c, body, Fatigue, 0.66f, 0.18f, 0f);
        Camouflage(c, body, 5);
        using (var o = Stroke(Ink)) c.DrawPath(body, o);
        Shape(c, Poly(34, 12, 44, 26, 54, 12), Shade(Skin, 0.9f), outline: 3f);                      // open collar
        // The strap ends at y 84, beneath the belt painted later over y 76 to 92, which hides its
        // lower end.
        Line(c, 60, 14, 24, 84, Leather, 8);                                                        // harness strap
        Line(c, 60, 14, 24, 84, Ink, 1.5f);
        Shape(c, RoundRect(50, 46, 20, 18, 4), Shade(Fatigue, 0.8f), outline: 3f);                  // chest pouch
        Line(c, 52, 52, 68, 52, Shade(Fatigue, 0.6f), 2.5f);
        Shape(c, RoundRect(8, 76, 66, 16, 5), Leather, 0.6f, 0.3f, 4f);                             // belt
        Shape(c, RoundRect(50, 74, 14, 20, 3), Brass, 0.6f, 0.3f, 3f);                              // buckle
        Shape(c, RoundRect(14, 68, 16, 20, 4), Shade(Fatigue, 0.75f), outline: 3f);                 // hip pouch
    }

    private static void Sleeve(SKCanvas c)
    {
        // One path serves as fill, camouflage clip and outline, so the three can't drift apart
        // when the size changes.
        var arm = RoundRect(7, 2, 20, 42, 10);
        Shape(c, arm, Fatigue, 0.65f, 0.2f, 0f);
        Camouflage(c, arm, 9, 0.7f);
        using (var o = Stroke(Ink)) c.DrawPath(arm, o);
        Shape(c, RoundRect(5, 32, 24, 13, 5), Hex("#78A646"), 0.6f, 0.3f, 3.5f);                    // rolled cuff
    }

    private static void Forearm(SKCanvas c)
    {
        Shape(c, RoundRect(7, 1, 16, 42, 8), Skin, 0.65f, 0.2f);
        Line(c, 10, 14, 18, 16, Shade(Skin, 0.75f), 2f);                                            // muscle line
    }

    private static void Fist(SKCanvas c)
    {
        // Centred on (18, 17), the joint given in Draw, because SoldierRig solves the arm angles
        // for the middle of the fist.
        Shape(c, RoundRect(4, 4, 28, 26, 11), Skin, 0.62f, 0.25f);
        Shape(c, RoundRect(22, 8, 10, 14, 5), Shade(Skin, 0.92f), outline: 3f);                     // thumb
        using var line = Stroke(Shade(Skin, 0.55f), 2.5f);
        c.DrawLine(10, 12, 10, 20, line);
        c.DrawLine(16, 11, 16, 20, line);
    }

    private static void OpenHand(SKCanvas c)
    {
        // The palm starts at y 10 and the fingers end at 16; painting the palm first leaves the
        // finger roots visible on top of it.
        Shape(c, RoundRect(6, 10, 26, 22, 9), Skin, 0.62f, 0.25f);
        foreach (float x in new[] { 8f, 14f, 20f, 26f })
            Shape(c, RoundRect(x, 2, 6, 14, 3), Skin, 0.7f, 0.3f, 2.5f);
    }

    private static void Thigh(SKCanvas c)
    {
        var leg = RoundRect(6, 2, 28, 52, 13);
        Shape(c, leg, Shade(Fatigue, 0.92f), 0.66f, 0.18f, 0f);
        Camouflage(c, leg, 13, 0.8f);
        using (var o = Stroke(Ink)) c.DrawPath(leg, o);
        Shape(c, RoundRect(22, 18, 12, 16, 4), Shade(Fatigue, 0.75f), outline: 3f);                 // thigh pocket
    }

    private static void Shin(SKCanvas c)
    {
        var leg = RoundRect(7, 0, 22, 46, 11);
        Shape(c, leg, Shade(Fatigue, 0.92f), 0.66f, 0.18f, 0f);
        Camouflage(c, leg, 17, 0.7f);
        using (var o = Stroke(Ink)) c.DrawPath(leg, o);
        // Lies over the knee joint at (18, 6) and comes after the ink, so it covers the outline
        // there.
        Shape(c, Ellipse(20, 8, 9, 7), Hex("#4B4B44"), outline: 3f);                                 // knee pad
    }

    private static void BootPart(SKCanvas c)
    {
        var boot = new SKPath();
        boot.MoveTo(8, 2);
        boot.LineTo(36, 2);
        boot.LineTo(38, 14);
        boot.CubicTo(52, 14, 60, 20, 60, 28);
        boot.LineTo(60, 32);
        boot.LineTo(4, 32);
        boot.LineTo(6, 16);
        boot.Close();
        Shape(c, boot, Boot, 0.7f, 0.25f);
        Shape(c, RoundRect(2, 26, 59, 8, 3), Shade(Boot, 0.55f), outline: 3.5f);                     // thick sole
        using var lace = Stroke(Hex("#8C7A5A"), 2.5f);
        // Each lace is shifted 4 right and 4 down from the last: (28, 6) to (36, 8), (32, 10) to
        // (40, 12), (36, 14) to (44, 16).
        for (int i = 0; i < 3; i++) c.DrawLine(28 + i * 4, 6 + i * 4, 36 + i * 4, 8 + i * 4, lace);
    }

    private static void Canopy(SKCanvas c)
    {
        // The cords run to (160, 262), which is also the parachute's joint. The ring painted at
        // the end covers the point where they meet.
        using (var cord = Stroke(Hex("#3A3330"), 3f))
            foreach (float x in new[] { 22f, 90f, 160f, 230f, 298f })
                c.DrawLine(x, 112, 160, 262, cord);
        var dome = new SKPath();
        dome.MoveTo(10, 116);
        dome.CubicTo(20, 10, 300, 10, 310, 116);
        // The top curve ends at the right, so the scalloped hem is traced from right to left back
        // to the start. For i = 4 it goes from x 310 to 250 with its control point at (280, 100),
        // which lifts the middle of the hem from y 116 to 108.
        for (int i = 4; i >= 0; i--)
        {
            float x1 = 10 + (i + 1) * 60, x0 = 10 + i * 60;
            dome.QuadTo((x0 + x1) / 2, 100, x0, 116);
        }
        dome.Close();
        Shape(c, dome, Hex("#F2E6C8"), 0.7f, 0.15f, 0f);
        c.Save();
        c.ClipPath(dome, antialias: true);
        // Fills panels 0, 2 and 4 of the five 60-pixel panels. Each stripe is 56 wide with 2 spare
        // pixels on either side, so the first covers x 12 to 68; the clip trims its top and bottom
        // to the dome.
        using (var red = Fill(Headband))
            for (int i = 0; i < 5; i += 2) c.DrawRect(10 + i * 60 + 2, 0, 56, 130, red);
        using (var shade = Fill(new SKColor(0, 0, 0, 40))) c.DrawRect(0, 86, 320, 40, shade);
        c.Restore();
        // Stroked after the clip is lifted, so the full width of the line shows and not just its
        // inner half.
        using (var o = Stroke(Ink, 5)) c.DrawPath(dome, o);
        Shape(c, RoundRect(146, 248, 28, 14, 5), Leather, outline: 3f);                              // harness ring
    }
}
