using System.Numerics;

namespace Pinebrake.Game;

public static partial class Global
{
    /// <summary>The main camera's local position in the rig while the heroine wins.</summary>
    public static readonly Vector3 CameraWinLocal = new(-4.175f, 7.907f, -2.421f);

    /// <summary>The main camera's local position in the rig while the heroine lies dead.</summary>
    public static readonly Vector3 CameraDeadLocal = new(-2.91f, 5.82f, -1.69f);

    /// <summary>The main camera's local position in the rig at start-up, where the win and death poses return it.</summary>
    public static Vector3? CameraLocalPosition;
}
