namespace Pinebrake.Assets;

/// <summary>A mono sample buffer with oscillators, noise and soft envelopes; tails may wrap around so loops close.</summary>
public sealed class Synth(float seconds, bool wrap = false)
{
    public const int Rate = 44100;
    private const float MinimumRamp = 0.004f;

    public float[] Samples { get; } = new float[(int)MathF.Round(seconds * Rate)];
    public bool Wrap { get; } = wrap;

    /// <summary>A tone gliding from one pitch to another, shaped by attack and release ramps (never a hard edge).</summary>
    public void Tone(float start, float length, float fromHz, float toHz, Wave wave, float gain, float attack, float release)
    {
        double phase = 0;
        int first = (int)(start * Rate);
        int count = (int)(length * Rate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float hz = fromHz + (toHz - fromHz) * (t / length);
            phase += hz / Rate;
            float p = (float)(phase - Math.Floor(phase));
            Mix(first + i, Shape(wave, p) * gain * Envelope(t, length, attack, release));
        }
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off moves from one value to another (0 to 1 of the band).</summary>
    public void Noise(float start, float length, float fromCut, float toCut, float gain, float attack, float release, uint seed, bool highPass = false)
    {
        var random = new Scatter(seed);
        float low = 0;
        int first = (int)(start * Rate);
        int count = (int)(length * Rate);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float cut = fromCut + (toCut - fromCut) * (t / length);
            float white = random.Next() * 2 - 1;
            low += cut * (white - low);
            float v = highPass ? white - low : low;
            Mix(first + i, v * gain * Envelope(t, length, attack, release));
        }
    }

    /// <summary>Scales the buffer so its peak sits at <paramref name="peak"/>, leaving headroom below full scale.</summary>
    public void Normalise(float peak)
    {
        float max = Samples.Max(MathF.Abs);
        if (max <= 0)
            return;
        float k = peak / max;
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= k;
    }

    private void Mix(int index, float value)
    {
        if (Wrap)
            index %= Samples.Length;
        else if (index >= Samples.Length)
            return;
        Samples[index] += value;
    }

    private static float Envelope(float t, float length, float attack, float release)
    {
        attack = MathF.Max(attack, MinimumRamp);
        release = MathF.Max(release, MinimumRamp);
        float up = MathF.Min(t / attack, 1);
        float down = MathF.Min((length - t) / release, 1);
        float e = MathF.Max(MathF.Min(up, down), 0);
        return e * e * (3 - 2 * e); // smooth ends: no click at either edge
    }

    private static float Shape(Wave wave, float p) => wave switch
    {
        Wave.Sine => MathF.Sin(p * MathF.Tau),
        Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
        Wave.Square => MathF.Tanh(MathF.Sin(p * MathF.Tau) * 4) * 0.8f,
        _ => 2 * p - 1,
    };
}
