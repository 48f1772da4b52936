using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Once every object of the range is awake: the camera's edge markers go to the edges of its view, and the
/// damage numbers and comic words are made ahead, so the first bursts of hits build nothing.
/// </summary>
public sealed class ArenaStart : GameBehaviour
{
    public const int StockedNumbers = 64, StockedWords = 6;

    protected override void Start()
    {
        if (CameraFollow.Exists) CameraFollow.Instance.InitMargin();
        if (EffectController.Exists) EffectController.Instance.StockTexts(StockedNumbers, StockedWords);
    }
}
