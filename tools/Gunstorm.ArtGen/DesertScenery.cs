/*
 * Paints the four backdrop pictures of the desert and saves them through ArtWriter beside the tile
 * set, each with its pivot on the bottom edge. The sky and the city draw from Random with fixed
 * seeds, so adding, removing or reordering a NextDouble call changes everything drawn after it.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>The Storm Desert backdrop: a sky with its sun, a far city skyline and two dune layers, each a strip that repeats sideways.</summary>
public static class DesertScenery
{
    private const string Dir = DesertTiles.Dir;

    public static void Draw(ArtWriter w)
    {
        // The sky: 2048 × 1600 at 200 px per unit is a strip 10.24 × 8 units, fixed on screen.
        w.Save(Dir + "sky", 1024, 800, c =>
        {
            VerticalGradient(c, new SKRect(0, 0, 1024, 800), (0f, Hex("#3F86D2")), (0.5f, Hex("#8FC3EA")), (0.82f, Hex("#F2E2BE")), (1f, Hex("#F7D79A")));
            Glow(c, 700, 230, 170, new SKColor(255, 250, 225, 190), new SKColor(255, 236, 170, 0));
            using (var sun = Fill(new SKColor(255, 248, 222))) c.DrawCircle(700, 230, 58, sun);
            var rnd = new Random(4);
            for (int i = 0; i < 5; i++)
            {
                // Clouds start 200 pixels apart with up to 60 of jitter; the last reaches at most
                // 920 + 40 + 46 = 1006, inside the right edge.
                float x = 60 + i * 200 + (float)rnd.NextDouble() * 60, y = 90 + (float)rnd.NextDouble() * 180;
                using var cloud = Fill(new SKColor(255, 255, 255, 150));
                c.DrawOval(x, y, 70, 16, cloud);
                c.DrawOval(x + 40, y - 12, 46, 18, cloud);
            }
        }, pivotY: 0f, ppu: 100f);
        // This and the dunes keep the default 200 pixels per unit, so they are 5.12 units wide,
        // half the sky.
        w.Save(Dir + "far_city", 1024, 300, FarCity, pivotY: 0f);
        w.Save(Dir + "dunes_far", 1024, 320, c => Dunes(c, 1024, 320, Hex("#E9C58A"), 0.5f, 3, 2), pivotY: 0f);
        w.Save(Dir + "dunes_near", 1024, 300, c => Dunes(c, 1024, 300, Hex("#DDA862"), 0.42f, 4, 9), pivotY: 0f);
    }

    private static void FarCity(SKCanvas c)
    {
        var haze = Hex("#C9B9A4");
        var rnd = new Random(12);
        float x = 0;
        while (x < 1024)
        {
            float w = 40 + (float)rnd.NextDouble() * 70, h = 60 + (float)rnd.NextDouble() * 170;
            // Cuts the last building to end exactly at the edge, which also ends the loop: at x =
            // 980 a width of 70 becomes 44.
            if (x + w > 1024) w = 1024 - x;
            using (var f = Fill(Shade(haze, 0.92f + (float)rnd.NextDouble() * 0.08f))) c.DrawRect(x, 300 - h, w, h, f);
            // The random draw comes before the width test, so every building uses one up whether
            // or not it gets a dome and mast.
            if (rnd.NextDouble() < 0.35 && w > 50) using (var f = Fill(haze)) { c.DrawOval(x + w / 2, 300 - h, w / 3, w / 4, f); c.DrawRect(x + w / 2 - 2, 300 - h - w / 2, 4, w / 3, f); }
            using (var win = Fill(Tint(haze, 0.25f)))
                for (float wy = 300 - h + 14; wy < 290; wy += 22)
                    for (float wx = x + 8; wx < x + w - 10; wx += 16) c.DrawRect(wx, wy, 6, 9, win);
            x += w;
        }
        using var mist = new SKPaint();
        // Painted last, so the haze thickens over the feet of the buildings.
        VerticalGradient(c, new SKRect(0, 200, 1024, 300), (0f, new SKColor(240, 226, 200, 0)), (1f, new SKColor(240, 226, 200, 200)));
    }

    private static void Dunes(SKCanvas c, int w, int h, SKColor color, float height, int humps, int seed) =>
        DuneStrip.Desert.Draw(c, w, h, color, height, humps, seed);
}
