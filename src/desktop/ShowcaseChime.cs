using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>A soft two-note chime, made in code, that the showcase plays when it opens and when its button is clicked.</summary>
internal static class ShowcaseChime
{
    private const float Seconds = 0.6f, Volume = 0.3f, Attack = 0.01f, Decay = 6f;
    private static readonly float[] Notes = [659.25f, 987.77f];

    public static AudioClip Make()
    {
        int frames = (int)(Seconds * AudioClip.SampleRate);
        var samples = new float[frames * AudioClip.Channels];
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            // A quick rise, an exponential fall, and a fade to exactly zero at the end: no click.
            float envelope = MathF.Min(1f, t / Attack) * MathF.Exp(-Decay * t) * (1f - t / Seconds);
            float v = 0f;
            for (int n = 0; n < Notes.Length; n++)
            {
                float start = n * 0.12f;
                if (t >= start)
                    v += MathF.Sin(2f * MathF.PI * Notes[n] * (t - start)) * 0.5f;
            }
            samples[i * 2] = samples[i * 2 + 1] = v * envelope * Volume;
        }
        return new AudioClip(samples, "chime");
    }
}
