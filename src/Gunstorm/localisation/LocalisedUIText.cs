namespace Gunstorm;

/// <summary>
/// Translates the UI label on its object every frame, so a label whose text is later set to a key shows
/// the translation from the next frame on. A text that is no key is left as it is.
/// </summary>
public class LocalisedUIText : LocalisedLabelBehaviour
{
    protected override void Update() => Localisation.SetStringToUIText(Label);
}
