using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// A dune layer that repeats sideways: humps with whole periods so copies meet without a seam, a darker band at
/// the foot, scattered specks, and only the ridge line outlined (outlining the sides would show where copies meet).
/// </summary>
public sealed record DuneStrip(float Swell, float BandFrom, int Specks, float SpeckShade, float SpeckMin, float EdgeTint, float EdgeWidth)
{
    /// <summary>The look of the desert stages' dunes.</summary>
    public static readonly DuneStrip Desert = new(0.14f, 0.78f, 24, 0.87f, 12f, 0.4f, 4f);

    /// <summary>The look of the showcase yard's dunes: flatter, with more and finer specks.</summary>
    public static readonly DuneStrip Showcase = new(0.12f, 0.8f, 30, 0.86f, 10f, 0.35f, 3f);

    public void Draw(SKCanvas c, int w, int h, SKColor color, float height, int humps, int seed)
    {
        var rnd = new Random(seed);
        var p = new SKPath();
        var ridge = new SKPath();
        p.MoveTo(0, h);
        float baseY = h * (1 - height);
        for (int x = 0; x <= w; x += 8)
        {
            float t = x / (float)w * MathF.Tau;
            float y = baseY - MathF.Sin(t * humps) * h * Swell - MathF.Sin(t * (humps * 2 + 1) + 1.3f) * h * 0.05f;
            p.LineTo(x, y);
            if (x == 0) ridge.MoveTo(x, y); else ridge.LineTo(x, y);
        }
        p.LineTo(w, h);
        p.Close();
        using (var f = Fill(color)) c.DrawPath(p, f);
        c.Save();
        c.ClipPath(p, antialias: true);
        using (var s = Fill(Shade(color, 0.9f))) c.DrawRect(new SKRect(0, h * BandFrom, w, h), s);
        for (int i = 0; i < Specks; i++)
        {
            float x = (float)rnd.NextDouble() * w, y = baseY + (float)rnd.NextDouble() * h * height;
            using var d = Fill(Shade(color, SpeckShade));
            c.DrawOval(x, y, SpeckMin + (float)rnd.NextDouble() * 18, 3, d);
        }
        c.Restore();
        using var edge = Stroke(Tint(color, EdgeTint), EdgeWidth);
        c.DrawPath(ridge, edge);
    }
}
