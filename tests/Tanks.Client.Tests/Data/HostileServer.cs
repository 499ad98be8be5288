using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tanks.Client.Tests.Data;

/// <summary>Writes the answer to a request straight to the client's socket, as a broken or hostile server would.</summary>
internal delegate Task RawAnswer(Stream client, CancellationToken closing);

/// <summary>
/// Stands in front of a resource server: answers the names that it is given byte by byte, and passes every other request on.
/// </summary>
internal sealed class HostileServer : IDisposable
{
    private const int Chunk = 64 * 1024;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly HttpClient backend = new();
    private readonly CancellationTokenSource closing = new();
    private readonly string backendUrl;
    private long bodyBytesSent;

    public HostileServer(int backendPort)
    {
        backendUrl = $"http://127.0.0.1:{backendPort}";
        listener.Start();
        _ = Task.Run(Accept);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The raw answers, by the name of the file asked for.</summary>
    public ConcurrentDictionary<string, RawAnswer> Answers { get; } = [];

    /// <summary>The body bytes that <see cref="Endless"/> answers have written so far.</summary>
    public long BodyBytesSent => Interlocked.Read(ref bodyBytesSent);

    public static byte[] Head(string headers = "") => Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{headers}\r\n");

    /// <summary>
    /// A body of zeros that goes on past any limit, under an announced length or none. After <paramref name="upTo"/> bytes it
    /// stalls, so that a client which takes them all fails a test rather than the machine.
    /// </summary>
    public RawAnswer Endless(long? announced, long upTo) => async (client, token) =>
    {
        await client.WriteAsync(Head(announced is { } length ? $"Content-Length: {length}\r\n" : "Connection: close\r\n"), token);
        var zeros = new byte[Chunk];
        while (BodyBytesSent < upTo)
        {
            await client.WriteAsync(zeros, token);
            Interlocked.Add(ref bodyBytesSent, zeros.Length);
        }
        await Task.Delay(Timeout.Infinite, token);
    };

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        backend.Dispose();
    }

    private async Task Accept()
    {
        while (!closing.IsCancellationRequested)
        {
            try
            {
                TcpClient client = await listener.AcceptTcpClientAsync(closing.Token);
                _ = Task.Run(() => Serve(client));
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The server is closing.
            }
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                string path = ReadPath(stream);
                string name = Uri.UnescapeDataString(path.Split('?')[0]).Split("/Data/", 2)[^1];
                if (Answers.TryGetValue(name, out RawAnswer? answer)) await answer(stream, closing.Token);
                else await PassOn(path, stream);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or HttpRequestException)
            {
                // The client hung up, or the server is closing.
            }
        }
    }

    /// <summary>The path of the request line, once the whole head has arrived.</summary>
    private static string ReadPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && stream.Read(buffer) is > 0 and var count)
            head.Append(Encoding.ASCII.GetString(buffer, 0, count));
        return head.ToString().Split(' ') is [_, var path, ..] ? path : "/";
    }

    private async Task PassOn(string path, NetworkStream stream)
    {
        using HttpResponseMessage reply = await backend.GetAsync(backendUrl + path, closing.Token);
        byte[] body = await reply.Content.ReadAsByteArrayAsync(closing.Token);
        string status = $"HTTP/1.1 {(int)reply.StatusCode} {reply.ReasonPhrase}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{status}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(body);
    }
}
