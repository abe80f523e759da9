/*
 * Turns WAV bytes into the stereo float samples that the mixer reads, and can write them back out
 * as a 16-bit WAV. FromWav walks the chunks, checks the format, widens or narrows each frame to
 * two channels through Sample, then hands the result to Resample, so playback code never deals
 * with source rates or layouts. The constructor also accepts samples directly, which must already
 * be at SampleRate because it converts nothing.
 */
using System.Buffers.Binary;

namespace Pinebrake.Engine;

/// <summary>A sound, held as interleaved stereo float samples at the mixer's rate.</summary>
public sealed class AudioClip : Asset
{
    /// <summary>The rate every clip is resampled to on load, and the mixer's rate.</summary>
    public const int SampleRate = 44100;

    public const int Channels = 2;

    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;
    private const int RiffHeader = 12;
    private const int ChunkHeader = 8;

    /// <param name="stereo">Interleaved left and right samples at <see cref="SampleRate"/>.</param>
    public AudioClip(float[] stereo, string name = "")
    {
        // Frames divides by two and the mixer indexes left and right as pairs, so an odd count
        // would leave half a frame. An empty array passes and gives a clip of zero frames.
        if (stereo.Length % Channels != 0)
            throw new ArgumentException("stereo samples come in pairs", nameof(stereo));
        // The array is kept, not copied: a later write to it by the caller changes this clip.
        Samples = stereo;
        Name = name;
    }

    /// <summary>Interleaved left and right samples.</summary>
    public float[] Samples { get; }

    /// <summary>Sample pairs in the clip.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The channel count and rate of the file it came from.</summary>
    public (int Channels, int Rate) Source { get; private init; } = (Channels, SampleRate);

    /// <summary>Decodes a WAV file (PCM 16-bit or 32-bit float, any rate, mono or more channels).</summary>
    public static AudioClip FromWav(ReadOnlySpan<byte> wav, string name = "")
    {
        // The length test comes first so that the slices stay in range. The size field at bytes 4
        // to 7 is not consulted; the array's own length bounds the walk.
        if (wav.Length < RiffHeader || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a WAV file");
        int pos = RiffHeader;
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;
        // Samples are decoded only after the walk, so the format chunk may come before or after
        // the data, and unknown chunks are stepped over.
        while (pos + ChunkHeader <= wav.Length)
        {
            var id = wav.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(wav.Slice(pos + 4, 4));
            int body = pos + ChunkHeader;
            if (size < 0 || body + size > wav.Length)
                size = wav.Length - body; // a truncated last chunk: keep what is there
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(wav.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(wav.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(wav.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(wav.Slice(body + 14, 2));
                // The extensible format keeps the actual format code in the first two bytes of its
                // sub-format field, 24 bytes into the chunk, hence the need for 26.
                if (format == FormatExtensible && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(wav.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = wav.Slice(body, size);
                haveData = true;
            }
            // RIFF pads odd-sized chunks to an even length: a body of 5 bytes moves the position
            // on by 6.
            pos = body + size + (size & 1);
        }
        // A format chunk under 16 bytes was skipped, leaving the channel count at 0, and is
        // rejected here. An empty data chunk is accepted.
        if (!haveData || channels == 0 || rate <= 0)
            throw new InvalidDataException($"{name}: WAV file without format or data");
        bool pcm16 = format == FormatPcm && bits == 16;
        bool float32 = format == FormatFloat && bits == 32;
        if (!pcm16 && !float32)
            throw new InvalidDataException($"{name}: WAV format {format} with {bits} bits is not supported (PCM 16-bit or float 32-bit)");
        int bytesPerFrame = channels * bits / 8;
        // Whole frames only: 10 bytes of 16-bit stereo, at 4 bytes a frame, give 2 frames and the
        // last 2 bytes are dropped.
        int frames = data.Length / bytesPerFrame;
        var stereo = new float[frames * Channels];
        for (int i = 0; i < frames; i++)
        {
            var frame = data.Slice(i * bytesPerFrame, bytesPerFrame);
            float left = Sample(frame, 0, pcm16);
            // Mono is copied to both sides; channels past the second are ignored.
            float right = channels > 1 ? Sample(frame, 1, pcm16) : left;
            stereo[i * 2] = left;
            stereo[i * 2 + 1] = right;
        }
        return new AudioClip(Resample(stereo, rate), name) { Source = (channels, rate) };
    }

    /// <summary>
    /// Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> frame, int channel, bool pcm16) => pcm16
        ? BinaryPrimitives.ReadInt16LittleEndian(frame.Slice(channel * 2, 2)) / 32768f
        : BinaryPrimitives.ReadSingleLittleEndian(frame.Slice(channel * 4, 4));

    /// <summary>Linear resampling of interleaved stereo from <paramref name="rate"/> to <see cref="SampleRate"/>.</summary>
    private static float[] Resample(float[] stereo, int rate)
    {
        if (rate == SampleRate)
            return stereo;
        int inFrames = stereo.Length / Channels;
        // Keeps the duration: 100 frames at 22050 Hz become 200. The step is then 0.5, so output
        // frame 3 reads position 1.5, midway between input frames 1 and 2.
        long outFrames = (long)Math.Round((double)inFrames * SampleRate / rate);
        var result = new float[outFrames * Channels];
        double step = (double)rate / SampleRate;
        for (long i = 0; i < outFrames; i++)
        {
            double at = i * step;
            int a = Math.Min((int)at, inFrames - 1);
            // The last input frame has no successor, so it is blended with itself and held.
            int b = Math.Min(a + 1, inFrames - 1);
            float t = (float)(at - a);
            for (int c = 0; c < Channels; c++)
                result[i * Channels + c] = stereo[a * Channels + c] + (stereo[b * Channels + c] - stereo[a * Channels + c]) * t;
        }
        return result;
    }

    /// <summary>Writes a 16-bit PCM stereo WAV of this clip (for tools and tests).</summary>
    public byte[] ToWav16()
    {
        int dataBytes = Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, so the 44-byte header counts as 36.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < Samples.Length; i++)
        {
            // Clamped before the cast so that samples beyond full scale saturate instead of
            // wrapping: 1.5 is written as 32767.
            var v = (short)Math.Clamp(MathF.Round(Samples[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], v);
        }
        return bytes;
    }
}
