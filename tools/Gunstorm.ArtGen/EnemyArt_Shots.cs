/*
 * Paints the enemy projectiles, the sniper's laser and the muzzle flash, and saves each as a
 * picture under ShotDir. Shots is the entry point: it hands the writer a canvas size, a draw
 * callback and, where the centre won't do, a pivot as fractions of that size. The art points to
 * the right, with tails and exhaust on the left. The callbacks layer from soft glow to solid body
 * to bright core, so their order sets what stays visible.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Enemy shots are hot (orange, red, magenta) with a bright core, so they never read as the player's yellow ones.
// Grenades and bombs in flight use the weapon pictures.
public static partial class EnemyArt
{
    private static readonly SKColor Hot = Hex("#FF5A1E"), Red = Hex("#E8262E"), Magenta = Hex("#FF2EA8"), Core = Hex("#FFF4D8");

    private static void Shots(ArtWriter w)
    {
        // Tracer places its head from the width and height it is given, so the two pairs of sizes
        // have to agree.
        w.Save(ShotDir + "bullet", 44, 20, c => Tracer(c, 44, 20, Hot, 7f));
        w.Save(ShotDir + "sniper_round", 72, 18, c => Tracer(c, 72, 18, Red, 6f));
        // 0.6 of 84 is about x 50, the middle of the rocket's body, so it turns about the body and
        // not about its flame.
        w.Save(ShotDir + "rocket", 84, 30, Rocket, 0.6f, 0.5f);
        w.Save(ShotDir + "spider_goo", 40, 36, Goo);
        w.Save(ShotDir + "plasma", 44, 44, c => Orb(c, 22, 22, 20, Magenta));
        // A short stretchable strip: the laser is drawn tiled along its length and tinted at run time.
        w.Save(ShotDir + "sniper_laser", 32, 12, c =>
        {
            // Colour changes only from top to bottom, so each column is the same and the tiles
            // join without a seam.
            Paint.VerticalGradient(c, new SKRect(0, 0, 32, 12), (0f, Red.WithAlpha(0)), (0.5f, Hex("#FF4040").WithAlpha(220)), (1f, Red.WithAlpha(0)));
            using var core = Fill(Core.WithAlpha(230));
            c.DrawRect(0, 5, 32, 2, core);
        }, 0f, 0.5f);
        // The pivot is near x 7.6, close to the flash's rear tip at x 6, so the flame grows
        // forward from the barrel.
        w.Save(ShotDir + "muzzle", 76, 56, Muzzle, 0.1f, 0.5f);
    }

    private static void Tracer(SKCanvas c, float w, float h, SKColor color, float r)
    {
        float cy = h / 2;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), new[] { color.WithAlpha(0), color }, null, SKShaderTileMode.Clamp))
        using (var tail = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRoundRect(2, cy - r * 0.7f, w - 4, r * 1.4f, r * 0.7f, r * 0.7f, tail);
        // For the bullet (44 by 20, r 7) the head is centred at x 35 and ends at x 42, 2 px short
        // of the edge. It covers the tail's brightest end.
        Shape(c, Ellipse(w - r - 2, cy, r, r * 0.8f), color, 0.6f, 0.3f, 2.5f);
        using var core = Fill(Core);
        c.DrawOval(w - r - 3, cy, r * 0.55f, r * 0.4f, core);
    }

    private static void Orb(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // With r 20 the glow reaches 20 px, the solid ball 10 and the core 5.
        Glow(c, cx, cy, r, color.WithAlpha(230), color.WithAlpha(0));
        Shape(c, Ellipse(cx, cy, r * 0.5f, r * 0.5f), Tint(color, 0.2f), 0.6f, 0.3f, 3f);
        using var core = Fill(Core);
        c.DrawCircle(cx - r * 0.1f, cy - r * 0.1f, r * 0.25f, core);
    }

    private static void Rocket(SKCanvas c)
    {
        Glow(c, 14, 15, 14, Core.WithAlpha(240), Hot.WithAlpha(0));
        Shape(c, Poly(26, 4, 36, 10, 36, 20, 26, 26), DarkGun, 0.6f, 0.3f, 3f);                     // fins
        Shape(c, RoundRect(30, 8, 40, 14, 6), Hex("#6A7254"), 0.6f, 0.3f);
        // Starts 4 px inside the body, which ends at x 70, so no gap shows.
        Shape(c, Poly(66, 8, 82, 15, 66, 22), Red, 0.6f, 0.3f, 3f);                                  // warhead
    }

    private static void Goo(SKCanvas c)
    {
        var acid = Hex("#B8FF2E");
        // Fading from acid green towards transparent magenta shifts the hue at the rim as well as
        // thinning it.
        Glow(c, 22, 18, 18, acid.WithAlpha(200), Magenta.WithAlpha(0));
        Shape(c, Ellipse(24, 18, 12, 10), Hex("#D23CFF"), 0.6f, 0.3f, 3f);
        using var core = Fill(Hex("#F6FFD0"));
        c.DrawCircle(26, 16, 4, core);
        Shape(c, Ellipse(8, 20, 4, 3), Hex("#D23CFF"), outline: 2f);
    }

    private static void Muzzle(SKCanvas c)
    {
        Glow(c, 22, 28, 26, Core.WithAlpha(240), Hot.WithAlpha(0));
        // Three layers share the line y 28, half the canvas height, each smaller and brighter than
        // the last.
        Shape(c, Poly(6, 28, 30, 12, 40, 20, 74, 28, 40, 36, 30, 44), Hot, 0.6f, 0.3f, 0f);
        Shape(c, Poly(10, 28, 28, 20, 52, 28, 28, 36), Hex("#FFC23A"), 0.6f, 0.3f, 0f);
        using var core = Fill(Core);
        c.DrawOval(22, 28, 10, 5, core);
    }
}
