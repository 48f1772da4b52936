namespace Gunstorm.Engine.Audio;

/// <summary>A bus sources send to; its level is one of the mixer's exposed parameters.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, string? volumeParameter)
    {
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }
    /// <summary>The exposed parameter (in decibels) that sets this group's level; null for a fixed 0 dB.</summary>
    public string? VolumeParameter { get; }
}

/// <summary>
/// Exposed level parameters in decibels and the groups that read them. Gain is 10^(dB/20); −80 dB and below is
/// silence. The default mixer has "musicVolume" and "sfxVolume" at 0 dB feeding the groups "Music" and "SFX".
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, float> _parameters = new();
    private readonly Dictionary<string, AudioMixerGroup> _groups = new();

    public void ExposeParameter(string name, float decibels = 0f) => _parameters[name] = ClampDecibels(decibels);

    /// <summary>Sets an exposed parameter; false when the mixer has no parameter of that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_parameters.ContainsKey(name)) return false;
        _parameters[name] = ClampDecibels(decibels);
        return true;
    }

    public bool GetFloat(string name, out float decibels) => _parameters.TryGetValue(name, out decibels);

    public AudioMixerGroup AddGroup(string name, string? volumeParameter)
    {
        var g = new AudioMixerGroup(name, volumeParameter);
        _groups[name] = g;
        return g;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.GetValueOrDefault(name);

    /// <summary>Linear gain of a group; sources with no group (or an unknown one) play at full gain.</summary>
    public float GroupGain(string? groupName)
    {
        if (groupName == null || !_groups.TryGetValue(groupName, out var g) || g.VolumeParameter == null) return 1f;
        return _parameters.TryGetValue(g.VolumeParameter, out float db) ? DecibelsToGain(db) : 1f;
    }

    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float GainToDecibels(float gain) =>
        gain <= 0.0001f || float.IsNaN(gain) ? SilentDecibels : MathF.Min(MaxDecibels, 20f * MathF.Log10(gain));

    private static float ClampDecibels(float db) => float.IsNaN(db) ? SilentDecibels : Math.Clamp(db, SilentDecibels, MaxDecibels);

    public static AudioMixer CreateDefault()
    {
        var m = new AudioMixer();
        m.ExposeParameter("musicVolume");
        m.ExposeParameter("sfxVolume");
        m.AddGroup("Music", "musicVolume");
        m.AddGroup("SFX", "sfxVolume");
        return m;
    }
}
