namespace Tanks.Client.Net;

/// <summary>Through this system the client and the scripts connect, send and set the framing. Main thread only.</summary>
public sealed class NetSys : GameSystem<NetSys>
{
    private readonly NetClient _framing = new();
    private NetConnectionCSharp? m_MainConnection;

    /// <summary>
    /// Stands in for the server: while set, it gets every message that would have been sent, no socket is opened, and the system
    /// counts as connected. <see cref="Inject"/> is the way back.
    /// </summary>
    internal Action<byte[]>? Tap { get; set; }

    /// <summary>Messages that have arrived and wait to be dispatched.</summary>
    internal int PendingMessages => m_MainConnection?.PendingMessages ?? 0;

    /// <summary>Lets a test wait until nothing is on its way to or from a real server.</summary>
    internal (int Port, long Sent, long Received)? Traffic => m_MainConnection?.Traffic;

    public override void SysInitial()
    {
        base.SysInitial();
        stNullClientCmd.Clock = () => Time.Now;
        m_MainConnection = NetConnectionFactory.CreateConnection(_framing, NetCmdHandle.HandleCommond);
        m_MainConnection.PropNetType = ENetConnectType.MainConnection;
    }

    public override void SysUpdate()
    {
        base.SysUpdate();
        if (!GameState.Instance.IsInGameState(enumGameState.eGameState_LoadingScene)) m_MainConnection?.Update();
    }

    public override void SysFinalize()
    {
        CloseConnect();
        m_MainConnection = null;
        stNullClientCmd.Clock = null;
        base.SysFinalize();
    }

    public void ConnectServer(string address, ushort port)
    {
        if (Tap is null) m_MainConnection?.ConnectServer(address, port, callback: null);
    }

    /// <summary>Connects to the login server of the build settings.</summary>
    public void ConnectServerByConfig()
    {
        PluginSetting.GetPluginIpPort(out string address, out int port);
        ConnectServer(address, (ushort)port);
    }

    public void CloseConnect() => m_MainConnection?.Disconnect();

    public bool IsConnected() => m_MainConnection is { } connection && (Tap is not null || connection.IsConnected());

    /// <summary>Sends a message. Before the gate login, anything but a login message is dropped.</summary>
    /// <param name="cmd">The message.</param>
    /// <param name="bSelfRecv">Not used; the scripts pass it.</param>
    public void SendCmd(stNullClientCmd cmd, bool bSelfRecv = false)
    {
        if (m_MainConnection is null || (!_framing.PackMode && cmd.gsCmd != LOGIN_CLIENT_CMD)) return;
        try
        {
            cmd.Pack();
            SendCmdByByteArray(cmd.GetDataBytes()!);
        }
        finally
        {
            cmd.ReleaseByteBuffer();
        }
    }

    /// <summary>Sends a message that a script packed, header included, whatever the mode.</summary>
    /// <param name="message">The message; its sequence slot is filled in place.</param>
    /// <param name="bSelfRecv">Not used; the scripts pass it.</param>
    public void SendCmdByByteArray(byte[] message, bool bSelfRecv = false)
    {
        if (m_MainConnection is null) return;
        byte[] packet = _framing.GetSendPack(message);
        if (Tap is null) m_MainConnection.SendMsg(packet);
        else Tap(message);
    }

    /// <summary>Starts a session with a server. Packets that still wait for an earlier gate are dropped.</summary>
    public void SetPackAndEncrypt(bool pack, bool encrypt)
    {
        m_MainConnection?.DropPackModePackets();
        SetIsPackMsg(pack);
        SetIsEncryptSend(encrypt);
    }

    public void SetIsPackMsg(bool pack) => _framing.PackMode = pack;

    public void SetIsEncryptSend(bool encrypt) => _framing.EncryptSend = encrypt;

    public void SetDesKey(byte[] key) => _framing.SetDesKey(key);

    public void SetProtoKey(uint key) => _framing.SetProtoKey(key);

    public uint GetSendPackCount() => _framing.SendCount;

    /// <summary>Does nothing, since the limit of messages a frame keeps no count between frames. The scripts call it.</summary>
    public void ResetPopCmdCount()
    {
    }

    /// <summary>Forgets the part of a message that is waiting for its rest.</summary>
    public void ClearAllData() => m_MainConnection?.ClearAll();

    /// <summary>Queues a whole message as if it had just arrived. The next frame dispatches it.</summary>
    internal void Inject(byte[] message) =>
        (m_MainConnection ?? throw new InvalidOperationException("The network system is not running.")).Inject(message);
}
