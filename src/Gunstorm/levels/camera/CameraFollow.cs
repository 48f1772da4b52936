using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The play camera: follows its target smoothly, never shows anything outside its four margins, scrolls on
/// its own to the next zone when one is cleared, shakes on explosions, and owns the points where off-screen
/// enemies come in. It runs after every other LateUpdate so it sees the final positions of the frame.
/// <para>
/// It knows the soldier only as a <see cref="Transform"/>: <see cref="SetPlayer"/> names it (and follows it),
/// <see cref="SetTarget"/> changes only what is followed. Zones and arenas hold it through their margins,
/// set one by one or from a <see cref="CameraBounds"/> with <see cref="LockTo(in CameraBounds)"/>.
/// </para>
/// </summary>
public sealed partial class CameraFollow : Singleton<CameraFollow>
{
    /// <summary>Depth of the camera: everything in the play scene is drawn in front of it.</summary>
    public const float CameraZ = -10f;
    /// <summary>Half height of the view in world units during a fight.</summary>
    public const float PlayViewSize = 4f;
    /// <summary>Speed of the automatic scroll to the next zone, world units per second.</summary>
    public const float ZoneScrollSpeed = 10f;

    /// <summary>Runs after every other LateUpdate.</summary>
    public const int CameraExecutionOrder = 10_000;

    /// <summary>
    /// Global strength of screen shakes, 0 (off) to 1 (full); the settings screen sets it. The designed shake
    /// amounts are scaled by it; at 0 the camera keeps following smoothly while a shake runs out.
    /// </summary>
    public static float shakeScale = 1f;

    public float paddingHorizontal, paddingVertical;
    public Transform? left, right, top, bottom;
    public Transform? target;
    /// <summary>The soldier; <see cref="ResetCameraToPlayer"/> returns to it and the zone scroll stops at its x.</summary>
    public Transform? player;
    public float followSpeed = 20f;
    public Camera? _camera;
    public SlowMotion? slowMotion;

    public float marginLeft = -1000f, marginRight = 1000f, marginTop = 1000f, marginBottom = -1000f;
    public float horzExtent, vertExtent;
    public float shakeAmount, shakeDelta;

    public bool flagMoveToNewZone;
    public float nextZoneX;
    public int tmpZoneId;
    /// <summary>Set while slow motion runs, cleared by <see cref="ResetCameraToPlayer"/>; nothing else reads it.</summary>
    public bool flagSlowMotion;

    public override int ExecutionOrder => CameraExecutionOrder;

    protected override void Awake()
    {
        _camera ??= GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        slowMotion ??= GetComponent<SlowMotion>() ?? GameObject.AddComponent<SlowMotion>();
        left ??= EdgeMarker("Left");
        right ??= EdgeMarker("Right");
        top ??= EdgeMarker("Top");
        bottom ??= EdgeMarker("Bottom");
        pointAirSpawnLeft ??= EdgeMarker("Air Spawn Left");
        pointAirSpawnRight ??= EdgeMarker("Air Spawn Right");
        vertExtent = _camera.OrthographicSize;
        horzExtent = _camera.HalfWidth;
    }

    protected override void Start() => this.RegisterListener(EventID.MoveCameraToNewZone, MoveCameraToNewZone);

    private Transform EdgeMarker(string name) => Transform.Find(name) ?? new GameObject(name, Transform).Transform;

    /// <summary>View half height = <paramref name="size"/>; the half width follows from the screen's shape.</summary>
    public void SetCameraSize(float size)
    {
        var cam = _camera!;
        cam.OrthographicSize = size;
        horzExtent = size * cam.PixelWidth / cam.PixelHeight;
        vertExtent = size;
        InitMargin();
    }

    public float GetCameraSize() => _camera!.OrthographicSize;

    public void SetInitialPoint(Transform? point)
    {
        if (point == null)
        {
            DebugCustom.Log("Initial point map NULL");
            return;
        }
        var p = point.Position;
        Transform.Position = new Vector3(p.X, p.Y, CameraZ);
    }

    public void SetTarget(Transform? node) => target = node;

    /// <summary>Names the soldier and follows it.</summary>
    public void SetPlayer(Transform? soldier)
    {
        player = soldier;
        target = soldier;
    }

    public void SetMarginLeft(float value) => marginLeft = value;
    public void SetMarginRight(float value) => marginRight = value;
    public void SetMarginTop(float value) => marginTop = value;
    public void SetMarginBottom(float value) => marginBottom = value;

    /// <summary>Takes the locked edges of <paramref name="bounds"/> as margins; the other margins stay.</summary>
    public void LockTo(in CameraBounds bounds)
    {
        if (bounds.IsLocked(CameraLockSides.Left)) marginLeft = bounds.Left;
        if (bounds.IsLocked(CameraLockSides.Right)) marginRight = bounds.Right;
        if (bounds.IsLocked(CameraLockSides.Top)) marginTop = bounds.Top;
        if (bounds.IsLocked(CameraLockSides.Bottom)) marginBottom = bounds.Bottom;
    }

    public void LockTo(ICameraArea area) => LockTo(area.CameraBounds);

    /// <summary>Starts a shake of radius <paramref name="amount"/> that fades out linearly over <paramref name="duration"/> scaled seconds.</summary>
    public void AddShake(float amount, float duration)
    {
        amount *= DesktopSettings.ShakeScale;   // the player's screen-shake setting: off, reduced or full
        shakeAmount = amount;
        // A shake with no duration lasts one frame instead of poisoning the decay with a division by zero.
        shakeDelta = duration > 0f ? amount / duration : float.PositiveInfinity;
    }

    public void SetSlowMotion() => flagSlowMotion = true;

    /// <summary>Follows the soldier again at the play view size (after slow motion or a revive).</summary>
    public void ResetCameraToPlayer()
    {
        flagSlowMotion = false;
        if (player != null) target = player;
        _camera!.OrthographicSize = PlayViewSize;
    }

    /// <summary>Does nothing: the grey picture of the original effect is not part of this camera.</summary>
    public void SetGrayScaleEffect(bool enabled) { }
}
