/*
 * Takes behaviours from being added to an object through to being torn down. ComponentAdded leads
 * to ActivateBehaviour (Awake), then EnableBehaviour (OnEnable), then the pending list that
 * RunStarts empties (Start), and only then do they join the per-frame lists. Destruction has two
 * stages: DestroyNow marks and queues, and FlushDestroyed later runs the hooks and detaches. Flags
 * on each behaviour (Awakened, Registered, Started, DestroyRequested, Disposed) keep stages from
 * repeating when a hook calls back in here. An exception from a hook is logged, so the remaining
 * behaviours still run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gunstorm.Engine;

public sealed partial class EngineContext
{
    /// <summary>
    /// Static, so engines on different threads share it; hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Fixed, bool Late)> Overrides = new();

    private static (bool Update, bool Fixed, bool Late) OverridesOf(Type t) => Overrides.GetOrAdd(t, static type =>
    {
        static bool Has(Type type, string name)
        {
            // An override inherited from a class between this type and Behaviour counts too,
            // because DeclaringType is then that class. Only parameterless methods match.
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m != null && m.DeclaringType != typeof(Behaviour);
        }
        return (Has(type, "Update"), Has(type, "FixedUpdate"), Has(type, "LateUpdate"));
    });

    /// <summary>
    /// While a construction scope is open, new components wait; when the outermost scope closes they wake
    /// (Awake, OnEnable) in the order they were added. Templates and scene builders build inside one.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    /// <summary>
    /// Dispose each scope exactly once, since every call lowers the depth by one.
    /// </summary>
    public readonly struct ConstructionScope : IDisposable
    {
        private readonly EngineContext _ctx;
        internal ConstructionScope(EngineContext ctx) => _ctx = ctx;
        public void Dispose() => _ctx.EndConstruction();
    }

    private void EndConstruction()
    {
        // The depth is already 0 when the loop runs; otherwise ActivateBehaviour would queue the
        // behaviours again instead of waking them.
        if (--_constructionDepth > 0) return;
        // An Awake that opens and closes its own scope walks this same queue from the start and
        // clears it. The Awakened flag prevents a second Awake, and the outer loop then ends
        // because Count is 0.
        for (int i = 0; i < _constructionQueue.Count; i++)
        {
            var b = _constructionQueue[i];
            var go = b.GameObjectOrNull;
            if (b.IsAlive && go != null && go.ActiveInHierarchy) ActivateBehaviour(b);
        }
        _constructionQueue.Clear();
    }

    internal void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        // The type's hook table is filled when a template or object first gets the behaviour, so the first
        // start of a pooled copy mid-fight reads it without reflecting or growing the table.
        OverridesOf(b.GetType());
        // The component must already be attached to its object. On an inactive object nothing
        // wakes here.
        if (c.GameObjectOrNull!.ActiveInHierarchy) ActivateBehaviour(b);
    }

    internal void ActivateBehaviour(Behaviour b)
    {
        if (_constructionDepth > 0 && !b.Awakened)
        {
            _constructionQueue.Add(b);
            return;
        }
        if (!b.Awakened)
        {
            // Set before the call, so an Awake that leads back here does not run twice.
            b.Awakened = true;
            try { b.Awake(); }
            catch (Exception e) { Log.Exception(e, b); }
        }
        // Checked after Awake, which may have disabled the behaviour, switched off its object or
        // destroyed it.
        var go = b.GameObjectOrNull;
        if (b.Enabled && b.IsAlive && go != null && go.ActiveInHierarchy) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.Registered || !b.Awakened || b.DestroyRequested) return;
        b.Registered = true;
        // Numbered at the first enable and kept through later ones; 0 means not numbered yet.
        if (b.Sequence == 0) b.Sequence = ++_sequence;
        try { b.OnEnable(); }
        catch (Exception e) { Log.Exception(e, b); }
        // OnEnable may have disabled the behaviour again, in which case it must not be queued or
        // listed.
        if (!b.Registered) return;
        // The first enable waits for RunStarts; once started, a behaviour goes straight back into
        // the lists.
        if (!b.Started) _pendingStart.Add(b);
        else AddToLists(b);
    }

    internal void DisableBehaviour(Behaviour b, bool stopRoutines)
    {
        // Comes before the Registered check, so scheduled work is stopped even for a behaviour
        // that is already disabled.
        if (stopRoutines) b.StopScheduledWork();
        if (!b.Registered) return;
        b.Registered = false;
        RemoveFromLists(b);
        try { b.OnDisable(); }
        catch (Exception e) { Log.Exception(e, b); }
    }

    private void AddToLists(Behaviour b)
    {
        var o = OverridesOf(b.GetType());
        if (o.Update) UpdateList.Add(b);
        if (o.Fixed) FixedList.Add(b);
        if (o.Late) LateList.Add(b);
    }

    private void RemoveFromLists(Behaviour b)
    {
        // Called without looking at the overrides, and also before Start, so Remove has to accept
        // a behaviour that is not in the list.
        UpdateList.Remove(b);
        FixedList.Remove(b);
        LateList.Remove(b);
    }

    private void RunStarts()
    {
        // Count is read on each pass, so behaviours enabled by another's Start get their own Start
        // in the same frame.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // Enabled, disabled and enabled again before its Start, a behaviour is in this list
            // twice; Started makes the second entry do nothing.
            if (!b.Registered || b.Started || b.DestroyRequested) continue;
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { Log.Exception(e, b); }
            // One that switched itself off in Start stays out; a later enable lists it, since
            // Started is set.
            if (b.Registered && !b.DestroyRequested) AddToLists(b);
        }
        _pendingStart.Clear();
    }

    // ----- destruction -----

    internal void ScheduleDestroy(EngineObject obj, float delay) => _delayedDestroys.Add((obj, Time.TimeAsDouble + delay));

    /// <summary>
    /// Only marks and queues; hooks wait for FlushDestroyed. Marking covers the whole tree at once,
    /// so destroying a child after its parent returns early. A Transform stands for its whole
    /// object.
    /// </summary>
    internal void DestroyNow(EngineObject obj)
    {
        if (obj.DestroyRequested) return;
        if (obj is GameObject go) MarkRequested(go);
        else if (obj is Transform t) MarkRequested(t.GameObject);
        else obj.DestroyRequested = true;
        _destroyQueue.Add(obj is Transform tr ? tr.GameObject : obj);
    }

    private static void MarkRequested(GameObject go)
    {
        go.DestroyRequested = true;
        foreach (var c in go.Components) c.DestroyRequested = true;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkRequested(t.GetChild(i).GameObject);
    }

    /// <summary>Runs OnDisable/OnDestroy for everything destroyed so far and detaches it. Called at the end of each frame.</summary>
    public void FlushDestroyed()
    {
        // An OnDestroy that destroys something else lengthens the queue, and the addition is
        // handled in this same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            if (obj.Disposed) continue;
            if (obj is GameObject go) TearDown(go, detach: true);
            else if (obj is Behaviour b) TearDownBehaviour(b, removeFromObject: true);
            else if (obj is Component c) { c.GameObjectOrNull?.RemoveComponent(c); c.Disposed = true; }
        }
        _destroyQueue.Clear();
    }

    private void TearDown(GameObject go, bool detach)
    {
        var t = go.Transform;
        // Children go before their parent's own behaviours. They are not detached one by one,
        // which would change ChildCount during this loop; the parent drops them together at the
        // end.
        for (int i = 0; i < t.ChildCount; i++) TearDown(t.GetChild(i).GameObject, detach: false);
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) TearDownBehaviour(b, removeFromObject: false);
        if (detach)
        {
            if (t.Parent == null) go.Scene.RemoveRoot(go);
            else t.DetachFromParentForDestroy();
        }
        Scenes.UnregisterObject(go);
        go.MarkDisposed();
        t.DetachChildrenForDestroy();
    }

    private void TearDownBehaviour(Behaviour b, bool removeFromObject)
    {
        if (b.Disposed) return;
        // Set before OnDisable runs, so that hook cannot get the behaviour enabled again.
        b.DestroyRequested = true;
        DisableBehaviour(b, stopRoutines: true);
        if (b is GameBehaviour gb) Invokes.Cancel(gb, null);
        // OnDestroy is paired with Awake: a behaviour that never woke gets neither.
        if (b.Awakened)
        {
            try { b.OnDestroy(); }
            catch (Exception e) { Log.Exception(e, b); }
        }
        if (removeFromObject) b.GameObjectOrNull?.RemoveComponent(b);
        b.Disposed = true;
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        // The small margin absorbs rounding: an object due at 2.0 goes in a frame whose time is
        // 1.999995.
        double now = Time.TimeAsDouble + 1e-5;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due > now) continue;
            var obj = _delayedDestroys[i].Obj;
            _delayedDestroys.RemoveAt(i);
            EngineObject.Destroy(obj);
        }
    }

    // ----- focus -----

    /// <summary>Tells every live behaviour that the window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        if (Application.IsFocused == focused) return;
        Application.IsFocused = focused;
        var list = new List<Behaviour>();
        Scenes.FindObjectsOfType(list, includeInactive: false);
        foreach (var b in list)
        {
            // The list was gathered before any hook ran, and an earlier hook may have disabled
            // this behaviour since.
            if (!b.Registered) continue;
            try { b.OnApplicationFocus(focused); }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }
}
