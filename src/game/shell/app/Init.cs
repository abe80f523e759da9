using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The start-up component of the first scene: the persistent roots, the asset manager and the launch report.</summary>
public sealed class Init : Component
{
    public const string ObjectName = "Init";
    public const string MainScene = GameManager.MainScene;

    /// <summary>Registers scene "Main" and creates the start-up object in the current scene.</summary>
    /// <param name="runtime">The runtime to start in.</param>
    /// <param name="resourceBase">The resource server's base address, for the content check.</param>
    public static Init Boot(Runtime runtime, string resourceBase)
    {
        GameManager.ResourceBase = resourceBase;
        // Bundles name the game's components: the screens' views, the actors' parts and the worlds' waypoints.
        ComponentTypes.RegisterAssembly(typeof(Init).Assembly);
        LoginMediator.StartWorld = Main.InitScene;
        if (!runtime.Scenes.Exists(MainScene))
            runtime.Scenes.Register(MainScene, static () =>
            {
                new SceneObject(nameof(Main)).AddComponent<Main>();
                new SceneObject(Map.ObjectName).AddComponent<Map>();
            });
        return new SceneObject(ObjectName).AddComponent<Init>();
    }

    protected override void OnCreated()
    {
        InitGame.StartGame();
        Stockroom.Start();
        SceneObject.KeepAcrossScenes();
        UIMgr.showUI(LogoView.ViewName, UILayerType.Layer5);
    }

    protected override void OnStarted() => Log.Info("start...!!!!!!!!!!");

    protected override void OnDestroyed() => Log.Info("onDestroy");
}
