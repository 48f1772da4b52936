namespace Gunstorm;

/// <summary>
/// A text on screen that the localisation components can read and replace: the UI label and the
/// world-space text implement it. Texts may carry colour mark-up ("&lt;color=cyan&gt;"), which the
/// label shows as mark-up.
/// </summary>
public interface ILocalisedLabel
{
    string Text { get; set; }
}
