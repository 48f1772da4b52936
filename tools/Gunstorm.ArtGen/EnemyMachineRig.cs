/*
 * Builds a skeleton for each machine in Kinds and writes it as JSON next to the art. Write picks
 * the builder by name, and each builder adds bones first, then slots with a region per uniform,
 * then any events, then the animations that key them. The pictures come from EnemyMachineArt
 * through its Dir method, so that set's part names are fixed by the slots here. Bone offsets are
 * in units and fit those drawings at 200 pixels to the unit.
 */
namespace Gunstorm.ArtGen;

/// <summary>
/// Rigs for the enemy machines. Tanks roll on road wheels inside the tread and aim with the turret's aim bone;
/// the helicopter's rotors spin on loops (its shot plays on track 1 over the flight loop); the bomber flies a
/// bobbing loop and carries its bomb at the release point until its throw animation completes.
/// </summary>
public static class EnemyMachineRig
{
    /// <summary>
    /// Each name is both the folder and the key for choosing a builder. A name that is neither
    /// "Helicopter" nor "Bomber" is built as a tank.
    /// </summary>
    public static readonly string[] Kinds = { "Tank", "Tank Cannon", "Helicopter", "Bomber" };

    /// <summary>
    /// The folder keeps the space and the file name does not: "Tank Cannon" gives "Enemy/Tank
    /// Cannon/tank_cannon_skeleton".
    /// </summary>
    public static string ResourcePath(string kind) => $"Enemy/{kind}/{kind.ToLowerInvariant().Replace(' ', '_')}_skeleton";

    public const string Die = "die";

    public static void Write(ArtWriter w)
    {
        foreach (var kind in Kinds)
        {
            var rig = kind switch { "Helicopter" => Helicopter(), "Bomber" => Bomber(), _ => Tank(kind) };
            string file = Path.Combine(w.Root, ResourcePath(kind) + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, rig.ToJson());
        }
    }

    /// <summary>
    /// With shown false the slot starts empty, but its pictures are still registered, so an
    /// animation can show them later.
    /// </summary>
    private static void Skinned(RigModel rig, string kind, string slot, string bone, string picture, bool shown = true)
    {
        rig.AddSlot(slot, bone, shown ? picture : null);
        foreach (var p in EnemyPalette.All) rig.AddRegion(p.Skin, slot, picture, EnemyMachineArt.Dir(kind, p) + picture);
    }

