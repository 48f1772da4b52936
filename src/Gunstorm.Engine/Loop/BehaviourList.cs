namespace Gunstorm.Engine;

/// <summary>
/// One per-frame list (Update, FixedUpdate or LateUpdate). Removal during iteration leaves a hole that is
/// compacted afterwards; entries stay sorted by execution order, then by the order they were first enabled.
/// </summary>
internal sealed class BehaviourList
{
    private readonly Func<Behaviour, int> _getSlot;
    private readonly Action<Behaviour, int> _setSlot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private bool _holes;
    private bool _unsorted;
    private int _iterating;

    public BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count;

    public void Add(Behaviour b)
    {
        if (_getSlot(b) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        if (_count > 0 && Compare(_items[_count - 1], b) > 0) _unsorted = true;
        _items[_count] = b;
        _setSlot(b, _count);
        _count++;
    }

    public void Remove(Behaviour b)
    {
        int slot = _getSlot(b);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(b, -1);
        _holes = true;
        if (_iterating == 0) Compact();
    }

    private static int Compare(Behaviour? a, Behaviour? b)
    {
        if (a == null || b == null) return 0;
        int c = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    private void Compact()
    {
        if (_holes)
        {
            int w = 0;
            for (int r = 0; r < _count; r++)
            {
                var b = _items[r];
                if (b == null) continue;
                _items[w] = b;
                _setSlot(b, w);
                w++;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = false;
        }
        if (_unsorted)
        {
            // A span sort with a cached comparison: the array overload makes a new delegate on every call.
            _items.AsSpan(0, _count).Sort(SortOrder);
            for (int i = 0; i < _count; i++) _setSlot(_items[i]!, i);
            _unsorted = false;
        }
    }

    private static readonly Comparison<Behaviour?> SortOrder = Compare;

    public enum Phase { Update, FixedUpdate, LateUpdate }

    /// <summary>Calls the phase on every entry present when the pass started; exceptions are logged, not thrown.</summary>
    public void Run(Phase phase)
    {
        Compact();
        _iterating++;
        int n = _count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b == null || !b.Registered || b.DestroyRequested) continue;
                try
                {
                    switch (phase)
                    {
                        case Phase.Update: b.Update(); break;
                        case Phase.FixedUpdate: b.FixedUpdate(); break;
                        default: b.LateUpdate(); break;
                    }
                }
                catch (Exception e) { Log.Exception(e, b); }
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0) Compact();
    }
}
