namespace Gunstorm.Engine.Physics;

/// <summary>How a body moves: by forces (Dynamic), only by its velocity and by code (Kinematic), or not at all (Static).</summary>
public enum RigidbodyType2D { Dynamic = 0, Kinematic = 1, Static = 2 }

/// <summary>Force adds to the next step's acceleration; Impulse changes the velocity at once.</summary>
public enum ForceMode2D { Force = 0, Impulse = 1 }

/// <summary>Axes a body may not move or turn on.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
