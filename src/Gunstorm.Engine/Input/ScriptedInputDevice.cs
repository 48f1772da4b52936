using System.Numerics;

namespace Gunstorm.Engine;

/// <summary>
/// Input played from a script for tests and the autopilot: each step happens at the poll of a given engine
/// frame (the first frame is 1), so "press Jump at frame 10" makes GetButtonDown("Jump") true during frame 10.
/// Steps for a frame that has already passed happen at the next poll. Key steps are sent raw, so a repeated
/// KeyDown behaves like keyboard auto-repeat.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private enum Kind { Key, Pad, Button, Axis, Stick, Pointer, PointerButton, Scroll, ReleaseAll, Text }

    private readonly record struct Step(int Frame, Kind Kind, int Code, bool Down, string? Name, Vector2 Value);

    private readonly List<Step> _steps = new();
    private int _next;

    /// <summary>Frame of the last poll.</summary>
    public int LastFrame { get; private set; }

    public bool Finished => _next >= _steps.Count;

    public ScriptedInputDevice KeyDown(Key key, int frame = 0) => Add(new Step(frame, Kind.Key, (int)key, true, null, default));
    public ScriptedInputDevice KeyUp(Key key, int frame = 0) => Add(new Step(frame, Kind.Key, (int)key, false, null, default));

    /// <summary>Down and up within the same poll: a press shorter than a frame.</summary>
    public ScriptedInputDevice TapKey(Key key, int frame = 0) => KeyDown(key, frame).KeyUp(key, frame);

    /// <summary>Held from the poll of <paramref name="from"/> until the poll of <paramref name="to"/>.</summary>
    public ScriptedInputDevice HoldKey(Key key, int from, int to) => KeyDown(key, from).KeyUp(key, to);

    public ScriptedInputDevice PadDown(GamepadButton b, int frame = 0) => Add(new Step(frame, Kind.Pad, (int)b, true, null, default));
    public ScriptedInputDevice PadUp(GamepadButton b, int frame = 0) => Add(new Step(frame, Kind.Pad, (int)b, false, null, default));
    public ScriptedInputDevice HoldPad(GamepadButton b, int from, int to) => PadDown(b, from).PadUp(b, to);

    /// <summary>Presses a named button directly, whatever it is bound to.</summary>
    public ScriptedInputDevice ButtonDown(string name, int frame = 0) => Add(new Step(frame, Kind.Button, 0, true, name, default));
    public ScriptedInputDevice ButtonUp(string name, int frame = 0) => Add(new Step(frame, Kind.Button, 0, false, name, default));
    public ScriptedInputDevice TapButton(string name, int frame = 0) => ButtonDown(name, frame).ButtonUp(name, frame);
    public ScriptedInputDevice HoldButton(string name, int from, int to) => ButtonDown(name, from).ButtonUp(name, to);

    /// <summary>Sets a named axis (held until set again).</summary>
    public ScriptedInputDevice SetAxis(string name, float value, int frame = 0) => Add(new Step(frame, Kind.Axis, 0, false, name, new Vector2(value, 0f)));

    public ScriptedInputDevice SetStick(Vector2 value, int frame = 0) => Add(new Step(frame, Kind.Stick, 0, false, null, value));

    public ScriptedInputDevice PointerAt(Vector2 windowPosition, int frame = 0) => Add(new Step(frame, Kind.Pointer, 0, false, null, windowPosition));
    public ScriptedInputDevice PointerDown(PointerButton b, int frame = 0) => Add(new Step(frame, Kind.PointerButton, (int)b, true, null, default));
    public ScriptedInputDevice PointerUp(PointerButton b, int frame = 0) => Add(new Step(frame, Kind.PointerButton, (int)b, false, null, default));
    public ScriptedInputDevice Scroll(float notches, int frame = 0) => Add(new Step(frame, Kind.Scroll, 0, false, null, new Vector2(notches, 0f)));
    public ScriptedInputDevice ReleaseAll(int frame = 0) => Add(new Step(frame, Kind.ReleaseAll, 0, false, null, default));

    /// <summary>Typed characters, as a keyboard's text input reports them (no key presses).</summary>
    public ScriptedInputDevice Type(string text, int frame = 0) => Add(new Step(frame, Kind.Text, 0, false, text, default));

    private ScriptedInputDevice Add(Step step)
    {
        // Keep steps in frame order; steps of the same frame keep the order they were added in.
        int i = _steps.Count;
        while (i > _next && _steps[i - 1].Frame > step.Frame) i--;
        _steps.Insert(i, step);
        return this;
    }

    public void Poll(InputReport report)
    {
        LastFrame = report.Frame;
        while (_next < _steps.Count && _steps[_next].Frame <= report.Frame)
        {
            var s = _steps[_next++];
            switch (s.Kind)
            {
                case Kind.Key: report.Key((Key)s.Code, s.Down); break;
                case Kind.Pad: report.PadButton((GamepadButton)s.Code, s.Down); break;
                case Kind.Button: report.Button(s.Name!, s.Down); break;
                case Kind.Axis: report.Axis(s.Name!, s.Value.X); break;
                case Kind.Stick: report.LeftStick(s.Value); break;
                case Kind.Pointer: report.Pointer(s.Value); break;
                case Kind.PointerButton: report.PointerButton((PointerButton)s.Code, s.Down); break;
                case Kind.Scroll: report.Scroll(s.Value.X); break;
                case Kind.ReleaseAll: report.ReleaseAll(); break;
                case Kind.Text: foreach (char c in s.Name!) report.Character(c); break;
            }
        }
    }
}
