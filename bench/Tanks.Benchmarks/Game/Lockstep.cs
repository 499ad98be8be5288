using System.Diagnostics;
using Tanks.Client.Net;
using Tanks.LocalServer;

namespace Tanks.Benchmarks;

/// <summary>
/// Keeps a server in the parent process in step with the frames of this one's client. Before each frame the two tell each other,
/// over the standard streams, how many messages they have sent, and wait until those have come through the socket.
/// </summary>
internal sealed class Lockstep : IDisposable
{
    /// <summary>Until it has connected the client waits for downloads, whose time-outs must not run ahead of them.</summary>
    private const int PaceMilliseconds = 10;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly BinaryReader _fromServer = new(Console.OpenStandardInput());
    private readonly BinaryWriter _toServer = new(new BufferedStream(Console.OpenStandardOutput()));

    private static (int Port, long Sent, long Received)? Traffic => NetSys.Existing?.Traffic;

    /// <summary>The server's side. Returns when the client has ended.</summary>
    public static void Follow(Process client, ServerHost server, SteppedTime clock)
    {
        var fromClient = client.StandardOutput.BaseStream;
        var toClient = new BinaryWriter(client.StandardInput.BaseStream);
        var question = new byte[sizeof(int) + sizeof(long)];
        while (fromClient.ReadAtLeast(question, question.Length, throwOnEndOfStream: false) == question.Length)
        {
            var (port, sent) = (BitConverter.ToInt32(question), BitConverter.ToInt64(question, sizeof(int)));
            server.Tick();
            WaitWhile(() => server.TrafficFrom(port)?.Received < sent, server.Tick);
            clock.Advance(HeadlessEngine.FrameSeconds);
            server.Tick();
            toClient.Write(server.TrafficFrom(port)?.Sent ?? 0);
        }
    }

    /// <summary>Moves the server on by a frame, and returns when all that it had to say is waiting to be handled.</summary>
    public void Advance()
    {
        if (Traffic is null) Thread.Sleep(PaceMilliseconds);
        var (port, sent, _) = Traffic.GetValueOrDefault();
        _toServer.Write(port);
        _toServer.Write(sent);
        _toServer.Flush();
        var due = _fromServer.ReadInt64();
        WaitWhile(() => Traffic?.Received < due, static () => Thread.Yield());
    }

    public void Dispose()
    {
        _fromServer.Dispose();
        _toServer.Dispose();
    }

    private static void WaitWhile(Func<bool> isUnderWay, Action pass)
    {
        for (var start = Stopwatch.GetTimestamp(); isUnderWay(); pass())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience) throw new TimeoutException("A message was lost.");
        }
    }
}
