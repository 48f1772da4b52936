using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The sniper's aiming line: after every frame it runs from the muzzle along the gun's right axis to the first
/// thing of <see cref="collisionMask"/> it meets, or <see cref="laserRange"/> when nothing is in the way.
/// </summary>
public class SniperLaser : GameBehaviour
{
    public LineRenderer? laserRender;
    public int collisionMask = Physics2D.AllLayers;
    public float laserWidth = 0.04f;
    public float laserRange = 20f;
    public RaycastHit2D hit;

    private bool widthSet;

    /// <summary>Where the line ends this frame.</summary>
    public Vector3 EndPoint { get; private set; }

    protected override void OnEnable()
    {
        if (widthSet || laserRender == null) return;
        widthSet = true;
        laserRender.StartWidth = laserWidth;
        laserRender.EndWidth = laserWidth;
    }

    protected override void LateUpdate() => Draw();

    public void Draw()
    {
        var p = Transform.Position;
        var r = Transform.Right;
        var dir = new Vector2(r.X, r.Y);
        if (dir.LengthSquared() < 1e-8f) return;
        dir = Vector2.Normalize(dir);
        hit = Physics2D.Raycast(new Vector2(p.X, p.Y), dir, laserRange, collisionMask);
        float length = hit ? hit.Distance : laserRange;
        EndPoint = new Vector3(p.X + dir.X * length, p.Y + dir.Y * length, p.Z);
        if (laserRender == null) return;
        if (laserRender.PositionCount != 2) laserRender.PositionCount = 2;
        laserRender.SetPosition(0, p);
        laserRender.SetPosition(1, EndPoint);
    }
}
