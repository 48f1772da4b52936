using FontStashSharp;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>
/// The fonts known by name, each a FontStashSharp font system that rasterises glyphs at the sizes asked for.
/// The game's faces come from "&lt;content root&gt;/Fonts": "Sans" (text), "Sans-Bold" and "Display"
/// (titles and numbers), and "Mono" for the developers' console and overlays. An unknown name falls back to "Sans" and is reported once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string Sans = "Sans", SansBold = "Sans-Bold", Display = "Display", Mono = "Mono";

    private static readonly (string Name, string File)[] Defaults =
    {
        (Sans, "DejaVuSans.ttf"),
        (SansBold, "DejaVuSans-Bold.ttf"),
        (Display, "DejaVuSansCondensed-Bold.ttf"),
        (Mono, "DejaVuSansMono.ttf"),
    };

    private readonly Dictionary<string, FontSystem> _fonts = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _reported = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers the game's fonts found under <paramref name="contentRoot"/>/Fonts.</summary>
    public static FontLibrary CreateDefault(string contentRoot)
    {
        var lib = new FontLibrary();
        foreach (var (name, file) in Defaults) lib.RegisterFile(name, Path.Combine(contentRoot, "Fonts", file));
        return lib;
    }

    public IEnumerable<string> Names => _fonts.Keys;

    /// <summary>Adds TrueType bytes under <paramref name="name"/>; a second call with the same name adds a fallback face for missing glyphs.</summary>
    public void Register(string name, byte[] ttf)
    {
        if (!_fonts.TryGetValue(name, out var system))
        {
            system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
            _fonts[name] = system;
        }
        system.AddFont(ttf);
    }

    public bool RegisterFile(string name, string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"[Font] Not found: {path}");
            return false;
        }
        Register(name, File.ReadAllBytes(path));
        return true;
    }

    public FontSystem? Get(string name)
    {
        if (_fonts.TryGetValue(name, out var fs)) return fs;
        if (_reported.Add(name)) Log.Warning($"[Font] Unknown font: {name}");
        if (_fonts.TryGetValue(Sans, out fs)) return fs;
        foreach (var any in _fonts.Values) return any;
        return null;
    }

    public void Dispose()
    {
        foreach (var fs in _fonts.Values) fs.Dispose();
        _fonts.Clear();
    }
}
