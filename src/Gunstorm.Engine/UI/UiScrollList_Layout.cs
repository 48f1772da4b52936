/*
 * Turns pointer, wheel and focus input into a scroll offset, then keeps just enough row views
 * alive to cover it. Input handlers change only the shared offset and velocity; the views follow
 * at the next OnLayout. That pass rebuilds row starts if they are stale, moves a fling, follows
 * the focus, clamps the offset and then recycles views. The order matters because recycling
 * indexes the row starts and expects an offset within range.
 */
using System.Numerics;

namespace Gunstorm.Engine.UI;

public sealed partial class UiScrollList
{
    /// <summary>How fast a flung list slows down (per second, as a share of its speed).</summary>
    public float Deceleration { get; set; } = 6f;

    /// <summary>
    /// Velocity is in layout units per second, positive towards the end of the list; _lastDragY
    /// holds an Along value, so it is -x in a horizontal list.
    /// </summary>
    private float _velocity, _dragStart, _lastDragY;
    private bool _dragging;
    private int _lastStepFrame = -1;

    protected internal override void Awake()
    {
        base.Awake();
        if (GetComponent<UiMask>() == null) GameObject.AddComponent<UiMask>();
    }

    public void PointerDown(in UiPointer pointer)
    {
        _dragging = true;
        _velocity = 0f;
        _dragStart = _offset;
        _lastDragY = Along(pointer.Position);
    }

    public void PointerDrag(in UiPointer pointer)
    {
        // Pointer positions are in canvas units and the offset in local ones; the floor avoids
        // dividing by zero when the list is scaled to nothing.
        float scale = MathF.Max(1e-4f, MathF.Abs(Horizontal ? Rect.CanvasScale.X : Rect.CanvasScale.Y));
        // Dragging up (or left) pulls the rows along, which shows rows further on.
        float at = Along(pointer.Position);
        // Measured from the press, not added up per event: start 100, pointer 60 further along,
        // scale 2 gives 130.
        ScrollOffset = _dragStart + (at - Along(pointer.PressPosition)) / scale;
        float dt = GameObject.Context.Time.UnscaledDeltaTime;
        if (dt > 0f) _velocity = (at - _lastDragY) / scale / dt;
        _lastDragY = at;
    }

    /// <summary>A pointer position as distance along the rows' direction of travel when dragged.</summary>
    private float Along(Vector2 p) => Horizontal ? -p.X : p.Y;

    public void PointerUp(in UiPointer pointer, bool inside) => _dragging = false;

    /// <summary>
    /// Positive notches move towards the top: offset 200 with one notch of 90 gives 110.
    /// </summary>
    public void Scroll(float notches)
    {
        _velocity = 0f;
        ScrollOffset = _offset - notches * WheelStep;
    }

    protected internal override void OnLayout()
    {
        if (_dirty) Rebuild();
        StepOncePerFrame();
        FollowFocus();
        _offset = Math.Clamp(_offset, 0f, MaxOffset);
        Recycle();
    }

    private void StepOncePerFrame()
    {
        int frame = GameObject.Context.Time.FrameCount;
        // A second layout in the same frame must not advance the fling again.
        if (frame == _lastStepFrame) return;
        _lastStepFrame = frame;
        if (_dragging || MathF.Abs(_velocity) < 1f) { if (!_dragging) _velocity = 0f; return; }
        float dt = GameObject.Context.Time.UnscaledDeltaTime;
        float before = _offset;
        ScrollOffset = _offset + _velocity * dt;
        // Exponential decay keeps the slowdown independent of frame rate: 6 per second over 1/60 s
        // leaves about 90% of the speed.
        if (_offset == before) _velocity = 0f;   // ran into an end
        else _velocity *= MathF.Exp(-Deceleration * dt);
    }

