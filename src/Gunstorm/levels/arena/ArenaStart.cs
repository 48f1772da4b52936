using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Once every object of the range is awake: the camera's edge markers go to the edges of its view.</summary>
public sealed class ArenaStart : GameBehaviour
{
    protected override void Start()
    {
        if (CameraFollow.Exists) CameraFollow.Instance.InitMargin();
    }
}
