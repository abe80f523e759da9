using Microsoft.AspNetCore.Builder;

namespace Pinebrake.Server;

/// <summary>The file server and time service running inside the program on a free loopback port.</summary>
public sealed class EmbeddedServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication app;

    private EmbeddedServer(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:port": the resource base address (files are below "/operation/").</summary>
    public string BaseUrl { get; }

    /// <summary>The time service's full address.</summary>
    public string TimeUrl => BaseUrl + TimeReply.Path + "?a=2";

    /// <summary>Starts serving <paramref name="folder"/> on a port the system picks.</summary>
    public static EmbeddedServer Start(string folder, TimeProvider? clock = null)
    {
        var app = ResourceServer.Build(folder, "http://127.0.0.1:0", clock, embedded: true);
        app.StartAsync().GetAwaiter().GetResult();
        var address = ResourceServer.Addresses(app).FirstOrDefault()
            ?? throw new InvalidOperationException("the embedded server reported no address");
        return new EmbeddedServer(app, address);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
