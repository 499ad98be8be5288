using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tanks.Engine;

/// <summary>The ".wav" file, as far as it holds plain 16-bit samples.</summary>
public static class WaveFile
{
    private const int FileHeaderSize = 12, ChunkHeaderSize = 8, FormatSize = 16;
    private const short PlainSamples = 1, BitsPerSample = 16;

    public static byte[] Write(AudioClip clip)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples);
        var frameSize = clip.Channels * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(FileHeaderSize + ChunkHeaderSize + FormatSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(PlainSamples);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }

    /// <summary>Sounds with more samples than this, in bytes, are streamed: held whole, each would be a large array.</summary>
    public const int MostHeldWhole = 1 << 20;

    /// <summary>How much of a streamed file its format and the start of its samples must lie within.</summary>
    private const int MostHeader = 4096;

    /// <summary>Streams a long sound from its file, and reads a short one whole.</summary>
    /// <exception cref="InvalidDataException">The file is not a whole mono or stereo sound of plain 16-bit samples.</exception>
    public static AudioClip Read(AssetFile file) =>
        file.Length > MostHeldWhole && file.Reader() is { } open ? ReadStreamed(open, file.Length) : Read(file.Bytes);

    /// <exception cref="InvalidDataException">The bytes are not a whole mono or stereo sound of plain 16-bit samples.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> bytes)
    {
        var (channels, sampleRate) = ReadFormat(bytes);
        return new AudioClip(MemoryMarshal.Cast<byte, short>(FindChunk(bytes, "data"u8)).ToArray(), sampleRate, channels);
    }

    /// <param name="open">Opens the file at its start.</param>
    /// <param name="length">The file's length in bytes.</param>
    /// <exception cref="InvalidDataException">The file is not a whole mono or stereo sound of plain 16-bit samples.</exception>
    public static AudioClip ReadStreamed(Func<Stream> open, long length)
    {
        var head = new byte[Math.Min(length, MostHeader)];
        using (var stream = open()) stream.ReadExactly(head);
        var (channels, sampleRate) = ReadFormat(head);
        var (start, size) = LocateChunk(head, "data"u8, length);
        return new AudioClip(() => SkipTo(open(), start), (int)(size / (channels * sizeof(short))), sampleRate, channels);
    }

    private static (short Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < FileHeaderSize || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a wave file.");

        var format = FindChunk(bytes, "fmt "u8);
        if (format.Length < FormatSize || ReadInt16LittleEndian(format) != PlainSamples
            || ReadInt16LittleEndian(format[14..]) != BitsPerSample)
            throw new InvalidDataException("The samples are not plain 16-bit ones.");

        var (channels, sampleRate) = (ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        if (channels is not (1 or 2) || sampleRate <= 0) throw new InvalidDataException("The sound is neither mono nor stereo.");
        return (channels, sampleRate);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        var (start, size) = LocateChunk(file, tag, file.Length);
        return file.Slice(start, (int)size);
    }

    /// <summary>Where the body of a chunk starts in the file, and its size.</summary>
    /// <param name="head">The start of the file, which must hold the chunk's header.</param>
    /// <param name="length">The whole file's length, which must hold its body.</param>
    private static (int Start, long Size) LocateChunk(ReadOnlySpan<byte> head, ReadOnlySpan<byte> tag, long length)
    {
        var at = FileHeaderSize;
        while (at + ChunkHeaderSize <= head.Length)
        {
            var size = ReadUInt32LittleEndian(head[(at + 4)..]);
            if (size > length - at - ChunkHeaderSize) break;
            if (head[at..].StartsWith(tag)) return (at + ChunkHeaderSize, size);
            at += ChunkHeaderSize + (int)Math.Min(size + size % 2, length); // chunks are padded to even sizes
        }
        throw new InvalidDataException(
            at + ChunkHeaderSize <= length ? "The wave file's header is too long." : "The wave file is cut short.");
    }

    private static Stream SkipTo(Stream stream, int start)
    {
        try
        {
            Span<byte> skipped = stackalloc byte[MostHeader];
            stream.ReadExactly(skipped[..start]);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }
}
