/*
 * Builds the bones, slots, skins and clips of one human enemy from a Kind record. Build runs the
 * steps in order: bones first, since slots hang from them, then slots and their sprites, then the
 * events and clips that key both by name. Names are the only link between these steps, so a bone,
 * slot or attachment name must be changed wherever it is used. The kind's grip points are shared
 * too: the same numbers place the gun bone and solve the arm angles, which keeps the hands on the
 * weapon.
 */
namespace Gunstorm.ArtGen;

/// <summary>
/// The rig every human enemy shares: the soldier's proportions and bone tree (arms hang from an aim bone at the
/// shoulders, a recoil bone under it kicks arms and gun together), with the names the enemy code plays, a gun
/// bone with a fire point at the muzzle, a knife bone in the front fist, and kind gear as extra slots. One file
/// is written per kind so each carries only its own parts; the map skins swap the uniform and headgear.
/// </summary>
public static partial class EnemyRig
{
    /// <summary>A human kind: its folder name, weapon, the two hand points of its grip, gear and extra actions.</summary>
    public sealed record Kind(string Name, string Weapon, (float X, float Y) Grip, (float X, float Y) Support, string? Gear = null)
    {
        /// <summary>
        /// Lower-case name, used as the rig's name in Build; ResourcePath lowers the name the same
        /// way for the skeleton file.
        /// </summary>
        public string File => Name.ToLowerInvariant();
        /// <summary>
        /// Decides whether Slots adds a knife slot. The sniper must stay in this list because
        /// Strike shows his knife during the stab.
        /// </summary>
        public bool HasKnife => Name is "Knife" or "Sniper" or "Marine";
    }

    /// <summary>
    /// Measured from the recoil bone at the shoulders, x forward and y up, like the other grip and
    /// support points.
    /// </summary>
    public static readonly (float X, float Y) RifleGrip = (0.17f, -0.12f);

    /// <summary>
    /// Slots, Body and Actions choose parts and clips by comparing Name and Gear with literal
    /// strings, so a renamed kind loses its extras without an error. An empty Weapon means no
    /// weapon slot and a default fire point.
    /// </summary>
    public static readonly Kind[] HumanKinds =
    {
        new("Rifle", "rifle", RifleGrip, (0.37f, -0.075f)),
        new("General", "pistol", (0.31f, -0.03f), (0.295f, -0.06f), "coat"),
        new("Grenade", "rifle", RifleGrip, (0.37f, -0.075f), "bag"),
        new("Knife", "", (0.22f, -0.2f), (0.1f, -0.22f)),
        new("Sniper", "sniper", RifleGrip, (0.40f, -0.08f), "cape"),
        new("Fire", "flamethrower", RifleGrip, (0.35f, -0.19f), "tank"),
        new("Bazooka", "bazooka", (0.10f, -0.23f), (0.32f, -0.09f)),
        new("Parachutist", "rifle", RifleGrip, (0.37f, -0.075f)),
        new("Marine", "", (0.22f, -0.2f), (0.1f, -0.22f), "air"),
    };

    /// <summary>
    /// The folder keeps the kind's case and the file does not: "Rifle" gives
    /// "Enemy/Rifle/rifle_skeleton".
    /// </summary>
    public static string ResourcePath(string kind) => $"Enemy/{kind}/{kind.ToLowerInvariant()}_skeleton";

    // Animation, event and bone names the enemy code plays and follows.
    public const string Idle = "idle", Move = "move", MoveFast = "moveFast", Aim = "aim", Shoot = "shoot";
    public const string ThrowGrenade = "throwGrenade", MeleeAttack = "meleeAttack", DieBack = "dieBack", DieFront = "dieFront";
    /// <summary>
    /// These clips exist only on some rigs: idleNade and idleGun on Grenade, parachute on
    /// Parachutist, jumpForward on Marine. The shield clips below belong to Knife alone.
    /// </summary>
    public const string IdleNade = "idleNade", IdleGun = "idleGun", Parachute = "parachute", JumpForward = "jumpForward";
    public const string IdleShield = "idleShield", MeleeAttackShield = "meleeAttackShield", WalkShield = "walkShield", RunShield = "runShield";
    public const string DieShieldBack = "dieShieldBack", DieShieldFront = "dieShieldFront";
    public const string EventShoot = "eventShoot", EventThrowGrenade = "eventThrowGrenade", EventMeleeAttack = "eventMeleeAttack";
    /// <summary>
    /// AimBone has the same text as the Aim clip; one names a bone and the other an animation, so
    /// they are not interchangeable in meaning.
    /// </summary>
    public const string GunBone = "gunBone", KnifeBone = "knifeBone", FirePointBone = "firePointBone", AimBone = "aim";
    public const string HeadBone = "head", FrontHand = "hand_f", BackHand = "hand_b";

