namespace Gunstorm.Engine.UI;

/// <summary>
/// A button: <see cref="OnClick"/> fires once per completed press (pointer released over it, or Submit while
/// focused) and the click sound plays first. A disabled button neither clicks nor sounds.
/// </summary>
public sealed class UiButton : UiSelectable
{
    public event Action? OnClick;

    /// <summary>Sound name handed to <see cref="UiEventSystem.SoundPlayer"/>; null or empty is silent.</summary>
    public string? ClickSound { get; set; } = UiSounds.Click;

    /// <summary>Clicks as the player would (sound included), when interactable.</summary>
    public void Click()
    {
        if (IsInteractable) Press();
    }

    protected override void Press()
    {
        Events.PlaySound(ClickSound);
        OnClick?.Invoke();
    }

    public void ClearListeners() => OnClick = null;
}

/// <summary>Sound names the toolkit asks for; the game maps them to its clips.</summary>
public static class UiSounds
{
    public const string Click = "click";
    public const string Toggle = "toggle";
    public const string Slider = "slider";
    public const string Popup = "popup";
    public const string Toast = "toast";
}
