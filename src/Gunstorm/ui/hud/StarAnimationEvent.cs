using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Hears the win screen's star animation as each star lands and hands it to the win screen (sound and shake).</summary>
public sealed class StarAnimationEvent : GameBehaviour
{
    private static HudWin? Win => UIController.Current?.hudWin;

    public void OneStarAnimationFinish() => Win?.OneStarAnimationFinish();
    public void TwoStarAnimationFinish() => Win?.TwoStarAnimationFinish();
    public void ThreeStarAnimationFinish() => Win?.ThreeStarAnimationFinish();
}
