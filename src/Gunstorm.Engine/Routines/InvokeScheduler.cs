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
    private readonly List<Entry> _entries = new(32);
    private readonly List<Entry> _due = new(32);

    internal InvokeScheduler(EngineContext ctx) => _ctx = ctx;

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
        _entries.Add(new Entry { Owner = owner, Name = methodName, Call = call, Due = _ctx.Time.TimeAsDouble + Math.Max(0f, delay), Repeat = repeat });
    }

    internal void Schedule(GameBehaviour owner, Action action, float delay) =>
        _entries.Add(new Entry { Owner = owner, Call = action, Due = _ctx.Time.TimeAsDouble + Math.Max(0f, delay), Repeat = -1f });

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
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
