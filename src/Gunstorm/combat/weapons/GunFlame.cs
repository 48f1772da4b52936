namespace Gunstorm;

/// <summary>The flame gun: its flame is a child object switched on and off with the button.</summary>
public class GunFlame : BaseBeamGun
{
    public Flame? flame;

    public GunFlame() => id = StaticValue.GUN_ID_FLAME;

    protected override string RecordPathFormat => StaticValue.FORMAT_PATH_BASE_STATS_GUN_FLAME;
    protected override SO_GunStats? ReadRecord() => TuningRecords.Load<SO_GunFlameStats>(RecordPathFormat, level);

    protected override void CreateBeam()
    {
        flame ??= GameObject.GetComponentInChildren<Flame>(true) ?? BeamFactory.Make<Flame>(null, FirePoint, FirePoint);
        flame.gun = this;
        flame.Deactive();
    }

    protected override void SwitchBeam(bool on)
    {
        if (flame == null) return;
        if (on) flame.Active();
        else flame.Deactive();
    }
}
