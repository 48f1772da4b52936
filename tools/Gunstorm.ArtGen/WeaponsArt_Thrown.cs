using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Grenades (held at their middle) and melee weapons (held at the handle, pointing along x).
public static partial class WeaponsArt
{
    private static Art Grenade(int id) => id == 500
        ? new Art(-20, -30, 20, 22, c =>
        {
            var olive = Hex("#5F7236");
            Shape(c, Ellipse(0, 2, 18, 20), olive, 0.62f, 0.25f);
            using (var grid = Stroke(Shade(olive, 0.6f), 2.5f))                                 // pineapple segments
            {
                c.DrawLine(-16, -4, 16, -4, grid); c.DrawLine(-16, 8, 16, 8, grid);
                c.DrawLine(-6, -16, -6, 20, grid); c.DrawLine(6, -16, 6, 20, grid);
            }
            Shape(c, RoundRect(-7, -24, 14, 10, 3), Steel, outline: 3f);                         // fuse head
            Shape(c, Poly(6, -22, 18, -20, 16, 10, 12, 10, 13, -16), Steel, 0.6f, 0.3f, 2.5f);   // spoon
            using (var ring = Stroke(Ink, 3f)) c.DrawCircle(-10, -24, 5, ring);
        })
        : new Art(-20, -36, 20, 24, c =>
        {
            var red = Hex("#D62F2A");
            var gold = Hex("#F4C542");
            Shape(c, RoundRect(-16, -18, 32, 40, 8), red, 0.62f, 0.25f);                        // festive firecracker bundle
            Shape(c, RoundRect(-18, -20, 36, 7, 3), gold, outline: 3f);
            Shape(c, RoundRect(-18, 15, 36, 7, 3), gold, outline: 3f);
            Shape(c, Poly(0, -10, 7, 1, 0, 12, -7, 1), gold, 0.6f, 0.3f, 2.5f);                   // lucky diamond
            using (var fuse = Stroke(Hex("#6B4F2F"), 3f))
            {
                var p = new SKPath(); p.MoveTo(0, -20); p.QuadTo(8, -28, 2, -34); c.DrawPath(p, fuse);
            }
            Glow(c, 2, -34, 6, SKColors.White, Hex("#FFB23A").WithAlpha(0));
        });

    private static Art Melee(int id) => id switch
    {
        600 => new Art(-16, -14, 82, 14, c =>
        {
            Shape(c, RoundRect(-14, -6, 30, 12, 5), Hex("#3A3A3A"), 0.6f, 0.3f);              // handle
            Line(c, -8, -6, -8, 6, Shade(Ink, 1f), 2f);
            Line(c, 2, -6, 2, 6, Shade(Ink, 1f), 2f);
            Shape(c, RoundRect(14, -12, 6, 24, 2), Steel, outline: 3f);                         // guard
            var blade = new SKPath();
            blade.MoveTo(20, -7); blade.LineTo(64, -7); blade.QuadTo(76, -4, 80, 2); blade.LineTo(20, 6); blade.Close();
            Shape(c, blade, Hex("#C9D3DC"), 0.55f, 0.3f);
            Line(c, 26, -1, 62, -2, Hex("#8A96A2"), 2f);                                       // fuller
            using (var notch = Stroke(Ink, 2f)) for (int i = 0; i < 4; i++) c.DrawLine(30 + i * 7, -7, 33 + i * 7, -3, notch); // saw back
        }),
        601 => new Art(-14, -34, 112, 34, c =>
        {
            Shape(c, RoundRect(-12, -5, 52, 10, 5), Wood, 0.6f, 0.3f);                         // handle
            Shape(c, RoundRect(36, -5, 16, 10, 3), DarkMetal, outline: 3f);
            Shape(c, Ellipse(78, 0, 32, 32), DarkMetal, 0.65f, 0.25f);                           // pan
            Shape(c, Ellipse(78, 0, 24, 24), Hex("#4A5058"), 0.6f, 0.3f, 2.5f);
            using (var shine = Stroke(SKColors.White.WithAlpha(150), 3f)) c.DrawArc(new SKRect(60, -18, 96, 18), 200, 60, false, shine);
            Rivets(c, 50, -2, 50, 4);
        }),
        _ => new Art(-28, -46, 170, 46, c =>                                                   // 602: guitar, held by the neck
        {
            var body = new SKPath();
            body.MoveTo(96, -30); body.CubicTo(110, -46, 140, -40, 140, -24); body.CubicTo(150, -36, 168, -30, 168, 0);
            body.CubicTo(168, 30, 150, 36, 140, 24); body.CubicTo(140, 40, 110, 46, 96, 30); body.CubicTo(86, 16, 86, -16, 96, -30); body.Close();
            Shape(c, body, Hex("#D2432E"), 0.62f, 0.22f);
            Shape(c, Ellipse(134, 0, 20, 20), Hex("#F2E6C8"), 0.6f, 0.3f, 3f);                   // pick guard
            Shape(c, RoundRect(-10, -6, 112, 12, 4), Hex("#6B4526"), 0.6f, 0.3f);               // neck
            Shape(c, Poly(-26, -10, -10, -8, -10, 8, -26, 10), Hex("#3A2A20"), outline: 3f);      // head
            foreach (float x in new[] { -22f, -16f }) { Rivets(c, x, -12, x, 12); }
            using (var fret = Stroke(Hex("#E8D7A8"), 1.5f)) for (int i = 0; i < 7; i++) c.DrawLine(4 + i * 13, -6, 4 + i * 13, 6, fret);
            Shape(c, RoundRect(150, -14, 8, 28, 2), Hex("#3A2A20"), outline: 2.5f);               // bridge
            using (var str = Stroke(Hex("#E0E0E0"), 1.2f)) for (int i = -1; i <= 1; i++) c.DrawLine(-10, i * 3, 154, i * 3, str);
        }),
    };
}
