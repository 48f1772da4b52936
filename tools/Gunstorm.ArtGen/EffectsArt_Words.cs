/*
 * Paints each comic word as one sprite, with a level burst behind and tilted letters in front.
 * Words supplies text, colours and tilt, and Word does all the drawing.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The comic words: thick italic capitals over a jagged burst, so they read over any background.
public static partial class EffectsArt
{
    private static void Words(ArtWriter w)
    {
        Word(w, "text_crit", "CRIT", Hex("#FFE14A"), Hex("#E53A2A"), -8f);
        Word(w, "text_bang", "BANG", Hex("#FFB03A"), Hex("#FFF3B0"), 6f);
        Word(w, "text_wham", "WHAM", Hex("#7FE0FF"), Hex("#FFFFFF"), -5f);
    }

    private static void Word(ArtWriter w, string name, string text, SKColor fill, SKColor burst, float tilt)
    {
        // The Fonts folder is expected beside w.Root, not inside it; if the file is missing, an
        // installed font is looked up by name.
        string font = Path.Combine(Path.GetDirectoryName(w.Root)!, "Fonts", "DejaVuSansCondensed-Bold.ttf");
        w.Save(Effects + name, 256, 128, c =>
        {
            // The seed comes from the word, so CRIT gives 4 * 7 + 67 = 95 and keeps its burst on
            // each run.
            var rnd = new Random(text.Length * 7 + text[0]);
            var pts = new List<float>();
            for (int i = 0; i < 22; i++)
            {
                float a = i / 22f * MathF.Tau, r = i % 2 == 0 ? 1f : 0.72f + (float)rnd.NextDouble() * 0.1f;
                pts.Add(128 + MathF.Cos(a) * 118 * r);
                pts.Add(64 + MathF.Sin(a) * 58 * r);
            }
            Shape(c, Poly(pts.ToArray()), burst, 0.7f, 0.2f, 4.5f);
            using var typeface = File.Exists(font) ? SKTypeface.FromFile(font) : SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
            using var skFont = new SKFont(typeface, 70) { SkewX = -0.18f, Embolden = true };
            c.Save();
            c.RotateDegrees(tilt, 128, 64);
            float width = skFont.MeasureText(text);
            using var path = skFont.GetTextPath(text, new SKPoint(128 - width / 2, 88));
            using (var shadow = Fill(Ink)) { c.Save(); c.Translate(4, 5); c.DrawPath(path, shadow); c.Restore(); }
            // Half of the 10-pixel stroke falls inside the letters, and the fill drawn next covers
            // it.
            using (var o = Stroke(Ink, 10)) c.DrawPath(path, o);
            Shape(c, path, fill, 0.6f, 0.35f, 0f);
            c.Restore();
        });
    }
}
