namespace Gunstorm.Engine;

/// <summary>
/// Where resource files come from. Paths are relative to the resource root, '/'-separated, with extension
/// ("JSON/Static Data/static_gun_data.json"), and have already been checked to stay inside the root.
/// </summary>
public interface IResourceProvider
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    Stream? Open(string path);

    /// <summary>The file on disk, when resources are files (sounds then load their samples on first play); else null.</summary>
    string? FilePathOf(string path);
}

/// <summary>Resources read from a folder on disk.</summary>
public sealed class FileResourceProvider : IResourceProvider
{
    private readonly string _rootWithSeparator;

    public FileResourceProvider(string resourceRoot)
    {
        Root = Path.GetFullPath(resourceRoot);
        _rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
    }

    public string Root { get; }

    public Stream? Open(string path)
    {
        var full = FilePathOf(path);
        if (full == null) return null;
        try { return File.OpenRead(full); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
    }

    public string? FilePathOf(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        // Paths are checked before they get here; this is the second lock on the same door.
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }
}

/// <summary>Resources held in memory, for tests and for content built in code.</summary>
public sealed class MemoryResourceProvider : IResourceProvider
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public MemoryResourceProvider Add(string path, byte[] bytes)
    {
        _files[path] = bytes;
        return this;
    }

    public MemoryResourceProvider AddText(string path, string text) => Add(path, System.Text.Encoding.UTF8.GetBytes(text));

    public Stream? Open(string path) => _files.TryGetValue(path, out var b) ? new MemoryStream(b, writable: false) : null;

    public string? FilePathOf(string path) => null;
}
