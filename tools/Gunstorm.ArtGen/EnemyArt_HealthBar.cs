using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The small health bar over every enemy.
public static partial class EnemyArt
{
    public const string BarDir = "Sprites/Enemy/Bar/";

    private static void HealthBar(ArtWriter w)
    {
        // Nine-slice: the frame stretches to the bar's length; the fill's pivot is its left end, so it shrinks toward it.
        w.Save(BarDir + "health_frame", 48, 30, HealthFrame, border: new[] { 14f, 14f, 14f, 14f });
        w.Save(BarDir + "health_fill", 32, 16, HealthFill, 0f, 0.5f, border: new[] { 7f, 7f, 7f, 7f });
    }

    /// <summary>A dark rounded gauge with the house outline and a faint top bevel.</summary>
    private static void HealthFrame(SKCanvas c)
    {
        using (var body = RoundRect(2, 2, 44, 26, 12)) Shape(c, body, Hex("#2B3040"), 0.62f, 0.3f, 3f);
        using (var well = Fill(Hex("#12151E"))) c.DrawRoundRect(6, 7, 36, 16, 8, 8, well);
    }

    /// <summary>The red fill: lit top, shaded bottom and a shine stripe, all horizontal so it stretches cleanly.</summary>
    private static void HealthFill(SKCanvas c)
    {
        using var path = RoundRect(0, 0, 32, 16, 7.5f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 16),
            new[] { Hex("#FF7A66"), Hex("#EE3A2E"), Hex("#B01A22") }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(path, p);
        using var shine = Fill(new SKColor(255, 255, 255, 110));
        c.DrawRoundRect(5, 3, 22, 3, 1.5f, 1.5f, shine);
    }
}
