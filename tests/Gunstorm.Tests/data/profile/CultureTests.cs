using System.Globalization;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Profile;

// What is stored must not depend on the player's language or region: the profile is read back after they
// change it, and outside programs open it.
[Collection(nameof(CultureCollection))]
public class CultureTests
{
    private readonly SealedStore _s = new();

    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    public void A_volume_of_one_half_is_stored_as_0_5_and_reads_back(string culture)
    {
        Cultures.Run(culture, () =>
        {
            new FloatProfileData("sound_volume", 1f, SealedStore.Encryption, _s.Store).Set(0.5f);

            Assert.Equal("0.5", _s.Open("sound_volume"));
            Assert.Equal(0.5f, (float)new FloatProfileData("sound_volume", 1f, SealedStore.Encryption, _s.Store));
        });
    }

    [Theory]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    public void Minus_one_is_stored_with_a_plain_hyphen(string culture)
    {
        Cultures.Run(culture, () =>
        {
            new IntProfileData("gun_special_id", -1, SealedStore.Encryption, _s.Store);

            Assert.Equal("-1", _s.Open("gun_special_id"));
        });
    }

    [Fact]
    public void A_minus_one_written_by_an_older_build_under_sv_SE_still_reads_and_is_rewritten()
    {
        Cultures.Run("sv-SE", () =>
        {
            _s.Seal("gun_special_id", (-1).ToString(CultureInfo.CurrentCulture));

            Assert.Equal(-1, (int)new IntProfileData("gun_special_id", 0, SealedStore.Encryption, _s.Store));
            Assert.Equal("-1", _s.Open("gun_special_id"));
        });
    }

    [Fact]
    public void A_date_written_under_en_GB_reads_as_the_same_day_under_en_US()
    {
        var fourthOfMarch = new DateTime(2024, 3, 4, 0, 0, 0);
        Cultures.Run("en-GB", () => new DateTimeProfileData("data_last_login", StaticValue.defaultDate, SealedStore.Encryption, _s.Store).Set(fourthOfMarch));

        Assert.Equal("2024-03-04T00:00:00.0000000", _s.Open("data_last_login"));
        Cultures.Run("en-US", () =>
            Assert.Equal(fourthOfMarch, (DateTime)new DateTimeProfileData("data_last_login", StaticValue.defaultDate, SealedStore.Encryption, _s.Store)));
    }

    // Older builds wrote the device's own format; it is read with the culture it was written in, once, and
    // rewritten in the round-trip form so that a later change of region cannot shift it.
    [Theory]
    [InlineData("en-GB", "04/03/2024 00:00:00")]
    [InlineData("de-DE", "04.03.2024 00:00:00")]
    [InlineData("sv-SE", "2024-03-04 00:00:00")]
    public void A_date_in_the_device_format_is_read_and_rewritten_in_the_round_trip_form(string culture, string oldText)
    {
        Cultures.Run(culture, () =>
        {
            _s.Seal("date_get_gift", oldText);

            Assert.Equal(new DateTime(2024, 3, 4), (DateTime)new DateTimeProfileData("date_get_gift", StaticValue.defaultDate, SealedStore.Encryption, _s.Store));
        });
        Assert.Equal("2024-03-04T00:00:00.0000000", _s.Open("date_get_gift"));
    }
}
