using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// One main zone of a map: two walls that hold the soldier and the camera while the zone's main enemies live,
/// and the objects that appear once it is cleared. Created with its walls and objects hidden.
/// </summary>
public sealed class Zone : GameBehaviour
{
    public int id;
    public bool isFinalZone;
    public bool isLockWallEndWhenClear;
    public GameObject? wallStart, wallEnd;
    public CameraLockDirection wallStartLockDir = CameraLockDirection.Left;
    public CameraLockDirection wallEndLockDir = CameraLockDirection.Right;
    public List<GameObject> objectAppearWhenClear = new();

    protected override void Awake()
    {
        wallStart?.SetActive(false);
        wallEnd?.SetActive(false);
        ShowObjects(false);
    }

    protected override void Start() => this.RegisterListener(EventID.ClearZone, OnClearZone);

    public void ShowObjects(bool show)
    {
        foreach (var go in objectAppearWhenClear)
            if (!go.IsNullOrDead()) go.SetActive(show);
    }

    /// <summary>Walls up and the camera held between them.</summary>
    public void Lock()
    {
        wallStart?.SetActive(true);
        wallEnd?.SetActive(true);
        SetCameraMargin();
    }

    public void SetCameraMargin()
    {
        float startX = wallStart?.Transform.Position.X ?? 0f, endX = wallEnd?.Transform.Position.X ?? 0f;
        if (!CameraBounds.TryFromWalls(startX, wallStartLockDir, endX, wallEndLockDir, out var bounds))
        {
            DebugCustom.Log($"Invalid lock dir, wall start={wallStartLockDir}, wall end={wallEndLockDir}");
            return;
        }
        MapCamera.Find()?.LockTo(bounds);
    }

    /// <summary>The camera has scrolled on past this cleared zone: its end wall goes.</summary>
    public void OnClearZone(Component? sender, object? param)
    {
        if (param is int zoneId && zoneId == id && !isFinalZone) wallEnd?.SetActive(false);
    }
}
