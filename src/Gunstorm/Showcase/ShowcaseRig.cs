/*
 * Defines the soldier's skeleton, pictures and animations in code. Data builds everything on first
 * use and hands the same SkeletonData to every later caller. Build lays out the bones, adds the
 * slots in draw order through Part, then registers the events and the three animation callbacks,
 * whose keys are offsets from the setup pose. Bone names are plain strings shared by the bone
 * list, the slots and the keys, so a rename must be made in all of them. BonePosition serves
 * callers that need a point on a playing rig.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm.Showcase;

/// <summary>
/// The training soldier: a cut-out rig of eleven parts. Arms and legs hang from their joints in the setup pose
/// (the front arm raised to hold the rifle); "run", "idle" and "cheer" turn the joints. "run" fires "step" on
/// each footfall, "cheer" fires "pop" at the top of the jump.
/// </summary>
public static class ShowcaseRig
{
    public const string Run = "run", Idle = "idle", Cheer = "cheer";
    public const string StepEvent = "step", PopEvent = "pop";
    public const string MuzzleBone = "muzzle", FrontFootBone = "leg_f_lower", BackFootBone = "leg_b_lower";

    /// <summary>
    /// Shared by every user of Data, so a change made to it would show in all of them.
    /// </summary>
    private static SkeletonData? _cached;

    public static SkeletonData Data => _cached ??= Build();

    private static SkeletonData Build()
    {
        var b = new SkeletonBuilder("training-soldier");
        // Each offset is in the parent's space. The front arm's 62 and 28 degrees add up to 90, so
        // the hand's local down points forward: the muzzle at (0.08, -0.83) ends up 0.83 ahead of
        // the hand and 0.08 above it.
        b.Bone("root")
         .Bone("hip", "root", 0f, 1.02f)
         .Bone("torso", "hip", 0f, 0.02f)
         .Bone("head", "torso", 0.03f, 0.6f)
         .Bone("arm_b_upper", "torso", -0.1f, 0.52f, rotation: 50f)
         .Bone("arm_b_lower", "arm_b_upper", 0f, -0.4f, rotation: 30f)
         .Bone("arm_f_upper", "torso", 0.1f, 0.52f, rotation: 62f)
         .Bone("arm_f_lower", "arm_f_upper", 0f, -0.4f, rotation: 28f)
         .Bone("hand_f", "arm_f_lower", 0f, -0.44f)
         .Bone(MuzzleBone, "hand_f", 0.08f, -0.83f)
         .Bone("leg_b_upper", "hip", -0.09f, 0.04f)
         .Bone(BackFootBone, "leg_b_upper", 0f, -0.46f)
         .Bone("leg_f_upper", "hip", 0.09f, 0.04f)
         .Bone(FrontFootBone, "leg_f_upper", 0f, -0.46f);

        // Draw order, back to front.
        Part(b, "arm_b_upper", "arm_upper", 0.82f);
        // The far limbs are tinted darker, 0.82 for the arm and 0.85 for the leg, to set them
        // apart from the near ones, which use the same pictures.
        Part(b, "arm_b_lower", "arm_lower", 0.82f);
        Part(b, "leg_b_upper", "leg_upper", 0.85f);
        Part(b, BackFootBone, "leg_lower", 0.85f);
        Part(b, "torso", "torso");
        Part(b, "leg_f_upper", "leg_upper");
        Part(b, FrontFootBone, "leg_lower");
        Part(b, "head", "head");
        var gun = ShowcaseSprites.Get("Rig/gun");
        b.Slot("gun", "hand_f", "gun");
        // The -90 cancels the 90 degrees the hand inherits from the arm, so the gun picture lies
        // unrotated in the setup pose. Its slot comes after the torso and head but before the
        // front arm, which therefore covers it.
        b.Region("gun", "gun", null, gun.Size.X, gun.Size.Y, 0.02f, -0.06f, rotation: -90f, spriteObject: gun);
        Part(b, "arm_f_upper", "arm_upper");
        Part(b, "arm_f_lower", "arm_lower");

        b.Event(StepEvent).Event(PopEvent);
        b.Animation(Run, RunCycle).Animation(Idle, IdleCycle).Animation(Cheer, CheerJump);
        b.DefaultMix(0.15f);
        return b.Build();
    }

    private static void Part(SkeletonBuilder b, string bone, string picture, float shade = 1f)
    {
        var sprite = ShowcaseSprites.Get("Rig/" + picture);
        // The slot takes the bone's name, so Part can be used once per bone.
        string slot = bone;
        b.Slot(slot, bone, picture, new Color(shade, shade, shade, 1f));
        // The region is sized from the sprite itself, so a picture of another size changes the
        // size of the body part but not the joints.
        b.Region(slot, picture, null, sprite.Size.X, sprite.Size.Y, spriteObject: sprite);
    }

    // Keys are relative to the setup pose: degrees added to the joint's angle, offsets added to its position.
    private static void RunCycle(AnimationBuilder a)
    {
        const float T = 0.56f, H = T / 2f;
        a.Duration(T);
        // The legs swing in opposite phase: at 0 s the front one is at 38 degrees and the back one
        // at -34, and at 0.28 s they have traded places.
        Swing(a, "leg_f_upper", 0f, 38f, -34f, T);
        Swing(a, "leg_b_upper", 0f, -34f, 38f, T);
        // The front knee folds to -70 at 0.14 s and the back knee at 0.42 s, half a cycle apart
        // like the thighs. The first and last keys match so the loop closes without a jump.
        a.Rotate("leg_f_lower", 0f, -8f).Rotate("leg_f_lower", H * 0.5f, -70f).Rotate("leg_f_lower", H, -12f).Rotate("leg_f_lower", T, -8f);
        a.Rotate("leg_b_lower", 0f, -12f).Rotate("leg_b_lower", H, -8f).Rotate("leg_b_lower", H * 1.5f, -70f).Rotate("leg_b_lower", T, -12f);
        // The hip bounces twice per cycle: lowest at 0, 0.28 and 0.56 s, highest at 0.14 and 0.42
        // s. The low points coincide with the step events.
        a.Translate("hip", 0f, 0f, -0.02f, CurveType.Smooth).Translate("hip", H * 0.5f, 0f, 0.06f, CurveType.Smooth)
         .Translate("hip", H, 0f, -0.02f, CurveType.Smooth).Translate("hip", H * 1.5f, 0f, 0.06f, CurveType.Smooth).Translate("hip", T, 0f, -0.02f);
        // Two equal keys hold a steady forward lean for the whole cycle. The front arm has no keys
        // here, so it keeps the setup pose that holds the rifle.
        a.Rotate("torso", 0f, -6f).Rotate("torso", T, -6f);
        Swing(a, "arm_b_upper", 0f, -30f, 20f, T);
        a.Rotate("head", 0f, 4f, CurveType.Smooth).Rotate("head", H, 1f, CurveType.Smooth).Rotate("head", T, 4f);
        // There is no event at T, because that moment is also time 0 of the next loop and the
        // footfall would fire twice.
        a.Event(0f, StepEvent).Event(H, StepEvent);
    }

    private static void IdleCycle(AnimationBuilder a)
    {
        const float T = 1.6f;
        a.Duration(T);
        a.Translate("hip", 0f, 0f, 0f, CurveType.Smooth).Translate("hip", T / 2, 0f, -0.03f, CurveType.Smooth).Translate("hip", T, 0f, 0f);
        a.Rotate("head", 0f, 0f, CurveType.Smooth).Rotate("head", T / 2, 4f, CurveType.Smooth).Rotate("head", T, 0f);
        a.Rotate("arm_b_upper", 0f, -40f, CurveType.Smooth).Rotate("arm_b_upper", T / 2, -34f, CurveType.Smooth).Rotate("arm_b_upper", T, -40f);
        a.Rotate("arm_b_lower", 0f, -18f).Rotate("arm_b_lower", T, -18f);
        // The constant 6 and -6 degrees hold the legs slightly apart. CheerJump ends its thighs on
        // the same angles, so they already match when idle follows.
        a.Rotate("leg_b_upper", 0f, -6f).Rotate("leg_b_upper", T, -6f);
        a.Rotate("leg_f_upper", 0f, 6f).Rotate("leg_f_upper", T, 6f);
    }

    private static void CheerJump(AnimationBuilder a)
    {
        const float T = 1.1f;
        a.Duration(T);
        // The hip dips to -0.12 at 0.18 s, peaks at 0.68 at 0.45 s and is down again by 0.75 s.
        // The leg tuck and the pop event are keyed to the same 0.45 s, so retiming the peak means
        // moving them too.
        a.Translate("hip", 0f, 0f, -0.1f, CurveType.Smooth).Translate("hip", 0.18f, 0f, -0.12f, CurveType.Smooth)
         .Translate("hip", 0.45f, 0f, 0.68f, CurveType.Smooth).Translate("hip", 0.75f, 0f, -0.02f, CurveType.Smooth).Translate("hip", T, 0f, 0f);
        a.Rotate("arm_b_upper", 0f, -30f).Rotate("arm_b_upper", 0.3f, 120f, CurveType.Smooth).Rotate("arm_b_upper", 0.8f, 110f).Rotate("arm_b_upper", T, -30f);
        a.Rotate("arm_b_lower", 0f, -10f).Rotate("arm_b_lower", 0.3f, -20f).Rotate("arm_b_lower", T, -10f);
        // Adding 58 degrees at the shoulder carries the hand and gun with it, so the rifle tips up
        // by the same 58 degrees.
        a.Rotate("arm_f_upper", 0f, 0f).Rotate("arm_f_upper", 0.3f, 58f, CurveType.Smooth).Rotate("arm_f_upper", 0.8f, 53f).Rotate("arm_f_upper", T, 0f);
        a.Rotate("leg_f_upper", 0f, 10f).Rotate("leg_f_upper", 0.45f, 40f).Rotate("leg_f_upper", 0.75f, 0f).Rotate("leg_f_upper", T, 6f);
        a.Rotate("leg_f_lower", 0f, -20f).Rotate("leg_f_lower", 0.45f, -80f).Rotate("leg_f_lower", 0.75f, -5f).Rotate("leg_f_lower", T, 0f);
        a.Rotate("leg_b_upper", 0f, -10f).Rotate("leg_b_upper", 0.45f, 20f).Rotate("leg_b_upper", 0.75f, -4f).Rotate("leg_b_upper", T, -6f);
        a.Rotate("leg_b_lower", 0f, -20f).Rotate("leg_b_lower", 0.45f, -60f).Rotate("leg_b_lower", 0.75f, -5f).Rotate("leg_b_lower", T, 0f);
        a.Rotate("head", 0f, 0f).Rotate("head", 0.45f, 12f).Rotate("head", T, 0f);
        a.Event(0.45f, PopEvent);
    }

    private static void Swing(AnimationBuilder a, string bone, float t0, float from, float to, float period)
    {
        // Goes out and back in one period. For example, 38 to -34 over 0.56 s gives 38 at 0, -34
        // at 0.28 and 38 at 0.56. Times are not wrapped, so a t0 above zero would put the last key
        // past the period.
        a.Rotate(bone, t0, from, CurveType.Smooth).Rotate(bone, t0 + period / 2, to, CurveType.Smooth).Rotate(bone, t0 + period, from);
    }

    /// <summary>World position of a bone of a playing rig.</summary>
    public static Vector3 BonePosition(SkeletonAnimation rig, string bone)
    {
        var b = rig.FindBone(bone);
        // An unknown bone name gives the rig's own position rather than an error, so a misspelt
        // name shows up as an effect at the rig's origin.
        return b == null ? rig.Transform.Position : rig.GetBoneWorldPosition(b);
    }
}
