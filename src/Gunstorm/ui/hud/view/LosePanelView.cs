/*
 * Lays out the defeat panel once in its constructor and afterwards changes just what depends on
 * the game. The buttons call straight into Hud.hudLose, which also decides whether the panel is
 * shown. Refresh reads the same object for the home badge and the recommended upgrade, and moves
 * the skull. Which upgrade shortcuts appear is settled at construction from MenuFeatures, so a
 * later change there would not reach a panel already built.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>The defeat panel: a skull, the upgrade shortcuts (weapons, soldier, skills) and stages / home / retry.</summary>
public sealed class LosePanelView : HudView.PanelView
{
    private readonly GameObject _badge;
    private readonly UiLabel _badgeText;
    private readonly UiImage _skull;
    /// <summary>
    /// Index 0 marks the weapons shortcut and index 1 the soldier shortcut; the skills shortcut has
    /// no marker.
    /// </summary>
    private readonly UiImage[] _hints = new UiImage[2];

    public LosePanelView(HudView view) : base(view, "Lose", new Vector2(760f, 500f), Localisation.GetString("hud_mission_failed"), "red")
    {
        // The handlers below are bound to this one object, while Refresh and IsShown read
        // Hud.hudLose afresh. It must stay the same object for as long as the panel lives, or the
        // buttons would act on the old one.
        var lose = Hud.hudLose;
        _skull = HudUi.Decor(body, "Skull", HudArtPaths.Skull, UiRect.Anchors.Top, new Vector2(0f, -116f), new Vector2(110f, 110f));
        // The pivot is the middle of the skull. Refresh rewrites the position around the same
        // -116, so change both places together.
        _skull.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var getStronger = HudUi.Text(body, "Hint", Localisation.GetString("hud_get_stronger"), 22f, UiRect.Anchors.Centre, new Vector2(0f, 40f), new Vector2(600f, 30f), UiTheme.BoldFont, HudUi.Pale);
        var weapons = HudUi.Button(body, "Weapons", "yellow", Localisation.GetString("hud_weapons"), lose.GoUpgradeWeapon, UiRect.Anchors.Centre, new Vector2(-220f, -28f), new Vector2(200f, 70f), clickSound: false);
        var soldier = HudUi.Button(body, "Soldier", "yellow", Localisation.GetString("hud_soldier"), lose.GoUpgradeSoldier, UiRect.Anchors.Centre, new Vector2(0f, -28f), new Vector2(200f, 70f), clickSound: false);
        var skills = HudUi.Button(body, "Skills", "yellow", Localisation.GetString("hud_skills"), lose.GoUpgradeSkill, UiRect.Anchors.Centre, new Vector2(220f, -28f), new Vector2(200f, 70f), clickSound: false);
        Icon(weapons, HudArtPaths.IconAmmo);
        Icon(soldier, HudArtPaths.IconSoldier);
        Icon(skills, HudArtPaths.ButtonSkill);
        // A shortcut to a menu screen this build does not have would only land on the main panel: hidden until it exists.
        HudUi.Show(weapons.GameObject, MenuFeatures.Weapons);
        // Hiding a shortcut does not move the others: without skills, the remaining two stay at x
        // -220 and 0. The hidden buttons still exist, which the hint markers below rely on for a
        // parent.
        HudUi.Show(soldier.GameObject, MenuFeatures.Soldier);
        HudUi.Show(skills.GameObject, MenuFeatures.SkillTree);
        // With no shortcut left, the line about getting stronger would point at nothing. It gets
        // another text and moves down from y 40 to -10, toward the empty button row.
        if (!MenuFeatures.Weapons && !MenuFeatures.Soldier && !MenuFeatures.SkillTree)
        {
            getStronger.Text = MenuText.Get("menu_lose_regroup", "Regroup and try again, or pick another stage");
            getStronger.Rect.AnchoredPosition = new Vector2(0f, -10f);
        }
        // The markers are children of their buttons, so they keep to the button's corner wherever
        // it is placed.
        _hints[0] = HudUi.Decor(weapons.Transform, "Hint", HudArtPaths.Badge, UiRect.Anchors.TopRight, new Vector2(8f, 8f), new Vector2(28f, 28f));
        _hints[1] = HudUi.Decor(soldier.Transform, "Hint", HudArtPaths.Badge, UiRect.Anchors.TopRight, new Vector2(8f, 8f), new Vector2(28f, 28f));
        float by = 40f;
        HudUi.Button(body, "Stages", "blue", Localisation.GetString("hud_stages"), lose.SelectStage, UiRect.Anchors.Bottom, new Vector2(-200f, by), new Vector2(180f, 62f), clickSound: false);
        var home = HudUi.Button(body, "Home", "blue", Localisation.GetString("hud_home"), lose.BackToMainMenu, UiRect.Anchors.Bottom, new Vector2(0f, by), new Vector2(180f, 62f), clickSound: false);
        var retry = HudUi.Button(body, "Retry", "green", Localisation.GetString("hud_retry"), lose.Retry, UiRect.Anchors.Bottom, new Vector2(210f, by), new Vector2(200f, 70f), clickSound: false);
        var badge = HudUi.Decor(home.Transform, "Badge", HudArtPaths.Badge, UiRect.Anchors.TopRight, new Vector2(10f, 10f), new Vector2(30f, 30f));
        _badge = badge.GameObject;
        _badgeText = HudUi.Text(badge.Transform, "Count", "", 18f, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(30f, 24f));
        // Retry takes the first focus, ahead of the upgrades and the ways out.
        popup.DefaultFocus = retry;
    }

    /// <summary>A small picture on the left of an upgrade button, the caption moved over to make room.</summary>
    private static void Icon(UiButton button, string path)
    {
        HudUi.Decor(button.Transform, "Icon", path, UiRect.Anchors.Left, new Vector2(10f, 2f), new Vector2(44f, 44f)).Rect.Pivot = new Vector2(0f, 0.5f);
        // The caption is found by its object name, so renaming that child would leave the text
        // where it was, without an error. The inset of 54 is the icon's offset of 10 plus its
        // width of 44, so the text starts where the picture ends.
        button.Transform.Find("Caption")?.GameObject.GetComponent<UiRect>()?.Stretch(54f, 4f, 8f, 6f);
    }

    protected override bool IsShown => Hud.hudLose.IsShown;

    protected override void Refresh(float dt)
    {
        var lose = Hud.hudLose;
        HudUi.Show(_badge, lose.homeBadge);
        _badgeText.Text = lose.textNotiButtonHome;
        // activeHint holds a single value, so at most one of the two markers shows; any other hint
        // hides both.
        HudUi.Show(_hints[0].GameObject, lose.activeHint == TutorialType.RecommendUpgradeWeapon);
        HudUi.Show(_hints[1].GameObject, lose.activeHint == TutorialType.RecommendUpgradeCharacter);
        // A slow bob driven by shownFor: the sine times 4 keeps the skull between y -120 and -112,
        // and a full swing takes about 2.1 on that clock. At zero the skull sits exactly at -116.
        float wobble = MathF.Sin(shownFor * 3f) * 4f;
        _skull.Rect.AnchoredPosition = new Vector2(0f, -116f + wobble);
    }
}
