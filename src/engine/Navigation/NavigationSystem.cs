using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>The loaded navigation meshes and the agents walking on them, stepped once per frame.</summary>
public sealed class NavigationSystem : EngineSystem
{
    /// <summary>How fast agents that stand inside each other are eased apart: the share of the overlap undone per second.</summary>
    private const float SeparationRate = 8f;
    private const float ShareWhenEqual = 0.5f;
    /// <summary>Turns between the parting directions of successive pairs on one spot, so a crowd fans out.</summary>
    private const float GoldenTurn = 0.618034f;

    private readonly List<NavMeshInstance> meshes = new();
    private readonly List<NavAgent> agents = new();

    public override FramePhase Phase => FramePhase.Navigation;

    internal IReadOnlyList<NavMeshInstance> Meshes => meshes;

    internal void AddMesh(object owner, NavMeshData data, Matrix4x4 toWorld)
    {
        RemoveMesh(owner);
        meshes.Add(new NavMeshInstance(owner, data, toWorld));
    }

    internal void RemoveMesh(object owner)
    {
        var gone = meshes.Find(m => m.Owner == owner);
        if (gone == null)
            return;
        meshes.Remove(gone);
        foreach (var agent in agents)
            agent.MeshRemoved(gone);
    }

    internal void AddAgent(NavAgent agent)
    {
        if (!agents.Contains(agent))
            agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => agents.Remove(agent);

    /// <summary>The nearest point on any loaded mesh.</summary>
    internal bool Sample(Vector3 p, float maxDistance, out Vector3 point, out NavMeshInstance? mesh, out int triangle)
    {
        point = p;
        mesh = null;
        triangle = -1;
        float best = float.PositiveInfinity;
        foreach (var m in meshes)
        {
            if (m.Closest(p, maxDistance, out var q, out int t, out float d) && d < best)
            {
                best = d;
                point = q;
                mesh = m;
                triangle = t;
            }
        }
        return mesh != null;
    }

    public override void Step()
    {
        float dt = Time.DeltaTime;
        var live = agents.Where(static a => a.IsActiveAndEnabled).ToArray();
        var pushes = new Vector3[live.Length];
        for (int i = 0; i < live.Length; i++)
        {
            for (int j = i + 1; j < live.Length; j++)
                Separate(live, i, j, pushes, dt);
        }
        for (int i = 0; i < live.Length; i++)
        {
            try
            {
                live[i].Step(dt, pushes[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>A soft push apart for two agents that overlap: never a wall, so crowds stay fluid.</summary>
    private static void Separate(NavAgent[] live, int i, int j, Vector3[] pushes, float dt)
    {
        var a = live[i];
        var b = live[j];
        var offset = a.NextPosition - b.NextPosition;
        offset.Y = 0f;
        float reach = a.Radius + b.Radius;
        float d = offset.Length();
        if (d >= reach || dt <= 0f)
            return;
        var away = d > 1e-4f ? offset / d : Spread(i, j, live.Length);
        float overlap = reach - d;
        float amount = overlap * MathF.Min(1f, SeparationRate * dt);
        var (shareA, shareB) = Shares(a, b);
        pushes[i] += away * amount * shareA;
        pushes[j] -= away * amount * shareB;
    }

    /// <summary>Agents on one spot part in a direction that differs from pair to pair.</summary>
    private static Vector3 Spread(int i, int j, int count)
    {
        float angle = (i + j * count) * GoldenTurn * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    /// <summary>Who gives way: an agent without avoidance never does; otherwise the lower priority (higher number) does.</summary>
    private static (float, float) Shares(NavAgent a, NavAgent b)
    {
        bool aYields = a.ObstacleAvoidance != AvoidanceQuality.None;
        bool bYields = b.ObstacleAvoidance != AvoidanceQuality.None;
        if (!aYields && !bYields)
            return (0f, 0f);
        if (!bYields)
            return (1f, 0f);
        if (!aYields)
            return (0f, 1f);
        if (a.AvoidancePriority == b.AvoidancePriority)
            return (ShareWhenEqual, ShareWhenEqual);
        return a.AvoidancePriority > b.AvoidancePriority ? (1f, 0f) : (0f, 1f);
    }

    public override void Shutdown()
    {
        meshes.Clear();
        agents.Clear();
    }
}
