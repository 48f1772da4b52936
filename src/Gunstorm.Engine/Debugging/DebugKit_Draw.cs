using System.Globalization;
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Debugging;

/// <summary>The kit's screen-space pass: the timing overlay, the pause tag and the console, over everything else.</summary>
public sealed partial class DebugKit
{
    private readonly ConsolePanel _panel = new();
    private int _tagFrame = -1;
    private string _tag = "";

    /// <summary>Where the console sits; the renderer sets the measured character width on it.</summary>
    public ConsoleLayout Layout { get; } = new();

    /// <summary>Draws into the screen pass (1280×720 canvas, y up); call after the screen-space renderers.</summary>
    public void DrawScreen(IDrawList list)
    {
        double now = Context.Time.UnscaledTime;
        if (DebugFlags.ShowFps)
        {
            Timing.Refresh(Context.Timings, now);
            TimingPanel.Draw(list, Timing, Console.IsOpen, Layout);
        }
        if (Context.DebugPaused) DrawPauseTag(list);
        _panel.Draw(list, Console, Layout, now);
    }

    private void DrawPauseTag(IDrawList list)
    {
        int frame = Context.Time.FrameCount;
        if (frame != _tagFrame)
        {
            _tagFrame = frame;
            _tag = "PAUSED  frame " + frame.ToString(CultureInfo.InvariantCulture);
        }
        float top = (Console.IsOpen ? Layout.PanelBottom - 2f : ScreenCanvas.Height) - 8f;
        float width = _tag.Length * TimingPanel.TextSize * Layout.CharAdvance + 20f;
        float left = ScreenCanvas.Width * 0.5f - width * 0.5f;
        DebugShapes.Fill(list, left, top - 22f, left + width, top, DebugPalette.Panel);
        DebugShapes.Fill(list, left, top - 22f, left + 2f, top, DebugPalette.Warn);
        list.Text(new TextDrawing(_tag, ConsoleLayout.Font, new Vector2(left + width * 0.5f + 1f, top - 11f), TimingPanel.TextSize,
            DebugPalette.Warn, TextAlignment.Center, RichText: false));
    }
}
