/*
 * Drives the NetSys singleton and NetAutoConnect with just a HeadlessEngine behind them. As the
 * singleton outlives a test, the constructor calls SysInitial and Dispose calls SysFinalize around
 * each one. The gate tests log in with a Ticket that points at a LoopbackServer, call
 * FinishConnecting so that the packets flow, and decode them with Read, which uses the same s_key
 * the ticket carried. The remaining tests need no server and look at Tap, PendingMessages or the
 * calls a script receives.
 */
using static Tanks.Client.Tests.Net.LoopbackServer;

namespace Tanks.Client.Tests.Net;

/// <summary>The network system and the gate login, with no other system running.</summary>
public sealed class NetSysTests : IDisposable
{
    private static readonly byte[] s_key = [1, 2, 3, 4, 5, 6, 7, 8];

    private readonly HeadlessEngine _engine = new();
    private readonly NetSys _net = NetSys.Instance;

    public NetSysTests() => _net.SysInitial();

    public void Dispose()
    {
        _net.SysFinalize();
        _engine.Dispose();
    }

    [Fact]
    public void Before_the_gate_only_login_records_and_script_bytes_go_out()
    {
        List<byte[]> sent = [];
        _net.Tap = sent.Add;
        // Lets game time pass, so that the timestamp checked below comes to about 2000, in
        // milliseconds.
        _engine.Run(2);
        // Of the three this is the one held back: it is neither a login record nor raw bytes from
        // a script.
        _net.SendCmd(new stChannelChatClientCmd());
        _net.SendCmd(new stLoginZoneListClientCmd());
        _net.SendCmdByByteArray([SEPT_CLIENT_CMD, 0, 0, 0, 0, 1]);

        Assert.Equal([LOGIN_CLIENT_CMD, SEPT_CLIENT_CMD], sent.Select(message => message[0]));
        Assert.InRange(MessageCatalogue.ReadFromClient(sent[0]).dwTimestamp, 1900u, 2100u);
    }

    [Fact]
    public void The_gate_login_announces_and_logs_on_in_the_clear_and_enciphers_the_rest()
    {
        using var gate = new LoopbackServer();
        Assert.Equal(0u, NetAutoConnect.Instance.GetUserId());
        NetAutoConnect.Instance.ConnectGateServer(Ticket(gate));
        // Sent before the socket is up; it must wait and follow the version and the logon.
        _net.SendCmd(new stPingTimeTimerClientCmd());
        Assert.Equal(enumGameState.eGameState_LoginOK, GameState.Instance.GetGameState());
        Assert.Equal(100_007u, NetAutoConnect.Instance.GetUserId());
        FinishConnecting();

        var version = Read<stUserVerifyVerClientCmd>(gate, flags: 0x00);
        var logon = Read<stPasswdLogonClientCmd>(gate, flags: 0x40);
        var ping = Read<stPingTimeTimerClientCmd>(gate, flags: 0x80);
        // The keys fit 17 times the packet's place in this login plus the number of packets sent
        // before it: 0, then 17 + 1 = 18, then 34 + 2 = 36.
        Assert.Equal((20130331u, 0u, 18u, 36u), (version.mVersion, version.gsKey, logon.gsKey, ping.gsKey));
        Assert.Equal(
            (9u, 100_007u, "100007", 0, 0, 2),
            (logon.mLoginTempID, logon.mdwUserID, logon.mStrName, logon.mZone, logon.mSeq, logon.mAsOrClient));
    }