    /// <summary>Keeps the row holding the keyboard focus fully in sight.</summary>
    private void FollowFocus()
    {
        var events = GameObject.Context.GetSystem<UiEventSystem>();
        var f = events.Focused;
        if (f == null || !events.FocusVisible || !f.IsAlive) return;
        for (int i = 0; i < _rows.Count; i++)
        {
            if (!f.Transform.IsChildOf(_rows[i].Transform)) continue;
            int index = _rowIndex[i];
            float top = PaddingTop + _starts[index], bottom = top + RowSizeOf(index);
            float view = ViewLength;
            // Written past the clamping setter; OnLayout clamps afterwards.
            if (top < _offset) _offset = top - PaddingTop * 0.5f;
            else if (bottom > _offset + view) _offset = bottom - view + PaddingBottom * 0.5f;
            _velocity = 0f;
            return;
        }
    }

    private void Recycle()
    {
        if (_source == null || _count == 0)
        {
            for (int i = _rows.Count - 1; i >= 0; i--) Release(i);
            return;
        }
        float view = ViewLength;
        // RowAt counts from below the top padding. With starts 0, 100, 200..., padding 8, offset
        // 258 and view 300, it finds rows 2 and 5, so rows 1 to 6 are kept.
        int first = Math.Max(0, RowAt(_offset - PaddingTop) - 1);
        int last = Math.Min(_count - 1, RowAt(_offset + view - PaddingTop) + 1);

        // Runs backwards because Release removes entries, and before acquiring so freed views can
        // be reused.
        for (int i = _rows.Count - 1; i >= 0; i--)
            if (_rowIndex[i] < first || _rowIndex[i] > last) Release(i);

        for (int index = first; index <= last; index++)
        {
            if (ViewOf(index) != null) continue;
            var view_ = Acquire();
            // A row whose creation failed is tried again at the next layout.
            if (view_ == null) continue;
            _rows.Add(view_);
            _rowIndex.Add(index);
            Bind(view_, index);
        }
        if (_refresh)
        {
            _refresh = false;
            for (int i = 0; i < _rows.Count; i++) Bind(_rows[i], _rowIndex[i]);
        }
        for (int i = 0; i < _rows.Count; i++) Place(_rows[i], _rowIndex[i]);
    }

    private UiRect? Acquire()
    {
        while (_pool.Count > 0)
        {
            var pooled = _pool.Pop();
            if (!pooled.IsAlive) continue;
            pooled.GameObject.SetActive(true);
            return pooled;
        }
        try { return _source!.CreateRow(Transform); }
        catch (Exception e) { Log.Exception(e, this); return null; }
    }

    private void Bind(UiRect view, int index)
    {
        try { _source!.BindRow(view, index); }
        catch (Exception e) { Log.Exception(e, this); }
    }

    private void Place(UiRect view, int index)
    {
        float at = PaddingTop + _starts[index] - _offset;
        if (Horizontal)
        {
            view.AnchorMin = Vector2.Zero;
            view.AnchorMax = new Vector2(0f, 1f);
            view.Pivot = new Vector2(0f, 0.5f);
            // Across the rows the anchors stretch, so a negative size is a margin and is kept; a
            // positive one would overhang the list and becomes 0.
            view.SizeDelta = new Vector2(RowSizeOf(index), view.SizeDelta.Y <= 0f ? view.SizeDelta.Y : 0f);
            view.AnchoredPosition = new Vector2(at, view.AnchoredPosition.Y);
            return;
        }
        view.AnchorMin = new Vector2(0f, 1f);
        view.AnchorMax = new Vector2(1f, 1f);
        view.Pivot = new Vector2(0.5f, 1f);
        view.SizeDelta = new Vector2(view.SizeDelta.X <= 0f ? view.SizeDelta.X : 0f, RowSizeOf(index));
        // Canvas y points up, so a row 58 below the top edge sits at -58.
        view.AnchoredPosition = new Vector2(view.AnchoredPosition.X, -at);
    }
}
