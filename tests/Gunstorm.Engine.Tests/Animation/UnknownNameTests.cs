/*
 * Feeds missing animation, skin and bone names to the engine and checks the log and the state
 * afterwards. Each operation runs against a state already walking in the "rage" skin, so any side
 * effect would show as a changed entry, queue, skin or mix.
 */
using Gunstorm.Engine.Animation;

namespace Gunstorm.Engine.Tests.Animation;

/// <summary>Names a rig lacks are content errors: one log line naming the name and the rig, and nothing changes.</summary>
public class UnknownNameTests
{
    /// <summary>
    /// Each row pairs the exact log line with a call that yields true when the name was refused,
    /// whether that is signalled by null or by false.
    /// </summary>
    public static TheoryData<string, Func<AnimationState, Skeleton, bool>> Operations => new()
    {
        { "[SetAnimation] Animation not found: missing_anim_1 (skeleton soldier)", (s, _) => s.SetAnimation(0, "missing_anim_1", true) == null },
        { "[AddAnimation] Animation not found: missing_anim_2 (skeleton soldier)", (s, _) => s.AddAnimation(0, "missing_anim_2", false, 0f) == null },
        { "[SetSkin] Skin not found: missing_skin_3 (skeleton soldier)", (_, k) => !k.SetSkin("missing_skin_3") },
        { "[SetMix] Animation not found: missing_anim_4 (skeleton soldier)", (s, _) => !s.Mixes.SetMix("walk", "missing_anim_4", 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Unknown_animation_or_skin_names_log_an_error_and_do_nothing(string line, Func<AnimationState, Skeleton, bool> call)
    {
        using var log = new LogCapture();
        var d = new StateDriver(TestRigs.Soldier());
        var walk = d.State.SetAnimation(0, "walk", true);
        d.Skeleton.SetSkin("rage");
        d.Step(0.1f);

        Assert.True(call(d.State, d.Skeleton));
        d.Step(0.1f);
        Assert.Equal(1, log.Sink.Count(LogLevel.Error, line));
        Assert.Same(walk, d.State.GetCurrent(0));
        Assert.Null(d.State.GetCurrent(0)!.Next);
        Assert.Equal("rage", d.Skeleton.Skin!.Name);
        // The refused mix was 0.3, so a zero here shows it was not stored for another pair.
        Assert.Equal(0f, d.State.Mixes.GetMix(d.State.Data.FindAnimation("walk")!, d.State.Data.FindAnimation("idle")!));
    }

    [Fact]
    public void An_unknown_bone_for_a_follower_logs_once()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        var sa = new GameObject("unit").AddComponent<SkeletonAnimation>();
        sa.SkeletonData = TestRigs.Soldier();
        var follower = new GameObject("gun").AddComponent<BoneFollower>();
        follower.SetBone(sa, "missing_bone_5");
        // The follower gets five frames in which it could look the bone up again, yet one error is
        // expected.
        host.Step(5);
        Assert.Equal(1, log.Errors("[BoneFollower] Bone not found: missing_bone_5 (skeleton soldier)"));
    }
}
