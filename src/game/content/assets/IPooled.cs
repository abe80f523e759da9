namespace Pinebrake.Game;

/// <summary>A component that lets go of what tied it to its last user when its object is filed in a pool.</summary>
public interface IPooled
{
    /// <summary>Called as the object goes into the pool, before it is deactivated.</summary>
    void OnPooled();
}
