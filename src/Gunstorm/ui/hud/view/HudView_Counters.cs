/*
 * Creates the HUD's counters and the pause button, then keeps the counters in step with the game.
 * BuildCounters makes the widgets under the given root and keeps those that change later in
 * fields, so it has to run before SyncCounters. SyncCounters copies values from hud into them:
 * texts as they are, health through an eased value, and boosters as a row without gaps. Apart from
 * that eased value the counters hold no game state of their own, and the pause button acts on
 * hud.hudPause directly.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

// The counters: soldier and health top left, clock and map progress top centre, coins top right, the
// boosters in use under the health bar.
public sealed partial class HudView
{
    private UiLabel _level = null!, _time = null!, _coins = null!;
    private UiImage _hpFill = null!, _progressIcon = null!;
    private readonly UiImage[] _boosterIcons = new UiImage[UIController.BoosterCount];
    /// <summary>
    /// The health fraction the bar draws, which trails hud.hpPlayer. A sync moves it by dt * 10 of
    /// the remaining gap, capped at the whole gap: a dt of 0.016 closes 16 percent, and 0.1 or more
    /// lands on the target without overshooting.
    /// </summary>
    private float _hpShown = 1f;
    private Gunstorm.Engine.Rendering.Sprite? _hpHealthy, _hpLow;

    /// <summary>Below this much health the bar turns red.</summary>
    public const float LowHealth = 0.3f;

    private void BuildCounters(Transform root)
    {
        var tl = UiRect.Anchors.TopLeft;
        HudUi.Decor(root, "Soldier", HudArtPaths.IconSoldier, tl, new Vector2(16f, -10f), new Vector2(64f, 64f));
        _level = HudUi.Text(root, "Level", "", 22f, tl, new Vector2(86f, -12f), new Vector2(120f, 26f), align: TextAlignment.Left);
        var frame = HudUi.Decor(root, "HP Frame", HudArtPaths.HpFrame, tl, new Vector2(80f, -38f), new Vector2(250f, 30f));
        _hpFill = HudUi.Decor(frame.Transform, "HP Fill", HudArtPaths.HpFill, UiRect.Anchors.Left, new Vector2(7f, 0f), new Vector2(236f, 17f));
        // With the pivot on the left edge, the offset of 7 is the bar's left end. The 236 wide
        // fill then has 7 to spare on both sides of the 250 wide frame.
        _hpFill.Rect.Pivot = new Vector2(0f, 0.5f);
        _hpFill.Type = UiImageType.Simple;
        _hpFill.FillMethod = FillMethod.Horizontal;
        _hpFill.FillOrigin = FillOrigin.Left;
        // Taken from the image just built, before SyncCounters starts to swap the sprite. Both
        // looks are kept so the swap needs no look-up.
        _hpHealthy = _hpFill.Sprite;
        _hpLow = HudUi.Sprite(HudArtPaths.HpFillLow);

        // The index doubles as the BoosterType value and as the index into hud.activeBoosters, so
        // the three must keep the same order. The icons start hidden until a sync finds their
        // booster active.
        for (int i = 0; i < _boosterIcons.Length; i++)
        {
            _boosterIcons[i] = HudUi.Decor(root, "Booster " + i, HudArtPaths.BoosterIcon((BoosterType)i), tl, new Vector2(86f + i * 38f, -74f), new Vector2(34f, 34f));
            _boosterIcons[i].GameObject.SetActive(false);
        }

        var top = UiRect.Anchors.Top;
        var clock = HudUi.Decor(root, "Clock Plate", HudArtPaths.CounterPlate, top, new Vector2(0f, -8f), new Vector2(150f, 42f));
        HudUi.Decor(clock.Transform, "Clock", HudArtPaths.IconClock, UiRect.Anchors.Left, new Vector2(4f, 0f), new Vector2(36f, 36f)).Rect.Pivot = new Vector2(0f, 0.5f);
        _time = HudUi.Text(clock.Transform, "Time", "", 28f, UiRect.Anchors.Centre, new Vector2(16f, 1f), new Vector2(100f, 34f));
        var track = HudUi.Decor(root, "Progress", HudArtPaths.ProgressTrack, top, new Vector2(0f, -58f), new Vector2(210f, 18f));
        HudUi.Decor(track.Transform, "Flag", HudArtPaths.IconFlag, UiRect.Anchors.Right, new Vector2(14f, 12f), new Vector2(28f, 34f));
        _progressIcon = HudUi.Decor(track.Transform, "Soldier", HudArtPaths.IconSoldier, UiRect.Anchors.Left, new Vector2(13f, 2f), new Vector2(30f, 30f));

        var tr = UiRect.Anchors.TopRight;
        var plate = HudUi.Decor(root, "Coin Plate", HudArtPaths.CounterPlate, tr, new Vector2(-86f, -8f), new Vector2(170f, 42f));
        HudUi.Decor(plate.Transform, "Coin", HudArtPaths.IconCoin, UiRect.Anchors.Left, new Vector2(-8f, 0f), new Vector2(46f, 46f)).Rect.Pivot = new Vector2(0f, 0.5f);
        _coins = HudUi.Text(plate.Transform, "Coins", "", 28f, UiRect.Anchors.Right, new Vector2(-14f, 1f), new Vector2(120f, 34f), color: HudUi.Gold, align: TextAlignment.Right);
        _coins.Rect.Pivot = new Vector2(1f, 0.5f);
        var pause = HudUi.Image(root, "Pause", HudArtPaths.ButtonPause, tr, new Vector2(-16f, -6f), new Vector2(56f, 56f));
        var pauseButton = pause.GameObject.AddComponent<UiButton>();
        pauseButton.Navigable = false;
        // CanOpen is asked at the moment of the click, so a press while pausing is not allowed
        // does nothing.
        pauseButton.OnClick += () => { if (hud.hudPause.CanOpen) hud.hudPause.Open(); };
    }

    private void SyncCounters(float dt)
    {
        _level.Text = hud.textLevelRambo;
        _time.Text = hud.textGameTime;
        _coins.Text = hud.textCoinCollected;
        // The bar eases toward the health so a hit reads as a drop, not a jump.
        _hpShown += (hud.hpPlayer - _hpShown) * MathF.Min(1f, dt * 10f);
        _hpFill.FillAmount = _hpShown;
        // The colour follows the drawn value, not the real health, so it turns when the bar itself
        // passes the mark. Exactly 0.3 still counts as healthy.
        _hpFill.Sprite = _hpShown < LowHealth ? _hpLow : _hpHealthy;
        // The progress value is an offset from the icon's starting place, so 13 and 2 must match
        // the position given in BuildCounters.
        _progressIcon.Rect.AnchoredPosition = new Vector2(13f + hud.iconRamboMapProgress, 2f);
        int shown = 0;
        for (int i = 0; i < _boosterIcons.Length; i++)
        {
            // The grenade booster gets no icon in this row even while it is active.
            bool on = hud.activeBoosters[i] && i != (int)BoosterType.Grenade;
            HudUi.Show(_boosterIcons[i].GameObject, on);
            // The place comes from the count of icons shown so far, not from the booster's index,
            // so the row closes up: if only indexes 1 and 3 are shown, they sit at x 86 and 124.
            if (on) _boosterIcons[i].Rect.AnchoredPosition = new Vector2(86f + shown++ * 38f, -74f);
        }
    }
}
