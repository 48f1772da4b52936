/*
 * Builds the monkey and spider skeletons in code and writes each one as a JSON file under the art
 * root. Write asks Monkey and Spider for a filled RigModel, and both work in the same order:
 * bones, slots with their skin regions, events, then animations, because the later steps refer to
 * the earlier ones by name. Skinned links a slot to one picture per uniform, so a single skeleton
 * serves all the palettes. No state is held between calls.
 */
namespace Gunstorm.ArtGen;

/// <summary>
/// Rigs for the beasts. The monkey walks on its knuckles and strikes with its fists (a punch from the front arm,
/// a two-fisted smash into the ground); the spider's eight legs step in two alternating sets of four and its
/// head rears back to spit from the fire point at its fangs.
/// </summary>
public static class EnemyBeastRig
{
    public const string IdleNormal = "idleNormal", IdleRoar = "idleRoar", Punch = "punch", Smash = "smash";
    public const string EventPunch = "eventPunch", EventSmash = "eventSmash";

    /// <summary>
    /// Gives "Enemy/Monkey/monkey_skeleton" for "Monkey", relative to the art root and without an
    /// extension; Write adds ".json". EnemyIconArt finds the rig by the "_skeleton.json" ending and
    /// throws unless the folder holds exactly one, so a renamed rig must not leave its old file
    /// behind.
    /// </summary>
    public static string ResourcePath(string kind) => $"Enemy/{kind}/{kind.ToLowerInvariant()}_skeleton";

    public static void Write(ArtWriter w)
    {
        // The array is filled before the loop starts, so both rigs are built before the first file
        // is written.
        foreach (var (kind, rig) in new[] { ("Monkey", Monkey()), ("Spider", Spider()) })
        {
            string file = Path.Combine(w.Root, ResourcePath(kind) + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, rig.ToJson());
        }
    }

    /// <summary>
    /// The picture name is the same under each skin and only the path behind it changes with the
    /// palette, so switching skin swaps the uniform without touching slots or animations. The tint
    /// goes on the slot, which lets a near and a far limb share one picture. Folder and picture are
    /// joined directly, so the folder must end in a slash.
    /// </summary>
    private static void Skinned(RigModel rig, string kind, string slot, string bone, string picture, string? color = null)
    {
        rig.AddSlot(slot, bone, picture, color);
        foreach (var p in EnemyPalette.All) rig.AddRegion(p.Skin, slot, picture, EnemyBeastArt.Dir(kind, p) + picture);
    }

