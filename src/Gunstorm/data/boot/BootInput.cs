using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The few inputs of the start-up screens: a confirm press (Enter, the pad's A, or a click) and where the
/// mouse points in the world. The mouse arrives in window pixels, y down; the game view is the 16:9 area
/// centred in the window, which the camera maps to the world.
/// </summary>
public static class BootInput
{
    public const string SubmitButton = "Submit";
    private const float AspectWidth = 16f, AspectHeight = 9f;

    /// <summary>Enter or the pad's A this frame; with <paramref name="anywhere"/>, also a left click anywhere.</summary>
    public static bool PressedConfirm(bool anywhere)
    {
        var input = Input.Manager;
        if (input.GetButtonDown(SubmitButton) || input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(GamepadButton.A)) return true;
        return anywhere && input.GetPointerButtonDown(PointerButton.Left);
    }

    public static bool PointerPressed => Input.GetPointerButtonDown(PointerButton.Left);
    public static bool PointerHeld => Input.GetPointerButton(PointerButton.Left);

    /// <summary>The world point under the mouse as seen through <paramref name="camera"/>.</summary>
    public static Vector2 PointerWorld(Camera camera)
    {
        var input = Input.Manager;
        var window = input.Canvas.WindowSize;
        var view = GameView(window);
        var p = input.PointerPosition;
        // Window y runs down from the top; the camera's screen points run up from the view's bottom edge.
        float x = (p.X - view.X) / view.Width * camera.PixelWidth;
        float y = (view.Y + view.Height - p.Y) / view.Height * camera.PixelHeight;
        return camera.ScreenToWorld(new Vector2(x, y));
    }

    /// <summary>The letterboxed 16:9 view inside a window of the given size, in window pixels.</summary>
    public static RectangleF GameView(Vector2 window)
    {
        float w = MathF.Max(1f, window.X), h = MathF.Max(1f, window.Y);
        float width = w, height = h;
        if (w * AspectHeight > h * AspectWidth) width = MathF.Round(h * AspectWidth / AspectHeight);
        else height = MathF.Round(w * AspectHeight / AspectWidth);
        return new RectangleF(MathF.Floor((w - width) / 2f), MathF.Floor((h - height) / 2f), width, height);
    }
}
