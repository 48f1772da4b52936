using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// Alpha and input switches for a whole branch: the alpha multiplies into everything below (fade a panel in by
/// tweening it), <see cref="Interactable"/> false disables every button below, <see cref="BlocksRaycasts"/>
/// false lets the pointer pass through the branch as if it were not there.
/// </summary>
public sealed class UiGroup : UiElement, ITintable
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Only the alpha is used; it lets the fade tweens drive the group.</summary>
    public Color Color
    {
        get => Color.White.WithAlpha(_alpha);
        set => Alpha = value.A;
    }
}

/// <summary>Clips the branch below to this object's box (scroll lists, clipped panels).</summary>
public sealed class UiMask : UiElement
{
}
