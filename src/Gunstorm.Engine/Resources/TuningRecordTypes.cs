using System.Collections.Concurrent;

namespace Gunstorm.Engine;

/// <summary>
/// The classes tuning records may be. A record file asked for as a base class may hold a subclass, named by
/// its short class name in a "$type" field; only names registered here are accepted, so data can never make
/// the loader build an arbitrary type. Register the base class and each subclass.
/// </summary>
public static class TuningRecordTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, bool> Loadable = new();

    public static void Register<T>() where T : class, new()
    {
        var t = typeof(T);
        var existing = ByName.GetOrAdd(t.Name, t);
        if (existing != t)
            throw new InvalidOperationException($"Two tuning record classes are named '{t.Name}': {existing.FullName} and {t.FullName}.");
        Loadable.Clear();
    }

    public static bool TryResolve(string shortName, out Type type) => ByName.TryGetValue(shortName, out type!);

    /// <summary>True for registered classes and for the bases of registered classes.</summary>
    public static bool IsLoadable(Type type) => Loadable.GetOrAdd(type, static t =>
    {
        if (t == typeof(object)) return false;
        foreach (var registered in ByName.Values)
            if (t.IsAssignableFrom(registered)) return true;
        return false;
    });
}