    /// <summary>
    /// Thigh and shin add up to 0.42 of the 0.52 hip height, which leaves about 0.10 between the
    /// ankle bone and the ground.
    /// </summary>
    private const float UpperArm = 0.17f, Forearm = 0.21f, Thigh = 0.22f, Shin = 0.20f, HipHeight = 0.52f;
    /// <summary>
    /// Offsets from the recoil bone. Bones places the shoulders here and the arm solver starts from
    /// the same points, so both must use these fields.
    /// </summary>
    private static readonly (float X, float Y) FrontShoulder = (0.03f, 0f), BackShoulder = (-0.05f, 0.01f);

    public static RigModel Build(Kind kind)
    {
        var rig = new RigModel(kind.File);
        Bones(rig, kind);
        Slots(rig, kind);
        foreach (var e in new[] { EventShoot, EventThrowGrenade, EventMeleeAttack }) rig.AddEvent(e);
        Body(rig, kind);
        Actions(rig, kind);
        rig.DefaultMix = 0.12f;
        rig.AddMix(Idle, Move, 0.15f);
        rig.AddMix(Move, MoveFast, 0.15f);
        return rig;
    }

    /// <summary>
    /// Adds parents before their children and bakes the kind's grip into the setup pose, so the
    /// arms already hold the weapon when no clip keys them.
    /// </summary>
    private static void Bones(RigModel rig, Kind kind)
    {
        var (fu, fl) = SoldierRig.ArmAngles(FrontShoulder, kind.Grip);
        var (bu, bl) = SoldierRig.ArmAngles(BackShoulder, kind.Support);
        // Stays null for the kinds without a gun; their fire point then falls back to 0.3 straight
        // ahead of the gun bone.
        var muzzle = kind.Weapon.Length > 0 ? EnemyArt.WeaponOf(kind.Weapon) : null;
        // Angles are local, so each foot and hand cancels the turns above it to stay level. The
        // back leg has -8 and -4, hence 12 on the foot; the front has 8 and -6, hence -2. The
        // muzzle's y is negated because image y grows downward while rig y grows upward.
        rig.AddBone("root", null, 0f, 0f)
           .AddBone("hip", "root", 0f, HipHeight, length: 0.1f)
           .AddBone("chute", "root", 0f, 0.86f)
           .AddBone("leg_b_upper", "hip", -0.045f, 0f, -8f, Thigh)
           .AddBone("leg_b_lower", "leg_b_upper", 0f, -Thigh, -4f, Shin)
           .AddBone("foot_b", "leg_b_lower", 0f, -Shin, 12f)
           .AddBone("leg_f_upper", "hip", 0.045f, 0f, 8f, Thigh)
           .AddBone("leg_f_lower", "leg_f_upper", 0f, -Thigh, -6f, Shin)
           .AddBone("foot_f", "leg_f_lower", 0f, -Shin, -2f)
           .AddBone("torso", "hip", 0f, 0f, length: 0.3f)
           .AddBone("gear", "torso", -0.11f, 0.33f)
           .AddBone("pouch", "torso", -0.07f, 0.16f)
           .AddBone("coat", "torso", 0f, 0.05f)
           .AddBone(HeadBone, "torso", 0f, 0.36f, length: 0.25f)
           .AddBone(AimBone, "torso", 0f, 0.29f, length: 0.2f)
           .AddBone("recoil", AimBone, 0f, 0f)
           .AddBone("shoulder_b", "recoil", BackShoulder.X, BackShoulder.Y)
           .AddBone("arm_b_upper", "shoulder_b", 0f, 0f, bu, UpperArm)
           .AddBone("arm_b_lower", "arm_b_upper", 0f, -UpperArm, bl, Forearm)
           .AddBone(BackHand, "arm_b_lower", 0f, -Forearm, -(bu + bl))
           .AddBone("grenade", BackHand, 0.02f, -0.01f)
           .AddBone("shield", BackHand, 0.05f, 0f)
           .AddBone("shoulder_f", "recoil", FrontShoulder.X, FrontShoulder.Y)
           .AddBone("arm_f_upper", "shoulder_f", 0f, 0f, fu, UpperArm)
           .AddBone("arm_f_lower", "arm_f_upper", 0f, -UpperArm, fl, Forearm)
           .AddBone(FrontHand, "arm_f_lower", 0f, -Forearm, -(fu + fl))
           .AddBone(KnifeBone, FrontHand, 0.01f, 0f)
           .AddBone(GunBone, "recoil", kind.Grip.X, kind.Grip.Y, length: 0.3f)
           .AddBone(FirePointBone, GunBone, muzzle == null ? 0.3f : muzzle.MuzzleX / ArtWriter.PixelsPerUnit,
               muzzle == null ? 0f : -muzzle.MuzzleY / ArtWriter.PixelsPerUnit);
    }

