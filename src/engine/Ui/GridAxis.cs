namespace Pinebrake.Engine;

/// <summary>The axis along which a grid fills a line of cells before starting the next line.</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}
