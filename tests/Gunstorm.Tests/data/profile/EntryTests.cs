/*
 * Checks the typed profile entries one by one against a sealed in-memory store. Constructing an
 * entry loads the stored value or falls back to the default, and Set writes a changed value
 * straight through. The tests therefore build a second entry on the same tag to see what was
 * really stored, and use SealedStore to read or damage the text behind an entry's back.
 */
using System.Drawing;
using System.Numerics;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Profile;

public class EntryTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// stored values.
    /// </summary>
    private readonly SealedStore _s = new();

    private IntProfileData Int(string tag, int defaultValue) => new(tag, defaultValue, SealedStore.Encryption, _s.Store);

    [Fact]
    public void A_new_entry_writes_its_default_and_a_later_one_loads_the_stored_value()
    {
        var first = Int("grenade_id", 500);
        first.Set(501);

        // Has the same default as the first entry, so the 501 below can only have come from the
        // store.
        var again = Int("grenade_id", 500);

        Assert.Equal("501", _s.Open("grenade_id"));
        Assert.Equal(501, (int)again);
        Assert.Equal(501, again.data.Value);
    }

    [Fact]
    public void Setting_the_current_value_writes_nothing_and_a_new_value_writes_at_once()
    {
        var entry = Int("melee_weapon_id", 600);
        // Without this difference a skipped write and a repeated write of 600 would look the same.
        _s.Seal("melee_weapon_id", "601");          // the store now disagrees with memory

        entry.Set(600);
        Assert.Equal("601", _s.Open("melee_weapon_id"));

        entry.Set(602);
        Assert.Equal("602", _s.Open("melee_weapon_id"));
    }

    /// <summary>
    /// Each function receives the store while "v" holds a sealed 7 and returns the text to put in
    /// its place. Sealed text is 32 digest characters, a dot and base64, so cutting at 40 leaves 7
    /// base64 characters, which cannot be decoded. The last two rows open properly but hold no
    /// value, so they exercise parsing rather than unsealing.
    /// </summary>
    public static TheoryData<string, Func<SealedStore, string>> Damage() => new()
    {
        { "digest changed", s => "0" + s.Raw("v")[1..] },
        { "cipher cut", s => s.Raw("v")[..40] },
        { "not sealed at all", _ => "12" },
        { "sealed text that is no value", s => SealedStore.Encryption.Encrypt("twelve")! },
        { "sealed empty text", _ => SealedStore.Encryption.Encrypt("")! },
    };

    // Each kind of value: the default it falls back to and the text that is written again.
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_number_flag_or_date_falls_back_to_its_default_and_is_rewritten(string damage, Func<SealedStore, string> corrupt)
    {
        var store = _s.Store;
        var enc = SealedStore.Encryption;
        // Make is a delegate because loading happens in the constructor: the entry may only be
        // built after the text has been damaged.
        var cases = new (Func<object> Make, object Default, string Text)[]
        {
            (() => new IntProfileData("v", -1, enc, store).data.Value, -1, "-1"),
            (() => new FloatProfileData("v", 1f, enc, store).data.Value, 1f, "1"),
            (() => new BoolProfileData("v", false, enc, store).data, false, "False"),
            (() => new DateTimeProfileData("v", StaticValue.defaultDate, enc, store).data, StaticValue.defaultDate, "1991-11-09T00:00:00.0000000"),
        };
        foreach (var (make, defaultValue, text) in cases)
        {
            // Puts a sound text back for each kind, since the previous case left its own default
            // under the same tag and some of the damage functions cut up what is there.
            _s.Seal("v", "7");
            _s.PutRaw("v", corrupt(_s));

            // Equals on boxed values also compares the type, so an int 1 would not pass for the
            // float 1.
            Assert.True(defaultValue.Equals(make()), damage);
            Assert.Equal(text, _s.Open("v"));
        }
    }

    [Fact]
    public void A_damaged_text_reads_as_empty_and_is_left_for_its_owner_to_rebuild()
    {
        _s.PutRaw("player_gun_data", "0" + SealedStore.Encryption.Encrypt("{\"guns\":[]}")![1..]);
        string damaged = _s.Raw("player_gun_data");

        var entry = new StringProfileData("player_gun_data", "", SealedStore.Encryption, _s.Store);

        Assert.Equal("", entry.data);
        // Unlike numbers, flags and dates, a text entry does not write its default over damage, so
        // the raw text must be unchanged after loading.
        Assert.Equal(damaged, _s.Raw("player_gun_data"));
    }

    // An empty reference is never written, so it cannot clear a stored text; the empty text can.
    [Fact]
    public void Only_the_empty_text_clears_a_stored_text()
    {
        var entry = new StringProfileData("player_campaign_progress_data", "", SealedStore.Encryption, _s.Store);
        entry.Set("{\"old\":1}");

        entry.Set(null);
        Assert.Equal("{\"old\":1}", _s.Open("player_campaign_progress_data"));

        entry.Set("");
        Assert.Equal("", _s.Open("player_campaign_progress_data"));
    }

    /// <summary>
    /// Bit 31 is the sign bit, so that mask is int.MinValue. C# uses only the low five bits of an
    /// int shift count, so 1 &lt;&lt; 32 would give 1 and 1 &lt;&lt; -1 would give int.MinValue;
    /// the expected 0 for both needs a range check before the shift.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(31, int.MinValue)]
    [InlineData(-1, 0)]
    [InlineData(32, 0)]
    public void Bit_mask_turns_single_bits_on_and_off_and_ignores_bits_outside_0_to_31(int bit, int maskWhenOn)
    {
        var mask = new IntBitMaskProfileData("flags", 0, SealedStore.Encryption, _s.Store);

        mask.turnOn(bit);
        Assert.Equal(maskWhenOn, (int)mask);
        Assert.Equal(maskWhenOn != 0, mask.isOn(bit));

        mask.turnOff(bit);
        Assert.Equal(0, (int)mask);
        Assert.False(mask.isOn(bit));
    }

    [Fact]
    public void The_other_value_kinds_come_back_from_the_store_as_they_were_saved()
    {
        var enc = SealedStore.Encryption;
        var store = _s.Store;

        // Nine billion does not fit in an int, so a narrowing anywhere on the way would show.
        RoundTrip(() => new LongProfileData("l", 0, enc, store), -9_000_000_000L, "-9000000000");
        RoundTrip(() => new DoubleProfileData("d", 0, enc, store), 0.1, "0.1");
        RoundTrip(() => new Vector2ProfileData("v2", default, enc, store), new Vector2(1.5f, -2f), "1.5,-2");
        RoundTrip(() => new Vector3ProfileData("v3", default, enc, store), new Vector3(1, 2, 3), "1,2,3");
        RoundTrip(() => new Vector4ProfileData("v4", default, enc, store), new Vector4(1, 2, 3, 0.25f), "1,2,3,0.25");
        RoundTrip(() => new QuaternionProfileData("q", Quaternion.Identity, enc, store), new Quaternion(0, 0, 0.5f, 0.75f), "0,0,0.5,0.75");
        RoundTrip(() => new RectProfileData("r", default, enc, store), new RectangleF(1, 2, 30, 40), "1,2,30,40");
    }

    /// <summary>
    /// Calls make three times: the first entry saves, the second supplies the tag and the third
    /// loads. The value compared at the end therefore comes from the store and not from the memory
    /// of the entry that was set.
    /// </summary>
    private void RoundTrip<T>(Func<BaseProfileDataType<T>> make, T value, string text)
    {
        make().Set(value);
        Assert.Equal(text, _s.Open(make().Tag));
        Assert.Equal(value, (T)make());
    }
}
