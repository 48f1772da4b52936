using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Base of the components that translate the label on their own object. The label is looked up when
/// first needed and again after it was destroyed, so a label added after this component still works.
/// </summary>
public abstract class LocalisedLabelBehaviour : GameBehaviour
{
    private ILocalisedLabel? _label;

    /// <summary>The label on this object, or null when it has none.</summary>
    protected ILocalisedLabel? Label
    {
        get
        {
            if (_label is EngineObject dead && !dead.IsAlive) _label = null;
            return _label ??= GetComponent<ILocalisedLabel>();
        }
    }
}
