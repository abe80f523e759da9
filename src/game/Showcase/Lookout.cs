using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A monster that idles by the path and turns to watch the heroine while she is near.</summary>
public sealed class Lookout : Component
{
    private const float WatchDistance = 9f;
    private const float TurnDegreesPerSecond = 180f;

    [NotStored] public Transform? Target;

    protected override void OnFrame()
    {
        if (Target == null || !Target.Exists)
            return;
        var towards = Target.Position - Transform.Position;
        towards.Y = 0;
        if (towards.LengthSquared() > WatchDistance * WatchDistance || towards.LengthSquared() < 1e-4f)
            return;
        var goal = Rotations.Look(towards);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, goal, TurnDegreesPerSecond * Time.DeltaTime);
    }
}
