using System.Net;
using System.Text;

namespace Tanks.Engine;

/// <summary>The HTTP GET of one whole file, which runs in the background while the main thread polls it.</summary>
public sealed class HttpGet : IOperation, IDisposable
{
    /// <summary>The longest body that is kept in memory: a thousand times any list or answer that the game fetches.</summary>
    public const long MaxBytesInMemory = 4 << 20;

    // Callers keep their own time-outs, on the game's clock.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private static int _underWay;

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task _transfer;
    private readonly string? _file;
    private readonly long _maxBytes;
    private volatile float _progress;
    private long _received;

    /// <summary>Keeps the body in memory, up to <see cref="MaxBytesInMemory"/>; a longer one fails.</summary>
    public HttpGet(string url, IReadOnlyDictionary<string, string>? headers = null)
        : this(url, headers, MaxBytesInMemory, file: null)
    {
    }

    private HttpGet(string url, IReadOnlyDictionary<string, string>? headers, long maxBytes, string? file)
    {
        (Url, _maxBytes, _file) = (url, maxBytes, file);
        Interlocked.Increment(ref _underWay);
        _transfer = Task.Run(() => Fetch(headers));
    }

    /// <summary>How many transfers, of all instances, have not yet ended, whether they succeed, fail or are abandoned.</summary>
    public static int UnderWay => Volatile.Read(ref _underWay);

    public string Url { get; }

    public bool IsDone => _transfer.IsCompleted;

    /// <summary>From 0 to 1, and above 0 from the first byte of the body on, even when its length is unknown.</summary>
    public float Progress => _progress;

    /// <summary>How much of the body has arrived so far.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>Null unless the request has failed. It never holds the query, which may carry credentials.</summary>
    public string? Error { get; private set; }

    /// <summary>The body; empty until the request has succeeded, and always empty when it went to a file.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>False when the server reported success but sent no file at all, as opposed to an empty one.</summary>
    public bool HasBody { get; private set; }

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>
    /// Writes the body to a file as it arrives, creating its folder and replacing what was there, and keeps none of it in memory.
    /// A body longer than <paramref name="maxBytes"/> fails as soon as it is known to be. Whatever fails deletes the file again.
    /// </summary>
    public static HttpGet ToFile(string url, string file, long maxBytes) => new(url, headers: null, maxBytes, file);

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
            if (Error != null && _file != null) TryDelete(_file);
            Interlocked.Decrement(ref _underWay);
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        long? length = content.Headers.ContentLength;
        if (length > _maxBytes) throw TooLong();

        await using var stream = await content.ReadAsStreamAsync(_cancel.Token);
        await using Stream body = _file == null ? new MemoryStream() : Create(_file);
        var chunk = new byte[64 * 1024];
        while (await stream.ReadAsync(chunk, _cancel.Token) is > 0 and var count)
        {
            long received = Interlocked.Add(ref _received, count);
            if (received > _maxBytes) throw TooLong();

            await body.WriteAsync(chunk.AsMemory(0, count), _cancel.Token);
            _progress = (float)received / (length ?? received + chunk.Length);
        }

        _progress = 1;
        return body is MemoryStream memory ? memory.ToArray() : [];
    }

    private InvalidDataException TooLong() => new($"The body is longer than {_maxBytes} bytes.");

    private static FileStream Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return File.Create(path);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next attempt, which replaces it.
        }
    }
}
