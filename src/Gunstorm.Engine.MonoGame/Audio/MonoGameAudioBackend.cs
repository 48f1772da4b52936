using Gunstorm.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Gunstorm.Engine.MonoGame;

/// <summary>
/// Plays voices through MonoGame: one <see cref="SoundEffect"/> per clip, made on first play, and a pool of
/// stopped instances per effect so frequent one-shots do not churn the sound library. When MonoGame finds no
/// sound device it reports <see cref="AudioDeviceUnavailableException"/>; the engine then carries on silently.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, SoundEffect?> _effects = new();
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> _pool = new();
    private readonly Dictionary<int, (SoundEffectInstance Instance, SoundEffect Effect)> _voices = new();
    private int _next = 1;

    public int Play(AudioClip clip, in VoiceSettings settings)
    {
        int id = _next++;
        try
        {
            var effect = EffectFor(clip);
            if (effect == null) return id;            // an unplayable clip: a voice that has already ended
            var instance = Rent(effect);
            instance.IsLooped = settings.Loop;
            Set(instance, settings);
            instance.Play();
            _voices[id] = (instance, effect);
        }
        catch (InstancePlayLimitException) { /* too many sounds at once: this one is skipped */ }
        catch (Exception e) when (IsNoDevice(e)) { throw Unavailable(e); }
        return id;
    }

    public void Apply(int voice, in VoiceSettings settings)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        try
        {
            Set(v.Instance, settings);
            // Looping can only change while stopped; a finished loop flag change takes effect on the next play.
            if (v.Instance.State == SoundState.Stopped) v.Instance.IsLooped = settings.Loop;
        }
        catch (Exception e) when (IsNoDevice(e)) { throw Unavailable(e); }
    }

    public void Pause(int voice) => Guard(voice, static i => i.Pause());
    public void Resume(int voice) => Guard(voice, static i => i.Resume());

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        try
        {
            v.Instance.Stop();
            if (!_pool.TryGetValue(v.Effect, out var stack)) _pool[v.Effect] = stack = new Stack<SoundEffectInstance>();
            stack.Push(v.Instance);
        }
        catch (Exception e) when (IsNoDevice(e)) { throw Unavailable(e); }
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        try { return v.Instance.State != SoundState.Stopped; }
        catch (Exception e) when (IsNoDevice(e)) { throw Unavailable(e); }
    }

    /// <summary>The device plays in real time on its own; nothing to advance.</summary>
    public void Update(float realDeltaTime) { }

    private void Guard(int voice, Action<SoundEffectInstance> op)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        try { op(v.Instance); }
        catch (Exception e) when (IsNoDevice(e)) { throw Unavailable(e); }
    }

    private static void Set(SoundEffectInstance instance, in VoiceSettings s)
    {
        instance.Volume = Math.Clamp(s.Volume, 0f, 1f);
        // MonoGame pitch is in octaves (−1..1); the engine's is a speed factor.
        instance.Pitch = Math.Clamp(MathF.Log2(MathF.Max(s.Pitch, 0.01f)), -1f, 1f);
    }

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        byte[] pcm;
        try { pcm = clip.GetPcmData(); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the sound '{clip.Name}': {e.Message}");
            _effects[clip] = null;
            return null;
        }
        int block = clip.Channels * 2;
        int usable = pcm.Length - pcm.Length % block;
        effect = usable == 0 ? null
            : new SoundEffect(pcm, 0, usable, clip.Frequency, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono, 0, 0);
        _effects[clip] = effect;
        return effect;
    }

    private SoundEffectInstance Rent(SoundEffect effect) =>
        _pool.TryGetValue(effect, out var stack) && stack.Count > 0 ? stack.Pop() : effect.CreateInstance();

    private static bool IsNoDevice(Exception e)
    {
        for (Exception? x = e; x != null; x = x.InnerException)
            if (x is NoAudioHardwareException or DllNotFoundException) return true;
        return false;
    }

    private static AudioDeviceUnavailableException Unavailable(Exception e) => new(e.Message, e);

    public void Dispose()
    {
        try
        {
            foreach (var v in _voices.Values) v.Instance.Dispose();
            foreach (var stack in _pool.Values) foreach (var i in stack) i.Dispose();
            foreach (var e in _effects.Values) e?.Dispose();
        }
        catch (Exception e) when (IsNoDevice(e)) { /* nothing was ever opened */ }
        _voices.Clear();
        _pool.Clear();
        _effects.Clear();
    }
}
