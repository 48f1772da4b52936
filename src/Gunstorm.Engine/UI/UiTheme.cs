using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// The toolkit's default looks: the generic kit pictures under "Sprites/UI/Kit/", the fonts and colours the
/// builders in <see cref="Ui"/> use. A missing picture falls back to a flat rectangle in the matching colour,
/// so headless runs and tests need no content.
/// </summary>
public static class UiTheme
{
    public const string KitFolder = "Sprites/UI/Kit/";
    public const string Panel = "panel", PanelInner = "panel_inner", ButtonPrimary = "button_primary", ButtonSecondary = "button_secondary";
    public const string SliderTrack = "slider_track", SliderFill = "slider_fill", SliderKnob = "slider_knob";
    public const string ToggleBox = "toggle_box", ToggleCheck = "toggle_check", Tab = "tab", TabActive = "tab_active", Toast = "toast";
    public const string Focus = "focus", Circle = "circle";

    public const string TitleFont = "Display", TextFont = "Sans", BoldFont = "Sans-Bold";

    public static readonly Color PanelColor = new(0.13f, 0.16f, 0.23f, 1f);
    public static readonly Color InnerColor = new(0.2f, 0.24f, 0.33f, 1f);
    public static readonly Color PrimaryColor = new(1f, 0.72f, 0.18f, 1f);
    public static readonly Color SecondaryColor = new(0.25f, 0.52f, 0.86f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 1f, 1f);
    public static readonly Color DarkText = new(0.16f, 0.11f, 0.06f, 1f);
    public static readonly Color MutedText = new(0.7f, 0.74f, 0.82f, 1f);
    public static readonly Color Outline = new(0.06f, 0.07f, 0.1f, 1f);

    /// <summary>A kit picture, or null when the content is not there.</summary>
    public static Sprite? Kit(string name)
    {
        try { return Resources.Load<Sprite>(KitFolder + name); }
        catch (Exception) { return null; }
    }
}
