namespace Gunstorm.Engine.Rendering;

/// <summary>Anything with a colour that tweens and keyframe clips can drive (sprites, skeletons, text, UI pictures).</summary>
public interface ITintable
{
    Color Color { get; set; }
}
