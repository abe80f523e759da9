using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Sits on a monster clone and can take its object away when the clone's death ends.</summary>
public sealed class AvatarDestroy : Component
{
    protected override void OnStarted() { }

    public void OnMonsterDieEnd(uint id) => SceneObject.Destroy();
}
