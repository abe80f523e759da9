namespace Pinebrake.Assets;

/// <summary>The skills' sounds by the names their rows give: one for each of the heroine's six kinds (all variants of a kind
/// share it) and one for each pet and monster kind.</summary>
public static class SkillSounds
{
    /// <summary>The name of hero kind <paramref name="kind"/>'s sound.</summary>
    public static string Hero(int kind) => $"Sfx_Skill50{kind}";

    /// <summary>The name of pet and monster kind <paramref name="kind"/>'s sound.</summary>
    public static string Common(int kind) => $"Sfx_MSkill{kind:00}";

    public static IEnumerable<SoundRecipe> All()
    {
        yield return new(Hero(1), false, ThreeSpins);
        yield return new(Hero(2), false, HeavyChop);
        yield return new(Hero(3), false, StarShield);
        yield return new(Hero(4), false, Dash);
        yield return new(Hero(5), false, CatRain);
        yield return new(Hero(6), false, Change);
        yield return new(Common(1), false, () => Puffs(3, 700, 101));
        yield return new(Common(2), false, Summon);
        yield return new(Common(3), false, () => Shimmer(660, 0.7f));
        yield return new(Common(4), false, () => Ward(440, 111));
        yield return new(Common(5), false, () => Ward(220, 121));
        yield return new(Common(6), false, () => Shimmer(880, 0.6f));
        yield return new(Common(7), false, () => Zap(1200, 131));
        yield return new(Common(8), false, () => Zap(700, 141));
        yield return new(Common(9), false, Bubbles);
        yield return new(Common(10), false, Thunder);
        yield return new(Common(11), false, Heal);
    }

