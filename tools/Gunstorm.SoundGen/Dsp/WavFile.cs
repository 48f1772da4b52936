/*
 * Converts between Sound buffers and 16-bit WAV files. Write lays out the header by hand and
 * interleaves the channels, while ReadMono leaves header parsing to WavReader and averages the
 * channels into one. Write stores Sound.Rate, but ReadMono returns the file's own rate without
 * resampling, so its caller has to allow for a difference.
 */
using System.Text;

namespace Gunstorm.SoundGen.Dsp;

/// <summary>Writes and reads 16-bit PCM WAV files.</summary>
public static class WavFile
{
    public static void Write(string path, Sound s)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        int channels = s.ChannelCount, frames = s.Length, dataBytes = frames * channels * 2;
        using var w = new BinaryWriter(File.Create(path));
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // This size leaves out its own first 8 bytes: one second of mono has 44100 data bytes, so
        // it holds 44136.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(Sound.Rate);
        w.Write(Sound.Rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        // Samples are clamped before the cast because 1.2 would otherwise become 39320 and wrap to
        // -26216, a loud click.
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                w.Write((short)Math.Round(Math.Clamp(s.Channels[c][i], -1f, 1f) * 32767));
    }

    /// <summary>Reads a mono or stereo 16-bit file as mono (the voices from the speech program).</summary>
    public static (float[] Samples, int Rate) ReadMono(string path)
    {
        using var s = File.OpenRead(path);
        var format = Gunstorm.Engine.Audio.WavReader.ReadFormat(s);
        var pcm = new byte[format.DataLength];
        // Reads on from where ReadFormat left the stream, and throws if the file ends before the
        // declared length.
        s.ReadExactly(pcm);
        int frames = pcm.Length / format.BlockAlign;
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0;
            for (int c = 0; c < format.Channels; c++) sum += BitConverter.ToInt16(pcm, (i * format.Channels + c) * 2) / 32768f;
            mono[i] = sum / format.Channels;
        }
        return (mono, format.SampleRate);
    }
}
