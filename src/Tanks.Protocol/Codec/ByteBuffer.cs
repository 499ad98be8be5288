using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Tanks.Protocol;

/// <summary>
/// The binary codec of messages and data tables: little-endian numbers and fixed-width UTF-8 texts, with no padding or tags.
/// A buffer is either a writer or a reader. A read past the end throws <see cref="EndOfStreamException"/> and moves nothing.
/// </summary>
public sealed class ByteBuffer
{
    private byte[]? mTarUnpackArray;
    private int mCurUnpackPos;
    private List<byte>? mTarPackList;

    /// <summary>Makes a writer.</summary>
    public ByteBuffer() => mTarPackList = [];

    /// <summary>Makes a reader over <paramref name="data"/>, or a writer when there is none.</summary>
    public ByteBuffer(byte[]? data)
    {
        mTarUnpackArray = data;
        mTarPackList = data is null ? [] : null;
    }

    /// <summary>The bytes that a reader has not read yet.</summary>
    public int Remaining => Source.Length - mCurUnpackPos;

    private byte[] Source => mTarUnpackArray ?? throw new InvalidOperationException("The buffer is not open for reading.");

    private List<byte> Target => mTarPackList ?? throw new InvalidOperationException("The buffer is not open for writing.");

    public void Close()
    {
        mTarPackList = null;
        mTarUnpackArray = null;
    }

    /// <summary>A copy of everything written; null for a reader or a closed buffer.</summary>
    public byte[]? ToBytes() => mTarPackList?.ToArray();

    /// <summary>Does nothing: writes are never held back. The scripts call it.</summary>
    public void Flush()
    {
    }

    public byte ReadByte() => Take(sizeof(byte))[0];

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public ulong ReadULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public byte[] ReadBytes(int len) => Take(len).ToArray();

    /// <summary>Reads a text field of <paramref name="len"/> bytes, cut before its first NUL.</summary>
    public string ReadString(int len) => Decode(Take(len));

    public void WriteByte(byte value) => Target.Add(value);

    public void WriteShort(short value) => BinaryPrimitives.WriteInt16LittleEndian(Append(sizeof(short)), value);

    public void WriteUShort(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Append(sizeof(ushort)), value);

    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), value);

    public void WriteUInt(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Append(sizeof(uint)), value);

    public void WriteLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Append(sizeof(long)), value);

    public void WriteULong(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Append(sizeof(ulong)), value);

    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Append(sizeof(float)), value);

    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Append(sizeof(double)), value);

    public void WriteBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Target.AddRange(bytes.AsSpan());
    }

    /// <summary>Writes a text field of <paramref name="len"/> bytes. A null text writes nothing at all.</summary>
    public void WriteString(string? text, uint len)
    {
        if (text is null) return;
        int width = checked((int)len);
        RequireFit(text, width);
        Encoding.UTF8.GetBytes(text, Append(width));
    }

    public static uint BytesToUint(byte[] src, int start) => BinaryPrimitives.ReadUInt32LittleEndian(src.AsSpan(start));

    public static byte[] UintToBytes(uint value, byte[] dst, int start)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(dst.AsSpan(start), value);
        return dst;
    }

    public static string BytesToString(byte[] bytes) => Decode(bytes);

    public static string BytesToString(byte[] buff, int start, int length) => Decode(buff.AsSpan(start, length));

    /// <summary>Encodes the text into the start of <paramref name="target"/>; the bytes behind it keep their values.</summary>
    public static void StringToBytes(string text, byte[] target)
    {
        RequireFit(text, target.Length);
        Encoding.UTF8.GetBytes(text, target);
    }

    public static byte[]? CreateByteArray(int n) => n < 1 ? null : new byte[n];

    public static void ArrayCopy(byte[] src, byte[] dst, int n) => Array.Copy(src, dst, n);

    internal ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Remaining)
            throw new EndOfStreamException($"Cannot read {count} bytes at offset {mCurUnpackPos}: {Remaining} are left.");
        var bytes = Source.AsSpan(mCurUnpackPos, count);
        mCurUnpackPos += count;
        return bytes;
    }

    internal Span<byte> Append(int count)
    {
        var list = Target;
        int start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        var field = CollectionsMarshal.AsSpan(list)[start..];
        field.Clear();
        return field;
    }

    private static void RequireFit(string text, int width)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        if (length > width)
            throw new ArgumentException($"A text of {length} bytes does not fit a field of {width}.", nameof(text));
    }

    private static string Decode(ReadOnlySpan<byte> field)
    {
        int end = field.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? field : field[..end]);
    }
}
