using System.Net;
using System.Text;

namespace Tanks.Engine;

/// <summary>The HTTP GET of one whole file, which runs in the background while the main thread polls it.</summary>
public sealed class HttpGet : IOperation, IDisposable
{
    // Callers keep their own time-outs, on the game's clock.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private static int _underWay;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _transfer;
    private volatile float _progress;

    public HttpGet(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        Url = url;
        Interlocked.Increment(ref _underWay);
        _transfer = Task.Run(() => Fetch(headers));
    }

    /// <summary>How many transfers, of all instances, have not yet ended, whether they succeed, fail or are abandoned.</summary>
    public static int UnderWay => Volatile.Read(ref _underWay);

    public string Url { get; }

    public bool IsDone => _transfer.IsCompleted;

    /// <summary>From 0 to 1, and above 0 from the first byte of the body on, even when its length is unknown.</summary>
    public float Progress => _progress;

    /// <summary>Null unless the request has failed. It never holds the query, which may carry credentials.</summary>
    public string? Error { get; private set; }

    /// <summary>The body; empty until the request has succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>False when the server reported success but sent no file at all, as opposed to an empty one.</summary>
    public bool HasBody { get; private set; }

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Abandons the transfer if it is still running.</summary>
    public void Dispose() => _cancel.Cancel();

    private async Task Fetch(IReadOnlyDictionary<string, string>? headers)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Url);
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                request.Headers.TryAddWithoutValidation(name, value);

            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            HasBody = response.StatusCode is not (HttpStatusCode.NoContent or HttpStatusCode.ResetContent);
            if (response.IsSuccessStatusCode) Bytes = await ReadBody(response.Content);
            else Error = $"{(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            Error = exception.Message;
        }
        finally
        {
            Interlocked.Decrement(ref _underWay);
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token);
        using var body = new MemoryStream();
        var chunk = new byte[64 * 1024];
        while (await stream.ReadAsync(chunk, _cancel.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            _progress = (float)body.Length / (content.Headers.ContentLength ?? body.Length + chunk.Length);
        }

        _progress = 1;
        return body.ToArray();
    }
}
