namespace Gunstorm.Tests.Combat.Projectiles;

/// <summary>The air strike's bomb count matches the skill text's three examples, including 10 bombs for a value of 3.</summary>
public sealed class AirStrikeTests
{
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.31f, 2)]
    [InlineData(3f, 10)]      // a budget loop over the value would drop 11
    [InlineData(0.6f, 2)]
    [InlineData(0.9f, 3)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]      // a skill past its table reads −1: no bombs
    public void The_bomb_count_rounds_the_value_up_in_steps_of_three_tenths(float value, int bombs) =>
        Assert.Equal(bombs, AirStrike.BombCount(value));
}
