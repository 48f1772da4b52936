using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Gunstorm.Engine.MonoGame;

/// <summary>
/// Keyboard, mouse and the first gamepad of a MonoGame window. Key presses come from the window's key events,
/// so a press and release between two frames is not lost (the engine latches it); the polled keyboard state is
/// reported as well to catch anything the events missed. Mouse buttons are read the same way: their changes
/// come from SDL's event queue (see <see cref="SdlMouseButtonWatch"/>), then the polled state. While the window is not focused nothing is read and
/// everything held is released.
/// </summary>
public sealed class MonoGameInputDevice : IInputDevice, IDisposable
{
    private const float WheelUnitsPerNotch = 120f;

    private static readonly (Buttons Xna, GamepadButton Ours)[] PadMap =
    {
        (Buttons.A, GamepadButton.A), (Buttons.B, GamepadButton.B), (Buttons.X, GamepadButton.X), (Buttons.Y, GamepadButton.Y),
        (Buttons.Back, GamepadButton.Back), (Buttons.Start, GamepadButton.Start), (Buttons.BigButton, GamepadButton.Guide),
        (Buttons.LeftShoulder, GamepadButton.LeftBumper), (Buttons.RightShoulder, GamepadButton.RightBumper),
        (Buttons.LeftStick, GamepadButton.LeftStick), (Buttons.RightStick, GamepadButton.RightStick),
        (Buttons.DPadUp, GamepadButton.DPadUp), (Buttons.DPadDown, GamepadButton.DPadDown),
        (Buttons.DPadLeft, GamepadButton.DPadLeft), (Buttons.DPadRight, GamepadButton.DPadRight),
    };

    private readonly Game _game;
    private readonly List<(Key Key, bool Down)> _keyEvents = new(16);
    private readonly List<char> _chars = new(16);
    private readonly Key[] _allKeys = Enum.GetValues<Key>();
    private readonly SdlMouseButtonWatch? _mouseEvents = SdlMouseButtonWatch.TryStart();
    private int _lastWheel;
    private bool _wasFocused;

    public MonoGameInputDevice(Game game)
    {
        _game = game;
        game.Window.KeyDown += OnKeyDown;
        game.Window.KeyUp += OnKeyUp;
        game.Window.TextInput += OnText;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => Queue(e.Key, true);
    private void OnKeyUp(object? sender, InputKeyEventArgs e) => Queue(e.Key, false);
    private void OnText(object? sender, TextInputEventArgs e) => _chars.Add(e.Character);

    private void Queue(Keys xna, bool down)
    {
        var key = MonoGameKeyMap.FromMonoGame(xna);
        if (key != Key.None) _keyEvents.Add((key, down));
    }

    public void Poll(InputReport report)
    {
        if (!_game.IsActive)
        {
            if (_wasFocused) report.ReleaseAll();
            _wasFocused = false;
            _keyEvents.Clear();
            _chars.Clear();
            _mouseEvents?.Queue.Clear();
            return;
        }
        var mouse = Mouse.GetState(_game.Window);
        if (!_wasFocused) _lastWheel = mouse.ScrollWheelValue;   // no jump from wheel turns made elsewhere
        _wasFocused = true;

        foreach (var (key, down) in _keyEvents) report.Key(key, down);
        _keyEvents.Clear();
        var keyboard = Keyboard.GetState();
        for (int i = 1; i < _allKeys.Length; i++)
            report.Key(_allKeys[i], keyboard.IsKeyDown(MonoGameKeyMap.ToMonoGame(_allKeys[i])));
        foreach (var c in _chars) report.Character(c);
        _chars.Clear();

        var bounds = _game.Window.ClientBounds;
        report.Window(new Vector2(bounds.Width, bounds.Height));
        report.Pointer(new Vector2(mouse.X, mouse.Y));
        _mouseEvents?.Queue.ReportTo(report);
        report.PointerButton(PointerButton.Left, mouse.LeftButton == ButtonState.Pressed);
        report.PointerButton(PointerButton.Right, mouse.RightButton == ButtonState.Pressed);
        report.PointerButton(PointerButton.Middle, mouse.MiddleButton == ButtonState.Pressed);
        report.Scroll((mouse.ScrollWheelValue - _lastWheel) / WheelUnitsPerNotch);
        _lastWheel = mouse.ScrollWheelValue;

        var pad = GamePad.GetState(PlayerIndex.One, GamePadDeadZone.None);
        if (!pad.IsConnected)
        {
            foreach (var (_, ours) in PadMap) report.PadButton(ours, false);
            report.Triggers(0f, 0f);
            report.LeftStick(Vector2.Zero);
            return;
        }
        foreach (var (xna, ours) in PadMap) report.PadButton(ours, pad.IsButtonDown(xna));
        report.Triggers(pad.Triggers.Left, pad.Triggers.Right);
        // MonoGame's stick already points y up, as the engine's axes do.
        report.LeftStick(new Vector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y));
    }

    public void Dispose()
    {
        _game.Window.KeyDown -= OnKeyDown;
        _game.Window.KeyUp -= OnKeyUp;
        _game.Window.TextInput -= OnText;
        _mouseEvents?.Dispose();
    }
}
