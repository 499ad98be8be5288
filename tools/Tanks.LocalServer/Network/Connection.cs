using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Tanks.LocalServer;

/// <summary>One client's socket. Nothing here blocks: messages are read as they are whole, and written on a flush.</summary>
internal sealed class Connection
{
    private const int ReadSize = 8192;

    // A client that has not read this much is not coming back.
    private const int LongestBacklog = 4 << 20;

    private readonly Socket socket;
    private readonly bool isGate;
    private readonly ServerFraming framing = new();
    private readonly byte[] chunk = new byte[ReadSize];
    private readonly List<byte[]> outbox = [];
    private readonly List<byte> backlog = [];
    private long received;
    private uint sent;

    public Connection(Socket socket, bool isGate)
    {
        this.socket = socket;
        this.isGate = isGate;
        PeerPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
        socket.Blocking = false;
        socket.NoDelay = true;
    }

    public int PeerPort { get; }

    public bool IsOpen { get; private set; } = true;

    public (long Received, long Sent) Traffic => (received, sent);

    public void SetKey(byte[] key) => framing.SetDesKey(key);

    /// <summary>The next whole message, or null. A stream that cannot be read closes the connection.</summary>
    public stNullClientCmd? Receive()
    {
        try
        {
            while (IsOpen)
            {
                if (framing.NextMessage() is { } bytes)
                {
                    received++;
                    return MessageCatalogue.ReadFromClient(bytes);
                }
                if (!ReadChunk()) break;
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Close();
        }
        return null;
    }

    public void Send(stNullClientCmd message)
    {
        if (!IsOpen) return;
        message.gsKey = ++sent;
        outbox.Add(message.PackAsServer());
    }

    public void Flush()
    {
        if (!IsOpen) return;
        if (outbox.Count > 0)
        {
            backlog.AddRange(isGate ? framing.GatePacket([.. outbox]) : outbox.SelectMany(ServerFraming.LoginPacket));
            outbox.Clear();
        }
        if (backlog.Count == 0) return;

        int written = socket.Send(CollectionsMarshal.AsSpan(backlog), SocketFlags.None, out var error);
        backlog.RemoveRange(0, written);
        if (error is not (SocketError.Success or SocketError.WouldBlock) || backlog.Count > LongestBacklog) Close();
    }

    /// <summary>Sends a last message and closes.</summary>
    public void CloseWith(stNullClientCmd message)
    {
        Send(message);
        Flush();

        // Closing over unread bytes resets the connection, and the peer may then lose the message.
        if (IsOpen && socket.Available > 0) socket.Receive(new byte[socket.Available], SocketFlags.None, out _);
        Close();
    }

    public void Close()
    {
        IsOpen = false;
        socket.Dispose();
    }

    private bool ReadChunk()
    {
        int count = socket.Receive(chunk, SocketFlags.None, out var error);
        if (count > 0) framing.Append(chunk.AsSpan(0, count));
        else if (error != SocketError.WouldBlock) Close();
        return count > 0;
    }
}
