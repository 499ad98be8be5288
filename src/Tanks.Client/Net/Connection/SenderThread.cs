using System.Net.Sockets;

namespace Tanks.Client.Net;

/// <summary>Writes the send list to a socket. A packet that cannot be written is lost, and the thread goes on.</summary>
internal sealed class SenderThread(Socket socket, SendList packets) : NetThread(socket)
{
    protected override string FailureText => "发送线程异常！";

    protected override void Main()
    {
        while (!IsTerminated)
        {
            if (packets.Take(this) is { } packet) Write(packet);
        }
    }

    private void Write(byte[] packet)
    {
        if (packet.Length > NetClient.MaxSendSize)
        {
            LoggerHelper.Error($"发送线程，消息包过大，已丢弃： {packet.Length}");
            return;
        }

        if (!Socket.Connected && !IsTerminated) LoggerHelper.Error("发送线程，连接不存在!");
        try
        {
            for (int sent = 0; sent < packet.Length;) sent += Socket.Send(packet.AsSpan(sent));
        }
        catch (SocketException failure) when (!IsTerminated)
        {
            LoggerHelper.Info((failure.InnerException ?? failure).Message);
        }
    }
}
