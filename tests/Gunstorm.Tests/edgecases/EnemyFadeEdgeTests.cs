using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// A unit that fades in when it spawns and is put away before the fade ends (its zone cleared, its boss dead)
/// must not carry that fade into its next life: the new fade runs its full 2.5 s and ends once.
/// </summary>
[Collection("GameData")]
public sealed class EnemyFadeEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    public void Dispose() => _f.Dispose();

    private FadingFoe Foe()
    {
        var go = new GameObject("Foe") { Tag = StaticValue.TAG_ENEMY };
        go.SetActive(false);
        go.AddComponent<Rigidbody2D>().FreezeRotation = true;
        var body = go.AddComponent<CircleCollider2D>();
        body.Radius = EnemyFixture.StandY;
        var points = new GameObject("Points", go.Transform).Transform;
        var skeleton = new GameObject("Skeleton", go.Transform).AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = EnemyFixture.Rig;
        var foe = go.AddComponent<FadingFoe>();
        foe.skeletonAnimation = skeleton;
        foe.record = new SO_BaseUnitStats { _hp = 10f, _damage = 1f, _moveSpeed = 1f, _attackTimePerSecond = 1f };
        foe.groupTransformPoints = points;
        foe.frontCheckPoint = new GameObject("Front", points).Transform;
        foe.groundCheckPoint = new GameObject("Ground Check", points).Transform;
        foe.bodyCollider = body;
        foe.farSensor = EnemySensor.Create<FarSensor>(go.Transform, 6f);
        foe.nearSensor = EnemySensor.Create<NearSensor>(go.Transform, 2f);
        foe.canMove = false;
        go.SetActive(true);
        return foe;
    }

    private static void Spawn(FadingFoe foe)
    {
        foe.isInvisibleWhenActive = true;
        foe.Active(0, 1, new Vector3(3f, EnemyFixture.StandY, 0f));
    }

    [Fact]
    public void A_fade_cut_short_by_the_pool_does_not_end_the_next_lifes_fade_early()
    {
        var foe = Foe();
        Spawn(foe);
        _f.Host.StepSeconds(1f);
        foe.Deactive();
        Assert.Equal(0, foe.fadesDone);

        foe.GameObject.SetActive(true);
        Spawn(foe);
        _f.Host.StepSeconds(2f);     // the first fade would have ended 1.5 s into this life
        Assert.Equal(0, foe.fadesDone);
        Assert.True(foe.skeletonAnimation!.Color.A < 0.99f, $"alpha {foe.skeletonAnimation.Color.A} at 2 s of 2.5");

        _f.Host.StepSeconds(0.6f);
        Assert.Equal(1, foe.fadesDone);
        Assert.Equal(1f, foe.skeletonAnimation.Color.A, 3);
    }
}

public sealed class FadingFoe : BaseEnemy
{
    public SO_BaseUnitStats? record;
    public int fadesDone;

    protected override void LoadTuningRecord() => baseStats = record;
    public override void FadeInDone() => fadesDone++;
}
