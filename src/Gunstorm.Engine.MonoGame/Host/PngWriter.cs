/*
 * Encodes RGBA pixels as a complete PNG: the signature, then an IHDR, a single IDAT and an empty
 * IEND chunk. The path overload only opens the file and hands it to the stream overload, which
 * checks the sizes and writes the parts in order. Compress builds all the image data in memory
 * first, because a chunk states its length before its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>
/// Writes 8-bit RGB PNG files from RGBA pixels stored top row first. Alpha is dropped: a screenshot of the back
/// buffer must look the same whatever alpha the renderer left behind.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Missing folders are created, and an existing file at the path is replaced.
    /// </summary>
    public static void WriteRgba(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        WriteRgba(file, rgba, width, height);
    }

    public static void WriteRgba(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The image must be at least one pixel.");
        // The product is taken in long so large dimensions do not wrap. A longer buffer is
        // accepted and its surplus ignored.
        if (rgba.Length < (long)width * height * 4) throw new ArgumentException("Fewer pixels than width × height.", nameof(rgba));

        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // colour type: RGB
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);

        WriteChunk(output, "IDAT", Compress(rgba, width, height));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
    }

    private static byte[] Compress(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // One buffer serves all rows. Pixels start at index 1, so the filter byte at index 0 stays
        // zero.
        var row = new byte[1 + width * 3]; // leading 0: no filter on this row
        using var packed = new MemoryStream();
        // This inner block must end before ToArray: disposing the zlib stream flushes the last
        // data and its checksum, and leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                var src = rgba.Slice(y * width * 4, width * 4);
                for (int x = 0; x < width; x++)
                {
                    // Pixel 2, for example, is read from bytes 8 to 10 and lands in row bytes 7 to
                    // 9.
                    row[1 + x * 3] = src[x * 4];
                    row[2 + x * 3] = src[x * 4 + 1];
                    row[3 + x * 3] = src[x * 4 + 2];
                }
                z.Write(row);
            }
        }
        return packed.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the CRC covers type and data but not the length.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);

        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);

        uint crc = Update(0xFFFFFFFFu, typeBytes);
        crc = Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++) crc = CrcTable[(crc ^ bytes[i]) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps, one per bit of the index: 128 shifts down to 1 in seven steps,
            // and the eighth makes the entry 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
