using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>The panel one boss shows before its fight: a warning word about it and the button that starts the fight.</summary>
public sealed class BossInfoPanelView : HudView.PanelView
{
    public BossInfoPanelView(HudView view) : base(view, "Boss Info", new Vector2(620f, 360f), "", "red")
    {
        HudUi.Decor(body, "Portrait", HudArtPaths.BossPortrait, UiRect.Anchors.Top, new Vector2(0f, -24f), new Vector2(120f, 120f));
        var text = HudUi.Text(body, "About", Localisation.GetString("hud_boss_info"), 22f, UiRect.Anchors.Centre, new Vector2(0f, -12f), new Vector2(540f, 64f), UiTheme.BoldFont, HudUi.Pale);
        text.Wrap = true;
        var fight = HudUi.Button(body, "Fight", "red", Localisation.GetString("hud_fight"), Hud.hudBoss.StartFightingBoss, UiRect.Anchors.Bottom, new Vector2(0f, 36f), new Vector2(240f, 72f));
        popup.DefaultFocus = fight;
    }

    protected override bool IsShown => Hud.hudBoss.infoBossMegatron;

    protected override void Refresh(float dt) { }
}
