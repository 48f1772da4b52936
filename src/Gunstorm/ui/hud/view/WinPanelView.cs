/*
 * Presents the result held by Hud.hudWin and plays the star sequence. The constructor builds the
 * fixed layout, OnOpen fills in what stays the same for one showing (difficulty and rewards), and
 * Refresh animates the stars from shownFor and updates the home badge. As a star lands, Refresh
 * reports it to hudWin through a method of its own for that star. _starsLanded keeps those reports
 * in order and has to be reset on opening.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The victory panel: the stars drop in one after the other (each with its sound and a little camera
/// shake), the difficulty's badge, the reward cells, and next / stages / home / retry.
/// </summary>
public sealed class WinPanelView : HudView.PanelView
{
    /// <summary>
    /// Star i starts at 0.45 + i * 0.4, which gives 0.45, 0.85 and 1.25 for three stars, and lands
    /// 0.3 later.
    /// </summary>
    private const float StarDelay = 0.45f, StarGap = 0.4f;
    /// <summary>
    /// The number of reward cells built. Rewards beyond the fourth are not displayed.
    /// </summary>
    private const int Cells = 4;

    private readonly UiImage[] _stars = new UiImage[HudWin.StarCount];
    private readonly UiImage[] _difficulty = new UiImage[HudWin.StarCount];
    private readonly UiImage[] _cells = new UiImage[Cells];
    private readonly UiImage[] _cellIcons = new UiImage[Cells];
    private readonly UiLabel[] _cellValues = new UiLabel[Cells];
    private readonly UiLabel _difficultyName;
    private readonly GameObject _badge;
    private readonly UiLabel _badgeText;
    private readonly Gunstorm.Engine.Rendering.Sprite? _starOn, _starOff;
    /// <summary>
    /// How many stars have been reported as landed, which is also the index of the next one to
    /// report.
    /// </summary>
    private int _starsLanded;

    public WinPanelView(HudView view) : base(view, "Win", new Vector2(780f, 540f), Localisation.GetString("hud_victory"), "gold")
    {
        var win = Hud.hudWin;
        _starOn = HudUi.Sprite(HudArtPaths.StarOn);
        _starOff = HudUi.Sprite(HudArtPaths.StarOff);
        for (int i = 0; i < _stars.Length; i++)
        {
            // Places the stars around index 1: x is -130, 0 and 130, with the middle star higher
            // and larger. The layout is made for three stars.
            float x = (i - 1) * 130f;
            float y = i == 1 ? -92f : -112f;
            _stars[i] = HudUi.Decor(body, "Star " + i, HudArtPaths.StarOff, UiRect.Anchors.Top, new Vector2(x, y), new Vector2(i == 1 ? 124f : 104f, i == 1 ? 124f : 104f));
            _stars[i].Rect.Pivot = new Vector2(0.5f, 0.5f);
            // With the pivot now at the centre, the position means the star's middle, so it is set
            // again 50 lower: y -142 for the middle star and -162 for the outer two.
            _stars[i].Rect.AnchoredPosition = new Vector2(x, y - 50f);
            // The difficulty icons share one spot and OnOpen picks what is visible. The number in
            // the art name must match the index in win.difficultyIcons.
            _difficulty[i] = HudUi.Decor(body, "Difficulty " + i, HudArtPaths.Dir + "difficulty_" + i, UiRect.Anchors.Centre, new Vector2(-84f, 20f), new Vector2(52f, 52f));
        }
        _difficultyName = HudUi.Text(body, "Difficulty Name", "", 30f, UiRect.Anchors.Centre, new Vector2(36f, 20f), new Vector2(180f, 40f), align: TextAlignment.Left);
        HudUi.Text(body, "Rewards", Localisation.GetString("hud_rewards"), 20f, UiRect.Anchors.Centre, new Vector2(0f, -22f), new Vector2(300f, 26f), UiTheme.BoldFont, HudUi.Muted);
        for (int i = 0; i < Cells; i++)
        {
            // The cells start stacked on one spot; OnOpen spreads them once the number of rewards
            // is known.
            _cells[i] = HudUi.Decor(body, "Reward " + i, HudArtPaths.RewardCell, UiRect.Anchors.Centre, new Vector2(0f, -86f), new Vector2(96f, 96f));
            _cellIcons[i] = HudUi.Decor(_cells[i].Transform, "Icon", HudArtPaths.IconCoin, UiRect.Anchors.Centre, new Vector2(0f, 8f), new Vector2(56f, 56f));
            _cellValues[i] = HudUi.Text(_cells[i].Transform, "Value", "", 22f, UiRect.Anchors.Bottom, new Vector2(0f, 4f), new Vector2(110f, 28f), color: HudUi.Gold);
        }
        float by = 40f;
        HudUi.Button(body, "Retry", "yellow", Localisation.GetString("hud_retry"), win.Retry, UiRect.Anchors.Bottom, new Vector2(-282f, by), new Vector2(150f, 60f), clickSound: false);
        HudUi.Button(body, "Stages", "blue", Localisation.GetString("hud_stages"), win.SelectStage, UiRect.Anchors.Bottom, new Vector2(-112f, by), new Vector2(170f, 60f), clickSound: false);
        var home = HudUi.Button(body, "Home", "blue", Localisation.GetString("hud_home"), win.BackToMainMenu, UiRect.Anchors.Bottom, new Vector2(62f, by), new Vector2(160f, 60f), clickSound: false);
        var next = HudUi.Button(body, "Next", "green", Localisation.GetString("hud_next"), win.NextStage, UiRect.Anchors.Bottom, new Vector2(250f, by), new Vector2(190f, 68f), clickSound: false);
        var badge = HudUi.Decor(home.Transform, "Badge", HudArtPaths.Badge, UiRect.Anchors.TopRight, new Vector2(10f, 10f), new Vector2(30f, 30f));
        _badge = badge.GameObject;
        _badgeText = HudUi.Text(badge.Transform, "Count", "", 18f, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(30f, 24f));
        popup.DefaultFocus = next;
    }

    protected override bool IsShown => Hud.hudWin.IsShown;

    protected override void OnOpen()
    {
        var win = Hud.hudWin;
        // Without this reset a second victory would light its stars but make no landing calls.
        _starsLanded = 0;
        for (int i = 0; i < _stars.Length; i++) _stars[i].Sprite = _starOff;
        for (int i = 0; i < _difficulty.Length; i++) HudUi.Show(_difficulty[i].GameObject, win.difficultyIcons[i]);
        // The name of the difficulty value serves as the localisation key, so renaming that value
        // needs a matching key.
        _difficultyName.Text = Localisation.GetString(win.Difficulty.ToString()).ToUpperInvariant();
        int n = Math.Min(win.winRewards.Count, Cells);
        for (int i = 0; i < Cells; i++)
        {
            bool shown = i < n;
            HudUi.Show(_cells[i].GameObject, shown);
            // Cells past the last reward are hidden and skipped, so winRewards is not read beyond
            // its end; with no rewards the whole row stays hidden.
            if (!shown) continue;
            var reward = win.winRewards[i];
            // Centres the row for n cells at steps of 116, leaving 20 between cells 96 wide. Two
            // rewards sit at x -58 and 58, three at -116, 0 and 116.
            _cells[i].Rect.AnchoredPosition = new Vector2((i - (n - 1) * 0.5f) * 116f, -86f);
            // A reward type without a picture gets one of the HUD's own icons, so the cell does
            // not keep the picture of an earlier reward.
            _cellIcons[i].Sprite = GameResourcesUtils.GetRewardImage(reward.type) ?? HudUi.Sprite(FallbackIcon(reward.type));
            _cellValues[i].Text = RewardElement.CellText(reward);
        }
    }

    /// <summary>The HUD's own icon for a reward without a reward picture.</summary>
    private static string FallbackIcon(RewardType type) => type switch
    {
        RewardType.Gem => HudArtPaths.IconGem,
        RewardType.Exp => HudArtPaths.StarOn,
        _ => HudArtPaths.IconCoin,
    };

    protected override void Refresh(float dt)
    {
        var win = Hud.hudWin;
        for (int i = 0; i < _stars.Length; i++)
        {
            // Time since this star's start, negative while it still has to wait. At shownFor 1.0
            // it is 0.55 for the first star, 0.15 for the second and -0.25 for the third.
            float t = shownFor - StarDelay - i * StarGap;
            // An unearned star stays unlit at normal size however long the panel is open.
            bool lit = win.stars[i] && t >= 0f;
            float s = lit ? HudUi.Pop(t, 0.3f, 1.9f) : 1f;
            _stars[i].Transform.LocalScale = new Vector3(s, s, 1f);
            // The count must equal the index, so a star is reported once and after those before
            // it. The 0.3 matches the value given to Pop above; change them together. After one
            // long frame several stars can land in the same pass, still in order, since the loop
            // runs upward.
            if (lit && _starsLanded == i && t >= 0.3f)
            {
                _starsLanded++;
                // The last branch takes any index from 2 up, so a further star would need its own
                // case here.
                if (i == 0) win.OneStarAnimationFinish();
                else if (i == 1) win.TwoStarAnimationFinish();
                else win.ThreeStarAnimationFinish();
            }
            _stars[i].Sprite = lit ? _starOn : _starOff;
        }
        HudUi.Show(_badge, win.homeBadge);
        _badgeText.Text = win.textNotiButtonHome;
    }
}
