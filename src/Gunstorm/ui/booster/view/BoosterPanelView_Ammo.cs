/*
 * Builds the special-ammo box of the booster panel and keeps it in step with a HudSelectBooster.
 * BuildAmmo creates the widgets and stores them in fields that SyncAmmo then writes to, so it has
 * to run first. SyncAmmo copies text, colours and button state on each call, but keeps the last
 * gun id and maximum-ammo string so that the sprite lookup and string join run only on a change.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

public sealed partial class BoosterPanelView
{
    private GameObject _ammoPanel = null!;
    /// <summary>
    /// The string object last written to the maximum label, compared by reference and not by
    /// content.
    /// </summary>
    private string? _maxSource;
    private UiImage _gun = null!;
    private UiLabel _current = null!, _max = null!, _ammoPrice = null!;
    private UiButton _refill = null!;
    /// <summary>
    /// Starts at a value no ordinary gun id has, so the first visible sync loads a picture even for
    /// id 0.
    /// </summary>
    private int _gunShown = int.MinValue;

    private void BuildAmmo(Transform body)
    {
        var panel = Hud.hudSelectBooster;
        var inset = HudUi.Image(body, "Ammo", HudArtPaths.Dir + "panel_inset", UiRect.Anchors.Right, new Vector2(-36f, 34f), new Vector2(250f, 250f));
        _ammoPanel = inset.GameObject;
        HudUi.Text(inset.Transform, "Title", Localisation.GetString("hud_special_ammo"), 20f, UiRect.Anchors.Top, new Vector2(0f, -12f), new Vector2(230f, 26f), UiTheme.BoldFont, HudUi.Muted);
        _gun = HudUi.Decor(inset.Transform, "Gun", HudArtPaths.IconAmmo, UiRect.Anchors.Centre, new Vector2(0f, 36f), new Vector2(180f, 72f));
        _gun.PreserveAspect = true;
        _current = HudUi.Text(inset.Transform, "Current", "", 30f, UiRect.Anchors.Centre, new Vector2(-4f, -22f), new Vector2(100f, 36f), align: TextAlignment.Right);
        // A right-edge pivot here and a left-edge pivot on the maximum keep a fixed gap around the
        // centre, so "5" and "500" both grow outwards.
        _current.Rect.Pivot = new Vector2(1f, 0.5f);
        _max = HudUi.Text(inset.Transform, "Max", "", 24f, UiRect.Anchors.Centre, new Vector2(4f, -24f), new Vector2(100f, 32f), color: HudUi.Muted, align: TextAlignment.Left);
        _max.Rect.Pivot = new Vector2(0f, 0.5f);
        // The handler is bound to the panel read from Hud at build time, not to the one later
        // passed to SyncAmmo.
        _refill = HudUi.Button(inset.Transform, "Refill", "yellow", "", panel.BuyFullAmmo, UiRect.Anchors.Bottom, new Vector2(0f, 14f), new Vector2(200f, 58f), clickSound: false);
        HudUi.Decor(_refill.Transform, "Coin", HudArtPaths.IconCoin, UiRect.Anchors.Left, new Vector2(10f, 2f), new Vector2(36f, 36f)).Rect.Pivot = new Vector2(0f, 0.5f);
        _ammoPrice = HudUi.Text(_refill.Transform, "Price", "", 26f, UiRect.Anchors.Centre, new Vector2(18f, 3f), new Vector2(130f, 32f));
    }

    private void SyncAmmo(HudSelectBooster panel)
    {
        HudUi.Show(_ammoPanel, panel.ammoPanelShown);
        // While hidden, the labels and both remembered values stay as they were; the next visible
        // sync catches up.
        if (!panel.ammoPanelShown) return;
        if (panel.gunId != _gunShown)
        {
            _gunShown = panel.gunId;
            _gun.Sprite = GameResourcesUtils.GetGunImage(panel.gunId) ?? HudUi.Sprite(HudArtPaths.IconAmmo);
        }
        _current.Text = panel.textCurrentAmmo;
        var c = panel.currentAmmoColor;
        // Channels run 0 to 255 in the source and 0 to 1 here, so 51 becomes 0.2; alpha is fixed
        // at 1.
        _current.Color = new Color(c.R / 255f, c.G / 255f, c.B / 255f, 1f);
        if (!ReferenceEquals(panel.textMaxAmmo, _maxSource))
        {
            _maxSource = panel.textMaxAmmo;
            _max.Text = "/ " + panel.textMaxAmmo;
        }
        _ammoPrice.Text = panel.textPriceAmmo;
        _ammoPrice.Color = panel.priceAmmoColor;
        // A cost below 1 keeps the button pressable even when the panel's own flag is off.
        _refill.Interactable = panel.btnBuyFullAmmo || panel.costBuyFullAmmo < 1;
    }
}
