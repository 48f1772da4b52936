using Gunstorm.Engine.MonoGame.Host;
using StbImageSharp;

namespace Gunstorm.Engine.Tests.Host;

public class PngWriterTests
{
    // Three by two pixels, all different, top row first; the alpha values must not leak into the picture.
    private static readonly byte[] Pixels =
    {
        255, 0, 0, 0,    0, 255, 0, 17,    0, 0, 255, 255,
        10, 20, 30, 128, 40, 50, 60, 255,  200, 210, 220, 0,
    };

    [Fact]
    public void Written_file_decodes_to_the_same_pixels_top_row_first()
    {
        using var ms = new MemoryStream();
        PngWriter.WriteRgba(ms, Pixels, 3, 2);

        var image = ImageResult.FromMemory(ms.ToArray(), ColorComponents.RedGreenBlue);

        Assert.Equal(3, image.Width);
        Assert.Equal(2, image.Height);
        var expected = new List<byte>();
        for (int i = 0; i < Pixels.Length; i += 4) expected.AddRange(new[] { Pixels[i], Pixels[i + 1], Pixels[i + 2] });
        Assert.Equal(expected.ToArray(), image.Data);
    }

    // Decoders often skip checksums; viewers that check them reject the file, so check a known one.
    [Fact]
    public void Chunk_checksums_are_right()
    {
        using var ms = new MemoryStream();
        PngWriter.WriteRgba(ms, Pixels, 3, 2);
        var bytes = ms.ToArray();

        Assert.Equal(new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82 }, bytes[^12..]);
        // The IHDR checksum covers its type and data (bytes 12..28).
        Assert.Equal(Crc32(bytes.AsSpan(12, 17)), System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(29, 4)));
    }

    [Fact]
    public void Too_few_pixels_are_refused()
    {
        using var ms = new MemoryStream();
        Assert.Throws<ArgumentException>(() => PngWriter.WriteRgba(ms, Pixels.AsSpan(0, 20), 3, 2));
    }

    // Bitwise reference, independent of the writer's table.
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
