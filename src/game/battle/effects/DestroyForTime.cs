using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Destroys its effect object <see cref="duration"/> seconds of game time after it starts.</summary>
[BundleType]
public sealed class DestroyForTime : Component
{
    public float duration;

    protected override void OnStarted() => SceneObject.Destroy(duration);
}
