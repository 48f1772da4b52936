using System.Collections.Concurrent;

namespace Gunstorm.Engine;

/// <summary>
/// Loaders for resource types the engine does not know (skeletal rigs, level maps...). Loaders are code, so
/// the table is shared by every engine in the process. A loader gets the open file and the resource path
/// (without extension) and returns the object, or throws when the data is bad.
/// </summary>
public static class ResourceLoaders
{
    internal sealed record Entry(string[] Extensions, Func<Stream, string, object?> Load);

    private static readonly ConcurrentDictionary<Type, Entry> Table = new();

    /// <summary>Registers (or replaces) the loader of <typeparamref name="T"/>; extensions are tried in order.</summary>
    public static void Register<T>(IEnumerable<string> extensions, Func<Stream, string, T> load) where T : class
    {
        var exts = extensions.Select(e => e.StartsWith('.') ? e : "." + e).ToArray();
        if (exts.Length == 0) throw new ArgumentException("A loader needs at least one file extension.", nameof(extensions));
        Table[typeof(T)] = new Entry(exts, (s, p) => load(s, p));
    }

    public static bool Unregister<T>() => Table.TryRemove(typeof(T), out _);

    internal static Entry? Find(Type type) => Table.GetValueOrDefault(type);
}
