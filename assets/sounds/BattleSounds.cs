namespace Pinebrake.Assets;

/// <summary>The battle's sounds by the ids the game plays, with their asset names; death sounds come in numbered variants.</summary>
public static class BattleSounds
{
    public const string MonsterDie = "Sfx_MonsterDie";
    public const string CallBoss = "Sfx_CallBoss";
    public const string BossDie = "Sfx_BossDie";
    public const string Win = "Sfx_Win";
    public const string BoxOpen = "Sfx_BoxOpen";
    public const string ExtraHit = "Sfx_ExtraHit";
    public const string HeroHit = "Sfx_HeroHit";
    public const string PetHit = "Sfx_PetHit";
    public const string CrazyTune = "Bgm_Crazy";
    public const string ShowTimeTune = "Bgm_ShowTime";

    /// <summary>Variants of a death sound: the game adds 1 to 5 (monsters) or 1 to 2 (bosses) to the row's name.</summary>
    public const int MonsterDieVariants = 5;
    public const int BossDieVariants = 2;

    public const string TableFile = "SoundConfig.csv";
    private const string TableSource = "tables/SoundConfig.csv";

    /// <summary>The sounds that the sound table's rows name: each row's clip, or for the death rows every variant.</summary>
    public static IEnumerable<(string Source, string Kind, string Name)> TableReferences(string csv)
    {
        if (!File.Exists(csv))
            yield break;
        foreach (var line in File.ReadLines(csv).Skip(1).Where(l => l.Length > 0))
        {
            var cells = line.Split(',');
            int variants = cells[0] switch { "1001" => MonsterDieVariants, "1003" => BossDieVariants, _ => 0 };
            if (variants == 0)
                yield return (TableSource, "sound", cells[1]);
            for (int v = 1; v <= variants; v++)
                yield return (TableSource, "sound", cells[1] + v);
        }
    }

    public static IEnumerable<SoundRecipe> All()
    {
        for (int i = 1; i <= MonsterDieVariants; i++)
        {
            int v = i;
            yield return new(MonsterDie + v, false, () => Pop(0.9f + 0.12f * v, (uint)(50 + v)));
        }
        for (int i = 1; i <= BossDieVariants; i++)
        {
            int v = i;
            yield return new(BossDie + v, false, () => BigFall(v));
        }
        yield return new(CallBoss, false, Horn);
        yield return new(Win, false, Fanfare);
        yield return new(BoxOpen, false, Chime);
        yield return new(ExtraHit, false, () => Strike(1.3f, 71));
        yield return new(HeroHit, false, () => Strike(1f, 61));
        yield return new(PetHit, false, () => Strike(1.6f, 81));
        yield return new(CrazyTune, true, () => MeadowTuneMaker.Make(MeadowTuneMaker.Crazy));
        yield return new(ShowTimeTune, true, () => MeadowTuneMaker.Make(MeadowTuneMaker.ShowTime));
    }

    /// <summary>A soft pop with a falling squeak: a small monster bursting into a puff.</summary>
    private static Synth Pop(float pitch, uint seed)
    {
        var s = new Synth(0.45f);
        s.Tone(0, 0.3f, 700 * pitch, 180 * pitch, Wave.Triangle, 0.6f, 0.004f, 0.2f);
        s.Noise(0, 0.2f, 0.6f, 0.1f, 0.5f, 0.003f, 0.15f, seed);
        s.Tone(0.08f, 0.3f, 1400 * pitch, 1800 * pitch, Wave.Sine, 0.15f, 0.02f, 0.2f);
        s.Normalise(Sounds.Headroom * 0.9f);
        return s;
    }

    /// <summary>A heavy thud and a long sigh down: a boss going over.</summary>
    private static Synth BigFall(int variant)
    {
        var s = new Synth(1.2f);
        s.Tone(0, 0.5f, 120, 40, Wave.Sine, 1f, 0.004f, 0.4f);
        s.Noise(0, 0.4f, 0.3f, 0.05f, 0.7f, 0.003f, 0.3f, seed: (uint)(90 + variant));
        s.Tone(0.15f, 0.9f, 520 + 60 * variant, 160, Wave.Triangle, 0.35f, 0.05f, 0.5f);
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A rising two-note horn call.</summary>
    private static Synth Horn()
    {
        var s = new Synth(1.1f);
        foreach (var (start, hz) in new[] { (0f, 293.7f), (0.35f, 392f) })
        {
            s.Tone(start, 0.6f, hz, hz, Wave.Square, 0.35f, 0.04f, 0.3f);
            s.Tone(start, 0.6f, hz * 2, hz * 2, Wave.Triangle, 0.2f, 0.04f, 0.3f);
            s.Tone(start, 0.6f, hz / 2, hz / 2, Wave.Sine, 0.4f, 0.04f, 0.3f);
        }
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A short rising arpeggio ending on a held chord.</summary>
    private static Synth Fanfare()
    {
        var s = new Synth(1.4f);
        float[] notes = [523.3f, 659.3f, 784f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.11f, i == notes.Length - 1 ? 1f : 0.2f, notes[i], notes[i], Wave.Triangle, 0.4f, 0.01f, i == notes.Length - 1 ? 0.6f : 0.1f);
        foreach (float hz in new[] { 523.3f, 659.3f, 784f })
            s.Tone(0.44f, 0.9f, hz, hz, Wave.Sine, 0.2f, 0.02f, 0.6f);
        s.Normalise(Sounds.Headroom);
        return s;
    }

    /// <summary>A lid creak and a sparkle of bells.</summary>
    private static Synth Chime()
    {
        var s = new Synth(1f);
        s.Noise(0, 0.15f, 0.2f, 0.4f, 0.4f, 0.01f, 0.1f, seed: 17);
        float[] bells = [1318.5f, 1568f, 2093f, 2637f];
        for (int i = 0; i < bells.Length; i++)
            s.Tone(0.12f + i * 0.07f, 0.6f, bells[i], bells[i], Wave.Sine, 0.3f, 0.003f, 0.5f);
        s.Normalise(Sounds.Headroom * 0.9f);
        return s;
    }

    /// <summary>A blade whoosh that lands with a smack; pitch sets who strikes.</summary>
    private static Synth Strike(float pitch, uint seed)
    {
        var s = new Synth(0.35f);
        s.Noise(0, 0.16f, 0.08f, 0.7f, 0.7f, 0.03f, 0.05f, seed);
        s.Tone(0.12f, 0.2f, 220 * pitch, 70 * pitch, Wave.Sine, 0.9f, 0.002f, 0.16f);
        s.Noise(0.12f, 0.1f, 0.6f, 0.2f, 0.5f, 0.002f, 0.08f, seed + 1);
        s.Normalise(Sounds.Headroom);
        return s;
    }
}
