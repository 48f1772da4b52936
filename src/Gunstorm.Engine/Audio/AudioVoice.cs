namespace Gunstorm.Engine.Audio;

/// <summary>One sound playing for a source: its main clip or one of its overlapping one-shots.</summary>
internal sealed class AudioVoice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public float VolumeScale;
    public bool OneShot;
    public bool Paused;
    public int BackendId;
    public VoiceSettings Applied;

    public void Reset()
    {
        Source = null!;
        Clip = null!;
        Paused = false;
        BackendId = 0;
    }
}
