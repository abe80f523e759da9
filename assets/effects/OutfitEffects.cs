using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The effects of outfit sets 1, 2, 3, 5 and 6, by the names the heroine takes them ("model000" + set + a kind):
/// the weapon's three swings (a1, a2, a3) and critical blast (a302), the set's aura (b) and the puffs at her heels (c).
/// Set 4's are among the battle effects.</summary>
/// <remarks>The aura moves with its bearer (local space), so it keeps its size and pace on the character screen's scaled-up figure too.</remarks>
public static class OutfitEffects
{
    private const string Source = "effects/OutfitEffects.cs";
    private const float BladeReach = 1.1f;
    private const float SwingHeight = 0.8f;

    /// <summary>A set's colours: the arcs of its swings, the sparks of its blast, its aura and the puffs it leaves.</summary>
    private sealed record SetLook(int Set, Colour[] Arc, Colour[] Spark, EffectRecipe Aura, EffectRecipe Puffs, EffectRecipe BlastBits);

    private static Colour[] Fade(string light, string mid, string deep) => [Colour.Hex(light), Colour.Hex(mid), Colour.Hex(deep).WithAlpha(0)];

    private static readonly Colour[] Leaf = Fade("#C8FF8A", "#5FD04E", "#2F9A45");
    private static readonly Colour[] LeafDeep = Fade("#8CF05A", "#3FB83A", "#1F7A35");
    private static readonly Colour[] Sand = Fade("#FFE680", "#FFB52E", "#E07A1A");
    private static readonly Colour[] Teal = Fade("#9CFFF0", "#2FD6C0", "#139C90");
    private static readonly Colour[] Amethyst = Fade("#E0C4FF", "#A070FF", "#6A3FE0");
    private static readonly Colour[] Cyan = Fade("#B8F4FF", "#3FC8FF", "#2E7BE0");
    private static readonly Colour[] Frost = Fade("#D8F2FF", "#6EC0FF", "#3F7FFF");
    private static readonly Colour[] Confetti = [Colour.Hex("#FFD23F"), Colour.Hex("#FF4A4A"), Colour.Hex("#FF8FB1"), Colour.Hex("#FFD23F").WithAlpha(0)];
    private static readonly Colour[] Ember = Fade("#FFE27A", "#FF7A3A", "#E8413C");

