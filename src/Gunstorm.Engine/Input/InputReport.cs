using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Gunstorm.Engine;

/// <summary>
/// What one device has reported. Devices call the methods below from <see cref="IInputDevice.Poll"/>: switches
/// are reported as transitions (repeats are ignored), analogue values as their current level. The input system
/// keeps one report per device and merges them each frame.
/// </summary>
public sealed class InputReport
{
    // Trigger hysteresis: pressed past half way, released below a third, so a resting finger does not chatter.
    private const float TriggerPress = 0.5f;
    private const float TriggerRelease = 0.3f;

    internal readonly InputLatch[] Keys = new InputLatch[InputCounts.Keys];
    internal readonly InputLatch[] Pad = new InputLatch[InputCounts.PadButtons];
    internal readonly InputLatch[] PointerButtons = new InputLatch[InputCounts.PointerButtons];
    internal readonly Dictionary<string, InputLatch> Buttons = new();
    internal readonly Dictionary<string, float> Axes = new();
    internal readonly StringBuilder Text = new();
    internal Vector2 Stick;
    internal Vector2 PointerPosition;
    internal bool PointerMoved;
    internal Vector2 WindowSize;
    internal bool WindowResized;
    internal float ScrollNotches;

    /// <summary>The engine frame being polled (the first frame is 1).</summary>
    public int Frame { get; internal set; }

    public void Key(Key key, bool down) => Keys[(int)key].Report(down);
    public void KeyDown(Key key) => Key(key, true);
    public void KeyUp(Key key) => Key(key, false);

    public void PadButton(GamepadButton button, bool down) => Pad[(int)button].Report(down);

    public void LeftStick(Vector2 value) => Stick = value;

    /// <summary>Trigger pulls in 0..1; they press the LeftTrigger / RightTrigger pad buttons.</summary>
    public void Triggers(float left, float right)
    {
        Trigger(GamepadButton.LeftTrigger, left);
        Trigger(GamepadButton.RightTrigger, right);
    }

    private void Trigger(GamepadButton b, float pull)
    {
        ref var l = ref Pad[(int)b];
        if (!l.Reported && pull >= TriggerPress) l.Report(true);
        else if (l.Reported && pull < TriggerRelease) l.Report(false);
    }

    /// <summary>Pointer position in window pixels, y growing downward.</summary>
    public void Pointer(Vector2 windowPosition)
    {
        if (windowPosition == PointerPosition && !PointerMoved) return;
        PointerPosition = windowPosition;
        PointerMoved = true;
    }

    public void PointerButton(PointerButton button, bool down) => PointerButtons[(int)button].Report(down);

    /// <summary>Wheel movement in notches since the last poll (positive away from the user).</summary>
    public void Scroll(float notches) => ScrollNotches += notches;

    public void Window(Vector2 sizeInPixels)
    {
        if (sizeInPixels == WindowSize) return;
        WindowSize = sizeInPixels;
        WindowResized = true;
    }

    /// <summary>A named button pressed directly (on-screen buttons, scripts), without going through bindings.</summary>
    public void Button(string name, bool down) =>
        CollectionsMarshal.GetValueRefOrAddDefault(Buttons, name, out _).Report(down);

    /// <summary>A named axis value held until changed.</summary>
    public void Axis(string name, float value) => Axes[name] = Math.Clamp(value, -1f, 1f);

    public void Character(char c) => Text.Append(c);

    /// <summary>Releases every switch and centres every axis (the window lost focus, the device went away).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < Keys.Length; i++) Keys[i].Report(false);
        for (int i = 0; i < Pad.Length; i++) Pad[i].Report(false);
        for (int i = 0; i < PointerButtons.Length; i++) PointerButtons[i].Report(false);
        foreach (var name in Buttons.Keys) CollectionsMarshal.GetValueRefOrNullRef(Buttons, name).Report(false);
        foreach (var name in Axes.Keys) CollectionsMarshal.GetValueRefOrNullRef(Axes, name) = 0f;
        Stick = Vector2.Zero;
    }

    /// <summary>Moves every switch one queued transition forward; called by the input system after polling.</summary>
    internal void Advance()
    {
        for (int i = 0; i < Keys.Length; i++) Keys[i].Advance();
        for (int i = 0; i < Pad.Length; i++) Pad[i].Advance();
        for (int i = 0; i < PointerButtons.Length; i++) PointerButtons[i].Advance();
        foreach (var name in Buttons.Keys) CollectionsMarshal.GetValueRefOrNullRef(Buttons, name).Advance();
    }

    internal bool ButtonHeld(string name) => Buttons.TryGetValue(name, out var l) && l.Held;
}
