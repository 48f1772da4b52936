using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The campaign world map: one illustrated page per map (Storm Desert, Mutant Lab, Silent Jungle) seen from
/// above, and the pieces laid over it — stage medallions (open, locked), the focus ring, the "you are here"
/// pin and the trail dots between stages. The pages keep their landmarks near the edges: the game lays the
/// trail of stages across the middle.
/// </summary>
public static partial class WorldMapArt
{
    public const string Dir = "Sprites/UI/WorldMap/";
    public const int PageW = 1600, PageH = 800;

    public static void Draw(ArtWriter w)
    {
        w.Save(Dir + "map_desert", PageW, PageH, Desert, ppu: 100f);
        w.Save(Dir + "map_lab", PageW, PageH, Lab, ppu: 100f);
        w.Save(Dir + "map_jungle", PageW, PageH, Jungle, ppu: 100f);
        w.Save(Dir + "stage_open", 144, 144, c => Medallion(c, Hex("#F08A24"), Hex("#F5C33B")), ppu: 100f);
        w.Save(Dir + "stage_locked", 144, 144, c => Medallion(c, Hex("#7B8190"), Hex("#A9AEB8")), ppu: 100f);
        w.Save(Dir + "stage_focus", 208, 208, FocusRing, ppu: 100f);
        w.Save(Dir + "stage_pin", 80, 100, Pin, ppu: 100f);
        w.Save(Dir + "path_dot", 28, 28, c => { Shape(c, Ellipse(14, 14, 9, 9), Hex("#FFF1CF"), 0.6f, 0.3f, 3.5f); }, ppu: 100f);
        w.Save(Dir + "frame", 128, 128, Frame, ppu: 100f, border: new[] { 48f, 48f, 48f, 48f });
    }

    private static void Medallion(SKCanvas c, SKColor face, SKColor rim)
    {
        using (var s = Fill(new SKColor(0, 0, 0, 90))) c.DrawOval(72, 122, 54, 14, s);
        Shape(c, Ellipse(72, 70, 60, 60), rim, 0.6f, 0.3f, 5.5f);
        Shape(c, Ellipse(72, 70, 46, 46), face, 0.58f, 0.3f, 4f);
        using var hl = Stroke(new SKColor(255, 255, 255, 120), 4f);
        c.DrawArc(new SKRect(36, 34, 108, 106), 200, 80, false, hl);
    }

    private static void FocusRing(SKCanvas c)
    {
        Glow(c, 104, 104, 104, new SKColor(255, 240, 150, 230), new SKColor(255, 200, 60, 0));
        using var ring = Stroke(new SKColor(255, 250, 210), 6f);
        c.DrawCircle(104, 104, 74, ring);
    }

    private static void Pin(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(40, 96);
        p.CubicTo(8, 56, 6, 40, 6, 36);
        p.ArcTo(new SKRect(6, 4, 74, 68), 180, 180, false);
        p.CubicTo(74, 40, 72, 56, 40, 96);
        p.Close();
        Shape(c, p, Hex("#D8402E"), 0.6f, 0.25f, 5f);
        using var f = Fill(SKColors.White);
        c.DrawCircle(40, 36, 13, f);
        using var o = Stroke(Ink, 3f);
        c.DrawCircle(40, 36, 13, o);
    }

    private static void Frame(SKCanvas c)
    {
        using var o = Stroke(Ink, 10f);
        c.DrawRoundRect(5, 5, 118, 118, 26, 26, o);
        using var g = Stroke(Hex("#C9A24A"), 6f);
        c.DrawRoundRect(9, 9, 110, 110, 22, 22, g);
        using var i = Stroke(new SKColor(30, 24, 26, 200), 3f);
        c.DrawRoundRect(14, 14, 100, 100, 18, 18, i);
    }

    // ---- shared painting helpers for the pages ----

    private static float R(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    /// <summary>A blob of overlapping circles (bushes, canopy, rocks) with a shadow tone at the bottom right.</summary>
    private static void Blob(SKCanvas c, float x, float y, float size, SKColor color, Random rnd, int parts = 5, float outline = 4f)
    {
        var p = new SKPath();
        for (int i = 0; i < parts; i++)
        {
            float a = i * MathF.Tau / parts + R(rnd, -0.3f, 0.3f);
            float d = size * 0.45f;
            p.AddCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d * 0.8f, size * R(rnd, 0.45f, 0.65f));
        }
        p.AddCircle(x, y, size * 0.6f);
        using var simple = p.Simplify() ?? p;
        Shape(c, simple, color, 0.6f, 0.25f, outline);
    }

    private static void Vignette(SKCanvas c, SKColor edge)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(PageW / 2f, PageH / 2f), PageW * 0.62f,
            new[] { edge.WithAlpha(0), edge.WithAlpha(170) }, new[] { 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, PageW, PageH, p);
    }

    private static SKPath Wavy(float y, float amp, float period, float phase, float thickness)
    {
        var top = new SKPath();
        top.MoveTo(-20, y);
        for (float x = -20; x <= PageW + 20; x += 16)
            top.LineTo(x, y + MathF.Sin((x / period) * MathF.Tau + phase) * amp + MathF.Sin((x / (period * 0.37f)) * MathF.Tau) * amp * 0.25f);
        for (float x = PageW + 20; x >= -20; x -= 16)
            top.LineTo(x, y + thickness + MathF.Sin((x / period) * MathF.Tau + phase + 0.6f) * amp + MathF.Sin((x / (period * 0.41f)) * MathF.Tau) * amp * 0.2f);
        top.Close();
        return top;
    }
}
