using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The dizzy stars that circle over a stunned unit's head, the soldier's and the enemies' alike.
public static partial class EffectsArt
{
    private static void Stun(ArtWriter w)
    {
        w.Save(Effects + "stun_star", 44, 44, c =>
        {
            Glow(c, 22, 22, 22, new SKColor(255, 250, 210, 150), new SKColor(255, 220, 90, 0));
            // A plump five-point star: rounded joins keep it friendly at this size.
            var pts = new float[20];
            for (int i = 0; i < 10; i++)
            {
                float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 17f : 8.5f;
                pts[i * 2] = 22 + MathF.Cos(a) * r;
                pts[i * 2 + 1] = 23 + MathF.Sin(a) * r;
            }
            using var star = Poly(pts);
            Shape(c, star, Hex("#FFD23A"), 0.6f, 0.32f, 3f);
            using var shine = Fill(new SKColor(255, 255, 255, 230));
            c.DrawOval(18.5f, 18f, 3f, 2.2f, shine);
        });
        w.Save(Effects + "stun_spark", 28, 28, c =>
        {
            Glow(c, 14, 14, 14, new SKColor(255, 250, 220, 170), new SKColor(255, 230, 140, 0));
            using var twinkle = Poly(14, 2, 16.5f, 11.5f, 26, 14, 16.5f, 16.5f, 14, 26, 11.5f, 16.5f, 2, 14, 11.5f, 11.5f);
            Shape(c, twinkle, Hex("#FFF3B8"), 0.7f, 0.3f, 2f);
        });
    }
}
