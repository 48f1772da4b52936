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
}
