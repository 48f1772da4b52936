using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm;

// The on-screen controls: the joystick bottom left, the action cluster bottom right. A button lights up
// when it is pressed on screen or when its key or pad button is held, so the two ways of playing match.
public sealed partial class HudView
{
    private static readonly Vector2 StickCentre = new(170f, 150f);
    private const float StickRadius = 78f;

    private readonly List<ActionButton> _buttons = new();
    private ActionButton _fire = null!, _grenade = null!, _switch = null!, _skill = null!, _boosterHp = null!, _auto = null!;
    private UiImage _stickBase = null!, _stickKnob = null!, _grenadeShade = null!, _skillShade = null!;
    private UiLabel _grenadeCount = null!, _grenadeCooldown = null!, _ammoText = null!, _boosterHpCount = null!, _skillCooldown = null!;
    private UiImage _infinity = null!;
    // Until the mouse presses one of the on-screen controls, a keyboard player is assumed: the joystick and the
    // buttons rest faint so they do not cover the fight, and come up full once a pointer has used them.
    private bool _pointerUsed;
    private const float KeyboardStickAlpha = 0.18f, KeyboardButtonAlpha = 0.5f;
    private AutoFireSprites _autoSprites;

    private sealed class ActionButton
    {
        public ButtonActionIngame? look;
        public HudTouchButton touch = null!;
        public UiImage image = null!;
        public string binding = "";
        public string? shownPath;
    }

    private struct AutoFireSprites
    {
        public Gunstorm.Engine.Rendering.Sprite? on, off;
    }

