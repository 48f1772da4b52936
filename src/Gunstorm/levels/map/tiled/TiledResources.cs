using Gunstorm.Engine;
using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>
/// Teaches the resource loader the two Tiled files: maps (".tmj") and tilesets (".tsj"). Paths inside a map are
/// relative to its own folder, as the editor writes them.
/// </summary>
public static class TiledResources
{
    private static readonly object Gate = new();
    private static bool registered;

    public static readonly JsonSerializerSettings Json = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        Formatting = Formatting.Indented,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    };

    public static void Register()
    {
        lock (Gate)
        {
            if (registered) return;
            Resources.RegisterLoader<TiledMap>(new[] { ".tmj" }, (s, _) => Read<TiledMap>(s));
            Resources.RegisterLoader<TiledTileset>(new[] { ".tsj" }, (s, _) => Read<TiledTileset>(s));
            registered = true;
        }
    }

    public static T Read<T>(Stream s)
    {
        using var reader = new StreamReader(s);
        return Parse<T>(reader.ReadToEnd());
    }

    public static T Parse<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Json) ?? throw new JsonException("empty Tiled file");

    public static string Write(object value) => JsonConvert.SerializeObject(value, Json);

    /// <summary>A path relative to a resource's folder ("../Sprites/x.tsj" from "Map/1.1"), as a resource path without extension.</summary>
    public static string Resolve(string fromResource, string relative)
    {
        var parts = new List<string>(fromResource.Split('/'));
        parts.RemoveAt(parts.Count - 1);
        foreach (var part in relative.Replace('\\', '/').Split('/'))
        {
            if (part == "..") { if (parts.Count > 0) parts.RemoveAt(parts.Count - 1); }
            else if (part != "." && part.Length > 0) parts.Add(part);
        }
        string joined = string.Join('/', parts);
        int dot = joined.LastIndexOf('.');
        return dot > joined.LastIndexOf('/') ? joined[..dot] : joined;
    }
}