    private static RigModel Monkey()
    {
        const string k = "Monkey", back = "#B4B0B8FF";
        var rig = new RigModel("monkey");
        rig.AddBone("root", null, 0f, 0f).AddBone("hip", "root", 0f, 0.5f).AddBone("torso", "hip", 0f, -0.05f, -8f)
           .AddBone("head", "torso", 0.3f, 0.7f).AddBone("aim", "torso", 0.2f, 0.6f);
        // The limbs are built once per side from the same lengths. The fist turns back by the sum
        // of the two arm angles (front: 30 - 14 = 16, so -16), which leaves it at the torso's own
        // angle however the arm is bent at rest. With these numbers the fists rest about 0.16 to
        // 0.17 above the root and the feet joints at 0.5 - 0.36 = 0.14, so a change to an arm
        // angle or length lifts the knuckles off the ground line.
        foreach (var (s, x, up, low) in new[] { ("b", 0.02f, 20f, -10f), ("f", 0.28f, 30f, -14f) })
        {
            rig.AddBone("shoulder_" + s, "torso", x, 0.62f).AddBone("arm_" + s + "_upper", "shoulder_" + s, 0f, 0f, up, 0.45f)
               .AddBone("arm_" + s + "_lower", "arm_" + s + "_upper", 0f, -0.45f, low, 0.45f).AddBone("fist_" + s, "arm_" + s + "_lower", 0f, -0.45f, -(up + low));
            rig.AddBone("leg_" + s, "hip", s == "f" ? 0.15f : -0.15f, 0f, 0f, 0.36f).AddBone("foot_" + s, "leg_" + s, 0f, -0.36f);
        }
        // Slots are drawn in the order they are added: far limbs, near leg, body, head, and the
        // near arm last so that it passes in front of the chest.
        Skinned(rig, k, "arm_b_upper", "arm_b_upper", "arm_upper", back);
        Skinned(rig, k, "arm_b_lower", "arm_b_lower", "arm_lower", back);
        Skinned(rig, k, "fist_b", "fist_b", "fist", back);
        Skinned(rig, k, "leg_b", "leg_b", "leg", back);
        Skinned(rig, k, "foot_b", "foot_b", "foot", back);
        Skinned(rig, k, "leg_f", "leg_f", "leg");
        Skinned(rig, k, "foot_f", "foot_f", "foot");
        Skinned(rig, k, "body", "torso", "body");
        Skinned(rig, k, "head", "head", "head");
        Skinned(rig, k, "arm_f_upper", "arm_f_upper", "arm_upper");
        Skinned(rig, k, "arm_f_lower", "arm_f_lower", "arm_lower");
        Skinned(rig, k, "fist_f", "fist_f", "fist");
        rig.AddEvent(EventPunch);
        rig.AddEvent(EventSmash);

        // The same breathing loop is stored under two names. Its first and last keys match, so it
        // repeats without a jump.
        foreach (var name in new[] { EnemyRig.Idle, IdleNormal })
        {
            const float T = 1.6f;
            var a = rig.Animation(name, T);
            a.Move("torso", 0f, 0f, 0f).Move("torso", T / 2, 0f, -0.025f).Move("torso", T, 0f, 0f);
            a.RotBy("head", 0f, 0f).RotBy("head", T / 2, -4f).RotBy("head", T, 0f);
            a.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", T / 2, 4f).RotBy("shoulder_f", T, 0f);
        }
        var roar = rig.Animation(IdleRoar, 1.4f);
        roar.RotBy("torso", 0f, 0f).RotBy("torso", 0.3f, 14f).RotBy("torso", 1.0f, 12f).RotBy("torso", 1.4f, 0f);
        roar.RotBy("head", 0f, 0f).RotBy("head", 0.3f, 25f).RotBy("head", 0.4f, 20f).RotBy("head", 0.5f, 25f).RotBy("head", 1.0f, 22f).RotBy("head", 1.4f, 0f);
        // Both arms go up together and beat between 130 and 110 degrees from 0.3 to 0.9 s, while
        // the torso and head stay reared back.
        foreach (var s in new[] { "b", "f" })
            roar.RotBy("shoulder_" + s, 0f, 0f).RotBy("shoulder_" + s, 0.3f, 130f).RotBy("shoulder_" + s, 0.5f, 110f).RotBy("shoulder_" + s, 0.7f, 130f)
                .RotBy("shoulder_" + s, 0.9f, 110f).RotBy("shoulder_" + s, 1.4f, 0f);

        const float W = 0.8f;
        var move = rig.Animation(EnemyRig.Move, W);
        // Three keys at 0, 0.4 and 0.8 s with sw = 1, -1, 1, so the cycle ends in the pose it
        // began with. Each arm swings against the leg of its own side. The hip rises by 0.04 at
        // 0.2 and 0.6 s, once per step; on the last pass the extra offset is zero, so no key falls
        // beyond the end of the cycle.
        for (int i = 0; i <= 2; i++)
        {
            float t = i * W / 2, sw = i % 2 == 0 ? 1f : -1f;
            move.RotBy("leg_f", t, 22f * sw).RotBy("leg_b", t, -22f * sw);
            move.RotBy("shoulder_f", t, -20f * sw).RotBy("shoulder_b", t, 20f * sw);
            move.Move("hip", t, 0f, 0f).Move("hip", t + (i < 2 ? W / 4 : 0f), 0f, i < 2 ? 0.04f : 0f);
            move.RotBy("torso", t, 0f).RotBy("head", t, 0f);
        }
        rig.Animation(EnemyRig.MoveFast, 0.5f).RotBy("leg_f", 0f, 30f).RotBy("leg_f", 0.25f, -30f).RotBy("leg_f", 0.5f, 30f)
            .RotBy("leg_b", 0f, -30f).RotBy("leg_b", 0.25f, 30f).RotBy("leg_b", 0.5f, -30f)
            .RotBy("shoulder_f", 0f, -30f).RotBy("shoulder_f", 0.25f, 30f).RotBy("shoulder_f", 0.5f, -30f)
            .RotBy("shoulder_b", 0f, 30f).RotBy("shoulder_b", 0.25f, -30f).RotBy("shoulder_b", 0.5f, 30f)
            .RotBy("torso", 0f, -12f).RotBy("torso", 0.5f, -12f);

        var punch = rig.Animation(Punch, 0.7f);
        punch.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.25f, -60f).RotBy("shoulder_f", 0.34f, 95f, "linear").RotBy("shoulder_f", 0.5f, 90f).RotBy("shoulder_f", 0.7f, 0f);
        punch.RotBy("arm_f_lower", 0f, 0f).RotBy("arm_f_lower", 0.25f, 60f).RotBy("arm_f_lower", 0.34f, 5f, "linear").RotBy("arm_f_lower", 0.7f, 0f);
        punch.RotBy("torso", 0f, 0f).RotBy("torso", 0.25f, 10f).RotBy("torso", 0.34f, -12f).RotBy("torso", 0.7f, 0f);
        // The event shares its time with the shoulder's 95 degree key, the moment of full reach.
        // Move both together, or the hit will not match the picture.
        punch.Event(0.34f, EventPunch);

