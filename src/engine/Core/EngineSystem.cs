namespace Pinebrake.Engine;

/// <summary>A per-runtime service that runs at one step of every frame (physics, tweens, navigation, ...).</summary>
public abstract class EngineSystem
{
    /// <summary>The step of the frame this system runs at.</summary>
    public abstract FramePhase Phase { get; }

    /// <summary>Runs once per frame (once per fixed step for <see cref="FramePhase.FixedStep"/>).</summary>
    public abstract void Step();

    /// <summary>Called when the runtime shuts down.</summary>
    public virtual void Shutdown() { }
}
