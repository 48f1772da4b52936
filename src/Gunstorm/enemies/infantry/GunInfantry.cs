using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A soldier who carries one of the map's guns: the gun is picked and armed when he is set up, fires when his
/// shoot pose releases the attack, and his rig gets its own drawing order.
/// </summary>
public abstract class GunInfantry : BaseEnemy
{
    public BaseGunEnemy[] gunTemplates = Array.Empty<BaseGunEnemy>();
    public Renderer[] frontWeaponParts = Array.Empty<Renderer>(), behindWeaponParts = Array.Empty<Renderer>();
    public BaseGunEnemy? gun;

    protected override void InitWeapon()
    {
        gun = InfantryKit.CreateWeapon(this, gunTemplates, InfantryKit.NoGunMessage);
        gun?.Active(this);
    }

    protected override void InitSortingLayerSkeleton() => InfantryKit.SortSkeleton(this);

    public override void ReleaseAttack()
    {
        base.ReleaseAttack();
        gun?.Attack(this);
    }
}
