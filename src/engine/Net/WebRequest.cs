using System.Globalization;
using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Pinebrake.Engine;

/// <summary>A web request (GET, POST, or a download to a file) with a time-out; a wait that ends when it is done.</summary>
/// <remarks>
/// The transfer runs in the background; its result is read on the main thread once <see cref="IsDone"/>. A failure
/// (no network, an HTTP error status, the time-out) is a result with an <see cref="Error"/>, never an exception in the frame.
/// The time-out is measured on the host's real time, checked each frame, so a stepped host decides when it is over.
/// </remarks>
public sealed class WebRequest : IWait
{
    /// <summary>Seconds a request may take when no time-out is set.</summary>
    public const float DefaultTimeout = 30f;

    /// <summary>Seconds a download may take when no time-out is set: files are larger than replies.</summary>
    public const float DefaultDownloadTimeout = 300f;

    private static readonly ConditionalWeakTable<Runtime, HttpClient> Clients = new();
    private static int inFlight;

    private readonly HttpMethod method;
    private readonly List<(string Name, string Value)> headers = new();

    // Cancelled from the main thread once the time-out is over. It has no timer, so it is left undisposed: the frame
    // that sees the time-out may come after the transfer has ended.
    private readonly CancellationTokenSource cancel = new();
    private double deadline;
    private volatile bool timedOut;
    private byte[]? body;
    private string contentType = "application/x-www-form-urlencoded";
    private string? downloadPath;
    private Task? transfer;
    private volatile bool cancelled;
    private volatile bool done;
    private long received;
    private long total = -1;

    private WebRequest(HttpMethod method, string url)
    {
        this.method = method;
        Url = url;
    }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    public static WebRequest Post(string url, string body, string contentType = "application/x-www-form-urlencoded") =>
        new(HttpMethod.Post, url) { body = Encoding.UTF8.GetBytes(body), contentType = contentType };

    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new(HttpMethod.Post, url) { body = body, contentType = contentType };

    /// <summary>Uploads <paramref name="body"/> to <paramref name="url"/>; an empty content type sends no Content-Type header.</summary>
    public static WebRequest Put(string url, byte[] body, string contentType = "") =>
        new(HttpMethod.Put, url) { body = body, contentType = contentType };

    /// <summary>Downloads into <paramref name="path"/>: written aside, then moved over it once complete.</summary>
    public static WebRequest Download(string url, string path) => new(HttpMethod.Get, url) { downloadPath = path, Timeout = DefaultDownloadTimeout };

    public string Url { get; }

    /// <summary>Transfers started and not yet done, in this process: a stepped run waits for none before its next frame.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    /// <summary>Seconds before the request gives up.</summary>
    public float Timeout { get; set; } = DefaultTimeout;

    /// <summary>Called on the transfer's thread as bytes arrive: received and total (-1 when the server gives no length).</summary>
    public Action<long, long>? ProgressChanged { get; set; }

    public bool IsDone => done;

    public bool KeepWaiting => !done;

    /// <summary>Null on success; otherwise what went wrong.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => done && Error == null;

    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int StatusCode { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    public long BytesReceived => Interlocked.Read(ref received);

    /// <summary>The reply's length, or -1 when the server did not say.</summary>
    public long TotalBytes => Interlocked.Read(ref total);

    /// <summary>0 to 1 while downloading (0 when the length is unknown); 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (done)
                return 1f;
            long t = TotalBytes;
            return t > 0 ? Math.Clamp(BytesReceived / (float)t, 0f, 1f) : 0f;
        }
    }

    /// <summary>Called on the main thread, in the frame the request is seen done.</summary>
    public event Action<WebRequest>? Completed;

    public WebRequest SetHeader(string name, string value)
    {
        headers.Add((name, value));
        return this;
    }

    /// <summary>Starts the transfer through the host's network handler.</summary>
    public WebRequest Send()
    {
        if (transfer != null)
            return this;
        var runtime = Runtime.Current;
        var client = Clients.GetValue(runtime, static r => new HttpClient(r.Host.CreateHttpHandler()) { Timeout = System.Threading.Timeout.InfiniteTimeSpan });
        deadline = runtime.Host.RealTime + TimeoutSeconds;
        runtime.System<WebRequests>().Track(this);
        Interlocked.Increment(ref inFlight);
        transfer = Task.Run(() => Run(client));
        return this;
    }

    /// <summary>Starts the transfer from any thread, unseen by the frame: <see cref="Completed"/> is not raised, so the caller watches <see cref="IsDone"/>.</summary>
    public WebRequest SendDetached(Runtime runtime)
    {
        if (transfer != null)
            return this;
        var client = Clients.GetValue(runtime, static r => new HttpClient(r.Host.CreateHttpHandler()) { Timeout = System.Threading.Timeout.InfiniteTimeSpan });
        Interlocked.Increment(ref inFlight);
        transfer = Task.Run(() => Run(client));
        return this;
    }

    /// <summary>Gives up the transfer: it ends with an error, and a download leaves its file as it was.</summary>
    public void Cancel()
    {
        cancelled = true;
        cancel.Cancel();
    }

    internal void RaiseCompleted() => Completed?.Invoke(this);

    /// <summary>Cancels the transfer once the host's real time has reached the time-out.</summary>
    internal void CheckTimeout(double now)
    {
        if (done || timedOut || now < deadline)
            return;
        timedOut = true;
        cancel.Cancel();
    }

    private double TimeoutSeconds => Math.Max(0.001, float.IsFinite(Timeout) ? Timeout : DefaultTimeout);

    private async Task Run(HttpClient client)
    {
        string? temp = null;
        try
        {
            using var request = new HttpRequestMessage(method, Url);
            if (body != null)
            {
                request.Content = new ByteArrayContent(body);
                if (contentType.Length > 0)
                    request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            }
            foreach (var (name, value) in headers)
            {
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            StatusCode = (int)reply.StatusCode;
            Interlocked.Exchange(ref total, reply.Content.Headers.ContentLength ?? -1);
            await using var stream = await reply.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            if (downloadPath != null && reply.IsSuccessStatusCode)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(downloadPath))!);
                temp = downloadPath + ".part";
                await using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                    await Copy(stream, file, cancel.Token).ConfigureAwait(false);
                File.Move(temp, downloadPath, overwrite: true);
                temp = null;
            }
            else
            {
                using var memory = new MemoryStream();
                await Copy(stream, memory, cancel.Token).ConfigureAwait(false);
                Bytes = memory.ToArray();
            }
            if (!reply.IsSuccessStatusCode)
                Error = $"HTTP {StatusCode} {reply.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (timedOut || cancelled)
        {
            Error = cancelled ? "cancelled" : string.Create(CultureInfo.InvariantCulture, $"timed out after {TimeoutSeconds:0.###} s");
        }
        catch (Exception e)
        {
            Error = e.InnerException != null ? $"{e.Message} ({e.InnerException.Message})" : e.Message;
        }
        finally
        {
            if (temp != null)
                TryDelete(temp);
            done = true;
            Interlocked.Decrement(ref inFlight);
        }
    }

    private async Task Copy(Stream from, Stream to, CancellationToken cancel)
    {
        const int Chunk = 1 << 16;
        var buffer = new byte[Chunk];
        int n;
        while ((n = await from.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            await to.WriteAsync(buffer.AsMemory(0, n), cancel).ConfigureAwait(false);
            long now = Interlocked.Add(ref received, n);
            ProgressChanged?.Invoke(now, TotalBytes);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The next download of the same file writes it again.
        }
    }
}
