/*
 * Keeps a held and a previous state for each named button, from which the getters derive down and
 * up edges. MergeButtons runs once per frame after the raw switches are merged, since bound keys
 * and pad buttons are read from those arrays. Presses made by name, from devices or
 * SetVirtualButton, arrive through the reports and are combined with the bound ones.
 */
namespace Gunstorm.Engine;

public sealed partial class InputSystem
{
    private sealed class ButtonState
    {
        public ButtonState(string name) => Name = name;
        public readonly string Name;
        public ButtonBinding? Binding;
        public bool Held, Prev;
    }

    private readonly Dictionary<string, ButtonState> _buttons = new();
    private readonly List<ButtonState> _buttonList = new(32);
    private readonly HashSet<string> _unknownReported = new();
    private InputBindings _bindings = InputBindings.CreateDefault();
    private int _boundVersion = -1;

    /// <summary>The binding table in use; assign another one or edit this one to remap.</summary>
    public InputBindings Bindings
    {
        get => _bindings;
        // The new table may carry the same version number as the old one, so the reset is what
        // makes the button states rebind.
        set { _bindings = value ?? throw new ArgumentNullException(nameof(value)); _boundVersion = -1; }
    }

    /// <summary>Holds or releases a named button from the UI; the change shows from the next frame.</summary>
    public void SetVirtualButton(string name, bool held)
    {
        StateFor(name);   // known from now on, so reading it this frame is not an unknown-name error
        // The report queues transitions, so a press and release made before the next frame still
        // give one held frame, then an up.
        _virtual.Button(name, held);
    }

    public bool GetButton(string name) => Button(name) is { Held: true } && !Captured;

    public bool GetButtonDown(string name)
    {
        var b = Button(name);
        return b != null && b.Held && !b.Prev && !Captured;
    }

    public bool GetButtonUp(string name)
    {
        var b = Button(name);
        return b != null && !b.Held && b.Prev && !Captured;
    }

    private ButtonState? Button(string name)
    {
        if (_buttons.TryGetValue(name, out var b)) return b;
        // Logged once per name; a bound button that has not been merged yet returns null without
        // an error.
        if (_bindings.FindButton(name) == null && _unknownReported.Add(name))
            Log.Error($"Input button '{name}' is not set up.");
        return null;
    }

    private void RefreshButtonTable()
    {
        if (_boundVersion == _bindings.Version) return;
        _boundVersion = _bindings.Version;
        // A button removed from the table keeps its state, so if it was held by a bound key it
        // still gives its up edge.
        foreach (var s in _buttonList) s.Binding = null;
        foreach (var binding in _bindings.Buttons) StateFor(binding.Name).Binding = binding;
    }

    private ButtonState StateFor(string name)
    {
        if (_buttons.TryGetValue(name, out var s)) return s;
        s = new ButtonState(name);
        _buttons[name] = s;
        _buttonList.Add(s);
        return s;
    }

    private void MergeButtons()
    {
        RefreshButtonTable();
        // Names pressed directly by devices or the UI get a state the first time they appear.
        for (int r = 0; r < _reports.Count; r++)
            foreach (var name in _reports[r].Buttons.Keys)
                if (!_buttons.ContainsKey(name)) StateFor(name);

        for (int i = 0; i < _buttonList.Count; i++)
        {
            var s = _buttonList[i];
            // Must come before Held is overwritten. A button held for frames 5 and 6 has Prev
            // false only in 5, so down fires once.
            s.Prev = s.Held;
            bool held = false;
            var binding = s.Binding;
            if (binding != null)
            {
                var keys = binding.Keys;
                // Sources are ORed into one state: pressing pad A while Space already holds Jump
                // gives no second down, and up waits until both are released.
                for (int k = 0; k < keys.Count && !held; k++) held = _keyHeld[(int)keys[k]];
                var pad = binding.PadButtons;
                for (int p = 0; p < pad.Count && !held; p++) held = _padHeld[(int)pad[p]];
            }
            for (int r = 0; r < _reports.Count && !held; r++) held = _reports[r].ButtonHeld(s.Name);
            s.Held = held;
        }
    }
}
