using System.Text;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// The console's edit line: text and a caret between characters. Only printable characters go in (the typed
/// text of a frame also carries control characters such as backspace and return, which arrive as keys instead).
/// </summary>
public sealed class ConsoleInputLine
{
    public const int MaxLength = 240;

    private readonly StringBuilder _text = new(64);
    private string? _cached = "";

    public string Text => _cached ??= _text.ToString();
    public int Length => _text.Length;

    /// <summary>Characters left of the caret, 0..<see cref="Length"/>.</summary>
    public int Caret { get; private set; }

    /// <summary>Changes with every edit or caret move (the caret stays lit while someone types).</summary>
    public int Version { get; private set; }

    /// <summary>Characters the line accepts: printable ones except the backquote, which belongs to the console key.</summary>
    public static bool Accepts(char c) => c >= ' ' && c != '\u007f' && c != '`' && !char.IsControl(c);

    public void Insert(string typed)
    {
        bool changed = false;
        foreach (char c in typed)
        {
            if (!Accepts(c) || _text.Length >= MaxLength) continue;
            _text.Insert(Caret++, c);
            changed = true;
        }
        if (changed) Changed();
    }

    public void Backspace()
    {
        if (Caret == 0) return;
        _text.Remove(--Caret, 1);
        Changed();
    }

    public void Delete()
    {
        if (Caret >= _text.Length) return;
        _text.Remove(Caret, 1);
        Changed();
    }

    public void MoveLeft() => MoveTo(Caret - 1);
    public void MoveRight() => MoveTo(Caret + 1);
    public void Home() => MoveTo(0);
    public void End() => MoveTo(_text.Length);

    /// <summary>Replaces the whole line (history, completion) with the caret at the end.</summary>
    public void Set(string text)
    {
        _text.Clear();
        foreach (char c in text)
            if (Accepts(c) && _text.Length < MaxLength) _text.Append(c);
        Caret = _text.Length;
        Changed();
    }

    public void Clear() => Set("");

    private void MoveTo(int caret)
    {
        caret = Math.Clamp(caret, 0, _text.Length);
        if (caret == Caret) return;
        Caret = caret;
        Version++;
    }

    private void Changed()
    {
        _cached = null;
        Version++;
    }
}
