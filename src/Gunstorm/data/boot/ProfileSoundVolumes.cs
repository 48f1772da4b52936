namespace Gunstorm;

/// <summary>
/// The sound service's volumes, kept in the profile's "music_volume" and "sound_volume" entries. Before the
/// profile is open (or after it was closed) both read as full and changes are not kept.
/// </summary>
public sealed class ProfileSoundVolumes : ISoundVolumeStore
{
    public const float FullVolume = 1f;

    public float MusicVolume
    {
        get => ProfileManager.userProfile?.musicVolume ?? FullVolume;
        set => ProfileManager.userProfile?.musicVolume.Set(value);
    }

    public float SoundVolume
    {
        get => ProfileManager.userProfile?.soundVolume ?? FullVolume;
        set => ProfileManager.userProfile?.soundVolume.Set(value);
    }
}
