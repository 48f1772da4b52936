/*
 * Paints the stage pieces, from crates and doors to buildings, lifts and hazards. Draw registers
 * each picture with ArtWriter.Save, together with a painter method or a lambda. Door is shared by
 * three doors and scales to the width and height passed in, which must match the size given to
 * Save; the other object painters use fixed coordinates. Stripes supplies the hazard pattern for
 * the lift, the moving bar, the bunker and the lab door. Objects are built back to front, so the
 * order of calls decides what covers what.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>Pictures of the stage pieces: props, spawner buildings and doors, lifts, the rigged bridge, the toxic pool, the container and the moving bar.</summary>
public static class LevelObjectArt
{
    private const string Dir = "Sprites/Map/Objects/";
    private static readonly SKColor Wood = Hex("#B5773A"), Steel = Hex("#6F7A86"), Concrete = Hex("#B8AE9C"), Khaki = Hex("#8C8A5A");

    public static void Draw(ArtWriter w)
    {
        w.Save(Dir + "crate", 160, 160, Crate);
        w.Save(Dir + "barrel", 124, 164, Barrel);
        w.Save(Dir + "bunker", 800, 520, Bunker);
        w.Save(Dir + "bunker_door", 280, 320, c => Door(c, 280, 320, Hex("#5F6B4A")));
        w.Save(Dir + "house", 1000, 720, House);
        w.Save(Dir + "house_door", 240, 300, c => Door(c, 240, 300, Hex("#7A4B2A")));
        w.Save(Dir + "lab_door", 260, 360, c => Door(c, 260, 360, Steel, stripes: true));
        w.Save(Dir + "lift", 400, 80, c => { Shape(c, RoundRect(4, 4, 392, 72, 10), Steel); Stripes(c, new SKRect(14, 40, 386, 66)); });
        w.Save(Dir + "bridge", 600, 100, Bridge);
        w.Save(Dir + "c4", 70, 50, c => { Shape(c, RoundRect(4, 6, 62, 40, 6), Hex("#C9B36A"), outline: 4); using var r = Fill(Hex("#FF3B2F")); c.DrawCircle(50, 18, 7, r); });
        w.Save(Dir + "poison", 200, 200, Poison);
        w.Save(Dir + "container", 400, 200, Container);
        w.Save(Dir + "bar", 400, 80, c => { Shape(c, RoundRect(4, 4, 392, 72, 12), Hex("#C58A2A")); Stripes(c, new SKRect(16, 20, 384, 60)); });
    }

    /// <summary>
    /// Fills r with yellow and lays slanted ink bars over it, clipped to r. The height sets the
    /// bars' width, slant and spacing and is also the loop's step, so it must be greater than zero
    /// or the loop would not advance.
    /// </summary>
    private static void Stripes(SKCanvas c, SKRect r)
    {
        c.Save();
        c.ClipRect(r);
        using (var y = Fill(Hex("#F5C531"))) c.DrawRect(r, y);
        using (var k = Fill(Ink))
            for (float x = r.Left - r.Height; x < r.Right; x += r.Height * 1.2f)
            {
                var p = Poly(x, r.Bottom, x + r.Height * 0.6f, r.Bottom, x + r.Height * 1.2f, r.Top, x + r.Height * 0.6f, r.Top);
                c.DrawPath(p, k);
            }
        // Ends the clip before the border, so that the border's outer half is kept.
        c.Restore();
        using var o = Stroke(Ink, 3);
        c.DrawRect(r, o);
    }

    private static void Crate(SKCanvas c)
    {
        Shape(c, RoundRect(6, 6, 148, 148, 10), Wood);
        // Seams at y 43, 80 and 117 split the 148 px face into four boards of 37 px.
        using (var plank = Stroke(Shade(Wood, 0.6f), 4)) for (int i = 1; i < 4; i++) c.DrawLine(12, 6 + i * 37, 148, 6 + i * 37, plank);
        Shape(c, Poly(22, 30, 36, 18, 138, 130, 124, 142), Shade(Wood, 0.85f), outline: 3.5f);
        // The rails come after the diagonal brace and cover its tips.
        Shape(c, RoundRect(6, 6, 148, 22, 6), Shade(Wood, 0.8f), outline: 4);
        Shape(c, RoundRect(6, 132, 148, 22, 6), Shade(Wood, 0.8f), outline: 4);
    }

    private static void Barrel(SKCanvas c)
    {
        var red = Hex("#C8322B");
        Shape(c, RoundRect(8, 8, 108, 148, 18), red, 0.6f, 0.2f);
        Shape(c, RoundRect(4, 36, 116, 14, 6), Steel, outline: 3.5f);
        Shape(c, RoundRect(4, 114, 116, 14, 6), Steel, outline: 3.5f);
        Shape(c, Poly(62, 60, 86, 82, 62, 104, 38, 82), Hex("#F5C531"), outline: 3.5f);
    }

    private static void Bunker(SKCanvas c)
    {
        Shape(c, Poly(20, 520, 60, 120, 740, 120, 780, 520), Concrete, 0.62f, 0.18f, 6);
        Shape(c, RoundRect(40, 80, 720, 60, 14), Shade(Concrete, 0.9f), outline: 5);
        // The opening is 260 by 320 px. The separate bunker_door picture is 280 by 320, so when
        // centred it overlaps by 10 px on either side; change the two together.
        Shape(c, RoundRect(270, 200, 260, 320, 10), Hex("#3B3A36"), outline: 5);       // doorway
        Stripes(c, new SKRect(250, 170, 550, 198));
        foreach (float x in new[] { 120f, 620f }) Shape(c, RoundRect(x, 220, 70, 40, 8), Hex("#2C2B29"), outline: 4); // slits
        Shape(c, Ellipse(400, 60, 40, 30), Hex("#E04A3A"), 0.5f, 0.35f, 5);              // alarm light
        Glow(c, 400, 60, 80, new SKColor(255, 120, 90, 120), new SKColor(255, 120, 90, 0));
        var sand = Hex("#CDB384");
        // Two bags on each side span x 10 to 170 and 640 to 800, which keeps the doorway between x
        // 270 and 530 clear.
        foreach (var x in new[] { 10f, 90f, 640f, 720f }) Shape(c, RoundRect(x, 470, 80, 50, 20), sand, outline: 4);
    }

    private static void Door(SKCanvas c, int w, int h, SKColor color, bool stripes = false)
    {
        Shape(c, RoundRect(6, 6, w - 12, h - 12, 8), color, 0.6f, 0.2f, 5);
        // Seams fall every 50 px and stop before the last 20: a 320 px door has five, from 50 to
        // 250, because 300 is not below 300.
        using (var seam = Stroke(Shade(color, 0.6f), 4)) for (float y = 50; y < h - 20; y += 50) c.DrawLine(14, y, w - 14, y, seam);
        if (stripes) Stripes(c, new SKRect(16, h - 60, w - 16, h - 24));
        // The bolts go on last, since the lower pair sits on the bottom edge of the hazard band
        // when there is one.
        foreach (var (x, y) in new[] { (24f, 24f), (w - 24f, 24f), (24f, h - 24f), (w - 24f, h - 24f) }) Shape(c, Ellipse(x, y, 7, 7), Steel, outline: 2.5f);
    }

    private static void House(SKCanvas c)
    {
        var wall = Hex("#E2C79A");
        Shape(c, RoundRect(60, 200, 880, 520, 12), wall, 0.7f, 0.15f, 6);
        Shape(c, Poly(20, 230, 500, 30, 980, 230), Hex("#B5553A"), 0.6f, 0.25f, 6);        // roof
        Shape(c, RoundRect(380, 400, 240, 320, 8), Hex("#4A3426"), outline: 5);           // doorway
        foreach (float x in new[] { 130f, 700f })
        {
            Shape(c, RoundRect(x, 320, 170, 140, 8), Hex("#5C8FB8"), 0.5f, 0.3f, 5);
            // The bar splits the 170 px window in half, and the sill below it sticks out 10 px on
            // both sides.
            Line(c, x + 85, 320, x + 85, 460, Ink, 5);
            Shape(c, RoundRect(x - 10, 460, 190, 22, 6), Wood, outline: 4);
        }
        using (var crack = Stroke(Shade(wall, 0.7f), 4)) { c.DrawLine(120, 560, 170, 620, crack); c.DrawLine(820, 260, 860, 300, crack); }
    }

    private static void Bridge(SKCanvas c)
    {
        // Twelve planks of 46 px with 4 px gaps. The 2 px margins at both ends add up to one gap,
        // so bridges laid end to end keep the spacing.
        for (int x = 0; x < 600; x += 50) Shape(c, RoundRect(x + 2, 10, 46, 60, 6), Wood, 0.6f, 0.25f, 4);
        Shape(c, RoundRect(0, 4, 600, 16, 6), Shade(Wood, 0.7f), outline: 4);
        using var rope = Stroke(Hex("#6B4F2F"), 6);
        c.DrawLine(0, 76, 600, 76, rope);
    }

    private static void Poison(SKCanvas c)
    {
        VerticalGradient(c, new SKRect(0, 0, 200, 200), (0f, Hex("#9BE04A")), (0.3f, Hex("#5DB33A")), (1f, Hex("#2E6B2A")));
        // The fixed seed gives the same bubbles on each run. The draws are taken in the order
        // radius, x, y; reordering them or adding one changes the picture.
        var rnd = new Random(5);
        for (int i = 0; i < 6; i++)
        {
            // The radius lies between 6 and 16, and x stays at least one radius from the sides.
            // With y from 40 to 180, bubbles stay clear of the 12 px surface strip and the bottom
            // edge.
            float r = 6 + (float)rnd.NextDouble() * 10, x = r + (float)rnd.NextDouble() * (200 - 2 * r), y = 40 + (float)rnd.NextDouble() * 140;
            using var b = Stroke(Hex("#C8F27A"), 3);
            c.DrawCircle(x, y, r, b);
        }
        using var top = Fill(Hex("#C8F27A"));
        c.DrawRect(0, 0, 200, 12, top);
    }

    private static void Container(SKCanvas c)
    {
        var blue = Hex("#3F6F9C");
        Shape(c, RoundRect(4, 4, 392, 192, 10), blue, 0.62f, 0.2f, 6);
        // Nine ribs from x 40 to 360 leave 40 px at both ends. They start at y 16, under the khaki
        // band that is drawn afterwards and reaches down to y 28.
        using (var rib = Stroke(Shade(blue, 0.65f), 6)) for (float x = 40; x < 380; x += 40) c.DrawLine(x, 16, x, 184, rib);
        Shape(c, RoundRect(4, 4, 392, 24, 8), Khaki, outline: 4);
    }
}
