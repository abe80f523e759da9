using System.Numerics;
using Pinebrake.Engine;
using SkiaSharp;

namespace Pinebrake.Tests.Engine.Content;

public enum Mood { Calm, Angry }

/// <summary>A stored binding as a button keeps it: the target component and the method to call.</summary>
public sealed class Binding
{
    public Component? Target;
    public string Method = "";
}

public sealed class Nested
{
    public string Label = "";
    public List<Vector2> Points = new();
}

/// <summary>A component whose stored fields hold every kind of value the serializer knows.</summary>
public sealed class Wired : Component
{
    public Wired? Partner;
    public SceneObject? Target;
    public Sprite? Icon;
    public AudioClip? Sound;
    public List<Binding> Clicks = new();
    public Mood Mood;
    public Vector3 Spot;
    public Quaternion Turn = Quaternion.Identity;
    public Colour Tint = Colour.White;
    public Rect Area;
    public int[] Numbers = [];
    public Nested? Inner;
    public float Ratio;
    [Stored] private string secret = "";
    [NotStored] public bool WokeWired;

    public string Secret { get => secret; set => secret = value; }

    protected internal override void OnCreated() => WokeWired = Partner != null && Target != null;

    [NotStored] public int ClickCount;

    public void Clicked() => ClickCount++;
}

/// <summary>A component no bundle may name.</summary>
public sealed class Stray : Component { }

internal static class ContentFixtures
{
    /// <summary>A binary glTF file with one named node.</summary>
    public static byte[] Glb(string node)
    {
        var model = SharpGLTF.Schema2.ModelRoot.CreateModel();
        model.UseScene("Scene").CreateNode(node);
        return model.WriteGLB().ToArray();
    }

    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(200, 40, 90));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A 16-bit WAV of a sine at <paramref name="rate"/> Hz sample rate.</summary>
    public static byte[] Wav(int rate, int channels, int frames, float level = 0.5f)
    {
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
            samples[i * 2] = samples[i * 2 + 1] = level * MathF.Sin(i * 0.05f);
        var stereo = new AudioClip(samples).ToWav16();
        if (channels == 2 && rate == AudioClip.SampleRate)
            return stereo;
        // Rewrite the header and data for the wanted rate and channel count.
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        int bytes = frames * channels * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channels; c++)
                w.Write((short)(samples[i * 2] * 32767));
        }
        return s.ToArray();
    }
}
