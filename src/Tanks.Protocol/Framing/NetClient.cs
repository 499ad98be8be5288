using static Tanks.Protocol.stNullClientCmd;

namespace Tanks.Protocol;

/// <summary>
/// The part of the client's framing that outlives a connection: the switches, the keys and the send side. Only the main thread
/// changes it. Each connection reads its own stream through a <see cref="PacketReceiver"/>.
/// </summary>
public sealed class NetClient
{
    public const int PACKET_HEAD_SIZE = 4;
    public const int MIN_PACKET_SIZE = 10;
    public const uint PACKET_FLAG_ZIP = 0x40000000;
    public const uint PACKET_FLAG_ENC = 0x80000000;
    public const uint PACKET_FLAG_BITS = 0xFF000000;
    public const int PACKET_MAX_SIZE = 0xFFFF;
    public const int BIG_PACKET_MAX_SIZE = 0xFFFFFF;

    /// <summary>What the sequence key grows by with every packet. The server counts along.</summary>
    public const uint SequenceAddend = 17;

    /// <summary>The shortest message that is sent compressed.</summary>
    public const int CompressFrom = 37;

    /// <summary>The largest packet that the client sends, header included.</summary>
    public const int MaxSendSize = 65536;

    /// <summary>The longest message that the client takes, once inflated: as long as the largest packet that it sends.</summary>
    public const int MaxMessageSize = MaxSendSize;

    // The receive thread reads these two.
    private volatile bool m_bPackMsg;
    private volatile Des? m_pDesEncrypt;

    private bool m_bEncrypt;
    private bool m_bProtoKeyInit;
    private uint m_dwProtoKey;
    private uint m_dwSendPackCount;

    /// <summary>On at the gate, whose stream has outer packets; off at the login server.</summary>
    public bool PackMode
    {
        get => m_bPackMsg;
        set => m_bPackMsg = value;
    }

    public bool EncryptSend
    {
        get => m_bEncrypt;
        set => m_bEncrypt = value;
    }

    /// <summary>Packets that got a sequence value. Never reset, not even by a new key: the logon tells it to the gate.</summary>
    public uint SendCount => m_dwSendPackCount;

    internal Des? Cipher => m_pDesEncrypt;

    public void SetDesKey(byte[] key) => m_pDesEncrypt = new Des(key);

    public void SetProtoKey(uint key)
    {
        m_dwProtoKey = key;
        m_bProtoKeyInit = true;
    }

    /// <summary>Fills the sequence slot of a packed message, in place, and returns the packet that carries it.</summary>
    public byte[] GetSendPack(byte[] message)
    {
        if (message.Length > ParameterOffset) ByteBuffer.UintToBytes(NextSequence(), message, KeyOffset);

        bool compress = message.Length >= CompressFrom;
        byte[] body = compress ? Zlib.Deflate(message) : message;
        int length = m_bEncrypt ? (body.Length + Des.BlockSize - 1) / Des.BlockSize * Des.BlockSize : body.Length;
        uint flags = (compress ? PACKET_FLAG_ZIP : 0) | (m_bEncrypt ? PACKET_FLAG_ENC : 0);

        var packet = new byte[PACKET_HEAD_SIZE + length];
        ByteBuffer.UintToBytes(flags | (uint)length, packet, 0);
        body.CopyTo(packet, PACKET_HEAD_SIZE);
        if (m_bEncrypt) m_pDesEncrypt?.EncryptBlocks(packet.AsSpan(PACKET_HEAD_SIZE));
        return packet;
    }

    private uint NextSequence()
    {
        if (!m_bProtoKeyInit) return 0;
        m_dwProtoKey += SequenceAddend;
        m_dwSendPackCount++;
        return m_dwProtoKey + m_dwSendPackCount;
    }
}
