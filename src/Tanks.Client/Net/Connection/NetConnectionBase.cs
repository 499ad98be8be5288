namespace Tanks.Client.Net;

/// <summary>A connection slot and its state. It lives as long as the network system; sockets come and go inside it.</summary>
public abstract class NetConnectionBase
{
    public const int TcpClientReceiveBufferSize = 256 * 1024;
    public const int TcpClientSendBufferSize = 256 * 1024;
    public const int TcpClientReceiveTimeout = 10_000; // ms
    public const int TcpClientSendTimeout = 10_000; // ms

    // A connect that fails writes it from a pool thread.
    private volatile NETSTATE m_NetState;

    /// <summary>Called once for a connect: true when the connection is up, false when it could not be made.</summary>
    public delegate void ConnectCallBack(bool connected);

    public enum NETSTATE
    {
        ns_none,
        ns_Connecting,
        ns_WaitingLogin,
        ns_Connected,
        ns_DisConnected,
        ns_ConnectServerErro,
        ns_SvrIsFull,
        ns_Waitting,
        ns_reTry,
    }

    public NETSTATE PropNetState
    {
        get => m_NetState;
        protected set
        {
            if (m_NetState == value) return;
            m_NetState = value;
            OnNotifyNewState();
        }
    }

    public ENetConnectType PropNetType { get; set; }

    public virtual bool IsConnected() => PropNetState == NETSTATE.ns_Connected;

    public abstract void Disconnect();

    public abstract void ConnectServer(string address, int port, ConnectCallBack? callback);

    /// <summary>Queues a framed packet. It waits while no connection is up, and also outlasts a close.</summary>
    public abstract void SendMsg(byte[] packet);

    /// <summary>Follows the socket's state and dispatches what has arrived. Main thread, once a frame.</summary>
    public abstract void Update();

    protected virtual void OnNotifyNewState()
    {
    }
}
