using System.Numerics;

namespace Gunstorm;

/// <summary>What the units need from the fight's camera: its four bound markers and a screen shake.</summary>
public interface ICombatCamera
{
    Vector3 Left { get; }
    Vector3 Right { get; }
    Vector3 Top { get; }
    Vector3 Bottom { get; }
    void AddShake(float strength, float duration);
}

/// <summary>The camera the units talk to; set by the camera when it starts. Without one, nothing shakes and nothing is off screen.</summary>
public static class CombatCamera
{
    [ThreadStatic] private static ICombatCamera? current;

    public static ICombatCamera? Current { get => current; set => current = value; }

    public static void AddShake(float strength, float duration) => current?.AddShake(strength, duration);
}