    private static RigModel Tank(string kind)
    {
        bool cannon = kind == "Tank Cannon";
        var rig = new RigModel(kind.ToLowerInvariant().Replace(' ', '_'));
        // The gun is a child of the aim bone, so recoil along its x axis follows the barrel at any
        // aim angle, and the fire point moves with it. The cannon tank rests with its barrel
        // raised 35 degrees.
        rig.AddBone("root", null, 0f, 0f).AddBone("tread", "root", 0f, 0.35f).AddBone("hull", "root", 0f, 0.42f)
           .AddBone("turret", "hull", -0.1f, 0.5f).AddBone(EnemyRig.AimBone, "turret", cannon ? 0.25f : 0.45f, 0.25f, cannon ? 35f : 0f)
           .AddBone(EnemyRig.GunBone, EnemyRig.AimBone, 0f, 0f)
           .AddBone(EnemyRig.FirePointBone, EnemyRig.GunBone, cannon ? 0.8f : 1.12f, 0f);
        // Six wheels from x = -0.9 to x = 0.9. They hang from the root, as the tread does, so the
        // hull can rock without lifting them.
        for (int i = 0; i < 6; i++) rig.AddBone("wheel" + i, "root", -0.9f + i * 0.36f, 0.27f);
        Skinned(rig, kind, "tread", "tread", "tread");
        for (int i = 0; i < 6; i++) { rig.AddSlot("wheel" + i, "wheel" + i, "wheel"); foreach (var p in EnemyPalette.All) rig.AddRegion(p.Skin, "wheel" + i, "wheel", EnemyMachineArt.Dir(kind, p) + "wheel"); }
        // The barrel is added before the turret and the turret before the hull, so each one's
        // lower or rear end is hidden by the next.
        Skinned(rig, kind, "barrel", EnemyRig.GunBone, "barrel");
        Skinned(rig, kind, "turret", "turret", "turret");
        Skinned(rig, kind, "hull", "hull", "hull");
        rig.AddEvent(EnemyRig.EventShoot);

        var idle = rig.Animation(EnemyRig.Idle, 0.24f);
        idle.Move("hull", 0f, 0f, 0f).Move("hull", 0.12f, 0f, -0.008f).Move("hull", 0.24f, 0f, 0f);
        const float T = 0.6f;
        var move = rig.Animation(EnemyRig.Move, T);
        // Keys at 0, 0.2, 0.4 and 0.6 s go 0, -120, -240, -360: one full clockwise turn that ends
        // in the starting pose, evenly paced so the loop does not stutter.
        for (int i = 0; i < 6; i++)
            for (int k = 0; k <= 3; k++) move.RotBy("wheel" + i, k * T / 3, -120f * k, "linear");
        move.Move("hull", 0f, 0f, 0f).Move("hull", T / 4, 0f, -0.015f).Move("hull", T / 2, 0f, 0f).Move("hull", 3 * T / 4, 0f, -0.015f).Move("hull", T, 0f, 0f);
        move.RotBy("hull", 0f, 0f).RotBy("hull", T / 2, 0.8f).RotBy("hull", T, 0f);
        // A single zero key holds the aim bone at its rest angle.
        rig.Animation(EnemyRig.Aim, 0.5f).RotBy(EnemyRig.AimBone, 0f, 0f);

        var shoot = rig.Animation(EnemyRig.Shoot, 0.5f);
        // The shot has no wind-up: the gun is already pushed back by 0.16 at time 0, when the
        // event fires, and then slides home by 0.3 s.
        shoot.Move(EnemyRig.GunBone, 0f, -0.16f, 0f, "linear").Move(EnemyRig.GunBone, 0.3f, 0f, 0f);
        shoot.RotBy("hull", 0f, 2.5f, "linear").RotBy("hull", 0.12f, -1f).RotBy("hull", 0.5f, 0f);
        shoot.Move("turret", 0f, -0.03f, 0f, "linear").Move("turret", 0.25f, 0f, 0f);
        shoot.Event(0f, EnemyRig.EventShoot);

        var die = rig.Animation(Die, 1.0f);
        // The turret blows off and spins away; the hull slumps.
        die.Move("turret", 0f, 0f, 0f).Move("turret", 0.25f, -0.2f, 0.9f, "linear").Move("turret", 0.7f, -0.5f, 0.4f).Move("turret", 0.85f, -0.55f, 0.05f);
        die.RotBy("turret", 0f, 0f).RotBy("turret", 0.25f, 70f, "linear").RotBy("turret", 0.6f, 150f, "linear").RotBy("turret", 0.85f, 170f);
        die.RotBy("hull", 0f, 0f).RotBy("hull", 0.1f, -4f).RotBy("hull", 0.3f, 3f).RotBy("hull", 0.6f, -2f);
        die.Move("hull", 0f, 0f, 0f).Move("hull", 0.1f, 0f, 0.06f).Move("hull", 0.4f, 0f, -0.05f);
        return rig;
    }

