using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>Silent Jungle from above: deep canopy, a winding river with lily pads, temple ruins, mist and light shafts.</summary>
public static partial class WorldMapArt
{
    private static void Jungle(SKCanvas c)
    {
        var rnd = new Random(47);
        VerticalGradient(c, new SKRect(0, 0, PageW, PageH), (0f, Hex("#2F5B2B")), (1f, Hex("#1F4022")));
        // A clearing band of lighter ground where the trail runs.
        using (var clearing = Fill(new SKColor(120, 150, 70, 110))) c.DrawPath(Wavy(300, 40, 1100, 0.4f, 200), clearing);
        // The river, entering top-left and leaving bottom-right.
        var river = new SKPath();
        river.MoveTo(-40, 150);
        river.CubicTo(300, 80, 420, 420, 760, 360);
        river.CubicTo(1080, 300, 1200, 700, 1660, 640);
        using (var bank = Stroke(Hex("#6B5A32"), 92f)) c.DrawPath(river, bank);
        using (var water = Stroke(Hex("#3B93A8"), 74f)) c.DrawPath(river, water);
        using (var shine = Stroke(new SKColor(190, 240, 255, 110), 8f)) { shine.PathEffect = SKPathEffect.CreateDash(new[] { 40f, 60f }, 0); c.DrawPath(river, shine); }
        // Lily pads on the water.
        foreach (var (x, y) in new[] { (240f, 160f), (600f, 380f), (980f, 390f), (1320f, 640f) })
        {
            Shape(c, Ellipse(x, y, 13, 10), Hex("#6FBF44"), 0.6f, 0.3f, 3f);
            using var flower = Fill(Hex("#F7A6C8"));
            c.DrawCircle(x + 4, y - 2, 4, flower);
        }
        // Temple ruins.
        Temple(c, 1320, 170);
        // Canopy: clusters of trees along the top and bottom edges.
        for (int i = 0; i < 46; i++)
        {
            float x = R(rnd, -20, PageW + 20);
            float y = rnd.Next(2) == 0 ? R(rnd, -10, 190) : R(rnd, 560, 820);
            if (x > 1180 && x < 1460 && y < 260) continue;   // keep the temple in sight
            var tone = rnd.Next(3) switch { 0 => Hex("#3E7D34"), 1 => Hex("#2F6A2E"), _ => Hex("#4E9138") };
            Blob(c, x, y, R(rnd, 34, 62), tone, rnd, 6, 4.5f);
        }
        // Light shafts and mist.
        for (int i = 0; i < 5; i++)
        {
            float x = 150 + i * 320;
            using var shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x + 200, PageH),
                new[] { new SKColor(255, 240, 170, 60), new SKColor(255, 240, 170, 0) }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(Poly(x, 0, x + 70, 0, x + 260, PageH, x + 160, PageH), p);
        }
        using (var mist = Fill(new SKColor(220, 240, 230, 40)))
            for (int i = 0; i < 12; i++) c.DrawOval(R(rnd, 0, PageW), R(rnd, 200, 600), R(rnd, 120, 240), R(rnd, 24, 50), mist);
        Vignette(c, Hex("#051208"));
    }

    private static void Temple(SKCanvas c, float x, float y)
    {
        for (int i = 0; i < 4; i++)
        {
            float w = 220 - i * 46, h = 150 - i * 32;
            Shape(c, RoundRect(x - w / 2, y - h / 2, w, h, 4), Hex("#8C8A7A"), 0.7f, 0.2f, 5f);
        }
        using var moss = Fill(new SKColor(90, 140, 60, 170));
        c.DrawOval(x - 70, y + 40, 30, 12, moss);
        c.DrawOval(x + 60, y - 50, 22, 10, moss);
        Shape(c, Ellipse(x, y, 14, 14), Hex("#F5C33B"), 0.6f, 0.3f, 4f);
    }
}
