namespace Gunstorm;

/// <summary>
/// The look of one on-screen action button: its icon size, alpha and picture as it is pressed, released,
/// greyed out and enabled again. Resting buttons are see-through (0.6) so the battle shows behind them,
/// pressed ones solid, disabled ones faint (0.4) with their disabled picture.
/// </summary>
public sealed class ButtonActionIngame
{
    public const float AlphaNormal = 0.6f, AlphaPressed = 1f, AlphaDisabled = 0.4f;

    public string? sprDisable, sprNormal;
    public float sizeNormal = 130f, sizePress = 118f;
    public bool isDisabled;

    public ButtonActionIngame(string? sprNormal, string? sprDisable, float sizeNormal, float sizePress)
    {
        this.sprNormal = sprNormal;
        this.sprDisable = sprDisable;
        this.sizeNormal = sizeNormal;
        this.sizePress = sizePress;
        Sprite = sprNormal;
        Size = sizeNormal;
        Alpha = AlphaNormal;
    }

    /// <summary>The picture shown now (a resource path).</summary>
    public string? Sprite { get; private set; }
    public float Size { get; private set; }
    public float Alpha { get; private set; }
    /// <summary>Whether a press reaches the button (the button and its icon take touches).</summary>
    public bool Interactable { get; private set; } = true;
    public bool IsPressed { get; private set; }
    /// <summary>Grows on every change, so a view redraws only when something moved.</summary>
    public int Version { get; private set; }

    public void Normal()
    {
        IsPressed = false;
        Size = sizeNormal;
        if (!isDisabled)
        {
            Sprite = sprNormal;
            Alpha = AlphaNormal;
        }
        else Alpha = AlphaDisabled;
        Version++;
    }

    public void Press()
    {
        IsPressed = true;
        Size = sizePress;
        Alpha = AlphaPressed;
        Version++;
    }

    public void Enable()
    {
        isDisabled = false;
        Interactable = true;
        Normal();
    }

    public void Disable()
    {
        isDisabled = true;
        Interactable = false;
        IsPressed = false;
        if (sprDisable != null) Sprite = sprDisable;
        Size = sizeNormal;
        Alpha = AlphaDisabled;
        Version++;
    }

    public void SetSizeToNormal() { Size = sizeNormal; Version++; }

    public void SetSizeToPress() { Size = sizePress; Version++; }

    /// <summary>The icon keeps its colour and takes alpha <paramref name="a"/>.</summary>
    public void SetAlpha(float a) { Alpha = a; Version++; }
}
