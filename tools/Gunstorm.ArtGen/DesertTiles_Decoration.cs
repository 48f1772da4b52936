/*
 * Draws the props of the desert tile set, reached from DrawTile for names it does not handle as
 * ground or plank. The canvas is already moved and clipped to one tile, so coordinates run from 0
 * to 200 with y = 200 as the ground. Parts are painted back to front, so the order of calls
 * decides what covers what. A name without a case here leaves its tile transparent.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

public static partial class DesertTiles
{
    /// <summary>Things standing on the ground: their base is the tile's bottom edge.</summary>
    private static void Decoration(SKCanvas c, string name)
    {
        var cactus = Hex("#5E9A45");
        switch (name)
        {
            case "cactus":
                // The trunk runs from y = 40 to 200, and its corner radius is half its width,
                // which makes the top a half circle.
                Shape(c, RoundRect(82, 40, 38, 160, 19), cactus);
                Shape(c, RoundRect(44, 86, 30, 60, 15), cactus);
                // Joins the left arm to the trunk; it overlaps both and is drawn after them, so it
                // hides the outlines between them.
                Shape(c, RoundRect(50, 130, 40, 22, 10), cactus, outline: 4);
                Shape(c, RoundRect(128, 70, 28, 56, 14), cactus);
                Shape(c, RoundRect(112, 112, 36, 20, 10), cactus, outline: 4);
                // Six short marks down the trunk's centre line, x = 82 + 19 = 101.
                using (var spine = Stroke(Tint(cactus, 0.5f), 3))
                    for (int y = 60; y < 190; y += 22) c.DrawLine(101, y, 101, y + 10, spine);
                Shape(c, Ellipse(101, 42, 10, 8), Hex("#E8546B"), outline: 3);
                break;
            case "rock":
                Shape(c, Poly(30, 200, 44, 140, 90, 112, 146, 124, 176, 170, 184, 200), Hex("#B9A48A"), 0.55f, 0.3f);
                // A smaller stone in front, overlapping the right foot of the large one.
                Shape(c, Poly(120, 200, 134, 166, 166, 160, 190, 200), Hex("#A08C72"), outline: 4);
                break;
            case "skull":
                Shape(c, Ellipse(100, 170, 34, 28), Hex("#F1E6CF"), 0.6f, 0.3f, 4);
                Shape(c, RoundRect(80, 182, 40, 18, 6), Hex("#F1E6CF"), outline: 4);
                using (var eye = Fill(Ink)) { c.DrawCircle(88, 168, 8, eye); c.DrawCircle(112, 168, 8, eye); }
                Shape(c, Poly(20, 196, 60, 184, 64, 192, 24, 200), Hex("#E6D8BC"), outline: 3);
                break;
            case "sign":
                // The post comes first so that the board covers its top.
                Shape(c, RoundRect(92, 70, 16, 130, 4), Wood);
                Shape(c, Poly(30, 60, 150, 60, 180, 90, 150, 120, 30, 120), Hex("#C58A4C"), 0.6f, 0.25f);
                using (var arrow = Stroke(Ink, 8)) { c.DrawLine(60, 90, 140, 90, arrow); c.DrawLine(120, 74, 140, 90, arrow); c.DrawLine(120, 106, 140, 90, arrow); }
                break;
            case "bush":
                Shape(c, Ellipse(100, 176, 70, 34), Hex("#9C8F45"), 0.55f, 0.3f);
                Shape(c, Ellipse(70, 164, 34, 24), Hex("#ADA050"), outline: 4);
                Shape(c, Ellipse(134, 166, 30, 22), Hex("#ADA050"), outline: 4);
                break;
            case "sandbags":
                var bag = Hex("#CDB384");
                // Bags are 64 wide and set 60 apart, so they overlap by 4. The upper row is
                // shifted by 30, half a step, and comes last so it rests over the lower one.
                foreach (var (x, y) in new[] { (10f, 160f), (70f, 160f), (130f, 160f), (40f, 124f), (100f, 124f) })
                    Shape(c, RoundRect(x, y, 64, 40, 18), bag, 0.6f, 0.25f, 4);
                break;
            case "fence":
                foreach (float x in new[] { 24f, 100f, 176f }) Shape(c, RoundRect(x - 8, 90, 16, 110, 4), Wood, outline: 4);
                // The rails span the full tile width, so they carry on across neighbouring fence
                // tiles.
                Shape(c, RoundRect(0, 110, 200, 14, 4), Shade(Wood, 0.9f), outline: 4);
                Shape(c, RoundRect(0, 150, 200, 14, 4), Shade(Wood, 0.9f), outline: 4);
                break;
            case "tire":
                Shape(c, Ellipse(100, 160, 52, 40), Hex("#3A3A3E"), 0.6f, 0.25f, 5);
                Shape(c, Ellipse(100, 156, 22, 14), Hex("#7A6A58"), outline: 4);
                break;
            case "flag":
                Shape(c, RoundRect(40, 20, 10, 180, 4), Steel);
                // The cloth starts at x = 50, the right edge of the pole, and the point at (150,
                // 66) cuts the notch in its free end.
                Shape(c, Poly(50, 26, 170, 44, 150, 66, 168, 90, 50, 80), Hex("#C8322B"), 0.6f, 0.25f, 4);
                Shape(c, Ellipse(104, 56, 12, 12), Hex("#F5C531"), outline: 3);
                break;
            case "grass":
                var g = Hex("#A7B04B");
                for (int i = 0; i < 5; i++)
                {
                    float x = 30 + i * 34;
                    // The tips alternate between y = 136 and 154, while the darker blades below
                    // cycle through 150, 140 and 130, so the clump looks uneven without random
                    // numbers.
                    Shape(c, Poly(x - 12, 200, x - 2, 136 + i % 2 * 18, x + 2, 200), g, outline: 3);
                    Shape(c, Poly(x, 200, x + 14, 150 - i % 3 * 10, x + 10, 200), Shade(g, 0.85f), outline: 3);
                }
                break;
            case "bones":
                Shape(c, RoundRect(30, 176, 140, 14, 7), Hex("#F1E6CF"), outline: 4);
                // The knobs are drawn over the shaft's ends, the left one 10 pixels higher than
                // the right.
                Shape(c, Ellipse(30, 176, 12, 10), Hex("#F1E6CF"), outline: 4);
                Shape(c, Ellipse(170, 186, 12, 10), Hex("#F1E6CF"), outline: 4);
                break;
        }
    }
}
