using Gunstorm.Engine;
using Gunstorm.Engine.Audio;

namespace Gunstorm;

public partial class SoundManager
{
    public const string ObjectName = "SoundManager";

    /// <summary>
    /// Builds the sound service the way the first scene holds it: an object with a music and an effects
    /// source and every shipped clip of <see cref="SoundCatalog"/> loaded from the resources. When a
    /// service already lives, the new copy removes itself and the living one is returned.
    /// </summary>
    public static SoundManager CreateFromResources()
    {
        SoundManager created;
        using (EngineContext.Current.BeginConstruction())
        {
            var go = new GameObject(ObjectName);
            created = go.AddComponent<SoundManager>();
            created.audioMusic = new GameObject(MusicGroupName, go.Transform).AddComponent<AudioSource>();
            created.audioSfx = new GameObject(SfxGroupName, go.Transform).AddComponent<AudioSource>();
            created.musicClips = LoadClips(SoundCatalog.Music);
            var effects = new List<AudioClip?>(LoadClips(SoundCatalog.Effects));
            effects.AddRange(LoadClips(SoundCatalog.Units));
            created.sfxClips = effects.ToArray();
            created.sfxButtonClick = Resources.Load<AudioClip>(SoundCatalog.EffectsFolder + "/" + SoundCatalog.UI_CLICK);
        }
        return Instance ?? created;
    }

    private static AudioClip?[] LoadClips(IReadOnlyList<SoundEntry> entries)
    {
        var clips = new AudioClip?[entries.Count];
        for (int i = 0; i < clips.Length; i++)
        {
            clips[i] = Resources.Load<AudioClip>(entries[i].Path);
            if (clips[i] == null) DebugCustom.LogWarning("[SoundManager] Clip not found=" + entries[i].Path);
        }
        return clips;
    }
}
