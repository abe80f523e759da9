namespace Pinebrake.Engine;

/// <summary>A host that shows frames; without one, cameras gather nothing (headless runs skip drawing).</summary>
public interface IDrawingHost
{
    /// <summary>False while nothing is shown (minimised window).</summary>
    bool DrawsFrames { get; }
}
