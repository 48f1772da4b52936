/*
 * Turns the input bindings into display rows. Build writes one row for movement from the two axes,
 * then goes through the Actions table, looks up each button by name and joins its key and pad
 * names. MoveKeys folds the arrow keys into a single phrase, while KeyName and PadName supply the
 * readable names. Nothing is kept between calls, so each result reflects the bindings passed in.
 */
using System.Text;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The controls as the player reads them, built from the live bindings so a rebound key shows up here too:
/// one row per action with its keys and its gamepad buttons.
/// </summary>
public static class ControlsText
{
    public readonly record struct Row(string Action, string Keys, string Pad);

    /// <summary>
    /// Binding is the name looked up in the input bindings and Label is what the player reads. The
    /// order here is the order of the rows on the card.
    /// </summary>
    private static readonly (string Binding, string Label)[] Actions =
    {
        ("Jump", "Jump"), ("Fire", "Fire (hold)"), ("Grenade", "Grenade"), ("SwitchGun", "Switch gun"),
        ("AutoFire", "Auto-fire on/off"), ("Skill", "Active skill"), ("HpBooster", "HP booster"), ("Pause", "Pause"),
        ("Fullscreen", "Fullscreen"), ("Help", "Show / hide controls"),
    };

    /// <summary>The rows for the live bindings. In the firing range the pause key is also the way out, so its
    /// row says so there.</summary>
    public static List<Row> Build(InputBindings bindings, bool inRange = false)
    {
        var rows = new List<Row>();
        var h = bindings.FindAxis("Horizontal");
        var v = bindings.FindAxis("Vertical");
        // The row describes both axes together, so it is left out unless both exist.
        if (h != null && v != null)
        {
            // The pad text is fixed; only the keys are read from the axes.
            rows.Add(new Row("Move and aim", MoveKeys(h, v), "Left stick, D-pad"));
        }
        foreach (var (binding, label) in Actions)
        {
            var b = bindings.FindButton(binding);
            // An action that is unknown or has neither key nor pad button gets no row. With just
            // one of the two, the other column is an empty string.
            if (b == null || (b.Keys.Count == 0 && b.PadButtons.Count == 0)) continue;
            string keys = Join(b.Keys, KeyName);
            // Alt+Enter is not read from the binding, so it is added by hand, without a leading
            // "or" when no key is bound.
            if (binding == "Fullscreen") keys = keys.Length == 0 ? "Alt+Enter" : keys + " or Alt+Enter";
            string action = inRange && binding == "Pause" ? "Leave the range" : label;
            rows.Add(new Row(action, keys, Join(b.PadButtons, PadName)));
        }
        return rows;
    }

    private static string MoveKeys(AxisBinding h, AxisBinding v)
    {
        // "A / D and W / S, or the arrow keys" for the default layout.
        bool arrows = false;
        // Returns the non-arrow keys of one axis as "A / D", or "" if there are none. Its side
        // effect is to set arrows, so both axes must go through it before that flag is tested.
        string Pair(List<Key> negative, List<Key> positive)
        {
            var n = new List<string>();
            var p = new List<string>();
            foreach (var k in negative) { if (IsArrow(k)) arrows = true; else n.Add(KeyName(k)); }
            foreach (var k in positive) { if (IsArrow(k)) arrows = true; else p.Add(KeyName(k)); }
            return n.Count == 0 && p.Count == 0 ? "" : $"{string.Join(" ", n)} / {string.Join(" ", p)}";
        }
        // The vertical axis is passed positive first so that up comes before down, as in "W / S".
        string x = Pair(h.NegativeKeys, h.PositiveKeys), y = Pair(v.PositiveKeys, v.NegativeKeys);
        var sb = new StringBuilder(x);
        if (y.Length > 0) sb.Append(sb.Length > 0 ? " and " : "").Append(y);
        // Letters plus arrows give "A / D and W / S, or the arrow keys"; with arrows alone the
        // builder is still empty and the result is "Arrow keys".
        if (arrows) sb.Append(sb.Length > 0 ? ", or the arrow keys" : "Arrow keys");
        return sb.ToString();
    }

    private static bool IsArrow(Key k) => k is Key.Left or Key.Right or Key.Up or Key.Down;

    /// <summary>
    /// Two items read "X or Y", one stands alone, and an empty list gives "", which Build tests for
    /// on the Fullscreen row.
    /// </summary>
    private static string Join<T>(List<T> items, Func<T, string> name)
    {
        var parts = new List<string>(items.Count);
        foreach (var i in items) parts.Add(name(i));
        return string.Join(" or ", parts);
    }

    /// <summary>
    /// Only keys whose enum name reads badly are listed; the rest show that name unchanged.
    /// </summary>
    public static string KeyName(Key k) => k switch
    {
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.Backquote => "`",
        _ => k.ToString(),
    };

    /// <summary>
    /// Buttons not listed fall back to their enum name, as in KeyName.
    /// </summary>
    public static string PadName(GamepadButton b) => b switch
    {
        GamepadButton.RightTrigger => "right trigger",
        GamepadButton.LeftTrigger => "left trigger",
        GamepadButton.RightBumper => "right bumper",
        GamepadButton.LeftBumper => "left bumper",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => b.ToString(),
    };
}
