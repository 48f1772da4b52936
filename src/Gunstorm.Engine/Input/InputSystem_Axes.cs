/*
 * Works out one value per named axis each frame and keeps it for GetAxis to return. MergeAxes runs
 * late in BeginFrame because it reads the merged key states and the on-screen stick, which must be
 * up to date by then. An axis state, once created, stays for the life of the system; only its
 * binding is swapped when the table's version changes.
 */
using System.Numerics;

namespace Gunstorm.Engine;

public sealed partial class InputSystem
{
    private sealed class AxisState
    {
        public AxisState(string name) => Name = name;
        public readonly string Name;
        /// <summary>
        /// Null when the table has no such axis; then only values that devices report under this
        /// name count.
        /// </summary>
        public AxisBinding? Binding;
        public float Value;
    }

    private readonly Dictionary<string, AxisState> _axes = new();
    private readonly List<AxisState> _axisList = new(4);
    /// <summary>
    /// Table versions count up from 0, so −1 forces a build on the first merge.
    /// </summary>
    private int _axisVersion = -1;

    /// <summary>The on-screen stick, driven by the pointer while enabled.</summary>
    public OnScreenJoystick Joystick { get; } = new();

    /// <summary>A named axis in −1..1: the strongest of keyboard, gamepad stick, D-pad and on-screen stick.</summary>
    public float GetAxis(string name)
    {
        // Merging goes on during capture and only the answer is zeroed, so the current value is
        // back as soon as capture ends.
        if (_axes.TryGetValue(name, out var a)) return Captured ? 0f : a.Value;
        // Add returns false for a name already in the set, so a name polled every frame logs one
        // error. A bound axis not merged yet reads 0 silently.
        if (_bindings.FindAxis(name) == null && _unknownReported.Add(name))
            Log.Error($"Input axis '{name}' is not set up.");
        return 0f;
    }

    /// <summary>Same as <see cref="GetAxis"/>: axes are never smoothed, so raw and plain read alike.</summary>
    public float GetAxisRaw(string name) => GetAxis(name);

    private AxisState AxisFor(string name)
    {
        if (_axes.TryGetValue(name, out var a)) return a;
        a = new AxisState(name);
        _axes[name] = a;
        _axisList.Add(a);
        return a;
    }

    private void MergeAxes()
    {
        if (_axisVersion != _bindings.Version)
        {
            _axisVersion = _bindings.Version;
            // Cleared first so an axis dropped from the table loses its keys and sticks, yet stays
            // a known name.
            foreach (var a in _axisList) a.Binding = null;
            foreach (var binding in _bindings.Axes) AxisFor(binding.Name).Binding = binding;
        }
        for (int r = 0; r < _reports.Count; r++)
            foreach (var name in _reports[r].Axes.Keys)
                if (!_axes.ContainsKey(name)) AxisFor(name);

        float deadZone = _bindings.StickDeadZone;
        for (int i = 0; i < _axisList.Count; i++)
        {
            var a = _axisList[i];
            var b = a.Binding;
            float best = 0f;
            if (b != null)
            {
                // Opposite keys cancel: both held give 1 − 1 = 0, and a stick at 0.4 then wins.
                best = Strongest(best, KeyAxis(b.PositiveKeys) - KeyAxis(b.NegativeKeys));
                if (b.Joystick != JoystickAxis.None)
                    best = Strongest(best, b.Joystick == JoystickAxis.X ? Joystick.Value.X : Joystick.Value.Y);
            }
            for (int r = 0; r < _reports.Count; r++)
            {
                var rep = _reports[r];
                if (b != null)
                {
                    if (b.Stick != StickAxis.None)
                    {
                        var stick = ApplyDeadZone(rep.Stick, deadZone);
                        best = Strongest(best, b.Stick == StickAxis.LeftX ? stick.X : stick.Y);
                    }
                    // Reads this report's own switches, so opposite directions cancel within one
                    // device; on two devices +1 and −1 tie and the earlier report wins.
                    float pad = 0f;
                    if (b.PadPositive is { } pp && rep.Pad[(int)pp].Held) pad += 1f;
                    if (b.PadNegative is { } pn && rep.Pad[(int)pn].Held) pad -= 1f;
                    best = Strongest(best, pad);
                }
                if (rep.Axes.TryGetValue(a.Name, out float v)) best = Strongest(best, v);
            }
            a.Value = Math.Clamp(best, -1f, 1f);
        }
    }

    private float KeyAxis(List<Key> keys)
    {
        for (int i = 0; i < keys.Count; i++)
            if (_keyHeld[(int)keys[i]]) return 1f;
        return 0f;
    }

    // Ties keep the earlier source, so equal and opposite sources do not flicker between frames.
    private static float Strongest(float current, float candidate) =>
        MathF.Abs(candidate) > MathF.Abs(current) ? candidate : current;

    /// <summary>Radial dead zone with the rest rescaled, so the stick still reaches 1 at the rim.</summary>
    internal static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        float len = stick.Length();
        // The length test also prevents a division by zero when the dead zone is 0 and the stick
        // is centred.
        if (len <= deadZone || len < 1e-6f) return Vector2.Zero;
        // With a dead zone of 0.2, a length of 0.6 gives 0.4 / 0.8 = 0.5 and a length of 1 gives
        // 1.
        float scaled = MathF.Min((len - deadZone) / (1f - deadZone), 1f);
        return stick / len * scaled;
    }
}
