namespace Gunstorm.Engine;

/// <summary>The keys and pad buttons that press one named button.</summary>
public sealed class ButtonBinding
{
    public ButtonBinding(string name) => Name = name;

    public string Name { get; }
    public List<Key> Keys { get; } = new(2);
    public List<GamepadButton> PadButtons { get; } = new(2);
}

/// <summary>The sources of one named axis; each gives a value in −1..1 and the strongest one wins.</summary>
public sealed class AxisBinding
{
    public AxisBinding(string name) => Name = name;

    public string Name { get; }
    public List<Key> PositiveKeys { get; } = new(2);
    public List<Key> NegativeKeys { get; } = new(2);
    public StickAxis Stick { get; set; }
    public GamepadButton? PadPositive { get; set; }
    public GamepadButton? PadNegative { get; set; }
    public JoystickAxis Joystick { get; set; }
}

/// <summary>
/// The table from named buttons and axes to physical inputs. It is a plain object so a settings screen can
/// remap it at run time; the input system notices changes through <see cref="Version"/>.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<string, ButtonBinding> _buttons = new();
    private readonly Dictionary<string, AxisBinding> _axes = new();

    /// <summary>Radius of the gamepad stick's dead zone (0..1); inside it the stick reads zero.</summary>
    public float StickDeadZone { get; set; } = 0.2f;

    /// <summary>Changes whenever a binding is added, removed or replaced.</summary>
    public int Version { get; private set; }

    public IReadOnlyCollection<ButtonBinding> Buttons => _buttons.Values;
    public IReadOnlyCollection<AxisBinding> Axes => _axes.Values;

    public ButtonBinding? FindButton(string name) => _buttons.GetValueOrDefault(name);
    public AxisBinding? FindAxis(string name) => _axes.GetValueOrDefault(name);

    /// <summary>Adds keys and pad buttons to a named button (creating it).</summary>
    public InputBindings Bind(string name, Key[] keys, GamepadButton[]? pad = null)
    {
        if (!_buttons.TryGetValue(name, out var b)) _buttons[name] = b = new ButtonBinding(name);
        foreach (var k in keys) if (!b.Keys.Contains(k)) b.Keys.Add(k);
        if (pad != null) foreach (var p in pad) if (!b.PadButtons.Contains(p)) b.PadButtons.Add(p);
        Version++;
        return this;
    }

    public InputBindings Bind(string name, Key key, GamepadButton? pad = null) =>
        Bind(name, new[] { key }, pad.HasValue ? new[] { pad.Value } : null);

    /// <summary>Replaces everything bound to a named button (a remap).</summary>
    public InputBindings Rebind(string name, Key[] keys, GamepadButton[]? pad = null)
    {
        _buttons.Remove(name);
        return Bind(name, keys, pad);
    }

    public bool Unbind(string name)
    {
        bool removed = _buttons.Remove(name) | _axes.Remove(name);
        if (removed) Version++;
        return removed;
    }

    public InputBindings BindAxis(AxisBinding axis)
    {
        _axes[axis.Name] = axis;
        Version++;
        return this;
    }

    /// <summary>Call after editing the lists of a binding in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The game's default controls.</summary>
    public static InputBindings CreateDefault()
    {
        var b = new InputBindings();
        b.BindAxis(Axis("Horizontal", new[] { Key.D, Key.Right }, new[] { Key.A, Key.Left }, StickAxis.LeftX,
            GamepadButton.DPadRight, GamepadButton.DPadLeft, JoystickAxis.X));
        b.BindAxis(Axis("Vertical", new[] { Key.W, Key.Up }, new[] { Key.S, Key.Down }, StickAxis.LeftY,
            GamepadButton.DPadUp, GamepadButton.DPadDown, JoystickAxis.Y));

        b.Bind("Jump", new[] { Key.Space }, new[] { GamepadButton.A });
        b.Bind("Fire", new[] { Key.J, Key.LeftControl }, new[] { GamepadButton.X, GamepadButton.RightTrigger });
        b.Bind("Grenade", new[] { Key.K }, new[] { GamepadButton.B, GamepadButton.LeftTrigger });
        b.Bind("SwitchGun", new[] { Key.Q }, new[] { GamepadButton.Y });
        b.Bind("AutoFire", new[] { Key.F }, new[] { GamepadButton.Back });
        b.Bind("Skill", new[] { Key.E }, new[] { GamepadButton.RightBumper });
        b.Bind("HpBooster", new[] { Key.H }, new[] { GamepadButton.LeftBumper });
        b.Bind("Pause", new[] { Key.Escape }, new[] { GamepadButton.Start });
        b.Bind("Submit", new[] { Key.Enter });
        b.Bind("Cancel", new[] { Key.Escape });
        b.Bind("Back", new[] { Key.Escape });
        b.Bind("Console", new[] { Key.Backquote });
        b.Bind("Fullscreen", new[] { Key.F11 });
        b.Bind("Help", new[] { Key.F1 });
        return b;
    }

    private static AxisBinding Axis(string name, Key[] pos, Key[] neg, StickAxis stick, GamepadButton padPos, GamepadButton padNeg, JoystickAxis joy)
    {
        var a = new AxisBinding(name) { Stick = stick, PadPositive = padPos, PadNegative = padNeg, Joystick = joy };
        a.PositiveKeys.AddRange(pos);
        a.NegativeKeys.AddRange(neg);
        return a;
    }
}
