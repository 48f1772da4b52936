namespace Gunstorm.Engine.UI;

/// <summary>
/// One modal pop-up: a branch (usually a dim full-screen shade with a panel in it) shown on a
/// <see cref="UiPopupLayer"/>. While it is the top pop-up nothing outside it takes input; the back key
/// closes it when <see cref="ClosableByBack"/>, and is swallowed otherwise so the screen below stays put.
/// </summary>
public sealed class UiPopup : UiElement
{
    internal UiPopupLayer? Layer;

    public bool ClosableByBack { get; set; } = true;

    /// <summary>What the back key does instead of closing (a question answers No); used only when closable by back.</summary>
    public Action? OnBack { get; set; }

    /// <summary>Focused when the pop-up opens (OK on a notice, No on a question).</summary>
    public UiSelectable? DefaultFocus { get; set; }

    /// <summary>The panel inside the shade, where the pop-up's content goes.</summary>
    public UiRect? Panel { get; set; }

    public bool IsOpen { get; internal set; }

    public event Action? Closed;

    public void Show() => (Layer ?? throw new InvalidOperationException("The pop-up belongs to no layer.")).Show(this);

    public void Close() => Layer?.Close(this);

    internal void RaiseClosed()
    {
        try { Closed?.Invoke(); }
        catch (Exception e) { Log.Exception(e, this); }
    }
}
