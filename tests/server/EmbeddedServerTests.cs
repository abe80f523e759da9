/*
 * Starts a real server for each test over a freshly built tree and questions it over HTTP. The
 * constructor writes the source bundles, lets ServedTree lay them out, plants a link that leads
 * outside, and only then starts the server with a fixed clock. Most tests go through the shared
 * HttpClient; RawGet writes the request by hand where the exact path matters. xUnit makes a new
 * instance for every test case, so no case sees another's files or server.
 */
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pinebrake.Server;
using Pinebrake.Tests.Desktop;
using Xunit;

namespace Pinebrake.Tests.Server;

/// <summary>The embedded server on a loopback port: files with their lengths, refusals, the time reply and the laid-out tree.</summary>
public sealed class EmbeddedServerTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 29, 19, 0, 0, TimeSpan.Zero);
    private readonly TempFolder temp = new();
    private readonly string bundles;
    private readonly string root;
    private readonly EmbeddedServer server;
    private readonly HttpClient http = new();

    public EmbeddedServerTests()
    {
        bundles = temp["bundles"];
        Directory.CreateDirectory(Path.Combine(bundles, "base"));
        Directory.CreateDirectory(Path.Combine(bundles, "StreamingAssets"));
        // Random content makes a shortened or altered copy show up in the byte comparisons.
        File.WriteAllBytes(Path.Combine(bundles, "base/config.ab"), RandomNumberGenerator.GetBytes(70_000));
        File.WriteAllBytes(Path.Combine(bundles, "StreamingAssets/StreamingAssets"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(bundles, ".baked"), "stamp");
        // The file sits beside the served root, one level up, and its text "outside" is what the
        // refusal test looks for in a reply.
        File.WriteAllText(temp["secret.txt"], "outside");
        root = temp["served"];
        ServedTree.Build(bundles, root, "1.0");
        // The link can be made only after Build has created the folder that holds it, and so it
        // plays no part in the file list that Build writes.
        File.CreateSymbolicLink(Path.Combine(root, "operation/android/leak.ab"), temp["secret.txt"]);
        server = EmbeddedServer.Start(root, new FixedClock(Now));
    }

    public void Dispose()
    {
        // The client and the server go first, so that nothing is still serving from the folder
        // when it is deleted.
        http.Dispose();
        server.Dispose();
        Directory.Delete(temp.Path, true);
    }

    [Fact]
    public void TheLaidOutTreeHoldsTheBundlesByteForByteWithTheirList()
    {
        var android = Path.Combine(root, "operation/android");
        Assert.Equal(File.ReadAllBytes(Path.Combine(bundles, "base/config.ab")), File.ReadAllBytes(Path.Combine(android, "base/config.ab")));
        Assert.False(File.Exists(Path.Combine(android, ".baked")));
        // Each line is the path, a bar, the MD5 in lower-case hex and a newline. The order is
        // ordinal: capital "S" sorts before small "b", where a culture-aware sort would put "base"
        // first.
        var expected = string.Join("", new[] { "StreamingAssets/StreamingAssets", "base/config.ab" }
            .Select(p => p + "|" + Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Path.Combine(bundles, p)))) + "\n"));
        Assert.Equal(expected, File.ReadAllText(Path.Combine(android, "files.txt")));
        using var control = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "operation/gameres/outTime.txt")));
        Assert.Equal("1.0", control.RootElement.GetProperty("version").GetString());
        using var notice = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "operation/gameres/publicity.txt")));
        Assert.Equal(ServedTree.NoticeText, notice.RootElement.GetProperty("content").GetString());
    }

    [Fact]
    public async Task ServesFilesWhole_WithTheirLength_AndIgnoresTheQuery()
    {
        Assert.StartsWith("http://127.0.0.1:", server.BaseUrl);
        var file = Path.Combine(root, "operation/android/base/config.ab");
        using var reply = await http.GetAsync(server.BaseUrl + "/operation/android/base/config.ab?v=20261229070000");
        Assert.True(reply.IsSuccessStatusCode);
        Assert.Equal(new FileInfo(file).Length, reply.Content.Headers.ContentLength);
        Assert.Equal(File.ReadAllBytes(file), await reply.Content.ReadAsByteArrayAsync());

        // A HEAD reply carries no body, so the length checked here can only come from the header.
        using var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.BaseUrl + "/operation/gameres/outTime.txt"));
        Assert.Equal(new FileInfo(Path.Combine(root, "operation/gameres/outTime.txt")).Length, head.Content.Headers.ContentLength);
    }

    /// <summary>
    /// The climbing paths have just enough steps to land on the secret file:
    /// "/operation/..%2f..%2fsecret.txt" leaves "operation", then the root. They differ in how dots
    /// and separators are written: plain, percent-encoded, or as encoded backslashes.
    /// </summary>
    [Theory]
    [InlineData("/operation/android/missing.ab")]
    [InlineData("/operation/android/leak.ab")]
    [InlineData("/operation/android/base")]
    [InlineData("/../secret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/operation/..%2f..%2fsecret.txt")]
    [InlineData("/operation/android/..%5c..%5c..%5csecret.txt")]
    public async Task RefusesWhatIsNotAFileOfTheTree(string rawPath)
    {
        // Sent as written: a client would tidy the dots away before the server saw them.
        var reply = await RawGet(rawPath);
        Assert.DoesNotContain("outside", reply);
        // Either status passes, since a path may be rejected as malformed or simply not found.
        Assert.Matches(@"^HTTP/1\.1 (400|404) ", reply);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task OnlyTheServerOnItsOwnTakesTheQuitSignals(bool embedded, bool takesSignals)
    {
        // Inside the program a quit during the server's start must not cancel that start: the program owns the signals.
        await using var app = ResourceServer.Build(root, "http://127.0.0.1:0", embedded: embedded);
        // ConsoleLifetime is the .NET host's lifetime that listens for Ctrl+C and termination
        // signals. A missing lifetime compares as false, which also counts as not taking them.
        var lifetime = app.Services.GetService(typeof(Microsoft.Extensions.Hosting.IHostLifetime));
        Assert.Equal(takesSignals, lifetime?.GetType().Name == "ConsoleLifetime");
    }

    [Fact]
    public async Task AnswersOnlyGetAndHead()
    {
        // The path names an existing file, so the 405 is owed to the method alone.
        using var reply = await http.PostAsync(server.BaseUrl + "/operation/gameres/outTime.txt", new StringContent("x"));
        Assert.Equal(405, (int)reply.StatusCode);
    }

    [Fact]
    public async Task TheTimeReplyIsUnixSecondsAfterAnEqualsSign()
    {
        var text = await http.GetStringAsync(server.TimeUrl);
        // The digits are taken right after the first equals sign; the fixed clock gives
        // 1798570800, which fills the ten places.
        var match = Regex.Match(text, "^[^=]*=([0-9]{10})");
        Assert.True(match.Success, text);
        Assert.Equal(Now.ToUnixTimeSeconds(), long.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        // A file is served whatever its query, but the time path must refuse this one.
        Assert.Equal(404, (int)(await http.GetAsync(server.BaseUrl + TimeReply.Path + "?a=3")).StatusCode);
    }

    private async Task<string> RawGet(string rawPath)
    {
        var uri = new Uri(server.BaseUrl);
        using var client = new TcpClient();
        await client.ConnectAsync(uri.Host, uri.Port);
        var stream = client.GetStream();
        // "Connection: close" makes the server end the connection after its reply; without it
        // ReadToEndAsync would keep waiting on a connection held open.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {rawPath} HTTP/1.1\r\nHost: {uri.Authority}\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return await reader.ReadToEndAsync();
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
