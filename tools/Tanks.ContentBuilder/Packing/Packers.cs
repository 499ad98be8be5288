/*
 * Packs bytes in memory, either as one LZMA stream or as a zip of named files. Publisher uses the
 * first for tables and quests and the second, nested, for packages.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using SharpCompress.Compressors.LZMA;

namespace Tanks.ContentBuilder;

/// <summary>The two packings that the client opens. Both give the same bytes for the same input.</summary>
public static class Packers
{
    private const int DictionarySize = 1 << 16;

    /// <summary>
    /// A zip entry otherwise carries the current time, which would change the bytes with each
    /// build.
    /// </summary>
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The LZMA-alone form: five property bytes, the true unpacked size, the stream.</summary>
    public static byte[] Lzma(byte[] data)
    {
        using var stream = new MemoryStream();
        byte[] properties;
        // The encoder must be closed before the stream is read, as closing writes its last bytes.
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(eos: false, DictionarySize), isLzma2: false, stream))
        {
            properties = encoder.Properties;
            encoder.Write(data);
        }

        byte[] size = new byte[sizeof(long)];
        // With no end marker in the stream, this size tells a reader where to stop.
        BinaryPrimitives.WriteInt64LittleEndian(size, data.Length);
        return [.. properties, .. size, .. stream.ToArray()];
    }

    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach ((string name, byte[] bytes) in files)
            {
                bool isPacked = Path.GetExtension(name) is ".png" or ".ab";
                ZipArchiveEntry entry =
                    archive.CreateEntry(name, isPacked ? CompressionLevel.NoCompression : CompressionLevel.Fastest);
                // Must be set before the entry is opened; afterwards ZipArchive refuses the
                // change.
                entry.LastWriteTime = EntryTime;
                using Stream data = entry.Open();
                data.Write(bytes);
            }
        }
        return stream.ToArray();
    }
}
