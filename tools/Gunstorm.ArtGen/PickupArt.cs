using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Pickups left by fallen enemies: a gold coin, a first-aid kit and a bubble for a special gun, each with a soft
// halo drawn separately so the game can pulse it. Drawn at 2× like everything else (200 px per world unit).
public static class PickupArt
{
    public const string Folder = "Sprites/Item Drop/";

    public static void Draw(ArtWriter w)
    {
        Coin(w);
        HealthPack(w);
        GunBubble(w);
        Halo(w);
    }

    private static void Coin(ArtWriter w) => w.Save(Folder + "coin", 72, 72, c =>
    {
        var gold = Hex("#FFC43A");
        using (var rim = Ellipse(36, 36, 31, 31)) Shape(c, rim, Hex("#E89A1C"), 0.58f, 0.2f);
        using (var face = Ellipse(36, 35, 22, 22)) Shape(c, face, gold, 0.6f, 0.3f, 3f);
        // An embossed star on the face.
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? 13f : 5.5f;
            pts[i * 2] = 36 + MathF.Cos(a) * r;
            pts[i * 2 + 1] = 35 + MathF.Sin(a) * r;
        }
        using (var star = Poly(pts)) Shape(c, star, Hex("#FFE68A"), 0.65f, 0.25f, 2.5f);
        using var shine = Fill(new SKColor(255, 255, 255, 200));
        c.DrawOval(new SKRect(17, 14, 29, 21), shine);
    }, ppu: 200f);

    private static void HealthPack(ArtWriter w) => w.Save(Folder + "health_pack", 120, 104, c =>
    {
        // The handle, then the case with a latch band and a red cross on a white badge.
        using (var handle = new SKPath())
        {
            handle.AddRoundRect(new SKRect(40, 8, 80, 34), 10, 10);
            handle.AddRoundRect(new SKRect(50, 17, 70, 34), 5, 5);
            handle.FillType = SKPathFillType.EvenOdd;
            Shape(c, handle, Hex("#5E6A72"), 0.6f, 0.3f, 4f);
        }
        using (var box = RoundRect(8, 26, 104, 70, 14)) Shape(c, box, Hex("#F1F3EE"), 0.66f, 0.2f);
        using (var band = Fill(Hex("#C9CFC8"))) c.DrawRect(new SKRect(10, 50, 110, 56), band);
        using (var cross = new SKPath())
        {
            cross.AddRoundRect(new SKRect(48, 36, 72, 88), 4, 4);
            cross.AddRoundRect(new SKRect(34, 50, 86, 74), 4, 4);
            cross.Op(RoundRect(48, 36, 24, 52, 4), SKPathOp.Union, cross);
            Shape(c, cross, Hex("#E23B30"), 0.62f, 0.25f, 3.5f);
        }
        using var shine = Fill(new SKColor(255, 255, 255, 170));
        c.DrawRoundRect(new SKRect(16, 32, 40, 38), 3, 3, shine);
    });

    private static void GunBubble(ArtWriter w) => w.Save(Folder + "gun_bubble", 200, 200, c =>
    {
        // A glassy bubble the gun's own picture is drawn over: a bright ring, a faint fill and two glints.
        using (var fill = new SKPaint { IsAntialias = true })
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(100, 96), 90,
                new[] { new SKColor(255, 240, 160, 40), new SKColor(255, 170, 40, 120) }, new[] { 0.3f, 1f }, SKShaderTileMode.Clamp);
            fill.Shader = shader;
            c.DrawCircle(100, 100, 88, fill);
        }
        using (var ink = Stroke(Ink, 7)) c.DrawCircle(100, 100, 88, ink);
        using (var ring = Stroke(Hex("#FFD347"), 5)) c.DrawCircle(100, 100, 84, ring);
        using (var inner = Stroke(new SKColor(255, 255, 255, 120), 3)) c.DrawCircle(100, 100, 76, inner);
        using var glint = Stroke(new SKColor(255, 255, 255, 220), 7);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(34, 34, 166, 166), 200, 55);
        c.DrawPath(arc, glint);
        using var dot = Fill(new SKColor(255, 255, 255, 230));
        c.DrawCircle(140, 52, 6, dot);
    });

    private static void Halo(ArtWriter w) => w.Save(Folder + "halo", 128, 128, c =>
        Glow(c, 64, 64, 62, new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 0)));
}
