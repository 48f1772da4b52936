/*
 * Drives SoundManager against a silent backend that records events, so a test can count plays and
 * stops and read the volume of a voice without a sound device. Make builds the service with silent
 * clips; a test then calls it, steps the host when time must pass, and reads Backend, the mixer,
 * the sources or the log. Events pile up from the start of a test, so counts are totals unless
 * ClearEvents was called. SoundProfileVolumesTests uses the same Make with volumes kept in the
 * user profile.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Audio;
using Gunstorm.Tests.Data.Profile;
using Kind = Gunstorm.Engine.Audio.NullAudioBackend.EventKind;

namespace Gunstorm.Tests.Core;

public class SoundManagerTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public SoundManagerTests() => _scope.Load("Menu");

    public void Dispose() => _scope.Dispose();

    private AudioSystem Audio => _scope.Host.Context.GetSystem<AudioSystem>();
    private NullAudioBackend Backend => (NullAudioBackend)Audio.Backend;

    private static readonly string[] MusicNames = { "music_menu", "music_map_1", "music_boss" };
    private static readonly string[] SfxNames = { "sfx_explosive", "sfx_get_reward", "music_win" };

    /// <summary>A sound service as a scene would hold it, with silent clips of the given names.</summary>
    internal static SoundManager Make(ISoundVolumeStore? volumes = null, string[]? music = null, string[]? sfx = null)
    {
        // AddComponent comes before the sources, clips and volume store are set, so start-up has
        // to wait until they are. The construction block covers the whole filling and ends before
        // the caller gets the object; tests read the tables and volumes right after Make, without
        // a step.
        using (EngineContext.Current.BeginConstruction())
        {
            var go = new GameObject("SoundManager");
            var sm = go.AddComponent<SoundManager>();
            sm.audioMusic = new GameObject("Music", go.Transform).AddComponent<AudioSource>();
            sm.audioSfx = new GameObject("Sfx", go.Transform).AddComponent<AudioSource>();
            sm.musicClips = (music ?? MusicNames).Select(n => (AudioClip?)AudioClip.Silent(n, 30f)).ToArray();
            sm.sfxClips = (sfx ?? SfxNames).Select(n => (AudioClip?)AudioClip.Silent(n, 1f)).ToArray();
            sm.sfxButtonClick = AudioClip.Silent("ui_click", 0.1f);
            sm.volumeStore = volumes ?? new SoundVolumeMemoryStore();
            return sm;
        }
    }

    private int Count(Kind kind, string clip) => Backend.Events.Count(e => e.Kind == kind && e.Clip == clip);

    /// <summary>
    /// Volume as it was when the clip last started; later changes to the voice show up only in
    /// SettingsOf. Last throws if the clip never played.
    /// </summary>
    private float LastPlayVolume(string clip) => Backend.Events.Last(e => e.Kind == Kind.Play && e.Clip == clip).Settings.Volume;

    [Fact]
    public void PlayMusic_twice_keeps_the_track_running_and_from_the_beginning_restarts_it()
    {
        var sm = Make();
        sm.PlayMusic("music_menu");
        _scope.Host.Step(30);
        sm.PlayMusic("music_menu");
        Assert.Equal(1, Count(Kind.Play, "music_menu"));
        Assert.Equal(0, Count(Kind.Stop, "music_menu"));

        sm.PlayMusicFromBeginning("music_menu");

        Assert.Equal(2, Count(Kind.Play, "music_menu"));
        Assert.Equal(1, Count(Kind.Stop, "music_menu"));
        Assert.True(sm.audioMusic.Loop);
        Assert.True(Backend.Events.Last().Settings.Loop);
    }

    [Fact]
    public void Another_track_replaces_the_one_playing()
    {
        var sm = Make();
        sm.PlayMusic("music_menu");
        sm.PlayMusic("music_map_1");

        Assert.Equal(1, Count(Kind.Stop, "music_menu"));
        Assert.True(sm.IsPlayingMusic("music_map_1"));
        Assert.False(sm.IsPlayingMusic("music_menu"));
        Assert.Equal(1, Backend.PlayingCount);
    }

    [Fact]
    public void After_StopMusic_no_track_counts_as_playing_and_the_same_track_starts_again()
    {
        var sm = Make();
        sm.PlayMusic("music_menu");

        sm.StopMusic();

        // With the clip gone from the source there is no name left to match, and the next
        // PlayMusic therefore counts as a new start.
        Assert.All(MusicNames, n => Assert.False(sm.IsPlayingMusic(n)));
        Assert.Null(sm.audioMusic.Clip);
        sm.PlayMusic("music_menu");
        Assert.Equal(2, Count(Kind.Play, "music_menu"));
        Assert.True(sm.audioMusic.IsPlaying);
    }

    [Fact]
    public void StopMusic_on_a_paused_source_keeps_its_clip_and_IsPlayingMusic_ignores_the_pause()
    {
        var sm = Make();
        sm.PlayMusic("music_boss");
        sm.audioMusic.Pause();

        // StopMusic acts only on a source that is playing. A paused one keeps its clip, and both
        // IsPlayingMusic and PlayMusic go by the clip that is loaded, so the track still counts as
        // playing and is not started again.
        sm.StopMusic();

        Assert.Same(sm.musicDictionary["music_boss"], sm.audioMusic.Clip);
        Assert.True(sm.IsPlayingMusic("music_boss"));
        Assert.False(sm.IsPlayingMusic("Music_Boss"));   // names compare case by case
        sm.PlayMusic("music_boss");                       // loaded, so not restarted
        Assert.Equal(1, Count(Kind.Play, "music_boss"));
    }

    /// <summary>
    /// Each row holds a label, the call to make, and the level and text of the one log line it must
    /// leave. The cast on null picks the overload that takes a clip over the one that takes a name.
    /// </summary>
    public static TheoryData<string, Action<SoundManager>, LogLevel, string> UnknownNames => new()
    {
        { "effect name", sm => sm.PlaySfx("sfx_nope"), LogLevel.Error, "Sfx clip name does not exist in dictionary: sfx_nope" },
        { "effect name in the wrong case", sm => sm.PlaySfx("SFX_EXPLOSIVE"), LogLevel.Error, "Sfx clip name does not exist in dictionary: SFX_EXPLOSIVE" },
        { "missing clip", sm => sm.PlaySfx((AudioClip?)null), LogLevel.Info, "[PlaySfx] Clip NULL" },
        { "music name", sm => sm.PlayMusic("music_map_9"), LogLevel.Error, "Music name not found=music_map_9" },
        { "music name from the beginning", sm => sm.PlayMusicFromBeginning("music_map_9"), LogLevel.Error, "Music name not found=music_map_9" },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void An_unknown_name_logs_its_line_plays_nothing_and_the_music_carries_on(string _, Action<SoundManager> act, LogLevel level, string line)
    {
        var sm = Make();
        sm.PlayMusic("music_menu");
        // The step and ClearEvents put the start of the music behind, so that what the backend
        // records afterwards comes from act or the step after it.
        _scope.Host.Step();
        Backend.ClearEvents();
        // PlaySfx also sets the mixer's effect level, so a rejected call is checked for leaving
        // that level untouched as well.
        Audio.Mixer.GetFloat("sfxVolume", out float sfxBefore);

        act(sm);
        _scope.Host.Step();

        Assert.Equal(1, _scope.Log.Count(level, line));
        Assert.Empty(Backend.Events);
        Assert.True(sm.IsPlayingMusic("music_menu"));
        Assert.True(sm.audioMusic.IsPlaying);
        Assert.True(Audio.Mixer.GetFloat("sfxVolume", out float sfxAfter) && sfxAfter == sfxBefore);
    }

    /// <summary>
    /// Decibels become a factor of 10^(dB / 20). Volume 0.5 at -6.0206 dB gives 0.5 * 0.5 * 0.5 =
    /// 0.125, and at +10 dB 0.25 * 3.1623 = 0.79057; volume 1 at +10 dB would be 3.16 and is held
    /// at 1. At -80 dB the factor is 0.0001, which is 0 to the three decimals compared.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 0.25f)]           // the one-shot's scale is the source volume, on a source of that volume
    [InlineData(1f, -20f, 0.1f)]
    [InlineData(0.5f, -6.0206f, 0.125f)]
    [InlineData(1f, -80f, 0f)]
    [InlineData(0.5f, 10f, 0.79057f)]       // +10 dB raises a quiet effect; the voice never goes past full level
    [InlineData(1f, 10f, 1f)]
    public void An_effect_plays_at_the_source_volume_squared_times_the_mixer_gain(float volume, float decibel, float expected)
    {
        var sm = Make();
        sm.AdjustSoundVolume(volume);

        sm.PlaySfx("sfx_explosive", decibel);

        Assert.True(Audio.Mixer.GetFloat("sfxVolume", out float db));
        Assert.Equal(decibel, db, 3);
        Assert.Equal(expected, LastPlayVolume("sfx_explosive"), 3);
    }

    /// <summary>
    /// The source volume counts once here, not squared as for an effect: 0.8 at -15 dB is 0.8 *
    /// 0.17783 = 0.14226.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.8f, -15f, 0.14226f)]
    [InlineData(0.5f, -20f, 0.05f)]
    public void Music_plays_at_its_volume_times_the_mixer_gain(float volume, float decibel, float expected)
    {
        var sm = Make();
        sm.AdjustMusicVolume(volume);

        sm.PlayMusic("music_map_1", decibel);

        Assert.True(Audio.Mixer.GetFloat("musicVolume", out float db));
        Assert.Equal(decibel, db, 3);
        Assert.Equal(expected, LastPlayVolume("music_map_1"), 3);
    }

    [Fact]
    public void The_click_leaves_the_mixer_alone_and_the_effects_level_is_shared_by_effects_still_playing()
    {
        var sm = Make();
        sm.PlaySfx("sfx_get_reward");            // 0 dB, volume 1
        _scope.Host.Step();
        sm.PlaySfx("sfx_explosive", -20f);
        // PlaySfxClick sets no level of its own but is still subject to the effects level, so it
        // comes out at the -20 dB left by the explosion: 1 * 1 * 0.1 = 0.1.
        sm.PlaySfxClick();
        _scope.Host.Step();

        Assert.True(Audio.Mixer.GetFloat("sfxVolume", out float db) && db == -20f);
        Assert.Equal(0.1f, LastPlayVolume("ui_click"), 3);
        var reward = Backend.Events.First(e => e.Kind == Kind.Play && e.Clip == "sfx_get_reward").Voice;
        Assert.Equal(0.1f, Backend.SettingsOf(reward)!.Value.Volume, 3);   // turned down with the later effect
    }

    [Fact]
    public void One_shots_overlap_and_StopSfx_stops_them_all_but_not_the_music()
    {
        var sm = Make();
        sm.PlayMusic("music_menu");
        sm.PlaySfx("sfx_explosive");
        sm.PlaySfx("sfx_explosive");
        sm.PlaySfx(sm.GetAudioClip("music_win"));
        _scope.Host.Step();
        Assert.Equal(4, Backend.PlayingCount);

        sm.StopSfx();

        Assert.Equal(1, Backend.PlayingCount);
        Assert.True(sm.audioMusic.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_by_itself_after_its_length()
    {
        var sm = Make();
        sm.PlaySfx("sfx_explosive");   // 1 s
        // With steps of 1/60 s, the clip has had 0.983 s after 59 and still sounds; after 61 it
        // has had 1.017 s and its voice is gone.
        _scope.Host.Step(59);
        Assert.Equal(1, Audio.VoiceCount);
        _scope.Host.Step(2);
        Assert.Equal(0, Audio.VoiceCount);
    }

    /// <summary>
    /// A volume above 1 is brought down to 1 and NaN becomes 1; 0 is kept as a real setting and not
    /// taken for a missing one.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.6f, 0.3f, 0.6f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(float.NaN, 2f, 1f, 1f)]
    public void Init_applies_the_stored_volumes(float music, float sound, float expectedMusic, float expectedSfx)
    {
        var sm = Make(new SoundVolumeMemoryStore { MusicVolume = music, SoundVolume = sound });

        Assert.Equal(expectedMusic, sm.audioMusic.Volume);
        Assert.Equal(expectedSfx, sm.audioSfx.Volume);
    }

    [Fact]
    public void Both_sources_go_through_the_mixer_groups_of_the_two_parameters()
    {
        var sm = Make();

        Assert.Equal("musicVolume", Audio.Mixer.FindGroup(sm.audioMusic.OutputGroup!)!.VolumeParameter);
        Assert.Equal("sfxVolume", Audio.Mixer.FindGroup(sm.audioSfx.OutputGroup!)!.VolumeParameter);
        Assert.Same(Audio.Mixer, sm.audioMixer);
    }

    [Fact]
    public void Tables_are_filled_by_name_a_duplicate_name_is_reported_and_the_first_clip_kept()
    {
        var sm = Make(sfx: new[] { "sfx_explosive", "sfx_warning", "sfx_explosive" });

        // A dictionary promises no key order, so the keys are sorted before the comparison.
        Assert.Equal(new[] { "sfx_explosive", "sfx_warning" }, sm.sfxDictionary.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Same(sm.sfxClips[0], sm.GetAudioClip("sfx_explosive"));
        Assert.Equal(3, sm.musicDictionary.Count);
        Assert.Equal(1, _scope.Log.CountContaining("sfx_explosive"));
    }

    [Fact]
    public void GetAudioClip_of_an_absent_name_is_null_without_a_message()
    {
        var sm = Make();

        Assert.Null(sm.GetAudioClip("sfx_nope"));
        Assert.Null(sm.GetAudioClip("music_menu"));   // music is not in the effect table
        Assert.Empty(_scope.Log.Memory.Lines);
    }

    [Fact]
    public void The_service_survives_scene_loads_and_a_later_copy_removes_itself()
    {
        var first = Make();
        first.PlayMusic("music_menu");
        _scope.Host.Step();

        _scope.Load("GamePlay");
        // The copy gets volume 0.2 so that a leak of its settings into the surviving service would
        // show; the survivor must still be at 1 below.
        var copy = Make(new SoundVolumeMemoryStore { MusicVolume = 0.2f });
        _scope.Host.Step();

        Assert.Same(first, SoundManager.Instance);
        Assert.True(first.IsAlive);
        Assert.False(copy.IsAlive);
        Assert.True(first.audioMusic.IsPlaying);
        Assert.Equal(1f, first.audioMusic.Volume);
        Assert.Equal(1, Count(Kind.Play, "music_menu"));
        Assert.Equal(0, Count(Kind.Stop, "music_menu"));
    }

    [Fact]
    public void With_no_sound_device_everything_carries_on_silently()
    {
        // The backend is swapped before the service is built, so that the first sound already
        // meets a device that fails. Two sounds and five steps must still leave just one warning.
        Audio.UseBackend(new NoDeviceBackend());
        var sm = Make();

        sm.PlayMusic("music_menu");
        sm.PlaySfx("sfx_explosive");
        _scope.Host.Step(5);

        Assert.True(Audio.FellBack);
        Assert.True(sm.IsPlayingMusic("music_menu"));
        Assert.True(sm.audioMusic.IsPlaying);
        Assert.Equal(1, _scope.Log.Count(LogLevel.Warning, AudioSystem.DeviceUnavailableWarning));
    }

    [Fact]
    public void SetMute_does_nothing()
    {
        var sm = Make();
        sm.PlayMusic("music_menu");

        sm.SetMute(true);
        _scope.Host.Step();

        // Events[0] is the start of the music, the first sound of the test, so this reads the
        // level its voice has after the mute call.
        Assert.Equal(1f, Backend.SettingsOf(Backend.Events[0].Voice)!.Value.Volume);
    }

    /// <summary>A device backend on a machine with no sound card.</summary>
    private sealed class NoDeviceBackend : IAudioBackend
    {
        public int Play(AudioClip clip, in VoiceSettings settings) => throw new AudioDeviceUnavailableException("no device");
        public void Apply(int voice, in VoiceSettings settings) => throw new AudioDeviceUnavailableException("no device");
        public void Pause(int voice) => throw new AudioDeviceUnavailableException("no device");
        public void Resume(int voice) => throw new AudioDeviceUnavailableException("no device");
        public void Stop(int voice) => throw new AudioDeviceUnavailableException("no device");
        public bool IsPlaying(int voice) => throw new AudioDeviceUnavailableException("no device");
        public void Update(float realDeltaTime) => throw new AudioDeviceUnavailableException("no device");
        public void Dispose() { }
    }
}

/// <summary>
/// ProfileManager is static and shared. xUnit does not run test classes of one collection at the
/// same time, so opening and closing it here does not disturb the others in the collection.
/// </summary>
[Collection(nameof(ProfileManagerCollection))]
public sealed class SoundProfileVolumesTests : IDisposable
{
    private readonly EngineScope _scope = new();
    private readonly SealedStore _store = new();

    public SoundProfileVolumesTests()
    {
        _scope.Load("Menu");
        ProfileManager.Init(SealedStore.Passphrase, SealedStore.Salt, _store.Store);
    }

    public void Dispose()
    {
        ProfileManager.Close();
        _scope.Dispose();
    }

    [Fact]
    public void The_stored_profile_volumes_are_applied_at_start_and_written_back()
    {
        _store.Seal("music_volume", "0.4");
        _store.Seal("sound_volume", "0.7");
        // 1 is the fallback, so reading 0.4 and 0.7 below shows that the values came from the
        // store. Both entries must be sealed before they are loaded, and loaded before Make, which
        // applies them to the sources.
        ProfileManager.UserProfile.musicVolume.Load(1f);
        ProfileManager.UserProfile.soundVolume.Load(1f);
        var volumes = new SoundProfileVolumes();

        var sm = SoundManagerTests.Make(volumes);
        // Setting the volume after start writes it to the store at once but does not touch the
        // running source, which stays at 0.4.
        volumes.MusicVolume = 0.25f;

        Assert.Equal(0.4f, sm.audioMusic.Volume);
        Assert.Equal(0.7f, sm.audioSfx.Volume);
        Assert.Equal("0.25", _store.Open("music_volume"));
    }
}
