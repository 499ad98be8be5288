using System.Net;
using System.Net.Sockets;

namespace Tanks.LocalServer;

/// <summary>A small HTTP server. Requests are answered on pool threads, several at a time.</summary>
public sealed class WebServer : IDisposable
{
    private const int FreePortAttempts = 10;

    private readonly HttpListener listener;
    private volatile Func<HttpListenerRequest, WebReply?>[] handlers = [];

    /// <param name="port">0 for any free port.</param>
    public WebServer(IPAddress address, int port)
    {
        (listener, Port) = Listen(address, port);
        _ = Task.Run(Accept);
    }

    /// <summary>Raised with the exception of a handler; the client is answered with status 500.</summary>
    public event Action<Exception>? Failed;

    public int Port { get; }

    /// <summary>
    /// Adds a handler, which returns null for a request that is not its own. The newest handler is asked first.
    /// </summary>
    public void Handle(Func<HttpListenerRequest, WebReply?> handler) => handlers = [handler, .. handlers];

    public void Dispose() => listener.Close();

    private static (HttpListener, int) Listen(IPAddress address, int port)
    {
        for (int attempt = 1; ; attempt++)
        {
            // The listener cannot pick a port itself, and another program may take a free one first.
            int chosen = port == 0 ? FindFreePort(address) : port;
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://{(address.Equals(IPAddress.Any) ? "*" : address)}:{chosen}/");
            try
            {
                listener.Start();
                return (listener, chosen);
            }
            catch (HttpListenerException) when (port == 0 && attempt < FreePortAttempts)
            {
                listener.Close();
            }
        }
    }

    private static int FindFreePort(IPAddress address)
    {
        using var probe = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(address, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    private async Task Accept()
    {
        while (listener.IsListening)
        {
            try
            {
                HttpListenerContext context = await listener.GetContextAsync();
                _ = Task.Run(() => Send(context.Response, Answer(context.Request)));
            }
            catch (Exception e) when (e is HttpListenerException or InvalidOperationException)
            {
                // The server is closing.
            }
        }
    }

    private WebReply Answer(HttpListenerRequest request)
    {
        try
        {
            return handlers.Select(handler => handler(request)).FirstOrDefault(reply => reply != null) ?? WebReply.NotFound;
        }
        catch (Exception e)
        {
            Failed?.Invoke(e);
            return new WebReply([], HttpStatusCode.InternalServerError);
        }
    }

    private static async Task Send(HttpListenerResponse response, WebReply reply)
    {
        try
        {
            response.StatusCode = (int)reply.Status;
            response.ContentLength64 = reply.Body.Length;
            response.KeepAlive = false;
            await response.OutputStream.WriteAsync(reply.Body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            response.Abort();
        }
    }
}
