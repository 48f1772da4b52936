namespace Gunstorm.Engine.Audio;

/// <summary>
/// A backend with no device: voices "play" for their clip's length (divided by the pitch) or forever when
/// looping, advanced by <see cref="Update"/>. It records what it was asked to do so tests can assert on it.
/// A voice started during a frame is not advanced by that frame's update, so a 1 s clip lasts 1 s of frames.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public enum EventKind { Play, Stop, Pause, Resume }

    public readonly record struct Event(EventKind Kind, int Voice, string Clip, VoiceSettings Settings);

    private sealed class Voice
    {
        public required AudioClip Clip;
        public VoiceSettings Settings;
        public double Elapsed;
        public bool Paused, Fresh = true;
        // Elapsed is the position in the clip, so it already runs faster at a higher pitch.
        public bool Ended => !Settings.Loop && Elapsed >= Clip.Length - 1e-4;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Event> _events = new();
    private int _next = 1;

    /// <summary>Set false to stop recording (long autopilot runs).</summary>
    public bool Record { get; set; } = true;

    public IReadOnlyList<Event> Events => _events;
    public void ClearEvents() => _events.Clear();

    /// <summary>Voices neither ended nor paused.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var v in _voices.Values) if (!v.Ended && !v.Paused) n++;
            return n;
        }
    }

    public VoiceSettings? SettingsOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Settings : null;

    public int Play(AudioClip clip, in VoiceSettings settings)
    {
        int id = _next++;
        _voices[id] = new Voice { Clip = clip, Settings = settings };
        Note(EventKind.Play, id, clip, settings);
        return id;
    }

    public void Apply(int voice, in VoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Settings = settings;
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        Note(EventKind.Pause, voice, v.Clip, v.Settings);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        Note(EventKind.Resume, voice, v.Clip, v.Settings);
    }

    /// <summary>Releases the voice; recorded as a stop only when it was still sounding.</summary>
    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (!v.Ended) Note(EventKind.Stop, voice, v.Clip, v.Settings);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Ended;

    public void Update(float realDeltaTime)
    {
        foreach (var v in _voices.Values)
        {
            if (v.Fresh) { v.Fresh = false; continue; }
            if (!v.Paused) v.Elapsed += realDeltaTime * v.Settings.Pitch;
        }
    }

    private void Note(EventKind kind, int voice, AudioClip clip, VoiceSettings s)
    {
        if (Record) _events.Add(new Event(kind, voice, clip.Name, s));
    }

    public void Dispose() => _voices.Clear();
}
