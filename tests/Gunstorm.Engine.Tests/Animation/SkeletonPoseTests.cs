/*
 * Checks the pose a skeleton gets from its tracks and fades, where its bones lie in the world, and
 * which quads it draws. Tests of pure track mixing use StateDriver, which needs no host; those
 * that need objects, mirroring or drawing put a SkeletonAnimation in a headless host. All use the
 * soldier rig, so expected numbers follow from its bone offsets and animation keys. Drawing goes
 * into a RecordingDrawList, which keeps adding quads until the test clears it.
 */
using System.Numerics;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>Poses from tracks and fades, world positions under mirroring, and what gets drawn.</summary>
public class SkeletonPoseTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The half turn goes on a child object, so the unit itself keeps its place at x = 10 and its
    /// own rotation.
    /// </summary>
    private static SkeletonAnimation MakeUnit(HeadlessHost host, out GameObject unit, bool turned = false)
    {
        unit = new GameObject("unit");
        unit.Transform.Position = new Vector3(10f, 0f, 0f);
        var flip = new GameObject("flip", unit.Transform);
        if (turned) flip.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var sa = flip.AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        return sa;
    }

    /// <summary>
    /// Either mirror alone reverses x and turns an angle of 30° into 180° - 30° = 150°.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 30f)]
    [InlineData(true, false, -1f, 150f)]
    [InlineData(false, true, -1f, 150f)]
    [InlineData(true, true, 1f, 30f)]      // both mirrors cancel out
    public void Bone_world_positions_follow_the_mirror_flag_and_the_objects_half_turn(bool flipX, bool turned, float side, float gunAngle)
    {
        using var host = new HeadlessHost();
        var sa = MakeUnit(host, out _, turned);
        sa.FlipX = flipX;
        sa.AnimationState.SetAnimation(0, "shoot", false);    // arm turned up 30°
        host.Step();
        var gun = sa.Skeleton.FindBone("gun")!;
        // The arm starts 0.5 out from the body and the gun sits 0.5 along it, so the reach is 0.5
        // + 0.433 = 0.933. The height is 1 + 0.5 × sin 30° = 1.25, which mirroring leaves alone.
        float reach = 0.5f + 0.5f * MathF.Cos(30f * Mathf.Deg2Rad);
        Near(new Vector3(10f + side * reach, 1.25f, 0f), sa.GetBoneWorldPosition(gun));
        Assert.Equal(gunAngle, sa.GetBoneWorldRotation(gun), 2);
        Assert.Equal(side < 0f, sa.IsMirroredInWorld);
    }

    [Fact]
    public void Higher_tracks_override_lower_ones_only_where_they_key()
    {
        var d = new StateDriver(TestRigs.Soldier());
        d.State.SetAnimation(0, "walk", true);   // body sways
        d.State.SetAnimation(1, "aim", true);    // arm 45
        d.Step(0.25f);
        // The walk turns the body from 0° to 10° over 0.5 s, so it stands at 5° here; aim has no
        // body key and must not pull it back to setup.
        Assert.Equal(5f, d.Skeleton.FindBone("body")!.Rotation, 3);
        Assert.Equal(45f, d.Skeleton.FindBone("arm")!.Rotation, 3);
        d.State.SetAnimation(2, "lean", true);   // body 20 over the walk
        d.Step(0.25f);
        // The walk alone would give 10° at this time, so 20° can only come from lean, and the
        // middle track's arm is untouched by it.
        Assert.Equal(20f, d.Skeleton.FindBone("body")!.Rotation, 3);
        Assert.Equal(45f, d.Skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void A_cross_fade_blends_shared_keys_and_fades_the_rest_to_and_from_the_pose_beneath()
    {
        var d = new StateDriver(TestRigs.Soldier());
        d.State.SetAnimation(0, "hold40", true);   // arm 40, gun moved 0.2
        d.Step(0.1f);
        // The fade length is set on the returned entry before the next step, so it applies from
        // the fade's first frame.
        d.State.SetAnimation(0, "hold80", true)!.MixDuration = 0.4f;   // arm 80, gun scaled 2
        d.Step(0.1f, 2);                                                // half way
        var gun = d.Skeleton.FindBone("gun")!;
        // Fading the old animation toward setup first would leave 20°, and blending that half way
        // to 80° would give 50°. A value keyed on both sides has to go straight from old to new;
        // those keyed on one side, below, fade against setup.
        Assert.Equal(60f, d.Skeleton.FindBone("arm")!.Rotation, 2);    // 40 → 80, no dip toward the setup angle
        Assert.Equal(0.6f, gun.X, 3);                                   // 0.7 → setup 0.5
        Assert.Equal(1.5f, gun.ScaleX, 3);                              // setup 1 → 2
        d.Step(0.1f, 2);
        Assert.Equal(80f, d.Skeleton.FindBone("arm")!.Rotation, 2);
        Assert.Equal(0.5f, gun.X, 3);
    }

    [Fact]
    public void An_empty_entry_fades_an_upper_track_back_to_the_tracks_below()
    {
        var d = new StateDriver(TestRigs.Soldier());
        d.State.SetAnimation(0, "lean", true);
        d.State.SetAnimation(1, "hold40", true);
        d.Step(0.1f);
        d.State.SetEmptyAnimation(1, 0.4f);
        d.Step(0.1f, 2);
        // Lean's body angle stays at full strength during the fade, since only the upper track is
        // fading.
        Assert.Equal(20f, d.Skeleton.FindBone("body")!.Rotation, 3);
        Assert.Equal(20f, d.Skeleton.FindBone("arm")!.Rotation, 2);     // half way from 40 to setup 0
        // Three steps bring the fade's clock to 0.5, clearly past its 0.4, so the track is emptied
        // as well as faded out.
        d.Step(0.1f, 3);
        Assert.Null(d.State.GetCurrent(1));
        Assert.Equal(0f, d.Skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Slots_draw_back_to_front_tinted_with_the_skin_and_the_mirror()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("unit");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        sa.Color = new Color(1f, 1f, 1f, 0.5f);
        var list = new RecordingDrawList();
        // Drawn before any host step, so the setup pose must already be in place.
        sa.Draw(list);

        Assert.Equal(3, list.Quads.Count);                              // the flash slot shows nothing in setup
        var body = list.Quads[0];
        Assert.Same(TestRigs.BodyTexture, body.Texture);
        Near(new Vector2(-0.5f, 1f), body.BottomLeft);                  // pivot at the bottom centre, on the body bone
        Near(new Vector2(0.5f, 3f), body.TopRight);
        Assert.Equal(new Color(1f, 0.5f, 1f, 0.5f), list.Quads[1].Color);   // skeleton colour × arm slot colour

        var bones = new RecordingDrawList();
        sa.DrawBones(bones, Color.Green, width: 0.1f);
        // One quad for each of the four bones, the root included, although the rig gives it no
        // length.
        Assert.Equal(4, bones.Quads.Count);
        Assert.All(bones.Quads, q => Assert.Same(Texture.White, q.Texture));
        // A width of 0.1 puts half on each side of the bone, so the lower edge is at 1 - 0.05 =
        // 0.95.
        Near(new Vector2(0f, 0.95f), bones.Quads[1].BottomLeft);       // the body bone runs along its x axis from (0, 1)
        Near(new Vector2(1f, 0.95f), bones.Quads[1].BottomRight);

        sa.Skeleton.SetSkin("rage");
        sa.FlipX = true;
        host.Step();
        list.Quads.Clear();
        sa.Draw(list);
        Assert.Same(TestRigs.RageTexture, list.Quads[0].Texture);
        Assert.Same(TestRigs.BodyTexture, list.Quads[1].Texture);      // rage has no arm: the default skin's is used
        // The corner names belong to the sprite, not the screen: mirrored, its bottom left lands
        // at x = +0.5 instead of -0.5.
        Near(new Vector2(0.5f, 1f), list.Quads[0].BottomLeft);
    }

    [Fact]
    public void Attachments_keyed_by_an_animation_show_and_hide_and_attachments_without_sprites_are_skipped()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var sa = new GameObject("unit").AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        sa.AnimationState.SetAnimation(1, "shoot", false);
        host.Step();
        var list = new RecordingDrawList();
        sa.Draw(list);
        // At 0.05 the flash attachment keyed at 0 is showing, a fourth quad beside body, arm and
        // gun. Two more steps reach 0.15, past the key at 0.1 that clears it.
        Assert.Equal(4, list.Quads.Count);
        host.Step(2);
        list.Quads.Clear();
        sa.Draw(list);
        Assert.Equal(3, list.Quads.Count);

        var bare = new GameObject("bare").AddComponent<SkeletonAnimation>();
        bare.SkeletonData = TestRigs.Soldier(SkeletonData.NoSprites);
        list.Quads.Clear();
        // The slots still have their attachments here; with no sprite behind any of them, nothing
        // is drawn.
        bare.Draw(list);
        Assert.Empty(list.Quads);
    }

    [Fact]
    public void Reset_restores_the_initial_mirror_skin_colour_and_animation()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("unit");
        SkeletonAnimation sa;
        // The initial mirror and animation are set inside the construction scope, and both are in
        // effect once it closes, with no step or reset.
        using (host.Context.BeginConstruction())
        {
            sa = go.AddComponent<SkeletonAnimation>();
            sa.SkeletonData = TestRigs.Soldier();
            sa.InitialFlipX = true;
            sa.AnimationName = "walk";
        }
        Assert.True(sa.FlipX);
        Assert.Equal("walk", sa.AnimationName);
        sa.FlipX = false;
        sa.Skeleton.SetSkin("rage");
        sa.Color = Color.Red;
        sa.AnimationState.SetAnimation(0, "idle", false);
        sa.AnimationState.SetAnimation(1, "aim", true);
        // Stepping lets aim turn the arm to 45°, so the arm check after the reset has something to
        // undo.
        host.Step(3);

        sa.Reset();
        Assert.True(sa.FlipX);
        // No skin selected is the starting state; attachments then come from the default skin.
        Assert.Null(sa.Skeleton.Skin);
        Assert.Equal(Color.White, sa.Color);
        Assert.Equal("walk", sa.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Null(sa.AnimationState.GetCurrent(1));
        // No step follows Reset, so Reset itself must return the bones to setup. Walk has no arm
        // key and could not have done it.
        Assert.Equal(0f, sa.Skeleton.FindBone("arm")!.Rotation, 3);
    }
}
