/*
 * Paints the projectile sprites and the small effects that go with them, handing each picture to
 * the ArtWriter as a name, a canvas size, a drawing lambda and an optional pivot. Draw is the
 * entry point and runs one method per group; the other groups live in further parts of this class
 * and borrow its path prefixes, colours and Star helper. Pictures are layered back to front,
 * usually a soft glow, then the shaded shape, then a white core. Randomness comes from fixed
 * seeds, so a rerun draws the same shapes.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The player's projectiles (yellow and white, hot cores) and the effects around them: muzzle flashes, sparks,
/// explosion pieces, casings, dust and the comic words. Soft pieces are drawn white-cored so the game can tint them.
/// </summary>
public static partial class EffectsArt
{
    /// <summary>
    /// Names are appended directly to these prefixes, so the trailing slash has to stay.
    /// </summary>
    public const string Bullets = "Sprites/Bullet/", Effects = "Sprites/Effects/";

    private static readonly SKColor Yellow = Hex("#FFD83A"), Hot = Hex("#FF9A2A"), Cyan = Hex("#4FE6FF"), Violet = Hex("#C77BFF");

    public static void Draw(ArtWriter w)
    {
        Projectiles(w);
        Beams(w);
        Flashes(w);
        Explosion(w);
        Words(w);
        Stun(w);
    }

    /// <summary>Small rounds are drawn half as big again as their sketch, so a tracer reads in a busy fight.</summary>
    private const float RoundScale = 1.5f;

    /// <summary>
    /// The canvas grows by RoundScale and the drawing is scaled to match, so callers keep working
    /// in sketch units: a 56 by 20 bullet is saved at 84 by 30. Pivots are fractions of the size
    /// and need no scaling.
    /// </summary>
    private static void Round(ArtWriter w, string name, int width, int height, Action<SKCanvas> draw, float pivotX = 0.5f, float pivotY = 0.5f) =>
        w.Save(Bullets + name, (int)(width * RoundScale), (int)(height * RoundScale), c => { c.Scale(RoundScale); draw(c); }, pivotX, pivotY);

    private static void Projectiles(ArtWriter w)
    {
        Round(w, "bullet", 56, 20, c => Tracer(c, 56, 20, Yellow), 0.8f, 0.5f);
        Round(w, "bullet_pierce", 96, 24, c =>
        {
            Tracer(c, 96, 24, Hex("#FFF4B0"));
            // Drawn after the tracer, whose white head would otherwise cover the tip.
            Shape(c, Poly(70, 6, 92, 12, 70, 18), SKColors.White, 0.6f, 0.3f, 2.5f);             // armour-piercing tip
        }, 0.85f, 0.5f);
        Round(w, "pellet", 24, 24, c => { Glow(c, 12, 12, 12, Yellow, Yellow.WithAlpha(0)); Shape(c, Ellipse(12, 12, 5, 5), SKColors.White, outline: 2f); });
        Round(w, "p100_bullet", 40, 40, c => Star(c, 20, 20, 18, 8, 6, Yellow), 0.5f, 0.5f);
        w.Save(Bullets + "rocket", 96, 40, Rocket, 0.7f, 0.5f);
        w.Save(Bullets + "rocket_trail", 96, 40, c =>
        {
            // The pivot at x = 1 is the flame's wide, white end, so the trail stretches out to the
            // left of the point where it is placed.
            Flame(c, 96, 40, new SKColor(255, 200, 80, 230), new SKColor(255, 90, 40, 0));
        }, 1f, 0.5f);
        w.Save(Bullets + "split_bullet", 48, 48, c =>
        {
            Glow(c, 24, 24, 24, Violet.WithAlpha(220), Violet.WithAlpha(0));
            Shape(c, Poly(24, 6, 40, 24, 24, 42, 8, 24), Hex("#FF9AF0"), 0.55f, 0.35f, 3f);
            using var core = Fill(SKColors.White); c.DrawCircle(24, 24, 5, core);
        });
        w.Save(Bullets + "split_fragment", 28, 28, c =>
        {
            Glow(c, 14, 14, 14, Violet.WithAlpha(200), Violet.WithAlpha(0));
            Shape(c, Poly(14, 5, 22, 14, 14, 23, 6, 14), Hex("#FFC4F6"), 0.55f, 0.35f, 2f);
        });
        w.Save(Bullets + "fire_ball", 96, 96, FireBall);
        for (int i = 0; i < 3; i++)
        {
            // A for loop has a single i shared by its lambdas. The copy ties each picture to its
            // own seed, 0 to 2, no matter when the lambda runs.
            int seed = i;
            w.Save(Bullets + "flame_" + (i + 1), 80, 80, c => FlameLick(c, seed));
        }
        w.Save(Bullets + "kame_ball", 128, 128, c =>
        {
            Glow(c, 64, 64, 64, new SKColor(120, 230, 255, 230), new SKColor(60, 120, 255, 0));
            // The smaller white glow lies over the blue one, so the ball brightens inward before
            // the ring and the solid core go on top.
            Glow(c, 64, 64, 36, SKColors.White, new SKColor(180, 250, 255, 0));
            using var ring = Stroke(new SKColor(255, 255, 255, 200), 4f);
            c.DrawCircle(64, 64, 30, ring);
            using var core = Fill(SKColors.White); c.DrawCircle(64, 64, 18, core);
        });
        w.Save(Bullets + "tesla_spark", 64, 64, c =>
        {
            Glow(c, 32, 32, 32, new SKColor(160, 220, 255, 220), new SKColor(60, 140, 255, 0));
            // Without an outline the thin four-pointed star stays pure white, with no dark edge
            // eating into its arms.
            Star(c, 32, 32, 28, 6, 4, SKColors.White, outline: false);
        });
        w.Save(Effects + "shell_casing", 20, 12, c =>
        {
            Shape(c, RoundRect(2, 2, 16, 8, 3), Hex("#E2B443"), 0.6f, 0.3f, 2.5f);
            Line(c, 5, 3, 5, 9, Hex("#9C7420"), 1.5f);
        });
        w.Save(Effects + "dust_puff", 96, 96, c =>
        {
            var rnd = new Random(21);
            for (int i = 0; i < 6; i++)
            {
                // Puff centres stay within x 28 to 68 and y 42 to 66, close enough for the glows
                // to merge into one cloud. Each puff draws x, y and radius from rnd in that order,
                // so an extra call would reshape the puffs after it.
                float x = 48 + (float)(rnd.NextDouble() - 0.5) * 40, y = 54 + (float)(rnd.NextDouble() - 0.5) * 24;
                Glow(c, x, y, 20 + (float)rnd.NextDouble() * 10, new SKColor(236, 214, 170, 200), new SKColor(236, 214, 170, 0));
            }
        });
    }

    /// <summary>
    /// Draws a round flying right: a transparent tail, a white head, and a body and core both
    /// centred on half the height. Corner radii are half of each bar's height, which makes the ends
    /// fully round.
    /// </summary>
    private static void Tracer(SKCanvas c, int w, int h, SKColor color)
    {
        // The tail is the same colour at alpha 0, so only the opacity fades and the hue holds.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            new[] { color.WithAlpha(0), color.WithAlpha(200), SKColors.White }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(2, h * 0.28f, w - 6, h * 0.44f, h * 0.22f, h * 0.22f, p);
        // For the 56 by 20 bullet the glow sits at x 46 with radius 10, just reaching the right
        // edge.
        Glow(c, w - 10, h / 2f, h / 2f, color.WithAlpha(160), color.WithAlpha(0));
        using var core = Fill(SKColors.White);
        c.DrawRoundRect(w * 0.55f, h * 0.36f, w * 0.42f, h * 0.28f, h * 0.14f, h * 0.14f, core);
    }

    /// <summary>
    /// Builds the outline as alternating outer and inner corners. With outline false it is a flat
    /// fill that skips Shape's shading as well as its ink.
    /// </summary>
    private static void Star(SKCanvas c, float cx, float cy, float outer, float inner, int points, SKColor color, bool outline = true)
    {
        var pts = new List<float>();
        for (int i = 0; i < points * 2; i++)
        {
            // Starting at minus a quarter turn puts the first tip at the top, since y grows
            // downward. Six points give twelve corners 30 degrees apart, even ones on the outer
            // radius.
            float a = -MathF.PI / 2 + i * MathF.PI / points, r = i % 2 == 0 ? outer : inner;
            pts.Add(cx + MathF.Cos(a) * r);
            pts.Add(cy + MathF.Sin(a) * r);
        }
        if (outline) Shape(c, Poly(pts.ToArray()), color, 0.6f, 0.3f, 3f);
        else using (var f = Fill(color)) c.DrawPath(Poly(pts.ToArray()), f);
    }

    private static void Rocket(SKCanvas c)
    {
        // The fins go first so the hull, which starts at x 16, hides their front ends at x 24.
        Shape(c, Poly(8, 8, 24, 14, 24, 26, 8, 32), Hex("#5D6B3A"), 0.6f, 0.3f, 3f);              // fins
        Shape(c, RoundRect(16, 12, 50, 16, 6), Hex("#7C8894"), 0.6f, 0.25f, 3.5f);
        var nose = new SKPath();
        // Each curve's second control point equals its end point, so the two halves meet in a
        // sharp tip at (92, 20), mirrored about the rocket's axis.
        nose.MoveTo(64, 12); nose.CubicTo(84, 12, 92, 20, 92, 20); nose.CubicTo(92, 20, 84, 28, 64, 28); nose.Close();
        Shape(c, nose, Hex("#D6362C"), 0.6f, 0.3f, 3.5f);
        Shape(c, RoundRect(40, 12, 6, 16, 2), Hex("#F2C237"), outline: 2.5f);
        Glow(c, 10, 20, 10, SKColors.White, new SKColor(255, 200, 80, 0));
    }

    private static void Flame(SKCanvas c, int w, int h, SKColor inner, SKColor outer)
    {
        var p = new SKPath();
        // The open end spans 0.3 to 0.7 of the height, which at 40 pixels is y 12 to 28, the same
        // as the rocket's hull. It narrows to a point at the left edge.
        p.MoveTo(w, h * 0.3f); p.CubicTo(w * 0.6f, h * 0.2f, w * 0.3f, h * 0.05f, 0, h * 0.5f);
        p.CubicTo(w * 0.3f, h * 0.95f, w * 0.6f, h * 0.8f, w, h * 0.7f); p.Close();
        // The gradient runs from right to left, so white sits at the open end and outer at the
        // tip.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(w, 0), new SKPoint(0, 0), new[] { SKColors.White, inner, outer }, new[] { 0f, 0.3f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(p, paint);
    }

    private static void FireBall(SKCanvas c)
    {
        Glow(c, 48, 48, 48, new SKColor(255, 140, 40, 200), new SKColor(255, 60, 20, 0));
        var blob = new SKPath();
        for (int i = 0; i <= 48; i++)
        {
            // Whole-number wave counts bring the last point back onto the first, so the blob
            // closes without a step. The radius never exceeds 38, leaving room for the outline
            // inside the 48-pixel half width.
            float a = i / 48f * MathF.Tau, r = 32 + MathF.Sin(a * 5) * 4 + MathF.Sin(a * 3 + 1) * 2;
            float x = 48 + MathF.Cos(a) * r, y = 48 + MathF.Sin(a) * r;
            if (i == 0) blob.MoveTo(x, y); else blob.LineTo(x, y);
        }
        blob.Close();
        Shape(c, blob, Hot, 0.6f, 0.3f, 3.5f);
        Shape(c, Ellipse(50, 46, 18, 16), Yellow, 0.6f, 0.4f, 0f);
        Glow(c, 52, 44, 12, SKColors.White, new SKColor(255, 255, 200, 0));
    }

    private static void FlameLick(SKCanvas c, int seed)
    {
        var rnd = new Random(40 + seed);
        for (int i = 0; i < 4; i++)
        {
            float x = 40 + (float)(rnd.NextDouble() - 0.5) * 24, y = 40 + (float)(rnd.NextDouble() - 0.5) * 24;
            // Green varies from 150 to 229, shifting each puff between orange and yellow.
            Glow(c, x, y, 22 + (float)rnd.NextDouble() * 12, new SKColor(255, (byte)(150 + rnd.Next(80)), 60, 220), new SKColor(255, 60, 20, 0));
        }
        // Drawn last and always centred, so each variant keeps a hot middle wherever its puffs
        // fall.
        Glow(c, 40, 40, 14, new SKColor(255, 255, 220, 240), new SKColor(255, 230, 120, 0));
    }
}
