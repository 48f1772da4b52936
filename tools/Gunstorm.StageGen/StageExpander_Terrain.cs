/*
 * Builds the stage's scenery, tile layers and collider boxes. Heights reduces the ground segments
 * to one top per column, and both TileLayers and Colliders start from it, so a change there moves
 * the drawn ground and the solid ground together. Tile grids are stored row by row from the top,
 * with world height y lying OriginY - y rows down. Image and tile layers take ids from the shared
 * nextLayer counter, so call order decides them.
 */
namespace Gunstorm.StageGen;

public sealed partial class StageExpander
{
    /// <summary>Ground height of each column (world y of its top), or null for a pit.</summary>
    private float?[] Heights()
    {
        // Segments include their start column but not their end, are clipped to the map, and the
        // higher top wins where they overlap: [0, 10, 0] with [8, 12, 2] gives 0 for columns 0 to
        // 7 and 2 for 8 to 11.
        var h = new float?[src.length];
        foreach (var g in src.ground)
            for (int c = (int)g[0]; c < (int)g[1] && c < src.length; c++)
                if (c >= 0) h[c] = h[c] == null ? g[2] : MathF.Max(h[c]!.Value, g[2]);
        return h;
    }

    /// <summary>A fixed scramble of a cell, so the tile variants do not form a visible pattern.</summary>
    private static int Hash(int c, int r) => (int)(((uint)(c * 73856093) ^ (uint)(r * 19349663)) % 1000u);

    private int Tile(string name)
    {
        int id = tileset.IdOf(name);
        if (id < 0) throw new InvalidOperationException($"the desert tileset has no tile '{name}'");
        // In Tiled layer data 0 means an empty cell, so tile 0 has to be stored as 1.
        return id + 1;
    }

    private void Scenery()
    {
        // Sky fixed on screen, then the far city, the far dunes and the near dunes, each nearer layer moving more.
        Image("Sky", "../Sprites/Map/Desert/sky.png", 0f, 0f, -4.5f, 1.6f, "Background", 0);
        Image("Far City", "../Sprites/Map/Desert/far_city.png", 0.12f, 0.1f, 0.25f, 1f, "Far", 0);
        Image("Far Dunes", "../Sprites/Map/Desert/dunes_far.png", 0.3f, 0.2f, -0.3f, 1f, "Far", 1);
        Image("Near Dunes", "../Sprites/Map/Desert/dunes_near.png", 0.55f, 0.4f, -0.55f, 1f, "Middle", 0);
    }

    private void Image(string name, string image, float parallaxX, float parallaxY, float bottomY, float scale, string sorting, int order)
    {
        var l = new TiledLayer
        {
            id = nextLayer++, name = name, type = "imagelayer", image = image, repeatx = true,
            parallaxx = parallaxX, parallaxy = parallaxY, properties = new(),
        };
        TiledProperties.Set(l.properties, "y", bottomY);
        TiledProperties.Set(l.properties, "scale", scale);
        TiledProperties.Set(l.properties, "sortingLayer", sorting);
        TiledProperties.Set(l.properties, "order", order);
        map.layers.Add(l);
    }

