using System.Numerics;

namespace Gunstorm;

/// <summary>
/// Where each gun's rounds, flash and beam leave it: the front of its barrel, nozzle or emitter, measured on
/// the gun's in-hand picture (world units from the grip the hand holds, x along the barrel, y up). The
/// pictures are drawn at 200 pixels a unit, so these are the art's pixel positions divided by 200.
/// </summary>
public static class GunMuzzles
{
    public static Vector2 Of(int gunId) => gunId switch
    {
        0 => new(0.35f, 0.100f),    // Uzi: short barrel
        1 => new(0.63f, 0.090f),    // M4: flash hider
        2 => new(0.65f, 0.090f),    // SCAR-H: muzzle
        3 => new(0.83f, 0.095f),    // AWP: muzzle brake
        4 => new(0.61f, 0.105f),    // shotgun: upper barrel
        5 => new(0.23f, 0.095f),    // pistol: slide front
        6 => new(0.51f, 0.090f),    // bullpup
        7 => new(0.78f, 0.090f),    // sniper rifle
        8 => new(0.33f, 0.085f),    // small tesla: emitter dot
        100 => new(0.60f, 0.090f),  // spread gun: middle barrel
        101 => new(0.645f, 0.145f), // rocket launcher: warhead in the tube mouth
        102 => new(0.52f, 0.090f),  // famas
        103 => new(0.575f, 0.085f), // laser: lens
        104 => new(0.57f, 0.090f),  // split gun: prism between the forks
        105 => new(0.54f, 0.090f),  // fire ball: bell mouth
        106 => new(0.69f, 0.090f),  // tesla: front of the glass sphere
        107 => new(0.62f, 0.090f),  // charge gun: mouth
        108 => new(0.70f, 0.095f),  // flamethrower: nozzle
        _ => new(0.62f, 0.060f),
    };
}
