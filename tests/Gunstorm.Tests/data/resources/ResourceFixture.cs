/*
 * Gives a test an engine whose resources come from memory and are counted. Creating
 * ResourceFixture opens the engine scope, installs a CountingProvider and empties the static
 * picture caches; Dispose empties them again and closes the scope. Picture registers a tiny PNG,
 * built chunk by chunk by Png, Chunk and Crc, so that the engine has a well-formed image to
 * decode.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Data.Resources;

/// <summary>A headless engine reading resources from memory, counting every file it is asked for.</summary>
public sealed class ResourceFixture : IDisposable
{
    public ResourceFixture()
    {
        Scope = new EngineScope();
        Provider = new CountingProvider();
        Engine.Resources.Manager.Provider = Provider;
        // The caches are static and would otherwise hand this test pictures found by an earlier
        // one, which would spoil the open counts.
        GameResourcesUtils.ClearCaches();
    }

    public EngineScope Scope { get; }
    public CountingProvider Provider { get; }

    /// <summary>Adds a small picture at a resource name (no extension).</summary>
    public void Picture(string name) => Provider.Files.Add(name + ".png", Png(4, 4));

    public void Dispose()
    {
        GameResourcesUtils.ClearCaches();
        Scope.Dispose();
    }

    /// <summary>A valid RGBA PNG of the given size.</summary>
    public static byte[] Png(int width, int height)
    {
        var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Eight bits per channel and colour type 6, which is RGBA. The three bytes after these
        // stay zero.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(ms, "IHDR", ihdr);
        var z = new MemoryStream();
        // Each row is one filter byte plus four bytes per pixel, so a 4 by 4 picture takes 4 * 17
        // = 68 zero bytes. The inner using ends the stream before z is read, because the
        // compressed data is complete only then.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(new byte[height * (1 + width * 4)]);
        Chunk(ms, "IDAT", z.ToArray());
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> n = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(n, data.Length);
        s.Write(n);
        // The length written above counts the data alone, but the checksum covers type and data
        // together, hence one joined array.
        var body = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, body);
        data.CopyTo(body, 4);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(n, Crc(body));
        s.Write(n);
    }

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

/// <summary>Memory files plus a tally of how often each file name was opened (found or not).</summary>
public sealed class CountingProvider : IResourceProvider
{
    public MemoryResourceProvider Files { get; } = new();
    public Dictionary<string, int> Opened { get; } = new(StringComparer.Ordinal);

    public int OpenedCount(string pathWithExtension) => Opened.GetValueOrDefault(pathWithExtension);

    public Stream? Open(string path)
    {
        // Counted before the file is looked up, so that a miss adds to the tally as well.
        Opened[path] = OpenedCount(path) + 1;
        return Files.Open(path);
    }

    public string? FilePathOf(string path) => null;
}
