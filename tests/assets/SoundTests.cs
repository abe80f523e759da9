/*
 * Synthesises the sounds of the three lists and measures their samples for peak, finite values and
 * jumps at the edges. Looping sounds are judged across the loop point and the others by their
 * first and last sample. The tune's length and balance and the WAV writer's bytes have tests of
 * their own.
 */
using Pinebrake.Assets;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>Synthesised sounds keep headroom, start and end softly, and the tune loops without a click.</summary>
public sealed class SoundTests
{
    private static readonly SoundRecipe[] Every = [.. Sounds.All, .. BattleSounds.All(), .. SkillSounds.All()];

    /// <summary>
    /// The cases carry only names and the tests look the recipe up with Single, so a name used in
    /// two of the lists would throw.
    /// </summary>
    public static TheoryData<string> Names => new(Every.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void SoundsPeakBelowFullScaleAndAreNotSilent(string name)
    {
        var samples = Every.Single(s => s.Name == name).Make().Samples;
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, Sounds.Headroom + 1e-4f);
        // Max passes over NaN when other numbers are present, so a NaN sample would not show in
        // the peak and has to be counted here.
        Assert.Equal(samples.Length, samples.Count(float.IsFinite));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EdgesAreSoft(string name)
    {
        var recipe = Every.Single(s => s.Name == name);
        var samples = recipe.Make().Samples;
        float typicalStep = TypicalStep(samples);
        if (recipe.Loops)
        {
            // Across the loop point the wave moves no more than it does anywhere else.
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= 4 * typicalStep, $"the loop of {name} clicks");
        }
        else
        {
            Assert.True(MathF.Abs(samples[0]) < 0.02f, $"{name} starts with a click");
            Assert.True(MathF.Abs(samples[^1]) < 0.02f, $"{name} ends with a click");
        }
    }

    [Fact]
    public void TheTuneLastsWholeBarsAndHasBassBelowItsMelody()
    {
        var samples = MeadowTuneMaker.Make().Samples;
        const float barSeconds = 4 * 60f / 112f;
        // At 112 beats a minute a bar of four lasts about 2.143 s, so eight last about 17.14 s.
        // The tolerance is one sample.
        Assert.Equal(8 * barSeconds * Synth.Rate, samples.Length, 1.0);
        // Energy below about 200 Hz (bass and kick) and above it (melody, hats) are both present.
        float low = 0, all = 0, smooth = 0;
        const float cut = 0.03f; // one-pole low-pass near 200 Hz at 44.1 kHz
        foreach (float s in samples)
        {
            // Each sample moves the average 3 % of the way, so quick swings cancel out and slow
            // ones remain. The corner is about 0.03 * 44100 / 2π, or 210 Hz.
            smooth += cut * (s - smooth);
            low += smooth * smooth;
            all += s * s;
        }
        Assert.InRange(low / all, 0.1f, 0.9f);
    }

    [Fact]
    public void WavFilesHoldSixteenBitMonoAndRefuseClipping()
    {
        var bytes = WavWriter.Write([0f, 0.5f, -0.5f], Synth.Rate, "probe");
        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal(44 + 6, bytes.Length);
        // The second sample starts at 44 + 2 = 46. The slack of 1 accepts half of either 32767 or
        // 32768.
        Assert.Equal(16384, BitConverter.ToInt16(bytes, 46), 1.0);
        var e = Assert.Throws<BakeException>(() => WavWriter.Write([0f, 1.2f], Synth.Rate, "probe"));
        Assert.Contains("'probe' clips", e.Message);
    }

    private static float TypicalStep(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++)
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        // Takes the 99th percentile, index 990 of 1000 steps, so that a lone click cannot raise
        // the limit it is judged by. Fewer than two samples throw.
        return steps[(int)(steps.Length * 0.99)];
    }
}