    private void TileLayers()
    {
        var heights = Heights();
        var terrain = new int[src.length * Rows];
        var deco = new int[src.length * Rows];
        for (int c = 0; c < src.length; c++)
        {
            if (heights[c] is not float top) continue;
            // A top that falls between rows is drawn at the nearest row, while Colliders keeps the
            // exact height.
            int topRow = (int)MathF.Round(OriginY - top);
            // Beyond the map's ends the column's own top stands in for the neighbour, so no edge
            // tile is drawn there; a null neighbour is a pit and counts as open.
            float? left = c > 0 ? heights[c - 1] : top, right = c < src.length - 1 ? heights[c + 1] : top;
            for (int r = Math.Max(0, topRow); r < Rows; r++)
            {
                float rowTop = OriginY - r;
                // A side is open where the neighbour's top lies below this row's top, with 0.01 of
                // slack for float error. With top 2 and a left neighbour at 0, the rows at 2 and 1
                // get top_left and fill_left, and the row at 0 is interior.
                bool openLeft = left == null || left < rowTop - 0.01f, openRight = right == null || right < rowTop - 0.01f;
                bool openAboveLeft = left == null || left < rowTop + 0.01f, openAboveRight = right == null || right < rowTop + 0.01f;
                string name;
                // The left edge wins when both sides are open, and the strict height test stops an
                // equal neighbour from counting as an edge. Interior tiles turn to the deep
                // variants from the third row down.
                if (r == topRow)
                    name = openAboveLeft && (left == null || left < top) ? "top_left"
                        : openAboveRight && (right == null || right < top) ? "top_right"
                        : Hash(c, r) % 2 == 0 ? "top_b" : "top_a";
                else if (openLeft) name = "fill_left";
                else if (openRight) name = "fill_right";
                else if (r - topRow >= 2) name = Hash(c, r) % 3 == 0 ? "deep_b" : "deep_a";
                else name = Hash(c, r) % 2 == 0 ? "fill_b" : "fill_a";
                terrain[r * src.length + c] = Tile(name);
            }
        }
        // Planks are written after the ground, so they replace a ground tile in the same cell.
        foreach (var p in src.platforms)
        {
            // The plank's surface is its tile's middle line: planks stand at half-unit heights.
            int r = (int)MathF.Floor(OriginY - p[1]);
            int from = (int)p[0], w = (int)p[2];
            for (int i = 0; i < w; i++)
                terrain[r * src.length + from + i] = Tile(w == 1 ? "plat_mid" : i == 0 ? "plat_left" : i == w - 1 ? "plat_right" : "plat_mid");
        }
        foreach (var d in src.decor)
        {
            string name = (string)d[0];
            int c = (int)Convert.ToSingle(d[1]);
            if (c < 0 || c >= src.length || heights[c] is not float top) continue;
            // One row above the ground's top row, so the decoration stands on the surface; a row
            // above the map is dropped below.
            int r = (int)MathF.Round(OriginY - top) - 1;
            if (r >= 0) deco[r * src.length + c] = Tile(name);
        }
        map.layers.Add(new TiledLayer { id = nextLayer++, name = StageFormat.LayerDecoration, width = src.length, height = Rows, data = new(deco) });
        map.layers.Add(new TiledLayer { id = nextLayer++, name = StageFormat.LayerTerrain, width = src.length, height = Rows, data = new(terrain) });
    }

    /// <summary>One box per run of columns of equal height, from the map's bottom to the ground's top; one per platform plank.</summary>
    private void Colliders()
    {
        var layer = ObjectLayer(StageFormat.LayerColliders);
        var heights = Heights();
        int c = 0;
        while (c < src.length)
        {
            if (heights[c] is not float top) { c++; continue; }
            // A run ends at a pit or a different top: heights 0, 0, 0, null, 2, 2 give one box 3
            // wide at x 0 and one 2 wide at x 4.
            int start = c;
            while (c < src.length && heights[c] == top) c++;
            layer.objects!.Add(Rect("Ground", "", start, BottomY, c - start, top - BottomY));
        }
        foreach (var p in src.platforms)
            layer.objects!.Add(Rect("Platform", "", p[0], p[1] - 0.35f, p[2], 0.35f));
        // The map's two ends are walls for good: nobody walks off the drawn world.
        foreach (float x in new[] { -0.5f, src.length })
        {
            // Both walls lie just outside the columns, from -0.5 to 0 and from length to length +
            // 0.5, so they cover no playable ground.
            var wall = Rect("Map Edge", "", x, BottomY, 0.5f, Rows);
            TiledProperties.Set(wall.properties!, "layer", "Obstacle");
            TiledProperties.Set(wall.properties!, "tag", StaticValue.TAG_NONE);
            layer.objects!.Add(wall);
        }
    }
}
