/*
 * Keeps local position, rotation and scale as the source of truth and derives the world matrix and
 * rotation from them on demand. Setters write local values, converting world input through the
 * parent, then MarkDirty invalidates the subtree; the next world read runs Refresh, which pulls
 * clean values from the parents. Parent and child links are held on both sides, while an object
 * without a parent is listed in its scene's roots instead, so SetParent has to keep the links,
 * scene and active state in step.
 */
using System.Numerics;

namespace Gunstorm.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, in 3-D so that the half turn about the
/// vertical axis that units use to face left mirrors everything below it (a child's right axis then points to
/// world −x). World values are cached and recomputed when the transform or one of its parents changes.
/// </summary>
public sealed partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new(0);

    /// <summary>
    /// While true, the two cached world values below are stale and must be read only through
    /// Refresh.
    /// </summary>
    private bool _dirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;

    /// <summary>Bumped whenever this transform or a parent changes; physics uses it to notice moves made by code.</summary>
    public int Version { get; private set; }

    internal void Attach(GameObject go) => AttachTo(go);

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>
    /// Roots have no parent list, so their index comes from the scene.
    /// </summary>
    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : GameObject.Scene.RootIndex(GameObject);

    /// <summary>
    /// Does nothing for roots. Removal comes first, so the clamp sees the shortened list: among
    /// three siblings two remain, and int.MaxValue becomes 2, the end.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path "a/b/c".</summary>
    public Transform? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // For "a/b/c" this finds "a", then searches it for "b/c". Only the first child named
            // "a" is tried.
            var first = Find(name[..slash]);
            return first?.Find(name[(slash + 1)..]);
        }
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// Counts the transform as a child of itself, which also makes SetParent reject itself as
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // World values must be read before the link changes, because their getters go through the
        // current parent.
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }

        var go = GameObject;
        if (_parent != null) _parent._children.Remove(this);
        else go.Scene.RemoveRoot(go);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            // A child takes its new parent's scene along with its whole subtree; an object that
            // becomes a root stays in the scene it was in.
            if (parent.GameObject.Scene != go.Scene) SetSceneRecursive(parent.GameObject.Scene);
        }
        else go.Scene.AddRoot(go);

        // When this is false the local values stay untouched, so the object shifts to the same
        // offset under its new parent.
        if (worldPositionStays)
        {
            SetPositionAndRotationNoNotify(wp, wr);
            // Divides out the parent's scale per axis: world scale 2 under a parent scaled 4 gives
            // local scale 0.5.
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        MarkDirty();
        // The new parent may differ in active state, so components may be activated or deactivated
        // before this call returns.
        go.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// A parent scale near zero would give a huge or infinite result, so the world scale is kept
    /// undivided.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private void SetSceneRecursive(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    internal void DetachChildrenForDestroy() => _children.Clear();

    /// <summary>
    /// Unlike SetParent(null), this neither adds the object to the scene's roots nor invalidates
    /// cached values.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (_parent != null) _parent._children.Remove(this);
        _parent = null;
    }

    // ----- local values -----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    // ----- world values -----

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return _localToWorld; } }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set
        {
            _localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            // Refresh composes parent times local, so the local part is the parent's inverse times
            // the wanted world rotation.
            _localRotation = _parent == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            // Multiplies scales axis by axis up to the root: (2, 1, 1) under (3, 1, 1) gives (6,
            // 1, 1), whatever the rotations between them.
            var s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Replaces the whole world rotation instead of turning from the current one.
        set => Rotation = Rotations.FromToRotation(Vector3.UnitX, value) ;
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        SetPositionAndRotationNoNotify(position, rotation);
        MarkDirty();
    }

    /// <summary>
    /// Marks only this transform stale, leaving Version and the children alone; callers must follow
    /// with MarkDirty once all their values are written.
    /// </summary>
    private void SetPositionAndRotationNoNotify(Vector3 position, Quaternion rotation)
    {
        if (_parent == null)
        {
            _localPosition = position;
            _localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            _localPosition = _parent.InverseTransformPoint(position);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * rotation);
        }
        _dirty = true;
    }

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = _localRotation * Rotations.Euler(x, y, z);

    /// <summary>
    /// The right-hand factor is applied first, so the turn is about the local axis.
    /// </summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    public void Translate(Vector3 delta) => Position += delta;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);
    /// <summary>
    /// Directions only rotate; unlike points, they ignore scale and translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    // ----- caching -----

    private void MarkDirty()
    {
        // Bumped before the early exit, so repeated moves are counted even if nobody reads world
        // values in between.
        Version++;
        // Only a childless transform may stop here: with children the walk goes on, since their
        // Version must rise too and they may still be clean.
        if (_dirty && _children.Count == 0) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Row vectors apply the factors left to right: with scale 2 and position (5, 0, 0), the
        // local point (1, 0, 0) becomes (2, 0, 0), then (7, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // The parent's getter refreshes it first, so a stale chain is recomputed from the top
            // down.
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
