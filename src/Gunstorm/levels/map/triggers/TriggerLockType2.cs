using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// Reveals and hides scenery and moves the camera's left bound forward (the way back closes). Single use, on
/// the soldier's contact only: the root of the collider must be tagged "Player".
/// </summary>
public sealed class TriggerLockType2 : GameBehaviour
{
    public Collider2D? col;
    public List<GameObject> objShow = new(), objHide = new();
    public Transform? cameraMarginPoint;

    protected override void Awake() => col ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PlayerContact.IsPlayer(other)) return;
        foreach (var go in objShow) if (!go.IsNullOrDead()) go.SetActive(true);
        foreach (var go in objHide) if (!go.IsNullOrDead()) go.SetActive(false);
        if (cameraMarginPoint != null) MapCamera.Find()?.SetMarginLeft(cameraMarginPoint.Position.X);
        if (col != null) col.Enabled = false;
    }
}
