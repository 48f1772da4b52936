/*
 * Describes the soldier's skeleton in code and returns it as a RigModel, whose JSON SoldierArt
 * writes to disk. Build is the entry point and runs the steps in order: bones, slots, events,
 * animations, then blend times. Bones lead because animation angles are stored against the setup
 * angles recorded with them. The constants give bones, clips and events one spelling for the
 * tables here and for callers. ArmAngles turns a grip point into arm angles, and Bones uses it so
 * that the setup pose already reaches for the rifle.
 */
namespace Gunstorm.ArtGen;

/// <summary>
/// The player's soldier rig: bone tree, draw order, skins and the names the game code plays. The arms hang from
/// an aim bone at the shoulders, so turning that one bone points both arms and the gun; a recoil bone under it
/// kicks arms and gun together; shoulder bones under that let upper-body actions (throw, strikes) swing an arm
/// while the aim track holds the elbows in the grip of the gun kind in hand.
/// </summary>
public static partial class SoldierRig
{
    public const string ResourcePath = "Rambo/0/rambo_0_skeleton";

    // Animation names.
    public const string IdleRifle = "idleRifle", IdlePistol = "idlePistol", Move = "move", Jump = "jump", Crouch = "crouch";
    public const string LookDown = "lookDown", ShootRifle = "shootRifle", ShootPistol = "shootPistol";
    public const string AimRifle = "aimRifle", AimPistol = "aimPistol", ThrowGrenade = "throwGrenade";
    public const string Knife = "knife", Pan = "pan", Guitar = "guitar";
    public const string Victory = "victory", Parachute = "parachute", FallBackward = "fallBackward", IdleInJet = "idleInJet";
    public const string DieBack = "dieBack", DieFront = "dieFront", DieBlown = "dieBlown";

    // Event names.
    public const string EventFootstep = "footstep", EventMeleeHit = "meleeHit", EventReleaseGrenade = "releaseGrenade";

    // Bone names the game follows.
    public const string AimBone = "aim", GunBone = "gun", MuzzleBone = "muzzle", MeleeBone = "hand_f", WindBone = "melee_tip";
    public const string GrenadeBone = "hand_b", HeadBone = "head", FrontFootBone = "foot_f", BackFootBone = "foot_b";

    public const string RageSkin = "rage";

    // Limb lengths in world units; the arm's second length runs to the middle of the fist.
    private const float Thigh = 0.22f, Shin = 0.20f, UpperArm = 0.17f, Forearm = 0.21f, HipHeight = 0.52f;

    /// <summary>
    /// Offsets are from the aim bone. The recoil bone sits exactly on it in the setup pose, so the
    /// same numbers also place the shoulders and the gun under recoil. In each grip pair the front
    /// hand takes the first point and the back hand the second.
    /// </summary>
    private static readonly (float X, float Y) FrontShoulder = (0.03f, 0f), BackShoulder = (-0.05f, 0.01f);
    private static readonly (float X, float Y) RifleGrip = (0.17f, -0.12f), RifleFore = (0.37f, -0.075f);
    private static readonly (float X, float Y) PistolGrip = (0.31f, -0.03f), PistolSupport = (0.295f, -0.06f);

    public static RigModel Build()
    {
        // Keep Bones first: the rotation keys look up a bone's setup angle, and the lookup throws
        // if the bone has not been added. Mixes only stores clip names, so it can come last.
        var rig = new RigModel("rambo_0");
        Bones(rig);
        Slots(rig);
        foreach (var e in new[] { EventFootstep, EventMeleeHit, EventReleaseGrenade }) rig.AddEvent(e);
        Body(rig);
        Actions(rig);
        Mixes(rig);
        return rig;
    }

