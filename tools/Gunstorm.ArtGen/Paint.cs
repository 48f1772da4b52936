/*
 * Shared drawing helpers without state of their own. Hex, Shade and Tint give colours, Fill and
 * Stroke wrap a colour in a paint, and RoundRect, Ellipse and Poly build paths. Shape takes such a
 * path and colour and layers them into the shaded look, while Line, Glow and VerticalGradient draw
 * straight to the canvas. Paints and paths returned from here belong to the caller, who disposes
 * them.
 */
using SkiaSharp;

namespace Gunstorm.ArtGen;

/// <summary>
/// The house style in one place: flat fills with one shadow and one highlight tone, thick dark outlines
/// (about 2 px on screen, so 4 px at the 2× drawing size), rounded joins.
/// </summary>
public static class Paint
{
    public const float Outline = 4.5f;
    public static readonly SKColor Ink = new(0x1E, 0x18, 0x1A);

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Scales each channel and keeps alpha, so 200 at 0.5 becomes 100. The cast does not clamp, so
    /// f must stay within 0 to 1.
    /// </summary>
    public static SKColor Shade(SKColor c, float f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// Moves each channel the fraction f of its way to 255: 155 at 0.5 becomes 205.
    /// </summary>
    public static SKColor Tint(SKColor c, float f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float w = Outline) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills the path with a base colour, a lower shadow band and an upper highlight, then outlines it.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor baseColor, float shadowFrom = 0.62f, float highlightTo = 0.22f, float outline = Outline)
    {
        var b = path.Bounds;
        using (var f = Fill(baseColor)) c.DrawPath(path, f);
        c.Save();
        // The bands are plain rectangles that overhang the bounds by 2 px; this clip cuts them to
        // the silhouette.
        c.ClipPath(path, antialias: true);
        using (var s = Fill(Shade(baseColor, 0.72f)))
            c.DrawRect(new SKRect(b.Left - 2, b.Top + b.Height * shadowFrom, b.Right + 2, b.Bottom + 2), s);
        using (var h = Fill(Tint(baseColor, 0.28f)))
            c.DrawRect(new SKRect(b.Left - 2, b.Top - 2, b.Right + 2, b.Top + b.Height * highlightTo), h);
        // The clip must go before the outline, which is centred on the path's edge and would lose
        // its outer half.
        c.Restore();
        if (outline > 0) using (var o = Stroke(Ink, outline)) c.DrawPath(path, o);
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        // Needs whole x, y pairs and at least one of them; an odd count reads past the end of the
        // array.
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float w)
    {
        using var p = Stroke(color, w);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>A soft radial glow, white core fading out; tinted at run time.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, new[] { inner, outer }, new[] { 0f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(cx, cy, r, p);
    }

    public static void VerticalGradient(SKCanvas c, SKRect r, params (float at, SKColor color)[] stops)
    {
        // Both points share x = 0, so colour varies only with height. Stops are fractions from top
        // (0) to bottom (1), in rising order.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            stops.Select(s => s.color).ToArray(), stops.Select(s => s.at).ToArray(), SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(r, p);
    }
}
