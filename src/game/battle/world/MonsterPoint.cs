using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A waypoint of a world scene: the heroine walks between them and monster groups wait at them.</summary>
[BundleType]
public sealed class MonsterPoint : Component
{
    /// <summary>How far from the point the navigation mesh is looked for.</summary>
    public const float SampleReach = 10f;

    /// <summary>The point's name, set in the scene data; stored in the player record and on the heroine.</summary>
    public string name = "";

    /// <summary>How often the heroine has moved on from this point since her last transfer.</summary>
    [NotStored] public int passCount;

    /// <summary>Moves the point onto the nearest navigation-mesh position within <see cref="SampleReach"/>; logs an error when there is none.</summary>
    public void SamplePosition()
    {
        if (NavMesh.SamplePosition(Transform.Position, SampleReach, out var hit))
            Transform.Position = hit.Position;
        else
            Log.Error("Map Position：" + name + "附近没有NavMesh。");
    }
}
