namespace Gunstorm;

/// <summary>Translates the world-space text on its object once, when it starts; a text that is no key is reported.</summary>
public class LocalisedString : LocalisedLabelBehaviour
{
    protected override void Start() => Localisation.SetStringTo3DText(Label);
}
