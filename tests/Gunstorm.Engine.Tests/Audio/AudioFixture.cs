/*
 * Builds the host, audio system and speaker that audio tests share, and disposes the host with the
 * fixture.
 */
using Gunstorm.Engine.Audio;

namespace Gunstorm.Engine.Tests.Audio;

/// <summary>A headless engine with one audio source on the silent, recording backend.</summary>
internal sealed class AudioFixture : IDisposable
{
    public readonly HeadlessHost Host = new(frameTime: 1f / 60f);
    public readonly AudioSystem Audio;
    public readonly NullAudioBackend Backend;
    public readonly AudioSource Source;

    public AudioFixture(string? group = null)
    {
        Audio = Host.Context.GetSystem<AudioSystem>();
        // Taken once, so it remains the starting backend even after a test calls UseBackend; read
        // Audio.Backend for the current one.
        Backend = (NullAudioBackend)Audio.Backend;
        Source = new GameObject("speaker").AddComponent<AudioSource>();
        Source.OutputGroup = group;
    }

    public static AudioClip Clip(string name, float seconds) => AudioClip.Silent(name, seconds);

    public void Dispose() => Host.Dispose();
}
