/*
 * Gives a gun under construction its beam or its muzzle flash. BuildGun calls AddBeam and then
 * AddMuzzle once the gun component and its fire point exist; each picks by the gun's class,
 * instantiates a prefab under the gun object, switches the copy off and stores its component in
 * the gun's template field. The Build methods assemble the objects behind those prefabs, and Line
 * makes the beams' line renderers.
 */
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
        // Chosen by class, not by id; a gun that matches none of the three leaves here unchanged.
        // The flame gun needs its fire point set beforehand, because the flame is parented to it.
        if (gun is GunLaser laserGun)
        {
            var t = EngineObject.Instantiate(LaserPrefab, go.Transform);
            t.SetActive(false);
            laserGun.laserTemplate = t.GetComponent<LaserByGun>();
        }
        else if (gun is GunFlame flameGun) AddFlame(flameGun, gun.FirePoint);
        else if (gun is GunTesla teslaGun)
        {
            var t = EngineObject.Instantiate(TeslaPrefab, go.Transform);
            t.SetActive(false);
            teslaGun.teslaTemplate = t.GetComponent<Tesla>();
        }
    }

    // Beams are copied from their template by the gun, so the templates come from prefabs.
    private static readonly Prefab LaserPrefab = new("Arena/laser", BuildLaser);
    private static readonly Prefab TeslaPrefab = new("Arena/tesla", BuildTesla);

    private static GameObject BuildLaser(Transform? parent)
    {
        {
            var t = new GameObject("Laser", parent);
            var laser = t.AddComponent<LaserByGun>();
            // Two lines lie on one beam: this wide red one and a paler one a quarter as wide (0.03
            // against 0.12).
            laser.laserRender = Line(t, "Beam", 0.12f, new Color(1f, 0.3f, 0.35f, 0.95f));
            laser.laserNoise = Line(t, "Noise", 0.03f, new Color(1f, 0.85f, 0.9f, 0.9f));
            laser.stopLayerMask = BeamStopMask;
            // Ground is in the stop mask but not here, so it ends the beam without counting as a
            // victim.
            laser.victimLayerMask = Layers.GetMask("Obstacle", "Body Enemy");
            return t;
        }
    }

    private static GameObject BuildTesla(Transform? parent)
    {
        var t = new GameObject("Tesla", parent);
        var tesla = t.AddComponent<Tesla>();
        tesla.lineRenderer = Line(t, "Bolt", 0.06f, new Color(0.6f, 0.85f, 1f, 1f));
        tesla.stopLayerMask = BeamStopMask;
        return t;
    }

    /// <summary>
    /// Each line gets its own child object. Start and end share one width and colour, so the beam
    /// does not taper or fade along its length.
    /// </summary>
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

public static partial class ArenaTemplates
{
    private static readonly Prefab[] MuzzlePrefabs =
    {
        new("Arena/muzzle_1", p => BuildMuzzle(p, "muzzle_1")),
        new("Arena/muzzle_2", p => BuildMuzzle(p, "muzzle_2")),
        new("Arena/muzzle_3", p => BuildMuzzle(p, "muzzle_3")),
    };

    /// <summary>A short flash just ahead of the fire point; each gun copies it from an inactive template.</summary>
    private static void AddMuzzle(BaseGun gun, GameObject go, int id)
    {
        // Guns derived from BaseBeamGun get no flash, and their muzzleTemplate is not set here.
        if (gun is BaseBeamGun) return;
        // The remainder spreads the ids over the pictures: 8 % 3 = 2 takes muzzle_3 and 100 % 3 =
        // 1 takes muzzle_2. Ids must not be negative, or the index would be too.
        var t = EngineObject.Instantiate(MuzzlePrefabs[id % MuzzlePrefabs.Length], go.Transform);
        t.SetActive(false);
        gun.muzzleTemplate = t.GetComponent<BaseMuzzle>();
    }

    private static GameObject BuildMuzzle(Transform? parent, string picture)
    {
        var go = new GameObject("Muzzle", parent);
        var flash = new GameObject("Flash", go.Transform);
        var r = AddPicture(flash, "Sprites/Effects/" + picture, "Effects", 6);
        // The shift grows with the picture's width and sits on the child, so placing the root at a
        // fire point keeps it. The sprite must have loaded, since its size is read here.
        flash.Transform.LocalPosition = new System.Numerics.Vector3(r.Sprite!.Size.X * 0.05f, 0f, 0f);
        var muzzle = go.AddComponent<BaseMuzzle>();
        muzzle.sprite = r;
        muzzle.timeDeactive = 0.05f;
        return go;
    }
}
