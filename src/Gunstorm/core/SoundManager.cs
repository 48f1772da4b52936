using Gunstorm.Engine;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

/// <summary>
/// The game's one sound service, kept for the whole run. It plays one looping music track on
/// <see cref="audioMusic"/> and overlapping one-shot effects on <see cref="audioSfx"/>, finds clips by
/// name in two tables built from its clip lists, and sends both sources through the mixer, whose two
/// level parameters (decibels) are set before each play. A later copy made by another scene removes
/// itself, and the first one keeps playing.
/// </summary>
public partial class SoundManager : GameBehaviour
{
    public const string MusicGroupName = "Music";
    public const string SfxGroupName = "SFX";

    public AudioSource audioMusic = null!;
    public AudioSource audioSfx = null!;
    public AudioClip? sfxButtonClick;
    public AudioClip?[] musicClips = Array.Empty<AudioClip?>();
    public AudioClip?[] sfxClips = Array.Empty<AudioClip?>();
    public readonly Dictionary<string, AudioClip> sfxDictionary = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AudioClip> musicDictionary = new(StringComparer.Ordinal);
    /// <summary>The mixer both sources play through; the engine's own mixer when the scene sets none.</summary>
    public AudioMixer? audioMixer;
    public string musicParameterName = "musicVolume";
    public string sfxParameterName = "sfxVolume";

    /// <summary>Where this instance reads the stored volumes; the game-wide <see cref="VolumeStore"/> when not set.</summary>
    public ISoundVolumeStore? volumeStore;

    [ThreadStatic] private static SceneInstance<SoundManager> instance;

    /// <summary>The living sound service, or null before one was created.</summary>
    public static SoundManager? Instance => instance.Live;

    /// <summary>The stored volumes of the player's profile; the boot code connects it.</summary>
    public static ISoundVolumeStore VolumeStore { get; set; } = new SoundVolumeMemoryStore();

    protected override void Awake()
    {
        var living = instance.Live;
        if (living != null && living != this)
        {
            // The first service keeps its music; this copy goes before it touches anything.
            Destroy(GameObject);
            return;
        }
        instance.Set(this);
        DontDestroyOnLoad(GameObject);
        ConnectMixer();
        Init();
    }

    protected override void OnDestroy()
    {
        if (instance.Is(this)) instance.Clear();
    }

    /// <summary>Fills the two name → clip tables from the clip lists and applies the stored volumes.</summary>
    public void Init()
    {
        Fill(musicDictionary, musicClips);
        Fill(sfxDictionary, sfxClips);
        var store = volumeStore ?? VolumeStore;
        audioMusic.Volume = Level(store.MusicVolume);
        audioSfx.Volume = Level(store.SoundVolume);
    }

    private static void Fill(Dictionary<string, AudioClip> table, AudioClip?[] clips)
    {
        table.Clear();
        foreach (var clip in clips)
        {
            if (clip == null) continue;
            // Names must be unique; a second clip of one name is reported and the first is kept.
            if (!table.TryAdd(clip.Name, clip)) DebugCustom.LogError("[Init] Duplicate clip name=" + clip.Name);
        }
    }

    // A stored volume that is not a number plays at full level rather than as silence nobody can explain.
    private static float Level(float stored) => float.IsNaN(stored) ? 1f : Math.Clamp(stored, 0f, 1f);

    /// <summary>Makes sure the mixer exists, is the one the engine plays through, and feeds both sources.</summary>
    private void ConnectMixer()
    {
        var audio = EngineContext.Current.GetSystem<AudioSystem>();
        if (audioMixer == null) audioMixer = audio.Mixer;
        else audio.Mixer = audioMixer;
        if (!audioMixer.GetFloat(musicParameterName, out _)) audioMixer.ExposeParameter(musicParameterName);
        if (!audioMixer.GetFloat(sfxParameterName, out _)) audioMixer.ExposeParameter(sfxParameterName);

        audioMusic ??= AddSource(MusicGroupName);
        audioSfx ??= AddSource(SfxGroupName);
        Route(audioMusic, MusicGroupName, musicParameterName);
        Route(audioSfx, SfxGroupName, sfxParameterName);
    }

    private void Route(AudioSource source, string defaultGroup, string parameter)
    {
        source.OutputGroup ??= defaultGroup;
        if (audioMixer!.FindGroup(source.OutputGroup) == null) audioMixer.AddGroup(source.OutputGroup, parameter);
    }

    private AudioSource AddSource(string name) => new GameObject(name, Transform).AddComponent<AudioSource>();
}
