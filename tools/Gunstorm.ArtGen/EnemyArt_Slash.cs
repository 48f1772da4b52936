using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The knife runner's slash: a hot crescent in three frames, drawn in the enemy shots' colours.
public static partial class EnemyArt
{
    public const string EffectDir = "Sprites/Enemy/Effects/";

    /// <summary>Slash frames in play order: the arc sweeping in, the full arc, the arc breaking up.</summary>
    public static readonly string[] SlashFrames = { "slash_1", "slash_2", "slash_3" };

    private const int SlashW = 150, SlashH = 220;

    private static void Slashes(ArtWriter w)
    {
        // Pivoted near the arc's back so the game places it just ahead of the blade.
        for (int i = 0; i < SlashFrames.Length; i++)
        {
            int frame = i;
            w.Save(EffectDir + SlashFrames[i], SlashW, SlashH, c => Slash(c, frame), 0.2f, 0.5f);
        }
    }

    /// <summary>
    /// A crescent whose bright leading edge bows forward (+x) and whose inner side melts through hot orange and
    /// magenta into nothing. Two offset circles give it the tapered tips; a radial gradient from the outer circle's
    /// centre makes the trail soft. Frame 0 shows the upper part only (the sweep is still travelling down), frame 2
    /// a thinner, fading arc shedding sparks.
    /// </summary>
    private static void Slash(SKCanvas c, int frame)
    {
        float cy = SlashH / 2f, outerX = 16f, outerR = 102f;
        float innerX = frame == 2 ? -22f : -40f, innerR = 108f;
        byte alpha = frame == 2 ? (byte)200 : (byte)255;

        c.Save();
        if (frame == 0)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(outerX, cy);
            wedge.ArcTo(new SKRect(outerX - 160, cy - 160, outerX + 160, cy + 160), -100f, 122f, false);
            wedge.Close();
            c.ClipPath(wedge, antialias: true);
        }

        using (var glow = Stroke(Hot.WithAlpha((byte)(alpha * 0.5f)), 14f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            using var rim = new SKPath();
            rim.AddArc(new SKRect(outerX - outerR + 3, cy - outerR + 3, outerX + outerR - 3, cy + outerR - 3), -58f, 116f);
            c.DrawPath(rim, glow);
        }

        float At(float inset) => (outerR - inset) / outerR;
        using (var crescent = Crescent(outerX, outerR, innerX, innerR, cy))
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(outerX, cy), outerR,
            new[] { Magenta.WithAlpha(0), Magenta.WithAlpha((byte)(alpha * 0.35f)), Hot.WithAlpha((byte)(alpha * 0.85f)), Hex("#FFB347").WithAlpha(alpha), Core.WithAlpha(alpha), SKColors.White.WithAlpha(alpha) },
            new[] { At(frame == 2 ? 26f : 44f), At(frame == 2 ? 20f : 32f), At(frame == 2 ? 12f : 18f), At(8f), At(4f), 1f }, SKShaderTileMode.Clamp))
        using (var body = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(crescent, body);

        // A hard white core along the leading edge and a thin dark-red lip outside it, both tapering with the tips,
        // so the arc reads over the pale desert sky as well as over dark steel.
        using (var core = Crescent(outerX, outerR - 1f, outerX - (frame == 2 ? 4f : 7f), outerR, cy))
        using (var white = Fill(SKColors.White.WithAlpha(alpha)))
            c.DrawPath(core, white);
        using (var lip = Crescent(outerX + 2.5f, outerR, outerX, outerR, cy))
        using (var dark = Fill(Shade(Red, 0.5f).WithAlpha((byte)(alpha * 0.75f))))
            c.DrawPath(lip, dark);
        c.Restore();

        if (frame == 2)
        {
            // Sparks flung forward off the arc as it breaks up.
            var rnd = new Random(17);
            for (int i = 0; i < 7; i++)
            {
                float y = 36f + (float)rnd.NextDouble() * 148f, dy = y - cy;
                float x = MathF.Min(outerX + MathF.Sqrt(outerR * outerR - dy * dy) + 5f + (float)rnd.NextDouble() * 14f, SlashW - 5f);
                float slope = dy / outerR * 4f;
                Line(c, x - 8f, y - slope, x, y, Hot.WithAlpha(230), 3f);
                using var dot = Fill(Core);
                c.DrawCircle(x, y, 1.8f, dot);
            }
        }
    }

    /// <summary>The part of the first circle outside the second (both centred on the line y = <paramref name="cy"/>).</summary>
    private static SKPath Crescent(float outerX, float outerR, float innerX, float innerR, float cy)
    {
        using var outer = new SKPath();
        outer.AddCircle(outerX, cy, outerR);
        using var inner = new SKPath();
        inner.AddCircle(innerX, cy, innerR);
        return outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
    }
}
