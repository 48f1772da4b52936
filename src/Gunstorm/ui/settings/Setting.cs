namespace Gunstorm;

/// <summary>
/// The settings panel's rules. The two volume sliders start at the stored volumes, move the music and effect
/// levels as they slide, and are stored when the panel closes; the desktop options (fullscreen, screen shake)
/// are stored in their own entry at once. The developer data tools of the mobile game are not part of it.
/// </summary>
public sealed class Setting
{
    public float sound = 1f;
    public float music = 1f;
    public bool isShown;

    /// <summary>Where the volumes are stored; the profile's "sound_volume" and "music_volume" in the game.</summary>
    public Func<ISoundVolumeStore> store = () => SoundManager.VolumeStore;

    public void Show()
    {
        var s = store();
        sound = Clamp(s.SoundVolume);
        music = Clamp(s.MusicVolume);
        isShown = true;
    }

    /// <summary>Stores both sliders and writes the profile store to disk.</summary>
    public void Hide()
    {
        if (!isShown) return;
        isShown = false;
        var s = store();
        s.SoundVolume = sound;
        s.MusicVolume = music;
        ProfileManager.SaveAll();
    }

    public void OnAdjustSoundVolume(float value)
    {
        sound = Clamp(value);
        SoundManager.Instance?.AdjustSoundVolume(sound);
    }

    public void OnAdjustMusicVolume(float value)
    {
        music = Clamp(value);
        SoundManager.Instance?.AdjustMusicVolume(music);
    }

    private static float Clamp(float v) => float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);
}
