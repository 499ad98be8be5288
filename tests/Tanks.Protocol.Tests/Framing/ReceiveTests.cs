/*
 * Feeds byte streams to PacketReceiver as if they were network reads and compares the messages
 * that come out. In login mode a message has a single header; in pack mode outer packets, which
 * may be enciphered, carry a stream of inner messages with headers of their own. Listener joins a
 * NetClient, which holds the mode and key, to a receiver and records its callbacks. Two property
 * tests cut random streams at random points, and the others use exact bytes for edge cases such as
 * empty, broken, oversized and cleared input.
 */
using CsCheck;
using static Tanks.Protocol.Tests.Wire;

namespace Tanks.Protocol.Tests;

public class ReceiveTests
{
    /// <summary>
    /// Ten bytes long, so its length is 0A behind an inner header and 0E behind a login header,
    /// which counts its own four bytes.
    /// </summary>
    private const string Ping = "02 00000000 04 00000000";
    private static readonly byte[] s_key = Hex("133457799BBCDFF1");

    private static readonly Gen<byte[][]> s_messages = Gen.Byte.Array[10, 90].Array[1, 20];
    /// <summary>
    /// Small sizes often cut inside a four-byte header, while large ones put several messages into
    /// one read.
    /// </summary>
    private static readonly Gen<int[]> s_pieceSizes = Gen.OneOf(Gen.Int[1, 9], Gen.Int[1, 400]).Array[1, 12];

    [Fact]
    public void The_login_stream_yields_the_same_messages_however_it_is_cut()
    {
        Gen.Select(s_messages, s_pieceSizes).Sample((messages, reads) =>
        {
            var client = new Listener(packMode: false);
            foreach (byte[] read in Cut([.. messages.SelectMany(ServerFraming.LoginPacket)], reads)) client.Hear(read);
            Assert.Equal(messages, client.Messages);
        }, iter: 500);
    }

    [Fact]
    public void The_gate_stream_yields_the_same_messages_however_it_is_packed_and_cut()
    {
        Gen.Select(s_messages, s_pieceSizes, Gen.Bool.Array[3], s_pieceSizes).Sample((messages, payloads, enciphered, reads) =>
        {
            // Outer packets need not end where a message does, and any of them may be enciphered.
            byte[] inner = new ServerFraming().GatePacket(messages)[4..];
            // inner has lost its outer header, so the message stream can be cut into new outer
            // packets at any point. The three random flags are used in turn to choose which of
            // them are enciphered.
            byte[] stream = [.. Cut(inner, payloads).SelectMany((payload, i) => Outer(payload, enciphered[i % 3]))];

            var client = new Listener(packMode: true, s_key);
            foreach (byte[] read in Cut(stream, reads)) client.Hear(read);
            Assert.Equal(messages, client.Messages);
        }, iter: 2000);
    }

    /// <summary>
    /// In the last row the outer header 0x7F000012 still means 18 bytes: an empty message's header
    /// (4), the next header (4) and the ping (10). The inner header 0xBFFF000A still means 10. Only
    /// the enciphered bit of the first and the compressed bit of the second are clear.
    /// </summary>
    [Theory]
    [InlineData(false, $"0E000000 {Ping}")] // the login server counts its header
    [InlineData(false, $"04000000 00000000 0E000000 {Ping}")] // empty messages
    [InlineData(true, $"0E000000 0A000000 {Ping}")]
    [InlineData(true, $"00000000 1200007F 00000000 0A00FFBF {Ping}")] // empty packet, empty message, unused bits
    public void A_ping_arrives(bool packMode, string stream)
    {
        var client = new Listener(packMode);
        client.Hear(Hex(stream));
        Assert.Equal([Hex(Ping)], client.Messages);
    }

    [Fact]
    public void An_enciphered_payload_that_ends_inside_a_block_does_not_wait_for_the_next_packet()
    {
        var server = new ServerFraming();
        server.SetDesKey(s_key);
        byte[] packet = server.GatePacket(Hex(Ping));
        // The payload is 4 + 10 = 14 bytes: the first 8 are enciphered and the last 6 travel as
        // they are.
        Assert.Equal(Outer(Hex($"0A000000 {Ping}"), enciphered: true), packet);

        var client = new Listener(packMode: true, s_key);
        client.Hear(packet);
        Assert.Equal([Hex(Ping)], client.Messages);
        // The same packet is refused when no key has been set.
        Assert.Throws<InvalidDataException>(() => new Listener(packMode: true).Hear(packet));
    }

