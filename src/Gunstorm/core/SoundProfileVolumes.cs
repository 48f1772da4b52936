namespace Gunstorm;

/// <summary>
/// The two volumes as the player's profile stores them ("music_volume", "sound_volume"). The boot code
/// sets <c>SoundManager.VolumeStore</c> to one of these once the profile is open; writing a volume saves it.
/// </summary>
public sealed class SoundProfileVolumes : ISoundVolumeStore
{
    public float MusicVolume
    {
        get => ProfileManager.UserProfile.musicVolume.data;
        set => ProfileManager.UserProfile.musicVolume.Set(value);
    }

    public float SoundVolume
    {
        get => ProfileManager.UserProfile.soundVolume.data;
        set => ProfileManager.UserProfile.soundVolume.Set(value);
    }
}
