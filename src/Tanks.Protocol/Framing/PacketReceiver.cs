using static Tanks.Protocol.NetClient;

namespace Tanks.Protocol;

/// <summary>
/// Turns the stream of one connection into whole messages. In pack mode the stream is a series of outer packets whose payloads,
/// joined, are a series of inner messages; otherwise it is the inner messages alone.
/// </summary>
/// <param name="framing">Supplies the mode and the cipher.</param>
/// <param name="onMessage">Gets each whole message, to keep.</param>
public sealed class PacketReceiver(NetClient framing, Action<byte[]> onMessage)
{
    private readonly Lock _lock = new();
    private readonly ByteQueue m_recvBuffer = new();
    private readonly ByteQueue m_dataBuffer = new();
    private int m_ulPackLength;
    private int m_ulPackHandled;
    private bool m_bEncRecvPack;

    /// <summary>Told of a message that is not whole yet: how many bytes it needs, and how many are there.</summary>
    public Action<int, int>? OnIncomplete { get; init; }

    /// <summary>Told of a compressed message that was dropped because it does not inflate.</summary>
    public Action<Exception>? OnCorrupt { get; init; }

    /// <summary>
    /// Told of a compressed message, by the length of its body, that was dropped because it would inflate to more than
    /// <see cref="NetClient.MaxMessageSize"/> bytes.
    /// </summary>
    public Action<int>? OnOversized { get; init; }

    /// <summary>Takes the bytes of one read and hands on every message that they complete.</summary>
    /// <exception cref="InvalidDataException">An enciphered packet came before any key; the stream is lost.</exception>
    public void Receive(ReadOnlySpan<byte> bytes)
    {
        lock (_lock)
        {
            bool packMode = framing.PackMode;
            m_recvBuffer.Append(bytes);
            while (IsHasRecvData() && DealDataFromNetStream(packMode))
            {
                while (GetMsgPackFromNetStream(packMode) is { } message) onMessage(message);
            }
        }
    }

    /// <summary>Forgets the part of a message that is waiting for its rest. Safe on any thread.</summary>
    public void ClearAll()
    {
        lock (_lock) m_dataBuffer.Clear();
    }

    private bool IsHasRecvData() => m_recvBuffer.Count + m_dataBuffer.Count >= MIN_PACKET_SIZE;

    /// <summary>Moves payload of at most one outer packet to the data buffer; false when nothing could be taken.</summary>
    private bool DealDataFromNetStream(bool packMode)
    {
        int buffered = m_recvBuffer.Count;
        if (!packMode) m_dataBuffer.Append(m_recvBuffer.Take(buffered));
        else if (m_ulPackHandled < m_ulPackLength || OpenOuterPacket()) MovePayload();
        return m_recvBuffer.Count < buffered;
    }

    private bool OpenOuterPacket()
    {
        if (m_recvBuffer.Count < PACKET_HEAD_SIZE) return false;
        uint header = m_recvBuffer.PeekUInt32();
        m_recvBuffer.Take(PACKET_HEAD_SIZE);
        m_ulPackLength = (int)(header & ~PACKET_FLAG_BITS);
        m_ulPackHandled = 0;
        m_bEncRecvPack = (header & PACKET_FLAG_ENC) != 0;
        return true;
    }

    private void MovePayload()
    {
        int missing = m_ulPackLength - m_ulPackHandled;
        int count = Math.Min(m_recvBuffer.Count, missing);

        // Half a block waits for its other half. The payload's own tail is plain, and goes as soon as all of it is here.
        if (m_bEncRecvPack && count < missing) count -= count % Des.BlockSize;

        var payload = m_recvBuffer.Take(count);
        if (m_bEncRecvPack)
        {
            var cipher = framing.Cipher ?? throw new InvalidDataException("An enciphered packet came before any key.");
            cipher.DecryptBlocks(payload);
        }
        m_dataBuffer.Append(payload);
        m_ulPackHandled += count;
    }

    /// <summary>Cuts the next whole message from the data buffer, passing over empty, corrupt and oversized ones.</summary>
    private byte[]? GetMsgPackFromNetStream(bool packMode)
    {
        while (m_dataBuffer.Count > PACKET_HEAD_SIZE)
        {
            uint header = m_dataBuffer.PeekUInt32();
            int length = (int)(header & PACKET_MAX_SIZE);

            // The login server counts the header in; the gate does not.
            if (!packMode && length >= PACKET_HEAD_SIZE) length -= PACKET_HEAD_SIZE;
            if (PACKET_HEAD_SIZE + length > m_dataBuffer.Count)
            {
                OnIncomplete?.Invoke(PACKET_HEAD_SIZE + length, m_dataBuffer.Count);
                break;
            }

            var body = m_dataBuffer.Take(PACKET_HEAD_SIZE + length)[PACKET_HEAD_SIZE..];
            if (body.IsEmpty) continue;
            if ((header & PACKET_FLAG_ZIP) == 0) return body.ToArray();
            try
            {
                if (Zlib.Inflate(body, MaxMessageSize) is { } message) return message;
                OnOversized?.Invoke(body.Length);
            }
            catch (InvalidDataException failure)
            {
                OnCorrupt?.Invoke(failure);
            }
        }
        return null;
    }
}
