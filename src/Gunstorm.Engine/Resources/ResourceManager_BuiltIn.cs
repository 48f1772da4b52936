/*
 * Loads the resource types the engine knows itself: text, textures, sprites, sprite sheets and
 * sounds. LoadUncached calls LoadBuiltIn after looking for a registered loader, and most types
 * then go through WithFile, which opens the file, hands it to a reader here and turns the reader's
 * exceptions into a logged null. Sprites instead start from the cached texture of the same path
 * and add settings from an optional JSON sidecar.
 */
using System.Numerics;
using System.Text;
using Gunstorm.Engine.Audio;
using Gunstorm.Engine.Rendering;
using Newtonsoft.Json;
using StbImageSharp;

namespace Gunstorm.Engine;

public sealed partial class ResourceManager
{
    /// <summary>
    /// Order matters: WithFile stops at the first file that exists, so a .json hides an .xml of the
    /// same name.
    /// </summary>
    private static readonly string[] TextExtensions = { ".json", ".xml", ".txt" };
    private static readonly string[] PngExtension = { ".png" };
    private static readonly string[] WavExtension = { ".wav" };
    private static readonly string[] JsonExtension = { ".json" };

    /// <summary>The suffix of a picture's sidecar file with its sprite settings: "&lt;name&gt;.sprite.json".</summary>
    public const string SpriteSidecarSuffix = ".sprite.json";

    /// <summary>
    /// Null means either an unknown type or a file that is missing or bad; LoadUncached then goes
    /// on to its tuning record check.
    /// </summary>
    private object? LoadBuiltIn(Type type, string p)
    {
        if (type == typeof(TextAsset)) return WithFile(type, p, TextExtensions, ReadText);
        if (type == typeof(Texture)) return WithFile(type, p, PngExtension, (s, _) => ReadTextureInfo(s, p));
        if (type == typeof(Sprite)) return LoadSprites(p, sheet: false);
        if (type == typeof(Sprite[])) return LoadSprites(p, sheet: true);
        if (type == typeof(AudioClip)) return WithFile(type, p, WavExtension, (s, file) => ReadClip(s, file, p));
        return null;
    }

    private static object ReadText(Stream s, string file)
    {
        using var reader = new StreamReader(s, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        // The file name arrives with whichever extension matched, so the part from the last dot is
        // cut off before the asset is named.
        return new TextAsset(ResourcePaths.NameOf(file[..file.LastIndexOf('.')]), reader.ReadToEnd());
    }

    /// <summary>
    /// Only the size is read; the renderer loads the pixels itself. The texture keeps the resource path without
    /// its extension, which is how the renderer finds the file.
    /// </summary>
    private static object ReadTextureInfo(Stream s, string resourcePath)
    {
        // The exception is caught in WithFile, which logs it and returns null.
        var info = ImageInfo.FromStream(s) ?? throw new InvalidDataException("not a PNG picture");
        return new Texture(resourcePath, info.Width, info.Height);
    }

    private object ReadClip(Stream s, string file, string p)
    {
        string name = ResourcePaths.NameOf(p);
        var onDisk = Provider.FilePathOf(file);
        // With a file on disk the clip gets its path, since WithFile closes the stream on return;
        // a provider without disk files has the samples read from the stream now.
        return onDisk != null ? AudioClip.FromWavFile(onDisk, name) : WavReader.ReadClip(s, name);
    }

    private object? LoadSprites(string p, bool sheet)
    {
        // Going through Load puts the texture in the cache, so a Sprite and a Sprite[] of one path
        // share it until the cache is cleared.
        var texture = Load<Texture>(p);
        if (texture == null) return null;
        var settings = ReadSidecar(p);
        string name = ResourcePaths.NameOf(p);
        var pivot = Vec2(settings.Pivot) ?? new Vector2(0.5f, 0.5f);
        var border = Vec4(settings.Border) ?? default;
        // A zero or negative value in the sidecar falls back to 100 and never reaches the sprite
        // as a scale.
        float ppu = settings.PixelsPerUnit > 0f ? settings.PixelsPerUnit : 100f;
        // A single Sprite uses the top-level settings even when the sidecar lists a sheet; a sheet
        // request without entries gets an array of one.
        if (!sheet || settings.Sprites == null || settings.Sprites.Length == 0)
        {
            var single = new Sprite(name, texture, Rect(settings.Rect), pivot, ppu, border);
            return sheet ? new[] { single } : single;
        }
        var sprites = new Sprite[settings.Sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
        {
            var e = settings.Sprites[i];
            // An unnamed third entry of "Gun" becomes "Gun_2". Pivot and border fall back to the
            // sheet's values, but the sheet's own rect is not inherited.
            sprites[i] = new Sprite(e.Name ?? $"{name}_{i}", texture, Rect(e.Rect), Vec2(e.Pivot) ?? pivot, ppu, Vec4(e.Border) ?? border);
        }
        return sprites;
    }

    /// <summary>
    /// Missing, empty or malformed settings all give defaults, so a bad sidecar never stops the
    /// picture from loading; only malformed JSON is logged.
    /// </summary>
    private SpriteSidecar ReadSidecar(string p)
    {
        var file = p + SpriteSidecarSuffix;
        using var s = Provider.Open(file);
        if (s == null) return new SpriteSidecar();
        try
        {
            using var reader = new StreamReader(s);
            return JsonConvert.DeserializeObject<SpriteSidecar>(reader.ReadToEnd()) ?? new SpriteSidecar();
        }
        catch (JsonException e)
        {
            Log.Error($"Could not read the sprite settings '{file}': {e.Message}");
            return new SpriteSidecar();
        }
    }

    /// <summary>
    /// These three treat an array of the wrong length like an absent one, so a pivot of [0.5] falls
    /// back to the default without a log line.
    /// </summary>
    private static Vector2? Vec2(float[]? v) => v is { Length: 2 } ? new Vector2(v[0], v[1]) : null;
    private static Vector4? Vec4(float[]? v) => v is { Length: 4 } ? new Vector4(v[0], v[1], v[2], v[3]) : null;
    private static RectangleF? Rect(float[]? v) => v is { Length: 4 } ? new RectangleF(v[0], v[1], v[2], v[3]) : null;

    /// <summary>
    /// Sprite settings next to a picture. Pivot is [x, y] in 0..1 from the bottom-left; border is [left, bottom,
    /// right, top] in pixels; rect is [x, y, width, height] in pixels from the top-left. "sprites" cuts a sheet.
    /// </summary>
    private sealed class SpriteSidecar
    {
        public float[]? Pivot { get; set; }
        /// <summary>
        /// Keeps its value when the JSON leaves the property out.
        /// </summary>
        public float PixelsPerUnit { get; set; } = 100f;
        public float[]? Border { get; set; }
        public float[]? Rect { get; set; }
        public SheetEntry[]? Sprites { get; set; }
    }

    private sealed class SheetEntry
    {
        public string? Name { get; set; }
        public float[]? Rect { get; set; }
        public float[]? Pivot { get; set; }
        public float[]? Border { get; set; }
    }
}
