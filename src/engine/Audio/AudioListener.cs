namespace Pinebrake.Engine;

/// <summary>Marks the object that hears the world's sounds; the mix is not placed in space, so it changes nothing in what plays.</summary>
public sealed class AudioListener : Component
{
}
