using System.IO.Compression;

namespace Tanks.Protocol;

/// <summary>Whole messages to and from zlib streams.</summary>
internal static class Zlib
{
    public static byte[] Deflate(ReadOnlySpan<byte> message)
    {
        using var output = new MemoryStream();
        using (var deflater = new ZLibStream(output, CompressionLevel.Optimal)) deflater.Write(message);
        return output.ToArray();
    }

    /// <summary>
    /// The message in a stream, or null when it would be longer than <paramref name="limit"/> bytes: a few bytes can stand for
    /// many megabytes, so no more than the limit is ever inflated. Bytes behind the end of the stream, such as the cipher's
    /// padding, are ignored.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream is corrupt or cut short.</exception>
    public static byte[]? Inflate(ReadOnlySpan<byte> stream, int limit)
    {
        using var inflater = new ZLibStream(new WholeStream(stream.ToArray()), CompressionMode.Decompress);
        using var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[2048];
        try
        {
            for (int count; (count = inflater.Read(chunk)) > 0;)
            {
                if (output.Length + count > limit) return null;
                output.Write(chunk[..count]);
            }
        }
        catch (IOException failure)
        {
            throw new InvalidDataException("The zlib stream cannot be read.", failure);
        }
        return output.ToArray();
    }

    /// <summary>
    /// The inflater takes the end of its input for the end of the stream and returns what it has. It asks for more input only
    /// while the stream is unfinished, so a read that finds nothing means that the stream was cut short.
    /// </summary>
    private sealed class WholeStream(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        // The span overload of a derived MemoryStream ends up here too.
        public override int Read(byte[] buffer, int offset, int count) => Position < Length
            ? base.Read(buffer, offset, count)
            : throw new InvalidDataException("The zlib stream is cut short.");
    }
}
