/*
 * Checks that the number of transfers under way rises by one when an HttpGet is created and falls
 * back when it ends. A loopback listener plays the server: Accept takes the connection and reads
 * the request head, then the test writes raw bytes as the answer. The endings tried are a good
 * answer, an answer that is not HTTP, and disposal before any answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tanks.Engine.Tests;

public sealed class HttpGetTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only once the constructor has
    /// started the listener.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public HttpGetTests() => _server.Start();

    private string Url => $"http://127.0.0.1:{((IPEndPoint)_server.LocalEndpoint).Port}/file";

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_transfer_is_under_way_until_it_has_ended_however_it_ends()
    {
        // The count is static, so the test compares with a baseline instead of zero.
        int before = HttpGet.UnderWay;

        using (var answered = new HttpGet(Url))
        {
            Assert.Equal(before + 1, HttpGet.UnderWay);
            using var peer = Accept();
            peer.Send("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8);
            Ended(answered);
            Assert.Equal(("ok", before), (answered.Text, HttpGet.UnderWay));
        }

        using (var garbled = new HttpGet(Url))
        {
            using var peer = Accept();
            peer.Send("not an answer\r\n\r\n"u8);
            Ended(garbled);
            Assert.NotNull(garbled.Error);
            Assert.Equal(before, HttpGet.UnderWay);
        }

        var abandoned = new HttpGet(Url);
        Assert.Equal(before + 1, HttpGet.UnderWay);
        abandoned.Dispose();
        Ended(abandoned);
        Assert.Equal(before, HttpGet.UnderWay);
    }

    private static void Ended(HttpGet transfer) => Assert.True(SpinWait.SpinUntil(() => transfer.IsDone, Patience));

    /// <summary>The server's end of the next request, read up to the end of its head.</summary>
    private Socket Accept()
    {
        var peer = _server.AcceptSocket();
        peer.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        var (head, buffer) = (new StringBuilder(), new byte[1024]);
        // The blank line may be split over two reads, so the whole text is searched each time; a
        // read of 0 bytes, a closed connection, also ends the loop.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && peer.Receive(buffer) is > 0 and var count)
            head.Append(Encoding.ASCII.GetString(buffer, 0, count));
        return peer;
    }
}
