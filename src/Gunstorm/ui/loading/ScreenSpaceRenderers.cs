using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A picture drawn over the world on the 1280×720 canvas (y up) instead of through the camera: its
/// transform's position and size are canvas units. Overlays that must cover whatever scene is loaded use it.
/// </summary>
public sealed class ScreenSpriteRenderer : SpriteRenderer
{
    public override bool ScreenSpace => true;
}

/// <summary>Text drawn over the world on the 1280×720 canvas; see <see cref="ScreenSpriteRenderer"/>.</summary>
public sealed class ScreenTextMesh : TextMesh
{
    public override bool ScreenSpace => true;
}