    private static readonly SetLook[] Looks =
    [
        // The ranger: leaves drift down about her and scatter from her steps and blows.
        new(1, Leaf, Leaf,
            new("aura", Source) { Burst = 4, Rate = 8, Shape = ParticleShape.Circle, Radius = 0.6f, Lifetime = new(0.9f, 1.3f), Speed = new(0.05f, 0.15f), Size = new(0.12f, 0.18f), Gravity = -0.1f, Colours = Leaf, Sizes = [0f, 1f, 0f], Space = SimulationSpace.Local,
                Layers = [new("leaves", Source) { Burst = 4, Rate = 7, Shape = ParticleShape.Circle, Radius = 0.75f, Lift = 1.8f, Lifetime = new(1.6f, 2.2f), Speed = new(0.05f, 0.15f), Size = new(0.24f, 0.34f), Gravity = 0.06f, Colours = LeafDeep, Sizes = [0.6f, 1f, 0.8f], Space = SimulationSpace.Local }] },
            new("puffs", Source) { Burst = 2, Rate = 8, Shape = ParticleShape.Circle, Radius = 0.2f, Lifetime = new(0.4f, 0.6f), Speed = new(0.3f, 0.6f), Size = new(0.12f, 0.2f), Gravity = 0.2f, Colours = Leaf, Sizes = [0.6f, 1f, 0.4f] },
            new("leaves", Source) { Burst = 36, Shape = ParticleShape.Sphere, Radius = 0.4f, Lifetime = new(0.6f, 0.9f), Speed = new(1.5f, 3f), Size = new(0.18f, 0.28f), Gravity = 0.3f, Colours = Leaf, Lift = 0.5f }),
        // The dancer: a golden sand swirl rises around her; her blows leave spinning gold and teal glints.
        new(2, Sand, Teal,
            new("aura", Source) { Burst = 6, Rate = 14, Shape = ParticleShape.Ring, Radius = 0.65f, Lifetime = new(1f, 1.5f), Speed = new(0.05f, 0.2f), Size = new(0.12f, 0.18f), Gravity = -0.12f, Colours = Sand, Sizes = [0.4f, 1f, 0.2f], Space = SimulationSpace.Local,
                Layers = [new("glints", Source) { Burst = 2, Rate = 4, Shape = ParticleShape.Ring, Radius = 0.5f, Lift = 0.6f, Lifetime = new(0.6f, 0.9f), Speed = new(0f, 0.1f), Size = new(0.2f, 0.28f), Colours = Teal, Sizes = [0f, 1f, 0f], Space = SimulationSpace.Local }] },
            new("puffs", Source) { Burst = 3, Rate = 12, Shape = ParticleShape.Circle, Radius = 0.2f, Lifetime = new(0.35f, 0.55f), Speed = new(0.2f, 0.5f), Size = new(0.16f, 0.26f), Colours = Sand, Sizes = [0.5f, 1f, 0.6f] },
            new("glints", Source) { Burst = 30, Shape = ParticleShape.Ring, Radius = 0.5f, Lifetime = new(0.4f, 0.7f), Speed = new(2f, 3.5f), Size = new(0.15f, 0.25f), Gravity = -0.2f, Colours = Teal, Lift = 0.3f }),
        // The mage: violet and cyan motes twinkle about her; her blows burst into crystal shards.
        new(3, Amethyst, Cyan,
            new("aura", Source) { Burst = 4, Rate = 8, Shape = ParticleShape.Circle, Radius = 0.6f, Lifetime = new(0.8f, 1.2f), Speed = new(0.02f, 0.08f), Size = new(0.14f, 0.2f), Gravity = -0.15f, Colours = Cyan, Sizes = [0f, 1f, 0f], Space = SimulationSpace.Local,
                Layers = [new("twinkles", Source) { Burst = 6, Rate = 10, Shape = ParticleShape.Sphere, Radius = 0.75f, Lift = 0.9f, Lifetime = new(1f, 1.6f), Speed = new(0.03f, 0.12f), Size = new(0.18f, 0.26f), Gravity = -0.03f, Colours = Amethyst, Sizes = [0f, 1f, 0f], Space = SimulationSpace.Local }, new("motes", Source) { Burst = 3, Rate = 6, Shape = ParticleShape.Sphere, Radius = 0.7f, Lift = 1.1f, Lifetime = new(0.8f, 1.2f), Speed = new(0.02f, 0.08f), Size = new(0.14f, 0.2f), Colours = Cyan, Sizes = [0f, 1f, 0f], Space = SimulationSpace.Local }] },
            new("puffs", Source) { Burst = 3, Rate = 14, Shape = ParticleShape.Circle, Radius = 0.2f, Lifetime = new(0.4f, 0.7f), Speed = new(0.05f, 0.2f), Size = new(0.1f, 0.16f), Gravity = -0.2f, Colours = Amethyst, Sizes = [0f, 1f, 0f] },
            new("shards", Source) { Burst = 40, Shape = ParticleShape.Sphere, Radius = 0.3f, Lifetime = new(0.4f, 0.7f), Speed = new(2.5f, 4f), Size = new(0.16f, 0.26f), Gravity = 0.5f, Colours = Cyan, Lift = 0.5f }),
        // The knight: snow falls about her over a ring of frost at her feet; her blows throw up flakes.
        new(5, Frost, Frost,
            new("aura", Source) { Burst = 8, Rate = 18, Shape = ParticleShape.Ring, Radius = 0.7f, Lifetime = new(0.8f, 1.2f), Speed = new(0f, 0.05f), Size = new(0.18f, 0.26f), Colours = Frost, Sizes = [0.3f, 1f, 0.5f], Space = SimulationSpace.Local,
                Layers = [new("flakes", Source) { Burst = 3, Rate = 6, Shape = ParticleShape.Circle, Radius = 0.8f, Lift = 1.9f, Lifetime = new(1.6f, 2.2f), Speed = new(0f, 0.08f), Size = new(0.14f, 0.2f), Gravity = 0.05f, Colours = Frost, Space = SimulationSpace.Local }] },
            new("puffs", Source) { Burst = 3, Rate = 12, Shape = ParticleShape.Circle, Radius = 0.2f, Lifetime = new(0.4f, 0.6f), Speed = new(0.2f, 0.5f), Size = new(0.16f, 0.26f), Colours = Frost, Sizes = [0.5f, 1f, 0.6f] },
            new("flakes", Source) { Burst = 40, Shape = ParticleShape.Sphere, Radius = 0.4f, Lifetime = new(0.6f, 0.9f), Speed = new(1.5f, 3f), Size = new(0.12f, 0.2f), Gravity = 0.15f, Colours = Frost, Lift = 0.4f }),
        // The festival: confetti pops up around her over a gold ring; her blows burst like fireworks.
        new(6, Ember, Confetti,
            new("aura", Source) { Burst = 6, Rate = 12, Shape = ParticleShape.Ring, Radius = 0.6f, Lifetime = new(0.9f, 1.3f), Speed = new(0.8f, 1.2f), Size = new(0.14f, 0.2f), Gravity = 0.12f, Colours = Confetti, Sizes = [1f, 1f, 0.6f], Space = SimulationSpace.Local,
                Layers = [new("ring", Source) { Burst = 6, Rate = 14, Shape = ParticleShape.Ring, Radius = 0.7f, Lifetime = new(0.6f, 0.9f), Speed = new(0f, 0.05f), Size = new(0.18f, 0.24f), Colours = Sand, Sizes = [0.3f, 1f, 0.3f], Space = SimulationSpace.Local }] },
            new("puffs", Source) { Burst = 3, Rate = 12, Shape = ParticleShape.Circle, Radius = 0.2f, Lifetime = new(0.4f, 0.6f), Speed = new(0.4f, 0.8f), Size = new(0.1f, 0.16f), Gravity = 0.3f, Colours = Confetti },
            new("fireworks", Source) { Burst = 50, Shape = ParticleShape.Sphere, Radius = 0.2f, Lifetime = new(0.5f, 0.8f), Speed = new(3f, 4.5f), Size = new(0.15f, 0.24f), Gravity = 0.4f, Colours = Confetti, Lift = 1f }),
    ];

