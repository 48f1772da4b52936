namespace Gunstorm.Engine.Rendering;

/// <summary>Keeps the enabled renderers in draw order and draws them into a list when asked.</summary>
public sealed class RenderSystem : EngineSystem
{
    private readonly List<Renderer> _renderers = new(512);
    private bool _unsorted;

    public int Count => _renderers.Count;

    internal void Add(Renderer r)
    {
        _renderers.Add(r);
        _unsorted = true;
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);

    internal void MarkUnsorted() => _unsorted = true;

    public IReadOnlyList<Renderer> Sorted
    {
        get
        {
            if (_unsorted)
            {
                _renderers.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
                _unsorted = false;
            }
            return _renderers;
        }
    }

    /// <summary>Draws world renderers (screenSpace false) or overlay renderers (true) back to front.</summary>
    public void Draw(IDrawList list, bool screenSpace)
    {
        var sorted = Sorted;
        for (int i = 0; i < sorted.Count; i++)
        {
            var r = sorted[i];
            if (r.ScreenSpace != screenSpace || !r.IsAlive || r.DrawnByOwner) continue;
            try { r.Draw(list); }
            catch (Exception e) { Log.Exception(e, r); }
        }
    }
}
