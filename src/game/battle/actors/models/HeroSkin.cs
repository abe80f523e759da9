using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Marks a heroine body model; every body model carries one, and its steps do nothing.</summary>
[BundleType]
public sealed class HeroSkin : Component
{
    protected override void OnStarted() { }

    protected override void OnFrame() { }

    public void ChangeModel() { }

    public void ChangeWeapon() { }
}