    private void BuildControls(Transform root)
    {
        var br = UiRect.Anchors.BottomRight;
        _fire = Action(root, "Fire", hud.buttonFire, br, new Vector2(-100f, 110f), SoldierInputRelay.ButtonFire);
        _fire.touch.Down = () => hud.Shoot(true);
        _fire.touch.Up = () => hud.Shoot(false);
        var jump = Action(root, "Jump", hud.buttonJump, br, new Vector2(-234f, 64f), SoldierInputRelay.ButtonJump);
        jump.touch.Down = hud.Jump;
        _grenade = Action(root, "Grenade", hud.buttonThrowGrenade, br, new Vector2(-236f, 184f), SoldierInputRelay.ButtonGrenade);
        _grenade.touch.Down = hud.ThrowGrenade;
        _switch = Action(root, "Switch Gun", hud.buttonSwitchGun, br, new Vector2(-100f, 244f), SoldierInputRelay.ButtonSwitchGun);
        _switch.touch.Down = hud.ToggleSwitchGun;
        _skill = Action(root, "Skill", hud.buttonActiveSkill, br, new Vector2(-352f, 70f), SoldierInputRelay.ButtonSkill);
        _skill.touch.Down = hud.ActiveSkill;
        _boosterHp = Action(root, "Booster HP", hud.buttonUseBoosterHP, UiRect.Anchors.TopLeft, new Vector2(370f, -42f), SoldierInputRelay.ButtonHpBooster);
        _boosterHp.touch.Down = hud.UseBoosterHP;
        _auto = Action(root, "Auto Fire", null, br, new Vector2(-38f, 330f), SoldierInputRelay.ButtonAutoFire, 64f, HudArtPaths.ButtonAutoFireOff);
        _auto.touch.Down = () => { if (hud.btnAutoFireInteractable) hud.ToggleAutoFire(); };
        _autoSprites = new AutoFireSprites { on = HudUi.Sprite(HudArtPaths.ButtonAutoFireOn), off = HudUi.Sprite(HudArtPaths.ButtonAutoFireOff) };

        // Grenade: the count under it, a dark sweep and the seconds while it cools down.
        _grenadeShade = HudUi.Decor(_grenade.image.Transform, "Cooldown", HudArtPaths.CooldownShade, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(84f, 84f));
        _grenadeShade.FillMethod = FillMethod.Radial360;
        _grenadeShade.FillOrigin = FillOrigin.Top;
        _grenadeCooldown = HudUi.Text(_grenade.image.Transform, "Seconds", "", 30f, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(100f, 40f));
        _grenadeCount = HudUi.Text(_grenade.image.Transform, "Count", "", 22f, UiRect.Anchors.BottomRight, new Vector2(14f, -4f), new Vector2(70f, 30f), color: HudUi.Gold, align: TextAlignment.Right);
        // Switch gun: the special gun's rounds, or the infinity sign of the normal gun.
        _ammoText = HudUi.Text(_switch.image.Transform, "Ammo", "", 22f, UiRect.Anchors.Left, new Vector2(-6f, 0f), new Vector2(120f, 30f), color: HudUi.Gold, align: TextAlignment.Right);
        _ammoText.Rect.Pivot = new Vector2(1f, 0.5f);
        _infinity = HudUi.Decor(_switch.image.Transform, "Infinity", HudArtPaths.IconInfinity, UiRect.Anchors.Left, new Vector2(-32f, 0f), new Vector2(48f, 30f));
        _infinity.Rect.Pivot = new Vector2(0.5f, 0.5f);
        _boosterHpCount = HudUi.Text(_boosterHp.image.Transform, "Count", "", 22f, UiRect.Anchors.BottomRight, new Vector2(8f, -4f), new Vector2(60f, 28f), color: HudUi.Gold, align: TextAlignment.Right);
        _skillShade = HudUi.Decor(_skill.image.Transform, "Cooldown", HudArtPaths.CooldownShade, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(76f, 76f));
        _skillShade.FillMethod = FillMethod.Radial360;
        _skillShade.FillOrigin = FillOrigin.Top;
        _skillCooldown = HudUi.Text(_skill.image.Transform, "Seconds", "", 28f, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(100f, 40f));

        _stickBase = HudUi.Image(root, "Joystick", HudArtPaths.JoystickBase, UiRect.Anchors.BottomLeft, StickCentre, new Vector2(StickRadius * 2.05f, StickRadius * 2.05f));
        _stickBase.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var stick = _stickBase.GameObject.AddComponent<HudStickArea>();
        stick.centre = StickCentre;
        stick.radius = StickRadius;
        _stickKnob = HudUi.Decor(_stickBase.Transform, "Knob", HudArtPaths.JoystickKnob, UiRect.Anchors.Centre, Vector2.Zero, new Vector2(74f, 74f));
    }

    private ActionButton Action(Transform root, string name, ButtonActionIngame? look, Vector2 anchor, Vector2 centre, string binding, float size = 0f, string? sprite = null)
    {
        float s = look?.sizeNormal ?? size;
        var img = HudUi.Image(root, name, look?.Sprite ?? sprite ?? "", anchor, centre, new Vector2(s, s));
        img.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var touch = img.GameObject.AddComponent<HudTouchButton>();
        var b = new ActionButton { look = look, touch = touch, image = img, binding = binding, shownPath = look?.Sprite };
        // The key that does the same, so keyboard players learn the buttons from the screen.
        var keys = Input.Bindings.FindButton(binding)?.Keys;
        if (keys is { Count: > 0 })
        {
            // A keycap on the rim, clear of the glyph, large and outlined so it reads over sand and sky.
            var cap = HudUi.Text(img.Transform, "Key", ControlsText.KeyName(keys[0]), 20f, UiRect.Anchors.TopLeft, new Vector2(-8f, 6f), new Vector2(70f, 26f), UiTheme.BoldFont, HudUi.Gold, TextAlignment.Left);
            cap.Rect.Pivot = new Vector2(0f, 1f);
            cap.OutlineWidth = 3f;
        }
        _buttons.Add(b);
        return b;
    }

