using System.Diagnostics;
using Tanks.Client.Net;
using Tanks.LocalServer;

namespace Tanks.Testing;

/// <summary>
/// Keeps a server in the parent process in step with the frames of clients in child processes. Before each frame a client tells
/// the server, over its standard streams, how many messages it has sent, and waits until the server has had them, has moved on by
/// a frame and has answered with how many it sent back; then it waits until those have come through the socket. A line of text
/// rides along each way: what the client has to report, and the parent's next order. This is the client's side.
/// </summary>
public sealed class Lockstep : IDisposable
{
    /// <summary>
    /// While the client waits for what the lockstep does not carry, a connection or an HTTP answer, both of which come in real
    /// time, its frames are paced. Unpaced, its clock moves on by a frame in a fraction of a millisecond, and runs out the
    /// time-outs that it sets on such a wait hundreds of times too soon.
    /// </summary>
    private const int PaceMilliseconds = 10;

    private readonly BinaryReader _fromServer = new(Console.OpenStandardInput());
    private readonly BinaryWriter _toServer = new(new BufferedStream(Console.OpenStandardOutput()));

    internal static TimeSpan Patience { get; } = TimeSpan.FromSeconds(10);

    private static (int Port, long Sent, long Received)? Traffic => NetSys.Existing?.Traffic;

    /// <summary>
    /// Moves the server on by a frame, and returns when all that it had to say is waiting to be handled. Returns the parent's
    /// order, or an empty one.
    /// </summary>
    /// <param name="report">What the parent is to hear; empty for nothing.</param>
    public string Advance(string report = "")
    {
        if (Traffic is null || HttpGet.UnderWay > 0) Thread.Sleep(PaceMilliseconds);
        var (port, sent, _) = Traffic.GetValueOrDefault();
        _toServer.Write(port);
        _toServer.Write(sent);
        _toServer.Write(report);
        _toServer.Flush();
        var due = _fromServer.ReadInt64();
        var order = _fromServer.ReadString();
        WaitWhile(() => Traffic?.Received < due, static () => Thread.Yield());
        return order;
    }

    public void Dispose()
    {
        _fromServer.Dispose();
        _toServer.Dispose();
    }

    internal static void WaitWhile(Func<bool> isUnderWay, Action pass)
    {
        for (var start = Stopwatch.GetTimestamp(); isUnderWay(); pass())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience) throw new TimeoutException("A message was lost.");
        }
    }
}

/// <summary>The server's side of <see cref="Lockstep"/>: moves the server and its clock on when every client has asked.</summary>
public sealed class LockstepServer(ServerHost server, SteppedTime clock)
{
    private readonly List<Peer> _peers = [];

    /// <summary>Follows one client until it has ended.</summary>
    public static void Follow(Process client, ServerHost server, SteppedTime clock)
    {
        var lockstep = new LockstepServer(server, clock);
        lockstep.Add(client);
        while (lockstep.Step()) { }
    }

    /// <summary>A client started with its standard input and output redirected.</summary>
    public Peer Add(Process client)
    {
        var peer = new Peer(client);
        _peers.Add(peer);
        return peer;
    }

    /// <summary>Runs one frame of every client. False, with nothing moved, once any of them has ended.</summary>
    public bool Step()
    {
        foreach (var peer in _peers)
        {
            if (!peer.Ask()) return false;
        }

        // What the clients sent in their last frames comes before the time that has passed since.
        server.Tick();
        Lockstep.WaitWhile(() => _peers.Exists(peer => server.TrafficFrom(peer.Port)?.Received < peer.Sent), server.Tick);
        clock.Advance(HeadlessEngine.FrameSeconds);
        server.Tick();
        foreach (var peer in _peers) peer.Answer(server.TrafficFrom(peer.Port)?.Sent ?? 0);
        return true;
    }

    public sealed class Peer
    {
        private readonly BinaryReader _fromClient;
        private readonly BinaryWriter _toClient;

        internal Peer(Process client)
        {
            _fromClient = new BinaryReader(client.StandardOutput.BaseStream);
            _toClient = new BinaryWriter(client.StandardInput.BaseStream);
        }

        /// <summary>What the client reported before its latest frame; empty when it had nothing to say.</summary>
        public string Report { get; private set; } = "";

        /// <summary>Goes with the next answer, and is cleared.</summary>
        public string Order { get; set; } = "";

        internal int Port { get; private set; }

        internal long Sent { get; private set; }

        internal bool Ask()
        {
            try
            {
                (Port, Sent, Report) = (_fromClient.ReadInt32(), _fromClient.ReadInt64(), _fromClient.ReadString());
                return true;
            }
            catch (EndOfStreamException)
            {
                return false;
            }
        }

        internal void Answer(long due)
        {
            _toClient.Write(due);
            _toClient.Write(Order);
            _toClient.Flush();
            Order = "";
        }
    }
}
