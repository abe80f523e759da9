using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using ProtoBuf;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Online;

/// <summary>The framed channel: its bytes on the wire, frames put together from reads cut anywhere, bad headers, and a real loopback peer.</summary>
/// <remarks>
/// Expected bytes are written out by hand from the frame layout (7D, total length, 01 00 7F, message id, all little-endian) and,
/// for the message body, from the Protocol Buffers encoding: field 1 as varint 150 is 08 96 01; field 2 as the 6 UTF-8 bytes of
/// "测试" is 12 06 E6 B5 8B E8 AF 95.
/// </remarks>
public sealed class FramedChannelTests : IDisposable
{
    private static readonly byte[] Three = [0xA1, 0xB2, 0xC3];

    private static readonly byte[] FrameOfThree = [0x7D, 0x0F, 0x00, 0x00, 0x00, 0x01, 0x00, 0x7F, 0x05, 0x00, 0x00, 0x00, 0xA1, 0xB2, 0xC3];

    private static readonly byte[] LineBody = [0x08, 0x96, 0x01, 0x12, 0x06, 0xE6, 0xB5, 0x8B, 0xE8, 0xAF, 0x95];

    private static readonly byte[] FrameOfLine =
        [0x7D, 0x17, 0x00, 0x00, 0x00, 0x01, 0x00, 0x7F, 0x07, 0x00, 0x00, 0x00, .. LineBody];

    private static readonly byte[] EmptyFrame = [0x7D, 0x0C, 0x00, 0x00, 0x00, 0x01, 0x00, 0x7F, 0x09, 0x00, 0x00, 0x00];

    private readonly EngineFixture f = new();
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly List<ProtocolSocket> sockets = new();

    public FramedChannelTests() => server.Start();

    public void Dispose()
    {
        // Destroying the sockets closes their connections.
        foreach (var socket in sockets)
            socket.SceneObject.Destroy();
        f.Frame();
        server.Stop();
        f.Dispose();
    }

    [ProtoContract]
    public sealed class ChatLine
    {
        [ProtoMember(1)]
        public int Id;

        [ProtoMember(2)]
        public string Text = "";
    }

    [Fact]
    public void FramesAreWrittenByteForByte()
    {
        Assert.Equal(FrameOfThree, Frame.Write(5, Three));
        Assert.Equal(EmptyFrame, Frame.Write(9, []));
        Assert.Throws<ArgumentException>(() => Frame.Write(1, new byte[Frame.MaxLength - Frame.HeaderLength + 1]));
    }

    [Fact]
    public void FramesCutAtEveryBytePutTogetherAgain()
    {
        byte[] stream = [.. FrameOfThree, .. EmptyFrame, .. FrameOfLine];
        var expected = new[] { (5u, Three), (9u, Array.Empty<byte>()), (7u, LineBody) };
        for (int cut = 0; cut <= stream.Length; cut++)
        {
            var got = new List<(uint, byte[])>();
            var reader = new FrameReader(Frame.StartByte, (id, body) => got.Add((id, body)));
            Feed(reader, stream[..cut]);
            Feed(reader, stream[cut..]);
            Assert.Equal(expected, got);
        }
        var single = new List<(uint, byte[])>();
        var byteByByte = new FrameReader(Frame.StartByte, (id, body) => single.Add((id, body)));
        foreach (var b in stream)
            Feed(byteByByte, [b]);
        Assert.Equal(expected, single);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(0, false, "协议长度为0")]
    [InlineData(11, false, "协议长度错误！length:11")]
    [InlineData(12, true, null)]
    [InlineData(Frame.MaxLength, true, null)]
    [InlineData(Frame.MaxLength + 1, false, "协议长度错误！length:16777217")]
    [InlineData(int.MaxValue, false, "协议长度错误！length:2147483647")]
    [InlineData(-12, false, "协议长度错误！length:-12")]
    public void LengthsOutsideTwelveBytesTo16MiBAreRefusedWithoutAllocating(int total, bool accepted, string? error)
    {
        var header = new byte[Frame.HeaderLength];
        header[0] = Frame.StartByte;
        BitConverter.TryWriteBytes(header.AsSpan(1), total);
        header[8] = 3;
        var got = new List<(uint Id, int Length)>();
        var reader = new FrameReader(Frame.StartByte, (id, body) => got.Add((id, body.Length)));

        long before = GC.GetAllocatedBytesForCurrentThread();
        Feed(reader, header);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        if (accepted)
        {
            Feed(reader, new byte[total - Frame.HeaderLength]);
            Assert.Equal([(3u, total - Frame.HeaderLength)], got);
            Assert.Empty(f.Errors);
            return;
        }
        // The error line itself (message and stack) takes some 100 KB; a body buffer of the refused length would take 16 MiB or more.
        Assert.True(allocated < 1 << 20, $"a refused length allocated {allocated} bytes");
        Assert.Equal(error, Assert.Single(f.Errors));
        f.Errors.Clear();
        // The refused header leaves nothing half read: the next read starts a frame.
        Feed(reader, FrameOfThree);
        Assert.Equal([(5u, 3)], got);
    }

    [Fact]
    public void AWrongStartByteDropsTheRestOfThatReadOnly()
    {
        var got = new List<uint>();
        var reader = new FrameReader(Frame.StartByte, (id, _) => got.Add(id));
        byte[] read = [.. FrameOfThree, 0x42, .. EmptyFrame];
        Feed(reader, read);
        Assert.Equal([5u], got);
        Assert.Equal("协议头错误！startFlag:66 readIndex:16 numberOfBytesRead:28", Assert.Single(f.Errors));
        f.Errors.Clear();
        Feed(reader, EmptyFrame);
        Assert.Equal([5u, 9u], got);
    }

