namespace Gunstorm.Engine.Audio;

/// <summary>
/// Owns the audio backend and the mixer, and keeps every playing voice in step with its source: at the end of
/// each frame it advances the backend by the real frame time (sounds ignore the time scale), drops voices that
/// ended and pushes changed volume, pitch and loop settings. Starts with a <see cref="NullAudioBackend"/>; the
/// windowed host installs the device backend with <see cref="UseBackend"/>.
/// </summary>
public sealed partial class AudioSystem : EngineSystem
{
    private readonly List<AudioVoice> _voices = new(32);
    private readonly Stack<AudioVoice> _free = new();
    private IAudioBackend _backend = new NullAudioBackend();

    public AudioMixer Mixer { get; set; } = AudioMixer.CreateDefault();

    public IAudioBackend Backend => _backend;

    public int VoiceCount => _voices.Count;

    /// <summary>Replaces the backend; whatever was playing stops.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        for (int i = _voices.Count - 1; i >= 0; i--) StopVoice(_voices[i]);
        var old = _backend;
        _backend = backend;
        _fellBack = false;
        if (!ReferenceEquals(old, backend)) old.Dispose();
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var v = _free.Count > 0 ? _free.Pop() : new AudioVoice();
        v.Source = source;
        v.Clip = clip;
        v.VolumeScale = volumeScale;
        v.OneShot = oneShot;
        v.Paused = false;
        v.Applied = SettingsFor(v);
        _voices.Add(v);
        v.BackendId = BackendPlay(v);
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        int i = _voices.IndexOf(v);
        if (i < 0) return;
        BackendStop(v);
        Remove(i);
    }

    internal void SetPaused(AudioVoice v, bool paused)
    {
        if (v.Paused == paused) return;
        v.Paused = paused;
        if (paused) BackendPause(v);
        else BackendResume(v);
    }

    /// <summary>Every voice of a source (its main clip and its one-shots), in no particular order.</summary>
    internal void VoicesOf(AudioSource source, List<AudioVoice> into)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source) into.Add(_voices[i]);
    }

    protected internal override void EndFrame()
    {
        BackendUpdate(Context.Time.UnscaledDeltaTime);
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Paused && !BackendIsPlaying(v))
            {
                BackendStop(v);
                Remove(i);
                continue;
            }
            var s = SettingsFor(v);
            if (s != v.Applied)
            {
                v.Applied = s;
                BackendApply(v);
            }
        }
    }

    private VoiceSettings SettingsFor(AudioVoice v)
    {
        var src = v.Source;
        float volume = src.Mute ? 0f : Math.Clamp(src.Volume * v.VolumeScale * Mixer.GroupGain(src.OutputGroup), 0f, 1f);
        return new VoiceSettings(volume, src.Pitch, !v.OneShot && src.Loop);
    }

    private void Remove(int index)
    {
        var v = _voices[index];
        int last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
        v.Source.VoiceEnded(v);
        v.Reset();
        _free.Push(v);
    }

    protected internal override void Shutdown()
    {
        for (int i = _voices.Count - 1; i >= 0; i--) StopVoice(_voices[i]);
        _backend.Dispose();
    }
}
