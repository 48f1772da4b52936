using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The layer kept across scene loads that holds the loading screen and the waiting overlay. Start-up creates it
/// once; a copy made later by another scene removes itself. (The menu's pop-up layer takes these two over
/// when it exists.)
/// </summary>
public sealed class LoadingLayer : GameBehaviour
{
    public const string ObjectName = "Loading Layer";

    [ThreadStatic] private static SceneInstance<LoadingLayer> instance;

    public Loading loading = null!;
    public InstantLoading instantLoading = null!;

    /// <summary>The living layer, or null before start-up made it.</summary>
    public static LoadingLayer? Instance => instance.Live;

    /// <summary>The living layer; made, with its screens, when there is none.</summary>
    public static LoadingLayer Create()
    {
        var live = instance.Live;
        if (live != null) return live;
        LoadingLayer layer;
        using (EngineContext.Current.BeginConstruction())
        {
            var go = new GameObject(ObjectName);
            go.AddComponent<DontDestroyOnloadObject>();
            layer = go.AddComponent<LoadingLayer>();
            layer.loading = LoadingScreen.Build(go.Transform);
            layer.instantLoading = InstantLoadingOverlay.Build(go.Transform);
        }
        return instance.Live ?? layer;
    }

    /// <summary>Covers the change to <paramref name="sceneName"/> with the loading screen.</summary>
    public static void ShowLoading(string sceneName)
    {
        Loading.nextScene = sceneName;
        Create().loading.Show();
    }

    protected override void Awake()
    {
        var living = instance.Live;
        if (living != null && living != this)
        {
            Destroy(GameObject);
            return;
        }
        instance.Set(this);
    }

    protected override void OnDestroy()
    {
        if (instance.Is(this)) instance.Clear();
    }
}
