using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A decoration of the notices: one very slow punch of a full turn about the view axis, from its start.</summary>
[BundleType]
public sealed class NoticeRotation : Component
{
    private static readonly Vector3 Punch = new(0, 0, 360);
    private const float Seconds = 100f;

    protected override void OnStarted() => Transform.PunchRotation(Punch, Seconds, vibrato: 0, elasticity: 0f);
}
