namespace Gunstorm.Engine;

/// <summary>Static access to the current engine's <see cref="ResourceManager"/>, for game code.</summary>
public static class Resources
{
    private static ResourceManager M => EngineContext.Current.GetSystem<ResourceManager>();

    public static ResourceManager Manager => M;

    /// <summary>The resource at <paramref name="path"/> (no extension) as <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class => M.Load<T>(path);

    public static Prefab RegisterPrefab(string path, Func<Transform?, GameObject> build) => M.RegisterPrefab(path, build);

    /// <summary>Teaches every engine to load <typeparamref name="T"/> from files with the given extensions.</summary>
    public static void RegisterLoader<T>(IEnumerable<string> extensions, Func<Stream, string, T> load) where T : class =>
        ResourceLoaders.Register(extensions, load);
}
