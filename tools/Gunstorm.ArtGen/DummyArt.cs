using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The firing range's training dummy, in cut-out parts so it can wobble and fall apart: a wooden post on a
/// cross foot, a burlap sack body on a shoulder bar with a target board on the chest, a stitched sack head,
/// loose straw and burlap scraps for the hits and the break-up, and a small rounded hit-point bar.
/// Pivots: the post and the body stand on their bottom centre, the head sits on its neck tie.
/// </summary>
public static class DummyArt
{
    public const string Dir = "Sprites/Arena/";

    private static readonly SKColor Burlap = Hex("#C9A46A"), Rope = Hex("#8A6A3A"), Straw = Hex("#F2D36B");
    private static readonly SKColor PostWood = Hex("#8B5A32"), TargetRed = Hex("#D9402E"), Cream = Hex("#F4EBD2");

    public static void Draw(ArtWriter w)
    {
        w.Save(Dir + "dummy_post", 180, 250, Post, 0.5f, 10f / 250f);
        w.Save(Dir + "dummy_body", 230, 190, Body, 0.5f, 14f / 190f);
        w.Save(Dir + "dummy_head", 110, 120, Head, 0.5f, 10f / 120f);
        w.Save(Dir + "dummy_straw", 44, 14, StrawBit);
        w.Save(Dir + "dummy_scrap", 36, 32, Scrap);
        w.Save(Dir + "dummy_bar_back", 40, 24, c => Bar(c, 40, 24, Hex("#241C20"), 0f), border: new[] { 11f, 11f, 11f, 11f });
        w.Save(Dir + "dummy_bar_fill", 32, 16, c => Bar(c, 32, 16, Hex("#FFFFFF"), 0f), border: new[] { 7f, 7f, 7f, 7f });
    }

    // ----- post: y grows down, the ground line is 10 px above the picture's bottom -----
    private static void Post(SKCanvas c)
    {
        const float ground = 240f;
        Shape(c, RoundRect(12, ground - 22, 156, 22, 8), Shade(PostWood, 0.85f));                 // cross foot, front plank
        Shape(c, RoundRect(62, ground - 30, 56, 30, 6), Shade(PostWood, 0.7f));                   // foot block
        Shape(c, Poly(74, ground - 28, 78, 6, 102, 6, 106, ground - 28), PostWood, 0.6f, 0.25f); // post
        using (var grain = Stroke(Shade(PostWood, 0.6f), 2.5f))
        {
            c.DrawLine(86, 40, 85, 120, grain);
            c.DrawLine(95, 90, 96, 190, grain);
        }
        foreach (float x in new[] { 24f, 156f }) Shape(c, Ellipse(x, ground - 11, 4, 4), Hex("#7C8894"), outline: 2f); // nails
        Shape(c, RoundRect(68, 24, 44, 12, 4), Rope, outline: 3f);                                  // rope lashing
    }

    // ----- body: a sack on a shoulder bar, the target board on the chest -----
    private static void Body(SKCanvas c)
    {
        const float bottom = 176f;
        // Straw spilling from under the sack.
        foreach (var (x, a) in new[] { (86f, -12f), (102f, 6f), (118f, -4f), (134f, 10f), (146f, -8f) }) Tuft(c, x, bottom - 6, 22, a);
        Shape(c, RoundRect(8, 40, 214, 22, 10), PostWood, 0.6f, 0.25f);                             // shoulder bar
        Tuft(c, 10, 50, 20, -100); Tuft(c, 220, 50, 20, 100);
        var sack = new SKPath();
        sack.MoveTo(62, 28); sack.CubicTo(40, 60, 44, 140, 70, bottom - 8);
        sack.LineTo(160, bottom - 8); sack.CubicTo(186, 140, 190, 60, 168, 28); sack.Close();
        Shape(c, sack, Burlap, 0.66f, 0.2f);
        Weave(c, sack);
        Shape(c, RoundRect(64, 20, 102, 16, 7), Rope, outline: 3.5f);                              // neck tie
        Shape(c, RoundRect(60, bottom - 22, 110, 14, 6), Rope, outline: 3.5f);                     // waist tie
        // The target board, nailed to the chest.
        Shape(c, Ellipse(115, 98, 40, 40), Cream, 0.7f, 0.2f, 4f);
        using (var red = Fill(TargetRed)) { c.DrawCircle(115, 98, 30, red); }
        using (var cream = Fill(Cream)) c.DrawCircle(115, 98, 20, cream);
        using (var red = Fill(TargetRed)) c.DrawCircle(115, 98, 10, red);
        using (var ring = Stroke(Ink, 2.5f)) { c.DrawCircle(115, 98, 30, ring); c.DrawCircle(115, 98, 20, ring); c.DrawCircle(115, 98, 10, ring); }
        Stitch(c, 72, 60, 80, 150);
        Stitch(c, 160, 60, 152, 150);
    }

