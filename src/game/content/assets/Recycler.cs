using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Returns its object to the global pool <see cref="delay"/> seconds after each enabling.</summary>
[BundleType]
public sealed class Recycler : Component
{
    /// <summary>Seconds from enabling to the return; set on the template.</summary>
    public float delay;

    protected override void OnActivated()
    {
        CancelInvoke();
        Invoke(nameof(Recycle), delay);
    }

    private void Recycle() => ObjectPool.global.Push(SceneObject);
}
