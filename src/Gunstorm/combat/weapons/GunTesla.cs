using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The chain-lightning gun: its beam is made once at <see cref="teslaPoint"/> under the fire point.</summary>
public class GunTesla : BaseBeamGun
{
    public Tesla? teslaTemplate;
    public Transform? teslaPoint;
    public Tesla? tesla;

    public GunTesla() => id = StaticValue.GUN_ID_TESLA;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_TESLA;
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunTeslaStats>(RecordPathFormat, level);

    protected override void CreateBeam()
    {
        tesla = BeamFactory.Make(teslaTemplate, teslaPoint ?? FirePoint, FirePoint);
        tesla.gun = this;
        tesla.Active(false);
    }

    protected override void SwitchBeam(bool on) => tesla?.Active(on);
}
