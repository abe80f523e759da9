using System.Net;
using System.Net.Sockets;

namespace Pinebrake.Tests;

/// <summary>A server on a free loopback port that answers each connection on its own task until it is disposed.</summary>
internal abstract class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    /// <summary>Cancelled when the server is disposed; answers that wait use it.</summary>
    protected CancellationTokenSource Stop { get; } = new();

    /// <summary>"http://127.0.0.1:port", without a closing slash.</summary>
    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Starts listening; a subclass calls it last in its constructor, once its own fields are set.</summary>
    protected void Start()
    {
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Answers one connection; the connection is the answer's to close.</summary>
    protected abstract Task Answer(TcpClient client);

    public void Dispose()
    {
        Stop.Cancel();
        listener.Stop();
    }

    private async Task Accept()
    {
        while (!Stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(Stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }
}
