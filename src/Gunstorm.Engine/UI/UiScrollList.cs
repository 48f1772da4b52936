using System.Numerics;

namespace Gunstorm.Engine.UI;

/// <summary>
/// A list (top to bottom, or left to right when <see cref="Horizontal"/>) that makes row views only for the rows in sight (plus one on each side) and reuses them
/// as the list scrolls, so a list of hundreds costs a screenful of objects. Rows may have their own heights.
/// It scrolls by dragging (also when the drag starts on a button in a row, which then does not click), by
/// the wheel, and follows the keyboard focus so a focused row is always fully in view. It clips its rows to
/// its box. <see cref="Reload"/> rebuilds from the source and goes back to the top; <see cref="RefreshVisible"/>
/// fills the rows in sight again after their data changed, where the list is.
/// </summary>
public sealed partial class UiScrollList : UiElement, IUiScrollHandler
{
    private readonly List<UiRect> _rows = new(16);
    private readonly List<int> _rowIndex = new(16);
    private readonly Stack<UiRect> _pool = new(16);
    private float[] _starts = new float[16];
    private int _count;
    private IUiListSource? _source;
    private bool _dirty = true, _refresh;
    private float _offset;

    public UiScrollList() { }

    public IUiListSource? Source
    {
        get => _source;
        set
        {
            _source = value;
            Reload();
        }
    }

    /// <summary>Rows run left to right instead of top to bottom (sizes are then widths; the paddings are left and right).</summary>
    public bool Horizontal { get; set; }

    public float Spacing { get; set; } = 8f;
    public float PaddingTop { get; set; } = 8f;
    public float PaddingBottom { get; set; } = 8f;
    /// <summary>Layout units per wheel notch.</summary>
    public float WheelStep { get; set; } = 90f;

    public override bool RaycastTarget => true;
    public bool AcceptsPointer => IsActiveAndEnabled;

    /// <summary>How far the list is scrolled down from the top, in layout units.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set => _offset = Math.Clamp(value, 0f, MaxOffset);
    }

    public float ContentSize => _count == 0 ? 0f : PaddingTop + _starts[_count - 1] + RowSizeOf(_count - 1) + PaddingBottom;
    public float MaxOffset => MathF.Max(0f, ContentSize - ViewLength);

    /// <summary>Length of the box along the rows.</summary>
    public float ViewLength => Horizontal ? Rect.Size.X : Rect.Size.Y;
    public int Count => _count;

    /// <summary>Row views in use and the row each shows.</summary>
    public int ActiveRowCount => _rows.Count;
    public UiRect ActiveRow(int i) => _rows[i];
    public int ActiveRowIndex(int i) => _rowIndex[i];

    /// <summary>The view showing row <paramref name="index"/>, or null when it is out of sight.</summary>
    public UiRect? ViewOf(int index)
    {
        for (int i = 0; i < _rowIndex.Count; i++) if (_rowIndex[i] == index) return _rows[i];
        return null;
    }

    /// <summary>Reads the source again (count and sizes) and scrolls back to the top.</summary>
    public void Reload()
    {
        _offset = 0f;
        _velocity = 0f;
        _dirty = true;
        _refresh = true;
        Rebuild();
    }

    /// <summary>
    /// Fills the rows in sight again on the next layout, staying where the list is. The count and sizes are
    /// read again too, so a row claimed away or added does not leave a stale view.
    /// </summary>
    public void RefreshVisible()
    {
        _refresh = true;
        _dirty = true;
    }

    /// <summary>Scrolls so row <paramref name="index"/> is at the top (or as near as the end allows).</summary>
    public void ScrollTo(int index)
    {
        if (_dirty) Rebuild();
        if (_count == 0) return;
        index = Math.Clamp(index, 0, _count - 1);
        _velocity = 0f;
        ScrollOffset = _starts[index];
    }

    private float RowSizeOf(int index)
    {
        if (_source == null) return 0f;
        float s;
        try { s = _source.RowSize(index); }
        catch (Exception e) { Log.Exception(e, this); s = 0f; }
        // A NaN or endless size (a row measured before its text exists) would carry into every row below
        // it and into the scroll range, so such a row takes no room instead.
        return float.IsFinite(s) ? MathF.Max(0f, s) : 0f;
    }

    private void Rebuild()
    {
        _dirty = false;
        for (int i = _rows.Count - 1; i >= 0; i--) Release(i);
        int n = 0;
        if (_source != null)
        {
            try { n = Math.Max(0, _source.Count); }
            catch (Exception e) { Log.Exception(e, this); }
        }
        if (_starts.Length < n + 1) _starts = new float[Math.Max(n + 1, _starts.Length * 2)];
        float y = 0f;
        for (int i = 0; i < n; i++)
        {
            _starts[i] = y;
            y += RowSizeOf(i) + Spacing;
        }
        _count = n;
    }

    /// <summary>First row whose bottom lies below <paramref name="y"/> (content units from the top padding).</summary>
    private int RowAt(float y)
    {
        int lo = 0, hi = _count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_starts[mid] <= y) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private void Release(int slot)
    {
        var view = _rows[slot];
        _rows.RemoveAt(slot);
        _rowIndex.RemoveAt(slot);
        if (!view.IsAlive) return;
        view.GameObject.SetActive(false);
        _pool.Push(view);
    }
}
