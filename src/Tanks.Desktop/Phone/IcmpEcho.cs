using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tanks.Desktop;

/// <summary>
/// One ICMP echo over IPv4. The framework's own ping is not used: where it may not open a socket, it hands the address, which
/// comes from a server, to a command.
/// </summary>
internal static class IcmpEcho
{
    public const int Failed = -1;

    private const byte EchoRequest = 8;
    private const byte EchoReply = 0;
    private const int HeaderBytes = 8;
    private const int PayloadBytes = 16;
    private const int IPv4 = 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>The round trip in milliseconds, or <see cref="Failed"/>: no such host, no answer, or no permission.</summary>
    public static Task<int> Send(string address) => Task.Run(async () =>
    {
        try
        {
            using var timeOut = new CancellationTokenSource(Patience);
            if (address.Length == 0) return Failed;
            var hosts = await Dns.GetHostAddressesAsync(address, AddressFamily.InterNetwork, timeOut.Token);
            return hosts.Length == 0 ? Failed : await Measure(hosts[0], timeOut.Token);
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or ArgumentException)
        {
            return Failed;
        }
    });

    private static async Task<int> Measure(IPAddress host, CancellationToken timeOut)
    {
        using var socket = OpenSocket();
        byte[] request = NewRequest(), reply = new byte[128];
        await socket.ConnectAsync(host, 0, timeOut);

        long start = Stopwatch.GetTimestamp();
        await socket.SendAsync(request, timeOut);
        int length;
        do length = await socket.ReceiveAsync(reply, timeOut);
        while (!IsReplyTo(request, reply.AsSpan(0, length)));
        return (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Some systems give every user a datagram socket; on the others it takes a privileged raw one.
    private static Socket OpenSocket()
    {
        try
        {
            return new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Icmp);
        }
        catch (SocketException)
        {
            return new Socket(AddressFamily.InterNetwork, SocketType.Raw, ProtocolType.Icmp);
        }
    }

    private static byte[] NewRequest()
    {
        var packet = new byte[HeaderBytes + PayloadBytes];
        packet[0] = EchoRequest;
        Random.Shared.NextBytes(packet.AsSpan(HeaderBytes));

        int sum = 0;
        for (int i = 0; i < packet.Length; i += 2) sum += (packet[i] << 8) | packet[i + 1];
        while (sum > ushort.MaxValue) sum = (sum & ushort.MaxValue) + (sum >> 16);
        (packet[2], packet[3]) = ((byte)(~sum >> 8), (byte)~sum);
        return packet;
    }

    // A raw socket sees all of the host's echoes, and each with its IP header in front.
    private static bool IsReplyTo(ReadOnlySpan<byte> request, ReadOnlySpan<byte> packet)
    {
        if (packet is [var first, ..] && first >> 4 == IPv4) packet = packet[Math.Min((first & 0x0f) * 4, packet.Length)..];
        return packet is [EchoReply, ..] && packet.EndsWith(request[HeaderBytes..]);
    }
}
