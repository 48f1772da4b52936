namespace Gunstorm;

// The ammunition figure of a gun's level record, which a new special gun starts with. The shop's stand-in
// record does not carry it yet; this part goes when the weapon code brings the full record.
public partial class SO_GunStats
{
    public int _ammo;
    public int Ammo => _ammo;
}