    private static RigModel Helicopter()
    {
        const string kind = "Helicopter";
        var rig = new RigModel("helicopter");
        rig.AddBone("root", null, 0f, 0f).AddBone("body", "root", 0f, 0f).AddBone("rotor", "body", 0.18f, 0.6f)
           .AddBone("tail_rotor", "body", -1.4f, 0.225f).AddBone(EnemyRig.AimBone, "body", 0.9f, -0.245f)
           .AddBone(EnemyRig.GunBone, EnemyRig.AimBone, 0f, 0f).AddBone(EnemyRig.FirePointBone, EnemyRig.GunBone, 0.2f, 0f);
        Skinned(rig, kind, "tail_rotor", "tail_rotor", "tail_rotor");
        Skinned(rig, kind, "body", "body", "body");
        Skinned(rig, kind, "rotor", "rotor", "rotor");
        rig.AddEvent(EnemyRig.EventShoot);
        // Hovering and flying share one loop and differ only in the body's tilt, level or 8
        // degrees nose down.
        foreach (var (name, tilt) in new[] { (EnemyRig.Idle, 0f), (EnemyRig.Move, -8f) })
        {
            const float T = 0.6f;
            var a = rig.Animation(name, T);
            // Seen from the side, a turning rotor grows and shrinks in width, so the scale
            // alternates between 1 and 0.15 every 0.1 s. Six steps, an even number, bring it back
            // to full width for the loop.
            for (int k = 0; k <= 6; k++) a.Scale("rotor", k * T / 6, k % 2 == 0 ? 1f : 0.15f, 1f, "linear");
            for (int k = 0; k <= 3; k++) a.RotBy("tail_rotor", k * T / 3, -120f * k * 3, "linear");
            a.RotBy("body", 0f, tilt).RotBy("body", T / 2, tilt - 1.5f).RotBy("body", T, tilt);
            a.Move("body", 0f, 0f, 0f).Move("body", T / 2, 0f, 0.03f).Move("body", T, 0f, 0f);
        }
        var shoot = rig.Animation(EnemyRig.Shoot, 0.4f);
        // Only the aim and gun bones are keyed. The flight loop keys the body and rotors, so the
        // two can play together without fighting over a bone.
        shoot.RotBy(EnemyRig.AimBone, 0f, 0f).Move(EnemyRig.GunBone, 0f, -0.05f, 0f, "linear").Move(EnemyRig.GunBone, 0.2f, 0f, 0f);
        shoot.Event(0f, EnemyRig.EventShoot);
        var die = rig.Animation(Die, 1.2f);
        die.RotBy("body", 0f, 0f).RotBy("body", 0.4f, 40f, "linear").RotBy("body", 0.8f, 110f, "linear").RotBy("body", 1.2f, 160f);
        die.Move("body", 0f, 0f, 0f).Move("body", 0.6f, -0.3f, -0.8f, "linear").Move("body", 1.2f, -0.6f, -2.4f);
        for (int k = 0; k <= 6; k++) die.Scale("rotor", k * 0.2f, k % 2 == 0 ? 1f : 0.3f, 1f, "linear");
        return rig;
    }

    private static RigModel Bomber()
    {
        const string kind = "Bomber";
        var rig = new RigModel("bomber");
        rig.AddBone("root", null, 0f, 0f).AddBone("plane", "root", 0f, 0f).AddBone("propeller", "plane", 1.22f, -0.02f)
           .AddBone(EnemyRig.FirePointBone, "plane", 0.1f, -0.2f);
        // Added before the plane, so the bomb is drawn behind it, and left empty until the throw
        // animation shows it. Its one region is in the default skin and has no palette folder, so
        // all maps share the same bomb.
        rig.AddSlot("bomb", EnemyRig.FirePointBone, null);
        rig.AddRegion("default", "bomb", "bomb", EnemyArt.WeaponDir + "bomb");
        Skinned(rig, kind, "plane", "plane", "plane");
        Skinned(rig, kind, "propeller", "propeller", "propeller");
        const float T = 1.2f;
        foreach (var name in new[] { EnemyRig.Idle, EnemyRig.Move })
        {
            var a = rig.Animation(name, T);
            // Here the height is squeezed, as the propeller is seen edge-on; twelve steps again
            // end at full size.
            for (int k = 0; k <= 12; k++) a.Scale("propeller", k * T / 12, 1f, k % 2 == 0 ? 1f : 0.12f, "linear");
            a.Move("plane", 0f, 0f, 0f).Move("plane", T / 2, 0f, 0.06f).Move("plane", T, 0f, 0f);
            a.RotBy("plane", 0f, 0f).RotBy("plane", T / 2, 1.5f).RotBy("plane", T, 0f);
        }
        // The bomb drops into view in the open bay; the game lets it go when this completes.
        var drop = rig.Animation(EnemyRig.ThrowGrenade, 0.5f);
        // The bomb is shown at the start and hidden at 0.5 s, exactly the animation's length. Its
        // bone starts 0.08 above the release point and reaches it at 0.45 s, just before the bomb
        // disappears.
        drop.Show("bomb", 0f, "bomb").Show("bomb", 0.5f, null);
        drop.Move(EnemyRig.FirePointBone, 0f, 0f, 0.08f).Move(EnemyRig.FirePointBone, 0.45f, 0f, 0f);
        drop.RotBy("plane", 0f, 0f).RotBy("plane", 0.25f, 2.5f).RotBy("plane", 0.5f, 0f);
        var die = rig.Animation(Die, 1.2f);
        // The nose drops to -50 degrees while the plane keeps moving forward by 1.2 and falls 2.5
        // units.
        die.RotBy("plane", 0f, 0f).RotBy("plane", 0.5f, -25f).RotBy("plane", 1.2f, -50f);
        die.Move("plane", 0f, 0f, 0f).Move("plane", 0.5f, 0.4f, -0.5f, "linear").Move("plane", 1.2f, 1.2f, -2.5f);
        return rig;
    }
}
