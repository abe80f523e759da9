using System.Buffers.Binary;
using System.Numerics;

namespace Pinebrake.Tests.Desktop;

/// <summary>A screen dump in the X window dump format, as Xvfb keeps its framebuffer.</summary>
internal sealed class XwdImage
{
    private const int HeaderFields = 25;
    private const int ColourEntryBytes = 12;

    private readonly byte[] data;
    private readonly int offset, bytesPerLine, bytesPerPixel;
    private readonly bool mostSignificantFirst;
    private readonly uint redMask, greenMask, blueMask;

    private XwdImage(byte[] data)
    {
        this.data = data;
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(i * 4));
        if (data.Length < HeaderFields * 4)
            throw new InvalidDataException("not a window dump");
        Width = (int)Field(4);
        Height = (int)Field(5);
        mostSignificantFirst = Field(7) != 0;
        bytesPerPixel = (int)Field(11) / 8;
        bytesPerLine = (int)Field(12);
        redMask = Field(14);
        greenMask = Field(15);
        blueMask = Field(16);
        offset = (int)Field(0) + (int)Field(19) * ColourEntryBytes;
        if (bytesPerPixel != 4 || offset + bytesPerLine * Height > data.Length)
            throw new InvalidDataException($"unexpected window dump: {bytesPerPixel * 8} bits a pixel, {data.Length} bytes");
    }

    public int Width { get; }

    public int Height { get; }

    public static XwdImage Read(string path) => new(File.ReadAllBytes(path));

    /// <summary>The pixel at (x, y), y from the top, as bytes R, G, B.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var at = data.AsSpan(offset + y * bytesPerLine + x * bytesPerPixel, 4);
            uint v = mostSignificantFirst ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt32LittleEndian(at);
            return (Channel(v, redMask), Channel(v, greenMask), Channel(v, blueMask));
        }
    }

    private static byte Channel(uint value, uint mask) => (byte)((value & mask) >> BitOperations.TrailingZeroCount(mask));
}
