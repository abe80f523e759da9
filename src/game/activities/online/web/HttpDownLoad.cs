using System.Net;
using System.Net.Http.Headers;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A resumable download of one resource file into a folder, on a background thread.</summary>
/// <remarks>
/// The file's bytes so far are the resume point: the rest is asked for with a byte range. A server that answers with the
/// whole file (200, not 206) has it written from the start, and a local file longer than the server's is started again, so a
/// download is done only when the file holds exactly the server's length. <see cref="progress"/>, <see cref="isDone"/> and the
/// callback are written on the worker thread; the callback must not touch engine objects.
/// </remarks>
public sealed class HttpDownLoad
{
    private const int ChunkSize = 1024;
    private static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(30);

    private readonly EngineHost host;
    private volatile float progressValue;
    private volatile bool done;
    private volatile bool isStop;

    /// <summary>Made where a runtime is current: its host sends the requests.</summary>
    public HttpDownLoad() => host = Runtime.Current.Host;

    /// <summary>Bytes in the file ÷ the server's length of it, 0 to 1.</summary>
    public float progress => progressValue;

    /// <summary>The file is complete.</summary>
    public bool isDone => done;

    /// <summary>The worker of the last <see cref="DownLoad"/>.</summary>
    internal Thread? thread { get; private set; }

    /// <summary>Downloads <paramref name="url"/> into <paramref name="savePath"/>, resuming from what is there; <paramref name="callBack"/> runs on the worker once done.</summary>
    /// <remarks>Ignored, with a warning, while the previous worker still runs.</remarks>
    public void DownLoad(string url, string savePath, Action? callBack)
    {
        if (thread is { IsAlive: true })
        {
            Log.Warning("上一次下载还没有结束：" + url);
            return;
        }
        isStop = false;
        thread = new Thread(() => Work(url, savePath, callBack)) { IsBackground = true, Name = "HttpDownLoad" };
        thread.Start();
    }

    /// <summary>Asks the worker to stop after its current chunk; the partial file stays for the next resume.</summary>
    public void Close() => isStop = true;

    /// <summary>The server's length of the file at <paramref name="url"/>, from a HEAD request.</summary>
    /// <exception cref="HttpRequestException">No reply, or an error status.</exception>
    /// <exception cref="InvalidDataException">The reply gives no length.</exception>
    public long GetLength(string url)
    {
        using var client = NewClient();
        return GetLength(client, url);
    }

    /// <summary>The file under <paramref name="savePath"/> that <paramref name="url"/> is saved to: its name below the resource root.</summary>
    /// <exception cref="InvalidDataException">The address is not below the resource root, or its name would lead outside <paramref name="savePath"/>.</exception>
    internal static string Target(string url, string savePath)
    {
        var root = NotiConst.URL;
        if (!url.StartsWith(root, StringComparison.Ordinal))
            throw new InvalidDataException($"{url} is not below the resource root {root}");
        var name = url[root.Length..];
        Log.Info("savePath:~~~~~~~~~~~~~~~~~~~" + name);
        var parts = name.Split('/', '\\');
        if (name.Length == 0 || parts[0].Length == 0 || name.Contains(':') || parts.Any(p => p == ".."))
            throw new InvalidDataException($"\"{name}\" is not a file name inside the save folder");
        var folder = Path.GetFullPath(savePath);
        var target = Path.GetFullPath(Path.Combine([folder, .. parts]));
        if (!target.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidDataException($"\"{name}\" is not a file name inside the save folder");
        return target;
    }

    private void Work(string url, string savePath, Action? callBack)
    {
        try
        {
            Directory.CreateDirectory(savePath);
            var target = Target(url, savePath);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using var client = NewClient();
            long offset;
            long full;
            using (var file = new FileStream(target, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read))
            {
                offset = file.Length;
                full = GetLength(client, url);
                if (offset > full)
                {
                    Log.Warning($"本地文件比服务器上的长（{offset} > {full}），重新下载：{target}");
                    file.SetLength(0);
                    offset = 0;
                }
                Report(offset, full);
                if (offset < full)
                    offset = Fetch(client, url, file, offset, full);
            }
            if (offset != full)
                return;
            done = true;
        }
        catch (Exception e)
        {
            // The worker's thread has no one above it: every fault ends the download with a log line and isDone clear.
            Log.Error($"下载失败：{url} {e.Message}");
            return;
        }
        try
        {
            callBack?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Writes the rest of the file from <paramref name="offset"/>; answers the bytes the file holds once the reply ends or a stop is asked.</summary>
    private long Fetch(HttpClient client, string url, FileStream file, long offset, long full)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Range = new RangeHeaderValue(offset, null);
        using var reply = client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult();
        if (reply.StatusCode == HttpStatusCode.OK)
        {
            // The server ignored the range and sends the whole file: it replaces what is here.
            file.SetLength(0);
            offset = 0;
        }
        else if (reply.StatusCode == HttpStatusCode.PartialContent)
        {
            if (reply.Content.Headers.ContentRange?.From is long from && from != offset)
                throw new InvalidDataException($"asked for bytes from {offset}, sent from {from}");
        }
        else
        {
            throw new HttpRequestException($"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}", null, reply.StatusCode);
        }
        file.Position = offset;
        Report(offset, full);
        using var body = reply.Content.ReadAsStream();
        var chunk = new byte[ChunkSize];
        while (true)
        {
            int n;
            using (var quiet = new CancellationTokenSource(ReadTimeout))
                n = body.ReadAsync(chunk, quiet.Token).AsTask().GetAwaiter().GetResult();
            if (n == 0 || isStop)
                break;
            file.Write(chunk, 0, n);
            offset += n;
            Report(offset, full);
        }
        return offset;
    }

    private void Report(long offset, long full) => progressValue = full == 0 ? 1f : (float)Math.Min(1.0, offset / (double)full);

    private static long GetLength(HttpClient client, string url)
    {
        Log.Info("GetLength: " + url);
        using var request = new HttpRequestMessage(HttpMethod.Head, url);
        using var reply = client.Send(request);
        if (!reply.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}", null, reply.StatusCode);
        return reply.Content.Headers.ContentLength ?? throw new InvalidDataException($"no length for {url}");
    }

    private HttpClient NewClient() => new(host.CreateHttpHandler()) { Timeout = ReplyTimeout };
}
