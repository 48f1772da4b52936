using System.Numerics;

namespace Gunstorm.Engine.UI;

public sealed partial class UiEventSystem
{
    /// <summary>Real seconds an arrow is held before it repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatInterval = 0.12f;
    private const float StickThreshold = 0.5f;

    private UiDirection? _heldDirection;
    private double _nextRepeat;

    private void RouteKeys(InputSystem input)
    {
        var dir = ReadDirection(input);
        bool step = false;
        double now = Context.Time.UnscaledTime;
        if (dir != _heldDirection)
        {
            _heldDirection = dir;
            step = dir.HasValue;
            _nextRepeat = now + RepeatDelay;
        }
        else if (dir.HasValue && now >= _nextRepeat)
        {
            step = true;
            _nextRepeat = now + RepeatInterval;
        }
        if (step) Navigate(dir!.Value);

        if (input.GetKeyDown(Key.Tab))
            Cycle(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);

        if (input.GetPadButtonDown(GamepadButton.LeftBumper)) StepTabs(-1);
        if (input.GetPadButtonDown(GamepadButton.RightBumper)) StepTabs(1);

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetPadButtonDown(GamepadButton.A))
            SubmitFocused();

        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GamepadButton.B))
            Back();
    }

    private static UiDirection? ReadDirection(InputSystem input)
    {
        if (input.GetKey(Key.Up) || input.GetPadButton(GamepadButton.DPadUp)) return UiDirection.Up;
        if (input.GetKey(Key.Down) || input.GetPadButton(GamepadButton.DPadDown)) return UiDirection.Down;
        if (input.GetKey(Key.Left) || input.GetPadButton(GamepadButton.DPadLeft)) return UiDirection.Left;
        if (input.GetKey(Key.Right) || input.GetPadButton(GamepadButton.DPadRight)) return UiDirection.Right;
        // The game's movement axes add the stick (and whatever else moves the soldier) when they are set up.
        var stick = new Vector2(AxisIfBound(input, HorizontalAxis), AxisIfBound(input, VerticalAxis));
        if (MathF.Abs(stick.X) < StickThreshold && MathF.Abs(stick.Y) < StickThreshold) return null;
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y)) return stick.X > 0f ? UiDirection.Right : UiDirection.Left;
        return stick.Y > 0f ? UiDirection.Up : UiDirection.Down;
    }

    public const string HorizontalAxis = "Horizontal", VerticalAxis = "Vertical";

    private static float AxisIfBound(InputSystem input, string name) =>
        input.Bindings.FindAxis(name) != null ? input.GetAxisRaw(name) : 0f;

    /// <summary>Moves the focus (or gives it to the first selectable when nothing has it yet).</summary>
    public void Navigate(UiDirection direction)
    {
        // The first press after mouse use only shows where the focus is.
        bool wasVisible = FocusVisible;
        FocusVisible = true;
        if (Focused == null)
        {
            Focused = FirstSelectable();
            return;
        }
        if (!wasVisible) return;
        bool kept;
        try { kept = Focused.Move(direction); }
        catch (Exception e) { Log.Exception(e, Focused); kept = true; }
        if (kept) return;
        var fixedNext = Focused.ExplicitNeighbour(direction);
        var next = fixedNext != null && fixedNext.IsAlive && Reachable(fixedNext) ? fixedNext : FindNeighbour(Focused, direction);
        if (next != null) Focused = next;
    }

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

    /// <summary>Presses the focused selectable; with nothing focused the first press only shows the focus.</summary>
    public void SubmitFocused()
    {
        FocusVisible = true;
        if (Focused == null)
        {
            Focused = FirstSelectable();
            return;
        }
        try { Focused.Submit(); }
        catch (Exception e) { Log.Exception(e, Focused); }
    }

    /// <summary>The back key: closes the top modal when it allows that, else tells <see cref="BackPressed"/>.</summary>
    public void Back()
    {
        if (TryBackModal())
        {
            BackConsumed = true;
            return;
        }
        var handlers = BackPressed;
        if (handlers == null) return;
        // Each listener on its own, so one that fails (its screen is gone) neither stops the rest nor stays.
        foreach (var d in handlers.GetInvocationList())
        {
            var h = (Action)d;
            if (h.Target is EngineObject { IsAlive: false })
            {
                BackPressed -= h;
                continue;
            }
            try { h(); }
            catch (Exception e)
            {
                Log.Exception(e, h.Target as EngineObject);
                BackPressed -= h;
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
