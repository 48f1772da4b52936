/*
 * Covers two separate sets of options: the volumes in Setting, written when the panel hides, and
 * DesktopSettings, kept as JSON under its own key. MenuFixture supplies the store, and StoredText
 * reads an entry back to compare what was written. The volume store, the current desktop settings
 * and the fullscreen hook are static, so tests here must set or clear what they rely on.
 */
namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The settings panel: volumes applied live and stored on closing, and the desktop options entry.</summary>
[Collection(nameof(GameData))]
public sealed class SettingsTests
{
    [Fact]
    public void Volumes_are_stored_as_plain_numbers_when_the_panel_closes()
    {
        using var f = new MenuFixture();
        SoundManager.VolumeStore = new SoundProfileVolumes();
        var setting = new Setting();
        setting.Show();
        Assert.Equal((1f, 1f), (setting.sound, setting.music));

        setting.OnAdjustSoundVolume(0.5f);
        setting.OnAdjustMusicVolume(0.25f);
        Assert.NotEqual("0.5", f.StoredText("sound_volume"));   // nothing is stored while sliding
        setting.Hide();

        Assert.Equal(("0.5", "0.25"), (f.StoredText("sound_volume"), f.StoredText("music_volume")));
        // A second object, so the check cannot pass on fields the first one still holds.
        var again = new Setting();
        again.Show();
        Assert.Equal((0.5f, 0.25f), (again.sound, again.music));
    }

    /// <summary>
    /// NaN needs its own row because it fails every comparison and so slips through an ordinary
    /// clamp; here it must end as full volume.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void A_slider_value_out_of_range_is_kept_in_range(float moved, float kept)
    {
        var setting = new Setting();
        setting.OnAdjustMusicVolume(moved);
        Assert.Equal(kept, setting.music);
    }

    [Fact]
    public void Desktop_options_are_stored_in_their_own_entry_and_read_back()
    {
        using var f = new MenuFixture();
        bool? applied = null;
        // The hook is static, so the finally block clears it; otherwise later tests would call
        // into this closure.
        DesktopSettings.ApplyFullscreen = on => applied = on;
        try
        {
            var settings = DesktopSettings.Current;
            Assert.Equal((false, ScreenShakeLevel.Full, 1f), (settings.fullscreen, settings.screenShake, DesktopSettings.ShakeScale));

            settings.SetFullscreen(true);
            settings.CycleShake();   // Full → Off
            settings.CycleShake();   // Off → Reduced

            Assert.True(applied);
            // Drops the settings held in memory, so the next Current has to come from the stored
            // entry. Reduced and true both differ from the defaults, so a failed read would show.
            DesktopSettings.Forget();
            Assert.Equal((true, ScreenShakeLevel.Reduced), (DesktopSettings.Current.fullscreen, DesktopSettings.Current.screenShake));
            Assert.Equal(DesktopSettings.ReducedShake, DesktopSettings.ShakeScale);
            Assert.Contains("\"fullscreen\":true", f.StoredText(DesktopSettings.EntryKey));
        }
        finally { DesktopSettings.ApplyFullscreen = null; }
    }

    /// <summary>
    /// One entry does not parse at all; the other parses but holds a shake level outside the enum.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"screenShake\":9}")]
    public void A_damaged_desktop_entry_reads_as_the_defaults(string stored)
    {
        using var f = new MenuFixture();
        // Written with the profile's own encryption, so the entry decodes and only its text is
        // bad.
        new Kelp.Sdk.PrefsHelper.StringProfileData(DesktopSettings.EntryKey, "", ProfileManager.dataEncryption!, f.Store).Set(stored);

        var read = DesktopSettings.Load();

        Assert.Equal((false, ScreenShakeLevel.Full), (read.fullscreen, read.screenShake));
    }
}
