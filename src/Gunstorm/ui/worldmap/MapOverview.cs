using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>One map's page: the illustration and its stage buttons.</summary>
public sealed class MapOverview : GameBehaviour
{
    public StageButton[] stageButtons = Array.Empty<StageButton>();

    public void Init() => Load();

    public void Load()
    {
        foreach (var b in stageButtons) b.Load();
    }

    public void Active(bool on) => MenuUi.Show(this, on);

    /// <summary>Gives the keyboard focus to the current stage of this page (or its first open one).</summary>
    public void FocusCurrent()
    {
        StageButton? pick = null;
        foreach (var b in stageButtons)
        {
            if (b.state.IsFocused) { pick = b; break; }
            if (!b.state.IsLock) pick = b;
        }
        pick ??= stageButtons.Length > 0 ? stageButtons[0] : null;
        pick?.icon.Focus();
    }
}
