using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The play camera when the scene has one, without making one up: map pieces work in scenes without a camera.</summary>
public static class MapCamera
{
    public static CameraFollow? Find() =>
        CameraFollow.Exists || EngineObject.FindObjectOfType<CameraFollow>() != null ? CameraFollow.Instance : null;
}
