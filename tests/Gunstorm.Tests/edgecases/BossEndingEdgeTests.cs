using Gunstorm.Engine;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// A mini or final boss killed ends the fight with 3.5 s of real-time slow motion; the campaign then finishes
/// the stage, survival counts the boss. Only a final boss posts its id, and at once.
/// </summary>
[Collection("GameData")]
public sealed class BossEndingEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    private readonly List<EventID> _survival = new();

    public BossEndingEdgeTests()
    {
        var camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
        camera.SetCameraSize(4.5f);
        EventDispatcher.Instance.RegisterListener(EventID.BossSurvivalDie, (_, _) => _survival.Add(EventID.BossSurvivalDie));
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // mode, final boss (else mini boss), FinalBossDie posts, FinishStage posts, BossSurvivalDie posts
    [InlineData(GameMode.Campaign, true, 1, 1, 0)]
    [InlineData(GameMode.Campaign, false, 0, 1, 0)]
    [InlineData(GameMode.Survival, true, 1, 0, 1)]
    [InlineData(GameMode.Survival, false, 0, 0, 1)]
    public void A_killed_boss_slows_the_game_for_three_and_a_half_real_seconds_then_ends_once(GameMode mode, bool final, int bossDie, int finish, int survival)
    {
        GameData.mode = mode;
        var boss = _f.Enemy(3f, hp: 10f);
        if (final) boss.isFinalBoss = true; else boss.isMiniBoss = true;

        boss.TakeDamage(1000f);
        Assert.Equal(bossDie, _f.Count(EventID.FinalBossDie));
        Assert.Equal(0.2f, Time.TimeScale, 4);

        _f.Host.StepSeconds(3.4f);
        Assert.Equal((0, 0), (_f.Count(EventID.FinishStage), _survival.Count));

        _f.Host.StepSeconds(0.2f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal((bossDie, finish, survival), (_f.Count(EventID.FinalBossDie), _f.Count(EventID.FinishStage), _survival.Count));
        if (finish == 1) Assert.Equal(0.5f, _f.events.Single(e => e.id == EventID.FinishStage).param);

        _f.Host.StepSeconds(5f);
        Assert.Equal((bossDie, finish, survival), (_f.Count(EventID.FinalBossDie), _f.Count(EventID.FinishStage), _survival.Count));
    }
}
