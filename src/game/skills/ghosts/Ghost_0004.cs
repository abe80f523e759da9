namespace Pinebrake.Game;

/// <summary>Boss skill 4: does nothing, and stays until its puppet starts dying.</summary>
public sealed class Ghost_0004 : Ghost
{
}