    /// <summary>
    /// Collects the parts in a list first, because the order of the Add calls is the draw order.
    /// The loop at the end then makes one slot per part and registers its sprite for the palettes.
    /// </summary>
    private static void Slots(RigModel rig, Kind kind)
    {
        // Tint for the far arm and leg, which use the same sprites as the near ones and would
        // otherwise blend into them.
        const string back = "#BCC2C8FF";
        var parts = new List<(string Slot, string Bone, string Attachment, string? Color, bool Shown, string Sprite, bool PerMap)>();
        void Add(string slot, string bone, string att, string? color, bool shown, string sprite, bool perMap) =>
            parts.Add((slot, bone, att, color, shown, sprite, perMap));
        // The marine brings a whole body of his own, while the other kinds share the common one
        // and own only their head and gear. The {0} in the paths below is filled with the
        // palette's name.
        string own = EnemyArt.KindDir(kind.Name), body = kind.Name == "Marine" ? own : EnemyArt.BodyDir, weapons = EnemyArt.WeaponDir;
        // Back to front.
        if (kind.Name == "Parachutist") Add("parachute", "chute", "parachute", null, false, own + "parachute", false);
        // Gear worn on the back is added before the limbs and so lies behind the body; the coat
        // and bag come later and cover the torso and front leg.
        if (kind.Gear is "tank" or "cape" or "air") Add(kind.Gear, "gear", kind.Gear, null, true, own + "{0}/" + kind.Gear, true);
        Add("arm_b_upper", "arm_b_upper", "arm_upper", back, true, body + "{0}/arm_upper", true);
        Add("arm_b_lower", "arm_b_lower", "arm_lower", back, true, body + "{0}/arm_lower", true);
        Add("leg_b_upper", "leg_b_upper", "leg_upper", back, true, body + "{0}/leg_upper", true);
        Add("leg_b_lower", "leg_b_lower", "leg_lower", back, true, body + "{0}/leg_lower", true);
        Add("foot_b", "foot_b", "boot", back, true, body + "{0}/boot", true);
        Add("torso", "torso", "torso", null, true, body + "{0}/torso", true);
        Add("leg_f_upper", "leg_f_upper", "leg_upper", null, true, body + "{0}/leg_upper", true);
        Add("leg_f_lower", "leg_f_lower", "leg_lower", null, true, body + "{0}/leg_lower", true);
        Add("foot_f", "foot_f", "boot", null, true, body + "{0}/boot", true);
        if (kind.Gear == "coat") Add("coat", "coat", "coat", null, true, own + "{0}/coat", true);
        if (kind.Gear == "bag") Add("bag", "pouch", "bag", null, true, own + "{0}/bag", true);
        Add("head", HeadBone, "head", null, true, own + "{0}/head", true);
        Add("hand_b", BackHand, "hand", back, true, body + "{0}/hand", true);
        Add("grenade", "grenade", "grenade", null, false, weapons + "grenade", false);
        // The slot is called "weapon" for each armed kind, so clips can hide it without knowing
        // the gun; only the attachment name differs.
        if (kind.Weapon.Length > 0) Add("weapon", GunBone, kind.Weapon, null, true, weapons + kind.Weapon, false);
        // The sniper's knife starts hidden and appears in Strike, while the knife fighter and the
        // marine show theirs from the start.
        if (kind.HasKnife) Add("knife", KnifeBone, "knife", null, kind.Name != "Sniper", weapons + "knife", false);
        // The near arm follows the weapon so that its hand closes over the grip.
        Add("arm_f_upper", "arm_f_upper", "arm_upper", null, true, body + "{0}/arm_upper", true);
        Add("arm_f_lower", "arm_f_lower", "arm_lower", null, true, body + "{0}/arm_lower", true);
        Add("hand_f", FrontHand, "hand", null, true, body + "{0}/hand", true);
        // Held by the back hand but added last, so it covers the whole figure.
        if (kind.Name == "Knife") Add("shield", "shield", "shield", null, false, weapons + "shield", false);

        foreach (var p in parts)
        {
            // A hidden part still gets its slot and its region, which is what lets a clip show it
            // later.
            rig.AddSlot(p.Slot, p.Bone, p.Shown ? p.Attachment : null, p.Color);
            foreach (var palette in EnemyPalette.All)
            {
                // Parts that look the same on all maps are registered once, in the default skin.
                if (!p.PerMap && palette != EnemyPalette.Default) continue;
                rig.AddRegion(palette.Skin, p.Slot, p.Attachment, string.Format(p.Sprite, palette.Name));
            }
        }
        string hands = kind.Name == "Marine" ? own : EnemyArt.BodyDir;
        // A second attachment on both hand slots, in each palette's skin; the throw and the
        // parachute loop switch the back hand to it.
        foreach (var palette in EnemyPalette.All)
            foreach (var hand in new[] { "hand_b", "hand_f" })
                rig.AddRegion(palette.Skin, hand, "hand_open", hands + palette.Name + "/hand_open");
    }
}
