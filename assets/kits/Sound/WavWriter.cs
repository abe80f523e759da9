/*
 * Builds the whole file in memory: a 44-byte header, then the samples in order, with the
 * little-endian numbers of BinaryWriter that WAV expects.
 */
using System.Text;

namespace Pinebrake.Assets;

/// <summary>Writes samples as a 16-bit mono PCM WAV file; samples beyond full scale are a fault, not clipped quietly.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static byte[] Write(float[] samples, int rate, string name)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36 header bytes plus the
        // data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(Channels);
        w.Write(rate);
        w.Write(rate * Channels * BitsPerSample / 8);
        w.Write((short)(Channels * BitsPerSample / 8));
        w.Write(BitsPerSample);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Written as a negated test so that NaN, which fails any comparison, is refused as
            // well.
            if (!(MathF.Abs(s) <= 1f))
                throw new BakeException($"sound '{name}' clips ({s:0.###})");
            w.Write((short)MathF.Round(s * short.MaxValue));
        }
        w.Flush();
        return stream.ToArray();
    }
}
