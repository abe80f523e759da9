using System.Numerics;

namespace Pinebrake.Game;

public static partial class Global
{
    /// <summary>Local position of the main camera when the tables were read; the stage puts the camera back there.</summary>
    public static Vector3 CameraLocalPosition;

    /// <summary>Camera pose on the heroine's death.</summary>
    public static readonly Vector3 CameraDeadLocal = new(-2.91f, 5.82f, -1.69f);

    /// <summary>Camera pose of the boss-win move.</summary>
    public static readonly Vector3 CameraWinLocal = new(-4.175f, 7.907f, -2.421f);

    /// <summary>Coins earned while away; nothing else reads or writes it.</summary>
    public static float offlineGetCoin;

    /// <summary>The point of the UI root over a world position, as seen by the main camera (z = 0).</summary>
    public static Vector3 World2Canvas(Vector3 worldPosition)
    {
        var canvas = UIMgr.MainCamera2Canvas(worldPosition);
        return new Vector3(canvas.X, canvas.Y, 0f);
    }

    /// <summary>The world point that the main camera shows at a point of the UI root.</summary>
    public static Vector3 Canvas2World(Vector3 canvasPosition) => UIMgr.Canvas2MainCamera(new Vector2(canvasPosition.X, canvasPosition.Y));
}
