using System.Buffers.Binary;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Puts frames together from the bytes of a stream, read in pieces of any size, and hands on each whole one.</summary>
/// <remarks>
/// A header may be cut anywhere, so its bytes are gathered before it is read. A wrong start byte or a length outside
/// 12 to 16 MiB is logged and the rest of that read is dropped; the body buffer is made only once the length has passed.
/// </remarks>
internal sealed class FrameReader
{
    private readonly byte head;
    private readonly Action<uint, byte[]> deliver;
    private readonly byte[] header = new byte[Frame.HeaderLength];
    private int headerFill;
    private uint protocol;
    private int bodyWriteIndex;
    private int bodyLength;
    private byte[]? bodyBuffer;

    public FrameReader(byte head, Action<uint, byte[]> deliver)
    {
        this.head = head;
        this.deliver = deliver;
    }

    /// <summary>Takes the first <paramref name="count"/> bytes of <paramref name="buffer"/>.</summary>
    public void Feed(byte[] buffer, int count)
    {
        int i = 0;
        while (i < count)
        {
            if (bodyBuffer != null)
            {
                int take = Math.Min(bodyLength - bodyWriteIndex, count - i);
                Array.Copy(buffer, i, bodyBuffer, bodyWriteIndex, take);
                bodyWriteIndex += take;
                i += take;
                if (bodyWriteIndex == bodyLength)
                    Deliver(bodyBuffer);
                continue;
            }
            if (headerFill == 0 && buffer[i] != head)
            {
                Log.Error($"协议头错误！startFlag:{buffer[i]} readIndex:{i + 1} numberOfBytesRead:{count}");
                Clear();
                return;
            }
            int part = Math.Min(Frame.HeaderLength - headerFill, count - i);
            Array.Copy(buffer, i, header, headerFill, part);
            headerFill += part;
            i += part;
            if (headerFill == Frame.HeaderLength && !BeginBody())
                return;
        }
    }

    /// <summary>Reads the gathered header; false when its length is refused, which drops the rest of the read.</summary>
    private bool BeginBody()
    {
        int total = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(Frame.LengthOffset));
        if (total is < Frame.HeaderLength or > Frame.MaxLength)
        {
            Log.Error(total == 0 ? "协议长度为0" : $"协议长度错误！length:{total}");
            Clear();
            return false;
        }
        protocol = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(Frame.IdOffset));
        bodyLength = total - Frame.HeaderLength;
        headerFill = 0;
        if (bodyLength == 0)
            Deliver([]);
        else
            bodyBuffer = new byte[bodyLength];
        return true;
    }

    private void Deliver(byte[] body)
    {
        uint id = protocol;
        Clear();
        deliver(id, body);
    }

    private void Clear()
    {
        headerFill = 0;
        protocol = 0;
        bodyLength = 0;
        bodyWriteIndex = 0;
        bodyBuffer = null;
    }
}
