using System.Buffers.Binary;

namespace Pinebrake.Game;

/// <summary>The framed channel's wire form: a 12-byte little-endian header (start byte, total length, 01 00 7F, message id), then the body.</summary>
public static class Frame
{
    public const int HeaderLength = 12;

    /// <summary>The start byte of every frame the channel writes.</summary>
    public const byte StartByte = 0x7D;

    /// <summary>The longest frame, header included, that the channel writes or accepts: 16 MiB.</summary>
    public const int MaxLength = 16 << 20;

    internal const int LengthOffset = 1;
    internal const int IdOffset = 8;

    private static readonly byte[] Fixed = [0x01, 0x00, 0x7F];
    private const int FixedOffset = 5;

    /// <summary>The whole frame of <paramref name="body"/> under <paramref name="messageId"/>.</summary>
    /// <exception cref="ArgumentException">The frame would be longer than <see cref="MaxLength"/>.</exception>
    public static byte[] Write(uint messageId, ReadOnlySpan<byte> body)
    {
        if (body.Length > MaxLength - HeaderLength)
            throw new ArgumentException($"a body of {body.Length} bytes does not fit in a frame of at most {MaxLength} bytes", nameof(body));
        var frame = new byte[HeaderLength + body.Length];
        frame[0] = StartByte;
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(LengthOffset), frame.Length);
        Fixed.CopyTo(frame, FixedOffset);
        BinaryPrimitives.WriteUInt32LittleEndian(frame.AsSpan(IdOffset), messageId);
        body.CopyTo(frame.AsSpan(HeaderLength));
        return frame;
    }
}