    public static IReadOnlyList<EffectRecipe> All { get; } = [.. Looks.SelectMany(Effects)];

    private static IEnumerable<EffectRecipe> Effects(SetLook look)
    {
        string set = "model000" + look.Set.ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return Swing(set + "a1", 170, look.Arc);
        yield return Swing(set + "a2", 170, look.Arc) with { Speed = new(0.6f, 1.2f) };
        yield return Swing(set + "a3", 80, look.Spark) with { Shape = ParticleShape.Circle, Radius = 1.2f };
        // The critical blast: a ring at its true reach, a flash and the set's own burst.
        yield return new(set + "a302", Source)
        {
            Duration = 0.7f,
            Burst = 200,
            Shape = ParticleShape.Ring,
            Radius = BattleEffects.CritRadius,
            Lifetime = new(0.45f, 0.6f),
            Speed = new(0f, 0.1f),
            Size = new(0.45f, 0.65f),
            Colours = look.Spark,
            Sizes = [0.6f, 1f, 0.2f],
            Layers = [look.BlastBits],
        };
        yield return look.Aura with { Name = set + "b", Held = true, Looping = true, StopAction = StopAction.None, Duration = 2f };
        yield return look.Puffs with { Name = set + "c", Held = true, Looping = true, StopAction = StopAction.None, Duration = 1f };
    }

    private static EffectRecipe Swing(string name, float arc, Colour[] colours) => new(name, Source)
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
        Colours = colours,
        Sizes = [1f, 0.8f, 0.2f],
        Layers =
        [
            new("blade", Source) { Burst = 150, Shape = ParticleShape.Ring, Radius = BladeReach, Arc = arc, Lifetime = new(0.2f, 0.32f), Speed = new(0.6f, 1.2f), Size = new(0.4f, 0.6f), Colours = colours, Sizes = [1f, 0.8f, 0.2f], Lift = SwingHeight },
        ],
    };
}