    private static void Bones(RigModel rig)
    {
        // Solves both arms for the rifle, making the rifle hold the setup pose that other clips
        // are measured from.
        var (fu, fl) = ArmAngles(FrontShoulder, RifleGrip);
        var (bu, bl) = ArmAngles(BackShoulder, RifleFore);
        // Parents are added before their children, and offsets and angles are local to the parent.
        // A limb's child sits at minus its length on y, so a length constant moves the joint too.
        // Angles add up along a chain: the back foot gets -8 - 4 + 12 = 0 and the front foot 8 - 6
        // - 2 = 0, which keeps the boots level; the hands undo their arms with -(upper + lower).
        // The gun hangs from recoil and not from a hand, so swinging a shoulder leaves it where it
        // is.
        rig.AddBone("root", null, 0f, 0f)
           .AddBone("hip", "root", 0f, HipHeight, length: 0.1f)
           .AddBone("chute", "root", 0f, 0.86f)
           .AddBone("leg_b_upper", "hip", -0.045f, 0f, -8f, Thigh)
           .AddBone("leg_b_lower", "leg_b_upper", 0f, -Thigh, -4f, Shin)
           .AddBone(BackFootBone, "leg_b_lower", 0f, -Shin, 12f)
           .AddBone("leg_f_upper", "hip", 0.045f, 0f, 8f, Thigh)
           .AddBone("leg_f_lower", "leg_f_upper", 0f, -Thigh, -6f, Shin)
           .AddBone(FrontFootBone, "leg_f_lower", 0f, -Shin, -2f)
           .AddBone("torso", "hip", 0f, 0f, length: 0.3f)
           .AddBone(HeadBone, "torso", 0f, 0.36f, length: 0.25f)
           .AddBone("headband", HeadBone, -0.09f, 0.225f)
           .AddBone(AimBone, "torso", 0f, 0.29f, length: 0.2f)
           .AddBone("recoil", AimBone, 0f, 0f)
           .AddBone("shoulder_b", "recoil", BackShoulder.X, BackShoulder.Y)
           .AddBone("arm_b_upper", "shoulder_b", 0f, 0f, bu, UpperArm)
           .AddBone("arm_b_lower", "arm_b_upper", 0f, -UpperArm, bl, Forearm)
           .AddBone(GrenadeBone, "arm_b_lower", 0f, -Forearm, -(bu + bl))
           .AddBone("grenade", GrenadeBone, 0.02f, -0.01f)
           .AddBone("shoulder_f", "recoil", FrontShoulder.X, FrontShoulder.Y)
           .AddBone("arm_f_upper", "shoulder_f", 0f, 0f, fu, UpperArm)
           .AddBone("arm_f_lower", "arm_f_upper", 0f, -UpperArm, fl, Forearm)
           .AddBone(MeleeBone, "arm_f_lower", 0f, -Forearm, -(fu + fl))
           .AddBone(WindBone, MeleeBone, 0.45f, 0f)
           .AddBone(GunBone, "recoil", RifleGrip.X, RifleGrip.Y, length: 0.3f)
           .AddBone(MuzzleBone, GunBone, 0.62f, 0.05f);
    }

    private static void Slots(RigModel rig)
    {
        // The far limbs reuse the near limbs' pictures; this grey tint is what tells them apart.
        const string back = "#C4C4C4FF";
        // Back to front.
        (string slot, string bone, string picture, string? color)[] parts =
        {
            ("parachute", "chute", "parachute", null),
            ("arm_b_upper", "arm_b_upper", "arm_upper", back),
            ("arm_b_lower", "arm_b_lower", "arm_lower", back),
            ("leg_b_upper", "leg_b_upper", "leg_upper", back),
            ("leg_b_lower", "leg_b_lower", "leg_lower", back),
            ("foot_b", BackFootBone, "boot", back),
            ("headband_tail", "headband", "headband_tail", null),
            ("torso", "torso", "torso", null),
            ("leg_f_upper", "leg_f_upper", "leg_upper", null),
            ("leg_f_lower", "leg_f_lower", "leg_lower", null),
            ("foot_f", FrontFootBone, "boot", null),
            ("head", HeadBone, "head", null),
            ("hand_b", GrenadeBone, "hand", back),
            ("grenade", "grenade", "grenade", null),
            ("arm_f_upper", "arm_f_upper", "arm_upper", null),
            ("arm_f_lower", "arm_f_lower", "arm_lower", null),
            ("hand_f", MeleeBone, "hand", null),
        };
        foreach (var (slot, bone, picture, color) in parts)
        {
            // These two slots are empty in the setup pose and need an animation key to show a
            // picture, as Throw does for the grenade.
            bool hidden = slot is "parachute" or "grenade";
            rig.AddSlot(slot, bone, hidden ? null : picture, color);
            string sprite = picture == "grenade" ? WeaponsArt.GrenadeInHand + "500" : SoldierArt.Dir + picture;
            rig.AddRegion("default", slot, picture, sprite);
            // The rage skin repeats the sprite under the same attachment name with a reddish tint,
            // so one animation key fits both skins. The two hidden slots get a default entry only.
            if (!hidden) rig.AddRegion(RageSkin, slot, picture, sprite, "#FF9C8CFF");
        }
        // A second picture for each hand, added to the default skin; Throw switches the back hand
        // to it and back again.
        rig.AddRegion("default", "hand_b", "hand_open", SoldierArt.Dir + "hand_open");
        rig.AddRegion("default", "hand_f", "hand_open", SoldierArt.Dir + "hand_open");
    }

