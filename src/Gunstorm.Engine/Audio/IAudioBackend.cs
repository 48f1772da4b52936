namespace Gunstorm.Engine.Audio;

/// <summary>What a voice plays at: volume 0..1 (all gains applied), pitch as a speed factor (1 = normal).</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop);

/// <summary>
/// Plays voices on a sound device (or pretends to). Voices are numbered by the backend. The engine stops every
/// voice exactly once, also after it ended by itself, so the backend may recycle it then.
/// A backend that finds no usable sound device throws <see cref="AudioDeviceUnavailableException"/>; the
/// engine then continues silently on a <see cref="NullAudioBackend"/>.
/// </summary>
public interface IAudioBackend : IDisposable
{
    int Play(AudioClip clip, in VoiceSettings settings);
    void Apply(int voice, in VoiceSettings settings);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);

    /// <summary>False once the voice has ended or been stopped; a paused voice still counts as playing.</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real (unscaled) frame time.</summary>
    void Update(float realDeltaTime);
}

/// <summary>Raised by a backend when there is no sound device to play on.</summary>
public sealed class AudioDeviceUnavailableException : Exception
{
    public AudioDeviceUnavailableException(string message, Exception? inner = null) : base(message, inner) { }
}
