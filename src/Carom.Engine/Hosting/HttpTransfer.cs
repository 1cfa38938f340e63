using System.Text;

namespace Carom.Engine.Hosting;

/// <summary>
/// An HTTP request that runs in the background while the main thread polls or yields it.
/// It keeps no cookies and inflates nothing. Disposing of it aborts it.
/// </summary>
public sealed class HttpTransfer : IAwaited, IDisposable
{
    /// <summary>The largest body that is kept in memory.</summary>
    public const int MaxBodyBytes = 64 << 20;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
    private static int inFlight;

    private readonly CancellationTokenSource cancellation = new();
    private readonly Dictionary<string, string> responseHeaders = [];
    private volatile bool done;
    private int endFrame;
    private long expectedBytes;

    private HttpTransfer(
        string url,
        HttpContent? body,
        IReadOnlyDictionary<string, string>? headers,
        Stream? sink,
        float timeout
    )
    {
        Url = url;
        if (timeout > 0f)
            cancellation.CancelAfter(TimeSpan.FromSeconds(timeout));
        var headersNow = headers?.ToArray() ?? [];
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(() => RunAsync(body, headersNow, sink));
    }

    /// <summary>How many transfers are under way; a stepped clock waits for them.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    public string Url { get; }

    /// <summary>
    /// Whether the transfer has ended, seen from the first frame that begins after it ended, as a frame sees a web
    /// request of the platform's: a routine that asks right after starting one waits a frame however fast the answer
    /// comes, and a host that steps its own clock sees it end in the same frame at every run.
    /// </summary>
    public bool IsDone => done && endFrame < Time.FrameCount;

    /// <summary>Null on success. A status of 400 or more is an error that starts with its number.</summary>
    public string? Error { get; private set; }

    public int StatusCode { get; private set; }
    public long ReceivedBytes { get; private set; }
    public float Progress =>
        done ? 1f
        : expectedBytes > 0 ? (float)ReceivedBytes / expectedBytes
        : 0f;
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>By upper-case name. Read them only once the transfer is done.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => responseHeaders;

    public static HttpTransfer Get(
        string url,
        IReadOnlyDictionary<string, string>? headers = null,
        float timeout = 0f
    ) => new(url, null, headers, null, timeout);

    public static HttpTransfer Post(
        string url,
        IEnumerable<KeyValuePair<string, string>> form,
        IReadOnlyDictionary<string, string>? headers = null,
        float timeout = 0f
    ) => new(url, new FormUrlEncodedContent(form), headers, null, timeout);

    /// <summary>Writes the body to a stream, which the caller leaves alone until the transfer is done.</summary>
    public static HttpTransfer Download(string url, Stream sink, float timeout = 0f) =>
        new(url, null, null, sink, timeout);

    /// <summary>
    /// Fetches an address once and drops the reply, outside the count of transfers, so that the first transfer that
    /// matters finds its code compiled and a connection open.
    /// </summary>
    public static async Task WarmUpAsync(string url)
    {
        using var response = await Client.GetAsync(url);
        response.EnsureSuccessStatusCode();
    }

    public void Dispose() => cancellation.Cancel();

    private async Task RunAsync(HttpContent? body, KeyValuePair<string, string>[] headers, Stream? sink)
    {
        try
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, Url)
            {
                Content = body,
            };
            foreach (var (name, value) in headers)
                request.Headers.TryAddWithoutValidation(name, value);
            using var response = await Client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                cancellation.Token
            );
            ReadHead(response);
            if (Error is null)
                await ReadBodyAsync(response.Content, sink);
        }
        catch (Exception exception)
        {
            Error =
                exception is OperationCanceledException ? "The request timed out or was aborted." : exception.Message;
        }
        endFrame = Time.FrameCount;
        done = true;
        Interlocked.Decrement(ref inFlight);
    }

    private void ReadHead(HttpResponseMessage response)
    {
        StatusCode = (int)response.StatusCode;
        expectedBytes = response.Content.Headers.ContentLength ?? 0;
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            responseHeaders[name.ToUpperInvariant()] = values.ToString();
        if (!response.IsSuccessStatusCode)
            Error = $"{StatusCode} {response.ReasonPhrase}";
    }

    private async Task ReadBodyAsync(HttpContent content, Stream? sink)
    {
        using var memory = new MemoryStream();
        await using var source = await content.ReadAsStreamAsync(cancellation.Token);
        byte[] chunk = new byte[1 << 15];
        while (await source.ReadAsync(chunk, cancellation.Token) is > 0 and var length)
        {
            ReceivedBytes += length;
            if (sink is null && ReceivedBytes > MaxBodyBytes)
                throw new InvalidDataException("The reply is too large.");
            await (sink ?? memory).WriteAsync(chunk.AsMemory(0, length), cancellation.Token);
        }
        await (sink ?? memory).FlushAsync(cancellation.Token);
        Bytes = memory.ToArray();
    }
}
