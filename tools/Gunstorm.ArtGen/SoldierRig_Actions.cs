/*
 * Adds the upper-body clips to the rig: aim holds, shots, a grenade throw and melee strikes.
 * Actions runs once the bones exist and creates each clip by name, then the helpers fill in its
 * keys. Shots, the throw and the strikes state their angles as changes from the setup pose and end
 * on zero, so the arms come back to the aim hold. Pictures and events are keyed beside the motion
 * so that game effects land on the right moment.
 */
namespace Gunstorm.ArtGen;

// Tracks 1 and 2: the aim poses hold the elbows in a gun's grip; shots kick the recoil bone; throws and strikes
// swing the arms from the shoulder bones, which the aim poses leave free.
public static partial class SoldierRig
{
    private static void Actions(RigModel rig)
    {
        Arms(rig.Animation(AimRifle, 0.5f), 0f, RifleGrip, RifleFore);
        Arms(rig.Animation(AimPistol, 0.5f), 0f, PistolGrip, PistolSupport);
        Shot(rig, ShootRifle, 0.22f, -0.05f, 5f);
        Shot(rig, ShootPistol, 0.2f, -0.032f, 15f);
        Throw(rig);
        Strikes(rig);
    }

    private static void Shot(RigModel rig, string name, float duration, float kick, float climb)
    {
        var a = rig.Animation(name, duration);
        // The kick is at full strength on the first key, with no lead-in, so the shot reads at
        // once. For the rifle, x goes from -0.05 to -0.0175 at 0.06 s and back to 0 at the end. A
        // key's curve shapes the stretch that follows it.
        a.Move("recoil", 0f, kick, 0.004f, "linear").Move("recoil", 0.06f, kick * 0.35f, 0f).Move("recoil", duration, 0f, 0f);
        // The climb fades the same way: the pistol's 15 degrees drop to 6 at 0.07 s, then to 0.
        a.RotBy("recoil", 0f, climb, "linear").RotBy("recoil", 0.07f, climb * 0.4f).RotBy("recoil", duration, 0f);
        a.RotBy("shoulder_b", 0f, -3f).RotBy("shoulder_b", duration, 0f);
    }

    private static void Throw(RigModel rig)
    {
        // Played at 1.5× speed: 0.6 s on screen, the release 0.24 s after the press.
        var a = rig.Animation(ThrowGrenade, 0.9f);
        // The grenade vanishing, the hand opening and the event all use this time; splitting them
        // would show two grenades or none for a moment.
        const float release = 0.36f;
        a.Show("grenade", 0f, "grenade").Show("grenade", release, null);
        a.Show("hand_b", release, "hand_open").Show("hand_b", 0.7f, "hand");
        // The arm winds up to 145 degrees by 0.25 s and is down to 40 at 0.38 s, so the grenade
        // leaves during the forward swing.
        a.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.25f, 145f).RotBy("shoulder_b", release + 0.02f, 40f, "linear")
         .RotBy("shoulder_b", 0.5f, -30f).RotBy("shoulder_b", 0.9f, 0f);
        a.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.25f, 10f).RotBy("recoil", 0.45f, -6f).RotBy("recoil", 0.9f, 0f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.25f, 9f).RotBy("torso", release + 0.04f, -10f).RotBy("torso", 0.9f, 0f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.25f, 6f).RotBy(HeadBone, 0.45f, -4f).RotBy(HeadBone, 0.9f, 0f);
        a.Event(release, EventReleaseGrenade);
    }

    private static void Strikes(RigModel rig)
    {
        var knife = rig.Animation(Knife, 0.36f);
        Swing(knife, "shoulder_f", (0.08f, -35f), (0.16f, 55f), (0.24f, 50f));
        Swing(knife, MeleeBone, (0.08f, 20f), (0.16f, -25f), (0.24f, -20f));
        // The back shoulder turns against the front one as a counterweight; the pan does the same,
        // while the guitar raises both arms together.
        Swing(knife, "shoulder_b", (0.08f, 15f), (0.16f, -20f), (0.24f, -15f));
        knife.Move("recoil", 0f, 0f, 0f).Move("recoil", 0.08f, -0.03f, 0f).Move("recoil", 0.16f, 0.06f, 0f, "linear").Move("recoil", 0.36f, 0f, 0f);
        // Hits fire 0.01 to 0.02 s before the strike pose is reached. Here the straight move from
        // -35 to 55 degrees has got to about 44 by 0.15 s.
        knife.Event(0.15f, EventMeleeHit);

        var pan = rig.Animation(Pan, 0.46f);
        Swing(pan, "shoulder_f", (0.16f, 125f), (0.26f, -30f), (0.32f, -24f));
        Swing(pan, MeleeBone, (0.16f, 50f), (0.26f, -40f), (0.32f, -35f));
        Swing(pan, "shoulder_b", (0.16f, -20f), (0.26f, 10f), (0.32f, 8f));
        pan.Move("recoil", 0f, 0f, 0f).Move("recoil", 0.16f, -0.02f, 0.02f).Move("recoil", 0.26f, 0.05f, -0.02f, "linear").Move("recoil", 0.46f, 0f, 0f);
        pan.Event(0.24f, EventMeleeHit);

        var guitar = rig.Animation(Guitar, 0.62f);
        Swing(guitar, "shoulder_f", (0.26f, 150f), (0.36f, -5f), (0.44f, 0f));
        Swing(guitar, "shoulder_b", (0.26f, 150f), (0.36f, 5f), (0.44f, 10f));
        Swing(guitar, MeleeBone, (0.26f, 60f), (0.36f, 5f), (0.44f, 8f));
        guitar.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.26f, 20f).RotBy("recoil", 0.36f, -15f, "linear").RotBy("recoil", 0.62f, 0f);
        guitar.Event(0.34f, EventMeleeHit);
    }

    /// <summary>Wind-up, strike (a fast straight move), a short hold, then back to the rest pose at the end.</summary>
    private static void Swing(RigModel.Clip a, string bone, (float t, float angle) windUp, (float t, float angle) hit, (float t, float angle) hold)
    {
        // Times should rise from wind-up to hold and stay below the clip's duration. The linear
        // curve sits on the wind-up key because it governs the move to the hit.
        a.RotBy(bone, 0f, 0f).RotBy(bone, windUp.t, windUp.angle, "linear").RotBy(bone, hit.t, hit.angle).RotBy(bone, hold.t, hold.angle);
        a.RotBy(bone, a.Duration, 0f);
    }
}
