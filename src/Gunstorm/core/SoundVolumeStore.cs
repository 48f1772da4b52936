namespace Gunstorm;

/// <summary>
/// Where the two stored volumes (0..1) live. The boot code connects the profile's "music_volume" and
/// "sound_volume" entries here; until then the volumes are kept in memory at full level.
/// </summary>
public interface ISoundVolumeStore
{
    float MusicVolume { get; set; }
    float SoundVolume { get; set; }
}

/// <summary>Volumes kept in memory, both 1 at first.</summary>
public sealed class SoundVolumeMemoryStore : ISoundVolumeStore
{
    public float MusicVolume { get; set; } = 1f;
    public float SoundVolume { get; set; } = 1f;
}
