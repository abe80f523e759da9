/*
 * Sends real HTTP requests from WebRequests and WebRequestManager to a loopback server and checks
 * both the bytes that arrive and the values the callbacks receive. The constructor starts the
 * server with Answer as its reply table and puts each component on its own scene object. A test
 * starts its requests, then calls Frames, which runs engine frames until the callbacks have filled
 * the test's local variables. Replies may come in any order, so results are keyed, sorted or
 * counted, not read by position. The posting and uploading tests also compare the requests the
 * server kept with the bytes expected.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using SkiaSharp;
using Xunit;
using Reply = Pinebrake.Tests.Game.Activities.Online.LoopbackHttp.Reply;
using WebRequest = Pinebrake.Engine.WebRequest;
using WebRequests = Pinebrake.Game.WebRequests;

namespace Pinebrake.Tests.Game.Activities.Online;

/// <summary>The two request components against a loopback server: what they send, byte for byte, and what they call back with.</summary>
public sealed class WebHelpersTests : IDisposable
{
    /// <summary>
    /// Holds a zero byte, a CR LF pair and bytes that are not valid UTF-8, so a body that passed
    /// through text, or was cut at a zero or a line end, would no longer compare equal.
    /// </summary>
    private static readonly byte[] Binary = [0x00, 0xFF, 0x0D, 0x0A, 0x7F, 0x80];

    /// <summary>
    /// A field initialiser runs before the constructor body, so the engine fixture exists by the
    /// time the constructor makes scene objects.
    /// </summary>
    private readonly EngineFixture f = new();
    private readonly LoopbackHttp server;
    private readonly WebRequests requests;
    private readonly WebRequestManager manager;

    /// <summary>
    /// xUnit builds a new instance for each test, so server.Requests holds only the running test's
    /// requests and can be counted exactly.
    /// </summary>
    public WebHelpersTests()
    {
        server = new LoopbackHttp(Answer);
        requests = new SceneObject("requests").AddComponent<WebRequests>();
        manager = new SceneObject("manager").AddComponent<WebRequestManager>();
    }

    public void Dispose()
    {
        server.Dispose();
        f.Dispose();
    }

    /// <summary>
    /// The /echo reply states how many body bytes the server read, so its text confirms the
    /// upload's size to the callback. A path not listed gets a 404 with a body of its own, which
    /// lets a test tell the status text from the body.
    /// </summary>
    private static Reply Answer(LoopbackHttp.Request r) => r.Path switch
    {
        "/text" => Reply.Text("世界聊天"),
        "/bytes" => new Reply(200, Binary),
        "/echo" => Reply.Text("got " + r.Body.Length),
        "/image" => new Reply(200, TwoPixelPng()),
        "/sound" => new Reply(200, new AudioClip([0.5f, -0.5f, 0.25f, -0.25f]).ToWav16()),
        "/bundle" => new Reply(200, OneTextBundle()),
        _ => Reply.Text("no such file", 404),
    };

    [Fact]
    public void GetsCallBackWithTheBodyOrTheError()
    {
        // Replies come in any order, so each result is filed under its request.
        var results = new Dictionary<string, (bool Failed, string Text)>();
        manager.Get(server.BaseUrl + "/text", (failed, text) => results["text"] = (failed, text));
        manager.Get(server.BaseUrl + "/missing", (failed, text) => results["missing"] = (failed, text));
        // Nothing listens on the port by now, so this request fails without any HTTP status,
        // unlike /missing, which fails with one.
        manager.Get($"http://127.0.0.1:{FreePort()}/text", (failed, text) => results["refused"] = (failed, text));
        WebRequest? finished = null;
        requests.Get(server.BaseUrl + "/text", r => finished = r);
        Frames(() => results.Count == 3 && finished != null);

        Assert.Equal((false, "世界聊天"), results["text"]);
        // The error text is built from the status, not from the body "no such file" that came with
        // it.
        Assert.Equal((true, "HTTP 404 Not Found"), results["missing"]);
        Assert.True(results["refused"].Failed);
        // The wording of a refused connection is left open here, and only its presence is
        // required.
        Assert.False(string.IsNullOrEmpty(results["refused"].Text), "a refused connection gave no error text");
        Assert.Equal((200, "世界聊天"), (finished!.StatusCode, finished.Text));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void GetBytesReadsTheBodyIntoMemory()
    {
        var results = new Dictionary<string, (bool Failed, string Error, byte[] Bytes)>();
        manager.GetBytes(server.BaseUrl + "/bytes", (failed, error, bytes) => results["bytes"] = (failed, error, bytes));
        manager.GetBytes(server.BaseUrl + "/missing", (failed, error, bytes) => results["missing"] = (failed, error, bytes));
        Frames(() => results.Count == 2);
        Assert.Equal((false, ""), (results["bytes"].Failed, results["bytes"].Error));
        Assert.Equal(Binary, results["bytes"].Bytes);
        Assert.Equal((true, "HTTP 404 Not Found"), (results["missing"].Failed, results["missing"].Error));
        // A failed request hands over an empty array, not null and not the bytes of the 404 body.
        Assert.Empty(results["missing"].Bytes);
        // The body must not pass through a file in the data folder. The folder may not exist at
        // all, which counts as holding no files.
        Assert.Empty(Directory.Exists(f.Host.DataFolder) ? Directory.GetFiles(f.Host.DataFolder, "*", SearchOption.AllDirectories) : []);
    }

    [Fact]
    public void AFormIsPostedAsMultipartBytes()
    {
        var sections = new[]
        {
            FormSection.Text("name", "世界"),
            new FormSection("file", Binary, "a \"b\".bin", "application/octet-stream"),
        };
        (bool, string)? managed = null;
        WebRequest? plain = null;
        manager.Post(server.BaseUrl + "/echo", sections, (failed, text) => managed = (failed, text));
        requests.Post(server.BaseUrl + "/echo", sections, r => plain = r);
        Frames(() => managed != null && plain != null);

        Assert.Equal((false, "got 310"), managed);
        Assert.Equal("got 310", plain!.Text);
        Assert.Equal(2, server.Requests.Count);
        foreach (var sent in server.Requests)
        {
            Assert.Equal(("POST", "/echo"), (sent.Method, sent.Path));
            var contentType = sent.Headers["Content-Type"];
            Assert.StartsWith("multipart/form-data; boundary=", contentType);
            // The boundary differs from request to request, so it is read from the header and put
            // into the expected body.
            var b = contentType["multipart/form-data; boundary=".Length..];
            Assert.Equal(40, b.Length);
            // Written out by hand after RFC 7578: CR LF line ends, a quote inside a name escaped as %22.
            byte[] expected =
            [
                .. Encoding.UTF8.GetBytes($"--{b}\r\nContent-Disposition: form-data; name=\"name\"\r\n\r\n"),
                0xE4, 0xB8, 0x96, 0xE7, 0x95, 0x8C, // 世界 in UTF-8
                .. Encoding.ASCII.GetBytes($"\r\n--{b}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"a %22b%22.bin\"\r\n"),
                .. Encoding.ASCII.GetBytes("Content-Type: application/octet-stream\r\n\r\n"),
                .. Binary,
                .. Encoding.ASCII.GetBytes($"\r\n--{b}--\r\n"),
            ];
            Assert.Equal(expected, sent.Body);
            Assert.Equal(310, expected.Length);
        }
        // The prefix was the same in both headers, so a difference here means that each request
        // made its own boundary.
        Assert.NotEqual(server.Requests.First().Headers["Content-Type"], server.Requests.Last().Headers["Content-Type"]);
    }

    [Fact]
    public void UploadByPutSendsTheBytesToItsAddressWithoutAContentType()
    {
        var results = new List<string>();
        requests.UploadByPut(server.BaseUrl + "/echo", Binary, ok => results.Add("requests " + ok));
        // The two callbacks have opposite senses: WebRequests passes true for success,
        // WebRequestManager passes true for failure. A successful upload therefore gives "requests
        // True" and "manager failed False".
        manager.UploadByPut(server.BaseUrl + "/echo", Binary, failed => results.Add("manager failed " + failed));
        Frames(() => results.Count == 2);
        // Sorting removes the order of arrival, and "manager" sorts before "requests".
        Assert.Equal(["manager failed False", "requests True"], results.Order());
        foreach (var sent in server.Requests)
        {
            Assert.StartsWith("PUT /echo HTTP/1.1\r\n", sent.Head);
            Assert.Equal("6", sent.Headers["Content-Length"]);
            Assert.False(sent.Headers.ContainsKey("Content-Type"), sent.Head);
            Assert.Equal(Binary, sent.Body);
        }

        // Without the clear, the count would still be 2 and the next wait would end before either
        // new reply came.
        results.Clear();
        requests.UploadByPut(server.BaseUrl + "/missing", Binary, ok => results.Add("requests " + ok));
        manager.UploadByPut(server.BaseUrl + "/missing", Binary, failed => results.Add("manager failed " + failed));
        Frames(() => results.Count == 2);
        Assert.Equal(["manager failed True", "requests False"], results.Order());
    }

    [Fact]
    public void TexturesSoundsAndBundlesAreReadFromTheirBytes()
    {
        Texture? texture = null;
        AudioClip? clip = null;
        Bundle? bundle = null;
        var managed = new List<(bool Failed, string Error, object? Result)>();
        requests.GetTexture(server.BaseUrl + "/image", t => texture = t);
        requests.GetAudioClip(server.BaseUrl + "/sound", c => clip = c, AudioType.Wav);
        requests.GetAssetBundle(server.BaseUrl + "/bundle", b => bundle = b);
        manager.GetTexture(server.BaseUrl + "/image", (failed, error, t) => managed.Add((failed, error, t)));
        manager.GetAudioClip(server.BaseUrl + "/sound", (failed, error, c) => managed.Add((failed, error, c)), AudioType.Wav);
        manager.GetAssetBundle(server.BaseUrl + "/bundle", (failed, error, b) => managed.Add((failed, error, b)));
        Frames(() => texture != null && clip != null && bundle != null && managed.Count == 3);

        Assert.Equal((2, 1), (texture!.Width, texture.Height));
        // The pixels are compared after this call, so they have to be readable once the texture
        // has been marked as uploaded.
        texture.Uploaded();
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 255], texture.Pixels);
        // The four samples sent are two frames of two channels.
        Assert.Equal(2, clip!.Frames);
        // The clip went through 16-bit samples, so 0.5 may come back slightly off and is compared
        // to three decimals.
        Assert.Equal(0.5f, clip.Samples[0], 3);
        Assert.Equal("hello", bundle!.LoadAsset<TextAsset>("note")!.Text);
        Assert.All(managed, m => Assert.Equal((false, ""), (m.Failed, m.Error)));
        // The callbacks arrive in any order, so the results are told apart by type and not by
        // index.
        Assert.Equal(3, managed.Select(m => m.Result?.GetType()).Distinct().Count());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void WhatIsNotATextureSoundOrBundleIsAFailure()
    {
        int called = 0;
        // Starts as a real texture, so the null checked below can only have come from the
        // callback.
        Texture? texture = Texture.White;
        Bundle? bundle = null;
        var managed = new List<(bool Failed, string Error, object? Result)>();
        requests.GetTexture(server.BaseUrl + "/text", t => (texture, called) = (t, called + 1));
        requests.GetAssetBundle(server.BaseUrl + "/missing", b => (bundle, called) = (b, called + 1));
        // WebRequests does not call back for a sound that fails. A call would add 100, so the
        // counter could not stay at the 2 that the texture and bundle callbacks give.
        requests.GetAudioClip(server.BaseUrl + "/missing", _ => called += 100, AudioType.Wav);
        manager.GetTexture(server.BaseUrl + "/text", (failed, error, t) => managed.Add((failed, error, t)));
        manager.GetAudioClip(server.BaseUrl + "/text", (failed, error, c) => managed.Add((failed, error, c)), AudioType.Unknown);
        manager.GetAssetBundle(server.BaseUrl + "/missing", (failed, error, b) => managed.Add((failed, error, b)));
        Frames(() => called == 2 && managed.Count == 3);
        // Ten more frames give an unwanted late callback the chance to show in the counter.
        f.Frames(10);

        Assert.Equal(2, called);
        Assert.Null(texture);
        Assert.Null(bundle);
        Assert.All(managed, m => Assert.True(m.Failed && m.Error.Length > 0 && m.Result == null, m.Error));
        // Only the bundle request through the manager meets a 404. The other two get a 200 whose
        // body cannot be read as the type asked for.
        Assert.Contains(managed, m => m.Error == "HTTP 404 Not Found");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void DownloadFileWritesTheBodyToTheFile()
    {
        // The test does not create the "fetched" folder, so the download has to.
        var path = Path.Combine(f.Host.DataFolder, "fetched", "bytes.bin");
        WebRequest? finished = null;
        requests.DownloadFile(server.BaseUrl + "/bytes", path, r => finished = r);
        Frames(() => finished != null);
        Assert.True(finished!.Succeeded, finished.Error);
        Assert.Equal(Binary, File.ReadAllBytes(path));
    }

    [Fact]
    public void EachComponentHasOneInstanceMadeWhenThereIsNone()
    {
        Assert.Same(requests, WebRequests.Instance);
        Assert.Same(manager, WebRequestManager.Instance);
        requests.SceneObject.Destroy();
        manager.SceneObject.Destroy();
        // A frame runs before Instance is read again, so the check does not depend on Destroy
        // taking effect at once.
        f.Frame();
        var made = WebRequests.Instance;
        var madeManager = WebRequestManager.Instance;
        Assert.NotSame(requests, made);
        Assert.Equal(("WebRequest", "WebRequestManager"), (made.Name, madeManager.Name));
        Assert.Same(made, WebRequests.Instance);
        Assert.Same(madeManager, WebRequestManager.Instance);
    }

    /// <summary>
    /// Runs frames until done returns true. The condition has to cover every callback the test
    /// reads afterwards, since nothing else waits for them.
    /// </summary>
    private void Frames(Func<bool> done)
    {
        var end = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            // The engine errors go into the message because a fault inside a frame can be the
            // reason a callback never came.
            Assert.True(DateTime.UtcNow < end, "the requests did not call back within 10 s " + string.Join(" / ", f.Errors));
            f.Frame();
            // The pause gives the server and the sockets time to work between frames.
            Thread.Sleep(5);
        }
    }

    private static byte[] TwoPixelPng()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(2, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // A colour given without alpha is opaque and PNG is lossless, so the decoded pixels are
        // exactly 255, 0, 0, 255 and 0, 0, 255, 255.
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0));
        bitmap.SetPixel(1, 0, new SKColor(0, 0, 255));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static byte[] OneTextBundle()
    {
        var writer = new BundleWriter("notes.ab");
        // The name "note" is the key that LoadAsset is asked for later.
        writer.AddText("note", "hello");
        return writer.ToBytes();
    }

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port. It is read while the listener is
    /// running, and the listener is then stopped so that a connection to it is refused.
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
