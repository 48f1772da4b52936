using System.Numerics;

namespace Gunstorm.Engine;

/// <summary>
/// A template: a named factory that builds a fresh object tree. There is no editor, so every template is code
/// (or code reading data). Copies remember their template, so "make another one of this" works on any copy.
/// The factory runs inside a construction scope: components wake only after the whole tree is built and
/// configured, as they would when loaded from a saved template.
/// </summary>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> _build;

    public Prefab(string path, Func<Transform?, GameObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    public GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var ctx = EngineContext.Current;
        GameObject go;
        using (ctx.BeginConstruction())
        {
            go = _build(parent);
            if (parent != null && go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
            if (position.HasValue) go.Transform.Position = position.Value;
            if (rotation.HasValue) go.Transform.Rotation = rotation.Value;
            go.Template = this;
        }
        return go;
    }

    internal static Prefab Of(GameObject original) =>
        original.Template ?? throw new InvalidOperationException($"'{original.Name}' was not made from a template, so it cannot be copied.");

    /// <summary>The nearest object at or above <paramref name="go"/> that was made from a template.</summary>
    internal static GameObject InstanceRoot(GameObject go)
    {
        for (Transform? t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.Template != null) return t.GameObject;
        throw new InvalidOperationException($"'{go.Name}' was not made from a template, so it cannot be copied.");
    }

    /// <summary>In a fresh copy, the component standing where <paramref name="original"/> stands in its own tree.</summary>
    internal static Component FindMatching(Component original, GameObject copyRoot)
    {
        var srcRoot = InstanceRoot(original.GameObject).Transform;
        var path = new Stack<int>();
        for (var t = original.Transform; t != srcRoot; t = t.Parent!) path.Push(t.GetSiblingIndex());
        var dst = copyRoot.Transform;
        while (path.Count > 0) dst = dst.GetChild(path.Pop());
        var srcComps = original.GameObject.Components;
        int index = 0;
        foreach (var c in srcComps)
        {
            if (c == original) break;
            if (c.GetType() == original.GetType()) index++;
        }
        foreach (var c in dst.GameObject.Components)
            if (c.GetType() == original.GetType() && index-- == 0) return c;
        throw new InvalidOperationException($"The copy of '{srcRoot.GameObject.Name}' has no matching {original.GetType().Name}.");
    }

    public override string ToString() => Path;
}
