using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A special gun to pick up, showing the gun it gives. In survival a gun still lying there when the wave ends
/// goes away with the wave.
/// </summary>
public partial class ItemDropGun : BaseItemDrop
{
    public const int FirstDropGunId = 100;

    public SpriteRenderer? gunImage;
    private bool listening;

    protected override void Awake()
    {
        base.Awake();
        if (listening) return;
        listening = true;
        this.RegisterListener(EventID.CompleteWave, (_, _) => OnCompleteWave());
    }

    /// <summary>The gun id a gun drop gives: <see cref="ItemDropType.GunSpread"/> is 100 … GunFlame 108; -1 for other types.</summary>
    public static int GunIdOf(ItemDropType type) =>
        type >= ItemDropType.GunSpread && type <= ItemDropType.GunFlame ? FirstDropGunId + (type - ItemDropType.GunSpread) : -1;

    public override void Active(ItemDropData drop, Vector2 position)
    {
        base.Active(drop, position);
        int gunId = GunIdOf(drop.type);
        if (gunId < 0 || gunImage == null) return;
        var picture = GameResourcesUtils.GetGunImage(gunId);
        if (picture != null) gunImage.Sprite = picture;
    }

    private void OnCompleteWave()
    {
        if (GameObject.IsAlive && GameObject.ActiveSelf) Deactive();
    }

    public override void Deactive()
    {
        base.Deactive();
        ReturnTo(Pools?.poolItemDropGun, this);
    }
}
