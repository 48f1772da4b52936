using System.Numerics;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.UI;

/// <summary>
/// The engine's tweens on UI boxes: a box's anchored position is its local position and its scale pops it
/// about its pivot, so these are the transform tweens in layout units. Fades go through any
/// <see cref="Rendering.ITintable"/>: a <see cref="UiGroup"/> fades a whole panel, a picture or label fades alone.
/// Menus that run while the game is paused add <c>.SetUnscaled()</c>.
/// </summary>
public static class UiTweens
{
    public static Tween MoveTo(this UiRect rect, Vector2 anchoredPosition, float duration) =>
        rect.Transform.LocalMoveTo(new Vector3(anchoredPosition, rect.Transform.LocalPosition.Z), duration);

    public static Tween ScaleTo(this UiRect rect, float scale, float duration) =>
        rect.Transform.ScaleTo(new Vector3(scale, scale, 1f), duration);

    /// <summary>Slides in from <paramref name="offset"/> away to where the box is now.</summary>
    public static Tween SlideIn(this UiRect rect, Vector2 offset, float duration)
    {
        var to = rect.AnchoredPosition;
        rect.AnchoredPosition = to + offset;
        return rect.MoveTo(to, duration);
    }
}
