using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An empty projectile component; nothing uses it.</summary>
public sealed class TrajectoryObject : Component
{
    protected override void OnStarted() { }

    protected override void OnFrame() { }

    public static void Emit(SceneObject target) { }
}
