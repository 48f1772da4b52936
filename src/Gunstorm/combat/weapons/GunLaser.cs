using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The laser gun: a beam made once at <see cref="laserPoint"/> under the fire point.</summary>
public class GunLaser : BaseBeamGun
{
    public LaserByGun? laserTemplate;
    public Transform? laserPoint;
    public LaserByGun? laser;

    public GunLaser() => id = StaticValue.GUN_ID_LASER;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_LASER;
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunLaserStats>(RecordPathFormat, level);

    protected override void CreateBeam()
    {
        var at = laserPoint ?? FirePoint;
        laser = BeamFactory.Make(laserTemplate, at, FirePoint);
        laser.gun = this;
        laser.Active(false);
    }

    protected override void SwitchBeam(bool on) => laser?.Active(on);
}

/// <summary>Beams are made once per gun: a copy of the template, or a bare one when there is none.</summary>
internal static class BeamFactory
{
    public static T Make<T>(T? template, Transform at, Transform parent) where T : Component, new()
    {
        T beam;
        if (template != null && template.GameObject.Template != null)
            beam = EngineObject.Instantiate(template.GameObject, at.Position, at.Rotation, parent).GetComponent<T>()!;
        else
        {
            beam = new GameObject(typeof(T).Name, parent).AddComponent<T>();
            beam.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        }
        return beam;
    }
}