    private void SyncControls()
    {
        if (!_pointerUsed)
        {
            if (Input.Joystick.IsHeld) _pointerUsed = true;
            else foreach (var b in _buttons) if (b.touch.Held) { _pointerUsed = true; break; }
        }
        foreach (var b in _buttons) SyncButton(b);

        HudUi.Show(_fire.image.GameObject, hud.btnFireShown);
        _auto.image.Sprite = hud.autoFireOn ? _autoSprites.on : _autoSprites.off;
        _auto.touch.Interactable = hud.btnAutoFireInteractable;
        _auto.image.Color = new Color(1f, 1f, 1f, (hud.btnAutoFireInteractable ? 0.9f : 0.4f) * (_pointerUsed ? 1f : KeyboardButtonAlpha));

        HudUi.Show(_grenadeShade.GameObject, hud.imageCooldownGrenadeShown);
        _grenadeShade.FillAmount = 1f - hud.imageCooldownGrenade;
        _grenadeCooldown.Text = hud.imageCooldownGrenadeShown ? hud.textCooldownGrenade : "";
        _grenadeCount.Text = hud.textNumberOfGrenade;
        HudUi.Show(_infinity.GameObject, hud.infinityAmmoSymbol);
        _ammoText.Text = hud.textSpecialGunAmmo;
        HudUi.Show(_boosterHp.image.GameObject, hud.buttonUseBoosterHPShown && hud.activeBoosters[(int)BoosterType.Hp]);
        _boosterHpCount.Text = hud.textRemainingBoosterHP;
        HudUi.Show(_skill.image.GameObject, hud.skillId >= 0);
        _skillCooldown.Text = hud.textCooldownSkillShown ? hud.textCooldownSkill : "";
        HudUi.Show(_skillShade.GameObject, !hud.skillEnabled);
        _skillShade.FillAmount = 1f - hud.skillFill;

        var j = Input.Joystick;
        var knob = j.IsHeld ? new Vector2(j.Knob.X, -j.Knob.Y) : Vector2.Zero;
        _stickKnob.Rect.AnchoredPosition = knob;
        _stickBase.Color = new Color(1f, 1f, 1f, j.IsHeld ? 0.95f : _pointerUsed ? 0.7f : KeyboardStickAlpha);
        _stickKnob.Color = new Color(1f, 1f, 1f, _pointerUsed ? 1f : KeyboardStickAlpha);
    }

    // A button flips between a few sprites at every press; each is looked up once for this HUD, since a
    // resource look-up by path builds strings.
    private readonly Dictionary<string, Gunstorm.Engine.Rendering.Sprite?> _buttonSprites = new();

    private Gunstorm.Engine.Rendering.Sprite? ButtonSprite(string path)
    {
        if (!_buttonSprites.TryGetValue(path, out var sprite))
        {
            sprite = HudUi.Sprite(path);
            _buttonSprites.Add(path, sprite);
        }
        return sprite;
    }

    private void SyncButton(ActionButton b)
    {
        var look = b.look;
        if (look == null) return;
        bool pressed = b.touch.Held || (b.binding.Length > 0 && look.Interactable && Input.GetButton(b.binding));
        if (pressed != look.IsPressed)
        {
            if (pressed) look.Press();
            else look.Normal();
        }
        if (!ReferenceEquals(look.Sprite, b.shownPath))
        {
            b.shownPath = look.Sprite;
            b.image.Sprite = look.Sprite != null ? ButtonSprite(look.Sprite) : null;
        }
        b.touch.Interactable = look.Interactable;
        float s = look.Size;
        b.image.Rect.SizeDelta = new Vector2(s, s);
        // The art is already see-through at the edges; resting buttons stay readable over sand and sky.
        // A button lit by its key shows at full strength even before the mouse is used.
        float rest = _pointerUsed || pressed ? 1f : KeyboardButtonAlpha;
        b.image.Color = new Color(1f, 1f, 1f, MathF.Min(1f, look.Alpha + 0.3f) * rest);
    }
}
