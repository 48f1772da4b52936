/*
 * Mirrors the state of HudSelectBooster on screen and holds no booster rules of its own. The
 * constructor builds the fixed widgets once, with most labels empty, and OnOpen adds the cards
 * from the panel's booster list. Refresh then copies the panel's ready-made texts, colours and
 * flags into the widgets. Input goes the other way: Home and Start call the panel's methods
 * directly, and their effect shows at the next Refresh.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The booster selection panel: coins and gems top right, the stage and difficulty top left, the soldier's
/// level and grenades, six booster cards (tap to take one into the stage, buy for coins), the chosen
/// booster's name and description, the special gun's refill, and home and start.
/// </summary>
public sealed partial class BoosterPanelView : HudView.PanelView
{
    /// <summary>
    /// One card takes 134 + 10 = 144 units of the row; the row's width and the card positions both
    /// build on that sum.
    /// </summary>
    private const float CardWidth = 134f, CardGap = 10f;

    private readonly UiLabel _coins, _gems, _stage, _difficulty, _level, _grenades, _name, _description, _intro, _float;
    private readonly UiRect _row;
    private readonly List<CardView> _cards = new();
    /// <summary>
    /// Counts last seen on the panel; a differing count there is how Refresh notices news.
    /// </summary>
    private int _floats, _toasts;
    /// <summary>
    /// Starts beyond the 1.2 fade time, so the spent-coins text is fully transparent until a first
    /// amount sets this to 0.
    /// </summary>
    private float _floatTime = 9f;

    /// <summary>
    /// Hud.hudSelectBooster must already be set here, because the Home and Start buttons bind to
    /// that instance's methods. The title, the guide line and the button captions are translated
    /// once, at this point; Refresh doesn't renew them.
    /// </summary>
    public BoosterPanelView(HudView view) : base(view, "Boosters", new Vector2(1180f, 610f), Localisation.GetString("hud_boosters"), "gold")
    {
        var panel = Hud.hudSelectBooster;
        var tl = UiRect.Anchors.TopLeft;
        var tr = UiRect.Anchors.TopRight;
        _stage = HudUi.Text(body, "Stage", "", 30f, tl, new Vector2(40f, -26f), new Vector2(260f, 36f), align: TextAlignment.Left);
        _difficulty = HudUi.Text(body, "Difficulty", "", 22f, tl, new Vector2(42f, -62f), new Vector2(200f, 28f), UiTheme.BoldFont, align: TextAlignment.Left);
        _difficulty.UpperCase = true;
        HudUi.Decor(body, "Soldier", HudArtPaths.IconSoldier, tl, new Vector2(40f, -98f), new Vector2(40f, 40f));
        _level = HudUi.Text(body, "Level", "", 22f, tl, new Vector2(84f, -104f), new Vector2(100f, 28f), align: TextAlignment.Left);
        HudUi.Decor(body, "Grenade", HudArtPaths.IconGrenade, tl, new Vector2(180f, -98f), new Vector2(40f, 40f));
        _grenades = HudUi.Text(body, "Grenades", "", 22f, tl, new Vector2(222f, -104f), new Vector2(100f, 28f), align: TextAlignment.Left);

        var coinPlate = HudUi.Decor(body, "Coin Plate", HudArtPaths.CounterPlate, tr, new Vector2(-40f, -28f), new Vector2(190f, 44f));
        HudUi.Decor(coinPlate.Transform, "Coin", HudArtPaths.IconCoin, UiRect.Anchors.Left, new Vector2(-10f, 0f), new Vector2(46f, 46f)).Rect.Pivot = new Vector2(0f, 0.5f);
        _coins = HudUi.Text(coinPlate.Transform, "Coins", "", 26f, UiRect.Anchors.Right, new Vector2(-14f, 1f), new Vector2(130f, 32f), color: HudUi.Gold, align: TextAlignment.Right);
        _coins.Rect.Pivot = new Vector2(1f, 0.5f);
        _float = HudUi.Text(coinPlate.Transform, "Spent", "", 24f, UiRect.Anchors.Bottom, new Vector2(20f, -30f), new Vector2(140f, 30f), color: new Color(1f, 0.3f, 0.3f, 1f));
        var gemPlate = HudUi.Decor(body, "Gem Plate", HudArtPaths.CounterPlate, tr, new Vector2(-250f, -28f), new Vector2(150f, 44f));
        HudUi.Decor(gemPlate.Transform, "Gem", HudArtPaths.IconGem, UiRect.Anchors.Left, new Vector2(-8f, 0f), new Vector2(42f, 42f)).Rect.Pivot = new Vector2(0f, 0.5f);
        _gems = HudUi.Text(gemPlate.Transform, "Gems", "", 26f, UiRect.Anchors.Right, new Vector2(-14f, 1f), new Vector2(90f, 32f), color: new Color(0.6f, 0.92f, 1f, 1f), align: TextAlignment.Right);
        _gems.Rect.Pivot = new Vector2(1f, 0.5f);

        // Room for six cards, 6 * 144 = 864 units, matching the length of
        // HudSelectBooster.CardOrder.
        _row = Ui.Box(body, "Cards", new Vector2(6 * (CardWidth + CardGap), 250f));
        _row.Place(UiRect.Anchors.Centre, new Vector2(0f, 34f), _row.SizeDelta);

        _name = HudUi.Text(body, "Name", "", 28f, UiRect.Anchors.Bottom, new Vector2(-150f, 150f), new Vector2(560f, 34f), color: HudUi.Gold);
        _description = HudUi.Text(body, "Description", "", 20f, UiRect.Anchors.Bottom, new Vector2(-150f, 104f), new Vector2(640f, 50f), UiTheme.TextFont, HudUi.Pale);
        _description.Wrap = true;
        _description.OutlineWidth = 0f;
        _intro = HudUi.Text(body, "Intro", Localisation.GetString("hud_choose_booster"), 21f, UiRect.Anchors.Bottom, new Vector2(-150f, 124f), new Vector2(640f, 50f), UiTheme.BoldFont, HudUi.Pale);
        _intro.Wrap = true;

        HudUi.Button(body, "Home", "blue", Localisation.GetString("hud_home"), panel.Home, UiRect.Anchors.BottomLeft, new Vector2(40f, 32f), new Vector2(180f, 66f));
        var start = HudUi.Button(body, "Start", "green", Localisation.GetString("hud_start"), panel.ClosePowerUpAndStartGame, UiRect.Anchors.BottomRight, new Vector2(-40f, 30f), new Vector2(260f, 82f));
        popup.DefaultFocus = start;
        BuildAmmo(body);
    }

    /// <summary>
    /// The panel's flag alone decides: its Home and ClosePowerUpAndStartGame clear it through
    /// Close, so the view needs no closing call of its own.
    /// </summary>
    protected override bool IsShown => Hud.hudSelectBooster.IsOpen;

    // The panel makes its cards when it first opens (it needs the booster table), so the view follows.
    protected override void OnOpen()
    {
        var panel = Hud.hudSelectBooster;
        // Starts at the number of views already made, so reopening adds no duplicates: the panel
        // keeps its buttons and only reloads them.
        for (int i = _cards.Count; i < panel.boosters.Count; i++)
        {
            // Centres the cards on the row's middle: with six, the first sits at (0 - 2.5) * 144 =
            // -360 and the last at +360.
            float x = (i - (panel.boosters.Count - 1) * 0.5f) * (CardWidth + CardGap);
            _cards.Add(new CardView(_row.Transform, panel.boosters[i], x));
        }
    }

    protected override void Refresh(float dt)
    {
        var panel = Hud.hudSelectBooster;
        _coins.Text = panel.textCoin;
        _gems.Text = panel.textGem;
        _stage.Text = panel.textStageNameId;
        _difficulty.Text = panel.textDifficulty;
        var dc = panel.difficultyColor;
        // Turns the 0-255 channels into 0-1 and forces full opacity; the normal green's 120
        // becomes about 0.47.
        _difficulty.Color = new Color(dc.R / 255f, dc.G / 255f, dc.B / 255f, 1f);
        // Survival mode leaves the old stage texts in the panel, so the labels are hidden by flag
        // and not by an empty text.
        HudUi.Show(_stage.GameObject, panel.stageInfoShown);
        HudUi.Show(_difficulty.GameObject, panel.stageInfoShown);
        _level.Text = panel.textRamboLevel;
        _grenades.Text = panel.textGrenadeQuantity;
        // The guide line shares its place with the name and description, so one flag shows either
        // it or them.
        HudUi.Show(_intro.GameObject, panel.textIntroduce);
        HudUi.Show(_name.GameObject, !panel.textIntroduce);
        HudUi.Show(_description.GameObject, !panel.textIntroduce);
        _name.Text = panel.textBoosterName;
        _description.Text = panel.textBoosterDescription;
        // The x is 0 without a special gun and -150 with one; it can change at each opening, so
        // the constructor's positions are only initial.
        _row.AnchoredPosition = new Vector2(panel.boosterRowX, 34f);
        // The texts stay centred under the cards, wherever the row sits.
        _name.Rect.AnchoredPosition = new Vector2(panel.boosterRowX, 150f);
        _description.Rect.AnchoredPosition = new Vector2(panel.boosterRowX, 104f);
        _intro.Rect.AnchoredPosition = new Vector2(panel.boosterRowX, 124f);
        for (int i = 0; i < _cards.Count; i++) _cards[i].Sync(panel, dt);

        if (panel.changeTexts.Count != _floats && panel.changeTexts.Count > 0)
        {
            _floats = panel.changeTexts.Count;
            _float.Text = panel.changeTexts[^1];
            _floatTime = 0f;
        }
        _floatTime += dt;
        // Runs from 0 to 1 and stays there: at a _floatTime of 0.6, k is 0.5, giving half opacity
        // and a y of -45.
        float k = Math.Clamp(_floatTime / 1.2f, 0f, 1f);
        _float.Color = new Color(1f, 0.3f, 0.3f, 1f - k);
        _float.Rect.AnchoredPosition = new Vector2(20f, -30f - k * 30f);
        // Compares the count and not the text, so the same message twice in a row is still shown
        // again; of several between two refreshes only the last appears.
        if (panel.toastCount != _toasts)
        {
            _toasts = panel.toastCount;
            view.toaster.Show(panel.toast);
        }
        SyncAmmo(panel);
    }
}
