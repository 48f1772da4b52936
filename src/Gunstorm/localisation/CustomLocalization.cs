namespace Gunstorm;

/// <summary>
/// Shows "before middle after" on the UI label of its object, each part translated when it is a key and
/// used as it stands when it is not. One middle text is special: the gems-and-coins caption is rebuilt
/// from the translations of "gems" and "coins" so the colours survive translation.
/// </summary>
public class CustomLocalization : LocalisedLabelBehaviour
{
    public const string GemsAndCoinsText = "<color=cyan>gems</color> and <color=#8B9218FF>coins</color>";

    public string beforeText = "";
    public string middleText = "";
    public string afterText = "";

    // The table never changes during a run, so the caption changes only when a part does. Composing
    // again every frame would allocate per frame and write an "Unknown string" line per frame for
    // every part that is plain text.
    private string? _composedBefore, _composedMiddle, _composedAfter, _composed;

    protected override void Update()
    {
        var label = Label;
        if (label == null) return;
        if (_composed == null || !ReferenceEquals(_composedBefore, beforeText)
            || !ReferenceEquals(_composedMiddle, middleText) || !ReferenceEquals(_composedAfter, afterText))
        {
            _composedBefore = beforeText;
            _composedMiddle = middleText;
            _composedAfter = afterText;
            _composed = Compose();
        }
        if (label.Text != _composed) label.Text = _composed;
    }

    /// <summary>The caption the three parts make now.</summary>
    public string Compose()
    {
        string before = TranslateOrKeep(beforeText);
        string middle = middleText == GemsAndCoinsText
            ? "<color=cyan>" + Localisation.GetString("gems") + "</color> & <color=#8B9218FF>" + Localisation.GetString("coins") + "</color>"
            : TranslateOrKeep(middleText);
        string after = TranslateOrKeep(afterText);
        return before + " " + middle + " " + after;
    }

    private static string TranslateOrKeep(string part)
    {
        var text = Localisation.GetString(part);
        return text == Localisation.MissingKeyMark + part ? part : text;
    }
}
