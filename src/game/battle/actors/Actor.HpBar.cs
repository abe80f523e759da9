namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>Its health bar, set by the subclass that shows one.</summary>
    public HPBar? hpBar;
}
