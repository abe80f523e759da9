using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>A one-shot particle effect: a burst shaped and coloured by its settings, which ends itself when its particles are gone.</summary>
public sealed record EffectRecipe(string Name, string Source)
{
    public float Duration { get; init; } = 0.5f;
    public bool Looping { get; init; }
    public StopAction StopAction { get; init; } = StopAction.Destroy;
    public int Burst { get; init; } = 20;
    public ParticleShape Shape { get; init; } = ParticleShape.Sphere;
    public float Radius { get; init; } = 0.1f;
    public FloatRange Lifetime { get; init; } = new(0.3f);
    public FloatRange Speed { get; init; } = new(1f);
    public FloatRange Size { get; init; } = new(0.2f);
    public float Gravity { get; init; }
    public Colour[] Colours { get; init; } = [Colour.White, Colour.White.WithAlpha(0)];
    public float[] Sizes { get; init; } = [1f, 0f];

    /// <summary>The effect as a scene object carrying its particle system, which removes the object when done.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        var system = root.AddComponent<ParticleSystem>();
        system.Duration = Duration;
        system.Looping = Looping;
        system.PlayOnAwake = true;
        system.EmissionRate = 0;
        system.Bursts = [new ParticleBurst(0, Burst)];
        system.Shape = Shape;
        system.Radius = Radius;
        system.StartLifetime = Lifetime;
        system.StartSpeed = Speed;
        system.StartSize = Size;
        system.Gravity = Gravity;
        system.Space = SimulationSpace.World;
        system.ColourOverLife = new ColourGradient(Colours.Select((c, i) => new ColourKey(i / (float)(Colours.Length - 1), c)).ToArray());
        system.SizeOverLife = new FloatCurve(Sizes.Select((s, i) => new CurveKey(i / (float)(Sizes.Length - 1), s)).ToArray());
        system.StopAction = StopAction;
        return root;
    }
}
