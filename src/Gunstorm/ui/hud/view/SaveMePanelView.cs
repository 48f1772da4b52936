/*
 * Shows the revive offer kept by Hud.hudSaveMe, which owns the countdown, the price and the
 * outcome. The constructor builds the layout and binds the two buttons to that object. Refresh
 * then copies its texts, price colour, button state and progress position, and restarts the
 * heart's beat when the pulse number changes. The panel's own state is just the last pulse seen
 * and the time since then.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>The revive offer: a beating heart with the seconds left, how far the soldier got, and revive for 30 gems or no thanks.</summary>
public sealed class SaveMePanelView : HudView.PanelView
{
    private readonly UiImage _heart, _progressHead;
    private readonly UiLabel _count, _price;
    private readonly UiButton _revive;
    /// <summary>
    /// The last countDownPulse acted on. It starts at -1 so that a first pulse of 0 or more already
    /// counts as a change.
    /// </summary>
    private int _pulse = -1;
    private float _pulseTime;

    public SaveMePanelView(HudView view) : base(view, "Save Me", new Vector2(600f, 470f), Localisation.GetString("hud_save_me"), "red")
    {
        var offer = Hud.hudSaveMe;
        _heart = HudUi.Decor(body, "Heart", HudArtPaths.Heart, UiRect.Anchors.Top, new Vector2(0f, -130f), new Vector2(150f, 150f));
        // Refresh scales the heart, and the centred pivot makes it swell from its middle instead
        // of drifting. The seconds label is its child and beats with it.
        _heart.Rect.Pivot = new Vector2(0.5f, 0.5f);
        _count = HudUi.Text(_heart.Transform, "Seconds", "", 62f, UiRect.Anchors.Centre, new Vector2(0f, 2f), new Vector2(120f, 70f));
        HudUi.Text(body, "Hint", Localisation.GetString("hud_revive_hint"), 21f, UiRect.Anchors.Centre, new Vector2(0f, 4f), new Vector2(540f, 28f), UiTheme.BoldFont, HudUi.Pale);
        HudUi.Text(body, "Progress Caption", Localisation.GetString("hud_progress"), 17f, UiRect.Anchors.Centre, new Vector2(-180f, -36f), new Vector2(200f, 22f), UiTheme.BoldFont, HudUi.Muted, TextAlignment.Left);
        var track = HudUi.Decor(body, "Progress", HudArtPaths.ProgressTrack, UiRect.Anchors.Centre, new Vector2(0f, -62f), new Vector2(500f, 24f));
        HudUi.Decor(track.Transform, "Flag", HudArtPaths.IconFlag, UiRect.Anchors.Right, new Vector2(16f, 14f), new Vector2(32f, 38f));
        _progressHead = HudUi.Decor(track.Transform, "Soldier", HudArtPaths.IconSoldier, UiRect.Anchors.Left, Vector2.Zero, new Vector2(38f, 38f));
        _progressHead.Rect.Pivot = new Vector2(0.5f, 0.5f);

        _revive = HudUi.Button(body, "Revive", "green", Localisation.GetString("hud_revive"), offer.ReviveByGem, UiRect.Anchors.Bottom, new Vector2(110f, 40f), new Vector2(250f, 76f), clickSound: false);
        // Leaves 110 free on the right of the caption for the gem and the price. The child is
        // looked up by name, and if it is missing the caption is left alone.
        _revive.Transform.Find("Caption")?.GameObject.GetComponent<UiRect>()?.Stretch(16f, 4f, 110f, 6f);
        var gem = HudUi.Decor(_revive.Transform, "Gem", HudArtPaths.IconGem, UiRect.Anchors.Right, new Vector2(-66f, 2f), new Vector2(40f, 40f));
        // The price hangs on the gem, so moving the gem moves both.
        _price = HudUi.Text(gem.Transform, "Price", "", 28f, UiRect.Anchors.Right, new Vector2(50f, 0f), new Vector2(56f, 34f), align: TextAlignment.Left);
        HudUi.Button(body, "No Thanks", "grey", Localisation.GetString("hud_no_thanks"), offer.Close, UiRect.Anchors.Bottom, new Vector2(-160f, 40f), new Vector2(200f, 60f), clickSound: false);
        popup.DefaultFocus = _revive;
    }

    protected override bool IsShown => Hud.hudSaveMe.IsShown;

    protected override void Refresh(float dt)
    {
        var offer = Hud.hudSaveMe;
        _count.Text = offer.textCountDown;
        _price.Text = offer.textPrice;
        var c = offer.priceColor;
        // The offer gives its channels as 0 to 255 and the label wants 0 to 1, so 255 becomes 1
        // and 51 becomes 0.2. Alpha is fixed at 1, whatever the offer's colour says.
        _price.Color = new Color(c.R / 255f, c.G / 255f, c.B / 255f, 1f);
        _revive.Interactable = offer.btnReviveByGem;
        // headX is measured from the left end of the track to the middle of the icon, because of
        // the icon's anchor and pivot.
        _progressHead.Rect.AnchoredPosition = new Vector2(offer.headX, 4f);
        // Compares for a difference, not an increase, so a pulse number that starts over also
        // triggers a beat. Several changes between two refreshes give one beat.
        if (offer.countDownPulse != _pulse)
        {
            _pulse = offer.countDownPulse;
            _pulseTime = 0f;
        }
        // The time runs on from the last pulse until the next one resets it, and HudUi.Pop turns
        // it into the heart's scale.
        _pulseTime += dt;
        float s = HudUi.Pop(_pulseTime, 0.35f, 1.25f);
        _heart.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