        var smash = rig.Animation(Smash, 1.0f);
        foreach (var s in new[] { "b", "f" })
            smash.RotBy("shoulder_" + s, 0f, 0f).RotBy("shoulder_" + s, 0.35f, 170f).RotBy("shoulder_" + s, 0.5f, 40f, "linear").RotBy("shoulder_" + s, 0.7f, 40f).RotBy("shoulder_" + s, 1.0f, 0f);
        smash.RotBy("torso", 0f, 0f).RotBy("torso", 0.35f, 16f).RotBy("torso", 0.5f, -22f, "linear").RotBy("torso", 0.7f, -20f).RotBy("torso", 1.0f, 0f);
        // The hip lifts during the wind-up and drops as the fists land at 0.5 s, the same time as
        // the smash event below.
        smash.Move("hip", 0f, 0f, 0f).Move("hip", 0.35f, 0f, 0.06f).Move("hip", 0.5f, 0.05f, -0.08f, "linear").Move("hip", 1.0f, 0f, 0f);
        smash.Event(0.5f, EventSmash);

        var die = rig.Animation(EnemyRig.DieBack, 1.2f);
        // Turning the hip lays the whole animal on its back, as the torso, head, arms and legs all
        // hang from it. The dip to 86 degrees is a small bounce before it settles at 90.
        die.RotBy("hip", 0f, 0f).RotBy("hip", 0.5f, 60f).RotBy("hip", 0.8f, 90f).RotBy("hip", 1.0f, 86f).RotBy("hip", 1.2f, 90f);
        die.Move("hip", 0f, 0f, 0f).Move("hip", 0.5f, -0.3f, -0.15f).Move("hip", 0.8f, -0.5f, -0.3f).Move("hip", 1.2f, -0.5f, -0.3f);
        die.RotBy("head", 0f, 0f).RotBy("head", 0.3f, 30f).RotBy("head", 1.0f, 10f);
        foreach (var s in new[] { "b", "f" }) die.RotBy("shoulder_" + s, 0f, 0f).RotBy("shoulder_" + s, 0.5f, 150f).RotBy("shoulder_" + s, 1.0f, 170f);
        return rig;
    }

    private static RigModel Spider()
    {
        const string k = "Spider";
        var rig = new RigModel("spider");
        // The fire point hangs from the aim bone and that from the head, so tilting the head also
        // moves the place the shot leaves from.
        rig.AddBone("root", null, 0f, 0f).AddBone("body", "root", 0f, 0.5f).AddBone("abdomen", "body", -0.2f, 0.12f)
           .AddBone("head", "body", 0.1f, 0f).AddBone("aim", "head", 0.5f, -0.1f).AddBone(EnemyRig.FirePointBone, "aim", 0.12f, -0.15f);
        // Four legs a side; the far side is a step out of phase and drawn darker, behind the body.
        float[] xs = { -0.2f, -0.08f, 0.08f, 0.2f };
        // Angles are measured from straight down, and those in downs are the shin's angle relative
        // to the body, not to the thigh. Near leg 0: the knee sits at 0.52 + 0.35 = 0.87 and the
        // shin drops 0.85, so the foot ends at about 0.02; leg 1 gets the same height from -105
        // and -37. Change the pair together to keep the feet level.
        float[] ups = { -120f, -105f, 105f, 120f };
        float[] downs = { -5f, -37f, 37f, 5f };
        foreach (var side in new[] { "b", "f" })
            for (int i = 0; i < 4; i++)
            {
                // Far legs spread 10 degrees wider, which puts their feet about 0.1 higher than
                // the near ones. Subtracting up below keeps the shin angle unchanged: -5 + 130 =
                // 125 for far leg 0.
                float up = ups[i] + (side == "b" ? (i < 2 ? -10f : 10f) : 0f);
                rig.AddBone($"leg_{side}{i}_upper", "body", xs[i] + (side == "b" ? 0.04f : 0f), 0.02f, up, 0.7f)
                   .AddBone($"leg_{side}{i}_lower", $"leg_{side}{i}_upper", 0f, -0.7f, downs[i] - up, 0.85f);
            }
        for (int i = 0; i < 4; i++) { Skinned(rig, k, $"leg_b{i}_upper", $"leg_b{i}_upper", "leg_upper", "#9090A0FF"); Skinned(rig, k, $"leg_b{i}_lower", $"leg_b{i}_lower", "leg_lower", "#9090A0FF"); }
        Skinned(rig, k, "abdomen", "abdomen", "abdomen");
        Skinned(rig, k, "head", "head", "head");
        for (int i = 0; i < 4; i++) { Skinned(rig, k, $"leg_f{i}_upper", $"leg_f{i}_upper", "leg_upper"); Skinned(rig, k, $"leg_f{i}_lower", $"leg_f{i}_lower", "leg_lower"); }
        rig.AddEvent(EnemyRig.EventShoot);

        var idle = rig.Animation(EnemyRig.Idle, 1.2f);
        idle.Move("body", 0f, 0f, 0f).Move("body", 0.6f, 0f, -0.03f).Move("body", 1.2f, 0f, 0f);
        idle.RotBy("abdomen", 0f, 0f).RotBy("abdomen", 0.6f, 4f).RotBy("abdomen", 1.2f, 0f);
        const float T = 0.6f;
        var move = rig.Animation(EnemyRig.Move, T);
        foreach (var side in new[] { "b", "f" })
            for (int i = 0; i < 4; i++)
            {
                // Alternating sets: legs 0 and 2 of the near side with 1 and 3 of the far side.
                bool first = (i % 2 == 0) == (side == "f");
                float lift = first ? 18f : -6f, drop = first ? -6f : 18f;
                string u = $"leg_{side}{i}_upper";
                // Left and right legs are mirror images, so the sign flips to make a positive lift
                // raise the knee on both: near leg 0 goes from -120 to -138, near leg 2 from 105
                // to 123.
                float sign = i < 2 ? -1f : 1f;
                move.RotBy(u, 0f, lift * sign).RotBy(u, T / 2, drop * sign).RotBy(u, T, lift * sign);
            }
        move.Move("body", 0f, 0f, 0f).Move("body", T / 4, 0f, 0.02f).Move("body", T / 2, 0f, 0f).Move("body", 3 * T / 4, 0f, 0.02f).Move("body", T, 0f, 0f);

        var shoot = rig.Animation(EnemyRig.Shoot, 0.6f);
        shoot.RotBy("head", 0f, 0f).RotBy("head", 0.25f, 14f).RotBy("head", 0.32f, -8f, "linear").RotBy("head", 0.6f, 0f);
        shoot.RotBy("abdomen", 0f, 0f).RotBy("abdomen", 0.25f, -8f).RotBy("abdomen", 0.32f, 6f).RotBy("abdomen", 0.6f, 0f);
        // Fires as the head snaps forward to -8 degrees, so the fire point is already in its
        // spitting pose.
        shoot.Event(0.32f, EnemyRig.EventShoot);

        var die = rig.Animation(EnemyRig.DieBack, 1.0f);
        // The body sinks from 0.5 to 0.2 above the root and takes the legs, head and abdomen with
        // it.
        die.Move("body", 0f, 0f, 0f).Move("body", 0.4f, 0f, -0.25f).Move("body", 1.0f, 0f, -0.3f);
        foreach (var side in new[] { "b", "f" })
            for (int i = 0; i < 4; i++)
            {
                // The legs curl in under the body.
                float sign = i < 2 ? -1f : 1f;
                die.RotBy($"leg_{side}{i}_lower", 0f, 0f).RotBy($"leg_{side}{i}_lower", 0.6f, 70f * sign).RotBy($"leg_{side}{i}_lower", 1.0f, 80f * sign);
            }
        return rig;
    }
}
