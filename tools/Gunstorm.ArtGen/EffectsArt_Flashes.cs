/*
 * Paints the beam textures, muzzle flashes, impact spark and the separate layers of an explosion.
 * Each method passes drawing lambdas to the ArtWriter and relies on the path prefixes, colours and
 * Star helper declared in the main part of the class. Layers go from back to front, with the
 * brightest usually last. Irregular shapes use fixed seeds, so they come out the same on each run.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Beams, flashes, sparks and the layered explosion.
public static partial class EffectsArt
{
    private static void Beams(ArtWriter w)
    {
        // Both beam textures tile along x: every stroke starts and ends at the same height at the edges.
        w.Save(Bullets + "laser_beam", 128, 32, c =>
        {
            // The gradient is vertical and mirrored about y 16, so nothing in it changes along x
            // and the tile edges match.
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 32),
                new[] { Yellow.WithAlpha(0), Yellow.WithAlpha(170), SKColors.White, Yellow.WithAlpha(170), Yellow.WithAlpha(0) },
                new[] { 0f, 0.3f, 0.5f, 0.7f, 1f }, SKShaderTileMode.Clamp))
            using (var p = new SKPaint { Shader = shader }) c.DrawRect(0, 0, 128, 32, p);
            using var streak = Fill(new SKColor(255, 255, 255, 120));
            // Streaks start at 8, 40, 72 and 104, and the last ends at 118, so none is cut by the
            // edge. The step of 32 divides 128, so the next tile's first streak, at 136, keeps the
            // rhythm.
            for (int x = 8; x < 128; x += 32) c.DrawRoundRect(x, 13, 14, 6, 3, 3, streak);
        }, 0.5f, 0.5f);
        w.Save(Bullets + "lightning", 256, 64, c =>
        {
            var rnd = new Random(8);
            var path = new SKPath();
            path.MoveTo(0, 32);
            // Only the inner points are jittered, to heights between 12 and 52. Both ends stay at
            // 32 so neighbouring copies join.
            for (int x = 16; x < 256; x += 16) path.LineTo(x, 32 + (float)(rnd.NextDouble() - 0.5) * 40);
            path.LineTo(256, 32);
            // The same path is stroked three times from widest to narrowest; the reverse order
            // would bury the white core under the glow.
            using (var glow = Stroke(new SKColor(90, 170, 255, 110), 16)) c.DrawPath(path, glow);
            using (var mid = Stroke(new SKColor(170, 225, 255, 220), 7)) c.DrawPath(path, mid);
            using (var core = Stroke(SKColors.White, 3)) c.DrawPath(path, core);
        }, 0.5f, 0.5f);
    }

    /// <summary>
    /// Pivots place the flash against the muzzle: 0.06 of 96 is about 6, the left tip of the first
    /// shape, and 0.04 is about 4, that of the second. The round third flash is held at x 24,
    /// inside the star, so it surrounds the muzzle.
    /// </summary>
    private static void Flashes(ArtWriter w)
    {
        w.Save(Effects + "muzzle_1", 96, 64, c =>
        {
            Glow(c, 30, 32, 30, new SKColor(255, 240, 180, 220), new SKColor(255, 200, 60, 0));
            Shape(c, Poly(6, 32, 30, 18, 92, 32, 30, 46), Yellow, 0.6f, 0.3f, 3f);
            Shape(c, Poly(14, 32, 26, 8, 36, 30, 26, 56), Hot, 0.6f, 0.3f, 3f);
            using var core = Fill(SKColors.White); c.DrawOval(26, 32, 14, 7, core);
        }, 0.06f, 0.5f);
        w.Save(Effects + "muzzle_2", 96, 72, c =>
        {
            Glow(c, 28, 36, 30, new SKColor(255, 240, 180, 220), new SKColor(255, 200, 60, 0));
            Shape(c, Poly(4, 36, 40, 20, 70, 4, 58, 28, 94, 36, 58, 44, 70, 68, 40, 52), Yellow, 0.6f, 0.3f, 3f);
            using var core = Fill(SKColors.White); c.DrawOval(30, 36, 16, 8, core);
        }, 0.04f, 0.5f);
        w.Save(Effects + "muzzle_3", 80, 80, c =>
        {
            Glow(c, 40, 40, 40, new SKColor(255, 230, 150, 220), new SKColor(255, 160, 40, 0));
            Star(c, 40, 40, 36, 14, 8, Yellow);
            Shape(c, Ellipse(40, 40, 12, 12), SKColors.White, 0.6f, 0.3f, 0f);
        }, 0.3f, 0.5f);
        w.Save(Effects + "impact_spark", 80, 80, c =>
        {
            Glow(c, 40, 40, 26, SKColors.White, new SKColor(255, 220, 120, 0));
            var rnd = new Random(3);
            for (int i = 0; i < 9; i++)
            {
                // Spokes are 40 degrees apart and the jitter adds at most about 23, so they keep
                // their order. Lengths run from 22 to 38, which together with half the line width
                // fits the 40-pixel half size.
                float a = i / 9f * MathF.Tau + (float)rnd.NextDouble() * 0.4f, r = 22 + (float)rnd.NextDouble() * 16;
                Line(c, 40 + MathF.Cos(a) * 8, 40 + MathF.Sin(a) * 8, 40 + MathF.Cos(a) * r, 40 + MathF.Sin(a) * r, Yellow, 4f);
                // The white line stops at 70 percent of the spoke, leaving a yellow tip. Even the
                // shortest reaches 15.4, past the start at 8.
                Line(c, 40 + MathF.Cos(a) * 8, 40 + MathF.Sin(a) * 8, 40 + MathF.Cos(a) * r * 0.7f, 40 + MathF.Sin(a) * r * 0.7f, SKColors.White, 2f);
            }
        });
    }

    private static void Explosion(ArtWriter w)
    {
        w.Save(Effects + "explosion_flash", 192, 192, c =>
        {
            Glow(c, 96, 96, 96, new SKColor(255, 250, 220, 240), new SKColor(255, 200, 80, 0));
            Star(c, 96, 96, 90, 40, 10, new SKColor(255, 255, 235), outline: false);
        });
        w.Save(Effects + "explosion_fireball", 160, 160, c =>
        {
            var rnd = new Random(12);
            (float x, float y, float r)[] puffs = { (80, 86, 44), (52, 70, 30), (108, 66, 32), (80, 50, 30), (50, 104, 26), (112, 106, 28) };
            // All the dark puffs are drawn before any light centre. In a single loop, a later puff
            // would cover the centre of its neighbour.
            foreach (var (x, y, r) in puffs) Shape(c, Ellipse(x, y, r, r), Hex("#E8552A"), 0.6f, 0.25f, 4f);
            foreach (var (x, y, r) in puffs) Shape(c, Ellipse(x - 2, y - 4, r * 0.7f, r * 0.7f), Hex("#FF9A2A"), 0.6f, 0.3f, 0f);
            Shape(c, Ellipse(78, 74, 26, 24), Yellow, 0.6f, 0.4f, 0f);
            Glow(c, 78, 72, 20, SKColors.White, new SKColor(255, 255, 200, 0));
            _ = rnd;
        });
        w.Save(Effects + "explosion_smoke", 128, 128, c =>
        {
            (float x, float y, float r)[] puffs = { (64, 70, 34), (40, 58, 24), (88, 56, 26), (62, 40, 24) };
            // Two passes for the same reason as the fireball; the lighter centres are shifted up
            // and left to suggest light from that side.
            foreach (var (x, y, r) in puffs) Shape(c, Ellipse(x, y, r, r), Hex("#5A5552"), 0.6f, 0.25f, 4f);
            foreach (var (x, y, r) in puffs) Shape(c, Ellipse(x - 4, y - 5, r * 0.55f, r * 0.5f), Hex("#7A7470"), 0.6f, 0.3f, 0f);
        });
        for (int i = 0; i < 3; i++)
        {
            // Each lambda needs its own copy, because the loop variable is shared and the seed
            // decides both shape and colour.
            int seed = i;
            w.Save(Effects + "explosion_debris_" + (i + 1), 40, 40, c =>
            {
                var rnd = new Random(30 + seed);
                var pts = new float[10];
                for (int k = 0; k < 5; k++)
                {
                    // Corners are 72 degrees apart with at most about 34 of jitter, so the angles
                    // keep rising and the outline never crosses itself. Radii of 10 to 18 keep the
                    // corners between 2 and 38 on the 40-pixel canvas.
                    float a = k / 5f * MathF.Tau + (float)rnd.NextDouble() * 0.6f, r = 10 + (float)rnd.NextDouble() * 8;
                    pts[k * 2] = 20 + MathF.Cos(a) * r;
                    pts[k * 2 + 1] = 20 + MathF.Sin(a) * r;
                }
                // The middle piece is grey and the other two brown, for a mix of debris.
                Shape(c, Poly(pts), seed == 1 ? Hex("#6F7A86") : Hex("#4A3A30"), 0.55f, 0.3f, 3f);
            });
        }
    }
}
