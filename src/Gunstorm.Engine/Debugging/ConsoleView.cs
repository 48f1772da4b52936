namespace Gunstorm.Engine.Debugging;

/// <summary>
/// The console as the player sees it, without keys or drawing: open or closed, the edit line, the scroll-back
/// and the walk through earlier lines. <see cref="DebugKit"/> feeds it keys; the panel draws it.
/// </summary>
public sealed class ConsoleView
{
    private int _historyIndex = -1;   // -1: editing a fresh line
    private string _draft = "";

    public ConsoleView(DebugConsole commands) => Commands = commands;

    public DebugConsole Commands { get; }
    public ConsoleInputLine Input { get; } = new();
    public ConsoleOutput Output { get; } = new();
    public bool IsOpen { get; private set; }

    /// <summary>Characters per output row; the layout sets it from the panel width and the font.</summary>
    public int Columns { get; set; } = 150;

    /// <summary>Output rows the panel shows at once (scrolling moves by these).</summary>
    public int VisibleRows { get; set; } = 12;

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        if (Output.Rows.Count == 0) Print("Console ready. Type 'help' for the commands; ` or Esc closes.", ConsoleLineKind.Info);
    }

    public void Close() => IsOpen = false;

    public void Print(string text, ConsoleLineKind kind) => Output.Add(text, kind, Columns);

    /// <summary>Runs the edit line (or <paramref name="line"/>), prints the line and every result, and clears the edit line.</summary>
    public void Submit(string? line = null)
    {
        string text = (line ?? Input.Text).Trim();
        Input.Clear();
        _historyIndex = -1;
        _draft = "";
        if (text.Length == 0) return;
        Print("> " + text, ConsoleLineKind.Echo);
        foreach (var result in Commands.ExecuteAll(text))
        {
            string shown = result.Text.TrimEnd('\n', '\r');
            if (shown.Length > 0) Print(shown, result.IsError ? ConsoleLineKind.Error : ConsoleLineKind.Normal);
        }
    }

    /// <summary>Up: the line entered before the one shown (the line being typed is kept for the way back).</summary>
    public void HistoryBack()
    {
        var history = Commands.History;
        if (history.Count == 0) return;
        if (_historyIndex < 0)
        {
            _draft = Input.Text;
            _historyIndex = history.Count - 1;
        }
        else if (_historyIndex > 0) _historyIndex--;
        else return;
        Input.Set(history[_historyIndex]);
    }

    /// <summary>Down: the next line entered, and after the newest the line that was being typed.</summary>
    public void HistoryForward()
    {
        if (_historyIndex < 0) return;
        var history = Commands.History;
        _historyIndex++;
        if (_historyIndex >= history.Count)
        {
            _historyIndex = -1;
            Input.Set(_draft);
        }
        else Input.Set(history[_historyIndex]);
    }

    /// <summary>
    /// Tab: completes the command name being typed. One match is filled in with a space after it; several are
    /// filled in as far as they agree and, when that adds nothing, listed.
    /// </summary>
    public void Complete()
    {
        string text = Input.Text;
        if (Input.Caret != text.Length || text.Contains(' ')) return;
        string? common = null;
        var matches = new List<string>();
        foreach (var c in Commands.Commands)
        {
            if (!c.Name.StartsWith(text, StringComparison.OrdinalIgnoreCase)) continue;
            matches.Add(c.Name);
            common = common == null ? c.Name : CommonPrefix(common, c.Name);
        }
        if (common == null) return;
        if (matches.Count == 1) Input.Set(common + " ");
        else if (common.Length > text.Length) Input.Set(common);
        else Print(string.Join("  ", matches), ConsoleLineKind.Info);
    }

    public void ScrollBack(int rows) => Output.Scroll(rows, VisibleRows);

    private static string CommonPrefix(string a, string b)
    {
        int n = 0;
        while (n < a.Length && n < b.Length && char.ToLowerInvariant(a[n]) == char.ToLowerInvariant(b[n])) n++;
        return a[..n];
    }
}
