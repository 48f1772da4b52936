using System.Numerics;

namespace Gunstorm.Engine;

/// <summary>
/// Maps window pixels to a fixed reference canvas that the UI is laid out in. The scale blends the width and
/// height ratios (in log space, so 2× wider and 2× taller balance out) by <see cref="MatchWidthOrHeight"/>:
/// 0 follows the width, 1 the height. Both spaces have y growing downward.
/// </summary>
public sealed class ReferenceCanvas
{
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Current window size in pixels, reported by the window's input device.</summary>
    public Vector2 WindowSize { get; set; } = new(1920f, 1080f);

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale
    {
        get
        {
            if (WindowSize.X <= 0f || WindowSize.Y <= 0f) return 1f;
            float w = MathF.Log2(WindowSize.X / ReferenceResolution.X);
            float h = MathF.Log2(WindowSize.Y / ReferenceResolution.Y);
            float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, w + (h - w) * m);
        }
    }

    /// <summary>Size of the window measured in canvas pixels.</summary>
    public Vector2 Size => WindowSize / Scale;

    public Vector2 WindowToCanvas(Vector2 windowPosition) => windowPosition / Scale;
    public Vector2 CanvasToWindow(Vector2 canvasPosition) => canvasPosition * Scale;
}
