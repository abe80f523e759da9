namespace Pinebrake.Engine;

/// <summary>Mixes the playing sources into the buffers the sound device pulls, limiting softly so that the sum never clips.</summary>
/// <remarks>
/// The main thread copies the playing voices once a frame; the device's thread calls <see cref="Mix"/> whenever it
/// wants samples and keeps its own cursor in each voice. With no device nothing pulls, and the game plays on in silence.
/// </remarks>
public sealed class AudioMixer : EngineSystem
{
    /// <summary>The highest pitch a source plays at.</summary>
    public const float MaxPitch = 3f;

    /// <summary>Above this level the limiter bends the signal towards 1.</summary>
    public const float LimiterKnee = 0.8f;

    /// <summary>How long a voice that ended on the main thread's clock may still finish on the device.</summary>
    private const double DrainSeconds = 0.25;

    private readonly List<AudioSource> sources = new();
    private readonly List<MixVoice> building = new();
    private readonly List<(MixVoice Voice, double Until)> draining = new();
    private readonly Dictionary<AudioSource.Voice, double> cursors = new(ReferenceEqualityComparer.Instance);
    private readonly object mixLock = new();
    private volatile MixVoice[] snapshot = [];
    private MixVoice[] mixed = [];
    private float masterVolume = 1f;

    public override FramePhase Phase => FramePhase.Draw;

    /// <summary>The volume of everything (0 to 1).</summary>
    public float MasterVolume
    {
        get => Volatile.Read(ref masterVolume);
        set => Volatile.Write(ref masterVolume, Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f));
    }

    /// <summary>Voices in the current copy (for diagnostics and tests).</summary>
    public int VoiceCount => snapshot.Length;

    internal void Attach(AudioSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    public override void Step()
    {
        var runtime = Runtime.Current;
        double seconds = runtime.Clock.UnscaledDeltaTime;
        double now = runtime.Clock.RealTime;
        building.Clear();
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            if (!sources[i].Advance(seconds, building))
                sources.RemoveAt(i);
        }
        draining.RemoveAll(d => d.Until < now);
        foreach (var (voice, _) in draining)
            building.Add(voice);
        snapshot = building.ToArray();
        CollectEnded(now);
    }

    /// <summary>Voices that ended by the main thread's clock stay a moment, so the device can play their last samples.</summary>
    private void CollectEnded(double now)
    {
        var current = new HashSet<AudioSource.Voice>(ReferenceEqualityComparer.Instance);
        foreach (var v in snapshot)
            current.Add(v.Voice);
        foreach (var v in mixed)
        {
            if (!v.Draining && !current.Contains(v.Voice) && !v.Loop && v.Voice.Position >= v.Voice.Clip.Frames)
                draining.Add((v with { Draining = true }, now + DrainSeconds));
        }
        mixed = snapshot;
    }

    public override void Shutdown()
    {
        sources.Clear();
        draining.Clear();
        snapshot = [];
    }

    /// <summary>Fills <paramref name="buffer"/> with interleaved stereo samples at 44.1 kHz; safe to call from the device's thread.</summary>
    /// <returns>The number of samples written: the whole buffer, less an odd last one.</returns>
    public int Mix(Span<float> buffer)
    {
        buffer = buffer[..(buffer.Length / AudioClip.Channels * AudioClip.Channels)];
        buffer.Clear();
        var voices = snapshot;
        float master = MasterVolume;
        int frames = buffer.Length / AudioClip.Channels;
        lock (mixLock)
        {
            foreach (var v in voices)
            {
                if (!cursors.TryGetValue(v.Voice, out var cursor))
                {
                    // A voice that ended before the device ever played it stays unheard.
                    if (v.Draining)
                        continue;
                    cursor = 0;
                }
                if (!v.Paused && v.Gain > 0f)
                    cursor = MixVoice(buffer, frames, v, cursor, v.Gain * master);
                else if (!v.Paused)
                    cursor += v.Pitch * frames;
                cursors[v.Voice] = cursor;
            }
            if (cursors.Count > voices.Length)
                Prune(voices);
        }
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = Limit(buffer[i]);
        return buffer.Length;
    }

    private static double MixVoice(Span<float> buffer, int frames, MixVoice v, double cursor, float gain)
    {
        var samples = v.Voice.Clip.Samples;
        int length = v.Voice.Clip.Frames;
        if (length == 0)
            return cursor;
        for (int i = 0; i < frames; i++)
        {
            if (cursor >= length)
            {
                if (!v.Loop)
                    return cursor;
                cursor %= length;
            }
            int a = (int)cursor;
            int b = a + 1 < length ? a + 1 : v.Loop ? 0 : a;
            float t = (float)(cursor - a);
            buffer[i * 2] += (samples[a * 2] + (samples[b * 2] - samples[a * 2]) * t) * gain;
            buffer[i * 2 + 1] += (samples[a * 2 + 1] + (samples[b * 2 + 1] - samples[a * 2 + 1]) * t) * gain;
            cursor += v.Pitch;
        }
        return cursor;
    }

    private void Prune(MixVoice[] voices)
    {
        var live = new HashSet<AudioSource.Voice>(ReferenceEqualityComparer.Instance);
        foreach (var v in voices)
            live.Add(v.Voice);
        foreach (var key in cursors.Keys.ToArray())
        {
            if (!live.Contains(key))
                cursors.Remove(key);
        }
    }

    /// <summary>Passes quiet samples unchanged and bends loud ones smoothly towards, never past, full scale.</summary>
    public static float Limit(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= LimiterKnee || float.IsNaN(x))
            return float.IsNaN(x) ? 0f : x;
        const float Room = 1f - LimiterKnee;
        return MathF.CopySign(LimiterKnee + Room * MathF.Tanh((magnitude - LimiterKnee) / Room), x);
    }
}
