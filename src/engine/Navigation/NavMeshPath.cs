using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A path over the navigation mesh: the start, the corners it turns at, and the end.</summary>
public sealed class NavMeshPath
{
    private Vector3[] corners = [];

    public NavMeshPathStatus Status { get; private set; } = NavMeshPathStatus.Invalid;

    /// <summary>The start, each turn and the end, in order.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>The sum of the straight distances between consecutive corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < corners.Length; i++)
                sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    internal void Set(Vector3[] points, NavMeshPathStatus status)
    {
        corners = points;
        Status = status;
    }

    public void Clear() => Set([], NavMeshPathStatus.Invalid);
}
