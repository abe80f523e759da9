namespace Pinebrake.Game;

/// <summary>A weighted reward id, for picking one reward of several by weight.</summary>
public sealed class GameItemRandomObject : RandomObject
{
    public int ID { get; set; }
}
