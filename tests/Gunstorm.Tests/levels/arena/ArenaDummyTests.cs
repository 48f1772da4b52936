/*
 * Checks how the range's dummies react to damage: leaning, bar, breaking, respawn and the kill
 * streak that their deaths feed. The constructor builds the arena, runs two frames and registers
 * listeners that copy the streak events into streaks and timeOuts, which the tests read back. Each
 * test then hurts dummies through TakeDamage and steps the host, so that time passes only when the
 * test says so. Dispose clears the static current scene before the engine scope is disposed.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Levels.Arena;

/// <summary>The range's straw dummies: they rock away from a hit, show their hit points, burst, and come back whole.</summary>
[Collection("GameData")]
public sealed class ArenaDummyTests : IDisposable
{
    private readonly EngineScope engine = new();
    private readonly List<int> streaks = new();
    private int timeOuts;

    public ArenaDummyTests()
    {
        engine.Load(ArenaScene.Name, ArenaScene.Build);
        engine.Host.Step(2);
        EventDispatcher.Instance.RegisterListener(EventID.GetComboKill, (_, p) => streaks.Add((int)p!));
        EventDispatcher.Instance.RegisterListener(EventID.TimeOutComboKill, (_, _) => timeOuts++);
    }

    public void Dispose()
    {
        SoldierScene.Current = null!;
        engine.Dispose();
    }

    private Rambo Soldier => ArenaScene.Soldier!;

    [Theory]
    [InlineData(-3f, -1)]   // shot from the left: the sack leans right (clockwise, negative degrees)
    [InlineData(3f, 1)]
    public void A_hit_rocks_the_sack_away_from_the_shooter_and_it_settles_back(float shooterOffset, int sign)
    {
        var dummy = ArenaScene.Dummies[1];
        var p = Soldier.Transform.Position;
        // Only X changes, so shooterOffset alone decides the side of the hit: at -3 the soldier is
        // left of the dummy and the lean must be negative.
        Soldier.Transform.Position = new Vector3(dummy.Transform.Position.X + shooterOffset, p.Y, p.Z);
        dummy.TakeDamage(new AttackData(Soldier, 5f));
        engine.Host.Step(4);
        Assert.Equal(sign, MathF.Sign(dummy.LeanDegrees));
        Assert.InRange(MathF.Abs(dummy.LeanDegrees), 2f, ArenaDummy.MaxLeanDegrees);
        engine.Host.StepSeconds(2f);
        Assert.Equal(0f, dummy.LeanDegrees);
    }

    [Fact]
    public void The_bar_follows_the_hit_points_and_a_broken_dummy_stands_up_whole_after_the_respawn_time()
    {
        var dummy = ArenaScene.Dummies[2];
        dummy.TakeDamage(new AttackData(Soldier, ArenaDummy.DefaultHp * 0.25f));
        Assert.Equal(0.75f, dummy.bar!.Shown, 3);
        Assert.Equal(ArenaHealthBar.ColorAt(0.75f), dummy.bar.fill!.Color);

        // The dummy has 75% left and takes a full 100%, so the kill also covers damage beyond the
        // remaining hit points.
        dummy.TakeDamage(new AttackData(Soldier, ArenaDummy.DefaultHp));
        Assert.True(dummy.isDead);
        Assert.False(dummy.body!.ActiveSelf);
        Assert.False(dummy.bar.GameObject.ActiveSelf);
        Assert.Equal(new[] { 1 }, streaks);
        Assert.True(dummy.debris!.breakStraw!.ParticleCount > 0);

        engine.Host.StepSeconds(ArenaDummy.RespawnSeconds - 0.2f);
        Assert.True(dummy.isDead);
        // The first wait ended 0.2 s short of the respawn time. This one goes 0.2 s past it plus
        // the drop time, so the body's resting height can be checked too.
        engine.Host.StepSeconds(0.4f + ArenaDummy.DropSeconds);
        Assert.False(dummy.isDead);
        Assert.True(dummy.body.ActiveSelf && dummy.bar.GameObject.ActiveSelf);
        Assert.Equal(ArenaDummy.DefaultHp, dummy.stats.hp);
        Assert.Equal(1f, dummy.bar.Shown);
        Assert.Equal(ArenaScene.DummyPostTop, dummy.body.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_kill_streak_is_shown_and_timed_out_after_two_seconds_without_a_kill()
    {
        var board = ArenaScene.Scoreboard!;
        ArenaScene.Dummies[0].TakeDamage(new AttackData(Soldier, 500f));
        ArenaScene.Dummies[1].TakeDamage(new AttackData(Soldier, 500f));
        Assert.Equal(new[] { 1, 2 }, streaks);
        Assert.Equal(string.Format(ArenaScoreboard.StreakFormat, 2), board.label!.Text);

        engine.Host.StepSeconds(ArenaScoreboard.ComboSeconds - 0.1f);
        Assert.Equal(0, timeOuts);
        engine.Host.StepSeconds(0.2f);
        Assert.Equal(1, timeOuts);
        Assert.Equal("", board.label.Text);
        // A streak of 1 here, not 3, shows that the timeout restarted the count.
        ArenaScene.Dummies[3].TakeDamage(new AttackData(Soldier, 500f));
        Assert.Equal(1, streaks[^1]);
    }
}
