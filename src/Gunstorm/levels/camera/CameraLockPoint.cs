using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>An empty marker that tags a scene node as a camera lock point; it has no fields and no behaviour.</summary>
public sealed class CameraLockPoint : Component
{
}
