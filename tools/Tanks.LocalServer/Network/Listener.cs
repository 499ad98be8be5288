using System.Net;
using System.Net.Sockets;

namespace Tanks.LocalServer;

/// <summary>A TCP port that is polled for new connections. Disposing it closes them all.</summary>
internal sealed class Listener : IDisposable
{
    private readonly TcpListener socket;
    private readonly List<Connection> connections = [];
    private readonly bool isGate;

    public Listener(IPAddress address, int port, bool isGate)
    {
        this.isGate = isGate;
        socket = new TcpListener(address, port);
        socket.Start();
        Port = ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public int Port { get; }

    public IReadOnlyList<Connection> Connections => connections;

    /// <summary>The next connection that waits, or null.</summary>
    public Connection? Accept()
    {
        try
        {
            if (!socket.Pending()) return null;
            connections.Add(new Connection(socket.AcceptSocket(), isGate));
            return connections[^1];
        }
        catch (SocketException)
        {
            // The peer gave up before it was accepted.
            return null;
        }
    }

    /// <summary>Writes what waits on each connection, and forgets those that have closed.</summary>
    public void Flush()
    {
        foreach (var connection in connections) connection.Flush();
        connections.RemoveAll(connection => !connection.IsOpen);
    }

    public void Dispose()
    {
        foreach (var connection in connections) connection.Close();
        socket.Dispose();
    }
}
