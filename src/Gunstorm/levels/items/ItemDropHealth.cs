namespace Gunstorm;

/// <summary>A health pack: it lies where it fell until the soldier takes it; it never expires.</summary>
public partial class ItemDropHealth : BaseItemDrop
{
    public override void Deactive()
    {
        base.Deactive();
        ReturnTo(Pools?.poolItemDropHealth, this);
    }
}
