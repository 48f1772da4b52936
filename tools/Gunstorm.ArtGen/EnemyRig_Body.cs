/*
 * Writes the whole-body clips: idle, two walks and two deaths for each kind, then the extras a few
 * kinds need. Body picks the clips, and small helpers such as Legs, Arms and Fall add keys to the
 * clip they are given. Legs and arms are keyed with absolute joint angles, while torso, head and
 * shoulders swing as offsets around the setup pose. IdleLoop and Walk return their clip so that a
 * caller can add attachment keys, which is how the shield and grenade variants are made.
 */
namespace Gunstorm.ArtGen;

// Track 0: the whole body. Loops start and end on the same pose; one-shots end on the pose they hold.
public static partial class EnemyRig
{
    /// <summary>
    /// The last part depends on the kind's name, so a rig carries only the clips its enemy can
    /// play. Walk and run share one cycle: 0.8 s at 0.6 stride against 0.52 s at full stride.
    /// </summary>
    private static void Body(RigModel rig, Kind kind)
    {
        IdleLoop(rig, Idle, kind.Grip, kind.Support);
        Walk(rig, Move, 0.8f, 0.6f, kind);
        Walk(rig, MoveFast, 0.52f, 1f, kind);
        var back = rig.Animation(DieBack, 1.0f);
        FallBack(back);
        var front = rig.Animation(DieFront, 1.1f);
        FallFront(front);
        if (kind.Name == "Grenade")
        {
            // Between throws the grenadier holds the next grenade up; with the rifle out he idles like a rifleman.
            var nade = IdleLoop(rig, IdleNade, (0.2f, -0.16f), (0.02f, 0.16f));
            // The rifle must be hidden and the grenade shown here, because the setup pose has them
            // the other way round.
            nade.Show("weapon", 0f, null).Show("grenade", 0f, "grenade");
            IdleLoop(rig, IdleGun, kind.Grip, kind.Support);
        }
        if (kind.Name == "Knife") ShieldSet(rig, kind);
        if (kind.Name == "Parachutist") ParachuteLoop(rig);
        if (kind.Name == "Marine") Leap(rig);
    }

    /// <summary>Legs by absolute local angles; the feet take the world angle asked for (0 = flat).</summary>
    private static void Legs(RigModel.Clip a, float t, float fu, float fl, float ff, float bu, float bl, float bf)
    {
        // Subtracting both joint angles gives the foot its own angle: standing, 0 - 8 + 6 = -2.
        // This is a world angle only while the hip is not turned; in the falls the feet turn with
        // the body.
        a.Rot("leg_f_upper", t, fu).Rot("leg_f_lower", t, fl).Rot("foot_f", t, ff - fu - fl);
        a.Rot("leg_b_upper", t, bu).Rot("leg_b_lower", t, bl).Rot("foot_b", t, bf - bu - bl);
    }

    /// <summary>
    /// The same angles as the setup pose in Bones, so a clip that starts or ends here meets the
    /// rest stance without a jump.
    /// </summary>
    private static void StandingLegs(RigModel.Clip a, float t) => Legs(a, t, 8f, -6f, 0f, -8f, -4f, 0f);

    /// <summary>
    /// Solves each arm from its shoulder to the hand point, then turns the hand back by the sum of
    /// both joints so it stays level. The aim clip uses it as well, so both tracks agree on the
    /// grip.
    /// </summary>
    private static void Arms(RigModel.Clip a, float t, (float X, float Y) grip, (float X, float Y) support)
    {
        var (fu, fl) = SoldierRig.ArmAngles(FrontShoulder, grip);
        var (bu, bl) = SoldierRig.ArmAngles(BackShoulder, support);
        a.Rot("arm_f_upper", t, fu).Rot("arm_f_lower", t, fl).Rot("arm_b_upper", t, bu).Rot("arm_b_lower", t, bl);
        a.Rot(FrontHand, t, -(fu + fl)).Rot(BackHand, t, -(bu + bl));
    }

