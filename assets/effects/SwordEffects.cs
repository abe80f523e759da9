using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The sword's effects: a ring of light where the blade sweeps, and sparks where it hits.</summary>
public static class SwordEffects
{
    public const string Slash = "Fx_SwordSlash";
    public const string HitSparks = "Fx_HitSparks";
    private const string Source = "effects/SwordEffects.cs";

    /// <summary>The sweep's reach: the ring starts at the blade's length from her and opens outwards.</summary>
    private const float SweepRadius = 1.1f;

    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        new(Slash, Source)
        {
            Duration = 0.35f,
            Burst = 96,
            Shape = ParticleShape.Ring,
            Radius = SweepRadius,
            Lifetime = new(0.18f, 0.3f),
            Speed = new(1.2f, 2f),
            Size = new(0.35f, 0.5f),
            Colours = [Colour.White, Colour.Hex("#A8E4FF"), Colour.Hex("#6FB7FF").WithAlpha(0)],
            Sizes = [1f, 0.8f, 0.2f],
        },
        new(HitSparks, Source)
        {
            Duration = 0.4f,
            Burst = 24,
            Shape = ParticleShape.Sphere,
            Radius = 0.15f,
            Lifetime = new(0.2f, 0.35f),
            Speed = new(3f, 5.5f),
            Size = new(0.2f, 0.3f),
            Gravity = 0.8f,
            Colours = [Colour.Hex("#FFF6B0"), Colour.Hex("#FFB43A"), Colour.Hex("#FF6A3A").WithAlpha(0)],
            Sizes = [1f, 0.3f],
        },
    ];
}
