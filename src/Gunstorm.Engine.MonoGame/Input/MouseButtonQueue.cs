namespace Gunstorm.Engine.MonoGame;

/// <summary>
/// Mouse button changes seen between two polls, kept in order until the next poll hands them to the input
/// report (which latches a press and release of one poll over two frames). The window system may add from
/// another thread than the one that polls, so both sides take the same lock.
/// </summary>
public sealed class MouseButtonQueue
{
    public const int Capacity = 32;

    private readonly (PointerButton Button, bool Down)[] _items = new (PointerButton, bool)[Capacity];
    private readonly object _gate = new();
    private int _count;

    public int Count
    {
        get { lock (_gate) return _count; }
    }

    public void Push(PointerButton button, bool down)
    {
        lock (_gate)
        {
            // A full queue drops its oldest press/release pair, so the final state still matches.
            if (_count == Capacity)
            {
                Array.Copy(_items, 2, _items, 0, Capacity - 2);
                _count -= 2;
            }
            _items[_count++] = (button, down);
        }
    }

    /// <summary>Hands the changes since the last call to the report, in order, and forgets them.</summary>
    public void ReportTo(InputReport report)
    {
        lock (_gate)
        {
            for (int i = 0; i < _count; i++) report.PointerButton(_items[i].Button, _items[i].Down);
            _count = 0;
        }
    }

    /// <summary>Forgets the changes (while the window is not focused).</summary>
    public void Clear()
    {
        lock (_gate) _count = 0;
    }
}
