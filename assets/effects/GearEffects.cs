using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The gear screens' effects, sized in canvas units for a widget to carry: a cyan ring as a piece is identified, gold
/// sparks rising from a pressed upgrade button, an orange burst on the upgraded piece's icon, and, as a piece is put on, violet
/// sparks round its slot and a warm flash over it. Each one ends itself.</summary>
public static class GearEffects
{
    public const string Bundle = "effect/gear.ab";
    public const string Identify = "zhuangbeiUI01";
    public const string UpgradeButton = "zhuangbeiUI02";
    public const string UpgradeIcon = "zhuangbeiUI03";
    public const string WearSparks = "zhuangbeiUI04";
    public const string WearFlash = "zhuangbeiUI05";
    private const string Source = "effects/GearEffects.cs";

    /// <summary>Lays the ground shapes (ring, circle, rectangle) into the screen's plane.</summary>
    private static readonly Vector3 Flat = new(-90, 0, 0);

    /// <summary>Half the size of a pack cell, whose edge the wear sparks run along.</summary>
    private static readonly Vector2 CellHalf = new(470, 95);

    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        new(Identify, Source)
        {
            Turn = Flat,
            Space = SimulationSpace.Local,
            Duration = 0.7f,
            Burst = 40,
            Shape = ParticleShape.Ring,
            Radius = 40,
            Lifetime = new(0.45f, 0.7f),
            Speed = new(260, 460),
            Size = new(44, 70),
            Colours = [Colour.White, Colour.Hex("#7FE3FF"), Colour.Hex("#3F8FE0").WithAlpha(0)],
            Sizes = [1f, 0.8f, 0.2f],
            Layers =
            [
                new(Identify, Source)
                {
                    Space = SimulationSpace.Local,
                    Burst = 14,
                    Shape = ParticleShape.Sphere,
                    Radius = 30,
                    Lifetime = new(0.5f, 0.7f),
                    Speed = new(20, 80),
                    Size = new(90, 130),
                    Colours = [Colour.Hex("#FFFFFF"), Colour.Hex("#BFF3FF").WithAlpha(0)],
                    Sizes = [0.4f, 1f, 0f],
                },
            ],
        },
        new(UpgradeButton, Source)
        {
            Space = SimulationSpace.Local,
            Duration = 0.55f,
            Burst = 34,
            Shape = ParticleShape.Cone,
            Radius = 70,
            Angle = 28,
            Lifetime = new(0.35f, 0.55f),
            Speed = new(260, 480),
            Size = new(36, 56),
            Colours = [Colour.Hex("#FFF6B0"), Colour.Hex("#FFC83A"), Colour.Hex("#F07A2A").WithAlpha(0)],
            Sizes = [1f, 0.7f, 0.1f],
        },
        new(UpgradeIcon, Source)
        {
            Turn = Flat,
            Space = SimulationSpace.Local,
            Duration = 0.6f,
            Burst = 32,
            Shape = ParticleShape.Circle,
            Radius = 30,
            Lifetime = new(0.4f, 0.6f),
            Speed = new(140, 300),
            Size = new(56, 90),
            Colours = [Colour.Hex("#FFE36E"), Colour.Hex("#FF8A3A"), Colour.Hex("#E0283A").WithAlpha(0)],
            Sizes = [1f, 0.6f, 0f],
        },
        new(WearSparks, Source)
        {
            Turn = Flat,
            Space = SimulationSpace.Local,
            Duration = 0.8f,
            Burst = 70,
            Shape = ParticleShape.Rectangle,
            Extents = CellHalf,
            Lifetime = new(0.5f, 0.8f),
            Speed = new(50, 140),
            Size = new(38, 58),
            Colours = [Colour.Hex("#F4C8FF"), Colour.Hex("#B07BFF"), Colour.Hex("#7F45D8").WithAlpha(0)],
            Sizes = [1f, 0.8f, 0f],
        },
        new(WearFlash, Source)
        {
            Space = SimulationSpace.Local,
            Duration = 0.6f,
            Burst = 6,
            Shape = ParticleShape.Point,
            Lifetime = new(0.45f, 0.6f),
            Speed = new(0, 40),
            Size = new(200, 280),
            Colours = [Colour.Hex("#FFF2B0").WithAlpha(0.9f), Colour.Hex("#FFD36A").WithAlpha(0.5f), Colour.Hex("#FFB43A").WithAlpha(0)],
            Sizes = [0.5f, 1f, 1.2f],
        },
    ];
}
