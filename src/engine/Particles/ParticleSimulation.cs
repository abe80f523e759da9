namespace Pinebrake.Engine;

/// <summary>Moves every active <see cref="ParticleSystem"/> on in the frame's clip step, drawn or not.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    private readonly List<ParticleSystem> systems = new();

    public override FramePhase Phase => FramePhase.Animation;

    public int Count => systems.Count;

    internal void Add(ParticleSystem p)
    {
        if (!systems.Contains(p))
            systems.Add(p);
    }

    internal void Remove(ParticleSystem p) => systems.Remove(p);

    public override void Step()
    {
        float dt = Time.DeltaTime;
        // A finished system may disable itself, which takes it off the list.
        foreach (var p in systems.ToArray())
        {
            if (p.IsActiveAndEnabled)
                Runtime.Guard(p, _ => p.Simulate(dt));
        }
    }
}
