using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>
/// The part of the Tiled JSON map format (orthogonal, ".tmj") our stages use: tile layers, object groups,
/// image layers and custom properties, with the tileset kept in its own ".tsj" file. Member names are the
/// format's own, so the files open and save in the Tiled editor unchanged.
/// </summary>
public sealed class TiledMap
{
    public string type = "map";
    public string version = "1.10";
    public string tiledversion = "1.10.2";
    public string orientation = "orthogonal";
    public string renderorder = "right-down";
    public int width, height;
    public int tilewidth, tileheight;
    public bool infinite;
    public int nextlayerid = 1, nextobjectid = 1;
    public string? backgroundcolor;
    public List<TiledLayer> layers = new();
    public List<TiledTilesetRef> tilesets = new();
    public List<TiledProperty> properties = new();
}

public sealed class TiledTilesetRef
{
    public int firstgid = 1;
    public string source = "";
}

/// <summary>A tile layer ("tilelayer", row-major gids, 0 = empty), an object group or an image layer.</summary>
public sealed class TiledLayer
{
    public int id;
    public string name = "";
    public string type = "tilelayer";
    public bool visible = true;
    public float opacity = 1f;
    public int x, y;
    public int width, height;
    public List<int>? data;
    public List<TiledObject>? objects;
    public string? draworder;
    public string? image;
    public bool? repeatx;
    public float? parallaxx, parallaxy;
    public float? offsetx, offsety;
    public List<TiledProperty>? properties;

    [JsonIgnore] public bool IsTiles => type == "tilelayer";
    [JsonIgnore] public bool IsObjects => type == "objectgroup";
    [JsonIgnore] public bool IsImage => type == "imagelayer";
}

/// <summary>A rectangle, or a point when <see cref="point"/> is set; pixel coordinates, y down from the map's top.</summary>
public sealed class TiledObject
{
    public int id;
    public string name = "";
    public string type = "";
    public float x, y, width, height, rotation;
    public bool visible = true;
    public bool? point;
    public List<TiledProperty>? properties;
}

/// <summary>A custom property: "string", "int", "float", "bool" (and "object" references by id, stored as int).</summary>
public sealed class TiledProperty
{
    public string name = "";
    public string type = "string";
    public object? value;
}

/// <summary>An external tileset (".tsj"): one picture cut in a grid of tiles.</summary>
public sealed class TiledTileset
{
    public string type = "tileset";
    public string version = "1.10";
    public string name = "";
    public string image = "";
    public int imagewidth, imageheight;
    public int tilewidth, tileheight;
    public int tilecount, columns;
    public int margin, spacing;
    public List<TiledProperty>? properties;
    /// <summary>Per-tile data; each of our tiles carries its short name in the property "name".</summary>
    public List<TiledTile>? tiles;

    /// <summary>The id of the tile named <paramref name="name"/>, or -1.</summary>
    public int IdOf(string name)
    {
        if (tiles == null) return -1;
        foreach (var t in tiles) if (TiledProperties.GetString(t.properties, "name") == name) return t.id;
        return -1;
    }
}

public sealed class TiledTile
{
    public int id;
    public List<TiledProperty>? properties;
}
