using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Added by the pool: files its object <see cref="duration"/> seconds after it starts, then removes itself.</summary>
public sealed class TempRecycler : Component
{
    public float duration;

    protected override void OnStarted() => Invoke(nameof(Recycle), duration);

    public void Recycle()
    {
        ObjectPool.global.Push(SceneObject);
        DestroySelf();
    }
}
