namespace Pinebrake.Game;

/// <summary>An item that <see cref="RandomManager.GetRandomList{T}"/> picks by weight.</summary>
public class RandomObject
{
    public int Weight { get; set; }
}
