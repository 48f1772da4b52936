namespace Gunstorm.Engine.Debugging;

/// <summary>How an output row is tinted.</summary>
public enum ConsoleLineKind : byte
{
    /// <summary>What a command printed.</summary>
    Normal,
    /// <summary>The line that was entered, repeated with the prompt.</summary>
    Echo,
    /// <summary>A failed command or an unknown one.</summary>
    Error,
    /// <summary>The console's own remarks (completions, greetings).</summary>
    Info,
}

/// <summary>One screen row of output: results are split at line breaks and wrapped to the panel's width.</summary>
public readonly record struct ConsoleRow(string Text, ConsoleLineKind Kind);

/// <summary>
/// The console's scroll-back: the last <see cref="Capacity"/> rows, with a scroll position counted in rows up
/// from the newest. New output scrolls back to the bottom so a result is never printed out of sight.
/// </summary>
public sealed class ConsoleOutput
{
    public const int Capacity = 300;

    private readonly List<ConsoleRow> _rows = new(Capacity);

    public IReadOnlyList<ConsoleRow> Rows => _rows;

    /// <summary>Rows hidden below the view (0 shows the newest).</summary>
    public int ScrollOffset { get; private set; }

    /// <summary>Adds text, one row per line, each cut into rows of at most <paramref name="columns"/> characters.</summary>
    public void Add(string text, ConsoleLineKind kind, int columns)
    {
        columns = Math.Max(8, columns);
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int lineEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (lineEnd == start) Push(new ConsoleRow("", kind));
            for (int at = start; at < lineEnd; at += columns)
                Push(new ConsoleRow(text.Substring(at, Math.Min(columns, lineEnd - at)), kind));
            start = end + 1;
        }
        ScrollOffset = 0;
    }

    public void Clear()
    {
        _rows.Clear();
        ScrollOffset = 0;
    }

    /// <summary>Scrolls by <paramref name="rows"/> (positive goes back in time), kept so a full view stays filled.</summary>
    public void Scroll(int rows, int visibleRows)
    {
        int most = Math.Max(0, _rows.Count - visibleRows);
        ScrollOffset = Math.Clamp(ScrollOffset + rows, 0, most);
    }

    /// <summary>The row shown <paramref name="fromBottom"/> rows above the bottom of the view, or null above the oldest.</summary>
    public ConsoleRow? Visible(int fromBottom)
    {
        int index = _rows.Count - 1 - ScrollOffset - fromBottom;
        return index >= 0 && index < _rows.Count ? _rows[index] : null;
    }

    private void Push(ConsoleRow row)
    {
        if (_rows.Count == Capacity) _rows.RemoveAt(0);
        _rows.Add(row);
    }
}
