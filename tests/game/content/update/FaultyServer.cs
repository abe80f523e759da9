using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Pinebrake.Tests.Game.Content.Update;

/// <summary>
/// A raw HTTP server on a loopback port that serves a folder like the real one, but misbehaves for files whose name says so:
/// "cut" sends half of what it promised, "stall" stops sending, "nolength" gives no length, "flaky" fails its first request.
/// </summary>
internal sealed class FaultyServer : LoopbackServer
{
    private const int StallMs = 30_000;
    private readonly string root;

    public FaultyServer(string root)
    {
        this.root = root;
        Start();
    }

    /// <summary>Requests seen per path (without the query).</summary>
    public ConcurrentDictionary<string, int> Requests { get; } = new();

    protected override async Task Answer(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            var requestLine = await reader.ReadLineAsync() ?? "";
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            {
            }
            var target = requestLine.Split(' ')[1];
            var path = Uri.UnescapeDataString(target.Split('?')[0]);
            int seen = Requests.AddOrUpdate(path, 1, (_, n) => n + 1);
            var file = Path.Combine(root, path.TrimStart('/'));
            var name = Path.GetFileName(path);
            if (!File.Exists(file) || (name.Contains("flaky") && seen == 1))
            {
                await Send(stream, name.Contains("flaky") ? "500 Internal Server Error" : "404 Not Found", "no such file"u8.ToArray(), declared: null);
                return;
            }
            var bytes = await File.ReadAllBytesAsync(file);
            if (name.Contains("cut"))
                await Send(stream, "200 OK", bytes[..(bytes.Length / 2)], declared: bytes.Length);
            else if (name.Contains("stall"))
            {
                await Send(stream, "200 OK", bytes[..(bytes.Length / 2)], declared: bytes.Length);
                await Task.Delay(StallMs, Stop.Token);
            }
            else
                await Send(stream, "200 OK", bytes, declared: name.Contains("nolength") ? null : bytes.Length);
        }
        catch (Exception)
        {
            // The client went away, or the server is stopping.
        }
    }

    private static async Task Send(NetworkStream stream, string status, byte[] body, long? declared)
    {
        var head = $"HTTP/1.1 {status}\r\nConnection: close\r\n" + (declared is long n ? $"Content-Length: {n}\r\n" : "") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }
}
