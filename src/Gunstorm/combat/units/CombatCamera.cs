using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The fight's camera as the units reach it: the live one if the scene has it, never a new one, so a unit
/// shaking the screen or asking whether it is off screen does not conjure a camera into a test or the menu.
/// </summary>
public static class CombatCamera
{
    public static CameraFollow? Live => CameraFollow.Exists ? CameraFollow.Instance : EngineObject.FindObjectOfType<CameraFollow>();

    public static void AddShake(float strength, float duration) => Live?.AddShake(strength, duration);
}
