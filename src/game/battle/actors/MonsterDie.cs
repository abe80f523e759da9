using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Takes its object away once the stage has left the level it was shown for.</summary>
public sealed class MonsterDie : Component
{
    /// <summary>The level the object belongs to.</summary>
    public uint layer;

    public void Show(uint layer) => this.layer = layer;

    protected override void OnFrame()
    {
        if (Actor.stage != null && Actor.stage.level != layer)
            SceneObject.Destroy();
    }
}
