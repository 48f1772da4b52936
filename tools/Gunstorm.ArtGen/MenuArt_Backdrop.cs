/*
 * Paints the 1600 by 900 menu background as one sprite. MenuBackground works from back to front,
 * sky, beams, stars, ridges, tower, ground and props, then a vignette, and each layer covers what
 * lies beneath, so the order of calls is the depth order. The helpers take an anchor position and
 * draw relative to it. Random numbers come from fixed seeds, so a rerun gives the same picture.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The main menu's backdrop: an outpost at dusk — a burning sky with searchlights, far mesas, a watchtower,
/// a jeep and a wall of sandbags with crates in front, framed so the title and buttons sit in the open middle.
/// </summary>
public static partial class MenuArt
{
    /// <summary>
    /// Sky, ground and ridges follow these sizes, but the glow, the props and the vignette centre
    /// are placed with literal coordinates and must be moved by hand if the size changes.
    /// </summary>
    private const int BgW = 1600, BgH = 900;

    private static void Backdrop(ArtWriter w)
    {
        w.Save(Dir + "menu_background", BgW, BgH, MenuBackground, ppu: 100f);
    }

    private static void MenuBackground(SKCanvas c)
    {
        // The last two stops share a colour, so the sky is flat from 0.72 * 900 = 648 downwards,
        // where the hills and ground cover much of it.
        VerticalGradient(c, new SKRect(0, 0, BgW, BgH),
            (0f, Hex("#241E4A")), (0.35f, Hex("#6B2F5E")), (0.58f, Hex("#E0603A")), (0.72f, Hex("#F7B250")), (1f, Hex("#F7B250")));
        Glow(c, 800, 560, 520, new SKColor(255, 220, 140, 200), new SKColor(255, 160, 80, 0));
        // Searchlight beams crossing the sky.
        Beam(c, 260, 700, -62, 900);
        // This mirrors the first beam about the vertical: -62 and -118 are both 28 degrees away
        // from -90, which points straight up. The beams start at y = 700 or 720, hidden later by
        // the ridge based at 660.
        Beam(c, 1360, 700, -118, 900);
        Beam(c, 980, 720, -80, 800);
        // Stars in the dark top.
        var rnd = new Random(11);
        using (var star = Fill(new SKColor(255, 255, 255, 180)))
            for (int i = 0; i < 60; i++) c.DrawCircle((float)rnd.NextDouble() * BgW, (float)rnd.NextDouble() * 260, 1 + (float)rnd.NextDouble() * 1.6f, star);
        // Far mesas and near hills.
        Ridge(c, Hex("#8E3F55"), 610, 70, 4, 1);
        Ridge(c, Hex("#5E2C47"), 660, 55, 6, 2);
        // The tower goes between two ridges so that the nearest one can overlap its foot while the
        // farther ones stay behind it.
        Tower(c, 1240, 700);
        Ridge(c, Hex("#3A1E36"), 720, 40, 3, 3);
        // Ground, sandbags and props.
        using (var g = Fill(Hex("#2A1729"))) c.DrawRect(0, 760, BgW, 140, g);
        Jeep(c, 330, 770);
        // Bags are 84 wide at a pitch of 78, so neighbours overlap by 6. The upper row is shifted
        // by half a pitch, 39, like brickwork; starting at -1 fills the gap this would leave at
        // the left edge.
        for (int row = 0; row < 2; row++)
            for (int i = -1; i < 22; i++)
                Sandbag(c, i * 78 + (row == 1 ? 39 : 0), 830 - row * 40);
        CratePile(c, 1390, 790);
        CratePile(c, 60, 800);
        Wire(c, 760);
        // Vignette.
        using var vig = SKShader.CreateRadialGradient(new SKPoint(800, 450), 980, new[] { new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 150) },
            new[] { 0.55f, 1f }, SKShaderTileMode.Clamp);
        // Painted last so that it darkens everything. It is clear out to 0.55 * 980 = 539 pixels
        // from the centre, so the middle of the top and bottom edges, 450 away, stays untouched
        // while the corners, about 918 away, darken.
        using var vp = new SKPaint { Shader = vig };
        c.DrawRect(0, 0, BgW, BgH, vp);
    }

    private static void Beam(SKCanvas c, float x, float y, float angle, float length)
    {
        // Canvas y grows downwards, so negative angles point up. At -62 degrees and length 900 a
        // beam from (260, 700) ends near (683, -95), above the canvas.
        float a = angle * MathF.PI / 180f;
        float spread = 0.07f;
        var p = Poly(x, y, x + MathF.Cos(a - spread) * length, y + MathF.Sin(a - spread) * length,
            x + MathF.Cos(a + spread) * length, y + MathF.Sin(a + spread) * length);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x + MathF.Cos(a) * length, y + MathF.Sin(a) * length),
            new[] { new SKColor(255, 250, 215, 110), new SKColor(255, 250, 215, 0) }, SKShaderTileMode.Clamp);
        using var f = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(p, f);
    }

    /// <summary>
    /// Builds a filled skyline from random steps between the left and right edges, closed along the
    /// bottom. A given seed gives a given outline, and adding or reordering random draws changes
    /// it.
    /// </summary>
    private static void Ridge(SKCanvas c, SKColor color, float baseY, float height, int humps, int seed)
    {
        var rnd = new Random(seed);
        var p = new SKPath();
        p.MoveTo(0, BgH);
        p.LineTo(0, baseY);
        float x = 0;
        // Steps are 120 to 320 wide, so the last one may run past the right edge. That is harmless
        // to the picture, and stopping sooner would leave a gap there.
        while (x < BgW)
        {
            float step = 120 + (float)rnd.NextDouble() * 200;
            // Peaks rise 0.4 to 1.3 times the height above the base: base 610 and height 70 give y
            // between 582 and 519.
            float top = baseY - height * (0.4f + (float)rnd.NextDouble() * 0.9f);
            // The seed also selects the shape: 1 gives mesas, any other value gives curved hills.
            // Reseeding the far ridge therefore changes its style too.
            if (seed == 1)
            {
                // flat-topped mesas
                p.LineTo(x + step * 0.2f, top);
                p.LineTo(x + step * 0.7f, top);
                p.LineTo(x + step, baseY);
            }
            else p.QuadTo(x + step * 0.5f, top - height * 0.3f, x + step, baseY - (float)rnd.NextDouble() * height * 0.3f);
            x += step;
        }
        p.LineTo(BgW, BgH);
        p.Close();
        using var f = Fill(color);
        c.DrawPath(p, f);
        _ = humps;
    }

    private static void Tower(SKCanvas c, float x, float ground)
    {
        var dark = Hex("#2B1528");
        using var legs = Stroke(dark, 10f);
        c.DrawLine(x - 40, ground, x - 20, ground - 230, legs);
        c.DrawLine(x + 40, ground, x + 20, ground - 230, legs);
        using var brace = Stroke(dark, 5f);
        // Each bay is 70 high and 7 narrower per side than the one below, following the lean of
        // the legs. A bay's top half-width, 33 - i * 7, equals the next one's bottom half-width,
        // so the crosses join up.
        for (int i = 0; i < 3; i++)
        {
            float y0 = ground - i * 70, y1 = y0 - 70;
            c.DrawLine(x - 40 + i * 7, y0, x + 33 - i * 7, y1, brace);
            c.DrawLine(x + 40 - i * 7, y0, x - 33 + i * 7, y1, brace);
        }
        using var f = Fill(dark);
        // The cabin's floor is 226 above the ground and the legs reach 230, so it covers their
        // ends.
        c.DrawRect(x - 50, ground - 270, 100, 44, f);
        c.DrawPath(Poly(x - 62, ground - 270, x, ground - 310, x + 62, ground - 270), f);
        using var lamp = Fill(new SKColor(255, 240, 190));
        c.DrawCircle(x - 20, ground - 250, 9, lamp);
        Glow(c, x - 20, ground - 250, 40, new SKColor(255, 240, 190, 160), new SKColor(255, 240, 190, 0));
    }

    private static void Jeep(SKCanvas c, float x, float ground)
    {
        var body = Hex("#3C2437");
        using var f = Fill(body);
        c.DrawPath(Poly(x - 130, ground - 30, x - 120, ground - 80, x - 40, ground - 84, x - 10, ground - 130, x + 60, ground - 130,
            x + 80, ground - 84, x + 140, ground - 78, x + 150, ground - 30), f);
        using var w = Fill(Hex("#1E1020"));
        c.DrawCircle(x - 80, ground - 22, 30, w);
        c.DrawCircle(x + 95, ground - 22, 30, w);
        using var gun = Stroke(body, 9f);
        c.DrawLine(x + 20, ground - 130, x + 130, ground - 170, gun);
    }

    private static void Sandbag(SKCanvas c, float x, float y)
    {
        var bag = RoundRect(x, y, 84, 44, 20);
        Shape(c, bag, Hex("#B08A57"), 0.58f, 0.25f, 4.5f);
        using var seam = Stroke(new SKColor(110, 80, 48, 200), 2.5f);
        c.DrawLine(x + 14, y + 22, x + 70, y + 22, seam);
    }

    private static void CratePile(SKCanvas c, float x, float y)
    {
        // The two lower crates end on the same line, y - 10 + 110 = y + 10 + 90 = y + 100. The
        // third ends at y - 96 + 86 = y - 10, exactly on top of the first.
        WoodCrate(c, x, y - 10, 110);
        WoodCrate(c, x + 100, y + 10, 90);
        WoodCrate(c, x + 40, y - 96, 86);
    }

    private static void WoodCrate(SKCanvas c, float x, float y, float s)
    {
        Shape(c, RoundRect(x, y, s, s, 6), Hex("#A86B34"), 0.66f, 0.2f, 5f);
        using var plank = Stroke(Hex("#6E4320"), 5f);
        c.DrawLine(x + 8, y + 8, x + s - 8, y + s - 8, plank);
        c.DrawLine(x + s - 8, y + 8, x + 8, y + s - 8, plank);
        // The frame is stroked after the diagonals so that it covers their ends.
        using var frame = Stroke(Hex("#6E4320"), 4f);
        c.DrawRect(x + 8, y + 8, s - 16, s - 16, frame);
    }

    private static void Wire(SKCanvas c, float y)
    {
        using var p = Stroke(new SKColor(30, 18, 30), 3f);
        // Ovals 48 wide at a pitch of 42 overlap by 6 and read as coiled wire; forty of them run
        // past the right edge.
        for (int i = 0; i < 40; i++)
        {
            float x = i * 42;
            c.DrawOval(x, y + 8, 24, 14, p);
        }
        using var post = Stroke(new SKColor(30, 18, 30), 7f);
        for (int i = 0; i < 9; i++) c.DrawLine(40 + i * 200, y + 26, 36 + i * 200, y - 24, post);
    }
}
