/*
 * Gives a resource test a throwaway content folder, a headless engine whose ResourceManager reads
 * from it, and a sink that captures log lines. A test writes assets with File or Text, loads them
 * through Manager and counts messages with Logged. Png builds its pictures in memory through Chunk
 * and Crc, so tests need no binary files on disk beforehand. Disposal unhooks the sink first, then
 * ends the engine, and deletes the folder last.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Gunstorm.Engine.Tests.Storage;

namespace Gunstorm.Engine.Tests.Resources;

/// <summary>A content folder on disk ("&lt;temp&gt;/content/Resources/...") and an engine reading from it.</summary>
internal sealed class ContentFixture : IDisposable
{
    public readonly TempFolder Dir = new();
    public readonly HeadlessHost Host = new();
    public readonly ResourceManager Manager;
    public readonly MemoryLogSink Sink = new();

    public ContentFixture()
    {
        Directory.CreateDirectory(ResourcesRoot);
        Manager = Host.Context.GetSystem<ResourceManager>();
        Manager.UseContentRoot(ContentRoot);
        Log.AddSink(Sink);
    }

    public string ContentRoot => Path.Combine(Dir.Path, "content");
    public string ResourcesRoot => Path.Combine(ContentRoot, "Resources");

    /// <summary>
    /// Missing parent folders are created, so a nested path works in one call, and returning the
    /// fixture lets calls be chained.
    /// </summary>
    public ContentFixture File(string path, byte[] bytes)
    {
        var full = Path.Combine(ResourcesRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllBytes(full, bytes);
        return this;
    }

    public ContentFixture Text(string path, string text) => File(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Lines logged at a level that mention <paramref name="fragment"/> (other tests log in parallel).</summary>
    public int Logged(LogLevel level, string fragment) => Sink.Lines.Count(l => l.Level == level && l.Message.Contains(fragment));

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        Host.Dispose();
        Dir.Dispose();
    }

    /// <summary>A valid RGBA PNG of the given size (all pixels transparent).</summary>
    public static byte[] Png(int width, int height)
    {
        var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; ihdr[9] = 6;
        Chunk(ms, "IHDR", ihdr);
        // Each row is one filter byte plus four bytes per pixel, so 64x32 takes 32 * 257 = 8224
        // bytes. Left at zero, they mean "no filter" and transparent pixels.
        var raw = new byte[height * (1 + width * 4)];
        var z = new MemoryStream();
        // The compressor has to be closed before z is read, because closing it writes the last
        // block and the checksum.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw);
        Chunk(ms, "IDAT", z.ToArray());
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    /// <summary>
    /// The length field counts only the data, while the checksum covers the type and the data
    /// together.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        var body = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc(body));
        s.Write(n);
    }

    /// <summary>
    /// Bitwise CRC-32 with the reflected polynomial, as PNG requires; slow, but it needs no table.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }
}
