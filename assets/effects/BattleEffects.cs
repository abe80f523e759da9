using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The battle's effects by the names the game takes them: the sword's arcs and set effects, hits, deaths, heals,
/// casts, the seed shot and the crazy-mode aura. Held ones are kept by the game and shown and hidden; the rest end themselves.</summary>
public static class BattleEffects
{
    private const string Source = "effects/BattleEffects.cs";

    /// <summary>How far the critical swing reaches from its point: the ring is drawn at exactly this radius.</summary>
    public const float CritRadius = 2.8f;

    private const float BladeReach = 1.1f;
    private const float SwingHeight = 0.8f;

    // Saturated colours: particles add light, so pale ones vanish on the bright path.
    private static readonly Colour[] SteelLight = [Colour.Hex("#D8F0FF"), Colour.Hex("#4FAEFF"), Colour.Hex("#2F5BFF").WithAlpha(0)];
    private static readonly Colour[] Fire = [Colour.Hex("#FFF6B0"), Colour.Hex("#FFB43A"), Colour.Hex("#FF6A3A").WithAlpha(0)];
    private static readonly Colour[] Heal = [Colour.Hex("#E9FFD8"), Colour.Hex("#7CF08A"), Colour.Hex("#2FBF5A").WithAlpha(0)];
    private static readonly Colour[] Magic = [Colour.Hex("#FFE3FF"), Colour.Hex("#C58BFF"), Colour.Hex("#7B4DFF").WithAlpha(0)];
    private static readonly Colour[] Gold = [Colour.Hex("#FFFBE0"), Colour.Hex("#FFD54A"), Colour.Hex("#FF9F1A").WithAlpha(0)];
    private static readonly Colour[] Puff = [Colour.Hex("#FFFFFF"), Colour.Hex("#E6DFF5"), Colour.Hex("#CFC6E8").WithAlpha(0)];

    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        // The swings of set 4: an arc of light where the blade sweeps ahead of her; the third is a tall arc of the chop.
        Swing("model0004a1", arc: 170),
        Swing("model0004a2", arc: 170) with { Speed = new(0.6f, 1.2f) },
        Swing("model0004a3", arc: 80) with { Shape = ParticleShape.Circle, Radius = 1.2f, Colours = Gold },
        // The critical swing's blast where it lands: a ring at its true reach, a flash and sparks.
        new("model0004a302", Source)
        {
            Duration = 0.6f, Burst = 200, Shape = ParticleShape.Ring, Radius = CritRadius, Lifetime = new(0.45f, 0.6f), Speed = new(0f, 0.1f),
            Size = new(0.45f, 0.65f), Colours = Gold, Sizes = [0.6f, 1f, 0.2f],
            Layers = [Sparks("flash", Fire, 40, 6f) with { Lift = 0.5f }],
        },
        // Set effects: a slow twinkle about her while the set is worn, and puffs of dust at her heels while she walks.
        new("model0004b", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 2f, Burst = 4, Rate = 6, Shape = ParticleShape.Circle, Radius = 0.55f,
            Lifetime = new(1f, 1.6f), Speed = new(0.1f, 0.3f), Size = new(0.08f, 0.14f), Gravity = -0.08f, Colours = [Colour.Hex("#FFD6F0"), Colour.Hex("#FFB8D8"), Colour.Hex("#FF8FC8").WithAlpha(0)],
        },
        new("model0004c", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 3, Rate = 10, Shape = ParticleShape.Circle, Radius = 0.2f,
            Lifetime = new(0.35f, 0.55f), Speed = new(0.2f, 0.5f), Size = new(0.15f, 0.25f), Colours = Puff, Sizes = [0.5f, 1f, 0.6f],
        },
        // Monsters: a hit flash with sparks, and a puff of cloud and stars when one dies.
        Sparks("hit", Fire, 20, 4.5f) with { Layers = [Flash(Colour.Hex("#FFFFFF"), 0.7f)] },
        new("die_01", Source)
        {
            Duration = 0.8f, Burst = 28, Shape = ParticleShape.Sphere, Radius = 0.4f, Lifetime = new(0.45f, 0.7f), Speed = new(0.8f, 1.8f), Size = new(0.35f, 0.6f),
            Gravity = -0.2f, Colours = Puff, Sizes = [0.4f, 1f, 0.3f],
            Layers = [Sparks("stars", Gold, 12, 3f) with { Lift = 0.4f }],
        },
        // A boss gathering its cast: a ring of violet motes drawn inwards and rising.
        new("magicpet01", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 12, Rate = 40, Shape = ParticleShape.Ring, Radius = 1.2f,
            Lifetime = new(0.5f, 0.8f), Speed = new(-1.6f, -1.0f), Size = new(0.15f, 0.25f), Gravity = -0.6f, Colours = Magic,
        },
        // The ranged monster's seed: a bright core that flies with it and a trail left behind.
        new("AttackY", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 6, Rate = 70, Shape = ParticleShape.Sphere, Radius = 0.05f,
            Lifetime = new(0.15f, 0.25f), Speed = new(0f, 0.2f), Size = new(0.15f, 0.22f), Colours = [Colour.Hex("#F4FFB0"), Colour.Hex("#9BE05A"), Colour.Hex("#4FAE45").WithAlpha(0)],
            Layers = [new("core", Source) { Burst = 0, Rate = 30, Shape = ParticleShape.Point, Lifetime = new(0.08f), Speed = new(0f), Size = new(0.32f), Space = SimulationSpace.Local, Colours = [Colour.Hex("#FFFFE0"), Colour.Hex("#C8F07A")] }],
        },
        // Heals, the rebound mark, and the skills' cast effects.
        new("xixue", Source)
        {
            Duration = 0.8f, Burst = 18, Shape = ParticleShape.Circle, Radius = 0.45f, Lifetime = new(0.5f, 0.75f), Speed = new(0.05f, 0.2f), Size = new(0.14f, 0.22f),
            Gravity = -0.5f, Colours = [Colour.Hex("#FFE0E6"), Colour.Hex("#FF6F8A"), Colour.Hex("#E23B4E").WithAlpha(0)],
        },
        new("fanshang", Source)
        {
            Duration = 0.5f, Burst = 16, Shape = ParticleShape.Ring, Radius = 0.3f, Lifetime = new(0.3f, 0.45f), Speed = new(1f, 1.6f), Size = new(0.12f, 0.2f),
            Colours = [Colour.Hex("#FFFFFF"), Colour.Hex("#9EC8FF"), Colour.Hex("#5A7BFF").WithAlpha(0)],
        },
        new("Skill505001shifa", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 20, Rate = 25, Shape = ParticleShape.Cone, Angle = 15, Radius = 0.15f,
            Lifetime = new(0.5f, 0.8f), Speed = new(3f, 5f), Size = new(0.15f, 0.25f), Colours = Gold,
        },
        new("Bosszhaohuanxiao", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 0.5f, Burst = 30, Rate = 20, Shape = ParticleShape.Ring, Radius = 1f,
            Lifetime = new(0.3f, 0.5f), Speed = new(0.2f, 0.5f), Size = new(0.25f, 0.4f), Gravity = -1f, Colours = Magic,
        },
        // The heroine's held effects: regeneration out of a fight, regeneration by her stat, the two pass glows and the revive.
        Glow("Buff9003B_chixu", Heal, 8),
        Glow("shengminghuifu", Heal, 14) with { Shape = ParticleShape.Ring, Radius = 0.6f },
        Glow("Bing01", Gold, 30) with { Shape = ParticleShape.Ring, Radius = 0.8f, Speed = new(0f, 0.2f), Gravity = -1.2f },
        Glow("Bing02", Gold, 30) with { Shape = ParticleShape.Circle, Radius = 1f, Speed = new(1.5f, 2.5f), Gravity = 0.5f },
        Glow("fuhuo", [Colour.Hex("#FFFFFF"), Colour.Hex("#FFF3A0"), Colour.Hex("#FFD54A").WithAlpha(0)], 60) with { Shape = ParticleShape.Ring, Radius = 0.9f, Burst = 40, Gravity = -2f },
        // Crazy mode: the aura she dances in, and the flashes of her leaving and arriving.
        Glow("yaoshuieffect", Magic, 30) with { Shape = ParticleShape.Ring, Radius = 1f, Size = new(0.2f, 0.35f) },
        new("yaoshuichuansong01", Source)
        {
            Duration = 0.6f, Burst = 60, Shape = ParticleShape.Ring, Radius = 0.8f, Lifetime = new(0.4f, 0.6f), Speed = new(0f, 0.3f), Size = new(0.2f, 0.35f), Gravity = -3f, Colours = Magic,
        },
        new("yaoshuichuansong02", Source)
        {
            Duration = 0.6f, Burst = 60, Shape = ParticleShape.Ring, Radius = 0.3f, Lifetime = new(0.4f, 0.6f), Speed = new(2f, 3.5f), Size = new(0.2f, 0.35f), Colours = Magic,
        },
    ];

    private static EffectRecipe Swing(string name, float arc) => new(name, Source)
    {
        Held = true,
        StopAction = StopAction.None,
        Duration = 0.35f,
        Burst = 30,
        Shape = ParticleShape.Ring,
        Radius = BladeReach,
        Arc = arc,
        Lifetime = new(0.18f, 0.3f),
        Speed = new(0.8f, 1.6f),
        Size = new(0.2f, 0.3f),
        Colours = SteelLight,
        Sizes = [1f, 0.8f, 0.2f],
        // The arc itself sweeps at the blade's height; a fainter one brushes the ground below it.
        Layers =
        [
            new("blade", Source) { Burst = 150, Shape = ParticleShape.Ring, Radius = BladeReach, Arc = arc, Lifetime = new(0.2f, 0.32f), Speed = new(0.6f, 1.2f), Size = new(0.4f, 0.6f), Colours = SteelLight, Sizes = [1f, 0.8f, 0.2f], Lift = SwingHeight },
        ],
    };

    private static EffectRecipe Sparks(string name, Colour[] colours, int count, float speed) => new(name, Source)
    {
        Duration = 0.4f,
        Burst = count,
        Shape = ParticleShape.Sphere,
        Radius = 0.15f,
        Lifetime = new(0.2f, 0.35f),
        Speed = new(speed * 0.6f, speed),
        Size = new(0.18f, 0.28f),
        Gravity = 0.8f,
        Colours = colours,
        Sizes = [1f, 0.3f],
    };

    private static EffectRecipe Flash(Colour colour, float size) => new("flash", Source)
    {
        Burst = 1,
        Shape = ParticleShape.Point,
        Lifetime = new(0.12f),
        Speed = new(0f),
        Size = new(size),
        Colours = [colour, colour.WithAlpha(0)],
        Sizes = [0.6f, 1.2f],
    };

    private static EffectRecipe Glow(string name, Colour[] colours, float rate) => new(name, Source)
    {
        Held = true,
        Looping = true,
        StopAction = StopAction.None,
        Duration = 1f,
        Burst = 6,
        Rate = rate,
        Shape = ParticleShape.Circle,
        Radius = 0.5f,
        Lifetime = new(0.7f, 1.1f),
        Speed = new(0f, 0.15f),
        Size = new(0.1f, 0.18f),
        Gravity = -0.7f,
        Colours = colours,
    };
}
