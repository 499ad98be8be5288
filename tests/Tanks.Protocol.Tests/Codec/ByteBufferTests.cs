/*
 * Pins the byte layout and failure behaviour of ByteBuffer, which reads when built over an array
 * and writes when built without one. Expected bytes are written as hex, and most values are
 * checked in both directions. The failure tests go on using the buffer after an exception, to show
 * that its position and contents have not moved.
 */
using static Tanks.Protocol.Tests.Wire;

namespace Tanks.Protocol.Tests;

public class ByteBufferTests
{
    [Fact]
    public void Numbers_are_little_endian_and_unpadded()
    {
        var writer = new ByteBuffer();
        writer.WriteByte(7);
        writer.WriteShort(-3);
        writer.WriteUShort(4660);
        writer.WriteInt(-2);
        writer.WriteUInt(0x80000001);
        writer.WriteLong(-256);
        writer.WriteULong(258);
        writer.WriteFloat(1f);
        writer.WriteDouble(-2.0);
        // Low byte first: 4660 is 0x1234 and becomes 34 12, and -3 is 0xFFFD and becomes FD FF. No
        // gaps align the wider numbers.
        byte[] bytes = Hex("07 FDFF 3412 FEFFFFFF 01000080 00FFFFFFFFFFFFFF 0201000000000000 0000803F 00000000000000C0");
        Assert.Equal(bytes, writer.ToBytes());

        var r = new ByteBuffer(bytes);
        Assert.Equal((7, -3, 4660, -2, 0x80000001), (r.ReadByte(), r.ReadShort(), r.ReadUShort(), r.ReadInt(), r.ReadUInt()));
        Assert.Equal((-256L, 258UL, 1f, -2.0), (r.ReadLong(), r.ReadULong(), r.ReadFloat(), r.ReadDouble()));
    }

    /// <summary>
    /// The field is 8 bytes of UTF-8. "坦克ab" takes 3 + 3 + 2 and fills it with no closing zero,
    /// shorter texts are padded with zeros, and null writes nothing at all, not even padding.
    /// </summary>
    [Theory]
    [InlineData("abc", "6162630000000000")]
    [InlineData("", "0000000000000000")]
    [InlineData("坦克ab", "E59DA6E5858B6162")]
    [InlineData(null, "")]
    public void A_text_fills_its_field(string? text, string hex)
    {
        var writer = new ByteBuffer();
        writer.WriteString(text, 8);
        Assert.Equal(Hex(hex), writer.ToBytes());
        if (text is not null) Assert.Equal(text, new ByteBuffer(Hex(hex)).ReadString(8));
    }

    [Fact]
    public void A_text_is_cut_at_its_first_zero_but_the_whole_field_is_consumed()
    {
        // FF is not valid UTF-8 and becomes U+FFFD, and the zero ends the text. The 62 behind it
        // is skipped, so the next read finds 09.
        var reader = new ByteBuffer(Hex("61FF0062 09"));
        Assert.Equal("a\uFFFD", reader.ReadString(4));
        Assert.Equal(9, reader.ReadByte());
    }

    [Fact]
    public void A_failed_read_or_write_changes_nothing()
    {
        var reader = new ByteBuffer(Hex("341256"));
        // Three bytes cannot fill a uint. The position must stay at 0, or the ushort below would
        // not be 0x1234, which is 4660.
        Assert.Throws<EndOfStreamException>(() => reader.ReadUInt());
        Assert.Throws<EndOfStreamException>(() => reader.ReadBytes(-1));
        Assert.Equal(4660, reader.ReadUShort());

        var writer = new ByteBuffer();
        // Three characters of three bytes need 9, one more than the field holds.
        Assert.Throws<ArgumentException>(() => writer.WriteString("坦克车", 8));
        Assert.Empty(writer.ToBytes()!);

        byte[] target = [1, 2, 3, 4];
        Assert.Throws<ArgumentException>(() => ByteBuffer.StringToBytes("abcde", target));
        Assert.ThrowsAny<ArgumentException>(() => ByteBuffer.UintToBytes(0, target, 1));
        // Only the text's own byte is written, without a zero behind it. The untouched 2, 3, 4
        // also show that the two refused calls wrote nothing there.
        ByteBuffer.StringToBytes("a", target);
        Assert.Equal([0x61, 2, 3, 4], target);
    }

    [Fact]
    public void A_buffer_is_a_reader_or_a_writer_until_it_is_closed()
    {
        // Null, not only the lack of an argument, selects a writer. ToBytes gives null for a
        // reader and for a closed writer, while reads and writes on the wrong or a closed buffer
        // throw.
        var reader = new ByteBuffer([1]);
        var writer = new ByteBuffer(null);
        Assert.Null(reader.ToBytes());
        Assert.Throws<InvalidOperationException>(() => reader.WriteByte(1));
        Assert.Throws<InvalidOperationException>(() => writer.ReadByte());

        reader.Close();
        writer.Close();
        Assert.Null(writer.ToBytes());
        Assert.Throws<InvalidOperationException>(() => reader.ReadByte());
        Assert.Throws<InvalidOperationException>(() => writer.WriteInt(1));
    }
}
