/*
 * Builds the pause panel, whose buttons call Hud.hudPause directly, while that same object decides
 * whether the panel is shown and supplies the stage caption.
 */
using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>The pause panel: the stage caption and resume, retry and leave.</summary>
public sealed class PausePanelView : HudView.PanelView
{
    private readonly UiLabel _stage;

    public PausePanelView(HudView view) : base(view, "Pause", new Vector2(460f, 420f), Localisation.GetString("hud_paused"), "blue")
    {
        var pause = Hud.hudPause;
        // Starts empty because the stage name is read in Refresh, not when the panel is built.
        _stage = HudUi.Text(body, "Stage", "", 26f, UiRect.Anchors.Top, new Vector2(0f, -66f), new Vector2(400f, 34f), UiTheme.BoldFont, HudUi.Gold);
        var resume = HudUi.Button(body, "Resume", "green", Localisation.GetString("hud_resume"), pause.Resume, UiRect.Anchors.Centre, new Vector2(0f, 20f), new Vector2(300f, 74f));
        HudUi.Button(body, "Retry", "yellow", Localisation.GetString("hud_retry"), pause.Retry, UiRect.Anchors.Centre, new Vector2(0f, -66f), new Vector2(300f, 64f));
        HudUi.Button(body, "Leave", "red", Localisation.GetString("hud_leave"), pause.Leave, UiRect.Anchors.Centre, new Vector2(0f, -144f), new Vector2(300f, 64f));
        // Resume has the first focus, so confirming straight away goes back to the game and does
        // not restart or leave the stage.
        popup.DefaultFocus = resume;
    }

    protected override bool IsShown => Hud.hudPause.popupPause;

    /// <summary>
    /// The text is shown exactly as hudPause holds it, with no translation on the way.
    /// </summary>
    protected override void Refresh(float dt) => _stage.Text = Hud.hudPause.stageNameId;
}
