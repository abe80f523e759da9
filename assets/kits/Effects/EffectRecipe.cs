using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>A particle effect: a burst shaped and coloured by its settings, which ends itself when its particles are gone;
/// or, when <see cref="Held"/>, one that the game keeps, shows and hides (each showing replays it).</summary>
public sealed record EffectRecipe(string Name, string Source)
{
    /// <summary>The game holds the effect and hides it itself, so it must never remove its own object.</summary>
    public bool Held { get; init; }

    /// <summary>Degrees of the circle a Circle, Ring or Cone shape emits from, centred ahead (+Z).</summary>
    public float Arc { get; init; } = 360f;

    /// <summary>Half-angle of a Cone shape.</summary>
    public float Angle { get; init; } = 25f;

    /// <summary>Particles a second besides the burst (looping effects).</summary>
    public float Rate { get; init; }

    /// <summary>Height of a layer's emitter above the effect's origin (the first emitter sits on the origin).</summary>
    public float Lift { get; init; }

    /// <summary>Where a layer's emitter sits from the effect's origin, besides its <see cref="Lift"/>.</summary>
    public System.Numerics.Vector3 Offset { get; init; }

    /// <summary>Half sizes across and ahead of a Rectangle shape.</summary>
    public System.Numerics.Vector2 Extents { get; init; } = System.Numerics.Vector2.One;

    /// <summary>Seconds into each cycle at which <see cref="Burst"/> particles leave; by default one burst at the start.</summary>
    public float[] BurstTimes { get; init; } = [0f];

    /// <summary>When above 0, the effect's origin carries a trigger sphere of this radius, the reach of the area it marks.</summary>
    public float TriggerRadius { get; init; }

    /// <summary>Whether particles stay where they were born (world) or move with the effect (local).</summary>
    public SimulationSpace Space { get; init; } = SimulationSpace.World;

    /// <summary>Further emitters under the same object, each with its own settings (only their particle settings are used).</summary>
    public EffectRecipe[] Layers { get; init; } = [];

    /// <summary>Euler degrees that turn the whole effect; (−90, 0, 0) lays the ground shapes into the plane of a screen.</summary>
    public System.Numerics.Vector3 Turn { get; init; }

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

    /// <summary>The effect as a scene object carrying its particle systems; a one-shot one removes the object when done.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        if (Turn != default)
            root.Transform.LocalRotation = Rotations.Euler(Turn.X, Turn.Y, Turn.Z);
        Emitter(root);
        if (TriggerRadius > 0)
        {
            var area = root.AddComponent<SphereCollider>();
            area.Radius = TriggerRadius;
            area.IsTrigger = true;
        }
        for (int i = 0; i < Layers.Length; i++)
        {
            var layer = Layers[i] with { Looping = Looping, Duration = Duration, StopAction = StopAction.None };
            var holder = new SceneObject($"Layer{i + 1}", root.Transform);
            holder.Transform.LocalPosition = layer.Offset + new System.Numerics.Vector3(0, layer.Lift, 0);
            layer.Emitter(holder);
        }
        return root;
    }

    private void Emitter(SceneObject holder)
    {
        var system = holder.AddComponent<ParticleSystem>();
        system.Duration = Duration;
        system.Looping = Looping;
        system.PlayOnAwake = true;
        system.Bursts = Burst > 0 ? [.. BurstTimes.Select(t => new ParticleBurst(t, Burst))] : [];
        system.EmissionRate = Rate;
        system.Arc = Arc;
        system.Angle = Angle;
        system.Shape = Shape;
        system.Radius = Radius;
        system.Extents = Extents;
        system.StartLifetime = Lifetime;
        system.StartSpeed = Speed;
        system.StartSize = Size;
        system.Gravity = Gravity;
        system.Space = Space;
        system.ColourOverLife = new ColourGradient(Colours.Select((c, i) => new ColourKey(i / (float)(Colours.Length - 1), c)).ToArray());
        system.SizeOverLife = new FloatCurve(Sizes.Select((s, i) => new CurveKey(i / (float)(Sizes.Length - 1), s)).ToArray());
        system.StopAction = StopAction;
    }
}
