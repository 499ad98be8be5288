using System.Net.Sockets;

namespace Tanks.Client.Net;

/// <summary>Reads a socket and queues its whole messages. It ends when the peer closes or the stream cannot be read.</summary>
internal sealed class ReceiverThread : NetThread
{
    private const int MaxPacketSize = 65536;
    private static readonly TimeSpan s_idleWait = TimeSpan.FromMilliseconds(100);

    private readonly byte[] m_recBuf = new byte[MaxPacketSize];
    private readonly PacketReceiver _stream;

    public ReceiverThread(Socket socket, NetClient framing, CStreamQueue messages) : base(socket)
    {
        _stream = new PacketReceiver(framing, messages.Push)
        {
            OnIncomplete = (needed, present) => LoggerHelper.Debug($"粘包，偏移位置 = {needed} datasize  = {present}"),
            OnCorrupt = failure => LoggerHelper.Except(failure, "解压消息包异常！"),
            OnOversized = length =>
                LoggerHelper.Error($"接收线程，消息包解压后超过 {NetClient.MaxMessageSize} 字节，已丢弃： {length}"),
        };
    }

    protected override string FailureText => "接收线程异常！";

    public void ClearAll() => _stream.ClearAll();

    protected override void Main()
    {
        while (!IsTerminated)
        {
            // Waiting inside the read would run into the socket's time-out whenever the server is quiet.
            if (!Socket.Poll(s_idleWait, SelectMode.SelectRead)) continue;
            int count = Socket.Receive(m_recBuf);
            if (count == 0 || IsTerminated) return;
            _stream.Receive(m_recBuf.AsSpan(0, count));
        }
    }
}