    [Fact]
    public void A_corrupt_or_truncated_zlib_stream_is_dropped_and_the_next_message_arrives()
    {
        byte[] whole = Zlib.Deflate([.. Enumerable.Range(0, 100).Select(i => (byte)i)]);
        var truncated = Enumerable.Range(1, whole.Length - 1).Select(length => whole[..length]);
        // Covers each shorter length, a wrong checksum and bytes that are not zlib. The checksum
        // of 0 to 99 ends in 57 (1 + 4950 = 0x1357), so a last byte of 0 is sure to be wrong.
        byte[][] broken = [.. truncated, [.. whole[..^1], 0], [1, 2, 3]];

        var client = new Listener(packMode: false);
        // The length must fit in one byte, so a body may have at most 251 bytes. The 0x40 in the
        // top byte marks it as compressed.
        foreach (byte[] body in broken) client.Hear([(byte)(body.Length + 4), 0, 0, 0x40, .. body, .. Hex($"0E000000 {Ping}")]);
        Assert.Equal(broken.Length, client.Corrupt);
        Assert.Equal(Enumerable.Repeat(Hex(Ping), broken.Length), client.Messages);
    }

    [Theory]
    [InlineData(NetClient.MaxMessageSize, false)]
    [InlineData(NetClient.MaxMessageSize + 1, true)]
    [InlineData(32 << 20, true)]
    public void A_message_is_inflated_only_up_to_the_longest_that_the_client_takes(int length, bool dropped)
    {
        var message = new byte[length];
        // Only the first 64 bytes are random and the rest stay zero, so even the 32 MB message
        // deflates to a small body. Seeding with the length makes each row repeatable.
        new Random(length).NextBytes(message.AsSpan(0, 64));
        byte[] body = Zlib.Deflate(message);

        var client = new Listener(packMode: true);
        client.Hear([.. Outer([.. Inner(body, compressed: true), .. Hex($"0A000000 {Ping}")], enciphered: false)]);

        Assert.Equal(dropped ? [Hex(Ping)] : [message, Hex(Ping)], client.Messages);
        // The callback receives the compressed length, not the inflated one.
        Assert.Equal(dropped ? [body.Length] : [], client.Oversized);
    }

    [Fact]
    public async Task Clearing_from_another_thread_never_tears_a_message()
    {
        var client = new Listener(packMode: false);
        // Each read ends on a message boundary, so nothing waits between reads. A message can go
        // missing only if ClearAll takes effect in the middle of Receive.
        byte[] read = [.. Enumerable.Repeat(Hex($"0E000000 {Ping}"), 50).SelectMany(packet => packet)];
        var receiving = Task.Run(() =>
        {
            for (int i = 0; i < 4000; i++) client.Hear(read);
        });
        while (!receiving.IsCompleted) client.Receiver.ClearAll();
        await receiving;
        Assert.Equal(50 * 4000, client.Messages.Count);
    }

    [Fact]
    public void Clearing_forgets_a_waiting_half_message()
    {
        var client = new Listener(packMode: false);
        // The header announces 255 bytes and only 20 follow. Without the clearing, the ping would
        // be swallowed as more of that message.
        client.Hear(Hex($"FF000000 {Zeros(20)}"));
        client.Receiver.ClearAll();
        client.Hear(Hex($"0E000000 {Ping}"));
        Assert.Equal([Hex(Ping)], client.Messages);
    }

    private static byte[] Outer(byte[] payload, bool enciphered)
    {
        byte[] packet = [0, 0, 0, 0, .. payload];
        ByteBuffer.UintToBytes((uint)payload.Length | (enciphered ? 0x80000000 : 0), packet, 0);
        var des = new Des(s_key);
        // Only whole blocks of 8 are enciphered. With a payload of 14 the loop runs at 4 and stops
        // at 12, since 20 is past the packet's 18 bytes.
        for (int at = 4; enciphered && at + 8 <= packet.Length; at += 8) des.encrypt(packet, at);
        return packet;
    }

    private static byte[] Inner(byte[] body, bool compressed)
    {
        byte[] message = [0, 0, 0, 0, .. body];
        ByteBuffer.UintToBytes((uint)body.Length | (compressed ? 0x40000000u : 0), message, 0);
        return message;
    }

    /// <summary>
    /// The sizes repeat until the bytes run out: 10 bytes with sizes 3 and 4 give pieces of 3, 4
    /// and 3. A list of zeros would never end.
    /// </summary>
    private static IEnumerable<byte[]> Cut(byte[] bytes, int[] sizes)
    {
        for (int start = 0, i = 0; start < bytes.Length; i++)
        {
            int end = Math.Min(bytes.Length, start + sizes[i % sizes.Length]);
            yield return bytes[start..end];
            start = end;
        }
    }

    private sealed class Listener
    {
        public Listener(bool packMode, byte[]? key = null)
        {
            var framing = new NetClient { PackMode = packMode };
            if (key is not null) framing.SetDesKey(key);
            // The lists are created by property initializers, which run before this body, so their
            // Add methods can be bound here.
            Receiver = new PacketReceiver(framing, Messages.Add) { OnCorrupt = _ => Corrupt++, OnOversized = Oversized.Add };
        }

        public PacketReceiver Receiver { get; }

        public List<byte[]> Messages { get; } = [];

        public int Corrupt { get; private set; }

        public List<int> Oversized { get; } = [];

        public void Hear(byte[] read) => Receiver.Receive(read);
    }
}
