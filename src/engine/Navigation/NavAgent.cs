using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Walks its object over the navigation mesh to a destination, turning as it goes and easing past other agents.</summary>
public sealed partial class NavAgent : Component
{
    /// <summary>How far from the mesh an agent may be placed or warped and still land on it.</summary>
    private const float PlacementReach = 5f;
    /// <summary>How far a destination may lie from the mesh.</summary>
    private const float DestinationReach = 5f;

    /// <summary>Top speed, units per second.</summary>
    public float Speed = 3.5f;
    /// <summary>Turn rate, degrees per second.</summary>
    public float AngularSpeed = 120f;
    /// <summary>Change of speed, units per second per second.</summary>
    public float Acceleration = 8f;
    /// <summary>The agent stops this far short of its destination.</summary>
    public float StoppingDistance;
    /// <summary>Slows down before the destination instead of stopping dead.</summary>
    public bool AutoBraking = true;
    /// <summary>The agent's size, for keeping apart from other agents.</summary>
    public float Radius = 0.5f;
    public float Height = 2f;
    public AvoidanceQuality ObstacleAvoidance = AvoidanceQuality.High;
    /// <summary>0 to 99; an agent gives way to agents with a lower number.</summary>
    public int AvoidancePriority = 50;
    /// <summary>The agent moves its transform; when false it only simulates <see cref="NextPosition"/>.</summary>
    public bool UpdatePosition = true;
    /// <summary>The agent turns its transform to face where it walks.</summary>
    public bool UpdateRotation = true;

    private NavMeshInstance? mesh;
    private Vector3 position;
    private Vector3 velocity;
    private Vector3[] corners = [];
    private int cornerIndex;
    private Vector3 destination;
    private NavMeshPathStatus pathStatus = NavMeshPathStatus.Invalid;

    /// <summary>Where the agent is heading; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public bool HasPath => corners.Length > 0;

    /// <summary>Always false: paths are computed at once.</summary>
    public bool PathPending => false;

    /// <summary>A stopped agent keeps its path but does not walk it.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>True while the agent stands on a loaded mesh.</summary>
    public bool IsOnNavMesh => mesh != null && IsActiveAndEnabled;

    public NavMeshPathStatus PathStatus => pathStatus;

    /// <summary>The corners of the current path, from where it started.</summary>
    public IReadOnlyList<Vector3> PathCorners => corners;

    /// <summary>The corner the agent walks towards now.</summary>
    public Vector3 SteeringTarget => HasPath ? corners[Math.Min(cornerIndex, corners.Length - 1)] : position;

    /// <summary>The agent's simulated position (its transform's, unless <see cref="UpdatePosition"/> is off).</summary>
    public Vector3 NextPosition => position;

    /// <summary>The length of the path still to walk; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            int next = Math.Min(cornerIndex, corners.Length - 1);
            float sum = Vector3.Distance(position, corners[next]);
            for (int i = next + 1; i < corners.Length; i++)
                sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    /// <summary>Plans a path to <paramref name="target"/>; false (and no path) when the agent or the target is off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !EnsureOnMesh() || mesh == null)
            return false;
        if (!mesh.Closest(target, DestinationReach, out _, out _, out _))
        {
            ResetPath();
            return false;
        }
        var path = new NavMeshPath();
        if (!NavMesh.CalculatePathOn(mesh, position, target, path))
        {
            ResetPath();
            return false;
        }
        corners = path.Corners.ToArray();
        cornerIndex = corners.Length > 1 ? 1 : 0;
        destination = corners[^1];
        pathStatus = path.Status;
        ResetStuck();
        return true;
    }

    /// <summary>Drops the path; the agent slows to a stop.</summary>
    public void ResetPath()
    {
        corners = [];
        cornerIndex = 0;
        pathStatus = NavMeshPathStatus.Invalid;
    }

    /// <summary>Moves the agent at once to the mesh point nearest <paramref name="target"/>, dropping its path.</summary>
    public bool Warp(Vector3 target)
    {
        ResetPath();
        velocity = Vector3.Zero;
        if (!Runtime.Current.System<NavigationSystem>().Sample(target, PlacementReach, out var snapped, out var found, out _))
        {
            mesh = null;
            position = target;
            WriteTransform();
            return false;
        }
        mesh = found;
        position = snapped;
        destination = snapped;
        WriteTransform();
        return true;
    }

    protected internal override void OnActivated()
    {
        Runtime.Current.System<NavigationSystem>().AddAgent(this);
        velocity = Vector3.Zero;
        position = Transform.Position;
        mesh = null;
        EnsureOnMesh();
    }

    protected internal override void OnDeactivated()
    {
        Runtime.Current.FindSystem<NavigationSystem>()?.RemoveAgent(this);
        ResetPath();
        velocity = Vector3.Zero;
    }

    protected internal override void OnDestroyed() => Runtime.Current.FindSystem<NavigationSystem>()?.RemoveAgent(this);

    internal void MeshRemoved(NavMeshInstance gone)
    {
        if (mesh != gone)
            return;
        mesh = null;
        ResetPath();
    }

    /// <summary>Snaps to the nearest mesh when not on one yet (placed before its scene's mesh loaded, or moved by hand).</summary>
    private bool EnsureOnMesh()
    {
        if (mesh != null)
            return true;
        var from = UpdatePosition ? Transform.Position : position;
        if (!Runtime.Current.System<NavigationSystem>().Sample(from, PlacementReach, out var snapped, out var found, out _))
            return false;
        mesh = found;
        position = snapped;
        WriteTransform();
        return true;
    }

    private void WriteTransform()
    {
        if (UpdatePosition && Exists)
            Transform.Position = position;
    }
}
