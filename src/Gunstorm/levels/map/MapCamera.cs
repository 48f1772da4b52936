using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The play camera when the scene has one, without making one up (map pieces work in scenes without a camera)
/// and without caching it as the singleton: the map is built while the scene is still being put together,
/// before the camera has woken up.
/// </summary>
public static class MapCamera
{
    public static CameraFollow? Find() =>
        CameraFollow.Exists ? CameraFollow.Instance : EngineObject.FindObjectOfType<CameraFollow>();
}
