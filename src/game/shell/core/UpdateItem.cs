using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A stand-alone driver of the frame callbacks and timers, for a scene without the main component.</summary>
/// <remarks>Only one driver may run in a scene: the registries must be run once per frame.</remarks>
public sealed class UpdateItem : Component
{
    private readonly FrameStep step = new();

    protected override void OnFrame() => step.Step();
}
