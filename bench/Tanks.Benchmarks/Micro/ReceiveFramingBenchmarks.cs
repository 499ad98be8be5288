using BenchmarkDotNet.Attributes;
using Tanks.Protocol;

namespace Tanks.Benchmarks;

/// <summary>
/// Cuts a backlog of move messages, each in its own outer packet, that is handed over all at once. The aim is a million messages
/// a second (a mean of one microsecond times <see cref="Messages"/>), and a time that grows no faster than the backlog: the long
/// one may take at most twice as long for each message as the short one.
/// </summary>
public class ReceiveFramingBenchmarks
{
    public const int ShortBacklog = 10_000, LongBacklog = 1_000_000;

    private readonly NetClient _framing = new() { PackMode = true };
    private byte[] _backlog = [];

    [Params(ShortBacklog, LongBacklog)]
    public int Messages { get; set; }

    [Params(false, true)]
    public bool Enciphered { get; set; }

    [GlobalSetup]
    public void BuildBacklog()
    {
        var server = new ServerFraming();
        if (Enciphered)
        {
            byte[] key = [1, 2, 3, 4, 5, 6, 7, 8];
            server.SetDesKey(key);
            _framing.SetDesKey(key);
        }

        byte[] packet = server.GatePacket(new MoveUserCmd.stUserMoveMoveClientCmd { x = 12_000, y = 9_000 }.PackAsServer());
        _backlog = new byte[packet.Length * Messages];
        for (int i = 0; i < Messages; i++) packet.CopyTo(_backlog, i * packet.Length);
    }

    [Benchmark]
    public int CutBacklog()
    {
        int count = 0;
        new PacketReceiver(_framing, _ => count++).Receive(_backlog);
        return count == Messages ? count : throw new InvalidOperationException($"{count} of {Messages} messages arrived.");
    }
}
