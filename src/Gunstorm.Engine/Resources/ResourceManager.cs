namespace Gunstorm.Engine;

/// <summary>
/// Loads shipped resources by path without extension ("Sprites/Gun/100"), relative to
/// "&lt;content&gt;/Resources/", and caches each (type, path) for the life of the engine. It is an engine system
/// so each engine (and each test) has its own cache and its own registered templates; reach it with
/// <see cref="Resources"/> or <c>context.GetSystem&lt;ResourceManager&gt;()</c>.
/// A resource that is not there gives null and logs nothing (callers log their own lines); a resource that is
/// there but cannot be read gives null and logs an error.
/// </summary>
public sealed partial class ResourceManager : EngineSystem
{
    private static string? _defaultContentRoot;

    private readonly Dictionary<(Type, string), object> _cache = new();
    private readonly Dictionary<string, Prefab> _prefabs = new(StringComparer.Ordinal);
    private IResourceProvider? _provider;

    /// <summary>The content folder new engines read from; found on first use (see <see cref="ContentLocator"/>), or set by the host.</summary>
    public static string DefaultContentRoot
    {
        get => _defaultContentRoot ??= ContentLocator.FindContentRoot();
        set => _defaultContentRoot = Path.GetFullPath(value);
    }

    public IResourceProvider Provider
    {
        get => _provider ??= new FileResourceProvider(Path.Combine(DefaultContentRoot, ContentLocator.ResourcesFolder));
        set
        {
            _provider = value ?? throw new ArgumentNullException(nameof(value));
            _cache.Clear();
        }
    }

    /// <summary>Reads from "&lt;contentRoot&gt;/Resources/" from now on.</summary>
    public void UseContentRoot(string contentRoot) =>
        Provider = new FileResourceProvider(Path.Combine(contentRoot, ContentLocator.ResourcesFolder));

    public int CachedCount => _cache.Count;

    public void ClearCache() => _cache.Clear();

    /// <summary>Registers a template under a resource path; <c>Load&lt;Prefab&gt;(path)</c> returns it.</summary>
    public Prefab RegisterPrefab(string path, Func<Transform?, GameObject> build)
    {
        if (!ResourcePaths.TryNormalise(path, out var p)) throw new ArgumentException($"'{path}' is not a usable resource path.", nameof(path));
        var prefab = new Prefab(p, build);
        _prefabs[p] = prefab;
        _cache.Remove((typeof(Prefab), p));
        return prefab;
    }

    public T? Load<T>(string path) where T : class => Load(typeof(T), path) as T;

    public object? Load(Type type, string path)
    {
        if (!ResourcePaths.TryNormalise(path, out var p)) return null;
        var key = (type, p);
        if (_cache.TryGetValue(key, out var hit)) return hit;
        var loaded = LoadUncached(type, p);
        if (loaded != null) _cache[key] = loaded;
        return loaded;
    }

    /// <summary>Opens a resource file by its path with extension (the renderer reads picture files this way).</summary>
    public Stream? OpenFile(string pathWithExtension) =>
        ResourcePaths.TryNormalise(pathWithExtension, out var p) ? Provider.Open(p) : null;

    private object? LoadUncached(Type type, string p)
    {
        if (type == typeof(Prefab)) return _prefabs.GetValueOrDefault(p);
        var custom = ResourceLoaders.Find(type);
        if (custom != null) return WithFile(type, p, custom.Extensions, (s, _) => custom.Load(s, p));
        var builtIn = LoadBuiltIn(type, p);
        if (builtIn != null) return builtIn;
        if (TuningRecordTypes.IsLoadable(type)) return WithFile(type, p, JsonExtension, (s, _) => TuningRecordReader.Read(s, type, p));
        return null;
    }

    /// <summary>Opens the first file found among the extensions and runs the reader on it, logging bad data.</summary>
    private object? WithFile(Type type, string p, string[] extensions, Func<Stream, string, object?> read)
    {
        foreach (var ext in extensions)
        {
            var file = p + ext;
            Stream? stream;
            try { stream = Provider.Open(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not open the resource '{file}': {e.Message}");
                return null;
            }
            if (stream == null) continue;
            using (stream)
            {
                try { return read(stream, file); }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Log.Error($"Could not load {type.Name} '{p}' from '{file}': {e.Message}");
                    return null;
                }
            }
        }
        return null;
    }
}
