/*
 * Shows the gun held in Hud.hudGunDrop. The constructor builds the pieces once; after that the
 * base class's Sync opens and closes the pop-up by IsShown and calls Refresh on each shown frame.
 * The button only tells hudGunDrop to close, and the view follows at a later Sync.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>The "new gun" pop-up: the gun turning slowly in a glow, its name, and the button that fights on.</summary>
public sealed class GunDropPanelView : HudView.PanelView
{
    private readonly UiImage _gun;
    private readonly UiLabel _name;
    /// <summary>
    /// Starts at a value no real gun id is expected to have, so the first Refresh sets the picture.
    /// </summary>
    private int _shownId = int.MinValue;

    public GunDropPanelView(HudView view) : base(view, "Gun Drop", new Vector2(560f, 380f), Localisation.GetString("hud_new_gun"), "gold")
    {
        HudUi.Decor(body, "Glow", HudArtPaths.RewardCell, UiRect.Anchors.Centre, new Vector2(0f, 50f), new Vector2(300f, 170f));
        _gun = HudUi.Decor(body, "Gun", HudArtPaths.IconAmmo, UiRect.Anchors.Centre, new Vector2(0f, 50f), new Vector2(280f, 130f));
        _gun.PreserveAspect = true;
        _gun.Rect.Pivot = new Vector2(0.5f, 0.5f);
        _name = HudUi.Text(body, "Name", "", 34f, UiRect.Anchors.Centre, new Vector2(0f, -60f), new Vector2(480f, 44f), color: HudUi.Gold);
        var ok = HudUi.Button(body, "Ok", "green", Localisation.GetString("hud_fight"), Hud.hudGunDrop.Close, UiRect.Anchors.Bottom, new Vector2(0f, 34f), new Vector2(240f, 70f));
        popup.DefaultFocus = ok;
    }

    protected override bool IsShown => Hud.hudGunDrop.popup;

    protected override void Refresh(float dt)
    {
        var drop = Hud.hudGunDrop;
        // The picture is looked up only when the id changes, with the ammo icon standing in if
        // there is none.
        if (drop.gunId != _shownId)
        {
            _shownId = drop.gunId;
            _gun.Sprite = GameResourcesUtils.GetGunImage(drop.gunId) ?? HudUi.Sprite(HudArtPaths.IconAmmo);
        }
        _name.Text = drop.gunName;
        // Scales between 0.96 and 1.04 about the centre pivot, one cycle in about 1.6 seconds (2π
        // / 4).
        float s = 1f + 0.04f * MathF.Sin(shownFor * 4f);
        _gun.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
