namespace Pinebrake.Engine;

/// <summary>How far a computed path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>It reaches the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends at the closest reachable point.</summary>
    Partial,
    /// <summary>No path: a point was not on any mesh.</summary>
    Invalid,
}
