/*
 * Runs web requests against an HttpListener that the constructor starts on a free loopback port
 * and that picks its behaviour by URL path. Serve accepts connections in the background and gives
 * each to its own Answer task, while the test thread plays the engine's main thread and steps
 * frames through Finish. Two clocks are in play: the transfers need real time, which the sleeps
 * provide, and time-outs follow the host's clock, which moves when a frame is stepped. One test
 * leaves the server out and swaps in a host with a canned handler.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pinebrake.Engine;
using Xunit;
using WebRequest = Pinebrake.Engine.WebRequest;

namespace Pinebrake.Tests.Engine.Net;

/// <summary>Requests against a small server on a loopback port.</summary>
public sealed class WebRequestTests : IDisposable
{
    private readonly EngineFixture f = new();
    private readonly HttpListener listener = new();
    private readonly string root;
    /// <summary>
    /// Ends the accept loop and releases the /never answer, which would otherwise wait for good.
    /// </summary>
    private readonly CancellationTokenSource stop = new();

    public WebRequestTests()
    {
        int port = FreePort();
        root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(root);
        listener.Start();
        // The task isn't awaited; it ends by itself once the listener is closed.
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        // The token is cancelled before the listener closes, so the loop and a waiting /never
        // answer are already told to stop when the pending accept fails.
        stop.Cancel();
        listener.Close();
        f.Dispose();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                // Closing the listener makes the pending accept throw, which is the normal way out
                // of this loop.
                return;
            }
            // Answering in a separate task keeps a slow or silent path from holding up the next
            // request.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext c)
    {
        var path = c.Request.Url!.AbsolutePath;
        byte[] reply;
        switch (path)
        {
            case "/echo":
                // Sends back what arrived as method, key, content type and body, so one string
                // shows whether all four came through.
                using (var reader = new StreamReader(c.Request.InputStream))
                    reply = Encoding.UTF8.GetBytes($"{c.Request.HttpMethod} {c.Request.Headers["X-Key"]} {c.Request.ContentType} {await reader.ReadToEndAsync()}");
                break;
            case "/slow":
                // Longer than the 2.5 s that the time-out test allows, so waiting for this reply
                // would fail that test.
                await Task.Delay(3000);
                reply = "late"u8.ToArray();
                break;
            case "/never":
                try
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }
                catch (OperationCanceledException)
                {
                }
                // Returns without a reply, so the request cannot complete through an answer while
                // the test runs.
                return;
            case "/big":
                reply = new byte[1 << 20];
                // The bytes count up and wrap at 256, so byte 77 holds 77 and the content can be
                // checked at a known place.
                for (int i = 0; i < reply.Length; i++)
                    reply[i] = (byte)i;
                break;
            default:
                c.Response.StatusCode = 404;
                reply = "no such file"u8.ToArray();
                break;
        }
        try
        {
            c.Response.ContentLength64 = reply.Length;
            await c.Response.OutputStream.WriteAsync(reply);
            c.Response.Close();
        }
        catch (Exception)
        {
            // The client gave up (the time-out test).
        }
    }

    /// <summary>
    /// Steps frames until the request stops waiting, with a sleep in each round to give the
    /// transfer real time. The limit of 1000 rounds, at least 5 s, turns a hang into a failed
    /// assertion. One more frame follows the loop, so work left for the next frame is done before
    /// the caller looks.
    /// </summary>
    private WebRequest Finish(WebRequest request)
    {
        for (int i = 0; i < 1000 && request.KeepWaiting; i++)
        {
            f.Frame();
            Thread.Sleep(5);
        }
        f.Frame();
        Assert.True(request.IsDone, "the request never finished");
        return request;
    }

    [Fact]
    public void GetAndPostCarryHeadersAndBodies()
    {
        var get = Finish(WebRequest.Get(root + "echo").SetHeader("X-Key", "k1").Send());
        Assert.Null(get.Error);
        // The two trailing spaces are right: a GET has no content type and no body, so both places
        // in the echo are empty.
        Assert.Equal((200, "GET k1  "), (get.StatusCode, get.Text));

        var post = Finish(WebRequest.Post(root + "echo", "a=1&b=二", "application/x-www-form-urlencoded").SetHeader("X-Key", "k2").Send());
        Assert.True(post.Succeeded);
        Assert.Equal("POST k2 application/x-www-form-urlencoded a=1&b=二", post.Text);
    }

    [Fact]
    public void CompletionIsReportedOnTheMainThreadInAFrame()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        // Starts at a value that no managed thread has, so a callback that didn't run fails the
        // comparison.
        int seenOn = -1;
        var request = WebRequest.Get(root + "echo");
        request.Completed += _ => seenOn = Environment.CurrentManagedThreadId;
        Finish(request.Send());
        Assert.Equal(mainThread, seenOn);
    }

    [Fact]
    public void FailuresAreResultsWithAMessage()
    {
        // Three kinds of failure follow: an error status from the server, a time-out, and a
        // connection that is refused. They end up in Error, and the fixture's own error list stays
        // empty.
        var missing = Finish(WebRequest.Get(root + "nothing").Send());
        Assert.False(missing.Succeeded);
        Assert.Equal(404, missing.StatusCode);
        Assert.Contains("404", missing.Error);

        var slow = WebRequest.Get(root + "slow");
        slow.Timeout = 0.3f;
        var started = DateTime.UtcNow;
        Finish(slow.Send());
        Assert.Contains("timed out", slow.Error);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(2.5), "the time-out did not cut the request short");

        // FreePort has released this port again, so nothing is expected to listen there; without a
        // response the status code stays 0.
        var refused = Finish(WebRequest.Get($"http://127.0.0.1:{FreePort()}/").Send());
        Assert.False(refused.Succeeded);
        Assert.Equal(0, refused.StatusCode);
        Assert.False(string.IsNullOrEmpty(refused.Error));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void TheTimeOutIsMeasuredOnTheHostsClock()
    {
        var request = WebRequest.Get(root + "never");
        request.Timeout = 0.2f;
        request.Send();
        // Real time passes but the host's clock stands still: the request waits on.
        for (int i = 0; i < 20; i++)
        {
            // Twenty rounds of 25 ms are at least 0.5 s of real time, more than the 0.2 s
            // time-out, while the zero step holds the host's clock.
            f.Frame(0);
            Thread.Sleep(25);
        }
        Assert.False(request.IsDone, "the time-out followed the wall clock");
        // The host's clock now stands at 0.1 s, half the time-out; the later step of 0.15 takes it
        // to 0.25 s.
        f.Frame(0.1);
        Thread.Sleep(100);
        f.Frame(0);
        Assert.False(request.IsDone, "the request ended before its time-out");

        // The host's clock moves past the time-out: the frame that sees it cancels the transfer.
        f.Frame(0.15);
        // No frames are stepped here, so the single frame above must have been enough to set the
        // cancellation going.
        for (int i = 0; i < 400 && request.KeepWaiting; i++)
            Thread.Sleep(5);
        Assert.True(request.IsDone, "the transfer was not cancelled");
        Assert.Equal("timed out after 0.2 s", request.Error);
        Assert.Equal(0, request.StatusCode);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void ADownloadReportsProgressAndReplacesTheFileOnlyWhenComplete()
    {
        var path = Path.Combine(f.Host.DataFolder, "tallbrook", "base", "big.ab");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The old content shows that a finished download replaces a file that is already there.
        File.WriteAllText(path, "old");
        var reports = new List<(long, long)>();
        var download = WebRequest.Download(root + "big", path);
        // The lock guards the list in case reports arrive on another thread than the test's.
        download.ProgressChanged = (got, total) => { lock (reports) reports.Add((got, total)); };
        Finish(download.Send());
        Assert.Null(download.Error);
        Assert.Equal(1 << 20, new FileInfo(path).Length);
        Assert.Equal((byte)77, File.ReadAllBytes(path)[77]);
        Assert.Equal((1L << 20, 1L << 20), reports[^1]);
        // A list that equals its sorted self never goes backwards; equal neighbours are allowed.
        Assert.Equal(reports.Select(r => r.Item1).Order(), reports.Select(r => r.Item1));
        Assert.False(File.Exists(path + ".part"));

        // The server answers 404 here, and the 1 MiB file from the first download must survive it.
        var failed = Finish(WebRequest.Download(root + "gone", path).Send());
        Assert.NotNull(failed.Error);
        Assert.Equal(1 << 20, new FileInfo(path).Length);
    }

    [Fact]
    public void RequestsGoThroughTheHostsHandler()
    {
        var host = new FakeNetHost(f.Host.DataFolder);
        // Creating the second runtime makes it the current one, so the request below takes its
        // handler from the fake host.
        var runtime = new Runtime(host);
        var request = WebRequest.Get("http://nowhere.invalid/time").Send();
        for (int i = 0; i < 500 && request.KeepWaiting; i++)
            Thread.Sleep(2);
        Assert.Equal("t=1700000000", request.Text);
        // Hands the engine back to the fixture's runtime before the fixture is disposed.
        f.Runtime.MakeCurrent();
        // Keeps the second runtime reachable up to here, so it can't be collected while the
        // request is still running.
        GC.KeepAlive(runtime);
    }

    private sealed class FakeNetHost(string data) : SteppedHost(data)
    {
        public override HttpMessageHandler CreateHttpHandler() => new Canned();
    }

    /// <summary>
    /// Answers at once without touching the network, so a host name that doesn't resolve still
    /// gives a reply.
    /// </summary>
    private sealed class Canned : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("t=1700000000") });
    }

    /// <summary>
    /// Binding to port 0 lets the system choose a free port; the listener is stopped again so that
    /// the caller can use the number.
    /// </summary>
    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
