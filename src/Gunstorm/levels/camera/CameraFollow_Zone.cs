using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class CameraFollow
{
    /// <summary>
    /// Listener of <see cref="EventID.MoveCameraToNewZone"/> (payload: the cleared zone's id). The camera
    /// scrolls on its own to the soldier's x as it is now, even if the soldier walks on, and then posts
    /// <see cref="EventID.ClearZone"/> with that id.
    /// </summary>
    public void MoveCameraToNewZone(Component? sender, object? param)
    {
        if (param is not int zoneId) return;
        var soldier = player ?? target;
        flagMoveToNewZone = true;
        tmpZoneId = zoneId;
        // With no soldier the camera stays put, and the zone still gets its ClearZone on the next frame.
        nextZoneX = soldier != null ? soldier.Position.X : Transform.Position.X;
    }

    private void ScrollToNewZone(float dt)
    {
        var p = Transform.Position;
        float x = Mathf.MoveTowards(p.X, nextZoneX, ZoneScrollSpeed * dt);
        Transform.Position = new Vector3(x, p.Y, p.Z);
        if (x != nextZoneX) return;
        flagMoveToNewZone = false;
        this.PostEvent(EventID.ClearZone, tmpZoneId);
    }
}
