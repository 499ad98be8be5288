using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tanks.Protocol;

/// <summary>
/// Walks the fields of a record in wire order and either writes or reads each one, so that a layout is declared once for both
/// operations and both ends of the connection.
/// </summary>
public readonly ref struct FieldCodec
{
    private readonly ByteBuffer _buffer;

    private FieldCodec(ByteBuffer buffer, Direction direction, bool reading)
    {
        _buffer = buffer;
        Direction = direction;
        IsReading = reading;
    }

    public Direction Direction { get; }

    public bool IsReading { get; }

    public static FieldCodec Reader(ByteBuffer buffer, Direction direction) => new(buffer, direction, reading: true);

    public static FieldCodec Writer(ByteBuffer buffer, Direction direction) => new(buffer, direction, reading: false);

    public void UInt8(ref byte value) => Integer(ref value);

    public void Int16(ref short value) => Integer(ref value);

    public void UInt16(ref ushort value) => Integer(ref value);

    public void Int32(ref int value) => Integer(ref value);

    public void UInt32(ref uint value) => Integer(ref value);

    public void UInt64(ref ulong value) => Integer(ref value);

    /// <summary>One byte on the wire for a field that is wider in the record.</summary>
    public void LowByte(ref uint value)
    {
        if (IsReading) value = _buffer.ReadByte();
        else _buffer.WriteByte((byte)value);
    }

    /// <summary>One byte; anything but zero reads as true.</summary>
    public void Bool(ref bool value)
    {
        if (IsReading) value = _buffer.ReadByte() != 0;
        else _buffer.WriteByte(value ? (byte)1 : (byte)0);
    }

    public void Text(ref string value, int width)
    {
        if (IsReading) value = _buffer.ReadString(width);
        else _buffer.WriteString(value, (uint)width);
    }

    /// <summary>A sub-record, inline.</summary>
    public void Record(IWireRecord record)
    {
        var codec = this;
        record.Fields(ref codec);
    }

    /// <summary>A fixed array of integers: its length is the record's, and is not on the wire.</summary>
    public void Numbers<T>(T[] values) where T : IBinaryInteger<T>
    {
        for (int i = 0; i < values.Length; i++) Integer(ref values[i]);
    }

    /// <summary>A count, then that many integers.</summary>
    public void Numbers<TCount, T>(ref TCount count, ref T[] values)
        where TCount : IBinaryInteger<TCount>
        where T : IBinaryInteger<T>
    {
        Count(ref count, values.Length);
        int length = Resize(ref values, long.CreateTruncating(count));
        for (int i = 0; i < length; i++) Integer(ref values[i]);
    }

    /// <summary>A fixed array of sub-records.</summary>
    public void Records<T>(T[] records) where T : IWireRecord
    {
        foreach (var record in records) Record(record);
    }

    /// <summary>A count, then that many sub-records.</summary>
    public void Records<TCount, T>(ref TCount count, ref T[] records)
        where TCount : IBinaryInteger<TCount>
        where T : IWireRecord, new()
    {
        Count(ref count, records.Length);
        Items(ref records, long.CreateTruncating(count));
    }

    /// <summary>A list that only the answer carries: the request, which is the same record, ends with the count.</summary>
    public void AnswerRecords<TCount, T>(ref TCount count, ref T[] records)
        where TCount : IBinaryInteger<TCount>
        where T : IWireRecord, new()
    {
        if (Direction == Direction.FromServer) Records(ref count, ref records);
        else Integer(ref count);
    }

    /// <summary>A count, then that many texts of one width.</summary>
    public void Texts<TCount>(ref TCount count, ref string[] texts, int width) where TCount : IBinaryInteger<TCount>
    {
        Count(ref count, texts.Length);
        int length = Resize(ref texts, long.CreateTruncating(count));
        for (int i = 0; i < length; i++) Text(ref texts[i], width);
    }

    /// <summary>
    /// The count of a list. The client's senders fill it in themselves and may send only the front of a list; a server always
    /// sends the whole list, so there it follows from <paramref name="length"/>.
    /// </summary>
    public void Count<TCount>(ref TCount count, int length) where TCount : IBinaryInteger<TCount>
    {
        if (!IsReading && Direction == Direction.FromServer) count = TCount.CreateChecked(length);
        Integer(ref count);
    }

    /// <summary>The sub-records of a list whose <see cref="Count"/> came earlier.</summary>
    public void Items<T>(ref T[] records, long count) where T : IWireRecord, new()
    {
        int length = Resize(ref records, count);
        for (int i = 0; i < length; i++) Record(IsReading ? records[i] = new T() : records[i]);
    }

    /// <summary>As <see cref="Items"/>, for a list that stays null when it has no elements.</summary>
    public void OptionalItems<T>(ref T[]? records, long count) where T : IWireRecord, new()
    {
        if (count <= 0) return;
        records ??= [];
        Items(ref records, count);
    }

    /// <summary>The ids that end a request. When the client holds no list it sends no count either.</summary>
    public void OptionalIds<TCount>(ref TCount count, ref uint[]? ids) where TCount : IBinaryInteger<TCount>
    {
        if (Direction == Direction.ToServer && (IsReading ? _buffer.Remaining == 0 : ids is null)) return;
        ids ??= [];
        Numbers(ref count, ref ids);
    }

    private void Integer<T>(ref T value) where T : IBinaryInteger<T>
    {
        int width = Unsafe.SizeOf<T>();
        if (IsReading) value = T.ReadLittleEndian(_buffer.Take(width), isUnsigned: T.IsPositive(T.AllBitsSet));
        else value.WriteLittleEndian(_buffer.Append(width));
    }

    private int Resize<T>(ref T[] items, long count)
    {
        if (IsReading)
        {
            // Every element takes at least a byte, so a false count fails here instead of sizing an allocation.
            if (count > _buffer.Remaining)
                throw new EndOfStreamException($"A list of {count} elements cannot fit the {_buffer.Remaining} bytes left.");
            items = count == 0 ? [] : new T[count];
        }
        else if (count > items.Length)
        {
            throw new InvalidOperationException($"The count is {count}, but the list holds {items.Length} elements.");
        }
        return (int)count;
    }
}
