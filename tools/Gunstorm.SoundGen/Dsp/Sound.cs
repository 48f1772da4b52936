namespace Gunstorm.SoundGen.Dsp;

/// <summary>A sound being made: one or two channels of float samples (-1..1) at a fixed rate.</summary>
public sealed class Sound
{
    public const int Rate = 22050;

    public Sound(int channels, int frames)
    {
        Channels = new float[channels][];
        for (int c = 0; c < channels; c++) Channels[c] = new float[frames];
    }

    public Sound(float[] mono) => Channels = new[] { mono };

    public static Sound Mono(float seconds) => new(1, Frames(seconds));
    public static Sound Stereo(float seconds) => new(2, Frames(seconds));

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public float[][] Channels { get; }
    public int ChannelCount => Channels.Length;
    public int Length => Channels[0].Length;
    public float Seconds => (float)Length / Rate;
    public float[] Left => Channels[0];
    public float[] Right => Channels[^1];

    /// <summary>Adds a mono signal at <paramref name="at"/> frames, panned (-1 left .. 1 right, equal power).</summary>
    public void Add(float[] mono, int at, float gain = 1f, float pan = 0f)
    {
        if (ChannelCount == 1) { AddTo(Channels[0], mono, at, gain); return; }
        double angle = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        AddTo(Channels[0], mono, at, gain * (float)Math.Cos(angle) * 1.4142f);
        AddTo(Channels[1], mono, at, gain * (float)Math.Sin(angle) * 1.4142f);
    }

    /// <summary>Adds another sound of the same channel count (a mono one goes to both sides).</summary>
    public void Add(Sound other, int at, float gain = 1f)
    {
        for (int c = 0; c < ChannelCount; c++)
            AddTo(Channels[c], other.Channels[Math.Min(c, other.ChannelCount - 1)], at, gain);
    }

    private static void AddTo(float[] dst, float[] src, int at, float gain)
    {
        int start = Math.Max(0, -at);
        int end = Math.Min(src.Length, dst.Length - at);
        for (int i = start; i < end; i++) dst[at + i] += src[i] * gain;
    }

    public float Peak()
    {
        float p = 0f;
        foreach (var ch in Channels) foreach (var s in ch) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    public void Scale(float gain)
    {
        foreach (var ch in Channels) for (int i = 0; i < ch.Length; i++) ch[i] *= gain;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>.</summary>
    public Sound Normalise(float peak = 0.89f)
    {
        float p = Peak();
        if (p > 1e-9f) Scale(peak / p);
        return this;
    }

    /// <summary>A copy cut (or padded with silence) to <paramref name="frames"/>.</summary>
    public Sound Resized(int frames)
    {
        var s = new Sound(ChannelCount, frames);
        for (int c = 0; c < ChannelCount; c++) Array.Copy(Channels[c], s.Channels[c], Math.Min(frames, Length));
        return s;
    }
}
