namespace Gunstorm.Engine.Audio;

/// <summary>
/// Plays clips on an object: one main clip (<see cref="Play"/>, may loop) and any number of overlapping
/// one-shots (<see cref="PlayOneShot"/>). <see cref="Volume"/>, <see cref="Pitch"/> and <see cref="Mute"/> act on
/// all of them, also while they play; the level of <see cref="OutputGroup"/> in the mixer is applied on top.
/// Stop and Pause act on the main clip and the one-shots alike. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioVoice> _scratch = new(4);
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioVoice? _main;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed factor; 1 is normal.</summary>
    public float Pitch { get => _pitch; set => _pitch = Math.Clamp(value, 0.05f, 4f); }

    /// <summary>Name of the mixer group the source sends to ("Music", "SFX"); null plays at full level.</summary>
    public string? OutputGroup { get; set; }

    /// <summary>True while the main clip plays (not paused, not ended). One-shots do not count.</summary>
    public bool IsPlaying => _main != null && !_main.Paused;

    /// <summary>True while the main clip is paused.</summary>
    public bool IsPaused => _main is { Paused: true };

    private AudioSystem Audio => GameObject.Context.GetSystem<AudioSystem>();

    private bool CanPlay
    {
        get
        {
            if (IsAlive && Enabled && GameObjectOrNull is { ActiveInHierarchy: true }) return true;
            Log.Warning("Can not play a disabled audio source");
            return false;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning (restarting it if it was playing or paused).</summary>
    public void Play()
    {
        if (!CanPlay) return;
        var audio = Audio;
        if (_main != null) audio.StopVoice(_main);
        if (Clip == null) return;
        _main = audio.Start(this, Clip, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever is playing; <paramref name="volumeScale"/> multiplies the volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning("PlayOneShot was called with a null audio clip.");
            return;
        }
        if (!CanPlay) return;
        Audio.Start(this, clip, Math.Max(0f, volumeScale), oneShot: true);
    }

    public void Stop()
    {
        var audio = GameObjectOrNull?.Context.FindSystem<AudioSystem>();
        if (audio == null) return;
        _scratch.Clear();
        audio.VoicesOf(this, _scratch);
        foreach (var v in _scratch) audio.StopVoice(v);
        _scratch.Clear();
        _main = null;
    }

    public void Pause() => SetPaused(true);
    public void UnPause() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        var audio = GameObjectOrNull?.Context.FindSystem<AudioSystem>();
        if (audio == null) return;
        _scratch.Clear();
        audio.VoicesOf(this, _scratch);
        foreach (var v in _scratch) audio.SetPaused(v, paused);
        _scratch.Clear();
    }

    internal void VoiceEnded(AudioVoice v)
    {
        if (v == _main) _main = null;
    }

    protected internal override void OnDisable() => Stop();
}
