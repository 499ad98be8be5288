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

    /// <exception cref="InvalidDataException">The bytes are not a whole mono or stereo sound of plain 16-bit samples.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < FileHeaderSize || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a wave file.");

        var format = FindChunk(bytes, "fmt "u8);
        if (format.Length < FormatSize || ReadInt16LittleEndian(format) != PlainSamples
            || ReadInt16LittleEndian(format[14..]) != BitsPerSample)
            throw new InvalidDataException("The samples are not plain 16-bit ones.");

        var (channels, sampleRate) = (ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        if (channels is not (1 or 2) || sampleRate <= 0) throw new InvalidDataException("The sound is neither mono nor stereo.");
        return new AudioClip(MemoryMarshal.Cast<byte, short>(FindChunk(bytes, "data"u8)).ToArray(), sampleRate, channels);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            var size = ReadUInt32LittleEndian(rest[4..]);
            if (size > rest.Length - ChunkHeaderSize) break;
            if (rest.StartsWith(tag)) return rest.Slice(ChunkHeaderSize, (int)size);
            rest = rest[Math.Min(ChunkHeaderSize + (int)(size + size % 2), rest.Length)..]; // chunks are padded to even sizes
        }
        throw new InvalidDataException("The wave file is cut short.");
    }
}
