using System.Collections.Concurrent;
using System.Reflection;

namespace Gunstorm.Engine;

/// <summary>
/// Delayed calls by method name or delegate, in scaled time. They keep running while their object is hidden
/// and are dropped when it is destroyed or the call is cancelled.
/// </summary>
public sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public GameBehaviour Owner = null!;
        public string? Name;
        public Action Call = null!;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly EngineContext _ctx;
    private readonly List<Entry> _entries = new(StockedEntries * 2);
    private readonly List<Entry> _due = new(StockedEntries * 2);
    // Finished entries wait here for the next call, so a steady fight schedules without allocating.
    private readonly Stack<Entry> _spare = new(StockedEntries * 2);

    private const int StockedEntries = 64;

    internal InvokeScheduler(EngineContext ctx)
    {
        _ctx = ctx;
        for (int i = 0; i < StockedEntries; i++) _spare.Push(new Entry());
    }

    internal void Schedule(GameBehaviour owner, string methodName, float delay, float repeat)
    {
        var method = MethodCache.GetOrAdd((owner.GetType(), methodName), static key =>
        {
            for (Type? t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m != null) return m;
            }
            return null;
        });
        if (method == null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.", owner);
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        Add(owner, methodName, call, delay, repeat);
    }

    internal void Schedule(GameBehaviour owner, Action action, float delay) => Add(owner, null, action, delay, -1f);

    private void Add(GameBehaviour owner, string? name, Action call, float delay, float repeat)
    {
        var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Owner = owner;
        e.Name = name;
        e.Call = call;
        e.Due = _ctx.Time.TimeAsDouble + Math.Max(0f, delay);
        e.Repeat = repeat;
        e.Cancelled = false;
        _entries.Add(e);
    }

    internal bool IsPending(GameBehaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    internal void Cancel(GameBehaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
    }

    internal void Run()
    {
        if (_entries.Count == 0) return;
        double now = _ctx.Time.TimeAsDouble + 1e-5;
        _due.Clear();
        foreach (var e in _entries)
            if (!e.Cancelled && e.Due <= now) _due.Add(e);
        _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        foreach (var e in _due)
        {
            if (e.Cancelled) continue;
            if (!e.Owner.IsAlive) { e.Cancelled = true; continue; }
            if (e.Repeat > 0f) e.Due += e.Repeat; else e.Cancelled = true;
            try { e.Call(); }
            catch (Exception ex) { Log.Exception(ex, e.Owner); }
        }
        // Cancelled entries leave the list (keeping the order of the rest) and go back to the spares; the
        // due list is refilled before it is read again, so nothing still points at them.
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled)
            {
                e.Owner = null!;
                e.Call = null!;
                e.Name = null;
                _spare.Push(e);
            }
            else _entries[kept++] = e;
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
