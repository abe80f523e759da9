namespace Pinebrake.Assets;

/// <summary>The colours the glossy buttons come in.</summary>
public enum ButtonColour
{
    Orange,
    Blue,
    Green,
    Purple,
    Red,
}
