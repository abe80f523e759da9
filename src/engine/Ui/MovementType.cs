namespace Pinebrake.Engine;

/// <summary>What a scroll view does when its content is moved past the view's edges.</summary>
public enum MovementType
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past an edge, and springs back.</summary>
    Elastic,
    /// <summary>The content never leaves the edges.</summary>
    Clamped,
}