    [Fact]
    public void ALoopbackPeerExchangesFramesThatListenersGetOnTheMainThreadInOrder()
    {
        var socket = Socket<ProtobufSocket>();
        socket.port = ((IPEndPoint)server.LocalEndpoint).Port;
        socket.connectOnStart = true;
        var events = new ConcurrentQueue<string>();
        socket.connectSucceed += () => events.Enqueue("connected");
        socket.disconnected += () => events.Enqueue("disconnected");
        int main = Environment.CurrentManagedThreadId;
        var lines = new List<(int Thread, int Id, string Text)>();
        socket.Listen<ChatLine>(7, m => lines.Add((Environment.CurrentManagedThreadId, m.Id, m.Text)));

        socket.Send(1, Three);
        Assert.Equal("服务器链接异常~,请联系服务器开发人员！", Assert.Single(f.Errors));
        f.Errors.Clear();

        f.Frame();
        using var peer = server.AcceptTcpClient();
        using var wire = peer.GetStream();
        Until(() => events.Contains("connected"));
        Assert.Same(socket, ProtobufSocket.main);

        // What the client writes: a raw frame, then a message encoded by the serialiser.
        socket.Send(5, Three);
        socket.Send(7, new ChatLine { Id = 150, Text = "测试" });
        Assert.Equal([.. FrameOfThree, .. FrameOfLine], ReadExactly(wire, FrameOfThree.Length + FrameOfLine.Length));

        // What the peer writes, cut inside a header and inside a body: an unlistened frame, two lines and a body that is no line.
        byte[] second = Frame.Write(7, Serialize(new ChatLine { Id = 2, Text = "二" }));
        byte[] bytes = [.. FrameOfThree, .. FrameOfLine, .. Frame.Write(7, [0xFF, 0xFF]), .. second];
        foreach (var piece in new[] { bytes[..4], bytes[4..20], bytes[20..^3], bytes[^3..] })
        {
            wire.Write(piece);
            wire.Flush();
            Thread.Sleep(30);
        }
        Assert.Empty(lines);
        Until(() =>
        {
            f.Frame();
            return lines.Count == 2;
        });
        Assert.Equal([(main, 150, "测试"), (main, 2, "二")], lines);
        Assert.StartsWith("消息7解析失败", Assert.Single(f.Errors));
        f.Errors.Clear();

        peer.Close();
        Until(() => events.Contains("disconnected"));
        Assert.Equal(["connected", "disconnected"], events);
    }

    [Fact]
    public void ListenersOfOneIdCombineInOrderAndGoWhenRemoved()
    {
        var socket = Socket<ProtobufSocket>();
        var calls = new List<string>();
        ProtobufCallback<ChatLine> first = m => calls.Add("first " + m.Text);
        ProtobufCallback<ChatLine> second = m => calls.Add("second " + m.Text);
        socket.Listen(7, first);
        socket.Listen(7, second);
        Assert.Throws<InvalidOperationException>(() => socket.Listen<string>(7, _ => { }));
        f.Frame();
        Deliver(socket, 7, LineBody);
        f.Frame();
        Assert.Equal(["first 测试", "second 测试"], calls);

        socket.Unlisten(7, first);
        Deliver(socket, 7, LineBody);
        socket.Unlisten(7, second);
        socket.Unlisten(7, second);
        f.Frame();
        // The line decoded while "second" still listened is dropped, since it had gone by the frame.
        Assert.Equal(["first 测试", "second 测试"], calls);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void AConnectionRefusedIsLoggedAndRaised()
    {
        var socket = Socket<ProtocolSocket>();
        int port = ((IPEndPoint)server.LocalEndpoint).Port;
        server.Stop();
        socket.port = port;
        int failed = 0;
        socket.connectFailed += () => Interlocked.Increment(ref failed);
        socket.Connect();
        Until(() => Volatile.Read(ref failed) == 1);
        Assert.StartsWith($"连接服务器失败！ Host:127.0.0.1 Port:{port}", Assert.Single(f.Errors));
        f.Errors.Clear();
        Assert.False(socket.isConnected);
    }

    private T Socket<T>()
        where T : ProtocolSocket, new()
    {
        var socket = new SceneObject("channel").AddComponent<T>();
        sockets.Add(socket);
        return socket;
    }

    // A frame as if it had come off the wire: the socket's reader hands it to the decoder, which queues it for the frame step.
    private static void Deliver(ProtobufSocket socket, uint id, byte[] body)
    {
        var raise = typeof(ProtocolSocket).GetMethod("OnFrameReceived", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        raise.Invoke(socket, [id, body]);
    }

    private static byte[] Serialize(ChatLine line)
    {
        using var bytes = new MemoryStream();
        Serializer.Serialize(bytes, line);
        return bytes.ToArray();
    }

    private static void Feed(FrameReader reader, byte[] bytes)
    {
        // A read lands at the start of a receive buffer larger than what it holds.
        var buffer = new byte[bytes.Length + 8];
        bytes.CopyTo(buffer, 0);
        reader.Feed(buffer, bytes.Length);
    }

    private static byte[] ReadExactly(NetworkStream from, int count)
    {
        from.ReadTimeout = 5000;
        var bytes = new byte[count];
        from.ReadExactly(bytes);
        return bytes;
    }

    private static void Until(Func<bool> condition)
    {
        var end = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < end, "waited 5 s in vain");
            Thread.Sleep(5);
        }
    }
}
