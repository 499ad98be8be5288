using static Tanks.Protocol.NetClient;

namespace Tanks.Protocol;

/// <summary>
/// A server's end of the framing, for one connection. One thread may receive while another frames.
/// </summary>
public sealed class ServerFraming
{
    private const uint LengthBits = ~(PACKET_FLAG_ENC | PACKET_FLAG_ZIP);

    private readonly ByteQueue _received = new();
    private volatile Des? _cipher;

    /// <summary>From now on the client's enciphered packets can be read, and gate packets leave enciphered.</summary>
    public void SetDesKey(byte[] key) => _cipher = new Des(key);

    /// <summary>Takes the bytes of one read.</summary>
    public void Append(ReadOnlySpan<byte> bytes) => _received.Append(bytes);

    /// <summary>
    /// The client's next whole message, or null. Packets are opened one at a time, so the key that a logon leads to can be set
    /// before the packet behind it is read. A short enciphered message keeps its padding of zeros.
    /// </summary>
    /// <exception cref="InvalidDataException">The packet is too large or corrupt, or enciphered before any key.</exception>
    public byte[]? NextMessage()
    {
        if (_received.Count < PACKET_HEAD_SIZE) return null;
        uint header = _received.PeekUInt32();
        int size = PACKET_HEAD_SIZE + (int)(header & LengthBits);
        if (size > MaxSendSize) throw new InvalidDataException($"No client sends a packet of {size} bytes.");
        if (size > _received.Count) return null;

        var body = _received.Take(size)[PACKET_HEAD_SIZE..];
        if ((header & PACKET_FLAG_ENC) != 0)
            (_cipher ?? throw new InvalidDataException("An enciphered packet came before any key.")).DecryptBlocks(body);
        if ((header & PACKET_FLAG_ZIP) == 0) return body.ToArray();
        return Zlib.Inflate(body, MaxMessageSize) ?? throw new InvalidDataException("No client sends a message that long.");
    }

    /// <summary>A message as the login server sends it: one header, which counts itself.</summary>
    public static byte[] LoginPacket(byte[] message)
    {
        var packet = new ByteBuffer();
        WriteInner(packet, message, PACKET_HEAD_SIZE);
        return packet.ToBytes()!;
    }

    /// <summary>Messages as the gate sends them, in one outer packet. Never padded: a tail short of a block is plain.</summary>
    public byte[] GatePacket(params ReadOnlySpan<byte[]> messages)
    {
        var writer = new ByteBuffer();
        writer.WriteUInt(0); // the outer header, known once the payload is
        foreach (byte[] message in messages) WriteInner(writer, message, 0);

        byte[] packet = writer.ToBytes()!;
        var payload = packet.AsSpan(PACKET_HEAD_SIZE);
        if (payload.Length > BIG_PACKET_MAX_SIZE) throw new ArgumentException("Too much for one packet.", nameof(messages));
        var cipher = _cipher;
        cipher?.EncryptBlocks(payload);
        return ByteBuffer.UintToBytes((uint)payload.Length | (cipher is null ? 0 : PACKET_FLAG_ENC), packet, 0);
    }

    private static void WriteInner(ByteBuffer writer, byte[] message, int countedHeader)
    {
        bool compress = message.Length >= CompressFrom;
        byte[] body = compress ? Zlib.Deflate(message) : message;
        int length = countedHeader + body.Length;
        if (length > PACKET_MAX_SIZE) throw new ArgumentException("The message is too long to be framed.", nameof(message));
        writer.WriteUInt((uint)length | (compress ? PACKET_FLAG_ZIP : 0));
        writer.WriteBytes(body);
    }
}
