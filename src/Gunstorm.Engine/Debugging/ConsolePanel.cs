/*
 * Draws the console while it is open: backgrounds first, then output rows, scroll bar and edit
 * line. Each draw also hands the layout's column and row counts back to the view, which wraps and
 * scrolls by them. The visible slice of the edit line and the scroll note are cached between
 * frames, so their strings are rebuilt only when the input version or scroll offset changes.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Debugging;

/// <summary>Draws the open console into the screen pass; everything it shows comes from the <see cref="ConsoleView"/>.</summary>
public sealed class ConsolePanel
{
    public const float CaretWidth = 2f;
    public const double BlinkSeconds = 1.0, BlinkOnSeconds = 0.6;
    public const string Hint = "Enter runs   Tab completes   Up/Down history   PgUp/PgDn scroll   Esc closes";

    /// <summary>
    /// Starts at -1 because an input line's version starts at 0, so the first draw always fills the
    /// cached slice.
    /// </summary>
    private int _inputVersion = -1;
    /// <summary>
    /// Time of the last edit or caret move, on the clock passed to Draw; the blink is counted from
    /// here.
    /// </summary>
    private double _editedAt;
    private string _shownInput = "";
    private int _shownStart;
    private int _noteOffset;
    private string _scrollNote = "";

    public void Draw(IDrawList list, ConsoleView view, ConsoleLayout layout, double now)
    {
        if (!view.IsOpen) return;
        // Takes effect for text printed from now on; rows already in the output keep the width
        // they were wrapped to.
        view.Columns = layout.Columns;
        view.VisibleRows = ConsoleLayout.VisibleRows;
        float left = layout.PanelLeft, right = layout.PanelRight, bottom = layout.PanelBottom, top = layout.PanelTop;

        DebugShapes.Fill(list, left, bottom, right, top, DebugPalette.Panel);
        DebugShapes.Fill(list, left, bottom, right, layout.InputTop, DebugPalette.InputStrip);
        DebugShapes.Fill(list, left, layout.InputTop, right, layout.InputTop + 1f, DebugPalette.Rule);
        DebugShapes.Fill(list, left, bottom - 2f, right, bottom, DebugPalette.Accent);

        DrawRows(list, view, layout);
        DrawScrollBar(list, view.Output, layout);
        DrawInput(list, view, layout, now);
    }

    private static void DrawRows(IDrawList list, ConsoleView view, ConsoleLayout layout)
    {
        for (int i = 0; i < ConsoleLayout.VisibleRows; i++)
        {
            // Null means above the oldest row, so every higher row would be empty too.
            if (view.Output.Visible(i) is not { } row) break;
            // A blank row draws nothing but still takes up its place.
            if (row.Text.Length == 0) continue;
            list.Text(Text(row.Text, new Vector2(layout.TextLeft, layout.RowCentreY(i)), DebugPalette.ForRow(row.Kind)));
        }
    }

    private static void DrawScrollBar(IDrawList list, ConsoleOutput output, ConsoleLayout layout)
    {
        int total = output.Rows.Count, shown = ConsoleLayout.VisibleRows;
        // Leaving here also keeps the division by total - shown below from reaching zero.
        if (total <= shown) return;
        float trackBottom = layout.InputTop + 4f, trackTop = layout.PanelTop - 4f;
        float x1 = layout.PanelRight - 4f, x0 = x1 - 3f;
        float span = trackTop - trackBottom;
        // The thumb shows the visible share of the rows but stays at least 12 high. On a 720-high
        // canvas the track is 204, so 12 of 300 rows would give 8.16 and is raised to 12.
        float thumb = MathF.Max(12f, span * shown / total);
        float along = (float)output.ScrollOffset / (total - shown);   // 0 at the newest rows
        // The thumb travels only the track left over beyond its own height, so at the oldest rows
        // its top meets the top of the track.
        float thumbBottom = trackBottom + (span - thumb) * along;
        DebugShapes.Fill(list, x0, trackBottom, x1, trackTop, DebugPalette.Rule);
        DebugShapes.Fill(list, x0, thumbBottom, x1, thumbBottom + thumb, DebugPalette.Dim);
    }

    private void DrawInput(IDrawList list, ConsoleView view, ConsoleLayout layout, double now)
    {
        var input = view.Input;
        if (input.Version != _inputVersion)
        {
            _inputVersion = input.Version;
            _editedAt = now;
            // With 100 input columns, 120 characters and the caret at the end, the window starts
            // at 21 and shows 99 characters, leaving the last column for the caret.
            _shownStart = layout.InputWindowStart(input.Length, input.Caret);
            int length = Math.Min(input.Length - _shownStart, layout.InputColumns);
            _shownInput = _shownStart == 0 && length == input.Length ? input.Text : input.Text.Substring(_shownStart, length);
        }
        float y = layout.InputCentreY;
        list.Text(Text(ConsoleLayout.Prompt, new Vector2(layout.TextLeft, y), DebugPalette.Accent));
        if (_shownInput.Length > 0) list.Text(Text(_shownInput, new Vector2(layout.InputColumnX(0), y), DebugPalette.Text));

        // The scroll note takes precedence over the key hint, and the hint gives way once anything
        // is typed.
        string? note = view.Output.ScrollOffset > 0 ? ScrollNote(view.Output.ScrollOffset) : input.Length == 0 ? Hint : null;
        if (note != null)
            list.Text(Text(note, new Vector2(layout.PanelRight - ConsoleLayout.Padding - 8f, y), DebugPalette.Dim) with { Alignment = TextAlignment.Right });

        // Lit while typing, then blinking once a second.
        if ((now - _editedAt) % BlinkSeconds < BlinkOnSeconds)
        {
            // The caret counts from the start of the whole line, so the window start is subtracted
            // to get its column on screen.
            float x = layout.InputColumnX(input.Caret - _shownStart);
            float half = ConsoleLayout.TextSize * 0.45f;
            DebugShapes.Fill(list, x, y - half, x + CaretWidth, y + half, DebugPalette.Accent);
        }
    }

    private string ScrollNote(int offset)
    {
        // Called only with offsets above 0, so the initial 0 forces the text to be built on first
        // use.
        if (offset != _noteOffset)
        {
            _noteOffset = offset;
            _scrollNote = $"{offset} newer rows below  (PgDn)";
        }
        return _scrollNote;
    }

    private static TextDrawing Text(string content, Vector2 at, Color color) =>
        new(content, ConsoleLayout.Font, at, ConsoleLayout.TextSize, color, TextAlignment.Left, RichText: false);
}