    // ----- head: a stitched sack with button-cross eyes -----
    private static void Head(SKCanvas c)
    {
        Tuft(c, 48, 22, 18, -20); Tuft(c, 60, 20, 20, 8); Tuft(c, 70, 24, 16, 30);
        var sack = new SKPath();
        sack.MoveTo(55, 18); sack.CubicTo(100, 16, 106, 80, 82, 100);
        sack.LineTo(28, 100); sack.CubicTo(4, 80, 10, 16, 55, 18); sack.Close();
        Shape(c, sack, Burlap, 0.66f, 0.22f);
        Weave(c, sack);
        Shape(c, RoundRect(24, 96, 62, 14, 6), Rope, outline: 3.5f);                               // neck tie
        using (var x = Stroke(Ink, 4.5f))
        {
            foreach (float cx in new[] { 38f, 72f })
            {
                c.DrawLine(cx - 7, 50, cx + 7, 64, x);
                c.DrawLine(cx + 7, 50, cx - 7, 64, x);
            }
        }
        Stitch(c, 36, 82, 74, 82);
    }

    private static void StrawBit(SKCanvas c)
    {
        Shape(c, RoundRect(3, 4, 38, 6, 3), Straw, 0.6f, 0.3f, 2.5f);
        Line(c, 30, 7, 40, 2, Shade(Straw, 0.75f), 2.5f);
    }

    private static void Scrap(SKCanvas c)
    {
        Shape(c, Poly(4, 8, 20, 3, 32, 10, 28, 26, 12, 29, 5, 20), Burlap, 0.6f, 0.25f, 3f);
        Stitch(c, 10, 14, 26, 18);
    }

    private static void Bar(SKCanvas c, float w, float h, SKColor color, float inset)
    {
        using var f = Fill(color);
        c.DrawRoundRect(inset + 1, inset + 1, w - 2 * inset - 2, h - 2 * inset - 2, h / 2 - 1, h / 2 - 1, f);
    }

    private static void Tuft(SKCanvas c, float x, float y, float length, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        for (int i = -1; i <= 1; i++)
        {
            var stalk = RoundRect(x - 3 + i * 5, y, 5, length - MathF.Abs(i) * 4, 2.5f);
            Shape(c, stalk, i == 0 ? Straw : Shade(Straw, 0.85f), 0.6f, 0.3f, 2f);
        }
        c.Restore();
    }

    /// <summary>A faint cross-weave over the sack, clipped to its shape.</summary>
    private static void Weave(SKCanvas c, SKPath sack)
    {
        c.Save();
        c.ClipPath(sack, antialias: true);
        using var thread = Stroke(Shade(Burlap, 0.82f).WithAlpha(140), 1.5f);
        var b = sack.Bounds;
        for (float x = b.Left; x < b.Right; x += 9) c.DrawLine(x, b.Top, x + 4, b.Bottom, thread);
        for (float y = b.Top; y < b.Bottom; y += 9) c.DrawLine(b.Left, y, b.Right, y + 3, thread);
        c.Restore();
    }

    private static void Stitch(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using var dash = SKPathEffect.CreateDash(new[] { 6f, 5f }, 0);
        using var p = Stroke(Shade(Rope, 0.7f), 2.5f);
        p.PathEffect = dash;
        c.DrawLine(x0, y0, x1, y1, p);
    }
}