    [Fact]
    public void A_second_login_keeps_the_send_count_but_not_the_packets_of_the_first()
    {
        using var down = new LoopbackServer(refusing: true);
        using var gate = new LoopbackServer();
        NetAutoConnect.Instance.LoginToGate(Ticket(down), zone: 1);
        // The third packet of a login whose gate never answers. It is counted as sent although it
        // goes nowhere.
        _net.SendCmd(new stPingTimeTimerClientCmd());

        NetAutoConnect.Instance.LoginToGate(Ticket(gate, userId: 100_008), zone: 2, name: "second");
        FinishConnecting();
        Read<stUserVerifyVerClientCmd>(gate, flags: 0x00);
        var logon = Read<stPasswdLogonClientCmd>(gate, flags: 0x40);
        // Three packets were counted before this login, hence mSeq 3. The logon is second in its
        // own login with four packets before it, so its key is 17 + 4 = 21. Zone and name show
        // that it is not the first login's logon.
        Assert.Equal((2, "second", 3, 17u + 4), (logon.mZone, logon.mStrName, logon.mSeq, logon.gsKey));
        Assert.Equal(100_008u, NetAutoConnect.Instance.GetUserId());
    }

    [Fact]
    public void A_short_session_key_is_refused_before_the_login_connection_is_let_go()
    {
        using var login = new LoopbackServer();
        using var gate = new LoopbackServer();
        _net.ConnectServer(Address, login.Port);
        FinishConnecting();

        var ticket = Ticket(gate);
        ticket.mKey = [1, 2, 3];
        // The key is checked before anything changes, so the old connection and the game state
        // must both survive the exception.
        Assert.Throws<ArgumentException>(() => NetAutoConnect.Instance.LoginToGate(ticket, zone: 1));
        Assert.True(_net.IsConnected());
        Assert.NotEqual(enumGameState.eGameState_LoginOK, GameState.Instance.GetGameState());
    }

    [Fact]
    public void Nothing_is_dispatched_while_a_scene_loads()
    {
        GameState.Instance.SetGameState(enumGameState.eGameState_LoadingScene);
        _net.Inject(new stUpdateTClientCmd().PackAsServer());
        // This frame runs in full, yet leaves the message queued because of the game state.
        _net.SysUpdate();
        Assert.Equal(1, _net.PendingMessages);

        GameState.Instance.SetGameState(enumGameState.eGameState_Run);
        _net.SysUpdate();
        Assert.Equal(0, _net.PendingMessages);
    }

    [Fact]
    public void The_disconnect_box_opens_once_until_it_is_closed_or_forgotten()
    {
        var lua = LuaScriptMgr.Instance.lua;
        // Stands in for the script's message box and writes down each call in order.
        lua.DoString("""
            calls = ""
            MessageBoxSys = {
                DisMissContent = function() calls = calls .. "open " end,
                CloseOneMsgBox = function() calls = calls .. "close " end,
            }
            """);

        var box = NetAutoConnect.Instance;
        box.PopDisconnectMsg();
        box.PopDisconnectMsg();
        box.CloseDisconnectMsg();
        box.CloseDisconnectMsg();
        box.PopDisconnectMsg();
        box.ClearCloseTip();
        box.PopDisconnectMsg();
        // Seven calls leave four words: the second Pop and the second Close do nothing, and
        // ClearCloseTip lets the box open again without a close.
        Assert.Equal("open close open open ", lua.Globals["calls"]);
    }

    private static stServerReturnLoginSuccessClientCmd Ticket(LoopbackServer gate, uint userId = 100_007) =>
        new() { mdwUserID = userId, mLoginTempID = 9, mStrIP = Address, mPort = gate.Port, mKey = s_key };

    private static T Read<T>(LoopbackServer gate, byte flags)
    {
        byte[] packet = gate.ReadPacket();
        // The flags share the top byte of the little-endian length, which is the fourth byte of
        // the packet.
        Assert.Equal(flags, packet[3]);
        // A fresh framing for each packet, so each one must decode without the help of those
        // before it.
        var framing = new ServerFraming();
        framing.SetDesKey(s_key);
        framing.Append(packet);
        return Assert.IsType<T>(MessageCatalogue.ReadFromClient(framing.NextMessage()!));
    }

    /// <summary>The frame after the socket is up starts its threads.</summary>
    private void FinishConnecting()
    {
        // Waits without running frames, as the socket comes up by itself.
        Until(_net.IsConnected);
        _net.SysUpdate();
    }
}
