/*
 * Turns the left button, pointer movement and wheel into hover state, handler calls and scrolling.
 * RoutePointer hit-tests the canvases, climbs from the element found to a handler that accepts a
 * press, and updates the hover before it deals with the button. The handler that took the press is
 * kept in _pressed and receives the drags and the release wherever the pointer goes, unless
 * HandOverToScroll passes the press to a surrounding scroll handler. Exceptions from handler calls
 * are logged, so routing carries on.
 */
using System.Numerics;

namespace Gunstorm.Engine.UI;

public sealed partial class UiEventSystem
{
    /// <summary>Screen-pass units the pointer may travel before a press inside a scroll list becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private IUiPointerHandler? _pressed;
    private UiSelectable? _hovered;
    private Vector2 _pointer, _pressAt, _lastPointer;
    /// <summary>
    /// False until the first routed position, which then serves as its own predecessor, so the
    /// first delta is zero instead of a jump from the origin.
    /// </summary>
    private bool _pointerKnown;

    /// <summary>Screen-pass position of the pointer this frame.</summary>
    public Vector2 PointerPosition => _pointer;

    /// <summary>The handler holding the current press, or null.</summary>
    public IUiPointerHandler? Pressed => _pressed;

    public UiSelectable? Hovered => _hovered;

    private void RoutePointer(InputSystem input)
    {
        var p = WindowToScreen(input.PointerPosition, input.Canvas.WindowSize);
        _lastPointer = _pointerKnown ? _pointer : p;
        _pointer = p;
        _pointerKnown = true;
        // Moving the mouse hands the looks back to the pointer: the focus frame hides until keys are used.
        if (Vector2.DistanceSquared(p, _lastPointer) > 4f) FocusVisible = false;

        var hit = HitTest(p);
        // Set from the raw hit, before scope or handlers are considered, so an element covered by
        // a modal still counts as UI under the pointer.
        PointerOverUi = hit != null;
        var target = hit != null ? HandlerFor(hit) : null;

        // During a press only the pressed selectable can be hovered, and only while the pointer is
        // over it; dragging across other buttons does not light them up.
        SetHovered(_pressed == null ? target as UiSelectable : (_pressed == target ? target as UiSelectable : null));

        var delta = p - _lastPointer;
        if (input.GetPointerButtonDown(PointerButton.Left))
        {
            // A press still held here never got its release, so it is cancelled before _pressed is
            // overwritten; otherwise its selectable would stay pressed.
            CancelPress();
            if (target != null)
            {
                _pressed = target;
                _pressAt = p;
                var ptr = new UiPointer(p, p, Vector2.Zero);
                if (target is UiSelectable s)
                {
                    s.IsPressed = true;
                    if (s.Navigable) Focused = s;
                }
                FocusVisible = false;
                Safe(target, ptr, Phase.Down);
            }
        }
        else if (_pressed != null && input.GetPointerButton(PointerButton.Left))
        {
            if (!IsLive(_pressed)) { _pressed = null; }
            else
            {
                // May replace _pressed, so the lines below read the field again and the drag goes
                // to the new holder in the same frame.
                HandOverToScroll(p);
                var ptr = new UiPointer(p, _pressAt, delta);
                if (_pressed is UiSelectable s) s.IsPressed = target == _pressed;
                Safe(_pressed, ptr, Phase.Drag);
            }
        }
        else if (_pressed != null)
        {
            var pressed = _pressed;
            // Cleared before the handler runs, so code reacting to the release already sees
            // Pressed as null.
            _pressed = null;
            if (pressed is UiSelectable s) s.IsPressed = false;
            if (IsLive(pressed)) Safe(pressed, new UiPointer(p, _pressAt, delta), target == pressed ? Phase.UpInside : Phase.UpOutside);
        }

        float wheel = input.ScrollDelta;
        if (wheel != 0f && hit != null && InScope(hit))
        {
            // Starts from the hit element, not the press target, so the wheel also works over
            // elements that accept no press.
            var scroll = ScrollFor(hit.GameObject);
            if (scroll != null)
            {
                try { scroll.Scroll(wheel); }
                catch (Exception e) { Log.Exception(e, scroll as EngineObject); }
            }
        }
    }

    private enum Phase { Down, Drag, UpInside, UpOutside }

    private static void Safe(IUiPointerHandler h, in UiPointer p, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Down: h.PointerDown(p); break;
                case Phase.Drag: h.PointerDrag(p); break;
                default: h.PointerUp(p, phase == Phase.UpInside); break;
            }
        }
        catch (Exception e) { Log.Exception(e, h as EngineObject); }
    }

    /// <summary>A press on a button inside a scroll list that travels becomes the list's drag; the button will not click.</summary>
    private void HandOverToScroll(Vector2 p)
    {
        // A press at (100, 100) dragged to (106, 108) has travelled exactly 10 units and is handed
        // over; at (105, 108), about 9.4, it stays with the button. Once a scroll handler holds
        // the press, this check ends the method at once.
        if (_pressed is IUiScrollHandler || Vector2.Distance(p, _pressAt) < DragThreshold) return;
        if (_pressed is not Component c || !c.IsAlive) return;
        var scroll = ScrollFor(c.GameObject);
        if (scroll == null || !scroll.AcceptsPointer) return;
        if (_pressed is UiSelectable s)
        {
            s.IsPressed = false;
            CancelSafe(s);
        }
        _pressed = scroll;
        // The list gets its Down at the original press point, so it starts from there and not from
        // where the threshold was crossed.
        Safe(scroll, new UiPointer(_pressAt, _pressAt, Vector2.Zero), Phase.Down);
    }

    private void CancelPress()
    {
        if (_pressed is UiSelectable s)
        {
            s.IsPressed = false;
            if (s.IsAlive) CancelSafe(s);
        }
        _pressed = null;
    }

    private static void CancelSafe(UiSelectable s)
    {
        try { s.PointerCancel(); }
        catch (Exception e) { Log.Exception(e, s); }
    }

    private void SetHovered(UiSelectable? s)
    {
        if (_hovered == s) return;
        if (_hovered != null && _hovered.IsAlive) _hovered.IsHovered = false;
        _hovered = s;
        if (s != null) s.IsHovered = true;
    }

    /// <summary>
    /// Handlers that are not engine objects have no lifetime to check and count as live.
    /// </summary>
    private static bool IsLive(IUiPointerHandler h) => h is not EngineObject o || o.IsAlive;

    /// <summary>The top element under a screen point that takes the pointer, over all canvases; null when none.</summary>
    public UiElement? HitTest(Vector2 screenPoint)
    {
        // Both loops run backwards because later canvases and elements are drawn over earlier
        // ones.
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            var list = _canvases[c].Elements;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var e = list[i];
                if (!e.RaycastTarget) continue;
                var r = e.Rect;
                if (!r.InheritedBlocksRaycasts || !r.Contains(screenPoint)) continue;
                return e;
            }
        }
        return null;
    }

    /// <summary>The nearest handler on the element's object or above it that takes a press now.</summary>
    private IUiPointerHandler? HandlerFor(UiElement hit)
    {
        // Under an open modal only its own branch answers; the rest is covered.
        if (!InScope(hit)) return null;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IUiPointerHandler h && comps[i] is Behaviour b && b.Enabled && h.AcceptsPointer) return h;
            // Checked after the components, so a handler on the canvas object itself can still
            // answer.
            if (t.GameObject.GetComponent<UiCanvas>() != null) break;
        }
        return null;
    }

    private static IUiScrollHandler? ScrollFor(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IUiScrollHandler h && comps[i] is Behaviour b && b.Enabled) return h;
        }
        return null;
    }
}
