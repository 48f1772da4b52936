/*
 * Draws the button symbols and turns text into vector paths for lettering. Glyph methods take the
 * side s of a square and place their points as fractions of it, while many stroke widths and
 * corner radii are fixed pixels, so a small glyph looks heavier than a large one. Flat symbols go
 * through Mark; the grenade and heart use Shape for a shaded look. Fonts supplies the letters for
 * Auto and keeps one loaded typeface that its text methods share.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>The button glyphs, drawn into a square of side s: bold white shapes with a dark outline.</summary>
public static class Glyphs
{
    private static readonly SKColor White = new(255, 252, 240);

    /// <summary>
    /// Strokes first and fills second, so the fill hides the inner half of the stroke: an outline
    /// of 6 shows as 3 px. Swapping the two would thin the white shape. A null colour means White.
    /// </summary>
    private static void Mark(SKCanvas c, SKPath path, SKColor? color = null, float outline = 6f)
    {
        using (var o = Stroke(Ink, outline)) c.DrawPath(path, o);
        using (var f = Fill(color ?? White)) c.DrawPath(path, f);
    }

    public static void Crosshair(SKCanvas c, float s)
    {
        float m = s / 2f;
        using var ring = new SKPath();
        ring.AddCircle(m, m, s * 0.3f);
        // The inner circle runs the opposite way, so under the path's winding fill rule the two
        // cancel there and leave a hole. With equal directions the ring would be a solid disc.
        ring.AddCircle(m, m, s * 0.22f, SKPathDirection.CounterClockwise);
        Mark(c, ring);
        foreach (var (dx, dy) in new[] { (0f, -1f), (0f, 1f), (-1f, 0f), (1f, 0f) })
        {
            using var tick = new SKPath();
            float w = s * 0.05f;
            float a = s * 0.16f, b = s * 0.42f;
            // Standardized puts the edges in order when the direction is negative. For s = 100 the
            // upward tick comes out as top 34 and bottom 8, and is turned into 8 to 34.
            if (dx == 0) tick.AddRect(new SKRect(m - w, m + dy * a, m + w, m + dy * b).Standardized);
            else tick.AddRect(new SKRect(m + dx * a, m - w, m + dx * b, m + w).Standardized);
            Mark(c, tick, null, 5f);
        }
        using var dot = Ellipse(m, m, s * 0.07f, s * 0.07f);
        Mark(c, dot, Hex("#FFD23F"));
    }

    public static void Jump(SKCanvas c, float s)
    {
        for (int i = 0; i < 2; i++)
        {
            // The second pass sits 0.22 s higher. A chevron is 0.2 s thick at its middle, so the
            // two stay 0.02 s apart there.
            float y = s * (0.52f - i * 0.22f);
            using var chevron = Poly(s * 0.22f, y + s * 0.16f, s * 0.5f, y - s * 0.1f, s * 0.78f, y + s * 0.16f,
                s * 0.66f, y + s * 0.26f, s * 0.5f, y + s * 0.1f, s * 0.34f, y + s * 0.26f);
            Mark(c, chevron, i == 0 ? White : Hex("#BFE6FF"));
        }
    }

    public static void Grenade(SKCanvas c, float s)
    {
        using var body = Ellipse(s * 0.48f, s * 0.58f, s * 0.24f, s * 0.28f);
        Shape(c, body, Hex("#5E7D2A"), 0.6f, 0.3f, 6f);
        using (var grid = Stroke(Shade(Hex("#5E7D2A"), 0.55f), 3f))
        {
            c.Save();
            // The clip keeps the grid on the round body. Restore lifts it again, or the cap, lever
            // and ring would be cut off too.
            c.ClipPath(body, antialias: true);
            // Gives lines at 0.3, 0.42, 0.54 and 0.66. The next value, 0.78, is well past the
            // limit, so float rounding can't add or drop a line; the same holds for the rows.
            for (float x = 0.3f; x < 0.7f; x += 0.12f) c.DrawLine(s * x, s * 0.28f, s * x, s * 0.9f, grid);
            for (float y = 0.42f; y < 0.86f; y += 0.12f) c.DrawLine(s * 0.2f, s * y, s * 0.8f, s * y, grid);
            c.Restore();
        }
        using var cap = RoundRect(s * 0.38f, s * 0.24f, s * 0.2f, s * 0.1f, 4);
        Shape(c, cap, Hex("#9AA3AD"), 0.6f, 0.3f, 5f);
        using var lever = Poly(s * 0.54f, s * 0.25f, s * 0.76f, s * 0.2f, s * 0.78f, s * 0.36f, s * 0.72f, s * 0.4f, s * 0.7f, s * 0.28f, s * 0.56f, s * 0.32f);
        Shape(c, lever, Hex("#B7BFC8"), 0.6f, 0.3f, 4.5f);
        using var ring = Stroke(Ink, 5f);
        c.DrawCircle(s * 0.32f, s * 0.22f, s * 0.07f, ring);
        using var ring2 = Stroke(Hex("#E3C34A"), 3f);
        c.DrawCircle(s * 0.32f, s * 0.22f, s * 0.07f, ring2);
    }

    public static void Switch(SKCanvas c, float s)
    {
        for (int i = 0; i < 2; i++)
        {
            c.Save();
            // The second pass turns the same arrow half round to face the first. Restore at the
            // end of the pass leaves the caller's canvas unrotated.
            c.RotateDegrees(i * 180, s / 2, s / 2);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(s * 0.2f, s * 0.2f, s * 0.8f, s * 0.8f), 200, 120);
            using (var o = Stroke(Ink, s * 0.14f)) c.DrawPath(arc, o);
            using (var f = Stroke(White, s * 0.08f)) c.DrawPath(arc, f);
            // The arrowhead sits where the arc ends: 200 + 120 = 320 degrees, at radius 0.3 s. For
            // s = 100 that is about (73, 31). Changing the arc's angles or its rectangle means
            // changing this too.
            float ex = s * 0.5f + MathF.Cos(320 * MathF.PI / 180) * s * 0.3f, ey = s * 0.5f + MathF.Sin(320 * MathF.PI / 180) * s * 0.3f;
            using var head = Poly(ex - s * 0.1f, ey - s * 0.08f, ex + s * 0.12f, ey - s * 0.04f, ex + s * 0.02f, ey + s * 0.16f);
            Mark(c, head);
            c.Restore();
        }
    }

    public static void Heart(SKCanvas c, float s)
    {
        using var heart = HeartPath(s * 0.5f, s * 0.52f, s * 0.34f);
        Shape(c, heart, Hex("#FF4D6A"), 0.62f, 0.3f, 6f);
        using var cross = new SKPath();
        cross.AddRect(new SKRect(s * 0.45f, s * 0.34f, s * 0.55f, s * 0.62f));
        cross.AddRect(new SKRect(s * 0.36f, s * 0.43f, s * 0.64f, s * 0.53f));
        using var f = Fill(White);
        c.DrawPath(cross, f);
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip at cy + 0.95 r to the notch at cy - 0.45 r and
    /// back. The control points lie up to 1.5 r out, but the curve itself reaches only about 0.91 r
    /// to each side. The caller owns the path and disposes it.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.95f);
        p.CubicTo(cx - r * 1.5f, cy - r * 0.05f, cx - r * 0.9f, cy - r * 1.15f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.9f, cy - r * 1.15f, cx + r * 1.5f, cy - r * 0.05f, cx, cy + r * 0.95f);
        p.Close();
        return p;
    }

    public static void Bolt(SKCanvas c, float s)
    {
        using var bolt = Poly(s * 0.56f, s * 0.12f, s * 0.26f, s * 0.56f, s * 0.47f, s * 0.56f, s * 0.4f, s * 0.9f,
            s * 0.76f, s * 0.42f, s * 0.54f, s * 0.42f);
        Mark(c, bolt, Hex("#FFE45C"));
    }

    public static void Pause(SKCanvas c, float s)
    {
        using var bars = new SKPath();
        bars.AddRoundRect(new SKRect(s * 0.28f, s * 0.24f, s * 0.43f, s * 0.76f), 4, 4);
        bars.AddRoundRect(new SKRect(s * 0.57f, s * 0.24f, s * 0.72f, s * 0.76f), 4, 4);
        Mark(c, bars);
    }

    /// <summary>
    /// Both states share the same geometry and differ in colours and the lamp's glow, so switching
    /// pictures doesn't move the text.
    /// </summary>
    public static void Auto(SKCanvas c, float s, bool on)
    {
        var text = Fonts.TextPath("AUTO", s * 0.27f, s * 0.5f, s * 0.6f, bold: true);
        Mark(c, text, on ? White : new SKColor(200, 205, 212), 5f);
        using var lamp = Ellipse(s * 0.5f, s * 0.76f, s * 0.07f, s * 0.07f);
        Mark(c, lamp, on ? Hex("#7CFF5A") : Hex("#4A4F57"), 4f);
        if (on) Glow(c, s * 0.5f, s * 0.76f, s * 0.16f, new SKColor(140, 255, 100, 150), new SKColor(140, 255, 100, 0));
    }
}

/// <summary>Text turned into paths with the shipped bold condensed font.</summary>
public static class Fonts
{
    private static SKTypeface? s_bold;

    /// <summary>
    /// Loaded on first use and then kept, so later text doesn't read the font file again.
    /// </summary>
    public static SKTypeface Bold => s_bold ??= Load("DejaVuSansCondensed-Bold.ttf");

    private static SKTypeface Load(string file)
    {
        string path = Path.Combine(ContentPaths.FindContentRoot(), "Fonts", file);
        // A missing font file doesn't stop the drawing: an installed face is asked for by family
        // name, so the lettering may then differ between machines.
        return File.Exists(path) ? SKTypeface.FromFile(path) : SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
    }

    /// <summary>The text centred on (cx, baseline y) at the given size, optionally slanted like the comic words.</summary>
    public static SKPath TextPath(string text, float size, float cx, float baseline, bool bold = true, float skew = 0f)
    {
        // Embolden thickens the face further, although it is already a bold one. A negative skew
        // leans the letters to the right.
        using var font = new SKFont(Bold, size) { SkewX = skew, Embolden = bold };
        float width = font.MeasureText(text);
        // The origin is the left end of the text, so half the measured width is taken off: a 60 px
        // word centred on 48 starts at 18. The caller owns the returned path.
        return font.GetTextPath(text, new SKPoint(cx - width / 2, baseline));
    }

    /// <summary>Display lettering: a drop shadow, a thick ink outline, then the fill with its shadow band.</summary>
    public static void Display(SKCanvas c, string text, float size, float cx, float baseline, SKColor fill, float skew = -0.12f)
    {
        using var path = TextPath(text, size, cx, baseline, true, skew);
        using (var shadow = Fill(new SKColor(0, 0, 0, 110))) { c.Save(); c.Translate(3, 5); c.DrawPath(path, shadow); c.Restore(); }
        using (var o = Stroke(Ink, size * 0.14f)) c.DrawPath(path, o);
        // The outline is 0 because the ink is already down; the fill covers its inner half, so
        // size 50 shows 3.5 px of the 7 px stroke.
        Shape(c, path, fill, 0.6f, 0.35f, 0f);
    }
}
