namespace Gunstorm.Engine;

/// <summary>
/// Scenes are built by code: a builder registered under a name fills a fresh scene with objects.
/// Loading a scene destroys every object of the previous one except those kept across loads, builds the new
/// one (all of it wakes before any Start runs) and raises <see cref="SceneLoaded"/>.
/// A load requested during a frame is applied at the start of the next frame.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach 0.9 (a little time so loading screens can animate).</summary>
    public int BackgroundLoadFrames { get; set; } = 6;

    private readonly EngineContext _ctx;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly List<GameObject> _allObjects = new(256);
    private string? _pendingLoad;
    private AsyncOperation? _pendingAsync;
    private int _asyncFrames;
    private Scene? _building;

    internal SceneManager(EngineContext ctx)
    {
        _ctx = ctx;
        Persistent = new Scene("DontDestroyOnLoad", persistent: true) { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }

    public event Action<Scene>? SceneLoaded;
    /// <summary>Raised just before the objects of the outgoing scene are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        _pendingLoad = name;
    }

    /// <summary>Starts loading in the background; the scene replaces the current one once progress is done and activation is allowed.</summary>
    public AsyncOperation? LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return null;
        }
        _pendingAsync = new AsyncOperation(name);
        _asyncFrames = 0;
        return _pendingAsync;
    }

    /// <summary>Builds a scene immediately (tests, host start-up).</summary>
    public void LoadSceneNow(string name)
    {
        _pendingLoad = null;
        Apply(name);
    }

    internal void ApplyPending()
    {
        if (_pendingAsync != null)
        {
            var op = _pendingAsync;
            _asyncFrames++;
            op.Progress = MathF.Min(0.9f, 0.9f * _asyncFrames / Math.Max(1, BackgroundLoadFrames));
            if (op.Progress >= 0.9f && op.AllowSceneActivation)
            {
                _pendingAsync = null;
                Apply(op.SceneName);
                op.Progress = 1f;
                op.IsDone = true;
                op.RaiseCompleted();
            }
        }
        if (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            Apply(name);
        }
    }

    private void Apply(string name)
    {
        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        for (int i = old.RootObjects.Count - 1; i >= 0; i--) EngineObject.Destroy(old.RootObjects[i]);
        _ctx.FlushDestroyed();
        old.IsLoaded = false;

        var scene = new Scene(name);
        ActiveScene = scene;
        _building = scene;
        try
        {
            using (_ctx.BeginConstruction())
                _builders[name](scene);
        }
        finally { _building = null; }
        scene.IsLoaded = true;
        _ctx.Time.SceneLoadTime = _ctx.Time.TimeAsDouble;
        SceneLoaded?.Invoke(scene);
    }

    internal void MakePersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene.IsPersistent) return;
        root.Scene.RemoveRoot(root);
        SetScene(root.Transform, Persistent);
        Persistent.AddRoot(root);
    }

    private static void SetScene(Transform t, Scene s)
    {
        t.GameObject.Scene = s;
        for (int i = 0; i < t.ChildCount; i++) SetScene(t.GetChild(i), s);
    }

    internal void RegisterObject(GameObject go) => _allObjects.Add(go);

    internal void UnregisterObject(GameObject go) => _allObjects.Remove(go);

    public int ObjectCount => _allObjects.Count;

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in _allObjects)
        {
            if (!go.IsAlive || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c != null && (includeInactive || c is not Behaviour b || b.Enabled)) return c;
        }
        return null;
    }

    internal void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var go in _allObjects)
        {
            if (!go.IsAlive || (!includeInactive && !go.ActiveInHierarchy)) continue;
            go.GetComponents(results);
        }
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var go in _allObjects)
            if (go.IsAlive && go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in _allObjects)
            if (go.IsAlive && go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }
}
