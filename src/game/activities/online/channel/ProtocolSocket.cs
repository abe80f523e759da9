using System.Net.Sockets;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A TCP client that writes frames and splits the bytes it receives into frames, each handed on with its message id.</summary>
/// <remarks>
/// Connecting and reading run on the socket's completion threads, so <see cref="connectSucceed"/>, <see cref="connectFailed"/>,
/// <see cref="disconnected"/> and <see cref="received"/> are raised there; <see cref="Send"/> writes on the caller's thread.
/// </remarks>
public class ProtocolSocket : Component
{
    /// <summary>Bytes taken from the stream by one read.</summary>
    public const int ReceiveBufferSize = 0xFFFF;

    public string host = "127.0.0.1";
    public int port;

    /// <summary>The start byte a received frame must have.</summary>
    public byte protocolHead = Frame.StartByte;

    public bool connectOnStart;

    private TcpClient? tcp;
    private volatile NetworkStream? stream;

    public event Action? connectStarted;

    public event Action? connectSucceed;

    public event Action? connectFailed;

    /// <summary>The connection has ended: a read failed, or the server closed it.</summary>
    public event Action? disconnected;

    public event Action? sended;

    /// <summary>A whole frame came in: its message id and body.</summary>
    public event Action<uint, byte[]>? received;

    public bool isConnected => Volatile.Read(ref tcp)?.Connected ?? false;

    /// <summary>Starts connecting to <see cref="host"/>:<see cref="port"/> with a new TCP client; an earlier connection is closed.</summary>
    public void Connect()
    {
        var client = new TcpClient();
        Interlocked.Exchange(ref tcp, client)?.Dispose();
        stream = null;
        string toHost = host;
        int toPort = port;
        var reader = new FrameReader(protocolHead, OnFrameReceived);
        connectStarted?.Invoke();
        _ = Task.Run(() => Run(client, toHost, toPort, reader));
    }

    /// <summary>Writes one frame; logged and not sent when there is no connection.</summary>
    public void Send(uint protocolId, byte[] body)
    {
        var to = stream;
        if (to == null || !isConnected)
        {
            Log.Error("服务器链接异常~,请联系服务器开发人员！");
            return;
        }
        byte[] frame;
        try
        {
            frame = Frame.Write(protocolId, body);
        }
        catch (ArgumentException e)
        {
            Log.Error($"消息{protocolId}未发送：{e.Message}");
            return;
        }
        try
        {
            to.Write(frame);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Log.Error($"服务器链接异常~,请联系服务器开发人员！ {e.Message}");
            return;
        }
        sended?.Invoke();
    }

    protected override void OnStarted()
    {
        if (connectOnStart)
            Connect();
    }

    protected override void OnDestroyed() => Interlocked.Exchange(ref tcp, null)?.Dispose();

    private async Task Run(TcpClient client, string toHost, int toPort, FrameReader reader)
    {
        NetworkStream from;
        try
        {
            await client.ConnectAsync(toHost, toPort).ConfigureAwait(false);
            from = client.GetStream();
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"连接服务器失败！ Host:{toHost} Port:{toPort} ({e.Message})");
            connectFailed?.Invoke();
            return;
        }
        if (Volatile.Read(ref tcp) == client)
            stream = from;
        Log.Info($"服务器连接成功！ Host:{toHost} Port:{toPort}");
        connectSucceed?.Invoke();

        var buffer = new byte[ReceiveBufferSize];
        try
        {
            int n;
            while ((n = await from.ReadAsync(buffer).ConfigureAwait(false)) > 0)
                reader.Feed(buffer, n);
            Log.Info($"服务器关闭了连接 Host:{toHost} Port:{toPort}");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
        {
            Log.Info($"连接已断开 Host:{toHost} Port:{toPort} ({e.Message})");
        }
        disconnected?.Invoke();
    }

    private void OnFrameReceived(uint protocolId, byte[] body)
    {
        try
        {
            received?.Invoke(protocolId, body);
        }
        catch (Exception e)
        {
            // A listener's fault must not end the reading of the connection.
            Log.Exception(e);
        }
    }
}
