/*
 * Paints the small counter icons and the plate behind them, and offers Coin, Gem and Star as
 * reusable shapes placed by centre and radius. Icons registers each picture with ArtWriter.Save;
 * the private painters use fixed pixel coordinates for the size given there. Star only builds a
 * path, which its callers paint and dispose, and it also serves the booster burst and the win
 * stars. Painters that rotate or clip wrap that in Save and Restore, so that later strokes are
 * unaffected.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The counters' icons: coin, gem, clock, bullet, infinity, grenade, soldier head and finish flag.
public static partial class HudArt
{
    private static void Icons(ArtWriter w)
    {
        w.Save(Dir + "icon_coin", 96, 96, c => Coin(c, 48, 48, 40), ppu: Ppu);
        w.Save(Dir + "icon_gem", 96, 96, c => Gem(c, 48, 50, 40), ppu: Ppu);
        w.Save(Dir + "icon_clock", 96, 96, Clock, ppu: Ppu);
        w.Save(Dir + "icon_ammo", 96, 96, Bullet, ppu: Ppu);
        w.Save(Dir + "icon_infinity", 128, 80, Infinity, ppu: Ppu);
        w.Save(Dir + "icon_grenade", 96, 96, c => Glyphs.Grenade(c, 96), ppu: Ppu);
        w.Save(Dir + "icon_soldier", 96, 96, SoldierHead, ppu: Ppu);
        // The pivot lies at x = 0.2 * 80 = 16, on the pole, which spans x 10 to 18, and not in the
        // middle of the picture.
        w.Save(Dir + "icon_flag", 80, 96, FinishFlag, ppu: Ppu, pivotX: 0.2f, pivotY: 0.1f);
        w.Save(Dir + "counter_plate", 96, 72, c =>
        {
            Shape(c, RoundRect(4, 4, 88, 64, 30), new SKColor(28, 34, 48, 215), 0.62f, 0.25f, 4f);
        }, ppu: Ppu, border: new[] { 34f, 30f, 34f, 30f });
    }

    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using (var rim = Ellipse(cx, cy, r, r)) Shape(c, rim, Hex("#F2B124"), 0.58f, 0.3f, 4.5f);
        using (var face = Ellipse(cx, cy, r * 0.72f, r * 0.72f)) Shape(c, face, Hex("#FFD24A"), 0.6f, 0.25f, 3f);
        // A five-pointed star reaches its full radius upwards but only about 0.81 of it downwards.
        // Lowering it by 0.04 r evens this out: it then spans about 0.38 r above and below the
        // coin's centre.
        using var star = Star(cx, cy + r * 0.04f, r * 0.42f, r * 0.18f, 5);
        Shape(c, star, Hex("#FFF1A6"), 0.7f, 0.2f, 3f);
    }

    public static void Gem(SKCanvas c, float cx, float cy, float r)
    {
        using var outline = Poly(cx - r * 0.9f, cy - r * 0.35f, cx - r * 0.5f, cy - r * 0.8f, cx + r * 0.5f, cy - r * 0.8f,
            cx + r * 0.9f, cy - r * 0.35f, cx, cy + r * 0.9f);
        Shape(c, outline, Hex("#3CC8F0"), 0.55f, 0.0f, 4.5f);
        using var top = Poly(cx - r * 0.9f, cy - r * 0.35f, cx - r * 0.5f, cy - r * 0.8f, cx + r * 0.5f, cy - r * 0.8f, cx + r * 0.9f, cy - r * 0.35f);
        using (var f = Fill(Hex("#9BECFF"))) c.DrawPath(top, f);
        using (var facet = Stroke(Hex("#1B7FA8"), 2.5f))
        {
            c.DrawLine(cx - r * 0.9f, cy - r * 0.35f, cx + r * 0.9f, cy - r * 0.35f, facet);
            c.DrawLine(cx - r * 0.3f, cy - r * 0.35f, cx, cy + r * 0.85f, facet);
            c.DrawLine(cx + r * 0.3f, cy - r * 0.35f, cx, cy + r * 0.85f, facet);
        }
        // The lighter crown and the facet lines cover the inner half of the outline that Shape
        // drew, so the outline is stroked again on top at the same width.
        using (var o = Stroke(Ink, 4.5f)) c.DrawPath(outline, o);
        using var spark = Fill(new SKColor(255, 255, 255, 230));
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.55f, r * 0.09f, spark);
    }

    /// <summary>
    /// Walks round the centre from the top, alternating outer and inner radius. For 5 points that
    /// is 10 corners, 36 degrees apart, stored as 20 floats in x, y pairs. The caller owns the
    /// path.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var pts = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i * 2] = cx + MathF.Cos(a) * r;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        return Poly(pts);
    }

    private static void Clock(SKCanvas c)
    {
        using (var knob = RoundRect(40, 4, 16, 14, 4)) Shape(c, knob, Hex("#B9C2CC"), 0.6f, 0.3f, 4f);
        using (var body = Ellipse(48, 54, 36, 36)) Shape(c, body, Hex("#E8EDF2"), 0.62f, 0.25f, 4.5f);
        using var hand = Stroke(Ink, 6);
        c.DrawLine(48, 54, 48, 30, hand);
        c.DrawLine(48, 54, 64, 62, hand);
        using var red = Fill(Hex("#E5423A"));
        // The hub goes on last to hide the joint of the two hands.
        c.DrawCircle(48, 54, 5, red);
    }

    private static void Bullet(SKCanvas c)
    {
        c.Save();
        // Turns the upright cartridge 35 degrees clockwise about the picture's centre. The tip's
        // base at y 42 overlaps the casing's top at y 40, so no gap opens between them.
        c.RotateDegrees(35, 48, 48);
        using (var casing = RoundRect(34, 40, 28, 46, 4)) Shape(c, casing, Hex("#E2A93A"), 0.6f, 0.3f, 4.5f);
        using var tip = new SKPath();
        tip.MoveTo(34, 42);
        tip.CubicTo(34, 20, 44, 8, 48, 6);
        tip.CubicTo(52, 8, 62, 20, 62, 42);
        tip.Close();
        Shape(c, tip, Hex("#C87A45"), 0.6f, 0.3f, 4.5f);
        using var band = Stroke(Shade(Hex("#E2A93A"), 0.6f), 3);
        c.DrawLine(36, 78, 60, 78, band);
        c.Restore();
    }

    private static void Infinity(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(64, 40);
        // One continuous line passes twice through the centre (64, 40). The control points on
        // either side of each crossing lie on a straight line, so the curve runs through without a
        // kink; move one and its partner must move as well.
        p.CubicTo(80, 12, 118, 14, 118, 40);
        p.CubicTo(118, 66, 80, 68, 64, 40);
        p.CubicTo(48, 12, 10, 14, 10, 40);
        p.CubicTo(10, 66, 48, 68, 64, 40);
        using (var o = Stroke(Ink, 20)) c.DrawPath(p, o);
        using (var f = Stroke(Hex("#FFD84A"), 11)) c.DrawPath(p, f);
        using var hi = Stroke(new SKColor(255, 250, 210), 3);
        c.DrawPath(p, hi);
    }

    private static void SoldierHead(SKCanvas c)
    {
        using (var face = RoundRect(18, 16, 60, 66, 26)) Shape(c, face, Hex("#E8B07A"), 0.66f, 0.2f, 4.5f);
        using (var hair = new SKPath())
        {
            hair.MoveTo(16, 40);
            hair.CubicTo(14, 10, 82, 6, 80, 40);
            hair.LineTo(72, 30);
            hair.LineTo(24, 30);
            hair.Close();
            Shape(c, hair, Hex("#3B2A22"), 0.6f, 0.2f, 4f);
        }
        // Comes after the hair because the band, y 30 to 43, hides the hair's lower edge between y
        // 30 and 40.
        using (var band = RoundRect(14, 30, 68, 13, 5)) Shape(c, band, Hex("#D8322A"), 0.6f, 0.3f, 4f);
        using (var tail = Poly(78, 34, 92, 30, 90, 44, 80, 42)) Shape(c, tail, Hex("#D8322A"), 0.6f, 0.3f, 3.5f);
        using var eye = Fill(Ink);
        c.DrawRoundRect(32, 50, 10, 6, 2, 2, eye);
        c.DrawRoundRect(54, 50, 10, 6, 2, 2, eye);
        using var mouth = Stroke(Ink, 3.5f);
        c.DrawLine(40, 68, 56, 66, mouth);
    }

    private static void FinishFlag(SKCanvas c)
    {
        using (var pole = RoundRect(10, 6, 8, 86, 3)) Shape(c, pole, Hex("#C9CFD6"), 0.6f, 0.3f, 3.5f);
        using var cloth = new SKPath();
        cloth.MoveTo(18, 10);
        cloth.CubicTo(40, 2, 52, 20, 74, 10);
        cloth.LineTo(74, 50);
        // The lower edge repeats the upper one 40 px further down, in reverse, so the waving cloth
        // keeps an even height.
        cloth.CubicTo(52, 60, 40, 42, 18, 50);
        cloth.Close();
        using (var f = Fill(new SKColor(250, 250, 250))) c.DrawPath(cloth, f);
        c.Save();
        c.ClipPath(cloth, antialias: true);
        using (var black = Fill(Ink))
            for (int row = 0; row < 4; row++)
                for (int col = 0; col < 5; col++)
                    if ((row + col) % 2 == 0) c.DrawRect(18 + col * 12, 4 + row * 13, 12, 13, black);
        // The clip ends before the outline is drawn, or the outer half of that stroke would be cut
        // away.
        c.Restore();
        using var o = Stroke(Ink, 4);
        c.DrawPath(cloth, o);
    }
}
