using System.Net;
using System.Net.Sockets;

namespace Tanks.Client.Tests.Net;

/// <summary>A listening socket whose other end the test plays by hand.</summary>
internal sealed class LoopbackServer : IDisposable
{
    public const string Address = "127.0.0.1";
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private Socket? _peer;

    /// <param name="refusing">Holds the port without listening on it.</param>
    public LoopbackServer(bool refusing = false)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (!refusing) _listener.Listen();
    }

    public ushort Port => (ushort)((IPEndPoint)_listener.LocalEndPoint!).Port;

    private Socket Peer
    {
        get
        {
            if (_peer is not null) return _peer;
            Assert.True(_listener.Poll(s_patience, SelectMode.SelectRead), "Nobody connected.");
            _peer = _listener.Accept();
            _peer.ReceiveTimeout = (int)s_patience.TotalMilliseconds;
            return _peer;
        }
    }

    /// <summary>Repeats a frame's work until a condition that depends on the network threads holds.</summary>
    public static void Until(Func<bool> condition, Action? frame = null) => Assert.True(SpinWait.SpinUntil(() =>
    {
        frame?.Invoke();
        return condition();
    }, s_patience), "Timed out.");

    public void Write(byte[] bytes) => Peer.Send(bytes);

    /// <summary>The client's next packet, with its header.</summary>
    public byte[] ReadPacket()
    {
        using var stream = new NetworkStream(Peer, ownsSocket: false);
        var header = new byte[4];
        stream.ReadExactly(header);
        var body = new byte[ByteBuffer.BytesToUint(header, 0) & 0x3FFFFFFF];
        stream.ReadExactly(body);
        return [.. header, .. body];
    }

    /// <summary>Closes the accepted connection. The next read or write accepts another.</summary>
    public void HangUp()
    {
        Peer.Dispose();
        _peer = null;
    }

    public void Dispose()
    {
        _peer?.Dispose();
        _listener.Dispose();
    }
}
