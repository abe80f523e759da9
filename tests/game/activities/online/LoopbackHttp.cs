using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Pinebrake.Tests.Game.Activities.Online;

/// <summary>A small HTTP/1.1 server on a loopback port that keeps each request's bytes and answers through a handler, one request to a connection.</summary>
internal sealed class LoopbackHttp : LoopbackServer
{
    public LoopbackHttp(Func<Request, Reply> handler)
    {
        Handler = handler;
        Start();
    }

    public Func<Request, Reply> Handler { get; set; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    protected override async Task Answer(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await Read(stream);
            Requests.Enqueue(request);
            var reply = Handler(request);
            var head = new StringBuilder($"HTTP/1.1 {reply.Status} {reply.Reason}\r\nContent-Length: {reply.Body.Length}\r\nConnection: close\r\n");
            foreach (var (name, value) in reply.Headers)
                head.Append(name).Append(": ").Append(value).Append("\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
            if (request.Method == "HEAD")
                return;
            for (int i = 0; i < reply.Body.Length; i += reply.PieceSize)
            {
                await stream.WriteAsync(reply.Body.AsMemory(i, Math.Min(reply.PieceSize, reply.Body.Length - i)), Stop.Token);
                if (reply.PieceDelayMs > 0)
                    await Task.Delay(reply.PieceDelayMs, Stop.Token);
            }
        }
        catch (Exception)
        {
            // The client went away, or the server is stopping.
        }
    }

    private static async Task<Request> Read(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 4 || !(bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("the request ended inside its head");
            bytes.Add(one[0]);
        }
        var head = Encoding.UTF8.GetString(bytes.ToArray());
        var lines = head.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            headers[line[..colon]] = line[(colon + 1)..].Trim();
        }
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body);
        return new Request(first[0], first[1], head, headers, body);
    }

    /// <summary>One request as it came: method, path, the head's text, its headers and the body's bytes.</summary>
    public sealed record Request(string Method, string Path, string Head, IReadOnlyDictionary<string, string> Headers, byte[] Body);

    /// <summary>An answer: status, body and extra headers; the body may be sent in pieces with a pause after each.</summary>
    public sealed record Reply(int Status, byte[] Body, params (string Name, string Value)[] Headers)
    {
        public string Reason => Status switch { 200 => "OK", 206 => "Partial Content", 404 => "Not Found", _ => "Status" };

        public int PieceSize { get; init; } = 1 << 16;

        public int PieceDelayMs { get; init; }

        public static Reply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));
    }
}
