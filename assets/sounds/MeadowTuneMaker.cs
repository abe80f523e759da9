namespace Pinebrake.Assets;

/// <summary>The meadow's tune: eight bars of melody, bass and drums, mixed round a loop so its end runs into its start.</summary>
public static class MeadowTuneMaker
{
    private const float Tempo = 112f;
    private const int Bars = 8;
    private const int BeatsPerBar = 4;
    private const float MelodyGain = 0.32f;
    private const float BassGain = 0.4f;
    private const float KickGain = 0.5f;
    private const float HatGain = 0.08f;
    private const float SnareGain = 0.18f;

    // Melody in eighth notes as scale steps of C major (0 = C5), −99 for a rest; one string per bar.
    private static readonly int[][] Melody =
    [
        [0, 2, 4, 7, 4, 2, 4, -99], [5, 4, 2, 0, 2, -99, -99, -99],
        [4, 5, 7, 9, 7, 5, 4, 2], [4, -99, 2, -99, 0, -99, -99, -99],
        [0, 2, 4, 7, 9, 7, 4, -99], [5, 7, 9, 11, 9, -99, 7, -99],
        [7, 5, 4, 2, 4, 5, 4, 2], [0, -99, -99, -99, -4, -99, -99, -99],
    ];

    // Bass roots per bar as semitones from C3: C, A, F, G, C, F, G, C.
    private static readonly int[] BassRoots = [0, -3, 5, 7, 0, 5, 7, 0];
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    public static Synth Make()
    {
        float beat = 60f / Tempo;
        float eighth = beat / 2;
        var s = new Synth(Bars * BeatsPerBar * beat, wrap: true);
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * BeatsPerBar * beat;
            for (int n = 0; n < Melody[bar].Length; n++)
            {
                int step = Melody[bar][n];
                if (step == -99)
                    continue;
                int length = 1;
                while (n + length < Melody[bar].Length && Melody[bar][n + length] == -99)
                    length++;
                float hz = Hz(72 + ScaleSemitones(step));
                float start = barStart + n * eighth;
                float len = length * eighth * 0.95f;
                s.Tone(start, len, hz, hz, Wave.Triangle, MelodyGain, 0.01f, len * 0.5f);
                s.Tone(start, len, hz * 2, hz * 2, Wave.Sine, MelodyGain * 0.2f, 0.01f, len * 0.4f);
            }
            float root = Hz(48 + BassRoots[bar]);
            for (int b = 0; b < BeatsPerBar; b++)
            {
                float start = barStart + b * beat;
                float hz = b == 2 ? root * 1.5f : root;
                s.Tone(start, beat * 0.9f, hz, hz, Wave.Sine, BassGain, 0.01f, beat * 0.4f);
                s.Tone(start, beat * 0.9f, hz, hz, Wave.Square, BassGain * 0.15f, 0.01f, beat * 0.4f);
                if (b % 2 == 0)
                    s.Tone(start, 0.18f, 140, 45, Wave.Sine, KickGain, 0.002f, 0.15f);
                else
                    s.Noise(start, 0.14f, 0.7f, 0.4f, SnareGain, 0.002f, 0.12f, seed: (uint)(bar * 8 + b + 1));
                s.Noise(start + eighth, 0.05f, 0.5f, 0.5f, HatGain, 0.001f, 0.04f, seed: (uint)(100 + bar * 8 + b), highPass: true);
            }
        }
        s.Normalise(Sounds.Headroom);
        return s;
    }

    private static int ScaleSemitones(int step)
    {
        int octave = (int)Math.Floor(step / 7.0);
        int degree = step - octave * 7;
        return octave * 12 + MajorScale[degree];
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
