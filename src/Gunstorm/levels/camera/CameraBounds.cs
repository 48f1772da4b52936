namespace Gunstorm;

/// <summary>Sides of the view that an area holds the camera on.</summary>
[Flags]
public enum CameraLockSides
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    All = Left | Right | Top | Bottom,
}

/// <summary>
/// What the camera needs to know of a zone, a boss arena or any other area that holds it: four edges in world
/// units and which of them lock. The camera takes the locked edges as its margins and leaves the others as they
/// were (usually the map's own bounds), so a zone held between two walls keeps the map's top and bottom.
/// </summary>
public readonly struct CameraBounds
{
    public CameraBounds(float left, float right, float top, float bottom, CameraLockSides locks = CameraLockSides.All)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
        Locks = locks;
    }

    public float Left { get; }
    public float Right { get; }
    public float Top { get; }
    public float Bottom { get; }
    public CameraLockSides Locks { get; }

    public bool IsLocked(CameraLockSides side) => (Locks & side) == side;

    /// <summary>
    /// The bounds of a zone held between its start and end walls. A start wall locking <c>Left</c> with an end
    /// wall locking <c>Right</c> holds the view from the start wall's x to the end wall's x; the mirror pair
    /// (a zone walked leftwards) holds it from the end wall's x to the start wall's x. Only the left and right
    /// edges lock. Any other pair of directions gives false and no bounds; the zone logs it.
    /// </summary>
    public static bool TryFromWalls(float wallStartX, CameraLockDirection startDir, float wallEndX, CameraLockDirection endDir,
        out CameraBounds bounds)
    {
        const CameraLockSides sides = CameraLockSides.Left | CameraLockSides.Right;
        if (startDir == CameraLockDirection.Left && endDir == CameraLockDirection.Right)
        {
            bounds = new CameraBounds(wallStartX, wallEndX, 0f, 0f, sides);
            return true;
        }
        if (startDir == CameraLockDirection.Right && endDir == CameraLockDirection.Left)
        {
            bounds = new CameraBounds(wallEndX, wallStartX, 0f, 0f, sides);
            return true;
        }
        bounds = default;
        return false;
    }
}

/// <summary>Anything that can hold the camera: a zone between its walls, a boss or helicopter arena.</summary>
public interface ICameraArea
{
    CameraBounds CameraBounds { get; }
}
