using EngineLog = Gunstorm.Engine.Log;

namespace Gunstorm;

public static partial class Localisation
{
    /// <summary>Replaces a UI label's text with its translation when the text is a key; otherwise leaves it, silently.</summary>
    public static void SetStringToUIText(ILocalisedLabel? label)
    {
        if (label == null) return;
        var text = label.Text;
        if (text != null && Loaded().Strings.TryGetValue(text, out var translated)) label.Text = translated;
    }

    /// <summary>The same for a world-space text, but a text that is no key is reported with the text as context.</summary>
    public static void SetStringTo3DText(ILocalisedLabel? text)
    {
        if (text == null) return;
        var current = text.Text;
        if (current != null && Loaded().Strings.TryGetValue(current, out var translated)) text.Text = translated;
        else EngineLog.Error(UnknownStringPrefix + current + "'", text);
    }
}
