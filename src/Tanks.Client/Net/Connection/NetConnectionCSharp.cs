using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;

namespace Tanks.Client.Net;

/// <summary>
/// The TCP connection, driven by the main thread. Each socket gets its own threads, receive state and message queue, so what is
/// left of a closed one cannot reach the next; only the send list is handed on.
/// </summary>
public sealed class NetConnectionCSharp(NetClient framing, Action<byte[]> dispatch) : NetConnectionBase
{
    public const int MaxMessagesPerFrame = 200;

    // Guards the socket and the state against the completion of a connect, which runs on a pool thread.
    private readonly Lock _connectLock = new();
    private readonly SendList m_MsgBytesSendList = new();
    private CStreamQueue m_msgQueue = new();
    private Socket? m_tcpClient;
    private volatile bool _established;
    private ConnectCallBack? m_ConnetCallback;
    private ReceiverThread? m_receiver;
    private SenderThread? m_sender;
    private long _sent;
    private long _dispatched;

    /// <summary>Whole messages that have arrived and wait for their frame.</summary>
    internal int PendingMessages => m_msgQueue.Count;

    /// <summary>The local port, and the messages handed over and arrived since the connect; null while not connected.</summary>
    internal (int Port, long Sent, long Received)? Traffic => m_sender != null && m_tcpClient?.LocalEndPoint is IPEndPoint local
        ? (local.Port, _sent, _dispatched + PendingMessages)
        : null;

    /// <summary>After the peer has closed this stays true until everything that it sent before was dispatched.</summary>
    public override bool IsConnected() => _established;

    public override void ConnectServer(string address, int port, ConnectCallBack? callback)
    {
        Disconnect();
        _sent = _dispatched = 0;
        if (Resolve(address) is not { } resolved)
        {
            LoggerHelper.Error("DNS解析地址错误：" + address);
            return;
        }

        LoggerHelper.Debug("服务器配置地址： " + address + "  DNS解析后地址： " + resolved);
        m_ConnetCallback = callback;
        var socket = new Socket(resolved.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        lock (_connectLock)
        {
            // The state comes first: a refusal can be back before the call that starts the connect is.
            m_tcpClient = socket;
            PropNetState = NETSTATE.ns_Connecting;
        }
        _ = ConnectAsync(socket, resolved, port);
    }

    public override void Disconnect() => CloseConnect();

    /// <summary>Closes the socket and forgets what it received. The state keeps its value.</summary>
    public void CloseConnect()
    {
        if (m_tcpClient is not { } socket) return;
        m_receiver?.Terminate();
        m_sender?.Terminate();
        lock (_connectLock)
        {
            m_tcpClient = null;
            _established = false;
        }

        Close(socket);
        m_receiver = null;
        m_sender = null;
        m_ConnetCallback = null;
        m_msgQueue = new CStreamQueue();
        LoggerHelper.Debug("网络连接关闭");
    }

    public override void SendMsg(byte[] packet)
    {
        _sent++;
        m_MsgBytesSendList.Add(packet, framing.PackMode);
    }

    /// <summary>Drops the waiting packets that were framed for a gate: no other session could read them.</summary>
    public void DropPackModePackets() => m_MsgBytesSendList.DropPackModePackets();

    /// <summary>Forgets the part of a message that is waiting for its rest.</summary>
    public void ClearAll() => m_receiver?.ClearAll();

    public override void Update()
    {
        UpdateNetState();
        TriggerEvent();
    }

    public bool PopMsg([NotNullWhen(true)] out byte[]? buffer) => m_msgQueue.Pop(out buffer) == CStreamQueue.enumError.eErrorOk;

    /// <summary>Queues a whole message as if it had just arrived.</summary>
    internal void Inject(byte[] message) => m_msgQueue.Push(message);

    private void UpdateNetState()
    {
        if (m_tcpClient is not { } socket) return;
        var callback = m_ConnetCallback;
        switch (PropNetState)
        {
            case NETSTATE.ns_Connecting when _established:
                StartThreads(socket);
                PropNetState = NETSTATE.ns_Connected;
                callback?.Invoke(true);
                break;

            // A server's last words are often why it hangs up, so the queue is drained first.
            case NETSTATE.ns_Connected when m_receiver is { HasEnded: true } && PendingMessages == 0:
                CloseConnect();
                PropNetState = NETSTATE.ns_DisConnected;
                break;

            // The callback comes last, so that it may connect again.
            case NETSTATE.ns_ConnectServerErro:
                CloseConnect();
                PropNetState = NETSTATE.ns_DisConnected;
                callback?.Invoke(false);
                break;
        }
    }

    private void TriggerEvent()
    {
        for (int handled = 0; handled < MaxMessagesPerFrame && PopMsg(out byte[]? message); handled++)
        {
            _dispatched++;
            dispatch(message);
            if (GameState.Instance.IsInGameState(enumGameState.eGameState_LoadingScene)) break;
        }
    }

    private void StartThreads(Socket socket)
    {
        m_sender = new SenderThread(socket, m_MsgBytesSendList);
        m_receiver = new ReceiverThread(socket, framing, m_msgQueue);
        m_sender.Start();
        m_receiver.Start();
    }

    private async Task ConnectAsync(Socket socket, IPAddress address, int port)
    {
        Exception? failure = null;
        try
        {
            await socket.ConnectAsync(address, port).ConfigureAwait(false);
            Configure(socket);
        }
        catch (Exception caught)
        {
            failure = caught;
        }

        lock (_connectLock)
        {
            if (socket != m_tcpClient) return;
            _established = failure is null;
            if (failure is null) return;
            LoggerHelper.Debug("CNetSys:CallBackMethod: exception " + failure.Message);
            PropNetState = NETSTATE.ns_ConnectServerErro;
        }
    }

    private static void Configure(Socket socket)
    {
        try
        {
            socket.NoDelay = true;
            socket.ReceiveBufferSize = TcpClientReceiveBufferSize;
            socket.SendBufferSize = TcpClientSendBufferSize;
            socket.ReceiveTimeout = TcpClientReceiveTimeout;
            socket.SendTimeout = TcpClientSendTimeout;
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.NoBufferSpaceAvailable)
        {
            // The socket works with the system's smaller buffers too.
            LoggerHelper.Debug("CNetSys:CallBackMethod: exception " + failure.Message);
        }
    }

    private static IPAddress? Resolve(string address)
    {
        // The resolver would take an empty name for this machine.
        if (string.IsNullOrWhiteSpace(address)) return null;
        try
        {
            return Dns.GetHostAddresses(address).FirstOrDefault();
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return null;
        }
    }

    private static void Close(Socket socket)
    {
        try
        {
            // Without this, disposing a socket that a thread waits on resets the connection and loses what was last written.
            if (socket.Connected) socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The peer is gone already.
        }
        socket.Dispose();
    }
}