    /// <summary>
    /// Breathing loop. The torso is lowest at 0.7 s, the aim bone at 0.85 s and the head peaks at
    /// 0.9 s, so the parts trail one another instead of moving as a block. Limbs need a single key
    /// because they hold still.
    /// </summary>
    private static RigModel.Clip IdleLoop(RigModel rig, string name, (float, float) grip, (float, float) support)
    {
        const float T = 1.4f;
        var a = rig.Animation(name, T);
        a.Move("torso", 0f, 0f, 0f).Move("torso", T / 2, 0f, -0.01f).Move("torso", T, 0f, 0f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", T / 2, -2f).RotBy("torso", T, 0f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, T / 2 + 0.2f, 3f).RotBy(HeadBone, T, 0f);
        a.Move(AimBone, 0f, 0f, 0f).Move(AimBone, T / 2 + 0.15f, 0f, -0.008f).Move(AimBone, T, 0f, 0f);
        Arms(a, 0f, grip, support);
        StandingLegs(a, 0f);
        return a;
    }

    /// <summary>A walk or run cycle; <paramref name="stride"/> scales how far the legs swing and the body bobs.</summary>
    private static RigModel.Clip Walk(RigModel rig, string name, float T, float stride, Kind kind, (float X, float Y)? support = null)
    {
        // Keys fall on quarter cycles: 0, 0.2, 0.4, 0.6 and 0.8 s for the walk.
        float q = T / 4f;
        var a = rig.Animation(name, T);
        (float u, float l, float f)[] phase = { (30f, -8f, 10f), (2f, -10f, 0f), (-38f, -22f, -35f), (48f, -108f, -25f) };
        // Five keys for four phases: the fifth wraps to phase 0 and closes the loop.
        for (int i = 0; i <= 4; i++)
        {
            var fr = phase[i % 4];
            // The back leg runs half a cycle behind: when the front leg is in phase 3, the back
            // one is in phase (3 + 2) % 4 = 1.
            var bk = phase[(i + 2) % 4];
            Legs(a, i * q, fr.u * stride, fr.l * stride, fr.f * stride, bk.u * stride, bk.l * stride, bk.f * stride);
            // Even keys have the legs spread, so the hip drops, by 0.024 at 0.6 stride; odd keys
            // have one leg passing the other, so it rises slightly.
            a.Move("hip", i * q, 0f, i % 2 == 0 ? -0.04f * stride : 0.004f);
            a.RotBy("torso", i * q, i % 2 == 0 ? -9f * stride : -7f * stride);
            a.RotBy(HeadBone, i * q, i % 2 == 0 ? 5f * stride : 3f * stride);
            a.Move(AimBone, i * q, 0f, i % 2 == 0 ? -0.01f * stride : 0.004f);
        }
        // Only the back hand can be redirected, which is how the shield is held while the front
        // hand keeps the kind's grip.
        Arms(a, 0f, kind.Grip, support ?? kind.Support);
        return a;
    }

    /// <summary>
    /// Pairs times and hip poses by index, so hip needs at least as many entries as times or the
    /// loop throws. Moving the hip carries the torso, arms and legs with it.
    /// </summary>
    private static void Fall(RigModel.Clip a, float[] times, (float x, float y, float angle)[] hip)
    {
        for (int i = 0; i < times.Length; i++) a.Move("hip", times[i], hip[i].x, hip[i].y).RotBy("hip", times[i], hip[i].angle);
    }

    /// <summary>
    /// The hip reaches 90 degrees at 0.6 s, bounces a little at 0.7 s and settles at 0.82 s; the
    /// rest of the one-second clip holds the pose. The hip ends 0.4 lower, about 0.12 above the
    /// ground.
    /// </summary>
    private static void FallBack(RigModel.Clip a)
    {
        Fall(a, new[] { 0f, 0.1f, 0.45f, 0.6f, 0.7f, 0.82f },
            new[] { (0f, 0f, 0f), (-0.04f, 0f, 10f), (-0.2f, -0.3f, 70f), (-0.3f, -0.4f, 90f), (-0.32f, -0.35f, 86f), (-0.33f, -0.4f, 90f) });
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.1f, 18f).RotBy("torso", 0.6f, 10f).RotBy("torso", 0.82f, 4f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.1f, 30f).RotBy(HeadBone, 0.6f, 18f).RotBy(HeadBone, 0.82f, 8f);
        // Turns arms and gun back against the fall: 90 from the hip, 4 from the torso and -86 here
        // leave the gun about 8 degrees off level on the ground.
        a.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.12f, 20f).RotBy("recoil", 0.62f, -80f).RotBy("recoil", 0.85f, -86f);
        a.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.12f, 40f).RotBy("shoulder_f", 0.62f, 200f).RotBy("shoulder_f", 0.85f, 190f);
        a.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.12f, 60f).RotBy("shoulder_b", 0.62f, 220f).RotBy("shoulder_b", 0.85f, 212f);
        StandingLegs(a, 0f);
        Legs(a, 0.1f, 30f, -20f, 0f, -8f, -4f, 0f);
        Legs(a, 0.6f, 45f, -35f, 0f, 22f, -24f, 0f);
        Legs(a, 0.82f, 20f, -10f, 0f, 10f, -6f, 0f);
    }

    /// <summary>
    /// Falls in two stages: the knees fold by 0.35 s while the body stays nearly upright, then it
    /// pitches to -90 by 0.8 s with a small bounce at 0.9 s.
    /// </summary>
    private static void FallFront(RigModel.Clip a)
    {
        Fall(a, new[] { 0f, 0.1f, 0.35f, 0.7f, 0.8f, 0.9f, 1.0f },
            new[] { (0f, 0f, 0f), (0.02f, 0f, -4f), (0.02f, -0.2f, -8f), (0.12f, -0.36f, -80f), (0.16f, -0.4f, -90f), (0.17f, -0.37f, -88f), (0.17f, -0.4f, -90f) });
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.1f, -12f).RotBy("torso", 0.35f, -16f).RotBy("torso", 0.8f, -4f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.1f, -18f).RotBy(HeadBone, 0.35f, -22f).RotBy(HeadBone, 0.8f, 12f);
        // The counter-turn mirrors the backward fall: -90 - 4 + 84 leaves the gun about 10 degrees
        // off level.
        a.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.35f, -20f).RotBy("recoil", 0.8f, 84f);
        a.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.35f, -5f).RotBy("shoulder_f", 0.8f, -44f);
        a.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.35f, 5f).RotBy("shoulder_b", 0.8f, -24f);
        StandingLegs(a, 0f);
        Legs(a, 0.35f, 70f, -98f, 0f, 10f, -100f, -40f);
        Legs(a, 0.8f, 10f, -30f, 0f, 0f, -20f, 0f);
    }

    /// <summary>The diver's leap out of the water: crouch, spring forward with the knife high, land.</summary>
    private static void Leap(RigModel rig)
    {
        const float T = 0.7f;
        var a = rig.Animation(JumpForward, T);
        StandingLegs(a, 0f);
        Legs(a, 0.12f, 70f, -90f, 0f, 10f, -80f, -30f);
        Legs(a, 0.3f, 40f, -20f, -20f, -30f, -40f, -40f);
        Legs(a, 0.55f, 60f, -80f, -10f, 20f, -70f, -20f);
        StandingLegs(a, T);
        // The hip dips for the crouch and returns to zero, so the clip holds only the body's
        // motion and no real forward travel.
        a.Move("hip", 0f, 0f, 0f).Move("hip", 0.12f, 0f, -0.14f).Move("hip", 0.3f, 0.04f, 0.02f).Move("hip", 0.55f, 0f, -0.05f).Move("hip", T, 0f, 0f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.12f, -18f).RotBy("torso", 0.3f, -25f).RotBy("torso", T, 0f);
        a.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.3f, 120f).RotBy("shoulder_f", 0.55f, 60f).RotBy("shoulder_f", T, 0f);
        a.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.3f, -40f).RotBy("shoulder_b", T, 0f);
    }

    private static void ParachuteLoop(RigModel rig)
    {
        const float T = 1.6f;
        var a = rig.Animation(Parachute, T);
        // Slots leaves the parachute hidden, so the clip has to show it.
        a.Show("parachute", 0f, "parachute");
        // Canopy and hip swing in opposite directions. First and last keys match here and on the
        // other bones, which keeps the loop seamless.
        a.Rot("chute", 0f, 4f).Rot("chute", T / 2, -4f).Rot("chute", T, 4f);
        a.RotBy("hip", 0f, -3f).RotBy("hip", T / 2, 3f).RotBy("hip", T, -3f);
        Legs(a, 0f, 12f, -24f, -30f, -10f, -26f, -35f);
        Legs(a, T / 2, -4f, -10f, -25f, 6f, -20f, -30f);
        Legs(a, T, 12f, -24f, -30f, -10f, -26f, -35f);
        // Lifts the back arm from its shoulder to reach up toward the canopy, with the open hand
        // keyed below.
        a.RotBy("shoulder_b", 0f, 165f).RotBy("shoulder_b", T / 2, 158f).RotBy("shoulder_b", T, 165f);
        a.Show(BackHand, 0f, "hand_open");
        a.RotBy(HeadBone, 0f, -8f).RotBy(HeadBone, T / 2, -3f).RotBy(HeadBone, T, -8f);
    }
}
