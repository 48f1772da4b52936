using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Combat.Weapons;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// Every player projectile ends at its lifetime in every mode, even one whose own exit (range, screen) is never
/// reached: a stalled shot (speed 0, say from a record typo) must not hang in the air for the rest of the fight.
/// </summary>
[Collection("GameData")]
public sealed class ProjectileLifetimeEdgeTests : IDisposable
{
    private readonly FightScope _fight = new();
    private readonly Transform _release = new GameObject("Release").Transform;

    public void Dispose() => _fight.Dispose();

    public static TheoryData<string, GameMode> Stalled => new()
    {
        { "round", GameMode.Campaign },
        { "pellet", GameMode.Campaign },
        { "rocket", GameMode.Campaign },
    };

    public static TheoryData<string, GameMode> StalledFireBall => new()
    {
        { "fire ball", GameMode.Campaign },
        { "fire ball", GameMode.Survival },
    };

    [Theory]
    [MemberData(nameof(Stalled))]
    public void A_stalled_projectile_still_ends_at_its_lifetime(string kind, GameMode mode) => Check(kind, mode);

    [Theory]
    [MemberData(nameof(StalledFireBall))]
    public void A_stalled_fire_ball_still_ends_at_its_lifetime(string kind, GameMode mode) => Check(kind, mode);

    private void Check(string kind, GameMode mode)
    {
        GameData.mode = mode;
        var hit = _fight.Hit(1f);
        BaseBullet shot = kind switch
        {
            "round" => Start<BulletMachineGunM4>(b => b.Active(hit, _release, 0f, null)),
            "pellet" => Start<BulletShotgun>(b => { b.distance = 5f; b.Active(hit, _release, 0f, null); }),
            "rocket" => Start<BulletRocketChaser>(b => b.Active(Vector2.Zero, 0f, hit, _release, null)),
            _ => Start<FireBall>(b => b.Active(0f, 0.25f, 5f, hit, _release, null)),
        };
        _fight.Host.StepSeconds(0.5f);
        Assert.True(shot.GameObject.ActiveSelf);

        Assert.True(_fight.Host.StepUntil(() => !shot.GameObject.ActiveSelf, 60 * 10), $"the {kind} never ended");
    }

    private static T Start<T>(Action<T> active) where T : BaseBullet, new()
    {
        var shot = new GameObject(typeof(T).Name).AddComponent<T>();
        active(shot);
        return shot;
    }
}
