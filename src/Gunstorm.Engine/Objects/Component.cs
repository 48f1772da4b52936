/*
 * Links an attachable part to its owning object and forwards name, tag and component lookups
 * there. The link stays null until GameObject.AddComponent or Transform.Attach sets it through
 * AttachTo; after that, GameObject.RefreshActiveInHierarchy reports flips of the effective active
 * state through the two hierarchy hooks.
 */
namespace Gunstorm.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>
    /// Reads the link without throwing, so it also works before attachment and after disposal.
    /// </summary>
    internal GameObject? GameObjectOrNull => _gameObject;

    public GameObject GameObject
    {
        get
        {
            ThrowIfDisposed();
            return _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
        }
    }

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// Without an owner the getter falls back to the type name and the setter drops the value.
    /// </summary>
    public override string Name { get => _gameObject?.Name ?? GetType().Name; set { if (_gameObject != null) _gameObject.Name = value; } }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal virtual void AttachTo(GameObject go) => _gameObject = go;

    internal virtual void HierarchyActivated() { }
    internal virtual void HierarchyDeactivated() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
}
