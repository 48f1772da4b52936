/*
 * Turns a RIFF/WAVE stream into raw sample bytes or an AudioClip. ReadFormat walks the chunks in
 * file order and stops with the stream at the first sample byte; ReadPcm and ReadClip pass its
 * result to ReadData, which copies from that position, so nothing may move the stream in between.
 * The stream is only read forwards, and seeking is used where it is offered but not required. A
 * bad or unsupported header raises InvalidDataException, while sample data that ends early is
 * shortened to whole blocks.
 */
using System.Buffers.Binary;

namespace Gunstorm.Engine.Audio;

/// <summary>Format of a WAV file's sound data.</summary>
public readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, int DataLength)
{
    /// <summary>
    /// Bytes of one sample across the channels: 16-bit stereo gives 2 * 16 / 8 = 4.
    /// </summary>
    public int BlockAlign => Channels * BitsPerSample / 8;
    /// <summary>
    /// Seconds of sound: 176400 bytes of 16-bit stereo at 44100 Hz are 44100 blocks, so 1 second.
    /// The zero check covers a default WavFormat, which has no channels.
    /// </summary>
    public float Length => BlockAlign == 0 ? 0f : (float)((double)DataLength / BlockAlign / SampleRate);
}

/// <summary>
/// Reads RIFF WAV files holding 16-bit PCM, mono or stereo (plain or "extensible" headers). Other chunks
/// (lists, cue points) are skipped. A data size larger than the file, as some streaming writers leave it, is
/// cut to what is there.
/// </summary>
public static class WavReader
{
    private const int FormatPcm = 1;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>Reads the header and leaves the stream at the first sample.</summary>
    public static WavFormat ReadFormat(Stream s)
    {
        Span<byte> head = stackalloc byte[12];
        ReadExactly(s, head, "header");
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("Not a WAV file (no RIFF/WAVE header).");

        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        while (true)
        {
            if (s.Read(chunk) < 8) throw new InvalidDataException("The WAV file has no data chunk.");
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new InvalidDataException("The WAV format chunk is too short.");
                int take = (int)Math.Min(size, 40u);
                ReadExactly(s, fmt[..take], "format chunk");
                // Chunks are padded to an even size, and the pad byte is not counted in size. A
                // 41-byte chunk has 40 bytes taken, so 1 + 1 = 2 are skipped to reach the next
                // header.
                Skip(s, size - (uint)take + (size & 1));
                int code = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // An extensible header keeps the real format code in the first two bytes of its
                // sub-format field at offset 24, so at least 26 bytes must have been read.
                if (code == FormatExtensible && take >= 26) code = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                if (code != FormatPcm || bits != 16 || channels is < 1 or > 2 || rate <= 0)
                    throw new InvalidDataException($"Only 16-bit PCM WAV with one or two channels is supported (format {code}, {bits}-bit, {channels} channels).");
                haveFormat = true;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new InvalidDataException("The WAV data chunk comes before its format chunk.");
                long length = size;
                if (s.CanSeek) length = Math.Min(length, s.Length - s.Position);
                int block = channels * 2;
                // Drops a trailing partial block, so 10 bytes of stereo become 8.
                length -= length % block;
                // DataLength is an int, so the cap is the largest int that is still a whole number
                // of blocks: 2147483644 for stereo.
                return new WavFormat(channels, rate, bits, (int)Math.Min(length, int.MaxValue - int.MaxValue % block));
            }
            else Skip(s, size + (size & 1));
        }
    }

    /// <summary>Reads the samples (16-bit little-endian, interleaved).</summary>
    public static byte[] ReadPcm(Stream s) => ReadData(s, ReadFormat(s));

    /// <summary>Reads a whole clip into memory.</summary>
    public static AudioClip ReadClip(Stream s, string name)
    {
        var format = ReadFormat(s);
        return new AudioClip(name, ReadData(s, format), format.Channels, format.SampleRate);
    }

    private static byte[] ReadData(Stream s, WavFormat format)
    {
        var data = new byte[format.DataLength];
        int read = s.ReadAtLeast(data, data.Length, throwOnEndOfStream: false);
        // A stream that cannot seek shows its real end only here. If 1003 stereo bytes arrive,
        // 1000 are kept.
        if (read < data.Length) Array.Resize(ref data, read - read % format.BlockAlign);
        return data;
    }

    private static void ReadExactly(Stream s, Span<byte> into, string what)
    {
        if (s.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) < into.Length)
            throw new InvalidDataException($"The WAV file ends inside its {what}.");
    }

    private static void Skip(Stream s, long count)
    {
        if (count <= 0) return;
        if (s.CanSeek) { s.Seek(count, SeekOrigin.Current); return; }
        Span<byte> buffer = stackalloc byte[512];
        while (count > 0)
        {
            int n = s.Read(buffer[..(int)Math.Min(count, buffer.Length)]);
            // The end of the stream is no error here; the next header read in ReadFormat reports
            // it.
            if (n == 0) return;
            count -= n;
        }
    }
}
