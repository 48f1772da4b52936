using Gunstorm.Engine.Audio;

namespace Gunstorm;

public partial class SoundManager
{
    public const string UnknownSfxError = "Sfx clip name does not exist in dictionary: {0}";
    public const string NullClipMessage = "[PlaySfx] Clip NULL";
    public const string UnknownMusicError = "Music name not found=";

    /// <summary>Plays the effect of that name once; <paramref name="decibel"/> is the effects level for this play.</summary>
    public void PlaySfx(string sfxName, float decibel = 0f)
    {
        if (sfxName == null || !sfxDictionary.TryGetValue(sfxName, out var clip))
        {
            DebugCustom.LogError(UnknownSfxError.Replace("{0}", sfxName));
            return;
        }
        PlaySfx(clip, decibel);
    }

    /// <summary>
    /// Plays a clip once over whatever plays. The effects level is shared by every effect on the source,
    /// so it also changes effects still sounding; the one-shot plays at the source's volume on a source
    /// of that volume.
    /// </summary>
    public void PlaySfx(AudioClip? clip, float decibel = 0f)
    {
        if (clip == null)
        {
            DebugCustom.Log(NullClipMessage);
            return;
        }
        audioMixer!.SetFloat(sfxParameterName, decibel);
        audioSfx.PlayOneShot(clip, audioSfx.Volume);
    }

    /// <summary>The button click, at the effects level as it stands.</summary>
    public void PlaySfxClick() => audioSfx.PlayOneShot(sfxButtonClick, audioSfx.Volume);

    /// <summary>Stops every effect playing on the effects source.</summary>
    public void StopSfx() => audioSfx.Stop();

    /// <summary>Starts a track, looping, unless that track is already loaded (it then carries on where it is).</summary>
    public void PlayMusic(string musicName, float decibel = 0f)
    {
        if (!TryGetMusic(musicName, out var clip)) return;
        if (IsPlayingMusic(musicName)) return;
        StartMusic(clip, decibel);
    }

    /// <summary>Starts a track from its beginning, also when it is already loaded.</summary>
    public void PlayMusicFromBeginning(string musicName, float decibel = 0f)
    {
        if (TryGetMusic(musicName, out var clip)) StartMusic(clip, decibel);
    }

    /// <summary>True when the music source holds the clip of that name; whether it is sounding is not asked.</summary>
    public bool IsPlayingMusic(string musicName) =>
        audioMusic.Clip != null && string.Equals(audioMusic.Clip.Name, musicName, StringComparison.Ordinal);

    /// <summary>Stops the music and clears its clip; a paused or stopped source keeps its clip.</summary>
    public void StopMusic()
    {
        if (!audioMusic.IsPlaying) return;
        audioMusic.Stop();
        audioMusic.Clip = null;
    }

    /// <summary>The effect clip of that name, or null (objects that keep a clip to play later ask here).</summary>
    public AudioClip? GetAudioClip(string soundName) =>
        soundName != null && sfxDictionary.TryGetValue(soundName, out var clip) ? clip : null;

    /// <summary>Music volume 0..1 (the settings screen stores the value itself).</summary>
    public void AdjustMusicVolume(float vol) => audioMusic.Volume = vol;

    /// <summary>Effects volume 0..1 (the settings screen stores the value itself).</summary>
    public void AdjustSoundVolume(float vol) => audioSfx.Volume = vol;

    /// <summary>Muting is done with the volumes; this does nothing.</summary>
    public void SetMute(bool isMute) { }

    private bool TryGetMusic(string musicName, out AudioClip clip)
    {
        if (musicName != null && musicDictionary.TryGetValue(musicName, out clip!)) return true;
        DebugCustom.LogError(UnknownMusicError + musicName);
        clip = null!;
        return false;
    }

    private void StartMusic(AudioClip clip, float decibel)
    {
        audioMixer!.SetFloat(musicParameterName, decibel);
        audioMusic.Clip = clip;
        audioMusic.Loop = true;
        audioMusic.Play();
    }
}
