using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// The enemy health bar: hidden on a fresh unit, shown by a hit with its fill at the share of hit points left,
/// hidden again 2 s after the last hit, and gone at once with the last hit point.
/// </summary>
[Collection("GameData")]
public sealed class EnemyHealthBarEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    private readonly TestEnemy _attacker;

    public EnemyHealthBarEdgeTests() => _attacker = _f.Enemy(-10f);

    public void Dispose() => _f.Dispose();

    private (TestEnemy unit, SpriteRenderer fill) WithBar()
    {
        var e = _f.Enemy(3f, hp: 100f);
        var frame = new GameObject("Health Bar", e.Transform);
        var fill = new GameObject("Fill", frame.Transform).AddComponent<SpriteRenderer>();
        fill.Size = new Vector2(2f, 0.2f);
        e.healthBar = fill;
        e.healthBarSizeX = 2f;
        e.UpdateHealthBar(false);
        e.ActiveHealthBar(false);
        return (e, fill);
    }

    private static bool Shown(SpriteRenderer fill) => fill.Transform.Parent!.GameObject.ActiveSelf;

    [Theory]
    // seconds between two hits of 30, then seconds after the second hit when the bar is looked at, shown?
    [InlineData(0.5f, 1.9f, true)]
    [InlineData(0.5f, 2.1f, false)]
    [InlineData(1.5f, 1.0f, true)]     // the second hit restarts the 2 s
    public void A_hit_shows_the_bar_at_its_share_until_two_seconds_after_the_last_hit(float between, float after, bool shown)
    {
        var (e, fill) = WithBar();
        Assert.False(Shown(fill));

        e.TakeDamage(new AttackData(_attacker, 30f));
        Assert.True(Shown(fill));
        Assert.Equal(1.4f, fill.Size.X, 3);
        _f.Host.StepSeconds(between);
        e.TakeDamage(new AttackData(_attacker, 30f));
        Assert.Equal(0.8f, fill.Size.X, 3);

        _f.Host.StepSeconds(after);
        Assert.Equal(shown, Shown(fill));
    }

    [Fact]
    public void The_last_hit_point_hides_the_bar_at_once()
    {
        var (e, fill) = WithBar();
        e.TakeDamage(new AttackData(_attacker, 30f));
        e.TakeDamage(new AttackData(_attacker, 300f));
        Assert.False(Shown(fill));
    }
}
