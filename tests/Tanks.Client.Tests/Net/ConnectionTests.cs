/*
 * Runs a NetConnectionCSharp against a LoopbackServer over real sockets, with each test playing
 * both the server and the frame loop. What the server writes is received on the connection's own
 * thread, waits in a queue counted by PendingMessages, and reaches the callback given in the
 * constructor during Update. That callback records the message's key in _dispatched and then calls
 * the handler a test may have set. Because the network runs beside the test, a test waits with
 * Until or RunUntil before it asserts.
 */
using System.IO.Compression;
using static Tanks.Client.Net.NetConnectionBase;
using static Tanks.Client.Tests.Net.LoopbackServer;

namespace Tanks.Client.Tests.Net;

/// <summary>The connection over real loopback sockets.</summary>
public sealed class ConnectionTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly LoopbackServer _server = new();
    /// <summary>
    /// Shared with the connection, so a test that needs gate framing sets PackMode here before it
    /// connects.
    /// </summary>
    private readonly NetClient _framing = new();
    private readonly NetConnectionCSharp _connection;
    private readonly List<uint> _dispatched = [];
    private Action<uint>? _handler;

    public ConnectionTests() => _connection = new NetConnectionCSharp(_framing, message =>
    {
        // The key is recorded before the handler runs, so a message whose handler throws still
        // counts as dispatched.
        _dispatched.Add(ByteBuffer.BytesToUint(message, stNullClientCmd.KeyOffset));
        _handler?.Invoke(_dispatched[^1]);
    });

    public void Dispose()
    {
        // The connection goes first, while its peer and the engine that collects its errors still
        // exist.
        _connection.Disconnect();
        _server.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void A_refusal_is_reported_once_however_fast_it_comes()
    {
        using var refusing = new LoopbackServer(refusing: true);
        // The refusal races with the frames, so a single pass could miss a double report; the same
        // connection is reused for all hundred attempts.
        for (int attempt = 0; attempt < 100; attempt++)
        {
            List<bool> results = [];
            _connection.ConnectServer(Address, refusing.Port, results.Add);
            RunUntil(NETSTATE.ns_DisConnected);
            // One more frame after the loss shows, in which a second report would land in results.
            _connection.Update();
            Assert.Equal([false], results);
            Assert.False(_connection.IsConnected());
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("Not Use This Value")]
    public void A_name_without_an_address_starts_nothing(string name)
    {
        _connection.ConnectServer(name, _server.Port, callback: null);
        Assert.Equal(NETSTATE.ns_none, _connection.PropNetState);
        Assert.Contains("DNS解析地址错误：" + name, Assert.Single(_engine.Errors));
    }

    [Fact]
    public void What_a_server_sent_before_hanging_up_is_dispatched_200_a_frame_before_the_loss_shows()
    {
        Connect();
        // 250 is more than the 200 one Update hands out, so the first frame leaves 50 waiting
        // behind the closed socket.
        _server.Write(Pings(1, 250));
        _server.HangUp();
        Until(() => _connection.PendingMessages == 250);
        Thread.Sleep(50); // lets the receive thread see the close too

        _connection.Update();
        Assert.Equal((200, true), (_dispatched.Count, _connection.IsConnected()));
        // The remaining 50 must come out before the state changes; the comparison with 1 to 250
        // also proves their order.
        RunUntil(NETSTATE.ns_DisConnected);
        Assert.Equal(Enumerable.Range(1, 250).Select(key => (uint)key), _dispatched);
        Assert.False(_connection.IsConnected());
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void A_new_connection_gets_the_waiting_packets_and_nothing_of_the_old_stream()
    {
        Connect();
        // One whole ping and the first 12 bytes of another. The first is left undispatched and the
        // second unfinished, so both kinds of remainder exist when the connection closes.
        _server.Write([.. Pings(1, 1), .. Pings(2, 1)[..12]]);
        Until(() => _connection.PendingMessages == 1);
        _connection.CloseConnect();
        // CloseConnect leaves PropNetState at ns_Connected, so only IsConnected tells that the
        // connection is gone.
        Assert.Equal((false, NETSTATE.ns_Connected), (_connection.IsConnected(), _connection.PropNetState));
        // Four bytes of little-endian length, here 1, then the body. Sent with no connection up,
        // it has to wait for the next one.
        _connection.SendMsg([1, 0, 0, 0, 7]);
        _connection.SendMsg([1, 0, 0, 0, 8]);
        // Drops the accepted socket, so that the next read accepts the new connection instead of
        // using the old one.
        _server.HangUp();

        Connect();
        Assert.Equal((7, 8), (_server.ReadPacket()[4], _server.ReadPacket()[4]));
        _server.Write(Pings(3, 1));
        Until(() => _dispatched.Count > 0, _connection.Update);
        Assert.Equal([3u], _dispatched);
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void A_connect_that_was_given_up_does_not_disturb_the_next()
    {
        using var refusing = new LoopbackServer(refusing: true);
        _connection.ConnectServer(Address, refusing.Port, _ => Assert.Fail("The callback of a closed connection ran."));
        // No Update runs between the two connects, so the first attempt is replaced before a frame
        // could report its refusal.
        Connect();
        _server.Write(Pings(1, 1));
        Until(() => _dispatched.Count == 1, _connection.Update);
        Assert.Equal(NETSTATE.ns_Connected, _connection.PropNetState);
    }

    [Fact]
    public void The_messages_behind_a_failing_handler_or_a_scene_load_wait()
    {
        // Key 1 throws out of Update and key 3 puts the game into a scene load, two different ways
        // to stop a batch.
        _handler = key =>
        {
            if (key == 1) throw new InvalidOperationException();
            if (key == 3) GameState.Instance.SetGameState(enumGameState.eGameState_LoadingScene);
        };
        Connect();
        _server.Write(Pings(1, 4));
        // All four must be queued first, or the number of Update calls needed would depend on
        // timing.
        Until(() => _connection.PendingMessages == 4);

        Assert.Throws<InvalidOperationException>(_connection.Update);
        // Goes on with 2, not with 1 again, and stops after 3; key 4 stays in the queue.
        _connection.Update();
        Assert.Equal([1u, 2, 3], _dispatched);
    }

    [Fact]
    public void An_enciphered_packet_before_any_key_is_logged_and_closes_the_connection()
    {
        _framing.PackMode = true;
        Connect();
        // The length is 16 and the top header byte, 0x80, marks the body as enciphered, while
        // _framing was never given a key.
        _server.Write([16, 0, 0, 0x80, .. new byte[16]]);
        RunUntil(NETSTATE.ns_DisConnected);
        Assert.Contains("接收线程异常！", Assert.Single(_engine.Errors));
    }

    [Fact]
    public void A_packet_that_is_too_large_is_logged_and_the_next_one_goes_out()
    {
        Connect();
        // One byte over the limit. The small packet must be the first thing the server reads, so
        // nothing of the large one may have gone out.
        _connection.SendMsg(new byte[NetClient.MaxSendSize + 1]);
        _connection.SendMsg([1, 0, 0, 0, 7]);
        Assert.Equal([1, 0, 0, 0, 7], _server.ReadPacket());
        Assert.Contains("65537", Assert.Single(_engine.Errors));
    }

    [Fact]
    public void A_gate_message_that_would_inflate_past_the_largest_is_dropped_with_one_line_and_nothing_that_large_is_made()
    {
        const int Bombs = 40;
        var random = new Random(21);
        _framing.PackMode = true;
        Connect();

        // Some 32 KB each that inflate to 32 MB, as a hostile gate could send them, with a ping behind.
        var bombs = Enumerable.Range(0, Bombs).Select(_ => Bomb(random)).ToList();
        // Taken after the bombs are built, so their own 32 MB buffers do not count. The total
        // covers the whole process, and so the receive thread too.
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        foreach (byte[] bomb in bombs) _server.Write(GatePacket(bomb));
        // Arrives only if the stream is still in step after all forty drops.
        _server.Write(new ServerFraming().GatePacket(new stPingTimeTimerClientCmd { gsKey = 7 }.PackAsServer()));
        Until(() => _dispatched.Contains(7u), _connection.Update);
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        // Inflating all forty would take 1280 MB; two whole ones alone would already reach this
        // bound of 64 MB.
        Assert.True(allocated < 64 << 20, $"Receiving them allocated {allocated >> 20} MB.");
        Assert.Equal([7u], _dispatched);
        Assert.Equal(Bombs, _engine.Errors.Count(error => error.Contains($"超过 {NetClient.MaxMessageSize} 字节")));
        // Together with the count above, this shows one line per bomb and no other error.
        Assert.Equal(Bombs, _engine.Errors.Count);
    }

    /// <summary>A message of a random command, a few random bytes and 32 MB of the same byte, compressed.</summary>
    private static byte[] Bomb(Random random)
    {
        var message = new byte[32 << 20];
        random.NextBytes(message.AsSpan(0, 64));
        message.AsSpan(64).Fill((byte)random.Next(256));
        using var packed = new MemoryStream();
        // The deflater must be disposed before ToArray, since that writes the end of the
        // compressed data; ToArray still works on the closed stream.
        using (var deflater = new ZLibStream(packed, CompressionLevel.Optimal)) deflater.Write(message);
        return packed.ToArray();
    }

    /// <summary>An outer packet, plain, that holds one compressed inner message.</summary>
    private static byte[] GatePacket(byte[] compressed)
    {
        // Two headers of four bytes each. For 100 compressed bytes the outer length is 104, the
        // inner one 100 with the zip flag, and the packet 108 bytes long.
        var packet = new byte[8 + compressed.Length];
        ByteBuffer.UintToBytes((uint)(4 + compressed.Length), packet, 0);
        ByteBuffer.UintToBytes((uint)compressed.Length | NetClient.PACKET_FLAG_ZIP, packet, 4);
        compressed.CopyTo(packet, 8);
        return packet;
    }

    /// <summary>
    /// Framed one by one and joined: Pings(1, 3) is three packets with the keys 1, 2 and 3.
    /// </summary>
    private static byte[] Pings(int firstKey, int count) => [.. Enumerable.Range(firstKey, count)
        .SelectMany(key => ServerFraming.LoginPacket(new stPingTimeTimerClientCmd { gsKey = (uint)key }.PackAsServer()))];

    private void Connect()
    {
        List<bool> results = [];
        _connection.ConnectServer(Address, _server.Port, results.Add);
        RunUntil(NETSTATE.ns_Connected);
        Assert.Equal([true], results);
    }

    /// <summary>
    /// Update runs before each look at the state, so messages may be dispatched while waiting.
    /// </summary>
    private void RunUntil(NETSTATE state) => Until(() => _connection.PropNetState == state, _connection.Update);
}
