using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Base of the controllers that exist once per scene. <see cref="Instance"/> returns the cached object
/// while it lives; otherwise it finds one in the loaded scenes, or makes an object named after the
/// type with a new T. There is no duplicate check here; types that need one do it themselves.
/// </summary>
public abstract class Singleton<T> : GameBehaviour where T : Singleton<T>, new()
{
    [ThreadStatic] private static SceneInstance<T> instance;

    public static T Instance
    {
        get
        {
            var live = instance.Live;
            if (live != null) return live;
            var found = FindObjectOfType<T>();
            if (found == null)
            {
                // Named before the component is added, so its Awake already sees the final name.
                var go = new GameObject(typeof(T).Name);
                found = go.AddComponent<T>();
            }
            instance.Set(found);
            return found;
        }
    }

    /// <summary>True when the cached instance is a live object.</summary>
    public static bool Exists => instance.Live != null;

    /// <summary>Forgets the cached instance; the next <see cref="Instance"/> looks again.</summary>
    public static void Reset() => instance.Clear();
}
