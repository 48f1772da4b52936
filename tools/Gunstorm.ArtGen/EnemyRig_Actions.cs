namespace Gunstorm.ArtGen;

// Tracks 1 and 2: the aim pose holds the arms in the kind's grip; the shot kicks the recoil bone; the throw and
// the strike swing an arm from its shoulder bone, which the aim pose leaves free.
public static partial class EnemyRig
{
    private static void Actions(RigModel rig, Kind kind)
    {
        Arms(rig.Animation(Aim, 0.5f), 0f, kind.Grip, kind.Support);
        if (kind.Name == "Fire") FlameLoop(rig);
        else Shot(rig, kind.Name switch { "Bazooka" => (0.45f, -0.08f, 12f), "Sniper" => (0.35f, -0.07f, 9f), "General" => (0.25f, -0.035f, 14f), _ => (0.25f, -0.05f, 6f) });
        Throw(rig, kind);
        Strike(rig, MeleeAttack, kind);
    }

    private static void Shot(RigModel rig, (float duration, float kick, float climb) s)
    {
        var a = rig.Animation(Shoot, s.duration);
        // The bullet leaves on the first frame from the level gun; the kick and the muzzle climb follow at once,
        // so the round flies where the arm aims and not where the recoil throws the barrel.
        const float k = 0.03f;
        a.Move("recoil", 0f, 0f, 0f, "linear").Move("recoil", k, s.kick, 0.004f, "linear").Move("recoil", 0.07f + k, s.kick * 0.35f, 0f).Move("recoil", s.duration, 0f, 0f);
        a.RotBy("recoil", 0f, 0f, "linear").RotBy("recoil", k, s.climb, "linear").RotBy("recoil", 0.08f + k, s.climb * 0.4f).RotBy("recoil", s.duration, 0f);
        a.RotBy("torso", 0f, 0f, "linear").RotBy("torso", k, 3f, "linear").RotBy("torso", s.duration, 0f);
        a.Event(0f, EventShoot);
    }

    private static void FlameLoop(RigModel rig)
    {
        // The nozzle shudders while fuel flows: a seamless loop, one flame puff per cycle.
        const float T = 0.3f;
        var a = rig.Animation(Shoot, T);
        a.Move("recoil", 0f, -0.012f, 0f).Move("recoil", T / 3, -0.02f, 0.004f).Move("recoil", 2 * T / 3, -0.008f, -0.003f).Move("recoil", T, -0.012f, 0f);
        a.RotBy("recoil", 0f, 1f).RotBy("recoil", T / 2, -1.5f).RotBy("recoil", T, 1f);
        a.Event(0f, EventShoot);
    }

    private static void Throw(RigModel rig, Kind kind)
    {
        var a = rig.Animation(ThrowGrenade, 0.8f);
        const float release = 0.34f;
        a.Show("grenade", 0f, "grenade").Show("grenade", release, null);
        a.Show(BackHand, release, "hand_open").Show(BackHand, 0.65f, "hand");
        a.RotBy("shoulder_b", 0f, 0f).RotBy("shoulder_b", 0.24f, 150f).RotBy("shoulder_b", release + 0.02f, 40f, "linear")
         .RotBy("shoulder_b", 0.5f, -30f).RotBy("shoulder_b", 0.8f, 0f);
        a.RotBy("recoil", 0f, 0f).RotBy("recoil", 0.24f, 12f).RotBy("recoil", 0.45f, -8f).RotBy("recoil", 0.8f, 0f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.24f, 10f).RotBy("torso", release + 0.04f, -10f).RotBy("torso", 0.8f, 0f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, 0.24f, 6f).RotBy(HeadBone, 0.45f, -4f).RotBy(HeadBone, 0.8f, 0f);
        a.Event(release, EventThrowGrenade);
    }

    /// <summary>A stab with the front arm: wind back, lunge, hold, recover. A sniper swaps his rifle for the knife.</summary>
    private static RigModel.Clip Strike(RigModel rig, string name, Kind kind)
    {
        const float T = 0.6f, hit = 0.26f;
        var a = rig.Animation(name, T);
        if (kind.Name == "Sniper") a.Show("weapon", 0f, null).Show("knife", 0f, "knife").Show("weapon", T, kind.Weapon).Show("knife", T, null);
        a.RotBy("shoulder_f", 0f, 0f).RotBy("shoulder_f", 0.16f, 70f, "linear").RotBy("shoulder_f", hit, -35f).RotBy("shoulder_f", 0.4f, -30f).RotBy("shoulder_f", T, 0f);
        a.RotBy("torso", 0f, 0f).RotBy("torso", 0.16f, 8f).RotBy("torso", hit, -12f).RotBy("torso", 0.4f, -10f).RotBy("torso", T, 0f);
        a.Move("hip", 0f, 0f, 0f).Move("hip", 0.16f, -0.03f, 0f).Move("hip", hit, 0.07f, -0.02f).Move("hip", T, 0f, 0f);
        a.RotBy(HeadBone, 0f, 0f).RotBy(HeadBone, hit, -6f).RotBy(HeadBone, T, 0f);
        a.Event(hit, EventMeleeAttack);
        return a;
    }

    /// <summary>The lab's knife runners carry a riot shield in the back hand, held square in front of the chest.</summary>
    private static void ShieldSet(RigModel rig, Kind kind)
    {
        var hold = (0.2f, -0.12f);
        IdleLoop(rig, IdleShield, kind.Grip, hold).Show("shield", 0f, "shield");
        Walk(rig, WalkShield, 0.8f, 0.6f, kind, hold).Show("shield", 0f, "shield");
        Walk(rig, RunShield, 0.56f, 0.9f, kind, hold).Show("shield", 0f, "shield");
        // The strike leaves the back arm to the body track, so it keys the shield hold itself.
        var strike = Strike(rig, MeleeAttackShield, kind).Show("shield", 0f, "shield");
        var (bu, bl) = SoldierRig.ArmAngles(BackShoulder, hold);
        strike.Rot("arm_b_upper", 0f, bu).Rot("arm_b_lower", 0f, bl).Rot(BackHand, 0f, -(bu + bl));
        var back = rig.Animation(DieShieldBack, 1.0f);
        back.Show("shield", 0f, "shield").Show("shield", 0.3f, null);
        FallBack(back);
        var front = rig.Animation(DieShieldFront, 1.1f);
        front.Show("shield", 0f, "shield").Show("shield", 0.3f, null);
        FallFront(front);
    }
}
