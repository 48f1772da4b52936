using Gunstorm.Engine.Audio;
using Gunstorm.Engine.MonoGame;

namespace Gunstorm.Engine.Tests.Audio;

// The MonoGame test may log the same fallback warning, so it stays in this class: tests of one class never run in parallel.
public class AudioFallbackTests
{
    /// <summary>A device backend that works for a number of calls and then has no device any more, for good.</summary>
    private sealed class FailingBackend : IAudioBackend
    {
        private readonly NullAudioBackend _inner = new();
        private int _callsLeft;
        public int Calls;

        public FailingBackend(int workingCalls) => _callsLeft = workingCalls;

        private void Call()
        {
            Calls++;
            if (_callsLeft-- <= 0) throw new AudioDeviceUnavailableException("no device");
        }

        public int Play(AudioClip clip, in VoiceSettings settings) { Call(); return _inner.Play(clip, settings); }
        public void Apply(int voice, in VoiceSettings settings) { Call(); _inner.Apply(voice, settings); }
        public void Pause(int voice) { Call(); _inner.Pause(voice); }
        public void Resume(int voice) { Call(); _inner.Resume(voice); }
        public void Stop(int voice) { Call(); _inner.Stop(voice); }
        public bool IsPlaying(int voice) { Call(); return _inner.IsPlaying(voice); }
        public void Update(float realDeltaTime) { Call(); _inner.Update(realDeltaTime); }
        public void Dispose() { }
    }

    [Theory]
    [InlineData(0)]     // no device from the start: the first play fails
    [InlineData(1)]     // the device goes away after the first play, at the end-of-frame update
    [InlineData(3)]     // ... a little later, while the music is playing
    public void A_missing_device_is_reported_once_and_the_run_continues_silently(int workingCalls)
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            using var f = new AudioFixture();
            var device = new FailingBackend(workingCalls);
            f.Audio.UseBackend(device);
            f.Source.Clip = AudioFixture.Clip("music_menu", 1f);
            f.Source.Play();
            f.Host.Step(5);
            f.Source.PlayOneShot(AudioFixture.Clip("sfx_warning", 0.2f));
            f.Host.Step(5);

            Assert.True(f.Audio.FellBack);
            Assert.IsType<NullAudioBackend>(f.Audio.Backend);
            Assert.Equal(workingCalls + 1, device.Calls);           // never asked again after it failed
            Assert.Equal(1, sink.Count(LogLevel.Warning, AudioSystem.DeviceUnavailableWarning));
            Assert.True(f.Source.IsPlaying);                         // the music carries on, silently
            Assert.Equal(2, ((NullAudioBackend)f.Audio.Backend).PlayingCount);
            f.Host.Step(60);
            Assert.False(f.Source.IsPlaying);                        // ... and still ends on time
            Assert.Equal(0, f.Audio.VoiceCount);
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void The_monogame_backend_plays_or_falls_back_without_a_sound_device()
    {
        using var f = new AudioFixture();
        f.Audio.UseBackend(new MonoGameAudioBackend());
        f.Source.Clip = AudioFixture.Clip("music_menu", 0.5f);
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Clip("sfx_click", 0.1f));
        f.Host.Step(3);
        Assert.True(f.Source.IsPlaying || f.Audio.FellBack);
        Assert.Equal(f.Audio.FellBack, f.Audio.Backend is NullAudioBackend);
    }
}
