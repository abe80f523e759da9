/*
 * Runs HttpDownLoad against a LoopbackHttp server and compares the saved file, the callback and
 * the requests sent. The constructor points AppConst.ResourceBase at the server, so addresses
 * built from NotiConst.URL reach Answer, and Dispose puts the old base back. Answer runs off the
 * test's thread and reads honourRange and pieceDelayMs, which a test sets before it starts a
 * download. Each download works on its own thread, so tests join that thread before they look at
 * results.
 */
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;
using Reply = Pinebrake.Tests.Game.Activities.Online.LoopbackHttp.Reply;

namespace Pinebrake.Tests.Game.Activities.Online;

/// <summary>The resumable download against a loopback server that does or does not honour byte ranges.</summary>
public sealed class HttpDownLoadTests : IDisposable
{
    private const string Name = "base/big.ab";
    /// <summary>
    /// 204877 bytes: at 1024 bytes a piece that is 200 full pieces and a last one of 77, so the end
    /// falls inside a piece.
    /// </summary>
    private const int FileLength = 200 * 1024 + 77;

    private readonly EngineFixture f = new();
    private readonly LoopbackHttp server;
    private readonly string savePath;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the base from before the
    /// test changed it.
    /// </summary>
    private readonly string previousBase = AppConst.ResourceBase;
    private readonly byte[] served = new byte[FileLength];
    private volatile bool honourRange = true;
    private volatile int pieceDelayMs;

    public HttpDownLoadTests()
    {
        new Random(8).NextBytes(served);
        server = new LoopbackHttp(Answer);
        AppConst.ResourceBase = server.BaseUrl;
        savePath = Path.Combine(f.Host.DataFolder, "downloads");
    }

    public void Dispose()
    {
        AppConst.ResourceBase = previousBase;
        server.Dispose();
        f.Dispose();
    }

    private string Url => NotiConst.URL + Name;

    private string Local => Path.Combine(savePath, "base", "big.ab");

    private Reply Answer(LoopbackHttp.Request r)
    {
        if (r.Path != "/operation/android/" + Name)
            return Reply.Text("no such file", 404);
        if (r.Method == "GET" && honourRange && r.Headers.TryGetValue("Range", out var range))
        {
            // Cuts off "bytes=" and the closing dash, so only open-ended ranges parse.
            // "bytes=102400-" gives 102400, a body of 102477 bytes and the Content-Range "bytes
            // 102400-204876/204877".
            int from = int.Parse(range["bytes=".Length..^1]);
            return new Reply(206, served[from..], ("Content-Range", $"bytes {from}-{FileLength - 1}/{FileLength}"))
            {
                PieceSize = 1024,
                PieceDelayMs = pieceDelayMs,
            };
        }
        // Also answers HEAD: LoopbackHttp then sends the full Content-Length but no body, which is
        // how a client can learn the length first.
        return new Reply(200, served) { PieceSize = 1024, PieceDelayMs = pieceDelayMs };
    }

    public enum Start { Empty, Half, Whole, Longer }

    [Theory]
    [InlineData(Start.Empty, true, "bytes=0-")]
    [InlineData(Start.Half, true, "bytes=102400-")]
    [InlineData(Start.Half, false, "bytes=102400-")] // answered with 200 and the whole file
    [InlineData(Start.Whole, true, null)] // nothing left to fetch: no GET at all
    [InlineData(Start.Longer, true, "bytes=0-")] // longer than the server's: started again
    public void ADownloadEndsWithExactlyTheServersFile(Start start, bool ranges, string? rangeAsked)
    {
        honourRange = ranges;
        Directory.CreateDirectory(Path.GetDirectoryName(Local)!);
        // Half without ranges is the telling case: appending the full reply to the 102400 bytes
        // already there would leave 307277 bytes instead of 204877.
        byte[]? local = start switch
        {
            Start.Half => served[..102400],
            Start.Whole => served,
            Start.Longer => [.. served, 1, 2, 3],
            _ => null,
        };
        if (local != null)
            File.WriteAllBytes(Local, local);

        var download = new HttpDownLoad();
        int calls = 0;
        int mainThread = Environment.CurrentManagedThreadId;
        // Starts as the test's own thread, so the NotEqual check below fails unless the callback
        // ran on another one.
        int calledOn = mainThread;
        download.DownLoad(Url, savePath, () =>
        {
            Interlocked.Increment(ref calls);
            calledOn = Environment.CurrentManagedThreadId;
        });
        Assert.True(download.thread!.Join(TimeSpan.FromSeconds(10)), "the download did not end");

        Assert.Empty(f.Errors);
        Assert.Equal(served, File.ReadAllBytes(Local));
        Assert.True(download.isDone);
        Assert.Equal(1f, download.progress);
        Assert.Equal(1, calls);
        Assert.NotEqual(mainThread, calledOn);
        var gets = server.Requests.Where(r => r.Method == "GET").ToList();
        // With no GET this compares null with null, as the Whole case expects; a second GET makes
        // SingleOrDefault throw.
        Assert.Equal(rangeAsked, gets.SingleOrDefault()?.Headers["Range"]);
        Assert.Single(server.Requests, r => r.Method == "HEAD");
    }

