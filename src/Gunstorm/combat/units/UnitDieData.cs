namespace Gunstorm;

/// <summary>Payload of the unit-died event: the unit, and the killing hit (absent for a plain-number hit).</summary>
public sealed class UnitDieData
{
    public UnitDieData(BaseUnit unit, AttackData? attackData)
    {
        this.unit = unit;
        this.attackData = attackData;
    }

    public BaseUnit unit;
    public AttackData? attackData;
}
