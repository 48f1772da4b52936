/*
 * Keeps the resource paths of the HUD and booster pictures in one place, so that code refers to a
 * constant instead of repeating a string. Each path is a folder constant plus a file name without
 * extension, joined at compile time. BoosterIcon is the exception: it builds its path at run time
 * from the number of the booster type. A picture that is renamed or moved needs the same change
 * here, as the compiler cannot check that a path exists.
 */
namespace Gunstorm;

/// <summary>Resource paths of the HUD's pictures (drawn by the art generator under "Sprites/UI/Hud/").</summary>
public static class HudArtPaths
{
    /// <summary>
    /// The trailing slash is part of the value, because the names below are appended directly.
    /// </summary>
    public const string Dir = "Sprites/UI/Hud/";

    /// <summary>
    /// Some buttons have a second "_off" picture and some, such as this one, do not.
    /// ButtonActionIngame accepts null for the disabled picture and then keeps the current one,
    /// changing only size and alpha.
    /// </summary>
    public const string ButtonJump = Dir + "btn_jump";
    public const string ButtonFire = Dir + "btn_fire";
    public const string ButtonGrenade = Dir + "btn_grenade";
    public const string ButtonGrenadeOff = Dir + "btn_grenade_off";
    public const string ButtonSwitchGun = Dir + "btn_switch_gun";
    public const string ButtonSwitchGunOff = Dir + "btn_switch_gun_off";
    public const string ButtonBoosterHp = Dir + "btn_booster_hp";
    public const string ButtonBoosterHpOff = Dir + "btn_booster_hp_off";
    public const string ButtonSkill = Dir + "btn_skill";
    public const string ButtonSkillOff = Dir + "btn_skill_off";
    /// <summary>
    /// Auto-fire has a picture for each state, so neither of the two is a plain "btn_auto_fire".
    /// </summary>
    public const string ButtonAutoFireOn = Dir + "btn_auto_fire_on";
    public const string ButtonAutoFireOff = Dir + "btn_auto_fire_off";
    public const string ButtonPause = Dir + "btn_pause";
    public const string JoystickBase = Dir + "joystick_base";
    public const string JoystickKnob = Dir + "joystick_knob";
    public const string CooldownShade = Dir + "cooldown_shade";

    public const string IconCoin = Dir + "icon_coin";
    public const string IconGem = Dir + "icon_gem";
    public const string IconClock = Dir + "icon_clock";
    public const string IconAmmo = Dir + "icon_ammo";
    public const string IconInfinity = Dir + "icon_infinity";
    public const string IconGrenade = Dir + "icon_grenade";
    public const string IconSoldier = Dir + "icon_soldier";
    public const string IconFlag = Dir + "icon_flag";
    public const string CounterPlate = Dir + "counter_plate";

    public const string HpFrame = Dir + "hp_frame";
    public const string HpFill = Dir + "hp_fill";
    public const string HpFillLow = Dir + "hp_fill_low";
    public const string BossFrame = Dir + "boss_frame";
    public const string BossFill = Dir + "boss_fill";
    public const string BossPortrait = Dir + "boss_portrait";
    public const string BossWarning = Dir + "boss_warning";
    public const string ProgressTrack = Dir + "progress_track";
    public const string ComboBadge = Dir + "combo_badge";
    /// <summary>
    /// A prefix and not a whole path: it ends in an underscore, and the digit has to be appended
    /// before loading.
    /// </summary>
    public const string ComboDigits = Dir + "combo_digit_";
    public const string ArrowGo = Dir + "arrow_go";
    public const string ArrowGoLeft = Dir + "arrow_go_left";
    public const string AlarmEdge = Dir + "alarm_edge";
    public const string MissionStart = Dir + "mission_start";

    public const string Panel = Dir + "panel";
    public const string PanelHeaderGold = Dir + "panel_header_gold";
    public const string PanelHeaderRed = Dir + "panel_header_red";
    public const string PanelHeaderBlue = Dir + "panel_header_blue";
    public const string Button = Dir + "button";
    public const string StarOn = Dir + "star_on";
    public const string StarOff = Dir + "star_off";
    public const string Ribbon = Dir + "ribbon";
    public const string RewardCell = Dir + "reward_cell";
    public const string Badge = Dir + "badge";
    public const string Skull = Dir + "skull";
    public const string Heart = Dir + "heart";
    public const string Dim = Dir + "dim";

    /// <summary>
    /// A folder of its own beside the HUD's, not inside Dir. BoosterIcon appends "booster_" and the
    /// enum's integer value to it, so renumbering BoosterType would silently point the icons at
    /// other pictures.
    /// </summary>
    public const string BoosterDir = "Sprites/UI/Booster/";
    public const string BoosterCard = BoosterDir + "card";
    public const string BoosterCardSelected = BoosterDir + "card_selected";
    public const string BoosterCheck = BoosterDir + "check";

    /// <summary>The icon of a booster type ("Sprites/UI/Booster/booster_2" for Damage).</summary>
    public static string BoosterIcon(BoosterType type) => BoosterDir + "booster_" + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
