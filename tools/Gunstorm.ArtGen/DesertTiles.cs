/*
 * Draws the desert tiles into one sheet, writes the tileset file that describes it, then has
 * DesertScenery paint the backdrop. A tile's index in Names decides its place in the sheet, its id
 * in the tileset and the random seed of its earth, so reordering the list changes all three.
 * DrawTile builds ground tiles from layers (earth, crust, side), sends planks to Plank and passes
 * other names to Decoration. The drawing methods work in tile coordinates from 0 to T with y
 * growing down, because Draw moves and clips the canvas first.
 */
using System.Globalization;
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The Storm Desert tile set: one picture of 8 × 3 tiles of 200 pixels (one world unit each, drawn at twice
/// the on-screen size) and its Tiled tileset file, where every tile carries its short name so the stage
/// generator finds tiles by name, not by position.
/// </summary>
public static partial class DesertTiles
{
    /// <summary>
    /// Ends with a slash because file names are simply appended; DesertScenery saves into the same
    /// folder.
    /// </summary>
    public const string Dir = "Sprites/Map/Desert/";
    /// <summary>
    /// T is also passed as the pixels per unit, which is what makes a tile one world unit wide.
    /// </summary>
    public const int T = 200, Columns = 8;

    /// <summary>Tile names in picture order.</summary>
    public static readonly string[] Names =
    {
        "top_left", "top_a", "top_b", "top_right", "fill_a", "fill_b", "fill_left", "fill_right",
        "plat_left", "plat_mid", "plat_right", "cactus", "rock", "skull", "sign", "bush",
        "deep_a", "deep_b", "sandbags", "fence", "tire", "flag", "grass", "bones",
    };

    private static readonly SKColor Sand = Hex("#EDC27A"), Earth = Hex("#D29A55"), EarthDark = Hex("#B97E44");
    /// <summary>
    /// Wood and Steel also colour the sign, fence and flag pole in Decoration.
    /// </summary>
    private static readonly SKColor Deep = Hex("#A26A3C"), DeepDark = Hex("#84532E"), Wood = Hex("#A8743F"), Steel = Hex("#6F7A86");

    public static void Draw(ArtWriter w)
    {
        // Rounds up, so a part-filled row still gets space: 24 names give 3 rows, 25 would give 4.
        int rows = (Names.Length + Columns - 1) / Columns;
        w.Save(Dir + "desert_tiles", Columns * T, rows * T, c =>
        {
            for (int i = 0; i < Names.Length; i++)
            {
                // Index 11, the cactus, goes to column 3 of row 1, at offset (600, 200). Restore
                // undoes both the shift and the clip, which would otherwise add up from tile to
                // tile.
                c.Save();
                c.Translate(i % Columns * T, i / Columns * T);
                c.ClipRect(new SKRect(0, 0, T, T));
                DrawTile(c, Names[i], i);
                c.Restore();
            }
        }, ppu: T);
        // Has to follow Save, which creates the folder this file is written into.
        WriteTileset(w, rows);
        DesertScenery.Draw(w);
    }

    private static void WriteTileset(ArtWriter w, int rows)
    {
        // Names go into the JSON unescaped, so they must not contain quotes or backslashes.
        var tiles = string.Join(",\n", Names.Select((n, i) =>
            $"    {{ \"id\": {i}, \"properties\": [ {{ \"name\": \"name\", \"type\": \"string\", \"value\": \"{n}\" }} ] }}"));
        string json = string.Create(CultureInfo.InvariantCulture, $$"""
{
  "type": "tileset",
  "version": "1.10",
  "tiledversion": "1.10.2",
  "name": "desert_tiles",
  "image": "desert_tiles.png",
  "imagewidth": {{Columns * T}},
  "imageheight": {{rows * T}},
  "tilewidth": {{T}},
  "tileheight": {{T}},
  "tilecount": {{Names.Length}},
  "columns": {{Columns}},
  "margin": 0,
  "spacing": 0,
  "tiles": [
{{tiles}}
  ]
}

""");
        File.WriteAllText(Path.Combine(w.Root, Dir + "desert_tiles.tsj"), json);
    }

    private static void DrawTile(SKCanvas c, string name, int seed)
    {
        // The order within a case matters: Earthen fills the whole tile and would cover a crust or
        // side painted before it.
        switch (name)
        {
            case "fill_a": case "fill_b": Earthen(c, seed, Earth, EarthDark, name == "fill_b"); break;
            case "deep_a": case "deep_b": Earthen(c, seed, Deep, DeepDark, name == "deep_b"); break;
            case "fill_left": Earthen(c, seed, Earth, EarthDark, false); Side(c, left: true); break;
            case "fill_right": Earthen(c, seed, Earth, EarthDark, false); Side(c, left: false); break;
            case "top_a": Earthen(c, seed, Earth, EarthDark, false); Crust(c, false, false); break;
            case "top_b": Earthen(c, seed, Earth, EarthDark, true); Crust(c, false, false); break;
            case "top_left": Earthen(c, seed, Earth, EarthDark, false); Crust(c, true, false); Side(c, left: true); break;
            case "top_right": Earthen(c, seed, Earth, EarthDark, false); Crust(c, false, true); Side(c, left: false); break;
            case "plat_left": Plank(c, true, false); break;
            case "plat_mid": Plank(c, false, false); break;
            case "plat_right": Plank(c, false, true); break;
            default: Decoration(c, name); break;
        }
    }

    /// <summary>Earth with pebbles kept inside the tile, so copies meet without seams.</summary>
    private static void Earthen(SKCanvas c, int seed, SKColor top, SKColor bottom, bool rich)
    {
        // Flat, so rows of tiles stack without a band at every seam; depth comes from the darker deep tiles.
        using (var f = Fill(top)) c.DrawRect(0, 0, T, T, f);
        var rnd = new Random(seed * 31 + 5);
        int n = rich ? 7 : 4;
        for (int i = 0; i < n; i++)
        {
            float r = 6 + (float)rnd.NextDouble() * 12;
            // Keeps the whole ellipse inside the tile. With r = 10 the centre x lies between 19
            // and 181 and the half width is 14, so the pebble stays within 5 to 195.
            float x = r * 1.5f + 4 + (float)rnd.NextDouble() * (T - r * 3 - 8), y = r + 4 + (float)rnd.NextDouble() * (T - r * 2 - 8);
            Shape(c, Ellipse(x, y, r * 1.4f, r), Shade(top, 0.78f), 0.55f, 0.25f, 3);
        }
        using var streak = Stroke(Shade(top, 0.9f), 3);
        for (int i = 0; i < 3; i++)
        {
            float y = 30 + (float)rnd.NextDouble() * 140, x = 10 + (float)rnd.NextDouble() * 120;
            c.DrawLine(x, y, x + 30 + (float)rnd.NextDouble() * 30, y + 2, streak);
        }
    }

    /// <summary>The sand crust on the ground's top, with a wavy underside of whole periods per tile.</summary>
    private static void Crust(SKCanvas c, bool roundLeft, bool roundRight)
    {
        var crust = new SKPath();
        var under = new SKPath();
        crust.MoveTo(roundLeft ? 26 : 0, 0);
        crust.LineTo(roundRight ? T - 26 : T, 0);
        if (roundRight) crust.QuadTo(T - 4, 2, T - 6, 40);
        for (int x = T; x >= 0; x -= 5)
        {
            // Two and five full waves fit in one tile, so the height is the same at x = 0 and x =
            // T, about 48.5, and neighbouring crusts join without a step.
            float y = 46 + MathF.Sin(x / (float)T * MathF.Tau * 2) * 7 + MathF.Sin(x / (float)T * MathF.Tau * 5 + 1f) * 3;
            // On a rounded end the points nearest the edge are left out, so the wave starts or
            // stops at x = 190 or 10 and the corner curve covers the rest.
            if (roundRight && x > T - 8) continue;
            if (roundLeft && x < 8) continue;
            crust.LineTo(x, y);
            // Keeps the wave as an open path of its own, so the dark line follows the underside
            // only.
            if (under.IsEmpty) under.MoveTo(x, y); else under.LineTo(x, y);
        }
        if (roundLeft) crust.QuadTo(4, 2, 26, 0);
        crust.Close();
        using (var f = Fill(Sand)) c.DrawPath(crust, f);
        using (var hl = Fill(Tint(Sand, 0.4f))) c.DrawRect(roundLeft ? 20 : 0, 3, T - (roundLeft ? 20 : 0) - (roundRight ? 20 : 0), 10, hl);
        using (var o = Stroke(Shade(Earth, 0.55f), 4)) c.DrawPath(under, o);
        // The outline of the walking surface.
        using var ink = Stroke(Ink, 6);
        var edge = new SKPath();
        // Straight ends run right to the tile edge to meet the next tile. Rounded ends bend down
        // to y = 44, where they overlap the line that Side starts at y = 40.
        edge.MoveTo(roundLeft ? 3 : 0, roundLeft ? 44 : 3);
        if (roundLeft) edge.QuadTo(3, 3, 28, 3);
        edge.LineTo(roundRight ? T - 28 : T, 3);
        if (roundRight) edge.QuadTo(T - 3, 3, T - 3, 44);
        c.DrawPath(edge, ink);
    }

    private static void Side(SKCanvas c, bool left)
    {
        // Half the 6-pixel line width, so the stroke lies fully inside the clipped tile.
        float x = left ? 3 : T - 3;
        using (var s = Fill(new SKColor(0, 0, 0, 40))) c.DrawRect(left ? 0 : T - 22, 0, 22, T, s);
        Line(c, x, 40, x, T, Ink, 6);
    }

    private static void Tufts(SKCanvas c, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < 2; i++)
        {
            float x = 40 + (float)rnd.NextDouble() * 120;
            var green = Hex("#8FA040");
            Shape(c, Poly(x - 14, 6, x - 6, -22, x, 4, x + 6, -26, x + 14, 6), green, outline: 3);
        }
    }

    /// <summary>A plank whose walking surface is the tile's middle line, so planks sit at half-unit heights.</summary>
    private static void Plank(SKCanvas c, bool left, bool right)
    {
        const float top = T / 2f;
        // An open end runs 4 pixels past the tile, so the clip removes its end outline and joined
        // planks look like one board.
        float x0 = left ? 8 : -4, x1 = right ? T - 8 : T + 4;
        // Supports are drawn before the plank, which then hides their upper ends: a brace under
        // the middle, a post under each closed end.
        if (!left && !right) Shape(c, Poly(80, top + 56, 120, top + 56, 100, T), Shade(Wood, 0.8f), outline: 4);
        if (left) Shape(c, RoundRect(20, top + 50, 16, 60, 4), Shade(Wood, 0.8f), outline: 4);
        if (right) Shape(c, RoundRect(T - 36, top + 50, 16, 60, 4), Shade(Wood, 0.8f), outline: 4);
        Shape(c, RoundRect(x0, top + 3, x1 - x0, 58, left || right ? 14 : 2), Wood, 0.6f, 0.25f, 5);
        using (var grain = Stroke(Shade(Wood, 0.7f), 3)) c.DrawLine(x0 + 10, top + 34, x1 - 10, top + 34, grain);
        foreach (float bx in new[] { 40f, 160f })
            if (bx > x0 + 10 && bx < x1 - 10) Shape(c, Ellipse(bx, top + 20, 6, 6), Steel, outline: 2.5f);
    }
}