    [Fact]
    public void CloseStopsAfterAChunkAndTheNextDownLoadResumes()
    {
        // At 5 ms a piece the 201 pieces take at least a second, which leaves time to close
        // between a tenth and the end.
        pieceDelayMs = 5;
        var download = new HttpDownLoad();
        bool called = false;
        download.DownLoad(Url, savePath, () => called = true);
        var end = DateTime.UtcNow.AddSeconds(10);
        while (download.progress < 0.1f)
        {
            Assert.True(DateTime.UtcNow < end, "no progress");
            Thread.Sleep(2);
        }
        download.Close();
        // Only after the join is the file's length settled enough to compare with the progress and
        // the bytes served.
        Assert.True(download.thread!.Join(TimeSpan.FromSeconds(10)), "the download did not stop");
        long kept = new FileInfo(Local).Length;
        Assert.False(download.isDone);
        Assert.False(called);
        Assert.InRange(kept, 1, FileLength - 1);
        Assert.Equal(kept / (float)FileLength, download.progress, 4);
        Assert.Equal(served[..(int)kept], File.ReadAllBytes(Local));

        pieceDelayMs = 0;
        // The same object is used again after Close, and its range must begin at the exact number
        // of bytes kept.
        download.DownLoad(Url, savePath, () => called = true);
        Assert.True(download.thread!.Join(TimeSpan.FromSeconds(10)), "the resumed download did not end");
        Assert.True(download.isDone && called);
        Assert.Equal(served, File.ReadAllBytes(Local));
        Assert.Equal($"bytes={kept}-", server.Requests.Last(r => r.Method == "GET").Headers["Range"]);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("base/../../evil.txt")]
    [InlineData("..\\evil.txt")]
    [InlineData("base\\..\\..\\evil.txt")]
    [InlineData("/tmp/evil.txt")]
    [InlineData("\\tmp\\evil.txt")]
    [InlineData("C:/evil.txt")]
    [InlineData("C:evil.txt")]
    [InlineData("")]
    public void AnAddressCannotLeadOutsideTheSaveFolder(string name)
    {
        // Called directly, Target throws to the caller; through DownLoad the same refusal ends up
        // as one logged error, with no callback and isDone still false.
        Assert.Throws<InvalidDataException>(() => HttpDownLoad.Target(NotiConst.URL + name, savePath));

        var download = new HttpDownLoad();
        download.DownLoad(NotiConst.URL + name, savePath, () => Assert.Fail("called back"));
        Assert.True(download.thread!.Join(TimeSpan.FromSeconds(10)));
        Assert.False(download.isDone);
        Assert.StartsWith("下载失败：", Assert.Single(f.Errors));
        f.Errors.Clear();
        // The address is refused before anything is sent, even the HEAD.
        Assert.Empty(server.Requests);
        // The save folder is "downloads" inside the data folder, so "../evil.txt" would have
        // landed here.
        Assert.False(File.Exists(Path.Combine(f.Host.DataFolder, "evil.txt")));
    }

    [Fact]
    public void NamesBelowTheRootAreKeptInsideTheSaveFolder()
    {
        var folder = Path.GetFullPath(savePath);
        Assert.Equal(Path.Combine(folder, "base", "big.ab"), HttpDownLoad.Target(NotiConst.URL + "base/big.ab", savePath));
        // Two dots inside a longer name are an ordinary part of it and do not climb a folder.
        Assert.Equal(Path.Combine(folder, "a..b", "c.txt"), HttpDownLoad.Target(NotiConst.URL + "a..b/c.txt", savePath));
        // An address that does not begin with NotiConst.URL is refused even when its path looks
        // right.
        Assert.Throws<InvalidDataException>(() => HttpDownLoad.Target("http://elsewhere.invalid/operation/android/base/big.ab", savePath));
    }

    [Fact]
    public void AMissingFileIsLoggedAndNotDone()
    {
        var download = new HttpDownLoad();
        download.DownLoad(NotiConst.URL + "base/none.ab", savePath, () => Assert.Fail("called back"));
        Assert.True(download.thread!.Join(TimeSpan.FromSeconds(10)));
        Assert.False(download.isDone);
        Assert.Contains("404", Assert.Single(f.Errors));
        f.Errors.Clear();
        // GetLength runs on the caller's thread and throws there, whereas DownLoad logged the same
        // 404.
        Assert.Throws<HttpRequestException>(() => download.GetLength(NotiConst.URL + "base/none.ab"));
        Assert.Equal(FileLength, download.GetLength(Url));
    }
}
