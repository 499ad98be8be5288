using System.Buffers.Binary;

namespace Tanks.Protocol;

/// <summary>Bytes in the order they came. Taking from the front moves nothing, so a backlog drains in linear time.</summary>
internal sealed class ByteQueue
{
    private byte[] _bytes = [];
    private int _start;

    public int Count { get; private set; }

    public uint PeekUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(_bytes.AsSpan(_start, Count));

    /// <summary>Removes bytes from the front. They stay readable and writable until the next <see cref="Append"/>.</summary>
    public Span<byte> Take(int count)
    {
        var taken = _bytes.AsSpan(_start, Count)[..count];
        _start += count;
        Count -= count;
        return taken;
    }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        int needed = Count + bytes.Length;
        if (_start + needed > _bytes.Length)
        {
            // Half of the array is free afterwards, which pays for the copy.
            var target = needed * 2 > _bytes.Length ? new byte[needed * 2] : _bytes;
            _bytes.AsSpan(_start, Count).CopyTo(target);
            _bytes = target;
            _start = 0;
        }
        bytes.CopyTo(_bytes.AsSpan(_start + Count));
        Count = needed;
    }

    public void Clear() => _start = Count = 0;
}
