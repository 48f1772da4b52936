/*
 * Checks WavReader against WAV files built in memory, so no audio files are needed. Wav writes the
 * bytes chunk by chunk, and the tests hand them to the reader as a stream. Files that should load
 * go through ReadClip and have channels, rate, length and PCM bytes compared; files that must be
 * refused go through ReadFormat and have to throw InvalidDataException.
 */
using System.Text;
using Gunstorm.Engine.Audio;

namespace Gunstorm.Engine.Tests.Audio;

public class WavReaderTests
{
    /// <summary>Builds a WAV file: format code, channels, rate, bits, optional extra chunk, sample bytes, declared data size.</summary>
    internal static byte[] Wav(int channels, int rate, int frames, int bits = 16, int code = 1, bool extensible = false,
        string? extraChunk = null, int? declaredData = null)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        int data = frames * channels * bits / 8;
        // The RIFF size is written as 0 and patched at offset 4 once the length is known; it
        // excludes the 8 bytes of the tag and the size itself.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        if (extraChunk != null)
        {
            w.Write("LIST"u8); w.Write(extraChunk.Length); w.Write(Encoding.ASCII.GetBytes(extraChunk));
            // RIFF chunks start on even offsets, and the pad byte is not counted in the size:
            // "odd" declares 3 bytes and takes 4.
            if (extraChunk.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write("fmt "u8); w.Write(extensible ? 40 : 16);
        w.Write((short)(extensible ? 0xFFFE : code)); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write((short)bits);
        if (extensible)
        {
            w.Write((short)22); w.Write((short)bits); w.Write(0);
            w.Write((short)code); w.Write(new byte[14]);
        }
        w.Write("data"u8); w.Write(declaredData ?? data);
        // Samples count 0, 1, 2 and so on, so a reader that starts at the wrong byte is caught by
        // the second one, at byte offset 2.
        for (int i = 0; i < data / 2; i++) w.Write((short)i);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    [Theory]
    [InlineData(1, 22050, 22050, false, null, null, 1f)]
    [InlineData(2, 44100, 11025, false, null, null, 0.25f)]
    [InlineData(2, 48000, 24000, true, null, null, 0.5f)]             // extensible header
    [InlineData(1, 8000, 4000, false, "odd", null, 0.5f)]             // odd-sized chunk before the format, padded
    [InlineData(1, 8000, 4000, false, null, 0x7FFFFFF0, 0.5f)]        // data size left unset by a streaming writer
    public void Reads_format_length_and_samples(int channels, int rate, int frames, bool extensible, string? extra, int? declared, float seconds)
    {
        var bytes = Wav(channels, rate, frames, extensible: extensible, extraChunk: extra, declaredData: declared);
        var clip = WavReader.ReadClip(new MemoryStream(bytes), "c");
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(seconds, clip.Length, 4);
        var pcm = clip.GetPcmData();
        Assert.Equal(frames * channels * 2, pcm.Length);
        Assert.Equal(1, BitConverter.ToInt16(pcm, 2));
    }

    [Theory]
    [InlineData(8, 1, 1)]        // 8-bit
    [InlineData(16, 3, 1)]       // float format code
    [InlineData(16, 1, 6)]       // surround
    public void Rejects_what_it_cannot_play(int bits, int code, int channels)
    {
        var bytes = Wav(channels, 22050, 100, bits: bits, code: code);
        Assert.Throws<InvalidDataException>(() => WavReader.ReadFormat(new MemoryStream(bytes)));
    }

    [Fact]
    public void Rejects_a_file_that_is_not_a_wav_or_has_no_data()
    {
        Assert.Throws<InvalidDataException>(() => WavReader.ReadFormat(new MemoryStream("OggS...."u8.ToArray())));
        // 12 bytes of RIFF header plus 8 + 16 of format chunk make 36, so the cut falls just
        // before "data".
        var noData = Wav(1, 22050, 10)[..36];
        Assert.Throws<InvalidDataException>(() => WavReader.ReadFormat(new MemoryStream(noData)));
    }
}
