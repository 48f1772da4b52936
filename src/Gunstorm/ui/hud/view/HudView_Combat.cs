/*
 * Builds the pictures for fight events once, then copies the HUD's state onto them every frame.
 * LateUpdate calls SyncEffects before SyncCombat, and the first advances the _clock that both use
 * for pulsing. The pictures hang from the canvas, not from the in-game root, so hiding that root
 * does not hide them: SyncCombat checks panelIngameUI itself for the combo, the arrows and the
 * boss bar, while the alarm, the boss warning and the mission banner follow their own flags alone.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

// What the fight flashes up: the combo counter, the "go" arrow, the boss bar and warning, the mission
// banner, the low-health glow and the red flash of a hit.
public sealed partial class HudView
{
    private UiImage _combo = null!, _arrowRight = null!, _arrowLeft = null!, _bossBar = null!, _bossFill = null!, _bossWarning = null!, _mission = null!;
    private UiImage _bossIcon = null!;
    private UiGroup _comboGroup = null!;
    private readonly UiImage[] _digits = new UiImage[3];
    /// <summary>
    /// Indexed by the digit's value, 0 to 9.
    /// </summary>
    private readonly Gunstorm.Engine.Rendering.Sprite?[] _digitSprites = new Gunstorm.Engine.Rendering.Sprite?[10];
    private UiImage _alarm = null!, _hitFlash = null!;
    /// <summary>
    /// The HUD's counters as last seen; a difference means a new event. The combo starts at -1 so
    /// that even a first count of 0 fills in the digits.
    /// </summary>
    private int _comboPop = -1, _hitCount;
    /// <summary>
    /// The hit time starts far beyond the 0.25-second flash, so nothing flashes before the first
    /// hit.
    /// </summary>
    private float _comboTime, _hitTime = 9f, _clock;

    private void BuildEffects(Transform canvas)
    {
        _alarm = HudUi.Decor(canvas, "Alarm", HudArtPaths.AlarmEdge, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(1280f, 720f));
        _alarm.Rect.Stretch();
        // Replaces the half scale that HudUi.Image sets, so one picture pixel is one layout unit
        // here.
        _alarm.PixelScale = 1f;
        // Stays active all the time; an alpha of 0 is what hides it.
        _hitFlash = HudUi.Flat(canvas, "Hit Flash", new Color(1f, 0.1f, 0.05f, 0f));
    }

    private void BuildCombat(Transform canvas)
    {
        _combo = HudUi.Decor(canvas, "Combo", HudArtPaths.ComboBadge, UiRect.Anchors.TopRight, new Vector2(-120f, -130f), new Vector2(140f, 70f));
        // A centred pivot makes the pop scale about the badge's middle.
        _combo.Rect.Pivot = new Vector2(0.5f, 0.5f);
        _comboGroup = _combo.GameObject.AddComponent<UiGroup>();
        _comboGroup.BlocksRaycasts = false;
        // Loaded once here, so SetDigits only has to swap references.
        for (int d = 0; d < 10; d++) _digitSprites[d] = HudUi.Sprite(HudArtPaths.ComboDigits + d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // All digits start in the same place; SetDigits spreads them out.
        for (int i = 0; i < _digits.Length; i++)
            _digits[i] = HudUi.Decor(_combo.Transform, "Digit " + i, HudArtPaths.ComboDigits + "0", UiRect.Anchors.Bottom, new Vector2(0f, -44f), new Vector2(42f, 60f));

        _arrowRight = HudUi.Decor(canvas, "Go Right", HudArtPaths.ArrowGo, UiRect.Anchors.Right, new Vector2(-90f, 40f), new Vector2(130f, 85f));
        _arrowRight.Rect.Pivot = new Vector2(0.5f, 0.5f);
        _arrowLeft = HudUi.Decor(canvas, "Go Left", HudArtPaths.ArrowGoLeft, UiRect.Anchors.Left, new Vector2(90f, 40f), new Vector2(130f, 85f));
        _arrowLeft.Rect.Pivot = new Vector2(0.5f, 0.5f);

        _bossBar = HudUi.Decor(canvas, "Boss Bar", HudArtPaths.BossFrame, UiRect.Anchors.Top, new Vector2(20f, -92f), new Vector2(520f, 36f));
        _bossFill = HudUi.Decor(_bossBar.Transform, "Fill", HudArtPaths.BossFill, UiRect.Anchors.Left, new Vector2(8f, 0f), new Vector2(504f, 22f));
        // The fill keeps its full width of 504, and FillAmount reveals it from the left edge.
        _bossFill.Rect.Pivot = new Vector2(0f, 0.5f);
        _bossFill.Type = UiImageType.Simple;
        _bossFill.FillMethod = Gunstorm.Engine.Rendering.FillMethod.Horizontal;
        _bossFill.FillOrigin = Gunstorm.Engine.Rendering.FillOrigin.Left;
        _bossIcon = HudUi.Decor(_bossBar.Transform, "Portrait", HudArtPaths.BossPortrait, UiRect.Anchors.Left, new Vector2(-30f, 0f), new Vector2(72f, 72f));
        _bossWarning = HudUi.Decor(canvas, "Warning", HudArtPaths.BossWarning, UiRect.Anchors.Centre, new Vector2(0f, 120f), new Vector2(800f, 136f));
        _mission = HudUi.Decor(canvas, "Mission Start", HudArtPaths.MissionStart, UiRect.Anchors.Centre, new Vector2(0f, 80f), new Vector2(640f, 128f));
        // Hidden until a sync finds their state switched on.
        _combo.GameObject.SetActive(false);
        _arrowRight.GameObject.SetActive(false);
        _arrowLeft.GameObject.SetActive(false);
        _bossBar.GameObject.SetActive(false);
        _bossWarning.GameObject.SetActive(false);
        _mission.GameObject.SetActive(false);
    }

    private void SyncEffects(float dt)
    {
        // Counts unscaled time, so the pulses go on while game time is stopped.
        _clock += dt;
        HudUi.Show(_alarm.GameObject, hud.alarmRedScreen);
        // The alpha swings between 0.2 and 0.9.
        if (hud.alarmRedScreen) _alarm.Color = new Color(1f, 1f, 1f, 0.55f + 0.35f * MathF.Sin(_clock * 6f));
        // Compares counts instead of reading a flag, so a new hit restarts a flash still fading,
        // and several hits within one frame make a single flash.
        if (hud.takeDamageScreen != _hitCount)
        {
            _hitCount = hud.takeDamageScreen;
            _hitTime = 0f;
        }
        _hitTime += dt;
        // Fades from 0.28 to 0 in a quarter of a second, passing 0.14 halfway; the Max holds it at
        // 0 afterwards.
        float flash = MathF.Max(0f, 0.28f * (1f - _hitTime / 0.25f));
        _hitFlash.Color = new Color(1f, 0.1f, 0.05f, flash);
    }

    private void SyncCombat(float dt)
    {
        var combo = hud.hudComboKill;
        bool comboShown = combo.imageCombo && hud.panelIngameUI;
        HudUi.Show(_combo.GameObject, comboShown);
        if (comboShown)
        {
            // The digits are reread only when popCount changes, so a new text without a new count
            // would not appear.
            if (combo.popCount != _comboPop)
            {
                _comboPop = combo.popCount;
                _comboTime = 0f;
                SetDigits(combo.textComboKill);
            }
            _comboTime += dt;
            float s = HudUi.Pop(_comboTime, 0.25f, 1.5f);
            _combo.Transform.LocalScale = new Vector3(s, s, 1f);
            _comboGroup.Alpha = combo.alpha;
        }

        // Both arrows swing 10 units in mirror image: at the peak the right one is at -80 and the
        // left one at 80.
        float bob = MathF.Sin(_clock * 8f) * 10f;
        HudUi.Show(_arrowRight.GameObject, hud.arrowGoRight && hud.panelIngameUI);
        HudUi.Show(_arrowLeft.GameObject, hud.arrowGoLeft && hud.panelIngameUI);
        _arrowRight.Rect.AnchoredPosition = new Vector2(-90f + bob, 40f);
        _arrowLeft.Rect.AnchoredPosition = new Vector2(90f - bob, 40f);

        var boss = hud.hudBoss;
        HudUi.Show(_bossBar.GameObject, boss.barShown && hud.panelIngameUI);
        _bossFill.FillAmount = boss.hpBoss;
        HudUi.Show(_bossWarning.GameObject, boss.warning);
        // Abs gives two beats per sine cycle, with the alpha between 0.65 and 1.
        if (boss.warning) _bossWarning.Color = new Color(1f, 1f, 1f, 0.65f + 0.35f * MathF.Abs(MathF.Sin(_clock * 5f)));

        var mission = hud.missionStart;
        HudUi.Show(_mission.GameObject, mission.IsShown);
        if (mission.IsShown)
        {
            float p = mission.Progress;
            // Pop takes seconds, so the progress is multiplied by the duration. Past 15% the scale
            // is simply 1.
            float s = p < 0.15f ? HudUi.Pop(p * mission.duration, 0.3f, 2f) : 1f;
            // The last fifth slides the banner off to the right: at 0.9 the slide is 0.5, which is
            // 550 units.
            float slide = p > 0.8f ? (p - 0.8f) / 0.2f : 0f;
            _mission.Transform.LocalScale = new Vector3(s, s, 1f);
            _mission.Rect.AnchoredPosition = new Vector2(slide * 1100f, 80f);
        }
    }

    /// <summary>The count in digit pictures, centred under the badge (the text holds only digits and separators).</summary>
    private void SetDigits(string text)
    {
        // The digits are counted first, up to the three pictures available, because centring needs
        // the total before the first one is placed.
        int n = 0;
        for (int i = text.Length - 1; i >= 0 && n < _digits.Length; i--)
        {
            char ch = text[i];
            if (ch < '0' || ch > '9') continue;
            n++;
        }
        int shown = 0;
        float width = 40f;
        for (int i = 0; i < text.Length && shown < _digits.Length; i++)
        {
            char ch = text[i];
            if (ch < '0' || ch > '9') continue;
            var img = _digits[shown];
            img.Sprite = _digitSprites[ch - '0'];
            // Spreads the digits evenly about the middle: two sit at -20 and 20, three at -40, 0
            // and 40.
            img.Rect.AnchoredPosition = new Vector2((shown - (n - 1) * 0.5f) * width, -44f);
            HudUi.Show(img.GameObject, true);
            shown++;
        }
        // Hides pictures left from a longer number, as when 12 is followed by 3; a text without
        // digits hides all three.
        for (int i = shown; i < _digits.Length; i++) HudUi.Show(_digits[i].GameObject, false);
    }
}
