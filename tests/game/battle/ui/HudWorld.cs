using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;

namespace Pinebrake.Tests.Game.Battle.Ui;

/// <summary>The real game on the baked bundles with no window: the asset manager, a main camera over the world, the UI root and
/// a fresh player record; the battle HUD's screens come by their notifications.</summary>
internal sealed class HudWorld : IDisposable
{
    public readonly GameDriver Driver;
    public readonly Camera MainCamera;

    public HudWorld(string app)
    {
        Driver = new GameDriver(packagedFolder: app);
        Camera? camera = null;
        Driver.Start(_ =>
        {
            ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
            Stockroom.Start();
            Runtime.Current.System<EventSystem>();
            Global.PlayerVO = new PlayerVO { name = "", achieveDataList = new() };
            var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
            camera = eye.AddComponent<Camera>();
            camera.CullingMask = ~(1 << Layers.UI);
            eye.Transform.Position = new Vector3(0, 10, -10);
            eye.Transform.LookAt(Vector3.Zero);
            new SceneObject("Canvas(UIManager)", rect: true).AddComponent<UIMgr>();
            new SceneObject("Timers").AddComponent<TimerPump>();
        });
        MainCamera = camera!;
        // The UI root opens the update screen first; the battle comes after it, so it is put away here.
        Driver.Run(GameDriver.FrameSeconds);
        HideUpdateScreen();
    }

    // The update screen comes up as the UI root wakes, and again as its check goes on.
    private static void HideUpdateScreen()
    {
        foreach (var layer in UIMgr.layers)
        {
            foreach (var child in layer?.Children.ToList() ?? [])
            {
                if (child.SceneObject.Name == UpdateScreenName)
                    child.SceneObject.SetActive(false);
            }
        }
    }

    private const string UpdateScreenName = "AbLoadingUI";

    public void Send(string notification, object? body = null)
    {
        GameFacade.Instance.SendNotification(notification, body);
        Driver.CheckErrors();
        HideUpdateScreen();
    }

    public void Run(double seconds)
    {
        Driver.Run(seconds);
        HideUpdateScreen();
    }

    public void Dispose() => Driver.Dispose();
}

/// <summary>Runs the interval timers and frame callbacks each frame, as the main component does in the game.</summary>
internal sealed class TimerPump : Component
{
    protected internal override void OnFrame()
    {
        FrameManager.Run();
        TimerManager.Run();
    }
}
