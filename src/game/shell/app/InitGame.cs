using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Creates the two persistent roots of the game: the camera rig and the screen manager's UI root.</summary>
public static class InitGame
{
    public const string CameraObjectName = "CameraController";
    public const string CanvasObjectName = "Canvas(UIManager)";

    /// <summary>Adds the camera rig, then the screen manager (whose creation sends the first notification), both kept across scene loads.</summary>
    public static void StartGame()
    {
        var camera = new SceneObject(CameraObjectName);
        camera.AddComponent<CameraController>();
        camera.KeepAcrossScenes();
        var canvas = new SceneObject(CanvasObjectName, rect: true);
        canvas.AddComponent<UIMgr>();
        canvas.KeepAcrossScenes();
    }
}
