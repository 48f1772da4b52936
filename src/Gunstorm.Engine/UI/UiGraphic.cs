using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

/// <summary>
/// A drawn element with a colour. <see cref="Color"/> is the element's own colour (tweens fade it through
/// <see cref="ITintable"/>); <see cref="StateTint"/> is set by a button or toggle for its looks and multiplies
/// it, so a hover tint never overwrites the colour the screen chose. Group alphas above multiply in as well.
/// </summary>
public abstract class UiGraphic : UiElement, ITintable
{
    private bool _raycastTarget = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied over <see cref="Color"/> by the looks of buttons, toggles and sliders.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this element (false lets presses through to what is below).</summary>
    public bool IsRaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    public override bool RaycastTarget => _raycastTarget;

    /// <summary>The colour drawn this frame: own colour, state tint and inherited alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * StateTint;
            c.A *= Rect.InheritedAlpha;
            return c;
        }
    }
}