    /// <summary>Three rising whooshes, one for each spin, each ending in a ring of steel.</summary>
    private static Synth ThreeSpins()
    {
        var s = new Synth(1.4f);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.2f + i * 0.3f;
            s.Noise(at, 0.28f, 0.08f, 0.5f, 0.8f, 0.08f, 0.12f, seed: (uint)(201 + i));
            s.Tone(at + 0.12f, 0.3f, 1500 + 200 * i, 1400 + 200 * i, Wave.Sine, 0.12f, 0.004f, 0.25f);
        }
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A leap's rising swish and the slam: a deep boom with rubble.</summary>
    private static Synth HeavyChop()
    {
        var s = new Synth(1.1f);
        s.Noise(0.1f, 0.4f, 0.05f, 0.4f, 0.5f, 0.2f, 0.05f, seed: 211);
        s.Tone(0.55f, 0.5f, 110, 38, Wave.Sine, 1f, 0.003f, 0.4f);
        s.Noise(0.55f, 0.45f, 0.4f, 0.05f, 0.6f, 0.003f, 0.35f, seed: 212);
        s.Tone(0.55f, 0.12f, 300, 120, Wave.Triangle, 0.3f, 0.002f, 0.1f);
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A bright chord that swells and twinkles: the shield rising.</summary>
    private static Synth StarShield()
    {
        var s = new Synth(1.2f);
        foreach (float hz in new[] { 523.3f, 659.3f, 784f })
            s.Tone(0, 1.1f, hz, hz * 1.01f, Wave.Sine, 0.25f, 0.25f, 0.6f);
        float[] glints = [1568f, 2093f, 1760f, 2349f];
        for (int i = 0; i < glints.Length; i++)
            s.Tone(0.15f + i * 0.18f, 0.4f, glints[i], glints[i], Wave.Sine, 0.12f, 0.003f, 0.35f);
        s.Normalise(Sounds.Headroom * 0.9f);
        return s;
    }

    /// <summary>A sharp swish that rushes past and cuts off in two slashes.</summary>
    private static Synth Dash()
    {
        var s = new Synth(0.8f);
        s.Noise(0, 0.45f, 0.1f, 0.7f, 0.9f, 0.05f, 0.1f, seed: 221);
        s.Tone(0.02f, 0.4f, 400, 1600, Wave.Sine, 0.15f, 0.05f, 0.1f);
        foreach (float at in new[] { 0.3f, 0.45f })
            s.Noise(at, 0.12f, 0.7f, 0.3f, 0.5f, 0.005f, 0.09f, seed: (uint)(222 + (int)(at * 10)), highPass: true);
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A cheerful meow-like glide, then three soft thumps as the cats land with a twinkle.</summary>
    private static Synth CatRain()
    {
        var s = new Synth(2.1f);
        s.Tone(0, 0.35f, 620, 900, Wave.Triangle, 0.35f, 0.05f, 0.1f);
        s.Tone(0.3f, 0.3f, 900, 560, Wave.Triangle, 0.3f, 0.03f, 0.2f);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.7f + i * 0.3f;
            s.Tone(at, 0.22f, 200, 90, Wave.Sine, 0.8f, 0.003f, 0.18f);
            s.Noise(at, 0.1f, 0.3f, 0.05f, 0.3f, 0.003f, 0.08f, seed: (uint)(231 + i));
            s.Tone(at + 0.02f, 0.25f, 1760 + 220 * i, 1760 + 220 * i, Wave.Sine, 0.1f, 0.003f, 0.2f);
        }
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A swirling rise of notes into a stamp with a bright chord over it.</summary>
    private static Synth Change()
    {
        var s = new Synth(1.5f);
        float[] rise = [392f, 493.9f, 587.3f, 784f];
        for (int i = 0; i < rise.Length; i++)
            s.Tone(i * 0.12f, 0.2f, rise[i], rise[i], Wave.Triangle, 0.3f, 0.01f, 0.12f);
        s.Noise(0, 0.6f, 0.05f, 0.35f, 0.3f, 0.3f, 0.05f, seed: 241);
        s.Tone(0.6f, 0.4f, 120, 45, Wave.Sine, 0.9f, 0.003f, 0.3f);
        foreach (float hz in new[] { 784f, 987.8f, 1174.7f })
            s.Tone(0.6f, 0.8f, hz, hz, Wave.Sine, 0.15f, 0.01f, 0.6f);
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>Soft puffs of smoke, one for each avatar.</summary>
    private static Synth Puffs(int count, float hz, uint seed)
    {
        var s = new Synth(0.3f + count * 0.15f);
        for (int i = 0; i < count; i++)
        {
            float at = i * 0.15f;
            s.Noise(at, 0.25f, 0.3f, 0.05f, 0.7f, 0.01f, 0.2f, seed + (uint)i);
            s.Tone(at, 0.2f, hz + 80 * i, (hz + 80 * i) * 0.6f, Wave.Sine, 0.2f, 0.01f, 0.15f);
        }
        s.Normalise(Sounds.Headroom * 0.9f);
        return s;
    }

    /// <summary>A low rising drone with a gong: something called up from below.</summary>
    private static Synth Summon()
    {
        var s = new Synth(1.2f);
        s.Tone(0, 1f, 80, 160, Wave.Saw, 0.25f, 0.3f, 0.4f);
        s.Tone(0, 1f, 160, 320, Wave.Sine, 0.3f, 0.3f, 0.4f);
        s.Tone(0.6f, 0.6f, 330, 320, Wave.Triangle, 0.3f, 0.005f, 0.5f);
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A glassy shimmer: a bubble of magic forming.</summary>
    private static Synth Shimmer(float hz, float length)
    {
        var s = new Synth(length + 0.1f);
        for (int i = 0; i < 4; i++)
            s.Tone(i * 0.04f, length, hz * (1 + i * 0.5f), hz * (1 + i * 0.5f) * 1.02f, Wave.Sine, 0.2f / (i + 1), 0.1f, length * 0.6f);
        s.Normalise(Sounds.Headroom * 0.85f);
        return s;
    }

    /// <summary>A humming ward closing: a hum swelling under a soft whoosh.</summary>
    private static Synth Ward(float hz, uint seed)
    {
        var s = new Synth(0.8f);
        s.Tone(0, 0.7f, hz, hz, Wave.Triangle, 0.4f, 0.15f, 0.4f);
        s.Tone(0, 0.7f, hz * 1.5f, hz * 1.5f, Wave.Sine, 0.2f, 0.15f, 0.4f);
        s.Noise(0, 0.5f, 0.05f, 0.25f, 0.3f, 0.2f, 0.25f, seed);
        s.Normalise(Sounds.Headroom * 0.85f);
        return s;
    }

    /// <summary>A spell's zap falling from <paramref name="hz"/> with a crackle.</summary>
    private static Synth Zap(float hz, uint seed)
    {
        var s = new Synth(0.5f);
        s.Tone(0, 0.35f, hz, hz * 0.3f, Wave.Square, 0.3f, 0.005f, 0.25f);
        s.Noise(0, 0.25f, 0.6f, 0.2f, 0.35f, 0.003f, 0.2f, seed, highPass: true);
        s.Normalise(Sounds.Headroom * 0.9f);
        return s;
    }

    /// <summary>Bubbles popping in a bog: short rising blips.</summary>
    private static Synth Bubbles()
    {
        var s = new Synth(0.9f);
        float[] at = [0f, 0.12f, 0.2f, 0.35f, 0.47f, 0.6f];
        for (int i = 0; i < at.Length; i++)
            s.Tone(at[i], 0.09f, 300 + 60 * (i % 3), 700 + 80 * (i % 3), Wave.Sine, 0.5f, 0.005f, 0.05f);
        s.Noise(0, 0.8f, 0.03f, 0.03f, 0.2f, 0.1f, 0.3f, seed: 251);
        s.Normalise(Sounds.Headroom * 0.85f);
        return s;
    }

    /// <summary>A crack of thunder: a sharp snap and a rumble rolling off.</summary>
    private static Synth Thunder()
    {
        var s = new Synth(1.2f);
        s.Noise(0, 0.12f, 0.9f, 0.4f, 0.6f, 0.002f, 0.1f, seed: 261, highPass: true);
        s.Noise(0.05f, 1.1f, 0.08f, 0.02f, 0.9f, 0.02f, 0.8f, seed: 262);
        s.Tone(0.05f, 0.8f, 70, 40, Wave.Sine, 0.4f, 0.01f, 0.6f);
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A warm rising arpeggio: life flowing back.</summary>
    private static Synth Heal()
    {
        var s = new Synth(1f);
        float[] notes = [523.3f, 659.3f, 784f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.1f, 0.5f, notes[i], notes[i], Wave.Sine, 0.3f, 0.02f, 0.4f);
        s.Normalise(Sounds.Headroom * 0.9f);
        return s;
    }
}
