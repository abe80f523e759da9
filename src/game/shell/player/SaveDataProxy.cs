namespace Pinebrake.Game;

/// <summary>An empty class that nothing uses.</summary>
public sealed class SaveDataProxy
{
}
