namespace Gunstorm;

/// <summary>The sound service's volumes, kept in the profile's "music_volume" and "sound_volume" entries.</summary>
public sealed class ProfileSoundVolumes : ISoundVolumeStore
{
    public float MusicVolume
    {
        get => ProfileManager.UserProfile.musicVolume;
        set => ProfileManager.UserProfile.musicVolume.Set(value);
    }

    public float SoundVolume
    {
        get => ProfileManager.UserProfile.soundVolume;
        set => ProfileManager.UserProfile.soundVolume.Set(value);
    }
}
