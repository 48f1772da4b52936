/*
 * Checks the effects by reading engine state and recorded draw calls, not rendered images. Each
 * test spawns a unit through RangeFixture, sets off one effect (a real strike, a direct GetStun or
 * a direct TakeDamage) and steps the headless host by hand until the result can be read. The bar
 * test measures what is drawn through Span, which turns a renderer's quads into a left and a right
 * edge. xUnit builds a new instance of the class for each case, so no case sees units or events
 * left by another.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>
/// What units built from their real templates show over and around themselves: the knife runner's slash, the stun
/// ring over every kind's head and the soldier's, and the enemy health bar drawn with its shipped pictures.
/// </summary>
[Collection("GameData")]
public sealed class KindEffectTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1.4f)]      // he faces left, toward the soldier
    [InlineData(-1.4f)]     // he faces right
    public void The_knife_slash_comes_with_the_strike_ahead_of_him_plays_its_frames_in_order_and_hides(float dx)
    {
        var e = _f.Spawn<EnemyKnife>(EnemyIds.Knife, dx);
        var blade = e.windEffect!;
        Assert.Equal(3, blade.frames.Length);
        Assert.All(blade.frames, s => Assert.NotSame(Texture.White, s.Texture));

        // The wait ends on whichever comes first, the slash or the damage. The two asserts after
        // it then need both on that same step, so a slash that runs ahead of the blow or behind it
        // fails.
        float hp = _f.Soldier.stats.hp;
        Assert.True(_f.Host.StepUntil(() => blade.GameObject.ActiveSelf || _f.Soldier.stats.hp < hp, 600), "he never struck");
        Assert.True(blade.GameObject.ActiveSelf, "the strike landed with no slash");
        Assert.True(_f.Soldier.stats.hp < hp, "the slash showed before the strike landed");

        // Multiplying by the sign makes one check serve both sides. With dx 1.4 he stands right of
        // the soldier, so toward is -1 and a slash 0.4 to his left gives -0.4 * -1 = 0.4, which
        // passes.
        float toward = MathF.Sign(_f.SoldierX - e.Transform.Position.X);
        Assert.True((blade.Transform.Position.X - e.Transform.Position.X) * toward > 0.3f, $"slash at {blade.Transform.Position.X}, knife runner at {e.Transform.Position.X}");

        // Holds the frame indices with repeats run together: 0, 0, 1, 1, 2 becomes 0, 1, 2. An
        // animation that looped would add another 0, and a sprite from outside the frames would
        // add -1, so both fail the comparison.
        var shown = new List<int>();
        for (int step = 0; step < 60 && blade.GameObject.ActiveSelf; step++)
        {
            int frame = Array.IndexOf(blade.frames, blade.picture!.Sprite);
            if (shown.Count == 0 || shown[^1] != frame) shown.Add(frame);
            _f.Host.Step(1);
        }
        Assert.Equal(new[] { 0, 1, 2 }, shown);
        Assert.False(blade.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The id -1 is no enemy: the test reads a negative id as the fixture's own soldier and spawns
    /// nothing for it.
    /// </summary>
    public static TheoryData<string, int> StunnedKinds => new()
    {
        { "soldier", -1 },
        { "rifleman", EnemyIds.Rifle },
        { "knife runner", EnemyIds.Knife },
        { "monkey", EnemyIds.Monkey },
        { "spider", EnemyIds.Spider },
    };

    [Theory]
    [MemberData(nameof(StunnedKinds))]
    public void A_stun_circles_stars_just_over_the_head_while_it_lasts(string kind, int id)
    {
        BaseUnit unit = id < 0 ? _f.Soldier : _f.Spawn<BaseEnemy>(id, 5f);
        _f.Host.Step(30);
        var effect = id < 0 ? _f.Soldier.effectStun : ((BaseEnemy)unit).effectStun;
        Assert.NotNull(effect);
        Assert.False(effect!.ActiveSelf, $"{kind}: stars before any stun");

        // The stun lasts one second, so the 1.1 seconds stepped at the end are enough on their own
        // to outlast it.
        unit.GetStun(1f);
        _f.Host.Step(1);
        Assert.True(effect.ActiveSelf, $"{kind}: no stars while stunned");
        var ring = effect.GetComponentInChildren<StunStars>()!;
        Assert.All(ring.pictures, p => Assert.NotSame(Texture.White, p.Sprite!.Texture));

        var rig = id < 0 ? _f.Soldier.skeletonAnimation! : ((BaseEnemy)unit).skeletonAnimation!;
        var head = rig.GetBoneWorldPosition(rig.Skeleton.FindBone("head")!);
        var centre = ring.Transform.Position;
        Assert.True(Math.Abs(centre.X - head.X) < 0.05f, $"{kind}: ring at x {centre.X}, head at {head.X}");
        // The ring must sit above the head bone, not on it, and the band leaves room for rigs of
        // different sizes.
        Assert.InRange(centre.Y - head.Y, 0.2f, 0.6f);

        // The ring turns on its own, whatever the head does under it.
        var before = ring.points[0].LocalPosition;
        _f.Host.Step(10);
        Assert.True(Vector3.Distance(before, ring.points[0].LocalPosition) > 0.05f, $"{kind}: the stars stand still");

        _f.Host.StepSeconds(1.1f);
        Assert.False(effect.ActiveSelf, $"{kind}: stars after the stun ended");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.75f)]
    public void The_enemy_health_bar_draws_its_pictures_and_its_fill_shrinks_toward_its_left_end(float lost)
    {
        var e = _f.Spawn<EnemyRifle>(EnemyIds.Rifle, 6f);
        var fill = e.healthBar!;
        var frame = fill.Transform.Parent!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal("health_frame", frame.Sprite!.Name);
        Assert.Equal("health_fill", fill.Sprite!.Name);
        // Measured at full health. The left edge found here is the anchor that the fill must keep
        // after damage.
        var (left, right) = Span(fill);
        Assert.Equal(EnemyHealthBar.Width, right - left, 3);

        // Losing 0.3 of the health must leave a fill 0.7 of the full width, and losing 0 must
        // change nothing. Nothing is stepped before the second measurement, so the bar has to
        // follow within TakeDamage itself.
        e.TakeDamage(e.stats.maxHp * lost);
        var (leftAfter, rightAfter) = Span(fill);
        Assert.Equal(left, leftAfter, 3);
        Assert.Equal(EnemyHealthBar.Width * (1f - lost), rightAfter - leftAfter, 3);
        // The frame stays whole around the fill.
        var (frameLeft, frameRight) = Span(frame);
        Assert.True(frameLeft < left && frameRight > right);
    }

    /// <summary>The leftmost and rightmost x of everything the renderer draws.</summary>
    private static (float left, float right) Span(SpriteRenderer r)
    {
        var list = new RecordingDrawList();
        r.Draw(list);
        // With no quads the starting extremes would come back as the edges and make a meaningless
        // width.
        Assert.True(list.QuadCount > 0);
        float left = float.MaxValue, right = float.MinValue;
        // Looks at all four corners, so a mirrored or turned quad still gives its true extent.
        foreach (var q in list.Quads)
            foreach (var v in new[] { q.Corners.BottomLeft, q.Corners.BottomRight, q.Corners.TopRight, q.Corners.TopLeft })
            {
                left = MathF.Min(left, v.Position.X);
                right = MathF.Max(right, v.Position.X);
            }
        return (left, right);
    }
}
