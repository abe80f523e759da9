using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The effects of buffs and passives: the stun's stars, the burning aura at its true reach with the mark it leaves,
/// a boss's rage, and the outright kill's flash on the UI. All but the last are held by the game, which ends them.</summary>
public static class BuffEffects
{
    private const string Source = "effects/BuffEffects.cs";

    /// <summary>How far the aura burns: its ring is drawn at exactly this radius.</summary>
    public const float AuraReach = 5f;

    /// <summary>Height of a common monster's head above its feet, where the stun's stars turn.</summary>
    private const float HeadHeight = 1.4f;

    private static readonly Colour[] Stars = [Colour.Hex("#FFF6A0"), Colour.Hex("#FFD21A"), Colour.Hex("#FF9A00").WithAlpha(0)];
    private static readonly Colour[] Embers = [Colour.Hex("#FFB040"), Colour.Hex("#FF6A10"), Colour.Hex("#C02800").WithAlpha(0)];
    private static readonly Colour[] Rage = [Colour.Hex("#FF5A30"), Colour.Hex("#E01020"), Colour.Hex("#700010").WithAlpha(0)];
    private static readonly Colour[] Kill = [Colour.White, Colour.Hex("#FF7A8A"), Colour.Hex("#B0102A").WithAlpha(0)];

    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        // Stun on a monster: a crown of twinkling stars over its head and a little dizzy dust at its feet.
        new("Buff5004Bm", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 4, Rate = 8, Shape = ParticleShape.Ring, Radius = 0.45f,
            Lifetime = new(0.4f, 0.6f), Speed = new(0.05f, 0.15f), Size = new(0.12f, 0.18f), Space = SimulationSpace.Local,
            Colours = [Colour.Hex("#8A84A8"), Colour.Hex("#5A5470").WithAlpha(0)],
            Layers =
            [
                new("stars", Source)
                {
                    Burst = 10, Rate = 30, Shape = ParticleShape.Ring, Radius = 0.5f, Lift = HeadHeight, Lifetime = new(0.35f, 0.55f), Speed = new(0f, 0.05f),
                    Size = new(0.3f, 0.42f), Space = SimulationSpace.Local, Colours = Stars, Sizes = [0.3f, 1f, 0.4f],
                },
            ],
        },
        // The aura: embers rising along a ring at its true reach, and a glow about its bearer.
        new("huiyao", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 80, Rate = 180, Shape = ParticleShape.Ring, Radius = AuraReach,
            Lifetime = new(0.45f, 0.7f), Speed = new(0f, 0.05f), Size = new(0.3f, 0.45f), Gravity = -0.6f, Space = SimulationSpace.Local, Colours = Embers,
            Sizes = [0.5f, 1f, 0.3f],
            Layers =
            [
                new("core", Source)
                {
                    Burst = 6, Rate = 20, Shape = ParticleShape.Circle, Radius = 0.5f, Lifetime = new(0.6f, 0.9f), Speed = new(0.05f, 0.2f),
                    Size = new(0.35f, 0.5f), Gravity = -0.5f, Space = SimulationSpace.Local, Colours = Embers,
                },
            ],
        },
        // The aura's mark over a burnt monster's head: a flickering flame.
        new("huiyaoX", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 8, Rate = 36, Shape = ParticleShape.Cone, Angle = 10, Radius = 0.1f,
            Lifetime = new(0.3f, 0.45f), Speed = new(0.7f, 1.1f), Size = new(0.3f, 0.42f), Space = SimulationSpace.Local, Colours = Embers, Sizes = [1f, 0.7f, 0f],
        },
        // Rage: a column of red flames licking up all round the bearer.
        new("bossskill03", Source)
        {
            Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f, Burst = 30, Rate = 110, Shape = ParticleShape.Ring, Radius = 0.75f,
            Lifetime = new(0.45f, 0.7f), Speed = new(0f, 0.1f), Size = new(0.35f, 0.55f), Gravity = -4f, Space = SimulationSpace.Local, Colours = Rage,
            Sizes = [0.5f, 1f, 0.2f],
        },
        // Skill wards: on a monster, violet runes circling it against spells, or steel plates turning about it against blows;
        // on the heroine, a green bubble of motes while her life shield holds.
        Ward("Buff5201Bm", [Colour.Hex("#F0D8FF"), Colour.Hex("#B070FF"), Colour.Hex("#6A2FD0").WithAlpha(0)], 0.8f),
        Ward("Buff5202Bm", [Colour.Hex("#E8F4FF"), Colour.Hex("#8FB8E0"), Colour.Hex("#4A6A90").WithAlpha(0)], 0.8f) with { Size = new(0.3f, 0.4f), Gravity = 0f },
        Ward("Buff5211A", [Colour.Hex("#E8FFE0"), Colour.Hex("#7CEB8A"), Colour.Hex("#2FBF5A").WithAlpha(0)], 0.7f) with { Shape = ParticleShape.Sphere, Gravity = -0.3f },
        // The outright kill, on the UI over the victim: a white flash and a spray of red shards.
        new("miaosha", Source)
        {
            Duration = 0.6f, Burst = 36, Shape = ParticleShape.Sphere, Radius = 0.2f, Lifetime = new(0.3f, 0.5f), Speed = new(2.5f, 4.5f), Size = new(0.25f, 0.4f),
            Colours = Kill, Sizes = [1f, 0.2f],
            Layers = [new("flash", Source) { Burst = 1, Shape = ParticleShape.Point, Lifetime = new(0.18f), Speed = new(0f), Size = new(2.2f), Colours = [Colour.White, Colour.White.WithAlpha(0)], Sizes = [0.5f, 1.3f] }],
        },
    ];

    /// <summary>A held ward about its bearer: motes rising from a ring about its feet.</summary>
    private static EffectRecipe Ward(string name, Colour[] colours, float radius) => new(name, Source)
    {
        Held = true,
        Looping = true,
        StopAction = StopAction.None,
        Duration = 1f,
        Burst = 16,
        Rate = 40,
        Shape = ParticleShape.Ring,
        Radius = radius,
        Lifetime = new(0.5f, 0.8f),
        Speed = new(0.05f, 0.2f),
        Size = new(0.18f, 0.28f),
        Gravity = -0.4f,
        Space = SimulationSpace.Local,
        Colours = colours,
        Sizes = [0.4f, 1f, 0.2f],
    };
}
