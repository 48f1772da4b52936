/*
 * Forwards game code's input calls to the InputSystem of the current EngineContext, so callers
 * need no reference to the engine. Queries return what that system merged at the start of the
 * frame, which is why repeated reads within a frame agree. SetVirtualButton goes the other way and
 * feeds a press into the next merge.
 */
using System.Numerics;

namespace Gunstorm.Engine;

/// <summary>Static access to the current engine's input, for game code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access and not stored, so calls follow EngineContext.Current when it
    /// changes; a kept reference would go on reading the old engine's input.
    /// </summary>
    private static InputSystem S => EngineContext.Current.GetSystem<InputSystem>();

    public static InputSystem Manager => S;

    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);
    public static void SetVirtualButton(string name, bool held) => S.SetVirtualButton(name, held);

    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    public static bool AnyKeyDown => S.AnyKeyDown;
    public static string InputString => S.InputString;

    public static Vector2 PointerPosition => S.PointerPosition;
    public static Vector2 PointerCanvasPosition => S.PointerCanvasPosition;
    public static bool GetPointerButton(PointerButton b) => S.GetPointerButton(b);
    public static bool GetPointerButtonDown(PointerButton b) => S.GetPointerButtonDown(b);
    public static bool GetPointerButtonUp(PointerButton b) => S.GetPointerButtonUp(b);
    public static float ScrollDelta => S.ScrollDelta;

    public static OnScreenJoystick Joystick => S.Joystick;
    public static InputBindings Bindings => S.Bindings;
}
