/*
 * Draws the stage's pictures: one object for each filled cell of the visible tile layers and one
 * strip for each image layer. BuildTiles takes the map's first tileset, gets its cut sprites from
 * Atlas and places them by cell. BuildSceneryLayers loads its pictures directly and leaves their
 * motion to ParallaxLayer. Atlas keeps its sprites in a static cache, so stages with the same
 * tileset share them. A tileset or picture that fails to load is logged and left out, and the rest
 * of the stage is still built.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using static Gunstorm.TiledProperties;

namespace Gunstorm;

public static partial class TiledMapBuilder
{
    private static readonly Dictionary<string, Sprite[]> atlasCache = new();

    /// <summary>One sprite per drawn tile; the terrain in front of the decoration, both behind the units.</summary>
    private static void BuildTiles(TiledMap tmj, string resourcePath, StageSpace space)
    {
        if (tmj.tilesets.Count == 0) return;
        var tsRef = tmj.tilesets[0];
        var sprites = Atlas(TiledResources.Resolve(resourcePath, tsRef.source));
        if (sprites == null) return;
        foreach (var layer in tmj.layers)
        {
            if (!layer.IsTiles || layer.data == null || !layer.visible) continue;
            // Props use order 4 in the same "Default" sorting layer, so they are drawn in front of
            // terrain (2) and the other tile layers (0).
            int order = layer.name == StageFormat.LayerTerrain ? 2 : 0;
            string sorting = GetString(layer.properties, "sortingLayer", "Default");
            var group = new GameObject("Tiles " + layer.name, space.Root).Transform;
            for (int i = 0; i < layer.data.Count; i++)
            {
                // Tiled keeps flip flags in the top three bits of a gid. The mask leaves the tile
                // number, without which a flipped tile would fall outside the atlas; the flip
                // itself is not applied.
                int gid = layer.data[i] & 0x1FFFFFFF;
                // Gids count from the tileset's firstgid: with firstgid 1, gid 5 is sprite 4.
                // Empty cells and gids outside this tileset draw nothing.
                int index = gid - tsRef.firstgid;
                if (gid == 0 || index < 0 || index >= sprites.Length) continue;
                // The data is row-major: with width 10, cell 23 is column 3, row 2, so its centre
                // lies at x 3.5 and 2.5 below originY.
                int col = i % layer.width, row = i / layer.width;
                var go = new GameObject("Tile", group);
                go.Transform.Position = new Vector3(col + 0.5f, space.OriginY - row - 0.5f, 0f);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = sprites[index];
                r.SortingLayerName = sorting;
                r.SortingOrder = order;
            }
        }
    }

    /// <summary>The tiles of a tileset as sprites of one world unit, cut from its picture once per run.</summary>
    public static Sprite[]? Atlas(string tilesetPath)
    {
        // The ".tsj" loader must be known before the load below; repeated calls return at once.
        TiledResources.Register();
        // The lock guards the dictionary only, not the loading that follows. Failed loads are not
        // stored, so the next call tries them again.
        lock (atlasCache)
            if (atlasCache.TryGetValue(tilesetPath, out var hit)) return hit;
        var ts = Resources.Load<TiledTileset>(tilesetPath);
        if (ts == null) { DebugCustom.LogError("[TiledMapBuilder] Tileset NULL: " + tilesetPath); return null; }
        var tex = Resources.Load<Texture>(TiledResources.Resolve(tilesetPath, ts.image));
        if (tex == null) { DebugCustom.LogError("[TiledMapBuilder] Tileset picture NULL: " + ts.image); return null; }
        var sprites = new Sprite[ts.tilecount];
        for (int i = 0; i < ts.tilecount; i++)
        {
            int c = i % ts.columns, r = i / ts.columns;
            // Margin is the border around the whole picture, spacing the gap between tiles: with
            // 200 pixel tiles, margin 0 and spacing 2, column 1 starts at pixel 202.
            var rect = new RectangleF(ts.margin + c * (ts.tilewidth + ts.spacing), ts.margin + r * (ts.tileheight + ts.spacing), ts.tilewidth, ts.tileheight);
            sprites[i] = new Sprite($"{ts.name}_{i}", tex, rect, new Vector2(0.5f, 0.5f), ts.tilewidth);
        }
        lock (atlasCache) atlasCache[tilesetPath] = sprites;
        return sprites;
    }

    /// <summary>
    /// Image layers are the scenery: a repeating strip that follows the camera by (1 − parallaxx) of its motion
    /// (Tiled's parallax factor 1 moves with the map, 0 stays on screen). The layer's "y" property is the world y
    /// of the picture's bottom edge.
    /// </summary>
    private static void BuildSceneryLayers(TiledMap tmj, string? resourcePath, StageSpace space)
    {
        if (resourcePath == null) return;
        foreach (var layer in tmj.layers)
        {
            if (!layer.IsImage || string.IsNullOrEmpty(layer.image)) continue;
            var sprite = Resources.Load<Sprite>(TiledResources.Resolve(resourcePath, layer.image));
            if (sprite == null) { DebugCustom.LogError("[TiledMapBuilder] Scenery picture NULL: " + layer.image); continue; }
            var go = new GameObject("Scenery " + layer.name, space.Root);
            float bottom = GetFloat(layer.properties, "y", 0f), scale = GetFloat(layer.properties, "scale", 1f);
            float repeat = sprite.Size.X * scale;
            // The position is that of the pivot, so it is raised from the bottom edge by the
            // pivot's share of the scaled height: bottom -3, height 10, scale 2 and pivot 0.5 give
            // y 7.
            go.Transform.Position = new Vector3(0f, bottom + sprite.Size.Y * scale * sprite.Pivot.Y, 0f);
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingLayerName = GetString(layer.properties, "sortingLayer", "Far");
            r.SortingOrder = GetInt(layer.properties, "order");
            if (layer.repeatx == true)
            {
                // Size is measured before the object's scale is applied, hence the division by
                // scale: a picture 10 wide at scale 2 gets max(30, 30), which is 60 world units.
                r.DrawMode = SpriteDrawMode.Tiled;
                // Three repeats (and at least three views) wide, kept around the camera by whole repeats.
                r.Size = new Vector2(MathF.Max(3f * sprite.Size.X, 60f / scale), sprite.Size.Y);
            }
            var parallax = go.AddComponent<ParallaxLayer>();
            // The wrap width is one repeat in world units, scale included; another value would
            // make the strip visibly jump when it wraps.
            if (layer.repeatx == true) parallax.WrapWidth = repeat;
            // A missing parallax factor counts as 1 and gives 0, so the layer stays with the map;
            // parallaxx 0.2 gives 0.8 of the camera's motion.
            parallax.Factor = new Vector2(1f - (layer.parallaxx ?? 1f), 1f - (layer.parallaxy ?? 1f));
            float scroll = GetFloat(layer.properties, "scrollSpeed");
            if (scroll != 0f) go.AddComponent<ScrollingTexture>().Speed = new Vector2(scroll, 0f);
        }
    }
}
