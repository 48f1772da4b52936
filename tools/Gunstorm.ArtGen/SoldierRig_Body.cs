/*
 * Adds the whole-body clips to the RigModel passed to Body. A clip method opens a clip with
 * rig.Animation and then chains keys on named bones by time. Legs, StandingLegs, Arms, Flutter and
 * Fall write the key groups that several clips need. The gun points and most of the bone and clip
 * names are constants shared through the partial class. Positive angles tip the body backward and
 * swing a leg forward, and forward is +x, so DieBack ends at hip angle 90 and negative x while
 * DieFront ends at -90 and positive x.
 */
namespace Gunstorm.ArtGen;

// Track 0: the whole body. Loops start and end on the same pose; one-shots end on the pose they hold.
public static partial class SoldierRig
{
    /// <summary>
    /// The clips share nothing but the rig, so no clip method reads what another one wrote.
    /// </summary>
    private static void Body(RigModel rig)
    {
        // Both idles run the same breathing code and differ just in clip name and in the two
        // points the hands reach for.
        Idle(rig, IdleRifle, RifleGrip, RifleFore);
        Idle(rig, IdlePistol, PistolGrip, PistolSupport);
        Run(rig);
        JumpLoop(rig);
        CrouchDown(rig);
        // One key per bone at time 0 makes this a held pose with no motion of its own. The head
        // takes most of the tilt and the torso adds 7 degrees.
        rig.Animation(LookDown, 0.3f).RotBy(HeadBone, 0f, -22f).RotBy("torso", 0f, -7f);
        VictoryLoop(rig);
        ParachuteLoop(rig);
        Knockback(rig);
        InJet(rig);
        Deaths(rig);
    }

    /// <summary>Legs by absolute local angles; the feet take the world angle asked for (0 = flat).</summary>
    private static void Legs(RigModel.Clip a, float t, float fu, float fl, float ff, float bu, float bl, float bf, string curve = "smooth")
    {
        // The foot's own angle is the wanted angle minus the two leg angles above it. Standing
        // asks for 0 with 8 and -6, so the foot gets 0 - 8 + 6 = -2. Only these two bones are
        // subtracted, so a turn keyed on the hip is not cancelled.
        a.Rot("leg_f_upper", t, fu, curve).Rot("leg_f_lower", t, fl, curve).Rot(FrontFootBone, t, ff - fu - fl, curve);
        a.Rot("leg_b_upper", t, bu, curve).Rot("leg_b_lower", t, bl, curve).Rot(BackFootBone, t, bf - bu - bl, curve);
    }

    /// <summary>
    /// The shared neutral stance, with the front leg 8 degrees forward and the back leg 8 degrees
    /// behind. Clips that start or end standing call this, so a change here moves them together.
    /// </summary>
    private static void StandingLegs(RigModel.Clip a, float t) => Legs(a, t, 8f, -6f, 0f, -8f, -4f, 0f);

    /// <summary>Both arms in the grip of a gun kind; the gun bone moves to the front hand.</summary>
    private static void Arms(RigModel.Clip a, float t, (float X, float Y) grip, (float X, float Y) support)
    {
        // ArmAngles turns a shoulder and a target point into the upper and lower arm angles, so
        // moving a grip constant re-poses the arm without new angles here.
        var (fu, fl) = ArmAngles(FrontShoulder, grip);
        var (bu, bl) = ArmAngles(BackShoulder, support);
        a.Rot("arm_f_upper", t, fu).Rot("arm_f_lower", t, fl).Rot("arm_b_upper", t, bu).Rot("arm_b_lower", t, bl);
        // The gun offset is measured from the rifle grip, so it is zero for the rifle and the
        // difference between the two grips for the pistol.
        a.Move(GunBone, t, grip.X - RifleGrip.X, grip.Y - RifleGrip.Y);
    }

