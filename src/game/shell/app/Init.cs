using System.Runtime.ExceptionServices;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The start-up component of the first scene: the persistent roots, the asset manager, the badge that gates the content
/// check (or the test start's screen), and the launch report.</summary>
public sealed class Init : Component
{
    public const string ObjectName = "Init";

    /// <summary>Shows the test start's screen in place of the badge, and leaves the content check off.</summary>
    public static bool TestStart;

    /// <summary>Starts the review build's way in: the prepared record, scene "Main" a few seconds later, no badge and no check.</summary>
    public static bool VerifyStart;

    /// <summary>Registers scene "Main" and creates the start-up object in the current scene.</summary>
    /// <param name="runtime">The runtime to start in.</param>
    /// <param name="resourceBase">The resource server's base address, for the content check.</param>
    /// <param name="testStart">Starts with the test screen (saved or prepared record) instead of the badge and the check.</param>
    /// <param name="verifyStart">Starts the review build's way (<see cref="ForVerify"/>) instead of the badge and the check.</param>
    /// <exception cref="BundleException">A bundle that the start needs cannot be read.</exception>
    public static Init Boot(Runtime runtime, string resourceBase, bool testStart = false, bool verifyStart = false)
    {
        AppConst.ResourceBase = resourceBase;
        TestStart = testStart;
        VerifyStart = verifyStart;
        RegisterBundleTypes();
        if (!runtime.Scenes.Exists(Main.SceneName))
            runtime.Scenes.Register(Main.SceneName, static () =>
            {
                // Scene "Main" holds the main component, the stage and the sound player.
                new SceneObject(nameof(Main)).AddComponent<Main>();
                new SceneObject(Map.ObjectName).AddComponent<Map>();
                new SceneObject(nameof(AudioController)).AddComponent<AudioController>();
            });
        var init = new SceneObject(ObjectName).AddComponent<Init>();
        // Without its first bundles the start cannot go on: the badge would never open the gate to the check.
        init.startFailure?.Throw();
        return init;
    }

    /// <summary>Lets bundles name the game's components: the screens' views, the actors' parts and the worlds' waypoints. The
    /// baker calls this too, before it writes them.</summary>
    public static void RegisterBundleTypes() => ComponentTypes.RegisterAssembly(typeof(Init).Assembly);

    private ExceptionDispatchInfo? startFailure;

    protected override void OnCreated()
    {
        try
        {
            Start();
        }
        catch (BundleException e)
        {
            startFailure = ExceptionDispatchInfo.Capture(e);
        }
    }

    private void Start()
    {
        InitGame.StartGame();
        Stockroom.Start();
        SceneObject.KeepAcrossScenes();
        if (VerifyStart)
        {
            SceneObject.AddComponent<ForVerify>();
            return;
        }
        if (TestStart)
        {
            UIMgr.showUI(TestLogin.ViewName, UILayerType.Layer5);
            return;
        }
        var logo = UIMgr.showUI(LogoView.ViewName, UILayerType.Layer5);
        var gate = logo.GetComponent<PlayerVideo>()
            ?? throw new InvalidOperationException($"view asset {LogoView.ViewName} carries no {nameof(PlayerVideo)}");
        gate.gameManage = GameResManagerMediator.Manager;
    }

    protected override void OnStarted() => Log.Info("start...!!!!!!!!!!");

    protected override void OnDestroyed() => Log.Info("onDestroy");
}
