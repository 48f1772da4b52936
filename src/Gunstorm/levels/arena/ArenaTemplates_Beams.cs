using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

public static partial class ArenaTemplates
{
    /// <summary>What a beam stops at and what it hurts: ground, obstacles and enemies, never the soldier himself.</summary>
    internal static int BeamStopMask => Layers.GetMask("Ground", "Obstacle", "Body Enemy");

    /// <summary>The laser gun's and the tesla gun's beam templates, kept inactive under the gun.</summary>
    private static void AddBeam(BaseGun gun, GameObject go)
    {
        if (gun is GunLaser laserGun)
        {
            var t = new GameObject("Laser Template", go.Transform);
            var laser = t.AddComponent<LaserByGun>();
            laser.laserRender = Line(t, "Beam", 0.12f, new Color(1f, 0.3f, 0.35f, 0.95f));
            laser.laserNoise = Line(t, "Noise", 0.03f, new Color(1f, 0.85f, 0.9f, 0.9f));
            laser.stopLayerMask = BeamStopMask;
            laser.victimLayerMask = Layers.GetMask("Obstacle", "Body Enemy");
            t.SetActive(false);
            laserGun.laserTemplate = laser;
        }
        else if (gun is GunTesla teslaGun)
        {
            var t = new GameObject("Tesla Template", go.Transform);
            var tesla = t.AddComponent<Tesla>();
            tesla.lineRenderer = Line(t, "Bolt", 0.06f, new Color(0.6f, 0.85f, 1f, 1f));
            tesla.stopLayerMask = BeamStopMask;
            t.SetActive(false);
            teslaGun.teslaTemplate = tesla;
        }
    }

    private static LineRenderer Line(GameObject parent, string name, float width, Color color)
    {
        var go = new GameObject(name, parent.Transform);
        var line = go.AddComponent<LineRenderer>();
        line.SortingLayerName = "Effects";
        line.StartWidth = width;
        line.EndWidth = width;
        line.StartColor = color;
        line.EndColor = color;
        line.Blend = BlendMode.Additive;
        return line;
    }
}
