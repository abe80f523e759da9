using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Server;

namespace Pinebrake.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Simulated seconds each step of the start may take: the login screen, the world with her first group, the launch notice.</summary>
    public const double StartStepTimeout = 10;

    private EmbeddedServer? server;
    private string? served;

    /// <summary>Starts the real game as the desktop does: its servers on a free loopback port, serving the packaged bundles, then
    /// the start-up (badge, content check, login screen). The login's tap starts the world.</summary>
    /// <remarks>The time service answers with this run's calendar, so a run's dates do not depend on when it runs.</remarks>
    public void StartGame()
    {
        if (server != null)
            throw new InvalidOperationException("the game has been started already");
        var bundles = Path.Combine(Host.PackagedFolder, Stockroom.PackagedFolderName);
        // The program's build lists its packaged bundles; a bare bake (a test's) is listed here, as the first run's copy reads the list.
        if (!File.Exists(Path.Combine(bundles, FileManifest.FileName)))
            FileList.Write(bundles);
        served = Directory.CreateTempSubdirectory("pinebrake-served-").FullName;
        ServedTree.Build(bundles, served, Application.Version);
        server = EmbeddedServer.Start(served, Host.Calendar);
        Start(runtime =>
        {
            TimeLimited.webUrl = server.TimeUrl;
            Init.Boot(runtime, server.BaseUrl);
        });
    }

    /// <summary>Starts the game (<see cref="StartGame"/>) and plays its start as a player does, up to the fight: the login
    /// screen's tap, the heroine and her first group in the world, and the launch notice, which holds the game still, closed.</summary>
    /// <param name="beforeLogin">Runs once the login screen shows, before its tap: where a scenario sets up a returning player's record.</param>
    /// <returns>The stage.</returns>
    public Map StartFight(Action? beforeLogin = null)
    {
        StartGame();
        RunUntilPaced(() => Showing(LoginView.ViewName), StartStepTimeout, "the login screen");
        beforeLogin?.Invoke();
        Tap(PathOf(LoginView.ViewName, LoginView.LoginButtonPath));
        RunUntilPaced(() => Map.ins?.hero != null && Map.ins.monsters.Count > 0, StartStepTimeout, "the heroine and the first group");
        RunUntilPaced(() => Showing(PublicityView.ViewName), StartStepTimeout, "the launch notice");
        Tap(PathOf(PublicityView.ViewName, PublicityView.CloseButtonPath));
        return Map.ins!;
    }

    private static bool Showing(string view) => UIMgr.getUI(view) is { SceneObject.ActiveInHierarchy: true };

    /// <summary>The tap path of the widget at <paramref name="path"/> inside the open screen <paramref name="view"/>.</summary>
    private static string PathOf(string view, string path) => UIMgr.getUI(view)!.Transform.Path + "/" + path;

    private void StopServer()
    {
        server?.Dispose();
        server = null;
        if (served != null && Directory.Exists(served))
            Directory.Delete(served, recursive: true);
        served = null;
    }
}
