using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>
/// What units built from their real templates show over and around themselves: the knife runner's slash.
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

        float hp = _f.Soldier.stats.hp;
        Assert.True(_f.Host.StepUntil(() => blade.GameObject.ActiveSelf || _f.Soldier.stats.hp < hp, 600), "he never struck");
        Assert.True(blade.GameObject.ActiveSelf, "the strike landed with no slash");
        Assert.True(_f.Soldier.stats.hp < hp, "the slash showed before the strike landed");

        float toward = MathF.Sign(_f.SoldierX - e.Transform.Position.X);
        Assert.True((blade.Transform.Position.X - e.Transform.Position.X) * toward > 0.3f, $"slash at {blade.Transform.Position.X}, knife runner at {e.Transform.Position.X}");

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
}
