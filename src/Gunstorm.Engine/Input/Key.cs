namespace Gunstorm.Engine;

/// <summary>
/// Keyboard keys known to the engine. Devices translate their platform key codes into these, so bindings and
/// game code never see a platform type.
/// </summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Backspace, Tab, CapsLock,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Left, Right, Up, Down,
    Insert, Delete, Home, End, PageUp, PageDown,
    /// <summary>The backquote / grave accent key left of 1; it opens the console.</summary>
    Backquote,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Quote, Comma, Period, Slash,
    NumPad0, NumPad1, NumPad2, NumPad3, NumPad4, NumPad5, NumPad6, NumPad7, NumPad8, NumPad9,
    Multiply, Add, Subtract, Decimal, Divide,
    PrintScreen, Pause,
}

/// <summary>Buttons of a gamepad. The two triggers count as buttons once pressed past half way.</summary>
public enum GamepadButton
{
    A, B, X, Y,
    Back, Start, Guide,
    LeftBumper, RightBumper,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftTrigger, RightTrigger,
}

/// <summary>Mouse buttons; a touch counts as the left button.</summary>
public enum PointerButton { Left, Right, Middle }

/// <summary>Which stick component feeds an axis.</summary>
public enum StickAxis { None, LeftX, LeftY }

/// <summary>Which component of the on-screen joystick feeds an axis.</summary>
public enum JoystickAxis { None, X, Y }

internal static class InputCounts
{
    public static readonly int Keys = Enum.GetValues<Key>().Length;
    public static readonly int PadButtons = Enum.GetValues<GamepadButton>().Length;
    public static readonly int PointerButtons = Enum.GetValues<PointerButton>().Length;
}