    /// <summary>
    /// Alternates the headband between two angles, one step apart, and closes on the starting
    /// angle. The duration should be a whole number of double steps, or the last down key can land
    /// on or past the end.
    /// </summary>
    private static void Flutter(RigModel.Clip a, float duration, float step, float up, float down)
    {
        // The small margin stops rounding in the running sum from letting in one more pass at the
        // very end. With duration 0.56 and step 0.14 the passes start at 0 and 0.28, and the
        // closing key lands on 0.56.
        for (float t = 0f; t < duration - 1e-3f; t += step * 2f)
            a.Rot("headband", t, up).Rot("headband", t + step, down);
        a.Rot("headband", duration, up);
    }

    private static void Idle(RigModel rig, string name, (float, float) grip, (float, float) support)
    {
        const float T = 1.6f;
        var a = rig.Animation(name, T);
        // The chest sinks by 0.009 at mid-loop and returns, with equal first and last keys so that
        // the loop has no jump.
        a.Move("torso", 0f, 0f, 0f).Move("torso", T / 2, 0f, -0.009f).Move("torso", T, 0f, 0f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", T / 2, -1.5f).RotBy("torso", T, 0f);
        // The head and arms follow the chest a beat late.
        a.RotBy(HeadBone, 0f, 1f).RotBy(HeadBone, 0.25f, 0f).RotBy(HeadBone, T / 2 + 0.25f, 3f).RotBy(HeadBone, T, 1f);
        // The late motion is still under way at the seam, so both ends hold -0.002, a value on the
        // way from -0.008 back to 0.
        a.Move(AimBone, 0f, 0f, -0.002f).Move(AimBone, 0.2f, 0f, 0f).Move(AimBone, T / 2 + 0.2f, 0f, -0.008f).Move(AimBone, T, 0f, -0.002f);
        a.Rot("headband", 0f, 0f).Rot("headband", T / 2, -8f).Rot("headband", T, 0f);
        // Arms and legs get one key at 0, so they hold their pose while the torso and aim bones
        // carry the breathing.
        Arms(a, 0f, grip, support);
        StandingLegs(a, 0f);
    }

    private static void Run(RigModel rig)
    {
        // Q is a quarter of the cycle, the 0.14 between two leg poses.
        const float T = 0.56f, Q = T / 4f;
        var a = rig.Animation(Move, T);
        // Front leg: contact, stance, push-off, knee-up recovery; the back leg is half a cycle behind.
        (float u, float l, float f)[] phase = { (30f, -8f, 10f), (2f, -10f, 0f), (-38f, -22f, -35f), (48f, -108f, -25f) };
        // Five keys cover four phases: at i = 4 the index wraps to phase 0, so the pose at T
        // equals the pose at 0.
        for (int i = 0; i <= 4; i++)
        {
            var front = phase[i % 4];
            // Two phases on is half a cycle. At i = 0 the front leg is in contact while the back
            // leg pushes off, and at i = 2 they have swapped.
            var backLeg = phase[(i + 2) % 4];
            Legs(a, i * Q, front.u, front.l, front.f, backLeg.u, backLeg.l, backLeg.f);
            // Even keys have the legs spread wide, so the hip drops to -0.05. Odd keys have one
            // leg passing under the body, so it rises to 0.005.
            a.Move("hip", i * Q, 0f, i % 2 == 0 ? -0.05f : 0.005f);
            a.RotBy("torso", i * Q, i % 2 == 0 ? -10f : -8f);
        }
        // Four passes here, not five: a fifth would put the delayed keys at 0.61 and 0.62, past
        // the end at 0.56.
        for (int i = 0; i < 4; i++)
        {
            float t = i * Q;
            // The head and the arms lag the hips by a fraction of a step: overlapping motion.
            a.RotBy(HeadBone, t + 0.05f, i % 2 == 0 ? 7f : 4f);
            a.Move(AimBone, t + 0.06f, 0f, i % 2 == 0 ? -0.012f : 0.006f);
        }
        // The loop seam sits between the last lagged key and the first one.
        a.RotBy(HeadBone, 0f, 6f).RotBy(HeadBone, T, 6f);
        // The end value lies between the last delayed key, 0.006 at 0.48, and the first, -0.012 at
        // 0.06. Both ends must stay equal. These keys are added after later ones, so call order is
        // not time order here.
        a.Move(AimBone, 0f, 0f, -0.008f).Move(AimBone, T, 0f, -0.008f);
        Flutter(a, T, Q, 22f, -6f);
        // The steps fall where a foot makes contact: the front one at 0 with value 1, the back one
        // at T / 2 with value 0. There is none at T, which would coincide with the next cycle's
        // first step.
        a.Event(0f, EventFootstep, 1).Event(T / 2, EventFootstep, 0);
    }

    private static void JumpLoop(RigModel rig)
    {
        const float T = 1.0f;
        var a = rig.Animation(Jump, T);
        // Starts and ends with the legs reaching down, so long falls loop cleanly; the kick-off stretch
        // and the tuck give the jump its snap.
        Legs(a, 0f, 10f, -14f, -15f, -14f, -20f, -25f);
        Legs(a, 0.14f, 72f, -104f, -10f, 28f, -92f, -30f);
        // The tuck is held from 0.14 to here and only loosens a little, which leaves 0.3 for the
        // legs to reach down again.
        Legs(a, 0.55f, 60f, -90f, -5f, 18f, -80f, -25f);
        Legs(a, 0.85f, 14f, -18f, -5f, -10f, -22f, -15f);
        // Must repeat the numbers of the key at 0, or the legs jump when a long fall loops.
        Legs(a, T, 10f, -14f, -15f, -14f, -20f, -25f);
        // Stretched on the way up and again when reaching for the ground, squashed into the tuck.
        a.Scale("hip", 0f, 0.95f, 1.06f).Scale("hip", 0.14f, 1.02f, 0.98f).Scale("hip", 0.24f, 1f, 1f).Scale("hip", 0.75f, 1f, 1f).Scale("hip", T, 0.95f, 1.06f);
        a.RotBy("torso", 0f, -4f).RotBy("torso", 0.16f, -10f).RotBy("torso", 0.85f, -5f).RotBy("torso", T, -4f);
        a.RotBy(HeadBone, 0f, 3f).RotBy(HeadBone, 0.2f, 10f).RotBy(HeadBone, 0.9f, 4f).RotBy(HeadBone, T, 3f);
        a.Move(AimBone, 0f, 0f, 0f).Move(AimBone, 0.2f, 0f, 0.015f).Move(AimBone, T, 0f, 0f);
        a.Rot("headband", 0f, -20f).Rot("headband", 0.18f, 30f).Rot("headband", 0.5f, 18f).Rot("headband", 0.8f, 26f).Rot("headband", T, -20f);
    }

    private static void CrouchDown(RigModel rig)
    {
        var a = rig.Animation(Crouch, 0.24f);
        // The hip overshoots to -0.205 and settles at -0.19. The leg keys at 0.1 and 0.2 are
        // matched to these heights, so change them together or the feet leave the ground.
        a.Move("hip", 0f, 0f, 0f).Move("hip", 0.1f, 0f, -0.205f).Move("hip", 0.2f, 0f, -0.19f);
        StandingLegs(a, 0f);
        Legs(a, 0.1f, 86f, -88f, 0f, -14f, -82f, -40f);
        // The front thigh at 82 and knee at -82 add up to an upright shin. The back leg adds up to
        // -91, a shin lying level with the knee low.
        Legs(a, 0.2f, 82f, -82f, 0f, -15f, -76f, -40f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.1f, -11f).RotBy("torso", 0.2f, -8f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.12f, 8f).RotBy(HeadBone, 0.24f, 6f);
        a.Rot("headband", 0f, 0f).Rot("headband", 0.1f, 20f).Rot("headband", 0.24f, 4f);
    }

    private static void VictoryLoop(RigModel rig)
    {
        const float T = 1.2f;
        var a = rig.Animation(Victory, T);
        // One hop: dip at 0.15, peak at 0.38, landing dip at 0.6, then standing until T. The leg
        // keys share the first three times so that the knees bend with the dips.
        a.Move("hip", 0f, 0f, 0f).Move("hip", 0.15f, 0f, -0.07f).Move("hip", 0.38f, 0f, 0.16f).Move("hip", 0.6f, 0f, -0.06f).Move("hip", 0.8f, 0f, 0f).Move("hip", T, 0f, 0f);
        StandingLegs(a, 0f);
        Legs(a, 0.15f, 36f, -62f, 0f, 14f, -52f, 0f);
        Legs(a, 0.38f, 30f, -50f, -15f, -20f, -40f, -25f);
        Legs(a, 0.6f, 34f, -58f, 0f, 12f, -48f, 0f);
        StandingLegs(a, 0.85f);
        StandingLegs(a, T);
        // The back fist pumps the air while the gun points at the sky.
        a.RotBy("shoulder_b", 0f, 150f).RotBy("shoulder_b", 0.15f, 125f).RotBy("shoulder_b", 0.38f, 165f).RotBy("shoulder_b", 0.7f, 140f).RotBy("shoulder_b", T, 150f);
        // The gun stays raised for the whole loop, between 38 and 45 degrees, and highest at the
        // top of the hop.
        a.RotBy("recoil", 0f, 38f).RotBy("recoil", 0.38f, 45f).RotBy("recoil", T, 38f);
        a.RotBy("torso", 0f, 4f).RotBy("torso", 0.15f, -4f).RotBy("torso", 0.4f, 7f).RotBy("torso", T, 4f);
        a.RotBy(HeadBone, 0f, 12f).RotBy(HeadBone, 0.2f, 4f).RotBy(HeadBone, 0.45f, 16f).RotBy(HeadBone, T, 12f);
        a.Rot("headband", 0f, 0f).Rot("headband", 0.4f, -25f).Rot("headband", 0.65f, 25f).Rot("headband", T, 0f);
    }

    private static void ParachuteLoop(RigModel rig)
    {
        const float T = 1.6f;
        var a = rig.Animation(Parachute, T);
        a.Show("parachute", 0f, "parachute");
        a.Rot("chute", 0f, 4f).Rot("chute", T / 2, -4f).Rot("chute", T, 4f);
        // The body swings against the canopy: the hip is at -3 when the chute is at 4, and its
        // opposite extreme comes 0.1 later, like a weight on lines.
        a.RotBy("hip", 0f, -3f).RotBy("hip", T / 2 + 0.1f, 3f).RotBy("hip", T, -3f);
        a.Move("hip", 0f, 0.015f, 0f).Move("hip", T / 2 + 0.1f, -0.015f, 0f).Move("hip", T, 0.015f, 0f);
        // Legs dangle and kick lazily; the back hand holds the riser, the gun stays ready.
        Legs(a, 0f, 12f, -24f, -30f, -10f, -26f, -35f);
        Legs(a, T / 2, -4f, -10f, -25f, 6f, -20f, -30f);
        Legs(a, T, 12f, -24f, -30f, -10f, -26f, -35f);
        a.RotBy("shoulder_b", 0f, 165f).RotBy("shoulder_b", T / 2, 158f).RotBy("shoulder_b", T, 165f);
        // No later key closes the hand, so it stays open through the clip.
        a.Show("hand_b", 0f, "hand_open");
        a.RotBy(HeadBone, 0f, -8f).RotBy(HeadBone, T / 2, -3f).RotBy(HeadBone, T, -8f);
        Flutter(a, T, 0.2f, 25f, 6f);
    }

    private static void Knockback(RigModel rig)
    {
        var a = rig.Animation(FallBackward, 0.7f);
        // The blow peaks within 0.08 and takes the rest of the clip to fade. Torso, head and arms
        // peak slightly later, at 0.1 to 0.12, so the jolt travels outward from the hip.
        a.RotBy("hip", 0f, 0f).RotBy("hip", 0.08f, 20f, "linear").RotBy("hip", 0.3f, 13f).RotBy("hip", 0.55f, 4f).RotBy("hip", 0.7f, 0f);
        a.Move("hip", 0f, 0f, 0f).Move("hip", 0.08f, -0.04f, 0.02f).Move("hip", 0.3f, -0.02f, -0.02f).Move("hip", 0.7f, 0f, 0f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.1f, 15f).RotBy("torso", 0.35f, 8f).RotBy("torso", 0.7f, 0f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.12f, 28f).RotBy(HeadBone, 0.4f, 10f).RotBy(HeadBone, 0.7f, 0f);
        a.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.1f, 55f).RotBy("shoulder_f", 0.45f, 20f).RotBy("shoulder_f", 0.7f, 0f);
        a.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.12f, 80f).RotBy("shoulder_b", 0.45f, 30f).RotBy("shoulder_b", 0.7f, 0f);
        // The hands open at once and close at 0.5, before the arms are back in place at 0.7.
        a.Show("hand_f", 0f, "hand_open").Show("hand_b", 0f, "hand_open").Show("hand_f", 0.5f, "hand").Show("hand_b", 0.5f, "hand");
        StandingLegs(a, 0f);
        Legs(a, 0.1f, 40f, -34f, 10f, -6f, -10f, 0f);
        Legs(a, 0.35f, 18f, -16f, 0f, -12f, -8f, 0f);
        StandingLegs(a, 0.7f);
        a.Rot("headband", 0f, 0f).Rot("headband", 0.12f, -30f).Rot("headband", 0.4f, 15f).Rot("headband", 0.7f, 0f);
    }

    private static void InJet(RigModel rig)
    {
        const float T = 1.2f;
        var a = rig.Animation(IdleInJet, T);
        // Knees bent against the wind on the jet's back, leaning into it.
        a.Move("hip", 0f, 0f, -0.06f).Move("hip", T / 2, 0f, -0.072f).Move("hip", T, 0f, -0.06f);
        Legs(a, 0f, 30f, -55f, 0f, -5f, -45f, 0f);
        // The knees bend a little more at mid-loop to match the hip, which sinks from -0.06 to
        // -0.072 at the same time.
        Legs(a, T / 2, 32f, -58f, 0f, -4f, -48f, 0f);
        Legs(a, T, 30f, -55f, 0f, -5f, -45f, 0f);
        a.RotBy("torso", 0f, -11f).RotBy("torso", T / 2, -13f).RotBy("torso", T, -11f);
        a.RotBy(HeadBone, 0f, 7f).RotBy(HeadBone, T / 2 + 0.15f, 10f).RotBy(HeadBone, T, 7f);
        Flutter(a, T, 0.1f, 30f, 12f);
    }

    private static void Deaths(RigModel rig)
    {
        var back = rig.Animation(DieBack, 1.0f);
        // The body hits the ground at 0.6, rebounds to -0.35 and 86 degrees, and lies still from
        // 0.82. All three deaths end with the hip at -0.4, the lying height.
        Fall(back, new[] { 0f, 0.1f, 0.45f, 0.6f, 0.7f, 0.82f },
            new[] { (0f, 0f, 0f), (-0.04f, 0f, 10f), (-0.2f, -0.3f, 70f), (-0.3f, -0.4f, 90f), (-0.32f, -0.35f, 86f), (-0.33f, -0.4f, 90f) });
        back.RotBy("torso", 0f, 0f).RotBy("torso", 0.1f, 18f).RotBy("torso", 0.6f, 10f).RotBy("torso", 0.82f, 4f);
        back.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.1f, 30f).RotBy(HeadBone, 0.6f, 18f).RotBy(HeadBone, 0.82f, 8f);
        // The gun drops to lie along the body while the arms fling over the head.
        back.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.12f, 20f).RotBy("recoil", 0.62f, -80f).RotBy("recoil", 0.85f, -86f);
        back.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.12f, 40f).RotBy("shoulder_f", 0.62f, 200f).RotBy("shoulder_f", 0.85f, 190f);
        back.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.12f, 60f).RotBy("shoulder_b", 0.62f, 220f).RotBy("shoulder_b", 0.85f, 212f);
        StandingLegs(back, 0f);
        Legs(back, 0.1f, 30f, -20f, 0f, -8f, -4f, 0f);
        Legs(back, 0.6f, 45f, -35f, 0f, 22f, -24f, 0f);
        Legs(back, 0.82f, 20f, -10f, 0f, 10f, -6f, 0f);

        var front = rig.Animation(DieFront, 1.1f);
        // The knees give way first: by 0.35 the hip has dropped 0.2 with only 8 degrees of tilt,
        // and the topple to -90 follows.
        Fall(front, new[] { 0f, 0.1f, 0.35f, 0.7f, 0.8f, 0.9f, 1.0f },
            new[] { (0f, 0f, 0f), (0.02f, 0f, -4f), (0.02f, -0.2f, -8f), (0.12f, -0.36f, -80f), (0.16f, -0.4f, -90f), (0.17f, -0.37f, -88f), (0.17f, -0.4f, -90f) });
        front.RotBy("torso", 0f, 0f).RotBy("torso", 0.1f, -12f).RotBy("torso", 0.35f, -16f).RotBy("torso", 0.8f, -4f);
        front.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.1f, -18f).RotBy(HeadBone, 0.35f, -22f).RotBy(HeadBone, 0.8f, 12f);
        // The gun turns up by 84 against the body's -90, as the backward fall turns it by -86
        // against 90.
        front.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.35f, -20f).RotBy("recoil", 0.8f, 84f);
        front.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.35f, -5f).RotBy("shoulder_f", 0.8f, -44f);
        front.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.35f, 5f).RotBy("shoulder_b", 0.8f, -24f);
        StandingLegs(front, 0f);
        Legs(front, 0.35f, 70f, -98f, 0f, 10f, -100f, -40f);
        Legs(front, 0.8f, 10f, -30f, 0f, 0f, -20f, 0f);

        var blown = rig.Animation(DieBlown, 1.2f);
        // The angle keeps counting past a full turn: 450 is 360 + 90, one somersault that ends
        // lying on the back. Writing 90 instead would lose the continuous count from 330. No step
        // exceeds 170 degrees.
        Fall(blown, new[] { 0f, 0.1f, 0.35f, 0.6f, 0.72f, 0.82f, 0.95f },
            new[] { (0f, 0f, 0f), (-0.05f, 0.1f, 30f), (-0.35f, 0.55f, 200f), (-0.6f, 0.2f, 330f), (-0.7f, -0.4f, 450f), (-0.74f, -0.3f, 440f), (-0.76f, -0.4f, 450f) });
        blown.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.2f, 40f).RotBy("recoil", 0.5f, 0f).RotBy("recoil", 0.8f, -84f);
        blown.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.2f, 60f).RotBy("shoulder_f", 0.5f, 60f).RotBy("shoulder_f", 0.8f, 194f);
        blown.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.2f, 100f).RotBy("shoulder_b", 0.5f, 90f).RotBy("shoulder_b", 0.8f, 214f);
        blown.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.2f, 25f).RotBy(HeadBone, 0.8f, 10f);
        StandingLegs(blown, 0f);
        Legs(blown, 0.25f, 60f, -40f, 0f, -40f, -60f, 0f);
        Legs(blown, 0.5f, 20f, -80f, 0f, 30f, -20f, 0f);
        Legs(blown, 0.8f, 30f, -20f, 0f, 15f, -10f, 0f);
        blown.Rot("headband", 0f, 0f).Rot("headband", 0.3f, 40f).Rot("headband", 0.6f, -30f).Rot("headband", 0.9f, 10f);
    }

    /// <summary>
    /// Keys hip position and angle at the same moments, pairing the arrays by index. They need
    /// equal lengths: a shorter hip array throws, and extra hip entries are ignored.
    /// </summary>
    private static void Fall(RigModel.Clip a, float[] times, (float x, float y, float angle)[] hip)
    {
        for (int i = 0; i < times.Length; i++)
        {
            a.Move("hip", times[i], hip[i].x, hip[i].y);
            a.RotBy("hip", times[i], hip[i].angle);
        }
    }
}
