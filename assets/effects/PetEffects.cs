using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The ranged pets' effects, placed where the monster they strike stands: the frog's sprouting seeds, the owl's
/// chimes, the deer's falling stars and the dragonling's cloud burst. Each carries a trigger sphere of the reach its ring
/// draws, and ends itself.</summary>
public static class PetEffects
{
    private const string Source = "effects/PetEffects.cs";

    /// <summary>How far from the monster a pet's effect reaches: its ring is drawn at exactly this radius.</summary>
    public const float Reach = 1.2f;

    // Saturated colours: particles add light, so pale ones vanish on the bright path.
    private static readonly Colour[] Sprout = [Colour.Hex("#B0FF40"), Colour.Hex("#50D020"), Colour.Hex("#207A10").WithAlpha(0)];
    private static readonly Colour[] Chime = [Colour.Hex("#FFD020"), Colour.Hex("#FFA000"), Colour.Hex("#C050FF").WithAlpha(0)];
    private static readonly Colour[] Starfall = [Colour.Hex("#FFE040"), Colour.Hex("#FFB000"), Colour.Hex("#4A8AFF").WithAlpha(0)];
    private static readonly Colour[] CloudPuff = [Colour.Hex("#80C8FF"), Colour.Hex("#3A8AFF"), Colour.Hex("#2040C0").WithAlpha(0)];

    /// <summary>The effect of each ranged family, by the family's model id.</summary>
    public static string NameOf(string model) => "PetFx_" + model;

    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        // Seeds burst up from the ground and leaves spring out in a ring.
        Area(SproutFrog.Name, Sprout) with
        {
            Layers =
            [
                new("seeds", Source) { Burst = 24, Shape = ParticleShape.Cone, Angle = 35, Radius = 0.4f, Lifetime = new(0.5f, 0.8f), Speed = new(2.5f, 4f), Size = new(0.14f, 0.22f), Gravity = 1.5f, Colours = Sprout },
            ],
        },
        // Golden chimes: rings that swell out one after another, with motes rising.
        Area(BellOwl.Name, Chime) with
        {
            BurstTimes = [0f, 0.2f, 0.4f],
            Burst = 60,
            Layers =
            [
                new("motes", Source) { Burst = 16, Shape = ParticleShape.Circle, Radius = 0.6f, Lift = 0.6f, Lifetime = new(0.6f, 0.9f), Speed = new(0.1f, 0.4f), Size = new(0.15f, 0.25f), Gravity = -0.8f, Colours = Chime },
            ],
        },
        // Stars fall from above onto the ring.
        Area(StarDeer.Name, Starfall) with
        {
            Layers =
            [
                new("stars", Source) { Burst = 18, Shape = ParticleShape.Circle, Radius = Reach * 0.8f, Lift = 2.5f, Lifetime = new(0.45f, 0.6f), Speed = new(0f, 0.1f), Size = new(0.25f, 0.35f), Gravity = 6f, Colours = Starfall },
            ],
        },
        // A cloud bursts out and drifts up, with a flash of sky-blue sparks.
        Area(CloudDragonling.Name, CloudPuff) with
        {
            Layers =
            [
                new("cloud", Source) { Burst = 30, Shape = ParticleShape.Sphere, Radius = 0.5f, Lift = 0.5f, Lifetime = new(0.6f, 0.9f), Speed = new(0.6f, 1.4f), Size = new(0.4f, 0.65f), Gravity = -0.3f, Colours = CloudPuff, Sizes = [0.5f, 1f, 0.4f] },
                new("sparks", Source) { Burst = 20, Shape = ParticleShape.Sphere, Radius = 0.2f, Lift = 0.5f, Lifetime = new(0.2f, 0.35f), Speed = new(3f, 5f), Size = new(0.1f, 0.16f), Colours = Starfall },
            ],
        },
    ];

    /// <summary>A one-shot effect whose ring on the ground marks its reach, with a trigger sphere of that reach.</summary>
    private static EffectRecipe Area(string model, Colour[] colours) => new(NameOf(model), Source)
    {
        Duration = 1f,
        Burst = 80,
        Shape = ParticleShape.Ring,
        Radius = Reach,
        TriggerRadius = Reach,
        Lifetime = new(0.4f, 0.6f),
        Speed = new(0f, 0.15f),
        Size = new(0.28f, 0.38f),
        Colours = colours,
        Sizes = [0.6f, 1f, 0.3f],
    };
}
