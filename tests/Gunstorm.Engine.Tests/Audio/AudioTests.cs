/*
 * Checks mixer gain, one-shot volume, overlapping voices, playing time and pausing without a sound
 * device. Tests act on the fixture's AudioSource, step the host, and read the result from the
 * source, the voice count or the events and settings recorded by NullAudioBackend.
 */
using Gunstorm.Engine.Audio;
using static Gunstorm.Engine.Audio.NullAudioBackend;

namespace Gunstorm.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1 and -6.0206 gives 0.5. The row at -79.9 shows the
    /// curve still holds just above the cut to silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]          // the bottom of the range is silence, not 0.0001
    [InlineData(-200f, 0f)]         // clamped to the bottom
    [InlineData(6.0206f, 2f)]
    public void Mixer_levels_in_decibels_set_the_group_gain(float decibels, float gain)
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.True(mixer.SetFloat("sfxVolume", decibels));
        Assert.Equal(gain, mixer.GroupGain("SFX"), 5);
        Assert.Equal(1f, mixer.GroupGain("Music"));
        Assert.Equal(1f, mixer.GroupGain(null));
        // A parameter name the default mixer does not offer is refused with false.
        Assert.False(mixer.SetFloat("masterVolume", 0f));
    }

    /// <summary>
    /// The first row is 0.5 * 0.5 * 1 = 0.25. A level of 20 dB is a gain of 10, which is limited to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("SFX", 0.5f, 0f, 0.5f, 0.25f)]            // effect volume 0.5 played with a scale of 0.5
    [InlineData("SFX", 1f, -6.0206f, 1f, 0.5f)]
    [InlineData("Music", 1f, -6.0206f, 1f, 1f)]           // the SFX level does not touch other groups
    [InlineData("SFX", 1f, 20f, 1f, 1f)]                  // boosts stop at full scale
    [InlineData("SFX", 1f, -80f, 1f, 0f)]
    public void A_one_shot_plays_at_source_volume_times_scale_times_group_gain(string group, float volume, float sfxDb, float scale, float expected)
    {
        using var f = new AudioFixture(group);
        f.Audio.Mixer.SetFloat("sfxVolume", sfxDb);
        f.Source.Volume = volume;
        f.Source.PlayOneShot(AudioFixture.Clip("sfx_explosive", 1f), scale);
        // No frame has been stepped, so the play must reach the backend during the call itself.
        var play = Assert.Single(f.Backend.Events);
        Assert.Equal(EventKind.Play, play.Kind);
        Assert.Equal(expected, play.Settings.Volume, 4);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip_and_stop_together()
    {
        using var f = new AudioFixture("SFX");
        var shot = AudioFixture.Clip("sfx_cartouche", 1f);
        f.Source.Clip = AudioFixture.Clip("music_menu", 10f);
        f.Source.Loop = true;
        f.Source.Play();
        f.Source.PlayOneShot(shot);
        f.Host.Step(10);
        f.Source.PlayOneShot(shot);
        f.Source.PlayOneShot(shot);
        f.Host.Step(1);
        // Only eleven frames have passed, under 0.2 seconds, so all three one-second shots still
        // sound beside the looping main clip.
        Assert.Equal(4, f.Backend.PlayingCount);
        Assert.True(f.Source.IsPlaying);
        f.Source.Play();                                  // restarting the main clip leaves the one-shots alone
        Assert.Equal(4, f.Backend.PlayingCount);
        f.Source.Stop();
        Assert.Equal(0, f.Backend.PlayingCount);
        Assert.Equal(1 + 4, f.Backend.Events.Count(e => e.Kind == EventKind.Stop));   // the restart, then all four
        Assert.False(f.Source.IsPlaying);
    }

    /// <summary>
    /// The expected number is the loop's zero-based index, so 60 means the clip is first seen
    /// stopped after the 61st step since Play. For a looping clip, ended stays -1 through all 200
    /// frames and its voice remains held.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 60)]      // a one-second clip ends after sixty frames
    [InlineData(1f, false, 2f, 30)]      // twice the speed, half the time
    [InlineData(0.5f, false, 1f, 30)]
    [InlineData(1f, true, 1f, -1)]       // looping never ends
    public void Playing_state_follows_clip_length_pitch_and_loop(float seconds, bool loop, float pitch, int framesPlaying)
    {
        using var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Clip("clip", seconds);
        f.Source.Loop = loop;
        f.Source.Pitch = pitch;
        f.Host.Context.Time.TimeScale = 0f;              // sounds run on real time, not game time
        f.Host.Step(1);
        f.Source.Play();
        int ended = -1;
        for (int frame = 0; frame < 200 && ended < 0; frame++)
        {
            f.Host.Step(1);
            if (!f.Source.IsPlaying) ended = frame;
        }
        Assert.Equal(framesPlaying, ended);
        Assert.Equal(framesPlaying < 0 ? 1 : 0, f.Audio.VoiceCount);
    }

    [Fact]
    public void Volume_changes_reach_playing_voices_and_pause_holds_time()
    {
        using var f = new AudioFixture("Music");
        f.Source.Clip = AudioFixture.Clip("music_boss", 1f);
        f.Source.Play();
        f.Host.Step(10);
        f.Source.Volume = 0.3f;
        // A changed volume is passed on to the playing voice by the frame update, so a step is
        // needed before reading it back.
        f.Host.Step(1);
        // The first recorded event is the music's play, which supplies the voice number.
        var voice = f.Backend.Events[0].Voice;
        Assert.Equal(0.3f, f.Backend.SettingsOf(voice)!.Value.Volume, 5);
        f.Source.Mute = true;
        f.Host.Step(1);
        Assert.Equal(0f, f.Backend.SettingsOf(voice)!.Value.Volume);
        f.Source.Pause();
        // Two seconds of pause outlast the one-second clip, of which about 0.2 had played, so a
        // clock running on would have ended it.
        f.Host.Step(120);
        Assert.False(f.Source.IsPlaying);
        Assert.True(f.Source.IsPaused);
        f.Source.UnPause();
        f.Host.Step(5);
        Assert.True(f.Source.IsPlaying);                 // the pause did not eat the remaining time
        f.Source.GameObject.SetActive(false);            // hiding the object stops its sounds
        Assert.Equal(0, f.Audio.VoiceCount);
    }
}
