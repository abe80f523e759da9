/*
 * Renders a tune's score into one looping buffer. Make walks the bars in order, laying each bar's
 * melody notes first and then its bass and drums beat by beat, all summed into a single Synth that
 * is normalised last. Pitches pass through ScaleSemitones (melody only) and Hz, and times are
 * seconds derived from the tempo.
 */
namespace Pinebrake.Assets;

/// <summary>The tunes: bars of melody, bass and drums, mixed round a loop so the end runs into the start.</summary>
public static class MeadowTuneMaker
{
    private const int BeatsPerBar = 4;
    /// <summary>
    /// These gains only balance the parts against each other, since the final normalising sets the
    /// overall level.
    /// </summary>
    private const float MelodyGain = 0.32f;
    private const float BassGain = 0.4f;
    private const float KickGain = 0.5f;
    private const float HatGain = 0.08f;
    private const float SnareGain = 0.18f;

    /// <summary>The meadow's walk: unhurried, in C.</summary>
    public static readonly Tune Meadow = new(112f,
    [
        [0, 2, 4, 7, 4, 2, 4, -99], [5, 4, 2, 0, 2, -99, -99, -99],
        [4, 5, 7, 9, 7, 5, 4, 2], [4, -99, 2, -99, 0, -99, -99, -99],
        [0, 2, 4, 7, 9, 7, 4, -99], [5, 7, 9, 11, 9, -99, 7, -99],
        [7, 5, 4, 2, 4, 5, 4, 2], [0, -99, -99, -99, -4, -99, -99, -99],
    ],
    [0, -3, 5, 7, 0, 5, 7, 0]);

    /// <summary>Crazy mode: quick and bouncing, in D, with running eighths.</summary>
    public static readonly Tune Crazy = new(148f,
    [
        [0, 4, 7, 4, 9, 7, 4, 7], [5, 4, 5, 7, 4, 2, 0, 2],
        [0, 4, 7, 4, 9, 7, 11, 9], [7, -99, 9, 7, 4, -99, 2, -99],
        [4, 5, 7, 9, 11, 9, 7, 5], [4, 5, 7, 4, 2, 4, 5, 2],
        [7, 9, 11, 12, 11, 9, 7, 4], [5, 4, 2, -99, 0, -99, -99, -99],
    ],
    [0, 5, 0, 7, -3, 5, 7, 0], Transpose: 2, DoubleHats: true);

    /// <summary>The show time of crazy mode: faster still and an octave brighter, in F.</summary>
    public static readonly Tune ShowTime = new(166f,
    [
        [7, 9, 11, 9, 7, 4, 7, 9], [11, 9, 7, 9, 11, 12, 11, -99],
        [7, 9, 11, 9, 7, 4, 2, 4], [5, 4, 2, 4, 0, -99, -99, -99],
    ],
    [0, 5, 7, 0], Transpose: 5, DoubleHats: true);
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    public static Synth Make() => Make(Meadow);

    /// <summary>
    /// BassRoots needs an entry for each melody bar, and a bar's row should hold at most eight
    /// steps or its notes run into the next bar.
    /// </summary>
    public static Synth Make(Tune tune)
    {
        int bars = tune.Melody.Length;
        var melody = tune.Melody;
        float beat = 60f / tune.Tempo;
        float eighth = beat / 2;
        // At tempo 112 a beat is about 0.536 s, so eight bars last about 17.1 s.
        var s = new Synth(bars * BeatsPerBar * beat, wrap: true);
        for (int bar = 0; bar < bars; bar++)
        {
            float barStart = bar * BeatsPerBar * beat;
            for (int n = 0; n < melody[bar].Length; n++)
            {
                int step = melody[bar][n];
                if (step == -99)
                    continue;
                int length = 1;
                // A -99 after a note holds it rather than silencing it: in [4, -99, 2, -99, 0,
                // -99, -99, -99] the last note lasts four eighths. Holds stop at the bar's end.
                while (n + length < melody[bar].Length && melody[bar][n + length] == -99)
                    length++;
                float hz = Hz(72 + tune.Transpose + ScaleSemitones(step));
                float start = barStart + n * eighth;
                // The 5% cut leaves a small gap, so repeated notes stay distinct.
                float len = length * eighth * 0.95f;
                s.Tone(start, len, hz, hz, Wave.Triangle, MelodyGain, 0.01f, len * 0.5f);
                s.Tone(start, len, hz * 2, hz * 2, Wave.Sine, MelodyGain * 0.2f, 0.01f, len * 0.4f);
            }
            // Bass roots are semitones already, so they skip the scale lookup.
            float root = Hz(48 + tune.Transpose + tune.BassRoots[bar]);
            for (int b = 0; b < BeatsPerBar; b++)
            {
                float start = barStart + b * beat;
                // The third beat moves up a fifth, a frequency ratio of 3:2.
                float hz = b == 2 ? root * 1.5f : root;
                s.Tone(start, beat * 0.9f, hz, hz, Wave.Sine, BassGain, 0.01f, beat * 0.4f);
                s.Tone(start, beat * 0.9f, hz, hz, Wave.Square, BassGain * 0.15f, 0.01f, beat * 0.4f);
                // Kick on beats 0 and 2, snare on 1 and 3; seeds built from bar and beat give each
                // noise hit its own.
                if (b % 2 == 0)
                    s.Tone(start, 0.18f, 140, 45, Wave.Sine, KickGain, 0.002f, 0.15f);
                else
                    s.Noise(start, 0.14f, 0.7f, 0.4f, SnareGain, 0.002f, 0.12f, seed: (uint)(bar * 8 + b + 1));
                s.Noise(start + eighth, 0.05f, 0.5f, 0.5f, HatGain, 0.001f, 0.04f, seed: (uint)(100 + bar * 8 + b), highPass: true);
                if (tune.DoubleHats)
                    s.Noise(start, 0.04f, 0.5f, 0.5f, HatGain * 0.6f, 0.001f, 0.03f, seed: (uint)(300 + bar * 8 + b), highPass: true);
            }
        }
        s.Normalise(Sounds.Headroom);
        return s;
    }

    private static int ScaleSemitones(int step)
    {
        // Floor keeps the degree within 0 to 6 for negative steps, where integer division would
        // not: -4 gives octave -1, degree 3, so -12 + 5 = -7 semitones.
        int octave = (int)Math.Floor(step / 7.0);
        int degree = step - octave * 7;
        return octave * 12 + MajorScale[degree];
    }

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz; 12 more doubles the frequency.
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