    private static void Mixes(RigModel rig)
    {
        // Replaces the model's initial 0.1 s as the blend time for pairs not listed below.
        rig.DefaultMix = 0.12f;
        // Two shots times five body clips give ten pairs. The blend is very short because a shot's
        // kick is strongest at time 0 and a longer one would swallow it.
        foreach (var shot in new[] { ShootRifle, ShootPistol })
            foreach (var from in new[] { IdleRifle, IdlePistol, Move, Jump, Crouch })
                rig.AddMix(from, shot, 0.03f);
        // Pairs run one way: move to jump takes 0.06 s, while jump to move has its own entry of
        // 0.08 s.
        rig.AddMix(Move, Jump, 0.06f);
        rig.AddMix(Jump, Move, 0.08f);
        rig.AddMix(Jump, IdleRifle, 0.08f);
        rig.AddMix(Jump, IdlePistol, 0.08f);
        rig.AddMix(IdleRifle, Crouch, 0.06f);
        rig.AddMix(Move, Crouch, 0.06f);
        rig.AddMix(AimRifle, AimPistol, 0.15f);
        rig.AddMix(AimPistol, AimRifle, 0.15f);
        rig.AddMix(Parachute, IdleRifle, 0.2f);
        rig.AddMix(IdleInJet, Parachute, 0.25f);
    }

    /// <summary>
    /// Two-bone reach: the upper and lower arm angles (this rig's limbs hang along −y at angle 0) that put the
    /// middle of the fist on a point of the aim bone's space, elbow below the line.
    /// </summary>
    public static (float Upper, float Lower) ArmAngles((float X, float Y) shoulder, (float X, float Y) target)
    {
        float dx = target.X - shoulder.X, dy = target.Y - shoulder.Y;
        // Caps the distance just below the full reach of 0.38, so the arm never quite straightens.
        // From the back shoulder to the rifle's fore point it is about 0.43, so that arm comes out
        // nearly straight, pointing at the target but ending short of it.
        float d = MathF.Min(MathF.Sqrt(dx * dx + dy * dy), UpperArm + Forearm - 1e-4f);
        float phi = MathF.Atan2(dy, dx);
        // Law of cosines for the angle at the shoulder between the upper arm and the line to the
        // target.
        float cosA = (UpperArm * UpperArm + d * d - Forearm * Forearm) / (2f * UpperArm * d);
        // Subtracting turns the upper arm clockwise from that line, which puts the elbow below a
        // target in front. The clamp covers targets nearer than Forearm - UpperArm = 0.04, where
        // the cosine falls below -1 and Acos would give NaN.
        float a1 = phi - MathF.Acos(Math.Clamp(cosA, -1f, 1f));
        float ex = shoulder.X + UpperArm * MathF.Cos(a1), ey = shoulder.Y + UpperArm * MathF.Sin(a1);
        // Aims the forearm from the elbow at the real target, not the capped one, so an
        // out-of-reach arm still points the right way.
        float a2 = MathF.Atan2(target.Y - ey, target.X - ex);
        const float deg = 180f / MathF.PI;
        // Adding 90 converts from angles measured off +x to limbs hanging along -y; the lower
        // angle is relative to the upper. From the front shoulder to the rifle grip, a1 is about
        // -113 and a2 about 10 degrees, giving roughly -23 and 123.
        return (a1 * deg + 90f, (a2 - a1) * deg);
    }
}
