/*
 * Checks that objects tied to a bone, and bones told to aim, end up where the posed skeleton says,
 * with and without mirroring. Each test opens a headless host, builds a unit through MakeUnit,
 * puts an animation on a track and steps the host so that a pose exists. Expected values mostly
 * come from the skeleton's own world queries and from Axis rather than fixed coordinates, and Near
 * compares them within a small distance.
 */
using System.Numerics;
using Gunstorm.Engine.Animation;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>Objects that follow bones and bones that aim at points.</summary>
public class BoneComponentTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Offers two separate ways to mirror: the skeleton's own flag, and a half turn about Y on the
    /// child object, which also reverses world x. The unit stands at x = 10, so a result that
    /// forgot the object's transform would be far off.
    /// </summary>
    private static SkeletonAnimation MakeUnit(bool flipX, bool turned)
    {
        var unit = new GameObject("unit");
        unit.Transform.Position = new Vector3(10f, 0f, 0f);
        var flip = new GameObject("flip", unit.Transform);
        if (turned) flip.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var sa = flip.AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        sa.FlipX = flipX;
        return sa;
    }

    /// <summary>
    /// The bone's matrix columns are (A, C) for its x axis and (B, D) for its y axis, in skeleton
    /// space with FlipX already in them; the object's matrix adds the half turn. Normalizing drops
    /// the bone's scale, so only directions are compared.
    /// </summary>
    private static Vector3 Axis(SkeletonAnimation sa, Bone b, bool y)
    {
        var v = Vector3.TransformNormal(y ? new Vector3(b.B, b.D, 0f) : new Vector3(b.A, b.C, 0f), sa.Transform.LocalToWorldMatrix);
        return Vector3.Normalize(v);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_follower_added_at_run_time_takes_the_bones_position_rotation_and_mirror_but_not_its_scale(bool flipX, bool turned)
    {
        using var host = new HeadlessHost();
        var sa = MakeUnit(flipX, turned);
        sa.AnimationState.SetAnimation(0, "hold80", true);    // arm up 80°, gun bone scaled 2
        host.Step(3);

        var gunObject = new GameObject("gun");
        var follower = gunObject.AddComponent<BoneFollower>();
        follower.SetBone(sa, "gun");
        var bone = sa.Skeleton.FindBone("gun")!;
        // No frame runs between SetBone and this check, so SetBone itself has to place the object.
        Near(sa.GetBoneWorldPosition(bone), gunObject.Transform.Position);

        sa.Transform.Parent!.Position = new Vector3(-4f, 2f, 0f);   // the unit walks on; the follower keeps up
        host.Step();
        Near(sa.GetBoneWorldPosition(bone), gunObject.Transform.Position);
        // The gun bone is scaled by 2 here, so a follower that copied the whole bone matrix would
        // fail.
        Near(Vector3.One, gunObject.Transform.LossyScale);
        Near(Axis(sa, bone, y: false), gunObject.Transform.Right);
        Near(Axis(sa, bone, y: true), gunObject.Transform.Up);     // mirrored: up flips with the half turn
    }

    [Fact]
    public void A_follower_without_rotation_only_faces_the_way_the_skeleton_faces()
    {
        using var host = new HeadlessHost();
        var sa = MakeUnit(flipX: true, turned: false);
        sa.AnimationState.SetAnimation(0, "hold80", true);
        var follower = new GameObject("knife").AddComponent<BoneFollower>();
        follower.FollowBoneRotation = false;
        follower.SetBone(sa, "gun");
        host.Step();
        // Right points to -x while up stays +y: a half turn about Y for the mirror, with nothing
        // of the arm's 80° in it.
        Near(new Vector3(-1f, 0f, 0f), follower.Transform.Right);
        Near(new Vector3(0f, 1f, 0f), follower.Transform.Up);
    }

    [Fact]
    public void Event_listeners_see_followers_already_on_this_frames_bone_position()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var sa = MakeUnit(false, false);
        var follower = new GameObject("gun").AddComponent<BoneFollower>();
        follower.SetBone(sa, "gun");
        Vector3 atEvent = default, boneAtEvent = default;
        sa.AnimationState.Event += (_, e) =>
        {
            if (e.Name != "shoot") return;
            atEvent = follower.Transform.Position;
            boneAtEvent = sa.GetBoneWorldPosition(sa.Skeleton.FindBone("gun")!);
        };
        sa.AnimationState.SetAnimation(1, "shoot", false);    // turns the arm 30° in its first frame
        host.Step(5);
        // Both positions start at zero and would match even if the event never fired. At 30° the
        // gun is at 1 + 0.5 × sin 30° = 1.25, against 1 in the setup pose, so this also proves the
        // event saw the new pose.
        Assert.True(boneAtEvent.Y > 1.2f);
        Near(boneAtEvent, atEvent);
    }

    /// <summary>
    /// The arm pivots at (10.5, 1) when the mirrors cancel or are absent, and at (9.5, 1) when one
    /// applies. For the first target the direction is (2.5, 3), about 50°, so the animation's 45°
    /// alone would not pass; for the last it is (-1.5, 0), a full 180°.
    /// </summary>
    [Theory]
    [InlineData(false, false, 13f, 4f)]
    [InlineData(true, false, 7f, 3f)]
    [InlineData(false, true, 6f, -1f)]
    [InlineData(true, true, 12f, 0f)]
    [InlineData(false, false, 9f, 1f)]     // behind the unit: the arm turns all the way round
    public void The_aim_override_points_the_bone_at_the_target_over_the_animation(bool flipX, bool turned, float tx, float ty)
    {
        using var host = new HeadlessHost();
        var sa = MakeUnit(flipX, turned);
        sa.AnimationState.SetAnimation(1, "aim", true);      // the animation holds the arm at 45°
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(tx, ty, 0f);
        var aim = sa.GameObject.AddComponent<BoneAimOverride>();
        aim.BoneName = "arm";
        aim.Target = target.Transform;
        host.Step();

        var arm = sa.Skeleton.FindBone("arm")!;
        var gun = sa.Skeleton.FindBone("gun")!;
        var from = sa.GetBoneWorldPosition(arm);
        var toTarget = Vector3.Normalize(target.Transform.Position - from);
        Near(toTarget, Axis(sa, arm, y: false));
        Near(toTarget, Vector3.Normalize(sa.GetBoneWorldPosition(gun) - from));   // children move with it
    }
}
