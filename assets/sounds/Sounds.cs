/*
 * Lists the basic sounds as recipes and builds the short effects by layering tones and seeded
 * noise in a new Synth. Each maker normalises after its last layer, because that step sets the
 * peak of the whole mix.
 */
namespace Pinebrake.Assets;

/// <summary>The synthesised sounds: a sword swing, a hit, a footstep, a button click and the meadow's looping tune.</summary>
public static class Sounds
{
    public const string Swing = "Sfx_Swing";
    public const string Hit = "Sfx_Hit";
    public const string Footstep = "Sfx_Footstep";
    public const string Click = "Sfx_Click";
    public const string MeadowTune = "Bgm_Meadow";

    /// <summary>Peak level of every sound: about 2 dB below full scale.</summary>
    public const float Headroom = 0.8f;

    /// <summary>
    /// Recipes hold the makers uncalled, so nothing is synthesised until Make is invoked; only the
    /// tune is marked as looping.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(Swing, false, MakeSwing),
        new(Hit, false, MakeHit),
        new(Footstep, false, MakeFootstep),
        new(Click, false, MakeClick),
        new(MeadowTune, true, MeadowTuneMaker.Make),
    ];

    private static Synth MakeSwing()
    {
        var s = new Synth(0.32f);
        s.Noise(0, 0.3f, 0.05f, 0.6f, 1f, 0.12f, 0.16f, seed: 11);
        s.Tone(0.02f, 0.25f, 900, 300, Wave.Sine, 0.15f, 0.1f, 0.12f);
        s.Normalise(Headroom);
        return s;
    }

    /// <summary>
    /// The 180 to 55 Hz drop gives the thump, and the shorter noise burst its impact.
    /// </summary>
    private static Synth MakeHit()
    {
        var s = new Synth(0.3f);
        s.Tone(0, 0.26f, 180, 55, Wave.Sine, 1f, 0.003f, 0.2f);
        s.Noise(0, 0.12f, 0.5f, 0.1f, 0.6f, 0.002f, 0.1f, seed: 23);
        s.Normalise(Headroom);
        return s;
    }

    /// <summary>
    /// Peaks at 0.8 * 0.7 = 0.56, quieter than a swing or hit.
    /// </summary>
    private static Synth MakeFootstep()
    {
        var s = new Synth(0.12f);
        s.Noise(0, 0.1f, 0.12f, 0.04f, 1f, 0.005f, 0.08f, seed: 37);
        s.Tone(0, 0.08f, 110, 70, Wave.Sine, 0.4f, 0.004f, 0.06f);
        s.Normalise(Headroom * 0.7f);
        return s;
    }

    /// <summary>
    /// The second tone starts an octave up and lasts half as long, so it brightens only the onset.
    /// </summary>
    private static Synth MakeClick()
    {
        var s = new Synth(0.08f);
        s.Tone(0, 0.06f, 1320, 1180, Wave.Sine, 1f, 0.002f, 0.05f);
        s.Tone(0, 0.03f, 2640, 2500, Wave.Sine, 0.3f, 0.001f, 0.025f);
        s.Normalise(Headroom * 0.8f);
        return s;
    }
}
