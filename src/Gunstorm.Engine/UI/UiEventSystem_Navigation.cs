using System.Numerics;

namespace Gunstorm.Engine.UI;

public sealed partial class UiEventSystem
{
    /// <summary>Tab and Shift+Tab: the next or previous reachable selectable in drawing order, wrapping round.</summary>
    public void Cycle(int step)
    {
        FocusVisible = true;
        UiSelectable? first = null, last = null, before = null, after = null;
        bool passed = false;
        for (int c = 0; c < _canvases.Count; c++)
        {
            var list = _canvases[c].Elements;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not UiSelectable s) continue;
                if (s == Focused) { passed = true; continue; }
                if (!Reachable(s)) continue;
                first ??= s;
                last = s;
                if (!passed) before = s;
                else after ??= s;
            }
        }
        var next = step > 0 ? after ?? first : before ?? last;
        if (next != null) Focused = next;
    }

    /// <summary>The pad's shoulder buttons turn the pages of the tab strip in view (the top one in scope).</summary>
    public void StepTabs(int step)
    {
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            var list = _canvases[c].Elements;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not UiTabs tabs || tabs.Count == 0 || !InScope(tabs) || !_canvases[c].KeyboardNavigation) continue;
                int next = ((tabs.SelectedIndex < 0 ? 0 : tabs.SelectedIndex) + step + tabs.Count) % tabs.Count;
                try { tabs.Select(next); }
                catch (Exception e) { Log.Exception(e, tabs); }
                return;
            }
        }
    }

    /// <summary>The selectable nearest in a direction from another, among those in scope; null when none lies that way.</summary>
    public UiSelectable? FindNeighbour(UiSelectable from, UiDirection direction)
    {
        var r = from.Rect.CanvasRect;
        var origin = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var dir = direction switch
        {
            UiDirection.Up => Vector2.UnitY,
            UiDirection.Down => -Vector2.UnitY,
            UiDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        UiSelectable? best = null;
        float bestScore = float.MaxValue;
        for (int c = 0; c < _canvases.Count; c++)
        {
            var list = _canvases[c].Elements;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not UiSelectable s || s == from || !Reachable(s)) continue;
                var sr = s.Rect.CanvasRect;
                var centre = new Vector2(sr.X + sr.Width * 0.5f, sr.Y + sr.Height * 0.5f);
                var d = centre - origin;
                float along = Vector2.Dot(d, dir);
                if (along <= 0.5f) continue;
                float across = MathF.Abs(dir.X != 0f ? d.Y : d.X);
                // Only what lies more that way than sideways: Right never jumps to a button well below.
                if (across > along) continue;
                float score = along + across * 2f;
                if (score < bestScore)
                {
                    bestScore = score;
                    best = s;
                }
            }
        }
        return best;
    }

    private bool Reachable(UiSelectable s) =>
        s.Navigable && s.IsInteractable && s.Rect.Canvas is { KeyboardNavigation: true } && InScope(s);

    /// <summary>The default focus of the top modal, else the first reachable selectable of the topmost canvas.</summary>
    public UiSelectable? FirstSelectable()
    {
        var modalFirst = ModalDefaultFocus();
        if (modalFirst != null && Reachable(modalFirst)) return modalFirst;
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            var list = _canvases[c].Elements;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is UiSelectable s && Reachable(s)) return s;
        }
        return null;
    }
}
