using System.Globalization;

namespace Gunstorm.Tests.Combat;

/// <summary>The cached texts of damage numbers, ammo counts and cooldown seconds read exactly as formatting would.</summary>
public sealed class NumberTextsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]     // halfway cases round as the formatter rounds them
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    [InlineData(1.95f)]
    [InlineData(2f)]
    [InlineData(9.99f)]
    [InlineData(119.96f)]
    [InlineData(120f)]
    [InlineData(150.25f)]   // beyond the cache
    [InlineData(-1f)]
    public void Seconds_read_as_one_decimal_formatting(float seconds) =>
        Assert.Equal(seconds.ToString("f1", CultureInfo.InvariantCulture), NumberTexts.Seconds(seconds));

    [Theory]
    [InlineData(0, "0", "x0")]
    [InlineData(7, "7", "x7")]
    [InlineData(1234, "1234", "x1,234")]
    [InlineData(9999, "9999", "x9,999")]
    [InlineData(123456, "123456", "x123,456")]
    [InlineData(-5, "-5", "x-5")]
    public void Numbers_and_ammo_counts_read_as_formatting(int value, string plain, string ammo)
    {
        Assert.Equal(plain, NumberTexts.Plain(value));
        Assert.Equal(ammo, NumberTexts.Ammo(value));
        Assert.Equal(ammo, Rambo.AmmoText(value));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(9999f)]
    [InlineData(10000f)]    // beyond the cache
    [InlineData(2.5f)]      // not whole: formatted as it stands
    [InlineData(-3f)]
    public void Gains_read_as_plus_formatting(float value) =>
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "+{0}", value), NumberTexts.Gain(value));

    [Fact]
    public void A_number_in_the_cached_range_is_the_same_string_every_time()
    {
        Assert.Same(NumberTexts.Plain(431), NumberTexts.Plain(431));
        Assert.Same(NumberTexts.Ammo(57), NumberTexts.Ammo(57));
        Assert.Same(NumberTexts.Seconds(1.5f), NumberTexts.Seconds(1.5f));
        // Strong guns' damage numbers (ten times the damage) run past ten thousand.
        Assert.Same(NumberTexts.Plain(48213), NumberTexts.Plain(48213));
        Assert.Same(NumberTexts.Gain(25f), NumberTexts.Gain(25f));
        Assert.Same(BoxedCounts.Of(3), BoxedCounts.Of(3));
        Assert.Equal(3, (int)BoxedCounts.Of(3));
        Assert.Equal(5000, (int)BoxedCounts.Of(5000));
    }
}
