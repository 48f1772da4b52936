namespace Gunstorm.Engine.Audio;

/// <summary>
/// A sound: its name, length and format, and 16-bit little-endian PCM samples (interleaved when stereo).
/// Clips read from a file keep only the header until a backend asks for the samples, so headless runs never
/// load sound data.
/// </summary>
public sealed class AudioClip
{
    private byte[]? _pcm;
    private readonly Func<byte[]>? _loadPcm;
    private readonly object _gate = new();

    /// <summary>A clip from samples in memory.</summary>
    public AudioClip(string name, byte[] pcm16, int channels, int frequency)
    {
        Validate(channels, frequency);
        Name = name;
        Channels = channels;
        Frequency = frequency;
        _pcm = pcm16;
        Length = (float)(pcm16.Length / (2.0 * channels) / frequency);
    }

    /// <summary>A clip whose samples are loaded on first use.</summary>
    public AudioClip(string name, float length, int channels, int frequency, Func<byte[]> loadPcm, string? filePath = null)
    {
        Validate(channels, frequency);
        Name = name;
        Length = MathF.Max(0f, length);
        Channels = channels;
        Frequency = frequency;
        _loadPcm = loadPcm;
        FilePath = filePath;
    }

    public string Name { get; }
    /// <summary>Seconds.</summary>
    public float Length { get; }
    public int Channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }
    /// <summary>The file the samples come from, when read from one.</summary>
    public string? FilePath { get; }

    public bool IsDataLoaded => _pcm != null;

    /// <summary>The samples, loading them the first time.</summary>
    public byte[] GetPcmData()
    {
        if (_pcm != null) return _pcm;
        lock (_gate) return _pcm ??= _loadPcm!();
    }

    /// <summary>A silent clip of a given length (tests, placeholders for missing sounds).</summary>
    public static AudioClip Silent(string name, float lengthSeconds, int channels = 1, int frequency = 22050)
    {
        long bytes = (long)MathF.Round(lengthSeconds * frequency) * channels * 2;
        return new AudioClip(name, lengthSeconds, channels, frequency, () => new byte[bytes]);
    }

    /// <summary>A clip over a WAV file; only the header is read now.</summary>
    public static AudioClip FromWavFile(string path, string? name = null)
    {
        WavFormat format;
        using (var s = File.OpenRead(path)) format = WavReader.ReadFormat(s);
        return new AudioClip(name ?? System.IO.Path.GetFileNameWithoutExtension(path), format.Length, format.Channels, format.SampleRate,
            () => { using var s = File.OpenRead(path); return WavReader.ReadPcm(s); }, path);
    }

    private static void Validate(int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
    }

    public override string ToString() => Name;
}
