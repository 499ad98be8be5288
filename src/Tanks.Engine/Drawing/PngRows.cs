using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// Reads a PNG file's rows one at a time, the top row first, without decoding the rest: for the kind of file that the content is
/// stored as, 8 bits a channel of red, green and blue, with alpha or without, not interlaced and with no transparent colour. Any
/// other kind is left to the full decoder, which gives the same pixels.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];
    private static readonly uint[] CrcTable = MakeCrcTable();

    private readonly ZLibStream _inflated;
    private readonly int _channels;
    private byte[] _row, _previous;
    private int _rowsRead;

    private PngRows(byte[] png, int firstData, int width, int height, int channels)
    {
        (Width, Height, _channels) = (width, height, channels);
        (_row, _previous) = (new byte[1 + width * channels], new byte[1 + width * channels]);
        _inflated = new ZLibStream(new DataChunks(png, firstData), CompressionMode.Decompress);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A reader of the file's rows, or null for a file of another kind.</summary>
    /// <exception cref="InvalidDataException">A chunk of the file does not hold what its checksum says.</exception>
    public static PngRows? Open(byte[] png)
    {
        if (!png.AsSpan().StartsWith(Signature)) return null;
        int? firstData = null;
        var (width, height, channels) = (0, 0, 0);
        for (var at = Signature.Length; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("A chunk runs past the end of the picture.");
            var type = png.AsSpan(at + 4, 4);
            if (Crc(png.AsSpan(at + 4, 4 + length)) != BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)))
                throw new InvalidDataException("The picture is damaged.");

            var data = png.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13) return null;
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
                // 8 bits; red, green and blue, with alpha (6) or without (2); the only compression and filtering; not interlaced.
                if (data[8] != 8 || data[9] is not (2 or 6) || data[10] != 0 || data[11] != 0 || data[12] != 0) return null;
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type.SequenceEqual("tRNS"u8)) return null;
            else if (type.SequenceEqual("IDAT"u8)) firstData ??= at;
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }

        return channels == 0 || width <= 0 || height <= 0 || firstData is not { } first ? null
            : new PngRows(png, first, width, height, channels);
    }

    /// <summary>Reads the next row, from the top.</summary>
    /// <exception cref="InvalidDataException">The rows run out or are damaged.</exception>
    public void ReadRow(Span<Pixel> row)
    {
        if (_rowsRead++ == Height) throw new InvalidOperationException("Every row has been read.");
        (_row, _previous) = (_previous, _row);
        try
        {
            _inflated.ReadExactly(_row);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("The picture is cut short.");
        }

        Unfilter(_row, _previous, _channels);
        var bytes = _row.AsSpan(1);
        if (_channels == 4)
        {
            MemoryMarshal.Cast<byte, Pixel>(bytes).CopyTo(row);
            return;
        }

        for (var x = 0; x < Width; x++) row[x] = new Pixel(bytes[3 * x], bytes[3 * x + 1], bytes[3 * x + 2]);
    }

    public void Dispose() => _inflated.Dispose();

    /// <summary>Undoes the filter named by the row's first byte, against the row above (zeros above the top row).</summary>
    private static void Unfilter(Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        var filter = row[0];
        row = row[1..];
        above = above[1..];
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < row.Length; i++) row[i] += row[i - step];
                break;
            case 2:
                for (var i = 0; i < row.Length; i++) row[i] += above[i];
                break;
            case 3:
                for (var i = 0; i < row.Length; i++) row[i] += (byte)(((i >= step ? row[i - step] : 0) + above[i]) >> 1);
                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                    row[i] += i >= step ? Paeth(row[i - step], above[i], above[i - step]) : above[i];
                break;
            default:
                throw new InvalidDataException("The picture is damaged.");
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xff] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }

    /// <summary>The data of the file's run of IDAT chunks, read as one stream.</summary>
    private sealed class DataChunks(byte[] png, int firstChunk) : Stream
    {
        private int _at = firstChunk + 8, _end = firstChunk + 8 + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(firstChunk));

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(Span<byte> buffer)
        {
            while (_at == _end)
            {
                var next = _end + 4;
                if (next + 8 > png.Length || !png.AsSpan(next + 4, 4).SequenceEqual("IDAT"u8)) return 0;
                _at = next + 8;
                _end = _at + BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(next));
            }

            var count = Math.Min(buffer.Length, _end - _at);
            png.AsSpan(_at, count).CopyTo(buffer);
            _at += count;
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
